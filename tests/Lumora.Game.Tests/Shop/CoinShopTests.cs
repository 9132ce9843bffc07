/*
 * Buys from the coin list and the diamond list through a running lobby, mixing clicks with direct
 * writes to the save, then compares rows, balances and saved marks. The constructor enters the
 * lobby, and a test that must afford its offers or pass their gates calls MakeRich before it opens
 * a list. Opening a list is also the moment when an overdue half-day reset happens, so tests about
 * time set the wall clock first. Sold-out marks live in the save and are mirrored by the rows,
 * which is why both are checked.
 */
using Lumora.Game.Hangar.Evolution;
using Lumora.Game.Shop.Shops;

namespace Lumora.Game.Tests.Shop;

/// <summary>The coin and diamond shop: every offer bought by clicks, its half-day resets, its gates and its shortages.</summary>
public sealed class CoinShopTests : ShopTest
{
    /// <summary>
    /// Half past nine lies in the first half day: the next reset is at 12:00, two and a half hours
    /// away, and the last half day ended at 23:59:59 on 13 March.
    /// </summary>
    private static readonly DateTime Morning = new(2025, 3, 14, 9, 30, 0);

    /// <summary>
    /// xUnit builds a new instance for each test, so each one enters the lobby through here before
    /// its own first line.
    /// </summary>
    public CoinShopTests() => EnterLobby();

    /// <summary>A player who may buy everything: every level gate passed, VIP 2, and plenty of everything.</summary>
    private void MakeRich()
    {
        SaveData.SaveLevelReached(60);
        User.SetTypeVip(TypeVip.VIP_2);
        SaveData.SaveCoin(5_000_000);
        SaveData.SaveDiamond(5_000_000);
        // Energy above its cap does not grow while the test runs.
        SaveData.SaveEnergy(900);
        User.AddEnergy(0);
    }

    [Fact]
    public void EveryOfferOfBothListsGrantsWhatItShowsOnceAndStaysSoldOutAfterARestart()
    {
        // Must come before the lists are opened, so that no row is held back by a level, a VIP
        // gate or a price.
        MakeRich();
        var offers = new List<ElementShopCoinConfig>();
        foreach (var list in new[] { TypeShop.CSHOP, TypeShop.DSHOP })
        {
            var shop = OpenCoinShop(list);
            AssertLaidOutInBothLanguages();
            // ToList fixes the rows before the first purchase, so the loop does not depend on how
            // buying changes the list.
            foreach (var row in Listed(shop.listProduct).ToList())
            {
                Assert.False(row.isPurchased);
                Assert.Equal("x" + Helper.Amount(row.data.quantity), row.txtQuantity.Value);
                Assert.Equal(Helper.Amount(row.data.price), row.txtPrice.Value);
                // Read again for each row, so AssertBought compares against the state just before
                // this one purchase.
                var before = Holdings();
                Buy(row);
                AssertBought(row.data, before);

                // Sold out: the cover takes the clicks, and nothing more comes of them.
                Assert.True(row.isPurchased);
                Assert.False(Host.CanClick(row.btnBuy.Node));
                Assert.False(Host.CanClick(row.btnInfo.Node));
                offers.Add(row.data);
            }
            Assert.True(Host.CanClick("reset/btnReset"));
            Back();
        }
        // Ties the loop to the configuration: a row missing from either list would otherwise go
        // unbought without failing anything above.
        Assert.Equal(
            Assets.Load<DataShopCoinConfig>("ShopCoin").listDataShopCoin.Count
                + Assets.Load<DataShopCoinConfig>("ShopDiamond").listDataShopCoin.Count,
            offers.Count
        );
        Assert.Empty(CloseStack);

        // The balances after all purchases are the reference for the restart, which must bring
        // back both them and the sold-out marks.
        var held = Holdings();
        Restart();
        WaitForLobby();
        Assert.Equal(held, Holdings());
        foreach (var list in new[] { TypeShop.CSHOP, TypeShop.DSHOP })
        {
            var shop = OpenCoinShop(list);
            Assert.All(Listed(shop.listProduct), row => Assert.True(row.isPurchased));
            Back();
        }
    }

    [Fact]
    public void TheEndOfAHalfDayClearsBothListsAndTakesTheResetButtonAway()
    {
        MakeRich();
        // The clock is set before the shop opens, because the showing itself works out the last
        // end of a half day and saves it.
        Host.WallClock.Now = Morning;
        var shop = OpenCoinShop(TypeShop.CSHOP);
        // The first showing ever saves the last end of a half day and resets nothing.
        Assert.Equal(SavedTime.Write(Morning.Date.AddSeconds(-1)), SaveData.GetTimeResetShop());
        // From 09:30 to 12:00 is 02:30:00. Opening the shop uses up a little of it, and the prefix
        // allows for 02:29:50 to 02:29:59.
        Assert.StartsWith("02:29:5", shop.txtTime.Value);
        var row = Listed(shop.listProduct).First();
        Buy(row);
        // The diamond list's first offer is sold out too, though it is not listed now.
        SaveData.SetStatusProductShopDamond(0, true);
        Assert.True(Host.CanClick("reset/btnReset"));

        Back();
        // 11:59:54, so the shop reopens inside the same half day and the six seconds stepped below
        // carry it over noon while it is open.
        Host.WallClock.Now = Morning.Date.AddHours(12).AddSeconds(-6);
        shop = OpenCoinShop(TypeShop.CSHOP);
        // This row was taken before the shop was closed, so the test relies on reopening to keep
        // the same row objects. It must still be sold out here, or the check after noon would
        // prove nothing.
        Assert.True(row.isPurchased);
        Host.StepSeconds(6);

        Assert.False(row.isPurchased);
        Assert.False(SaveData.GetStatusProductShopDamond(0));
        Assert.False(Host.CanClick("reset/btnReset"));
        Assert.True(Host.IsShown("reset/gResetDisable"));
        // A new half day of twelve hours has just begun, less the moments already stepped.
        Assert.StartsWith("11:59:5", shop.txtTime.Value);

        // Three days away: the next showing resets once more, and saves the last end of a half day.
        Buy(row);
        Back();
        // 09:30 on 17 March, several half days later. A single reset must cover them all, and the
        // time saved is 23:59:59 on 16 March, not an end counted on from the old one.
        var later = Morning.AddDays(3);
        Host.WallClock.Now = later;
        shop = OpenCoinShop(TypeShop.CSHOP);
        Assert.False(row.isPurchased);
        Assert.Equal(SavedTime.Write(later.Date.AddSeconds(-1)), SaveData.GetTimeResetShop());
    }

    /// <summary>
    /// The first two forms are readable dates for 23:59:59 on 14 March, day first and month first,
    /// and the third is no date. All must be refused alike, so the reader accepts only the form
    /// that SavedTime writes.
    /// </summary>
    [Theory]
    [InlineData("14/03/2025 23:59:59")]
    [InlineData("3/14/2025 11:59:59 PM")]
    [InlineData("garbage")]
    public void AResetTimeSavedInAnotherFormCountsAsNoneAndIsWrittenAgain(string saved)
    {
        MakeRich();
        Host.WallClock.Now = Morning;
        SaveData.SaveTimeResetShop(saved);
        // This mark tells the two outcomes apart: an accepted but old time would clear it, while a
        // time that counts as none leaves it alone.
        SaveData.SetStatusProductShopCoin(0, true);

        var shop = OpenCoinShop(TypeShop.CSHOP);

        Assert.Equal(SavedTime.Write(Morning.Date.AddSeconds(-1)), SaveData.GetTimeResetShop());
        // As on a first showing ever, the time is written anew and no offer is reset.
        Assert.True(shop.listProduct[0].isPurchased);
        Assert.Contains(Warnings, line => line.Contains(saved));
        Warnings.Clear();
    }

    [Fact]
    public void DiamondsResetTheListedOffersAtOnceAndOnlyWhileOneIsSoldOut()
    {
        MakeRich();
        var shop = OpenCoinShop(TypeShop.CSHOP);
        Assert.False(Host.CanClick("reset/btnReset"));
        // Two rows, so that one payment is seen to clear more than one offer. The list keeps the
        // same row objects for the checks after the reset.
        var rows = Listed(shop.listProduct).Take(2).ToList();
        rows.ForEach(Buy);
        // Read after the purchases, so that the difference below is the price of the reset alone.
        int diamonds = User.GetDiamond();

        Host.Click("reset/btnReset");
        Host.Step();

        Assert.Equal(diamonds - RemoteKeys.DiamondResetShop.Value, User.GetDiamond());
        Assert.All(rows, row => Assert.False(row.isPurchased));
        Assert.False(SaveData.GetStatusProductShopCoin(rows[0].id));
        Assert.False(Host.CanClick("reset/btnReset"));

        // Short of diamonds, the reset sends the player to them and changes nothing.
        Buy(rows[0]);
        // One diamond below the price is the largest balance that must still be refused.
        SaveData.SaveDiamond(RemoteKeys.DiamondResetShop.Value - 1);
        Host.Click("reset/btnReset");
        Host.Step();
        Assert.True(rows[0].isPurchased);
        Assert.Equal(TypeNotEnough.Diamond, Hub.typeNotEnoughResource);
        Assert.True(Hub.notResourcesPanel.isShow);
    }

    [Fact]
    public void AnOfferThatWaitsForALevelLeadsToTheMapAndOneThatWaitsForVipOpensWithIt()
    {
        // MakeRich is left out here because it would pass the very gates under test.
        SaveData.SaveDiamond(1000);
        var shop = OpenCoinShop(TypeShop.CSHOP);
        // First throws when no listed offer is above the player's level, so the test cannot pass
        // without a locked offer.
        var later = Listed(shop.listProduct).First(row => row.data.levelCampaignUnLock > SaveData.GetLevelReached());
        Assert.Equal(
            Texts.Get("lb_Need_Level").Replace("{0}", later.data.levelCampaignUnLock.ToString()),
            later.txtPrice.Value
        );
        // The price text holds the level needed instead of an amount, so the currency icon beside
        // it has to go.
        Assert.False(later.imgIconPriceOn.Node.ActiveSelf);
        var held = Holdings();
        Host.Click(later.btnBuy);
        Host.StepUntil(() => Hub.mapLoader is { isShow: true });
        Host.StepSeconds(0.5f);
        Assert.False(Hub.popUpShop is { isShow: true });
        Assert.Equal(held, Holdings());
        Back();
        Back();

        // Passes the level gates, leaving VIP as the only thing that can lock an offer in the
        // diamond list.
        SaveData.SaveLevelReached(60);
        shop = OpenCoinShop(TypeShop.DSHOP);
        var vip = Listed(shop.listProduct).First(row => row.data.needVipUnlock > TypeVip.VIP_0);
        Assert.True(vip.txtRequire.Node.ActiveSelf);
        Assert.Equal(
            Texts.Get("lb_Need_Vip_Can_Buy").Replace("{0}", ((int)vip.data.needVipUnlock).ToString()),
            vip.txtRequire.Value
        );
        Assert.False(Host.CanClick(vip.btnBuy.Node));
        // The info button still takes clicks on a locked offer, unlike the buy button, but it must
        // not open the purchase popup.
        Host.Click(vip.btnInfo);
        Host.Step();
        Assert.False(Hub.popUpShop is { isShow: true });
        Assert.Equal(held, Holdings());

        // A VIP level reached while the shop is open opens the offer at once.
        User.SetTypeVip(vip.data.needVipUnlock);
        // No frame is stepped between the VIP change and these checks, so the open shop has to
        // update the row within the SetTypeVip call itself.
        Assert.False(vip.txtRequire.Node.ActiveSelf);
        Assert.True(Host.CanClick(vip.btnBuy.Node));
        Warnings.Clear();
    }

    [Fact]
    public void AShortOfferOpensTheShortagePanelAndSpendsGrantsAndMarksNothing()
    {
        // Has to stay below the price of the first listed coin offer, or the purchase would go
        // through.
        SaveData.SaveCoin(100);
        var shop = OpenCoinShop(TypeShop.CSHOP);
        var row = Listed(shop.listProduct).First();
        var held = Holdings();

        Buy(row);

        Assert.Equal(held, Holdings());
        Assert.False(row.isPurchased);
        Assert.Equal(TypeNotEnough.Coin, Hub.typeNotEnoughResource);
        Assert.True(Hub.notResourcesPanel.isShow);
        // The purchase popup gives way to the shortage panel, so the two are not shown together.
        Assert.False(Hub.popUpShop!.isShow);
    }

    [Fact]
    public void CardsBoughtWhileAWingGunEvolvesLeaveThePopupOnThatWingGun()
    {
        MakeRich();
        User.AddAE((int)TypeAE.BurstGun);
        // The popup is opened before the shop and stays under it, so the purchases below happen
        // while it holds a wing gun.
        Hub.ShowPopupInfoEvoleShip(true, (int)TypeAE.BurstGun, (int)TypeEvolve.EVOLVE_AE);
        Host.StepSeconds(0.3f);
        var popup = Hub.popupInfoEvoleShip!;
        Hub.OpenPanelShopDiamond();
        Host.StepUntil(() => Hub.shopCoinController is { isShow: true });
        Host.StepSeconds(0.3f);
        var rows = Listed(Hub.shopCoinController!.listProduct).ToList();

        Buy(rows.First(row => row.data.type == TypeProductShop.Eagle));
        // The id alone would not do, since ids of different kinds of unit can share a number. Kind
        // and id are therefore compared together.
        Assert.Equal((TypeEvolve.EVOLVE_AE, (int)TypeAE.BurstGun), (popup.typeEvolve, popup.idShip));

        Buy(rows.First(row => row.data.type == TypeProductShop.AE3));
        Assert.Equal((TypeEvolve.EVOLVE_AE, (int)TypeAE.BurstGun), (popup.typeEvolve, popup.idShip));
        // After both purchases the popup's fragment count must match what the player holds for the
        // wing gun it shows.
        Assert.Equal(User.GetFragmentAE((int)TypeAE.BurstGun), popup.numbreFragOwned);
    }
}
