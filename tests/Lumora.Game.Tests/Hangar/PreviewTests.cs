using Lumora.Game.Bullets;
using Lumora.Game.Bullets.Guns;
using Lumora.Game.Hangar.Panels;
using Lumora.Game.Hangar.Previews;
using Lumora.Game.Hangar.Showcase;
using Lumora.Game.Hangar.Skins;
using Lumora.Game.Tests.Lobby;

namespace Lumora.Game.Tests.Hangar;

/// <summary>The hangar's firing previews: the browsed unit fires its real gun inside the lobby's showcase.</summary>
public sealed class PreviewTests : LobbyTest
{
    private static PyxObjectPool LobbyPool => Stage.Find<PyxObjectPool>()!;

    private static List<PyxBullet> Flying() =>
        [.. LobbyPool.Node.Children.Where(node => node.ActiveSelf).Select(node => node.Get<PyxBullet>()!)];

    public static TheoryData<string, int[]> Screens =>
        new()
        {
            {
                "slots/btnAELeft",
                [
                    (int)TypeAE.SixGun,
                    (int)TypeAE.GrenadeLauncher,
                    (int)TypeAE.BurstGun,
                    (int)TypeAE.LaserRod,
                    (int)TypeAE.AE1,
                    (int)TypeAE.AE2,
                ]
            },
            { "slots/btnSE", [(int)TypeSE.Fly, (int)TypeSE.Mosquito, (int)TypeSE.Bee, (int)TypeSE.SE1] },
        };

    [Theory]
    [MemberData(nameof(Screens))]
    public void EachBrowsedUnitFiresInsideTheShowcaseAndItsBulletsGoBackToThePool(string slot, int[] ids)
    {
        EnterLobby();
        Assert.True(LobbyPool.isLobby);
        Assert.Same(Hub.ojbListShip, LobbyPool.Node.Parent);
        Host.Click(slot);
        BaseUpgradeCompanion? Panel() => slot == "slots/btnSE" ? Hub.sESelectPanel : Hub.aESelectPanel;
        Host.StepUntil(() => Panel() is { isShow: true });
        Host.StepSeconds(0.5f);
        Assert.Empty(Flying());
        float showcaseScale = Hub.ojbListShip.WorldScale.X;
        var fired = new HashSet<PyxBullet>();

        foreach (int id in ids)
        {
            Host.Click(Panel()!.listBtnSelect[id]);
            // A gun fires once a second, a bursting one after at most two of rest; its bullets cross the showcase in
            // a fraction of that.
            int before = fired.Count;
            Host.StepUntil(() => Flying().Count > 0, timeoutSeconds: 4);
            for (int frame = 0; frame < 30; frame++)
            {
                foreach (var bullet in Flying())
                {
                    // In the showcase's units, so as large on screen as the unit that fired it.
                    Assert.Equal(showcaseScale, bullet.Node.WorldScale.X / bullet.Node.LocalScale.X, 2);
                    Assert.True(
                        bullet.Node.LocalPosition.Length() <= LobbyPool.lobbyReach + 0.5f,
                        $"{id} {bullet.Node.Name} at {bullet.Node.LocalPosition}"
                    );
                    fired.Add(bullet);
                }
                Host.Step();
            }
            Assert.True(fired.Count > before, $"unit {id} fired");
        }

        // Back on the main view nothing fires, and every bullet has gone back to its pool.
        Back();
        Host.StepSeconds(3);
        Assert.Empty(Flying());
        Assert.All(fired, bullet => Assert.False(bullet.Node.ActiveSelf));
    }

    // Each aircraft, the skinned ones alternately on their first and second skin.
    public static TheoryData<TypeAircraft, int> Aircraft =>
        new()
        {
            { TypeAircraft.LinnetAircraft, 0 },
            { TypeAircraft.LarkAircraft, 1 },
            { TypeAircraft.SwallowAircraft, 0 },
            { TypeAircraft.EagleAircraft, 1 },
            { TypeAircraft.PH90, 0 },
            { TypeAircraft.HawkT2, 1 },
            { TypeAircraft.DarkBatAircraft, 0 },
            { TypeAircraft.Tr15, 1 },
            { TypeAircraft.H370, 0 },
            { TypeAircraft.NT07, 0 },
            { TypeAircraft.Dragonfly, 0 },
            { TypeAircraft.Parrot, 0 },
        };

    [Theory]
    [MemberData(nameof(Aircraft))]
    public void TheBrowsedAircraftFiresOnlyAfterItsRiseAndStopsOnTheMainView(TypeAircraft aircraft, int skin)
    {
        EnterLobby();
        SaveData.SetSkinShip((int)aircraft, skin);
        Host.Click("btnHangar");
        Host.StepUntil(() => Hub.aircraftSelectPanel is { isShow: true });
        Host.StepSeconds(0.5f);
        var model = Hub.listShipsMainMenu[(int)aircraft];
        Host.Click(Hub.aircraftSelectPanel!.listBtnSelect[(int)aircraft]);
        Host.Step();
        Assert.True(model.Node.ActiveInHierarchy);
        Assert.False(model.isShot);
        Assert.Empty(Flying());
        Assert.False(Firing(model));

        Host.StepUntil(() => model.isShot, timeoutSeconds: 2);
        Assert.Equal(Helper.GetAOE(1, (int)aircraft), model.currentAoe);
        Assert.True(FiresWithin(model, frames: 60), $"{aircraft} fires");

        // A skin bought while on show swaps the picture and gun and keeps the bullet count.
        if (model.ship is SkinnedShipLobby preview)
        {
            Assert.Equal(skin, preview.skinCurent);
            SkinShipController.AddSkinShip(aircraft);
            Assert.Equal(1, preview.skinCurent);
            Assert.Same(preview.listDataShip[1], preview.infoShip);
            Assert.True(preview.listDataShip[1].Node.ActiveSelf);
            Assert.False(preview.listDataShip[0].Node.ActiveSelf);
            if (preview.infoShip!.baseBulletController is BulletController gun)
                Assert.Equal(model.currentAoe, gun.bullet.m_bulletNum);
            Assert.True(FiresWithin(model, frames: 30), $"{aircraft} fires with its new skin");
        }

        Back();
        Assert.False(Hub.listShipsMainMenu[User.GetCurrentPlayerSelect()].isShot);
        Host.StepSeconds(3);
        Assert.Empty(Flying());
        Assert.False(Firing(model));
    }

    [Fact]
    public void TheCountChoosesWhatAModelFires()
    {
        EnterLobby();
        Host.Click("btnHangar");
        Host.StepUntil(() => Hub.aircraftSelectPanel is { isShow: true });
        Host.StepSeconds(0.5f);

        // The Linnet's spread passive is open from the start: every other volley of its model is the spread.
        var linnet = (LinnetAircraftLobby)Browse(TypeAircraft.LinnetAircraft).ship!;
        Assert.Equal(Helper.PassiveValue(0, TypeSkillPassive.RangeUp), linnet.aoeBonus);
        var specials = new List<bool>();
        for (int frame = 0; frame < 60; frame++)
        {
            Host.Step();
            specials.Add(linnet.isSpecial);
        }
        Assert.Contains(true, specials);
        Assert.Contains(false, specials);

        // The dark bat fires nothing with one line, and only its heavy triple and slanted pairs with five.
        Assert.Equal(0, BulletsPerVolley(TypeAircraft.DarkBatAircraft, 1));
        Assert.Equal(3 + 2 + 2, BulletsPerVolley(TypeAircraft.DarkBatAircraft, 5));

        // The TR15 fires its cannon alone with one line, its beams alone with two.
        var tr15 = Browse(TypeAircraft.Tr15);
        var beams = (TR15AricraftLobby)tr15.ship!;
        beams.SetAoe(2);
        Host.StepSeconds(0.5f);
        Assert.Empty(Flying());
        Assert.True(beams.laser1Skin.Node.ActiveSelf || beams.laser1.Node.ActiveSelf);
        beams.SetAoe(1);
        Host.StepUntil(() => Flying().Count > 0, timeoutSeconds: 1);
        Assert.False(beams.laser1.Node.ActiveSelf || beams.laser2.Node.ActiveSelf);
        Assert.False(beams.laser1Skin.Node.ActiveSelf || beams.laser2Skin.Node.ActiveSelf);
    }

    [Fact]
    public void TheBrowsedSupportShipStandsAtItsSpotAndTheButterflyOpensItsBeamThere()
    {
        EnterLobby();
        Host.Click("slots/btnSE");
        Host.StepUntil(() => Hub.sESelectPanel is { isShow: true });
        Host.StepSeconds(0.5f);
        var panel = Hub.sESelectPanel!;
        foreach (int id in (int[])[(int)TypeSE.Mosquito, (int)TypeSE.Butterfly, (int)TypeSE.Fly])
        {
            Host.Click(panel.listBtnSelect[id]);
            var support = Hub.listSEOnUpgrade[id];
            for (int frame = 0; frame < 240; frame++)
            {
                Host.Step();
                // It bobs on the spot, and never leaves it.
                Assert.Equal(Hub.spotSE.Position.X, support.Node.Position.X, 3);
                Assert.InRange(support.Node.Position.Y - Hub.spotSE.Position.Y, -0.2f, 0.2f);
            }
            Assert.True(support.isMove);
        }

        var butterfly = (ButterflyLobby)Hub.listSEOnUpgrade[(int)TypeSE.Butterfly].seLobby!;
        Host.Click(panel.listBtnSelect[(int)TypeSE.Butterfly]);
        Host.StepUntil(() => butterfly.gBullet.ActiveInHierarchy, timeoutSeconds: 2);
        Host.StepUntil(() => !butterfly.gBullet.ActiveSelf, timeoutSeconds: 4);
        Host.StepUntil(() => butterfly.gBullet.ActiveSelf, timeoutSeconds: 2);

        // Standing on the main view it holds its fire and puts its beam away; hidden, it shows no beam.
        var holder = Hub.listSEOnUpgrade[(int)TypeSE.Butterfly];
        holder.SetInfo(false);
        Host.Step();
        Assert.False(butterfly.gBullet.ActiveSelf);
        holder.SetInfo(true);
        Host.StepUntil(() => butterfly.gBullet.ActiveSelf, timeoutSeconds: 2);
        Back();
        Host.Step();
        Assert.False(butterfly.gBullet.ActiveInHierarchy);
    }

    private AnimationShip Browse(TypeAircraft aircraft)
    {
        Host.Click(Hub.aircraftSelectPanel!.listBtnSelect[(int)aircraft]);
        var model = Hub.listShipsMainMenu[(int)aircraft];
        Host.StepUntil(() => model.isShot, timeoutSeconds: 2);
        return model;
    }

    // The most bullets that one frame adds with the given count.
    private int BulletsPerVolley(TypeAircraft aircraft, int bulletNum)
    {
        var model = Browse(aircraft);
        model.ship!.SetAoe(bulletNum);
        int most = 0;
        for (int frame = 0; frame < 40; frame++)
        {
            var before = Flying().ToHashSet();
            Host.Step();
            most = Math.Max(most, Flying().Count(bullet => !before.Contains(bullet)));
        }
        return most;
    }

    private bool FiresWithin(AnimationShip model, int frames)
    {
        for (int frame = 0; frame < frames; frame++)
        {
            Host.Step();
            foreach (var bullet in Flying())
                Assert.Equal(Hub.ojbListShip.WorldScale.X, bullet.Node.WorldScale.X / bullet.Node.LocalScale.X, 2);
            if (Flying().Count > 0 || Firing(model))
                return true;
        }
        return false;
    }

    // What fires without pooled bullets: the NT07's bolts and the TR15's beams.
    private static bool Firing(AnimationShip model) =>
        model.ship switch
        {
            ThunderAircraftLobby thunder => thunder.bulletController.posBullet.Any(anchor => anchor.ActiveSelf),
            TR15AricraftLobby tr15 => tr15.laser1.Node.ActiveSelf || tr15.laser1Skin.Node.ActiveSelf,
            _ => false,
        };
}
