using Lumora.Game.Hangar.Evolution;

namespace Lumora.Game.Hangar.Panels;

/// <summary>
/// What differs between the wing guns, the support ships and the satellites in the hangar: where their levels,
/// rarities and cards are kept, what a level costs and in which material, and how each one is won. The panels and
/// their cells read a kind and share everything else.
/// </summary>
public sealed class CompanionKind
{
    // What paying a level in diamonds is worth.
    private const int CoinsPerDiamond = 500;
    private const int CoinsPerMaterial = 100;
    private const int SatelliteCoinsPerDiamond = 200;

    public required TypeEvolve evolve { get; init; }
    public required Func<CompanionTable> table { get; init; }
    public required Func<int, CompanionData> row { get; init; }
    public required Func<int> count { get; init; }
    public required Func<int, int> level { get; init; }
    public required Action<int, int> saveLevel { get; init; }
    public required Func<int, int> rarity { get; init; }
    public required Func<int, int> fragments { get; init; }

    /// <summary>Adds cards, or takes them with a negative count.</summary>
    public required Action<int, int> addFragments { get; init; }

    /// <summary>Saves the rarity that an evolution reaches.</summary>
    public required Action<int, int> saveRarity { get; init; }

    /// <summary>The analytics source of the diamonds that an evolution spends.</summary>
    public required string evolveTag { get; init; }

    /// <summary>Coins, material and diamonds for the level after <c>L</c>, where <c>L</c> is at least 1.</summary>
    public required Func<int, int> coins { get; init; }
    public required Func<int, int> material { get; init; }
    public required Func<int, int> diamonds { get; init; }
    public required Func<int> materialOwned { get; init; }
    public required Action<int> spendMaterial { get; init; }
    public required TypeNotEnough materialShortage { get; init; }

    /// <summary>The analytics source of a level bought.</summary>
    public required string upgradeTag { get; init; }

    /// <summary>The name key is this followed by the id plus <see cref="nameOffset"/>.</summary>
    public required string namePrefix { get; init; }
    public int nameOffset { get; init; }

    /// <summary>Won elsewhere while locked: the panel shows a hint, whose key is this followed by the id.</summary>
    public required string freePrefix { get; init; }
    public required int[] freeIds { get; init; }

    public required Func<int, int> attack { get; init; }

    /// <summary>The hit points it lends the aircraft; none for a kind without.</summary>
    public Func<int, int>? health { get; init; }

    /// <summary>The wing guns' and the support ships' pictures in the hangar's cells and popups.</summary>
    public required string[] pictures { get; init; }

    public int Cap(int id) => Helper.GetLevelMaxPlayer(rarity(id));

    /// <summary>The saved level, shown and priced as 1 while not owned.</summary>
    public int Shown(int id) => Math.Max(1, level(id));

    public bool IsOwned(int id) => level(id) > 0;

    /// <summary>True while a higher rarity is left to evolve into.</summary>
    public bool CanEvolve(int id) => rarity(id) < (int)TypeRare.Orange;

    /// <summary>The cards that the next evolution takes.</summary>
    public int CardsToEvolve(int id) => table().infoEvolve[rarity(id) + 1].fragmentRequire;

    public string Name(int id) =>
        namePrefix + (id + nameOffset).ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static CompanionKind WingGun { get; } =
        new()
        {
            evolve = TypeEvolve.EVOLVE_AE,
            table = () => Manager.listAEData,
            row = id => Manager.listAEData.aeData[id],
            count = () => Manager.listAEData.aeData.Count,
            level = SaveData.GetCurrentLevelAE,
            saveLevel = SaveData.SetCurrentLevelAE,
            rarity = id => User.GetCurrentRareAE(id),
            fragments = id => User.GetFragmentAE(id),
            addFragments = (id, count) => User.AddFragmentAE(id, count),
            saveRarity = (id, rare) => User.SetCurrentRareAE(id, rare),
            evolveTag = Online.Tracking.Analytics.EVOLE_AE,
            coins = level => Scaled(Manager.listAEData.infoUpgrade.coinUpgrade * level, Ratios.ratio3),
            material = level => Scaled(Manager.listAEData.infoUpgrade.materialNutUpgrade * level, Ratios.ratio3),
            diamonds = level => InDiamonds(Manager.listAEData.infoUpgrade, level, Ratios.ratio3),
            materialOwned = () => User.GetNut(),
            spendMaterial = amount => User.AddNut(-amount),
            materialShortage = TypeNotEnough.Nut,
            upgradeTag = Online.Tracking.Analytics.UP_AE,
            namePrefix = "tit_name_AE_",
            nameOffset = 1,
            freePrefix = "btn_Free_AE_",
            freeIds = [(int)TypeAE.SixGun, (int)TypeAE.LaserRod],
            attack = Helper.GetATkAE,
            pictures = ["six-gun", "grenade-launcher", "burst-gun", "laser-rod", "ae1", "ae2"],
        };

    public static CompanionKind SupportShip { get; } =
        new()
        {
            evolve = TypeEvolve.EVOLVE_SE,
            table = () => Manager.listSEData,
            row = id => Manager.listSEData.listSEData[id],
            count = () => Manager.listSEData.listSEData.Count,
            level = SaveData.GetCurrentLevelSE,
            saveLevel = SaveData.SetCurrentLevelSE,
            rarity = id => User.GetCurrentRareSE(id),
            fragments = id => User.GetFragmentSE(id),
            addFragments = (id, count) => User.AddFragmentSE(id, count),
            saveRarity = (id, rare) => User.SetCurrentRareSE(id, rare),
            evolveTag = Online.Tracking.Analytics.EVOLE_SE,
            coins = level => Scaled(Manager.listSEData.infoUpgrade.coinUpgrade * level, Ratios.ratio4),
            material = level => Scaled(Manager.listSEData.infoUpgrade.materialNutUpgrade * level, Ratios.ratio4),
            diamonds = level => InDiamonds(Manager.listSEData.infoUpgrade, level, Ratios.ratio4),
            materialOwned = () => User.GetNut(),
            spendMaterial = amount => User.AddNut(-amount),
            materialShortage = TypeNotEnough.Nut,
            upgradeTag = Online.Tracking.Analytics.UP_SE,
            namePrefix = "tit_name_SE_",
            freePrefix = "btn_Free_SE_",
            freeIds = [(int)TypeSE.Fly, (int)TypeSE.Butterfly],
            attack = Helper.GetATkSE,
            pictures = ["fly", "mosquito", "bee", "butterfly", "se1"],
        };

    /// <summary>Satellite levels step by fixed amounts, with no server ratio.</summary>
    public static CompanionKind Satellite { get; } =
        new()
        {
            evolve = TypeEvolve.EVOLVE_SATELLITE,
            table = () => Manager.satelliteData,
            row = id => Manager.satelliteData.listDataSatellite[id],
            count = () => Manager.satelliteData.listDataSatellite.Count,
            level = SaveData.GetCurrentLevelSatellite,
            saveLevel = SaveData.SaveCurrentLevelSatellite,
            rarity = id => User.GetCurrentRareSatellite(id),
            fragments = id => User.GetFragmentSatellite(id),
            addFragments = (id, count) => User.AddFragmentSatellte(id, count),
            saveRarity = (id, rare) => User.SetCurrentRareSatellite(id, rare),
            evolveTag = Online.Tracking.Analytics.EVOLE_Satellite,
            coins = level => Helper.GetCoinUpgradeSatellite(level - 1),
            material = level => Helper.GetMaterialUpgradeSatellite(level - 1),
            diamonds = level => Math.Max(1, Helper.GetCoinUpgradeSatellite(level - 1) / SatelliteCoinsPerDiamond),
            materialOwned = () => User.GetGas(),
            spendMaterial = amount => User.AddGas(-amount),
            materialShortage = TypeNotEnough.Gas,
            upgradeTag = Online.Tracking.Analytics.UP_SATELLITE,
            namePrefix = "tit_name_Satellite_",
            freePrefix = "btn_Free_Satellite_",
            freeIds = [(int)TypeSatellite.Beetle],
            attack = Helper.GetATkSatellite,
            health = Helper.GetHpSatellite,
            pictures = ["laser-ingot", "doran-shield", "flashlight", "beetle", "vt1"],
        };

    /// <summary>The kind that an evolution of a unit other than an aircraft concerns.</summary>
    public static CompanionKind Of(TypeEvolve evolve) =>
        evolve switch
        {
            TypeEvolve.EVOLVE_AE => WingGun,
            TypeEvolve.EVOLVE_SE => SupportShip,
            _ => Satellite,
        };

    private static Data.Server.GenaralConfig Ratios => ServerConfigManager.Instance.Config.genaralConfig;

    /// <summary>The coins and the material of a level in diamonds; never nothing, or a level would be free.</summary>
    private static int InDiamonds(InfoUpgrade price, int level, float ratio) =>
        Math.Max(
            1,
            (
                Scaled(price.coinUpgrade * level, ratio)
                + CoinsPerMaterial * Scaled(price.materialNutUpgrade * level, ratio)
            ) / CoinsPerDiamond
        );

    /// <summary>An integer price times a ratio in single precision, truncated toward zero.</summary>
    private static int Scaled(int price, float ratio) => (int)((float)price * ratio);
}
