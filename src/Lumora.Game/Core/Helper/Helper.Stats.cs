namespace Lumora.Game.Core;

// The attack and hit points of the fleet, from the tables, the saved levels and the evolved rarities.
public static partial class Helper
{
    /// <summary>An aircraft's attack at a level, with its evolutions.</summary>
    public static int GetATk(int _currentLvl, int _idship) =>
        ShipStat(Fleet.listPlayerData[_idship].atk, _currentLvl, _idship);

    /// <summary>An aircraft's hit points at a level, with its evolutions.</summary>
    public static int GetHP(int _currentLvl, int _idship) =>
        ShipStat(Fleet.listPlayerData[_idship].hp, _currentLvl, _idship);

    /// <summary>What evolving from one rarity to another adds to an aircraft's attack and to its hit points.</summary>
    public static int GetIndexEvolveBonus(int baseRare, int currentRare) =>
        SumOfEvolutions(Fleet.listMaterialEvolveRare, baseRare, currentRare, static row => row.indexBonus);

    /// <summary>An aircraft's lines of fire at a level.</summary>
    public static int GetAOE(int _currentLvl, int _idship) =>
        AtLevel(Fleet.listPlayerData[_idship].aoe, _currentLvl, step: 0);

    public static int GetMaxAOE(int idShip) => Fleet.listPlayerData[idShip].aoe[^1];

    public static float ATKSkillPassive(int idShip) => PassiveValue(idShip, TypeSkillPassive.ATK);

    public static float HPSkillPassive(int idShip) => PassiveValue(idShip, TypeSkillPassive.HealthUp);

    /// <summary>The attack that the evolution popup shows: with the passive skill, the satellite and the equipment.</summary>
    public static float GetATKReal(int currentLevel, int idShip)
    {
        int satellite = SelectedSatelliteStat(static row => row.atksUpForShip);
        return ATKSkillPassive(idShip)
            + (satellite + GetATk(currentLevel, idShip) + User.profileDevice.GetAtkBonusDevices());
    }

    /// <summary>The hit points that the evolution popup shows.</summary>
    public static float GetHPReal(int currentLevel, int idShip)
    {
        int satellite = SelectedSatelliteStat(static row => row.hpsUpForShip);
        float passive = ShowsHealthPassive((TypeAircraft)idShip) ? HPSkillPassive(idShip) : 0;
        return passive + (satellite + GetHP(currentLevel, idShip) + User.profileDevice.GetHpBonusDevices());
    }

    public static int GetATkAE(int idAE)
    {
        var row = Manager.listAEData.aeData[idAE];
        return row.atkStart
            + row.atkUP * Upgrades(SaveData.GetCurrentLevelAE(idAE))
            + EvolveBonus(Manager.listAEData, row, User.GetCurrentRareAE(idAE));
    }

    public static int GetATkSE(int idSE)
    {
        var row = Manager.listSEData.listSEData[idSE];
        return row.atkStart
            + row.atkUP * Upgrades(SaveData.GetCurrentLevelSE(idSE))
            + EvolveBonus(Manager.listSEData, row, User.GetCurrentRareSE(idSE));
    }

    /// <summary>The attack that a satellite gives the aircraft.</summary>
    public static int GetATkSatellite(int idSatellite) =>
        SatelliteRow(idSatellite).atksUpForShip + SatelliteGrowth(idSatellite);

    /// <summary>The hit points that a satellite gives the aircraft.</summary>
    public static int GetHpSatellite(int idSatellite) =>
        SatelliteRow(idSatellite).hpsUpForShip + SatelliteGrowth(idSatellite);

    private static int ShipStat(int[] byLevel, int level, int idShip) =>
        AtLevel(byLevel, level, Fleet.indexBonusEvole)
        + GetIndexEvolveBonus(BaseRare(idShip), User.GetCurrentRareShip(idShip));

    public static float PassiveValue(int idShip, TypeSkillPassive skill)
    {
        int level = SaveData.GetCurrentLevelSkillPassiveShip(idShip, skill);
        var info = Manager.GetInfoPassiveSkill(skill);
        return level == 0 ? 0 : info.indexStart + info.indexBonus * (level - 1);
    }

    private static bool ShowsHealthPassive(TypeAircraft aircraft) =>
        aircraft is TypeAircraft.SwallowAircraft or (>= TypeAircraft.PH90 and <= TypeAircraft.H370);

    private static DataSatellite SatelliteRow(int id) => Manager.satelliteData.listDataSatellite[id];

    private static int SatelliteGrowth(int id) =>
        Upgrades(SaveData.GetCurrentLevelSatellite(id))
        + EvolveBonus(Manager.satelliteData, SatelliteRow(id), User.GetCurrentRareSatellite(id));

    // The popup leaves the satellite's evolutions out.
    private static int SelectedSatelliteStat(Func<DataSatellite, int> stat) =>
        User.GetCurrentSatelliteSelect() is >= 0 and var id
            ? stat(SatelliteRow(id)) + Upgrades(SaveData.GetCurrentLevelSatellite(id))
            : 0;

    private static int Upgrades(int level) => Math.Max(level - 1, 0);

    private static int EvolveBonus(CompanionTable table, CompanionData row, int currentRare) =>
        SumOfEvolutions(table.infoEvolve, (int)row.typeRare, currentRare, static step => step.pointBonus);

    private static int SumOfEvolutions<T>(List<T> byRare, int baseRare, int currentRare, Func<T, int> bonus)
    {
        int sum = 0;
        for (int rare = baseRare + 1; rare <= currentRare; rare++)
            sum += bonus(byRare[rare]);
        return sum;
    }
}
