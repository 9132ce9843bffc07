/*
 * Buys from the two medal shops and the soul-medal shop by clicks and compares the saved holdings
 * before and after. The constructor puts the player in the lobby, and OpenMedalShop then opens a
 * medal shop from the hub and hands back its controller once it shows. The soul-medal shop is
 * reached through the shortage panel instead, and its packs go through the store's purchase sheet.
 * Two tests end with a restart, so that a grant held only in memory fails.
 */
using Lumora.Game.Shop.Shops;

namespace Lumora.Game.Tests.Shop;

/// <summary>The PvP and War medal shops, whose offers are never sold out, and the soul-medal shop of store packs.</summary>
public sealed class MedalShopTests : ShopTest
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each row of a theory also starts from its
    /// own entry into the lobby.
    /// </summary>
    public MedalShopTests() => EnterLobby();

    private MedalShop OpenMedalShop(bool isWar)
    {
        if (isWar)
            Hub.OpenPanelShopWar();
        else
            Hub.OpenPanelShopPvP();
        // The cast gives the two branches a common type for the pattern to test. The pattern also
        // fails on null, so the wait covers a controller that does not exist yet as well as one
        // that is not shown.
        Host.StepUntil(() =>
            (isWar ? Hub.shopWarZoneController : (MedalShop?)Hub.shopPVPController) is { isShow: true }
        );
        Host.StepSeconds(0.3f);
        return isWar ? Hub.shopWarZoneController! : Hub.shopPVPController!;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryMedalOfferCanBeBoughtTwiceAndGrantsWhatItShows(bool isWar)
    {
        var medal = isWar ? TypeResource.WarMedal : TypeResource.PvpMedal;
        // The balance has to pay for two of each offer: a purchase short of medals opens the
        // shortage panel and grants nothing.
        SaveData.SaveResource(medal, 100_000);
        var shop = OpenMedalShop(isWar);
        AssertLaidOutInBothLanguages();
        Assert.Equal(Helper.Amount(100_000), shop.txtMedal.Value);
        var rows = Listed(shop.listProduct).ToList();
        // With no rows the loop below would check nothing and the test would still pass.
        Assert.NotEmpty(rows);
        foreach (var row in rows)
        {
            // The second round is the point of the test: an offer that marked itself sold after
            // the first purchase would fail here. Holdings are read afresh in each round, so each
            // purchase is checked by itself.
            for (int time = 0; time < 2; time++)
            {
                var before = Holdings();
                Buy(row);
                AssertBought(row.data, before);
                Assert.False(row.isPurchased);
                Assert.Equal(Helper.Amount(User.GetResource(medal)), shop.txtMedal.Value);
            }
        }

        var held = Holdings();
        Restart();
        WaitForLobby();
        Assert.Equal(held, Holdings());
    }

    [Fact]
    public void TooFewMedalsOpenTheShortagePanelWhoseButtonLeavesTheShopForTheDuelsThatPayThem()
    {
        // No medals are saved first, so even the first offer of the list is out of reach.
        var shop = OpenMedalShop(isWar: false);
        var held = Holdings();

        Buy(Listed(shop.listProduct).First());

        Assert.Equal(held, Holdings());
        Assert.Equal(TypeNotEnough.PvPCoin, Hub.typeNotEnoughResource);
        Assert.True(Hub.notResourcesPanel.isShow);
        Assert.Equal(Texts.Get("btn_playpvp"), Host.TextOf("frame/content/btnBuy/label"));

        // The way to PvP begins with its gate, which a player below its level meets.
        SaveData.SaveLevelReached(1);
        Host.Click("frame/content/btnBuy");
        Host.Step();
        // One click has to close both the shortage panel and the shop behind it, leaving the
        // gate's dialog on show.
        Assert.False(Hub.notResourcesPanel.isShow);
        Assert.False(shop.isShow);
        Assert.Equal(TypeContentPopup.ConditionUnlockPVP, DialogAttentionController.Instance.typeContentPopup);
        Assert.True(DialogAttentionController.Instance.isShow);
        Assert.Equal(held, Holdings());
    }

    [Fact]
    public void AMedalPurchaseLeavesTheCoinShopsResetAloneAndTheBackActionsEndWithTheLobby()
    {
        // The coin shop is opened and left first so that its controller exists; the reset button
        // is read from it after the medal purchase.
        Hub.OpenPanelShopCoin();
        Host.StepUntil(() => Hub.shopCoinController is { isShow: true });
        Host.StepSeconds(0.5f);
        Back();
        SaveData.SaveWarMedal(10_000);
        int backs = 0;
        ShopWarZoneController.OnBack = () => backs++;
        var shop = OpenMedalShop(isWar: true);
        Buy(Listed(shop.listProduct).First());
        Assert.False(Hub.shopCoinController!.btnReset.Node.ActiveSelf);

        Host.Click("top/btnBack");
        Host.StepSeconds(0.3f);
        // The count shows that a visit runs the action exactly once: one after the button, two
        // after the back key.
        Assert.Equal(1, backs);
        Assert.False(shop.isShow);
        Assert.Empty(CloseStack);
        // The back key leaves it the same way.
        OpenMedalShop(isWar: true);
        Back();
        Assert.Equal(2, backs);
        Assert.False(shop.isShow);
        Assert.Empty(CloseStack);

        // The lobby goes and comes back: what the last visit asked to run on leaving is forgotten.
        OpenMap();
        OpenLevel(1);
        Host.Click("content/btnPlay");
        Host.StepUntil(() => Stage.Scene?.Name == "GamePlay", 60);
        // Both actions are static, so they do not go away with the lobby's objects. One left set
        // could run on a later visit.
        Assert.Null(ShopWarZoneController.OnBack);
        Assert.Null(ShopPVPController.OnBack);
    }

    [Fact]
    public void EverySoulMedalPackIsBoughtOnTheStoresSheetAndGrantsItsMedals()
    {
        Hub.ShowNotEnoughResourcesPanel(true, TypeNotEnough.Soul_Medal);
        Host.Step();
        Host.Click("frame/content/btnBuy");
        Host.StepUntil(() => Hub.shopSoulMedalController is { isShow: true });
        Host.StepSeconds(0.3f);
        var shop = Hub.shopSoulMedalController!;
        AssertLaidOutInBothLanguages();
        var rows = shop.listProduct.Where(row => row.Node.ActiveInHierarchy).ToList();
        Assert.Equal(6, rows.Count);
        // The store's sheet names each pack as its row does, in the language chosen after the start too.
        Texts.Language = "es";
        Host.Step();
        foreach (var row in rows)
        {
            // The first reward of the pack's configuration is the one source for both checks, the
            // number shown on the row and the rise in the balance.
            int medals = Manager.iapConfig.dictInfoPackage[row.data!.typePack].listRewardPack[0].amount;
            Assert.Equal(Helper.Amount(medals), row.txtMedalValue.Value);
            Assert.StartsWith("$", row.txtPrice.Value);
            int before = User.GetSoulMedal();

            Host.Click(row.btnBuy);
            Host.StepSeconds(0.2f);
            Assert.Equal(row.txtName.Value, Host.TextOf("CanvasPurchaseSheet/txtProduct"), ignoreCase: true);
            // The sheet shows the medals that it sells, not a gift.
            Assert.StartsWith(
                "icons/items/soul-medals-",
                Host.Widget("CanvasPurchaseSheet/product/icon").Require<Image>().image!.Path
            );
            Host.Click("btnConfirm");
            Host.StepSeconds(0.2f);
            if (DialogBehaviour.Instance.isShow)
                Host.PressBack();
            Host.StepSeconds(0.3f);

            Assert.Equal(before + medals, User.GetSoulMedal());
            // Unlike a pack sold once, the row has to stay after its purchase.
            Assert.True(row.Node.ActiveInHierarchy);
        }
        Texts.Language = "en";
        int held = User.GetSoulMedal();
        Restart();
        WaitForLobby();
        Assert.Equal(held, User.GetSoulMedal());
    }
}
