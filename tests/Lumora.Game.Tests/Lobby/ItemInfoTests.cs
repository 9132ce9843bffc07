/*
 * Checks the popup that explains an item, opened either from an icon or directly through ShowInfo.
 * It has a plain layout and one for aircraft cards, and materials add a part with a video and a
 * buy button. Several tests also watch CloseStack, since the popup must put exactly one close
 * action there and take it away again however it closes.
 */
using Lumora.Game.Lobby.ItemInfo;
using Lumora.Game.Shop.Resources;

namespace Lumora.Game.Tests.Lobby;

public sealed class ItemInfoTests : LobbyTest
{
    public ItemInfoTests() => EnterLobby(reached: 3);

    private static PopupInfoDetail Popup => PopupInfoDetail.Instance;

    [Fact]
    public void TheBoosterIconOfThePreStartPanelExplainsItsItemAndEscapeClosesOnlyThePopup()
    {
        // Leaves exactly three bombs, the number the popup's text must quote.
        User.AddBomb(3 - User.GetBomb());
        OpenMap();
        OpenLevel(2);
        var bomb = Hub.prestartGamePanel!.Node.Find("frame/content/boosters/bomb/icon")!;
        Host.Click(bomb);
        Host.StepSeconds(0.3f);

        Assert.True(Popup.isShow);
        Assert.True(Popup.gInfoNormal.ActiveSelf);
        Assert.False(Popup.gInfoShip.ActiveSelf);
        Assert.False(Popup.objShowBuyItem.ActiveSelf);
        Assert.StartsWith("You have <color=#06C145FF>3</color>\n", Popup.content.Value);
        // The map, the level panel and the popup have each added a close action; Back removes the
        // topmost only.
        Assert.Equal(3, CloseStack.Count);

        Back();
        Assert.False(Popup.isShow);
        Assert.True(Hub.prestartGamePanel.isShow);
        Assert.Equal(2, CloseStack.Count);
    }

    [Fact]
    public void EveryItemOpensAndAnotherItemKeepsTheOneCloseAction()
    {
        foreach (var item in Enum.GetValues<TypeTitleInfo>().Where(item => item != TypeTitleInfo.NONE))
        {
            // The popup is not closed between items, so each call reuses the open one. Adding a
            // close action per call would leave a long stack instead of the single entry checked
            // below.
            Popup.ShowInfo(item);
            Host.Step();
            Assert.True(Popup.isShow, $"{item}");
        }
        Assert.Single(CloseStack);
        Back();
        Assert.Empty(CloseStack);
        Assert.False(Popup.isShow);
    }

    [Fact]
    public void CardsShowTheirProgressTowardsTheNextEvolution()
    {
        var aircraft = TypeAircraft.EagleAircraft;
        int need = Manager.dataLevelPlayer.listPlayerData[(int)aircraft].maxCoupon;
        // A need of zero would make the progress below meaningless and divide by zero.
        Assert.True(need > 0);
        // The division is whole: a need of 25 gives 12 cards, shown as 12/25 with the bar at 0.48.
        User.AddFragment(aircraft, need / 2);
        Popup.ShowInfo(TypeTitleInfo.Frag_Eagle);
        Host.Step();
        Assert.True(Popup.gInfoShip.ActiveSelf);
        Assert.Equal($"{need / 2}/{need}", Popup.txtProgress.Value);
        Assert.Equal((float)(need / 2) / need, Popup.imgProgress.Fill, 3);
        Assert.True(Popup.listActiveSkill.Node.ActiveSelf);
        // A green aircraft shows its first passive skill.
        Assert.Equal([true, false, false, false], Popup.listSkill.Select(line => line.Node.ActiveSelf));
    }

    [Fact]
    public void AMaterialsVideoGrantsABatchUntilNoneAreLeft()
    {
        // Index 2 is the gears' video counter, left here with a single video.
        SaveData.SetNumberWatchVideo(2, 1);
        int gears = SaveData.GetMaterialGear();
        Popup.ShowInfo(TypeTitleInfo.GEAR);
        Host.Step();
        Assert.True(Popup.objShowBuyItem.ActiveSelf);
        Assert.Equal($"1/{Manager.dataPlayer.numberVideoReward}", Popup.txtNumberWatchVideo.Value);

        Host.Click(Popup.btnWatchVideo);
        Host.StepSeconds(5);
        Assert.Equal(gears + Manager.dataPlayer.numberRewardVideo, SaveData.GetMaterialGear());
        // The video uses up the counter, pays the batch and closes the popup together with its
        // close action.
        Assert.Equal(0, SaveData.GetNumberWatchVideo(2));
        Assert.False(Popup.isShow);
        Assert.Empty(CloseStack);

        Popup.ShowInfo(TypeTitleInfo.GEAR);
        Host.Step();
        // At zero the disabled button takes the place of the live one.
        Assert.True(Popup.btnDisableVideo.ActiveSelf);
        Assert.False(Popup.btnWatchVideo.Node.ActiveSelf);
        Assert.Equal($"0/{Manager.dataPlayer.numberVideoReward}", Popup.txtNumberWatchVideo.Value);
    }

    [Theory]
    [InlineData(TypeTitleInfo.GEAR, TypeNotEnoughPopup.Gear)]
    [InlineData(TypeTitleInfo.NUT, TypeNotEnoughPopup.Nut)]
    [InlineData(TypeTitleInfo.GAS, TypeNotEnoughPopup.Gas)]
    public void AMaterialsBuyButtonLeadsToTheShopOfThatMaterialWhoseCloseActionIsOnTop(
        TypeTitleInfo item,
        TypeNotEnoughPopup sold
    )
    {
        // Enough for one batch: the purchase takes 10 of the 25 diamonds and leaves 15.
        SaveData.SaveDiamond(25);
        int gears = User.GetMaterialGear(),
            nuts = User.GetNut(),
            gas = User.GetGas();
        Popup.ShowInfo(item);
        Host.Step();
        Assert.Empty(Host.AuditLayout());
        Host.Click(Popup.btnBuy);
        Host.StepSeconds(0.3f);

        var shop = BuyResourcePopup.Instance;
        Assert.False(Popup.isShow);
        Assert.True(shop.isShow);
        Assert.Equal(sold, shop.type);
        // The popup's action has gone and the shop's has come, so Back closes the shop and nothing
        // is left behind it.
        Assert.Single(CloseStack);

        Host.Click(shop.btnBuy);
        int batch = shop.quantity;
        Assert.Equal(15, User.GetDiamond());
        // The material on sale grows by the shop's quantity and the other two stay as they were,
        // so a purchase credited to the wrong material fails here.
        Assert.Equal(
            (
                gears + (sold == TypeNotEnoughPopup.Gear ? batch : 0),
                nuts + (sold == TypeNotEnoughPopup.Nut ? batch : 0),
                gas + (sold == TypeNotEnoughPopup.Gas ? batch : 0)
            ),
            (User.GetMaterialGear(), User.GetNut(), User.GetGas())
        );
        Back();
        Assert.False(shop.isShow);
        Assert.Empty(CloseStack);
    }
}
