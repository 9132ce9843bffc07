/*
 * Checks the rules that decide what the lobby shows: notification dots, the open zone, the packs
 * on offer and sale prices. Each test brings the save, the clock or the remote values into a known
 * state, asks the helper, and often changes one thing and asks again. Many steps build on the
 * state left by those before them, so their order matters.
 */
using Lumora.Game.Tests.Data;

namespace Lumora.Game.Tests.Core.Formulas;

public sealed class LobbyRuleTests : SaveTest
{
    [Fact]
    public void AnEmptySlotShowsADotOnlyWhenSomethingIsFreeToFillIt()
    {
        Assert.False(Helper.IsShowNotiUpgradeSE());
        // A companion is already owned at the start, so the left slot can be filled at once.
        Assert.True(Helper.IsShowNotiUpgradeAE(isLeft: true));

        User.AddSE(1);
        // Fitting that companion on the right uses it up, and the left slot loses its dot until
        // another one is added.
        User.SaveCurrentAERightSelect(0);
        Assert.True(Helper.IsShowNotiUpgradeSE());
        Assert.False(Helper.IsShowNotiUpgradeAE(isLeft: true));

        User.AddAE(2);
        Assert.True(Helper.IsShowNotiUpgradeAE(isLeft: true));
    }

    [Fact]
    public void AFittedSatelliteShowsADotWhileItsNextLevelIsAffordable()
    {
        User.AddSatellite(0);
        User.SaveCurrentSatelliteSelect(0);
        // The gas is one unit short of the price, so the single unit added next is what turns the
        // dot on.
        User.AddGas(Helper.GetMaterialUpgradeSatellite(0) - 1);
        Assert.False(Helper.IsShowNotiUpgradeSatellite());

        User.AddGas(1);
        Assert.True(Helper.IsShowNotiUpgradeSatellite());

        // Gas and coins are now plentiful, so the top level is the one reason left for the dot to
        // go out.
        User.AddGas(9999);
        User.AddCoin(999999, "test");
        SaveData.SaveCurrentLevelSatellite(0, Helper.GetMaxLevelSatellite(User.GetCurrentRareSatellite(0)));
        Assert.False(Helper.IsShowNotiUpgradeSatellite());
    }

    [Fact]
    public void EquipmentCellsCountNeitherFragmentsNorTheTwinsDevice()
    {
        const int cell = (int)TypeCellEquipDevice.Cell_Wing_1;
        const int twin = (int)TypeCellEquipDevice.Cell_Wing_2;
        var inventory = User.profileDevice;
        inventory.AddFragmentDevice(CatalogDevices.Wing, 4, 1);
        Assert.False(Helper.IsNotiEquipDevice());

        inventory.AddDevice(CatalogDevices.Wing, 0, 1);
        Assert.True(Helper.IsNotiCellEquipDevices(twin));

        // Coupon entries are passed over, which leaves the one real device, as Single demands.
        var wing = inventory.listDeviceWingsOwned.Single(device => !device.isCoupon);
        SaveData.SaveInfoDeviceEquipped(cell, Json.Write(wing));
        // The saved text alone is not enough: the inventory has to match its devices with the
        // equipped ones before the cells are asked again. After that the wing fitted in one cell
        // no longer raises a dot for the twin cell.
        inventory.SetAllIndexDeviceEquipped();
        Assert.False(Helper.IsNotiEquipDevice());

        User.AddMaterialGear(999);
        Assert.True(Helper.IsNotiCellEquipDevices(cell));
        // Changing the object in the inventory is enough to change the answer, without saving it
        // again. At level 10 there is no further upgrade to announce.
        wing.level = 10;
        Assert.False(Helper.IsNotiCellEquipDevices(cell));
    }

    /// <summary>
    /// A zone has seven levels, so level 8 opens zone 1 and level 22 zone 3. Seven stars are enough
    /// for zone 1, and six leave the player in zone 0. With 14 stars zone 2 is open but zone 3 is
    /// not.
    /// </summary>
    [Theory]
    [InlineData(7, 99, 0, 0)]
    [InlineData(8, 7, 1, 1)]
    [InlineData(8, 6, 1, 0)]
    [InlineData(22, 14, 3, 2)]
    public void StarGatesLimitTheSelectedZone(int level, int stars, int zone, int openZone)
    {
        (User.currentLevelSelect, User.totalStar) = (level, stars);

        Assert.Equal((zone, openZone), (Helper.currentZoneIgnoreStar(), Helper.CurrentZoneSelected()));
        Assert.Equal(0, Helper.CurrentZoneFollowStar());
    }

    [Fact]
    public void PacksFollowTheFleetAndTheCampaign()
    {
        IdPackIap[] packs = [IdPackIap.Starter_Pack, IdPackIap.PhoenixPack, IdPackIap.Flaming_Pack];
        Assert.Equal([IdPackIap.Starter_Pack], packs.Where(Helper.isShowPack));

        User.SetCurrentRareShip((int)TypeAircraft.LarkAircraft, (int)TypeRare.Blue);
        SaveData.SaveLevelReached(Manager.dataPlayer.lvlUnlockShipPvP + 1);
        // The starter pack has given way to the next one, and owning PH90 below replaces that in
        // turn. One pack of the three is on offer at a time.
        Assert.Equal([IdPackIap.PhoenixPack], packs.Where(Helper.isShowPack));

        User.AddAircraft(TypeAircraft.PH90);
        Assert.Equal([IdPackIap.Flaming_Pack], packs.Where(Helper.isShowPack));

        SaveData.SaveIdPackPurchaseSuccess(IdPackIap.Event_Sale_Pack_2, true);
        Assert.Equal([IdPackIap.Event_Sale_Pack_1, IdPackIap.Event_Sale_Pack_3], Helper.GetIdSaleBlackFriday());
    }

    /// <summary>
    /// Weekdays count from Sunday as 0, so 3 is the Wednesday set on the clock below. A day outside
    /// the week or a broken text means no sale.
    /// </summary>
    [Theory]
    [InlineData("""{"dates":[0,3]}""", true)]
    [InlineData("""{"dates":[7]}""", false)]
    [InlineData("""{"dates":""", false)]
    public void TheBigSaleRunsOnItsWeekdays(string schedule, bool onWednesday)
    {
        var remote = new RemoteConfigTests.FakeRemote { Values = { ["bigsale_blackfriday"] = schedule } };
        // The remote values must be provided before the init call, which reads them.
        Host.App.Provide<IRemoteValues>(remote);
        TarvekRemoteConfig.RemoteConfigFirebaseInit();
        Host.WallClock.Now = new DateTime(2026, 3, 4);

        Assert.Equal(onWednesday, Helper.IsBigSaleBlackFriday());
    }

    /// <summary>
    /// At 50 percent off the earlier price is double. 149 gives 298, shown as 300, and 999 gives
    /// 1998, shown as 2,000. A small price keeps its cents unless they are zero.
    /// </summary>
    [Theory]
    [InlineData("$4.99", 4.99, "$9.98")]
    [InlineData("$4.00", 4, "$8")]
    [InlineData("149,00 €", 149, "300 €")]
    [InlineData("US $999", 999, "US $2,000")]
    public void ThePriceBeforeASaleIsRoundAndKeepsItsCurrency(string text, double price, string before) =>
        Assert.Equal(before, Helper.GetFakePrice(new ProductMetadata(text, (decimal)price), 50));
}
