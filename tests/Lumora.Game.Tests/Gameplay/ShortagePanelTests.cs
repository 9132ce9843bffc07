using Lumora.Game.Gameplay.Panels;
using Lumora.Game.Online.Platform;
using Lumora.Services.Platform;

namespace Lumora.Game.Tests.Gameplay;

/// <summary>The shortages of a run: the diamond pack that the store sells for a revive, and the coins of the pause shop.</summary>
public sealed class ShortagePanelTests : RunTest
{
    private static NeedBackupPanel Offer => Game.uiController.needBackupPanel!;
    private static NotEnoughDiamondsPanel Diamonds => Game.uiController.notEnoughDiamondsPanel!;

    private static void HoldDiamonds(int diamonds) => User.AddDiamond(diamonds - User.GetDiamond(), "test");

    private static void HoldCoins(int coins) => User.AddCoin(coins - User.GetCoin(), "test");

    private void ShootDownAndWaitForOffer()
    {
        ShootDown();
        Host.StepSeconds(1.1f);
        Assert.True(Offer.isShow);
    }

    [Fact]
    public void AShortReviveBuysTheCoveringPackOnceAndTheRevivePaysFromIt()
    {
        StartPlaying();
        HoldDiamonds(10);
        int coins = User.GetCoin();
        ShootDownAndWaitForOffer();
        Host.Click("btnContinueDiamond");
        Assert.True(Diamonds.isShow);
        Assert.Equal(IdPackIap.One, Diamonds.idPack);
        Assert.Equal(("x50", "$0.99"), (Host.TextOf("txtAmount"), Host.TextOf("btnBuy/txtPrice")));
        Assert.Empty(Host.AuditLayout());

        // Cancelled at the store, the purchase leaves everything as it was, and the panel is still there.
        Host.Click("btnBuy");
        Host.Step();
        Host.Click("btnCancel");
        Host.StepSeconds(0.5f);
        Assert.Equal(10, User.GetDiamond());
        Assert.True(Host.CanClick("btnBuy"));

        // The second press of a double click lands on the store's cover; the pack is paid once.
        Host.Click("btnBuy");
        Assert.False(Host.CanClick("btnBuy"));
        Host.Step();
        Host.Click("btnConfirm");
        Host.Step();
        Assert.Equal(60, User.GetDiamond());
        Assert.Equal(50, User.numberDiamondsBought);
        Assert.Equal(1, Saves.Preferences.GetInt(Helper.IsFirstPurchaseDiamond));
        // The first diamonds ever bought bring their bonus; a second purchase today brings none.
        var bonus = Manager.iapConfig.firstPurchase.listRewardPack.Find(row => row.type == TypeRewardIapPack.Coin)!;
        Assert.Equal(coins + bonus.amount, User.GetCoin());
        var bar = Game.uiController.uiTopInfo;
        Assert.Equal(("60", Helper.Amount(User.GetCoin())), (bar.txtDiamond.Value, bar.txtCoin.Value));

        // The thank-you dialog takes the shortage with it, and hands the offer back.
        Host.StepSeconds(0.5f);
        Assert.True(Diamonds.isShow);
        Assert.Equal(GameState.PreGameOver, Game.State);
        Host.Click("buttons/btnClose");
        Host.Step();
        Assert.False(Diamonds.isShow);
        Assert.False(Offer.isClosed);
        Host.Click("btnContinueDiamond");
        Assert.Equal(GameState.PrepareRevive, Game.State);
        Assert.Equal(40, User.GetDiamond());
        Assert.Empty(Manager.m_objectCloseStack);
    }

    [Fact]
    public void WithoutAStoreThePanelSaysSoAndBuysNothing()
    {
        // Offline from the start, the store never opens.
        ((LocalPlatform)Host.App.Service<IReachability>()).IsReachable = false;
        StartPlaying();
        HoldDiamonds(0);
        Game.uiController.ShowNotEnoughDiamondsPanel(true, 5);
        Host.StepSeconds(0.5f);
        Assert.Equal("?", Host.TextOf("btnBuy/txtPrice"));
        Host.Click("btnBuy");
        Host.Step();
        var dialog = DialogAttentionController.Instance;
        Assert.True(dialog.isShow);
        Assert.Equal(TypeContentPopup.Network, dialog.typeContentPopup);
        Host.PressBack();
        Host.Step();
        Assert.False(dialog.isShow);
        Assert.Equal(0, User.GetDiamond());
        Assert.True(Diamonds.isShow);
    }

    [Fact]
    public void TheSmallestCoveringPackIsOfferedAndAShortageBeyondEveryPackKeepsTheLastOne()
    {
        StartPlaying();
        var packs = Manager.iapConfig.dictInfoPackage;
        int Amount(IdPackIap pack) => packs[pack].listRewardPack[0].amount;
        (int missing, IdPackIap offered)[] cases =
        [
            (1, IdPackIap.One),
            (Amount(IdPackIap.One) + 1, IdPackIap.Heap),
            (Amount(IdPackIap.GoldenChest), IdPackIap.GoldenChest),
            (Amount(IdPackIap.Heap), IdPackIap.Heap),
            (Amount(IdPackIap.GoldenChest) + 1, IdPackIap.Heap),
        ];
        foreach (var (missing, offered) in cases)
        {
            Game.uiController.ShowNotEnoughDiamondsPanel(true, missing);
            Assert.Equal(offered, Diamonds.idPack);
            Assert.Equal(Amount(offered), Manager.diamondBought);
            Assert.Equal($"x{Helper.Amount(Amount(offered))}", Host.TextOf("txtAmount"));
            // The back key closes it as its close button does.
            Host.PressBack();
            Host.Step();
            Assert.False(Diamonds.isShow);
        }
    }

    [Fact]
    public void ShortOfCoinsThePauseShopTradesDiamondsUntilTheyRunOutAndThenOffersThePack()
    {
        StartPlaying();
        HoldCoins(0);
        HoldDiamonds(25);
        Host.Click("btnPause");
        var pause = Game.uiController.pauseGamePanel!;
        Assert.True(pause.objBuyMaxBomb.ActiveSelf);
        Assert.False(pause.objFullBomb.ActiveSelf);

        Host.Click("objBuyMaxBomb");
        Assert.Equal(("x1,000", "Buy 10"), (Host.TextOf("txtQuantity"), Host.TextOf("btnBuy/price/amount")));
        Assert.Empty(Host.AuditLayout());
        Host.Click("btnBuy");
        Host.Click("btnBuy");
        Assert.Equal((2000, 5), (User.GetCoin(), User.GetDiamond()));

        // Five diamonds short of a third trade: the coin panel gives way to the pack.
        Host.Click("btnBuy");
        Assert.False(Game.uiController.notEnoughCoinPanel!.isShow);
        Assert.True(Diamonds.isShow);
        Assert.Equal(IdPackIap.One, Diamonds.idPack);
        Host.PressBack();
        Host.Step();

        // The shop sells for the coins traded.
        Assert.True(pause.isShow);
        Assert.True(pause.btnBuyBomb.Node.ActiveSelf);
        Host.Click("btnBuyBomb");
        Assert.Equal(2000 - Helper.GetPricePowup(Manager.dataPlayer.priceBomb), User.GetCoin());
        Host.PressBack();
        Host.Step();
        Assert.Empty(Manager.m_objectCloseStack);
    }
}
