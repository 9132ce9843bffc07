namespace Lumora.Game.Core;

// What the hangar charges for the level after the current one, and the equipment's counters. Nothing here spends.
public static partial class Helper
{
    // What paying in diamonds is worth.
    private const int CoinsPerMaterial = 100;
    private const int CoinsPerDiamond = 500;

    private const int LevelsBoughtAtOnce = 5;
    private const int SkillPriceStep = 10;
    private const int SatelliteCoinStep = 1000;
    private const int SatelliteGasStep = 10;

    private static ListPlayerData Fleet => Manager.dataLevelPlayer;

    /// <summary>The coins for an aircraft's next level.</summary>
    public static int GetPriceUpgrade(int _currentLevel, int idShip)
    {
        int coins = LevelPrice(
            _currentLevel,
            Fleet.materialUpgrade.coinUpgrade,
            Fleet.listCoinUpgradeEvole,
            Fleet.coinBonusEvole
        );
        float ratio = ServerConfigManager.Instance.Config.genaralConfig.ratio1;
        return (int)(ratio * coins * Fleet.listPlayerData[idShip].coefficientCoinUpgrade);
    }

    /// <summary>The gear for an aircraft's next level.</summary>
    public static int GetMaterialUpgrade(int _currentLevel) =>
        LevelPrice(
            _currentLevel,
            Fleet.materialUpgrade.numberGearUpgrade,
            Fleet.listGearUpgradeEvole,
            Fleet.materialBonusEvole
        );

    /// <summary>The diamonds for an aircraft's next five levels at once.</summary>
    public static int GetDiamondUpgrade(int _currentLevel, int idShip)
    {
        var levels = Enumerable.Range(_currentLevel, LevelsBoughtAtOnce);
        return InDiamonds(levels.Sum(level => GetPriceUpgrade(level, idShip)), levels.Sum(GetMaterialUpgrade));
    }

    /// <param name="lvl">The satellite's level less one.</param>
    public static int GetCoinUpgradeSatellite(int lvl) =>
        Manager.satelliteData.upgradeData.coinsUpgarde + SatelliteCoinStep * lvl;

    /// <inheritdoc cref="GetCoinUpgradeSatellite"/>
    public static int GetMaterialUpgradeSatellite(int lvl) =>
        Manager.satelliteData.upgradeData.gasMaterial + SatelliteGasStep * lvl;

    /// <inheritdoc cref="GetCoinUpgradeSatellite"/>
    public static int GetDiamondUpgradeSatellite(int lvl) =>
        InDiamonds(GetCoinUpgradeSatellite(lvl), GetMaterialUpgradeSatellite(lvl));

    /// <summary>The price of a passive skill's next level.</summary>
    public static int GetPriceUpgrade(int _currentLevel) =>
        AtLevel(Fleet.coinUpgradePassiveSkill.coinUpgrade, _currentLevel + 1, SkillPriceStep);

    /// <summary>The soul medals that raise an active skill to a level.</summary>
    public static int GetPriceUpgradeActiveSkill(int _currentLevel) =>
        AtLevel(Fleet.medalSkillUpgradeActiveSkill, _currentLevel + 1, SkillPriceStep);

    /// <summary>The rarity that an aircraft needs before its active skill can reach a level.</summary>
    public static TypeRare GetRareRequiredUpgradeActiveSkill(int _currentLevel) =>
        (TypeRare)Math.Min(_currentLevel, (int)TypeRare.Red);

    public static void ResetPercentLuckyCombine(int typeDevice, int rare) =>
        SaveData.SetPercentLuckyCombine(typeDevice, rare, 0);

    /// <summary>Adds the luck that a failed combination earns.</summary>
    public static void AddPercentLuckyCombine(int typeDevice, int rare)
    {
        int gain = Assets.Load<DataCombineConfig>().listPercentLuckyCombine[rare];
        SaveData.SetPercentLuckyCombine(typeDevice, rare, SaveData.GetPercentLuckyCombine(typeDevice, rare) + gain);
    }

    /// <summary>A device's place in the inventory's counters, best first; one past the end if there is no such device.</summary>
    public static int GetIndexDevice(int _rare, int _star, int _lvl, int _id)
    {
        const int ids = ProfileDevice.countDevices;
        const int rares = ProfileDevice.countRares;
        const int stars = ProfileDevice.maxStar;
        const int levels = ProfileDevice.maxLevel;
        return (_id, _rare, _star, _lvl) is (>= 0 and < ids, >= 0 and < rares, >= 1 and <= stars, >= 1 and <= levels)
            ? ((_id * rares + _rare) * stars + (stars - _star)) * levels + (levels - _lvl)
            : ids * rares * stars * levels;
    }

    private static int InDiamonds(int coins, int materials) => (coins + materials * CoinsPerMaterial) / CoinsPerDiamond;

    /// <summary>Reads a table that starts at level 1 and rises by a fixed step past its end.</summary>
    private static int AtLevel(int[] table, int level, int step) =>
        level <= table.Length ? table[level - 1] : table[^1] + step * (level - table.Length);

    private static int LevelPrice(int level, int[] table, List<List<int>> segments, int step)
    {
        if (level <= table.Length || level < segments[0][0])
            return AtLevel(table, level, step);

        // The last segment only ends the one before it.
        for (int i = 0; i + 1 < segments.Count; i++)
        {
            if (level < segments[i + 1][0])
                return segments[i][1] + step * (level - segments[i][0]);
        }
        return 0;
    }
}
