namespace Lumora.Tools.Fly;

/// <summary>
/// Hears what a flight reads and copies in the fight's scene: every copy of a template from the scene's start to the
/// end of play (what a level must have ready), and what play itself had to read or copy afresh after its first
/// frame (what it lacked).
/// </summary>
public sealed class PlayWatch
{
    private readonly Dictionary<string, int> copies = new(StringComparer.Ordinal);
    private readonly List<string> lacked = [];
    private bool isOver;

    /// <summary>Set once the first frame of play has been stepped.</summary>
    public bool IsPlaying { get; set; }

    /// <summary>The copies of each template, by path, made while the fight's scene was up and play not over.</summary>
    public IReadOnlyDictionary<string, int> Copies => copies;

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
        copies[template.Path] = copies.GetValueOrDefault(template.Path) + 1;
        if (!wasStocked && IsPlaying && IsInPlay)
            lacked.Add($"copied {template.Path}");
    }
}
