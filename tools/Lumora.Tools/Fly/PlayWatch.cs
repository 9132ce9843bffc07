namespace Lumora.Tools.Fly;

/// <summary>
/// Hears what a flight reads and copies in the fight's scene: every copy of a template from the scene's start to the
/// end of play (what a level must have ready), and what play itself had to read or copy afresh after its first
/// frame (what it lacked).
/// </summary>
public sealed class PlayWatch
{
    private readonly Dictionary<string, Dictionary<string, int>> copies = new(StringComparer.Ordinal);
    private readonly List<string> lacked = [];
    private bool isOver;

    /// <summary>Set once the first frame of play has been stepped.</summary>
    public bool IsPlaying { get; set; }

    /// <summary>
    /// By the level then up, such as LevelMap/Level_7: the copies of each template, by path, made while the fight's
    /// scene was up and play not over.
    /// </summary>
    public IReadOnlyDictionary<string, Dictionary<string, int>> Copies => copies;

    /// <summary>Names the level that is up; an endless run changes it.</summary>
    public Func<string> Level { get; set; } = () => "";

    /// <summary>Files read and templates copied without a copy made ahead, in play after its first frame, in order.</summary>
    public IReadOnlyList<string> Lacked => lacked;

    public void Listen(App app)
    {
        app.ContentRead += Read;
        app.Instantiated += Copied;
    }

    public void Stop() => isOver = true;

    private static bool IsInPlay => Stage.Find<GameController>() is { State: GameState.InGame };

    private void Read(string path)
    {
        if (!isOver && IsPlaying && IsInPlay)
            lacked.Add($"read {path}");
    }

    private void Copied(Template template, bool wasStocked)
    {
        if (isOver || Stage.Scene?.Index != GameScenes.Game || template.Path == "")
            return;
        string level = Level();
        var counts = copies.TryGetValue(level, out var known) ? known : copies[level] = new(StringComparer.Ordinal);
        counts[template.Path] = counts.GetValueOrDefault(template.Path) + 1;
        if (!wasStocked && IsPlaying && IsInPlay)
            lacked.Add($"copied {template.Path}");
    }
}
