namespace Lumora.Game.Online.Social;

/// <summary>A friend's scores by level.</summary>
public sealed class FriendData
{
    public string? facebookID;
    public string? Avatar;
    public string? Name;
    public List<LevelScore> levelScore = [];

    /// <summary>The score of the first entry of that level, whatever its case; 0 without one.</summary>
    public int GetLevelScore(string levelName) =>
        levelScore
            .FirstOrDefault(entry => string.Equals(entry.LevelName, levelName, StringComparison.OrdinalIgnoreCase))
            ?.Score
        ?? 0;

    /// <summary>The friend's scores are not kept on this device: the call only says so.</summary>
    public void Save() => Log.Warning("Save Data to Cache");

    public override string ToString() => System.Text.Json.JsonSerializer.Serialize(this, Json);

    private static readonly System.Text.Json.JsonSerializerOptions Json = new() { IncludeFields = true };
}

public sealed class LevelScore
{
    public string? LevelName;
    public int Score;
    public string? FacebookID;
}
