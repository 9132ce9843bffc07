using Lumora.Game.Bullets;
using Lumora.Game.Hangar.Panels;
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
        BaseUpgradeCompanion? Panel() => slot == "slots/btnSE" ? Hub.seSelectPanel : Hub.aeSelectPanel;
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

    [Theory]
    [InlineData(TypeAircraft.EagleAircraft, 0)]
    [InlineData(TypeAircraft.DarkBatAircraft, 1)]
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

        Host.StepUntil(() => model.isShot, timeoutSeconds: 2);
        Assert.Equal(Helper.GetAOE(1, (int)aircraft), model.currentAoe);
        var fired = new HashSet<PyxBullet>();
        for (int frame = 0; frame < 60; frame++)
        {
            Host.Step();
            foreach (var bullet in Flying())
            {
                Assert.Equal(Hub.ojbListShip.WorldScale.X, bullet.Node.WorldScale.X / bullet.Node.LocalScale.X, 2);
                fired.Add(bullet);
            }
        }
        Assert.NotEmpty(fired);

        // A skin bought while on show swaps the picture and gun and keeps the bullet count.
        var preview = (Lumora.Game.Hangar.Previews.SkinnedShipLobby)model.ship!;
        Assert.Equal(skin, preview.skinCurent);
        Lumora.Game.Hangar.Skins.SkinShipController.AddSkinShip(aircraft);
        Assert.Equal(1, preview.skinCurent);
        Assert.Same(preview.listDataShip[1], preview.infoShip);
        Assert.True(preview.listDataShip[1].Node.ActiveSelf);
        Assert.False(preview.listDataShip[0].Node.ActiveSelf);
        if (preview.infoShip!.baseBulletController is Lumora.Game.Bullets.Guns.BulletController gun)
            Assert.Equal(model.currentAoe, gun.bullet.m_bulletNum);
        fired.Clear();
        for (int frame = 0; frame < 30; frame++)
        {
            Host.Step();
            fired.UnionWith(Flying());
        }
        Assert.NotEmpty(fired);

        Back();
        Assert.False(Hub.listShipsMainMenu[User.GetCurrentPlayerSelect()].isShot);
        Host.StepSeconds(3);
        Assert.Empty(Flying());
    }
}
