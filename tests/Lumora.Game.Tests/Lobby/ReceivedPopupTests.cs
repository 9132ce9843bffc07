using System.Globalization;
using Lumora.Game.Hangar.Equipment;
using Lumora.Game.Hangar.Panels;
using Lumora.Game.Hangar.Previews;
using Unit = Lumora.Game.Tests.Hangar.CompanionHangarTests.Unit;

namespace Lumora.Game.Tests.Lobby;

/// <summary>What the lobby gives is presented in the received popup, over the hangar that shows it.</summary>
public sealed class ReceivedPopupTests : LobbyTest
{
    private static Lumora.Game.Pvp.Popups.PopUpReciecePvP Popup => Hub.popUpReceiveShipPvP!;

    private static (CompanionKind Kind, int Id, string Slot, GiftCodeType Cards) Of(Unit unit) =>
        unit switch
        {
            Unit.WingGun => (CompanionKind.WingGun, (int)TypeAE.AE1, "slots/btnAELeft", GiftCodeType.FRAG_AE1),
            Unit.SupportShip => (CompanionKind.SupportShip, (int)TypeSE.SE1, "slots/btnSE", GiftCodeType.FRAG_SE1),
            _ => (
                CompanionKind.Satellite,
                (int)TypeSatellite.VT1,
                "slots/btnSatellite",
                GiftCodeType.FRAG_SATELLITE_VT1
            ),
        };

    /// <summary>The aircraft models that the popup holds, shown or not.</summary>
    private static IEnumerable<Node> Models() =>
        Popup
            .tranShipHolder.GetInChildren<ListShipLobby>(includeInactive: true)
            ?.listAirCraft.Select(model => model.Node)
        ?? [];

    [Theory]
    [InlineData(Unit.WingGun)]
    [InlineData(Unit.SupportShip)]
    [InlineData(Unit.Satellite)]
    public void CardsThatCompleteAUnitPresentItOnceAndTheHangarGoesOnBelow(Unit unit)
    {
        var (kind, id, slot, cards) = Of(unit);
        int price = kind.row(id).maxCoupon;
        EnterLobby();
        Host.Click(slot);
        Host.StepSeconds(0.5f);
        int screens = CloseStack.Count;

        // Cards short of the price only count.
        Helper.SaveGift(cards, price - 1);
        Assert.False(kind.IsOwned(id));
        Assert.Null(Hub.popUpReceiveShipPvP);

        Helper.SaveGift(cards, 1);
        Assert.True(kind.IsOwned(id));
        Assert.Equal(0, kind.fragments(id));
        Host.StepSeconds(0.5f);
        Assert.True(Popup.isShow);
        Assert.Equal(screens + 1, CloseStack.Count);
        Assert.Equal(kind.row(id).name.Text, Popup.txtName.Value);
        Assert.Equal(Texts.Get("tit_received_equipment"), Popup.txtTitle.Value);
        Assert.Equal(kind.attack(id).ToString(CultureInfo.InvariantCulture), Popup.txtAtk.Value);
        // Its picture in place of a model, only the numbers it has, and no skill left over from an aircraft.
        Assert.True(Canvas.Shows(Popup.imgAirCraft.Node));
        Assert.NotNull(Popup.imgAirCraft.image);
        Assert.DoesNotContain(Models(), Canvas.Shows);
        Assert.Equal(unit == Unit.Satellite, Canvas.Shows(Popup.txtHP.Node));
        Assert.False(Canvas.Shows(Popup.txtAOE.Node));
        Assert.Equal(unit == Unit.SupportShip, Popup.goLayoutMiddle.ActiveSelf);
        Assert.False(Canvas.Shows(Popup.skillActive.Node));
        Assert.DoesNotContain(Popup.listSkillPassive, line => Canvas.Shows(line.Node));
        AssertLaidOutInBothLanguages();

        // The hangar below takes no press until it is closed; then it shows the unit as owned.
        Assert.False(Host.CanClick("top/btnBack"));
        Host.Click(Popup.btnOk);
        Host.StepSeconds(0.5f);
        Assert.False(Popup.isShow);
        Assert.Equal(screens, CloseStack.Count);
        Assert.True(Host.CanClick("top/btnBack"));

        // A unit already owned is not given again by more cards.
        Helper.SaveGift(cards, price);
        Host.StepSeconds(0.5f);
        Assert.False(Popup.isShow);
        Assert.Equal(price, kind.fragments(id));
    }

    [Fact]
    public void AnAircraftGivenInTheLobbyIsPresentedWithItsModelButTheFirstAircraftIsNot()
    {
        const TypeAircraft Lark = TypeAircraft.LarkAircraft;
        var row = Manager.dataLevelPlayer.listPlayerData[(int)Lark];
        EnterLobby();

        // The aircraft that comes with the game is never announced.
        SaveData.SetCurrentLevelUpgradeShip((int)TypeAircraft.LinnetAircraft, 0);
        Restart();
        WaitForLobby();
        Assert.True(SaveData.GetCurrentLevelShipUpgrade((int)TypeAircraft.LinnetAircraft) > 0);
        Assert.Null(Hub.popUpReceiveShipPvP);

        // A wing gun's popup shown first leaves nothing of itself on the aircraft's.
        Helper.SaveGift(GiftCodeType.FRAG_AE1, Manager.listAEData.aeData[(int)TypeAE.AE1].maxCoupon);
        Host.Click(Popup.btnOk);
        Host.StepSeconds(0.5f);

        User.AddAircraft(Lark);
        Host.StepSeconds(0.5f);
        Assert.True(Popup.isShow);
        Assert.Equal(Texts.Get("tit_received_aircraft"), Popup.txtTitle.Value);
        Assert.Equal(row.name.Text, Popup.txtName.Value);
        Assert.False(Canvas.Shows(Popup.imgAirCraft.Node));
        Assert.Equal(Lark, Assert.Single(Models(), Canvas.Shows).Require<ActiveShipDevice>().typeShip);
        Assert.True(Canvas.Shows(Popup.txtHP.Node) && Canvas.Shows(Popup.txtAOE.Node));
        Assert.Equal(row.listPassiveSkill.Count, Popup.listSkillPassive.Count(line => Canvas.Shows(line.Node)));

        // Something else received while it shows changes nothing; the back key closes it and its model.
        Hub.OpenPopUpRecieveShipPvP(TypeSE.SE1);
        Assert.Single(CloseStack);
        Assert.Equal(row.name.Text, Popup.txtName.Value);
        Back();
        Assert.False(Popup.isShow);
        Assert.Empty(CloseStack);
        Assert.DoesNotContain(Models(), Canvas.Shows);
    }
}
