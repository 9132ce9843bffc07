namespace Lumora.Game.Core;

// Where the player is in the campaign. Zones count from 0.
public static partial class Helper
{
    /// <summary>The zone of the selected level.</summary>
    public static int currentZoneIgnoreStar() => ZoneOf(User.currentLevelSelect);

    public static int CurrentZoneReached() => ZoneOf(SaveData.GetLevelReached());

    /// <summary>The last zone that the player's stars open. It counts them afresh.</summary>
    public static int CurrentZoneFollowStar()
    {
        User.TotalStar();
        return StarGatesPassed();
    }

    /// <summary>The zone of the selected level, or the last one open if that comes earlier.</summary>
    public static int CurrentZoneSelected() => Math.Min(currentZoneIgnoreStar(), StarGatesPassed());

    /// <summary>Whether the selected level ends a zone with its boss.</summary>
    public static bool IsLevelBoss() => Manager.dataPlayer.levelsBoss.Contains(User.currentLevelSelect);

    private static int ZoneOf(int level) => (level - 1) / Manager.dataPlayer.MaxLevelZone;

    private static int StarGatesPassed()
    {
        var config = ServerConfigManager.Instance.Config.genaralConfig;
        return Enumerable.Range(0, config.listStar.Count).Count(gate => User.totalStar >= config.GetStar(gate));
    }
}
