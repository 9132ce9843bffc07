namespace Lumora.Game.Data.Rewards;

/// <summary>The missions that earn a level's three stars.</summary>
public sealed class MissionMode : Asset, IValidated
{
    /// <summary>The share of a level's enemies that the kill mission asks for, in percent.</summary>
    public float percentKillEnemy;

    /// <summary>Paid the first time that a mission is met.</summary>
    public int coinReward;
    public List<ElementMissionMode> listMissionMode = [];

    /// <summary>By level. A level without an entry gets the usual missions of its place in the zone.</summary>
    public Dictionary<int, MissionInfoData> ListMissionInfoLevel = [];

    private static readonly TypeMissionMode[] BossLevelMissions =
    [
        TypeMissionMode.Kill_Boss,
        TypeMissionMode.Complete_Level_In_1_minute,
        TypeMissionMode.FullHP,
    ];

    private static readonly TypeMissionMode[] MiddleLevelMissions =
    [
        TypeMissionMode.Kill_Enemy,
        TypeMissionMode.Kill_All_Enemy,
        TypeMissionMode.FullHP,
    ];

    private static readonly TypeMissionMode[] OtherLevelMissions =
    [
        TypeMissionMode.Kill_Enemy,
        TypeMissionMode.Kill_All_Enemy,
        TypeMissionMode.Repair_All_BaseStation,
    ];

    /// <summary>A level's three missions: its own, or those of its place in the zone.</summary>
    public IReadOnlyList<TypeMissionMode> MissionsOf(int level, int levelsPerZone) =>
        ListMissionInfoLevel.TryGetValue(level, out var own)
            ? own.listMission
            : (level % levelsPerZone) switch
            {
                0 => BossLevelMissions,
                4 => MiddleLevelMissions,
                _ => OtherLevelMissions,
            };

    public void Validate(ContentCheck check)
    {
        check.OneForEach<TypeMissionMode>(listMissionMode);
        check.InEnumOrder(listMissionMode.Select(mission => mission.typeMission), nameof(listMissionMode));
        check.Require(
            percentKillEnemy is >= 1 and <= 100,
            "percentKillEnemy is a percentage",
            nameof(percentKillEnemy)
        );
        // A won level 1 without its first star would be taken for an old save, and its stars overwritten.
        check.Require(
            ListMissionInfoLevel.GetValueOrDefault(1)?.listMission is [TypeMissionMode.Complete_Level, ..],
            "level 1's first mission must be Complete_Level, which any win meets",
            nameof(ListMissionInfoLevel)
        );
    }
}

/// <summary>How one kind of mission is shown.</summary>
public sealed class ElementMissionMode
{
    public TypeMissionMode typeMission;
    public required TextKey name;
    public required Picture icon;
    public required Picture light;
}

/// <summary>One level's three missions.</summary>
public sealed class MissionInfoData : IValidated
{
    [MainField]
    public List<TypeMissionMode> listMission = [];

    public void Validate(ContentCheck check) =>
        check.Require(
            listMission.Count == 3 && listMission.Distinct().Count() == 3,
            "a level has three different missions"
        );
}
