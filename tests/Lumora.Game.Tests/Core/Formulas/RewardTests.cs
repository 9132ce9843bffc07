/*
 * Checks what rewards are worth, how chests draw them and how they are booked in the save. Chest
 * odds are measured by Roll and AssertShare over many draws. Booking is checked either through the
 * counters and lists of the player, or through Changes, which compares the whole save before and
 * after an action. Gifts come as TypeGift or as GiftCodeType, and the two treat quantities
 * differently.
 */
using Lumora.Game.Tests.Data;

namespace Lumora.Game.Tests.Core.Formulas;

public sealed class RewardTests : SaveTest
{
    /// <summary>
    /// With this many rolls a share of 44 percent has a standard error of about 0.35 points, so the
    /// tolerance of 1 point leaves room for chance.
    /// </summary>
    private const int Rolls = 20000;

    [Fact]
    public void TheFirstWinPaysForAnAircraftUpgradeAndAWingGunUpgrade()
    {
        // The purse is emptied first, so that the upgrades can be paid for by the rewards alone.
        User.AddCoin(-User.GetCoin(), "test");
        User.AddAircraft(TypeAircraft.LinnetAircraft);
        User.SaveCurrentAELeftSelect(0);
        Assert.False(Helper.IsShowNotiUpgradeShip() || Helper.IsShowNotiUpgradeAE(isLeft: true));

        Helper.SaveGift(TypeGift.Coin, Helper.GetCoinReward(1, 1, 0), "treasure");
        Helper.SaveGift(TypeGift.MaterialGear, Helper.GetGearReward(1, 1, 0), "treasure");
        Helper.SaveGift(TypeGift.Nut, Helper.GetNutReward(1, 1, 0), "treasure");
        Assert.True(Helper.IsShowNotiUpgradeShip());

        // The price of the aircraft's upgrade is taken out again, so what is left of the same win
        // must also pay for the wing gun.
        User.AddCoin(-Helper.GetPriceUpgrade(1, 0), "test");
        Assert.True(Helper.IsShowNotiUpgradeAE(isLeft: true));
    }

    [Fact]
    public void AReplayPaysATenthRoundedToEven()
    {
        (Manager.rewardCompletelevel.coinBase, Manager.rewardCompletelevel.coinBonus) = (105, 10);

        // The base of 105 plus two bonuses of 10 makes 125. A tenth of that is 12.5, which rounds
        // to the even 12 and not to 13.
        Assert.Equal((125, 12), (Helper.GetCoinReward(1, 3, 0), Helper.GetCoinReward(2, 3, 0)));
    }

    [Fact]
    public void ChestsKeepTheirOdds()
    {
        var rare = Roll(Helper.RandomGiftRareOne);
        AssertShare(25, rare, gift => gift is { typeGift: TypeGift.Bomb, quantity: 2 });
        AssertShare(
            44,
            rare,
            gift =>
                gift is { typeGift: TypeGift.MaterialGear or TypeGift.Nut or TypeGift.Gas, quantity: >= 5 and <= 15 }
        );

        var epic = Roll(Helper.RandomGiftEpicOne);
        AssertShare(5, epic, gift => gift is { typeGift: TypeGift.Diamond, quantity: >= 10 and <= 20 });
        AssertShare(25, epic, gift => gift is { typeGift: TypeGift.Shield, quantity: 5 });
    }

    [Fact]
    public void OnlyALevelsFirstBoxIsSureToHoldADevice()
    {
        int level = Manager.dataPlayer.listLevelHaveBoxDevice[3];
        var first = Roll(() =>
        {
            // Opening a box uses up the flag, so it has to be set again before each roll.
            SaveData.SetFistOpenBoxDevice(level, true);
            return Helper.RandomBoxDevice(level);
        });
        Assert.All(first, gift => Assert.StartsWith("Device_", gift.typeGift.ToString()));

        // The last of the rolls above has used up the flag, so these are drawn with the ordinary
        // odds.
        var later = Roll(() => Helper.RandomBoxDevice(level));
        AssertShare(26, later, gift => gift.typeGift.ToString().StartsWith("Device_"));
        AssertShare(25, later, gift => gift.typeGift.ToString().StartsWith("Frag_"));
        Assert.Equal(12 + 9 + 4, later.DistinctBy(gift => gift.typeGift).Count());
    }

    [Fact]
    public void EveryGiftCodeIsBookedUnlessItMustBeDrawnFirst()
    {
        // The kinds are booked one after another into the same save, and those that leave it
        // unchanged are collected.
        var unbooked = Enum.GetValues<GiftCodeType>().Where(kind => !Changes(() => Helper.SaveGift(kind, 1))).ToList();

        // The first wing gun is owned from the start.
        Assert.Equal(
            [
                GiftCodeType.NONE,
                GiftCodeType.AE_SIX_GUN,
                GiftCodeType.EVOLUTION_CARD_SHIP,
                GiftCodeType.EVOLUTION_CARD_MINISHIP,
                GiftCodeType.DEVICES_BLUE,
                GiftCodeType.DEVICES_YELLOW,
                GiftCodeType.MATERIAL,
            ],
            unbooked
        );
    }

    [Fact]
    public void AGiftAddsToTheItemThatItsPopupShows()
    {
        foreach (var kind in Enum.GetValues<GiftCodeType>())
        {
            var item = Helper.GetTypeItem(kind);
            int before = Held(item);
            Helper.SaveGift(kind, 3);
            // A kind whose item still shows nothing has no counter to compare and is skipped. The
            // kind is part of both tuples so that a failure names it.
            if (Held(item) > 0)
                Assert.Equal((kind, before + 3), (kind, Held(item)));
        }

        // Aircraft fragments are counted per aircraft, so an item found in the aircraft table is
        // looked up by its row. Other items go through the general counter.
        static int Held(TypeTitleInfo item) =>
            Manager.dataLevelPlayer.listPlayerData.FindIndex(row => row.typeInfoFragmentShip == item) is >= 0 and var id
                ? User.GetFragment((TypeAircraft)id)
                : Helper.GetQuantityItem(item);
    }

    [Fact]
    public void LevelRewardsGiveDevicesSinglyAndGiftCodesByTheirQuantity()
    {
        var inventory = User.profileDevice;
        // For a level reward of a device or a device fragment the quantity is ignored: 5 wings
        // give one and 7 armour fragments give one. Aircraft fragments do follow it, and so does
        // the gift code, which gives three guns.
        Helper.SaveGift(TypeGift.Device_Wing_3, 5, "treasure");
        Helper.SaveGift(TypeGift.Frag_Blue_Platium_Armor_2, 7, "treasure");
        Helper.SaveGift(TypeGift.Frag_Swallow, 4, "treasure");
        Helper.SaveGift(GiftCodeType.DEVICE_STEEL2_GUN, 3);

        Assert.Equal([3], inventory.listDeviceWingsOwned.Select(device => device.id));
        Assert.Equal([6, 6, 6], inventory.listDeviceGunsOwned.Select(device => device.id));
        Assert.Equal(1, inventory.GetFragmentDevice(CatalogDevices.Armor, 5));
        Assert.Equal(4, User.GetFragment(TypeAircraft.SwallowAircraft));
        Assert.False(Changes(() => Helper.SaveGift(TypeGift.Epic, 1, "treasure")));
    }

    private static bool Changes(Action action)
    {
        // The values are copied into a list at once. A lazy sequence would be read after the
        // action and would then equal the second snapshot.
        static List<object?> Snapshot() => [.. Saves.Record.Keys.Select(Saves.Record.Find)];

        var before = Snapshot();
        action();
        return !before.SequenceEqual(Snapshot());
    }

    private static List<Gift> Roll(Func<Gift> roll) => [.. Enumerable.Range(0, Rolls).Select(_ => roll())];

    /// <summary>
    /// Both the expected and the measured share are in percent, so the tolerance is one percentage
    /// point either way.
    /// </summary>
    private static void AssertShare(int percent, List<Gift> gifts, Func<Gift, bool> kind) =>
        Assert.Equal(percent, 100.0 * gifts.Count(kind) / gifts.Count, tolerance: 1);
}
