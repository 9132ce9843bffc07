using System.Globalization;

namespace Lumora.Game.Hangar.Aircraft;

// The read-outs of the browsed aircraft: name, rarity, level, prices, gear, stats and the next level's gains.
public sealed partial class AircraftSelectPanel
{
    /// <summary>Aircraft whose passive attack skill counts in the attack shown.</summary>
    private static readonly TypeAircraft[] AttackPassive =
    [
        TypeAircraft.PH90,
        TypeAircraft.DarkBatAircraft,
        TypeAircraft.Tr15,
        TypeAircraft.H370,
        TypeAircraft.NT07,
        TypeAircraft.Dragonfly,
        TypeAircraft.Parrot,
    ];

    /// <summary>Aircraft whose passive health skills count in the hit points shown.</summary>
    private static readonly TypeAircraft[] HealthPassive =
    [
        TypeAircraft.LinnetAircraft,
        TypeAircraft.LarkAircraft,
        TypeAircraft.SwallowAircraft,
        TypeAircraft.EagleAircraft,
        TypeAircraft.DarkBatAircraft,
        TypeAircraft.Tr15,
        TypeAircraft.Parrot,
    ];

    /// <summary>What the player holds, beside the prices: the lobby's own counters are hidden here.</summary>
    public required Text txtCoinOwned;
    public required Text txtDiamondOwned;

    /// <summary>Refreshes every read-out, when the aircraft is the browsed one and the panel is shown.</summary>
    public override void SetInfoShip(int index)
    {
        if (!isShow || index != BrowsedId)
            return;
        var row = Manager.dataLevelPlayer.listPlayerData[index];
        bool isOwned = SaveData.GetCurrentLevelShipUpgrade(index) > 0;
        int max = Helper.GetMaxLevelShip(index);
        int level = LevelShown(index);
        currentLevel = level;

        txtNameAircraft.Key = row.name;
        txtRare.Key = Manager.dataUI.strRank[User.GetCurrentRareShip(index)];
        txtCurrentLevel.Show("lb_lvl_", string.Create(CultureInfo.InvariantCulture, $"{level}/{max}"));
        string coins = Number(Helper.GetPriceUpgrade(level, index));
        txtCoinUpgrade.Value = coins;
        txtCoinUpgradeLock?.Value = coins;
        txtCoinUnlock?.Show(UnlockCondition(row.modeUnlock), row.levelUnlock);
        string diamonds = Number(Helper.GetDiamondUpgrade(level, index));
        txtDiamondUpgrade?.Value = diamonds;
        txtDiamondUpgradeLock?.Value = diamonds;
        SetMaterial(index, User.GetMaterialGear(), Helper.GetMaterialUpgrade(level));
        SetAttributeForShip(index);
        SetGains(index, level, max);
        LockUpgrade(!isOwned);
        SetBuyNow(index, isOwned);
        SetBtnUnequip(!isOwned, index, User.GetCurrentPlayerSelect());
        SetPvpShop(index, isOwned);
        // An aircraft won before its flight model is in the game keeps its levels, but the Linnet flies meanwhile.
        if (!IngameData.CanFly((TypeAircraft)index))
            btnEquip.Node.SetActive(false);
        SetAniBtnUpgrade(IsEnoughConditionUpgrade(index));
        SetUpgradeMax(level >= max, index);
        SetTryAndSkin(index, isOwned);
        SetWallet();
    }

    private void SetWallet()
    {
        txtCoinOwned.Value = Number(User.GetCoin());
        txtDiamondOwned.Value = Number(User.GetDiamond());
    }

    /// <summary>The attack, hit points and lines of fire, with the satellite, the equipment and the passives.</summary>
    public void SetAttributeForShip(int idShip)
    {
        SetSkills(idShip);
        int level = LevelShown(idShip);
        float attack = Attack(idShip, level);
        float health = Health(idShip, level);
        txtAtk.Value = Number(attack);
        txtHP.Value = Number(health);
        txtAoe.Value = Number(Helper.GetAOE(level, idShip));

        int max = Helper.GetMaxLevelShip(idShip);
        imgAtkBar.Fill = Share(attack, Attack(idShip, max));
        imgHPBar.Fill = Share(health, Health(idShip, max));
        imgAoeBar.Fill = Share(Helper.GetAOE(level, idShip), Helper.GetMaxAOE(idShip));
    }

    private void SetGains(int idShip, int level, int max)
    {
        var row = Manager.dataLevelPlayer.listPlayerData[idShip];
        int bonus = Manager.dataLevelPlayer.indexBonusEvole;
        bool isMax = level >= max;
        int attackGain = isMax ? 0 : Gain(row.atk, level, bonus);
        int healthGain = isMax ? 0 : Gain(row.hp, level, bonus);
        int linesGain = isMax ? 0 : Gain(row.aoe, level, 0);
        ShowGain(objUpATK, txtAtkUp, attackGain);
        ShowGain(objUpHP, txtHPUp, healthGain);
        ShowGain(objUpAOE, txtAoeUp, linesGain);

        float attack = Attack(idShip, level);
        float health = Health(idShip, level);
        imgAtkBarUp.Fill = Share(attack + attackGain, Attack(idShip, max));
        imgHPBarUp.Fill = Share(health + healthGain, Health(idShip, max));
    }

    /// <summary>What the next level adds: a step of the table while there is one, past it the evolved step.</summary>
    private static int Gain(int[] byLevel, int level, int pastTable) =>
        level < byLevel.Length ? byLevel[level] - byLevel[level - 1] : pastTable;

    private static void ShowGain(Node arrow, Text text, int gain)
    {
        arrow.SetActive(gain > 0);
        text.Value = gain > 0 ? "+" + Number(gain) : "";
    }

    private static float Attack(int idShip, int level)
    {
        float passive = AttackPassive.Contains((TypeAircraft)idShip)
            ? Helper.PassiveValue(idShip, TypeSkillPassive.ATK)
            : 0;
        return Helper.GetATk(level, idShip)
            + SatelliteBonus(static row => row.atksUpForShip)
            + User.profileDevice.GetAtkBonusDevices()
            + passive;
    }

    private static float Health(int idShip, int level)
    {
        float passive = HealthPassive.Contains((TypeAircraft)idShip)
            ? Helper.PassiveValue(idShip, TypeSkillPassive.HealthUp)
                + Helper.PassiveValue(idShip, TypeSkillPassive.Tough)
            : 0;
        return Helper.GetHP(level, idShip)
            + SatelliteBonus(static row => row.hpsUpForShip)
            + User.profileDevice.GetHpBonusDevices()
            + passive;
    }

    /// <summary>The selected satellite's bonus for the aircraft, which grows by one a level.</summary>
    private static int SatelliteBonus(Func<DataSatellite, int> stat)
    {
        int satellite = User.GetCurrentSatelliteSelect();
        if (satellite < 0)
            return 0;
        int level = Math.Max(1, SaveData.GetCurrentLevelSatellite(satellite));
        return stat(Manager.satelliteData.listDataSatellite[satellite]) + level - 1;
    }

    private static string UnlockCondition(TypeMode mode) =>
        mode switch
        {
            TypeMode.Easy => "lb_unlock_air",
            TypeMode.Normal => "lb_unlock_air_1",
            _ => "lb_unlock_heroic",
        };

    /// <summary>A level of 0 means not owned, and is shown and priced as level 1.</summary>
    private static int LevelShown(int idShip) => Math.Max(1, SaveData.GetCurrentLevelShipUpgrade(idShip));

    private static float Share(float value, float whole) => whole <= 0 ? 1 : Math.Clamp(value / whole, 0, 1);

    /// <summary>A balance, price or count, exactly: a float would round one past 16,777,216.</summary>
    private static string Number(int value) => Helper.Amount(value);

    /// <summary>A stat, which is a float, to the nearest whole number.</summary>
    private static string Number(float value) => value.ToString("#,0", CultureInfo.InvariantCulture);
}
