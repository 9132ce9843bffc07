/*
 * Opens chests on the older screen and checks that the reward popup agrees with what was booked.
 * The tests take the balances before the click and again before the popup shows. Shown then reads
 * the gifts back from the popup's cells, and Expected adds them to the first balances, which must
 * give the second. The other cases cover the video with its wait, the free openings and a lack of
 * diamonds.
 */
using Lumora.Game.Shop.Chests;
using Lumora.Game.Tests.Lobby;

namespace Lumora.Game.Tests.Shop;

/// <summary>
/// The older chest screen, which nothing in the lobby opens: the tests open it by its path, and click it as a player
/// would. Its prizes are booked as the chest is paid for; the reward popup shows them once the chest has burst open.
/// </summary>
public sealed class OldChestTests : LobbyTest
{
    /// <summary>
    /// Looked up by path at each use. It has no value until OpenScreen has shown the screen, so a
    /// test must call that first.
    /// </summary>
    private static ChestController Screen => Hub.screens.Find<ChestController>(ChestController.Path)!;

    private static UIOpenChest Popup => Hub.uiOpenChest!;

    private void OpenScreen()
    {
        Hub.screens.Show<ChestController>(ChestController.Path, true);
        Host.StepSeconds(0.3f);
    }

    /// <summary>What the gifts of the reward popup add, from the balances before the opening.</summary>
    private static Dictionary<TypeResource, int> Expected(Dictionary<TypeResource, int> before, IEnumerable<Gift> gifts)
    {
        // Works on a copy, so the balances taken before the opening stay as they were. Gifts of
        // the same kind add up, and a gift with no resource in the table throws.
        var expected = new Dictionary<TypeResource, int>(before);
        foreach (var gift in gifts)
            expected[ResourceTables.Gifts[gift.typeGift]!.Value] += gift.quantity;
        return expected;
    }

    private static Dictionary<TypeResource, int> Balances() =>
        Enum.GetValues<TypeResource>().ToDictionary(kind => kind, User.GetResource);

    /// <summary>
    /// Turns the pictures back into gifts. The index of a cell's icon in the sprite list is read as
    /// the number of the gift's type, so the two orders must match. The first character of the
    /// quantity is dropped before the rest is parsed.
    /// </summary>
    private static List<Gift> Shown() =>
        [
            .. Popup
                .listGift.Where(cell => cell.Node.ActiveSelf)
                .Select(cell => new Gift(
                    (TypeGift)Manager.objectPooler.listSpriteGift.IndexOf(cell.imgIcon.image!),
                    int.Parse(cell.txtQuantity.Value[1..], System.Globalization.CultureInfo.InvariantCulture)
                )),
        ];

    [Fact]
    public void TenRareChestsArePaidAndBookedAtOnceAndTheirPopupShowsExactlyWhatWasBooked()
    {
        EnterLobby();
        SaveData.SaveDiamond(50);
        OpenScreen();
        Assert.Equal(
            ("5", "45", "10", "90"),
            (
                Screen.txtPriceRareOne.Value,
                Screen.txtPriceRareTen.Value,
                Screen.txtPriceEpicOne.Value,
                Screen.txtpriceEpicTen.Value
            )
        );
        AssertLaidOutInBothLanguages();

        var before = Balances();
        // The price is taken off beforehand: of 50 diamonds 5 are left, and the gifts, which may
        // include diamonds, are added to that.
        before[TypeResource.Diamond] -= 45;
        var rest = (Screen.animMoveChestRare.Node.LocalPosition, Screen.animMoveChestRare.Node.LocalScale);
        Host.Click("rarePlate/btRareTen");
        Host.Step();
        // One step after the click and well before the popup, so the prizes must already be in the
        // save. The same balances once the popup is open show that nothing is added twice.
        var booked = Balances();
        Assert.True(Manager.isNoBack);
        Host.StepUntil(() => Hub.uiOpenChest is { isShow: true }, 10);
        Host.StepSeconds(0.5f);

        var shown = Shown();
        Assert.Equal(10, shown.Count);
        Assert.Equal(Expected(before, shown), booked);
        Assert.Equal(booked, Balances());
        Assert.Equal(Texts.Get("tit_rare_chest"), Popup.titleTreasure.Value);
        Assert.False(Manager.isNoBack);
        // The chest has gone back to its place under the popup.
        Host.StepSeconds(1);
        Assert.Equal(rest, (Screen.animMoveChestRare.Node.LocalPosition, Screen.animMoveChestRare.Node.LocalScale));

        // Closing books nothing, and a single gift afterwards shows in the first cell alone.
        Host.Click("frame/content/btnOK");
        Host.Step();
        Assert.All(Popup.listGift, cell => Assert.False(cell.Node.ActiveSelf));
        // Unlike the popup of a paid chest, this call adds its gift itself, hence the two bombs on
        // top of the booked ones.
        Hub.ShowPanelGiftChest(new Gift(TypeGift.Bomb, 2), TypeTreasure.Epic);
        Host.Step();
        Assert.Single(Shown());
        Assert.Equal(booked[TypeResource.Bomb] + 2, User.GetBomb());
        Assert.Equal(Texts.Get("tit_epic_chest"), Popup.titleTreasure.Value);
        Back();
        Restart();
        WaitForLobby();
        Assert.Equal(booked[TypeResource.Bomb] + 2, User.GetBomb());
    }

    [Fact]
    public void AVideoOpensTheRareChestAndStartsItsFiveMinuteWait()
    {
        EnterLobby();
        OpenScreen();
        Assert.True(Screen.rareAds.ActiveSelf);
        var before = Balances();
        Host.Click("rarePlate/btRareOne");
        Host.StepSeconds(4);
        var booked = Balances();
        Host.StepUntil(() => Hub.uiOpenChest is { isShow: true }, 10);
        // Nothing is taken off the first balances here, since the video pays for the chest.
        Assert.Equal(Expected(before, Shown()), booked);
        Assert.True(Screen.rareCoin.ActiveSelf);
        Assert.True(Screen.isWaitShowVideoAds_ChestRare);
        Back();
        Host.StepSeconds(2);
        // The pattern accepts 4:50 to 4:59, which leaves room for the seconds that passed while
        // the chest opened.
        Assert.Matches("^04:5[0-9]$", Screen.txtTimeRare.Value);
    }

    [Fact]
    public void AFreeEpicOpeningIsSpentWithItsPrizeAndTheLastOneGivesWayToTheVideo()
    {
        // The number is added to the count, not put in its place: the VIP test passes the negative
        // of the count to bring it to 0.
        User.SetQuantityFreeOpenChest(TypeTreasure.Epic, 1);
        EnterLobby();
        OpenScreen();
        Assert.True(Screen.epicFree.ActiveSelf);
        Assert.Equal("Free (x1)", Screen.txtEpicFree.Value);

        var before = Balances();
        Host.Click("epicPlate/btEpicOne");
        Host.Step();
        Assert.Equal(0, User.GetQuantityFreeOpenChest(TypeTreasure.Epic));
        var booked = Balances();
        Host.StepUntil(() => Hub.uiOpenChest is { isShow: true }, 10);
        Assert.Equal(Expected(before, Shown()), booked);
        // With no free opening left and no video watched yet, the button offers the video before
        // it asks for diamonds.
        Assert.True(Screen.epicAds.ActiveSelf);
    }

    [Fact]
    public void ShortDiamondsOpenTheShortagePanelAndTheBackButtonClosesTheScreen()
    {
        EnterLobby();
        User.SetTypeVip(TypeVip.VIP_4);
        // The VIP gifts' free openings are used up.
        foreach (var chest in Enum.GetValues<TypeTreasure>())
            User.SetQuantityFreeOpenChest(chest, -User.GetQuantityFreeOpenChest(chest));
        SaveData.SaveDiamond(3);
        // Marks the rare chest's video as watched just now. Its wait is then running, and the
        // button asks for diamonds; 3 are held against a price of 4.
        SaveData.SaveTimeShowVideoOpenChestRare(SavedTime.Now);
        OpenScreen();
        // At VIP 4 the discounts of VIP 2 and VIP 4 add up: 5 less 0 and 1.
        Assert.Equal("4", Screen.txtPriceRareOne.Value);
        Host.Click("rarePlate/btRareOne");
        Host.Step();
        Assert.True(Hub.notResourcesPanel.isShow);
        Assert.Equal(3, User.GetDiamond());
        // The back key is blocked only while a chest opens, and a refused payment must not start
        // that.
        Assert.False(Manager.isNoBack);
        Back();
        Host.Click("top/btnBack");
        Host.Step();
        Assert.False(Screen.isShow);
        Assert.Empty(CloseStack);
    }
}
