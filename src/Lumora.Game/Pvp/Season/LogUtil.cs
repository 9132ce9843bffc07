namespace Lumora.Game.Pvp.Season;

/// <summary>
/// A floating note over every screen, for a developer's build: a red line that rises and fades. Kept for the run.
/// </summary>
[Singleton("LogUtil", isDontDestroy: true)]
public sealed class LogUtil : SingletonUICanvas<LogUtil>
{
    /// <summary>Pixels that a note rises, and the seconds of its rise, fade-in, stay and fade-out.</summary>
    private const float Rise = 200;
    private const float RiseSeconds = 2;
    private const float FadeInSeconds = 0.5f;
    private const float StaySeconds = 1;
    private const float FadeOutSeconds = 0.6f;

    /// <summary>One note, with a text below it.</summary>
    public required Template logPrefab;

    protected override void OnStart() => canvas?.layer = SortLayer.Overlay;

#if DEBUG
#endif
}
