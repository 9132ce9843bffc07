namespace Lumora.Game.Data;

/// <summary>The levels, difficulties and missions that saved progress ranges over.</summary>
public static class Campaign
{
    public const int MissionsPerLevel = 3;

    public static readonly IReadOnlyList<TypeMode> Difficulties = Enum.GetValues<TypeMode>();

    /// <summary>All the levels there are, whether or not the tables offer them yet.</summary>
    public static int Levels => TableRules.Zones * Manager.dataPlayer.MaxLevelZone;

    /// <summary>The numbers of the levels before the reached one.</summary>
    public static IEnumerable<int> PassedLevels =>
        Enumerable.Range(1, Math.Clamp(SaveData.GetLevelReached() - 1, 0, Levels));
}
