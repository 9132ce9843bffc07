/*
 * Carries a player's progress and belongings as plain values that a snapshot can hold. For levels
 * and aircraft, a static Read fills an entry from SaveData and Write puts it back; the other types
 * only hold their values, apart from a rarity lookup. The arrays are positional: an index is a
 * mission's number or a skill's numeric value, so Read and Write must agree on the order. A level
 * entry does not know its level, so the caller supplies it both times, while an aircraft entry
 * keeps its id.
 */
namespace Lumora.Game.Data.Snapshots;

/// <summary>The fragments of one item.</summary>
public sealed class DataFragment
{
    public int type;
    public int numFragment;
}

/// <summary>The stars and missions of one level.</summary>
public sealed class DataLevelSync
{
    public int starModeEasy;
    public int starModeNormal;
    public int starModeHeroeic;
    /// <summary>
    /// Starts at full length with nothing done, so an entry whose missions were never filled in
    /// still writes each mission, as not done.
    /// </summary>
    public bool[] missionModeEasy = new bool[Campaign.MissionsPerLevel];
    public bool[] missionModeNormal = new bool[Campaign.MissionsPerLevel];
    public bool[] missionModeHeroeic = new bool[Campaign.MissionsPerLevel];

    public static DataLevelSync Read(int level)
    {
        bool[] Missions(TypeMode mode) =>
            [
                .. Enumerable
                    .Range(0, Campaign.MissionsPerLevel)
                    .Select(mission => SaveData.GetProgesstMissionMode(level, mode, mission)),
            ];

        return new DataLevelSync
        {
            starModeEasy = SaveData.GetStarMode(level, TypeMode.Easy),
            starModeNormal = SaveData.GetStarMode(level, TypeMode.Normal),
            starModeHeroeic = SaveData.GetStarMode(level, TypeMode.Heroeic),
            missionModeEasy = Missions(TypeMode.Easy),
            missionModeNormal = Missions(TypeMode.Normal),
            missionModeHeroeic = Missions(TypeMode.Heroeic),
        };
    }

    public void Write(int level)
    {
        Write(level, TypeMode.Easy, starModeEasy, missionModeEasy);
        Write(level, TypeMode.Normal, starModeNormal, missionModeNormal);
        Write(level, TypeMode.Heroeic, starModeHeroeic, missionModeHeroeic);

        // The open mode is worked out from the stars: any on Normal or Heroeic opens Heroeic,
        // stars on Easy alone open Normal, and none leave Easy. Stars of 3, 0 and 0 therefore save
        // Normal.
        var highestOpen =
            starModeNormal > 0 || starModeHeroeic > 0 ? TypeMode.Heroeic
            : starModeEasy > 0 ? TypeMode.Normal
            : TypeMode.Easy;
        SaveData.SaveMode(level, (int)highestOpen);
    }

    private static void Write(int level, TypeMode mode, int stars, bool[] missions)
    {
        SaveData.SaveStarMode(level, mode, stars);
        // The count is not in the snapshot; two wins keep the first-win rewards from being paid again.
        SaveData.SaveNumberCompletedLevel(level, (int)mode, stars > 0 ? 2 : 0);
        // Writes false as well as true, so a mission already done in the save is cleared when the
        // entry lacks it. A shorter array leaves the remaining missions as they were.
        foreach (var (index, isDone) in missions.Index())
            SaveData.SaveProgressMissionMode(level, mode, index, isDone);
    }
}

/// <summary>An owned aircraft.</summary>
public sealed class DataShipSync
{
    public int typeShip;
    public int levelUpGradeShip;

    /// <summary>By kind of passive skill.</summary>
    public int[] levelUpGradeSkill = [];

    /// <summary>By kind of active skill, each holding the aircraft's one level.</summary>
    public int[] levelUpGradeSkillActive = [];
    public int skin;

    /// <summary>
    /// GetValues sorts by numeric value, and Write casts the position back to the skill, so the two
    /// match only while the passive skills number 0, 1, 2 and on without gaps.
    /// </summary>
    public static DataShipSync Read(int id) =>
        new()
        {
            typeShip = id,
            levelUpGradeShip = SaveData.GetCurrentLevelShipUpgrade(id),
            levelUpGradeSkill =
            [
                .. Enum.GetValues<TypeSkillPassive>()
                    .Select(skill => SaveData.GetCurrentLevelSkillPassiveShip(id, skill)),
            ],
            levelUpGradeSkillActive =
            [
                .. Enum.GetValues<TypeSkillActive>().Select(_ => SaveData.GetLevelSkillActiveShip(id)),
            ],
            skin = SaveData.GetSkinShip(id),
        };

    public void Write()
    {
        SaveData.SetCurrentLevelUpgradeShip(typeShip, levelUpGradeShip);
        foreach (var (skill, level) in levelUpGradeSkill.Index())
            SaveData.SetCurrentLevelSkillPassiveShip(typeShip, (TypeSkillPassive)skill, level);
        // The save has one active level for the aircraft, so only the last element is used: [3, 3]
        // saves 3 once. An empty array leaves the saved level alone.
        if (levelUpGradeSkillActive is [.., int activeLevel])
            SaveData.SaveLevelSkillActiveShip(typeShip, activeLevel);
        SaveData.SetSkinShip(typeShip, skin);
    }
}

/// <summary>An owned wing gun or support ship.</summary>
public class DataSupportSync
{
    /// <summary>
    /// Also the row index that RarityIn looks up, so it must lie within the list given there.
    /// </summary>
    public int type;
    public int levelUpGrade;
    public int rare;

    /// <summary>The rarity, raised to the one that the item starts with.</summary>
    public int RarityIn(IReadOnlyList<CompanionData> rows) => Math.Max(rare, (int)rows[type].typeRare);
}

/// <summary>An owned satellite.</summary>
public sealed class DataSatelliteSync : DataSupportSync
{
    public int levelSkill;
}

/// <summary>One progress quest.</summary>
public sealed class DataProgressQuestSync
{
    public TypeProgressQuest type;
    public int progress;
    public bool isClaimed;
}
