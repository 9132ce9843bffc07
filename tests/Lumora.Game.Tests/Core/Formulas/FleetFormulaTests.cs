/*
 * Checks the formulas for attack, health, prices, level caps and rarities of aircraft, companions,
 * satellites and devices. A test first writes levels and rarities to the save, then compares the
 * helper's result with a sum built from the data tables, so most expectations follow the tables
 * when these are retuned. The price test puts its own small tables in place, because its rows hold
 * finished numbers.
 */
using Lumora.Game.Tests.Data;

namespace Lumora.Game.Tests.Core.Formulas;

public sealed class FleetFormulaTests : SaveTest
{
    private const int Linnet = (int)TypeAircraft.LinnetAircraft;

    private static ListPlayerData Fleet => Manager.dataLevelPlayer;

    [Fact]
    public void EveryUpgradeOfEveryAircraftCostsMoreAndGivesMore()
    {
        for (int id = 0; id < User.totalShip; id++)
        {
            // Rarity raises the level cap, so a high one lets the loop below cover more levels.
            User.SetCurrentRareShip(id, (int)TypeRare.Red);
            Assert.False(Helper.IsEvolveMax(id));
            // The loop stops one short of the cap, because AssertRises also reads the level after
            // the given one.
            for (int level = 1; level < Helper.GetMaxLevelShip(id); level++)
            {
                AssertRises(at => Helper.GetATk(at, id), level);
                AssertRises(at => Helper.GetHP(at, id), level);
                AssertRises(at => Helper.GetPriceUpgrade(at, id), level);
                AssertRises(Helper.GetMaterialUpgrade, level);
                AssertRises(at => Helper.GetDiamondUpgrade(at, id), level);
                Assert.InRange(Helper.GetAOE(level, id), 1, Helper.GetMaxAOE(id));
            }
        }
    }

    [Fact]
    public void EvolvingAddsTheBonusOfEachRarityAboveTheBase()
    {
        var row = Fleet.listPlayerData[Linnet];
        // Level n uses entry n - 1, so Length + 1 is the first level past the table. It takes the
        // last entry plus one bonus.
        int pastTable = row.atk.Length + 1;
        int unevolved = row.atk[^1] + Fleet.indexBonusEvole;
        Assert.Equal(unevolved, Helper.GetATk(pastTable, Linnet));

        User.SetCurrentRareShip(Linnet, (int)TypeRare.Purple);

        var steps = Fleet.listMaterialEvolveRare;
        // Green, the base, adds nothing. Purple is the second step above it, so the bonuses of
        // steps 1 and 2 add up, the cap grows by 10 for each step, and the fragments asked for are
        // those of step 3.
        Assert.Equal(unevolved + steps[1].indexBonus + steps[2].indexBonus, Helper.GetATk(pastTable, Linnet));
        Assert.Equal(row.maxLevel + 20, Helper.GetMaxLevelShip(-1));
        Assert.Equal(steps[3].fragmentShip, Helper.GetFragmentEvolve(Linnet));
    }

    [Fact]
    public void CompanionsGrowFromTheirSecondLevelAndWithEachEvolution()
    {
        const int laserRod = (int)TypeAE.LaserRod;
        var gun = Manager.listAEData.aeData[laserRod];
        Assert.Equal(gun.atkStart, Helper.GetATkAE(laserRod));

        int evolved = (int)gun.typeRare + 1;
        SaveData.SetCurrentLevelAE(laserRod, 4);
        User.SetCurrentRareAE(laserRod, evolved);

        Assert.Equal(
            gun.atkStart + 3 * gun.atkUP + Manager.listAEData.infoEvolve[evolved].pointBonus,
            Helper.GetATkAE(laserRod)
        );
    }

    [Theory]
    [InlineData(TypeAircraft.SwallowAircraft, true)]
    [InlineData(TypeAircraft.EagleAircraft, false)]
    public void TheEvolutionPopupAddsUpTheLoadout(TypeAircraft aircraft, bool countsPassive)
    {
        int id = (int)aircraft;
        User.AddAircraft(aircraft);
        SaveData.SetCurrentLevelSkillPassiveShip(id, TypeSkillPassive.HealthUp, 2);
        SaveData.SaveCurrentLevelSatellite(0, 3);
        User.SetCurrentRareSatellite(0, (int)TypeRare.Blue);
        User.SaveCurrentSatelliteSelect(0);
        User.profileDevice.SaveHpBonus(7);

        var passive = Manager.GetInfoPassiveSkill(TypeSkillPassive.HealthUp);
        // Level 3 is two above the first, and each of those levels adds one health.
        int satellite = Manager.satelliteData.listDataSatellite[0].hpsUpForShip + 2;
        // A passive skill at level 2 gives its start value plus one bonus, and just one of the two
        // aircraft counts it. The satellite goes into the loadout's sum without its evolution
        // bonus, which GetHpSatellite does include.
        float expected =
            Helper.GetHP(1, id) + satellite + 7 + (countsPassive ? passive.indexStart + passive.indexBonus : 0);
        Assert.Equal(expected, Helper.GetHPReal(1, id));
        Assert.Equal(satellite + Manager.satelliteData.infoEvolve[1].pointBonus, Helper.GetHpSatellite(0));
    }

    /// <summary>
    /// Each rarity stands for ten levels above the cap: an excess of 10 is still Blue and 11 is
    /// already Purple. An excess of zero or less stays Green, and a huge one stops at Red.
    /// </summary>
    [Theory]
    [InlineData(-5, TypeRare.Green)]
    [InlineData(0, TypeRare.Green)]
    [InlineData(10, TypeRare.Blue)]
    [InlineData(11, TypeRare.Purple)]
    [InlineData(500, TypeRare.Red)]
    public void ALevelAboveTheCapImpliesARarity(int excess, TypeRare rare)
    {
        int level = Fleet.listPlayerData[Linnet].maxLevel + excess;
        SaveData.SetCurrentLevelUpgradeShip(Linnet, level);
        // Aircraft 1 has an expanded cap in the old form of the save. After the conversion its new
        // cap must equal the old one.
        User.SetNumberExpandLvlUpgradeShip(1, 2);

        Helper.CheckOldDataEvolveShip();

        Assert.Equal((int)rare, Helper.GetRareOldVersion(Linnet, level));
        Assert.Equal((int)rare, User.GetCurrentRareShip(Linnet));
        Assert.Equal(Helper.GetMaxLevelShipOld(1), Helper.GetMaxLevelShip(1));
    }

    /// <summary>
    /// Each price is multiplied by 1.5 and cut to a whole number. Level 2 takes 101 from the table:
    /// 151.5 gives 151. Level 3 is one past it: (101 + 10) × 1.5 = 166.5 gives 166. Level 5 opens a
    /// segment at 200 and costs 300. Level 9 is one past the segment at 8: (400 + 10) × 1.5 = 615.
    /// Level 12, where the last segment begins, costs 0 and not 999.
    /// </summary>
    [Theory]
    [InlineData(2, 151)]
    [InlineData(3, 166)]
    [InlineData(5, 300)]
    [InlineData(8, 600)]
    [InlineData(9, 615)]
    [InlineData(12, 0)]
    public void PricesComeFromTheTableThenFromItsSegments(int level, int coins)
    {
        Fleet.materialUpgrade.coinUpgrade = [50, 101];
        Fleet.listCoinUpgradeEvole =
        [
            [5, 200],
            [8, 400],
            [12, 999],
        ];
        Fleet.coinBonusEvole = 10;
        ServerConfigManager.Instance.Config.genaralConfig.ratio1 = 1.5f;

        Assert.Equal(coins, Helper.GetPriceUpgrade(level, Linnet));
    }

    [Fact]
    public void SkillPricesStartAtLevelZeroAndRiseByTenPastTheirTable()
    {
        // Here level 0 reads the first entry, unlike the aircraft tables, which start at level 1.
        int[] prices = Fleet.coinUpgradePassiveSkill.coinUpgrade;
        Assert.Equal(
            [.. prices, prices[^1] + 10, prices[^1] + 20],
            Enumerable.Range(0, prices.Length + 2).Select(level => Helper.GetPriceUpgrade(level))
        );
    }

    /// <summary>
    /// A tier need not change all three figures: VIP_2 lowers both prices but leaves the energy
    /// purchases at 3.
    /// </summary>
    [Theory]
    [InlineData(TypeVip.VIP_1, 50, 25, 3)]
    [InlineData(TypeVip.VIP_2, 47, 22, 3)]
    [InlineData(TypeVip.VIP_3, 47, 19, 5)]
    [InlineData(TypeVip.VIP_5, 45, 19, 7)]
    [InlineData(TypeVip.VIP_8, 40, 19, 15)]
    public void VipTiersLowerPricesAndRaiseLimits(TypeVip tier, int chest, int powerUp, int energyPurchases)
    {
        User.SetTypeVip(tier);

        Assert.Equal(
            (chest, powerUp, energyPurchases),
            (Helper.GetPriceChest(50), Helper.GetPricePowup(25), Helper.GetMaxPurchaseEnergy())
        );
    }

    [Fact]
    public void ADevicesIndexFindsItInTheInventorysCounters()
    {
        SaveData.SetNumberTypeDeviceWing(id: 5, star: 2, level: 7, rare: 1, count: 9);

        int[] counts = User.profileDevice.listCountDeviceWing;
        // The arguments run rarity, star, level, id, which is not the order used by the setter
        // above.
        Assert.Equal(9, counts[Helper.GetIndexDevice(1, 2, 7, 5)]);
        Assert.Equal(2750, Helper.GetIndexDevice(0, 0, 10, 0));
    }

    /// <summary>
    /// The value must also be above zero, so a missing entry that reads as 0 fails even when the
    /// next level is higher.
    /// </summary>
    private static void AssertRises(Func<int, int> value, int level) =>
        Assert.True(
            value(level) > 0 && value(level + 1) > value(level),
            $"{value(level)} at level {level} is followed by {value(level + 1)}."
        );
}
