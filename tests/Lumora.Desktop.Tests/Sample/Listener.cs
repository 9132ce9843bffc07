namespace Lumora.Desktop.Tests.Sample;

/// <summary>
/// Rides along with the real game from its title screen into a new player's first run, and there sets the sound and
/// music switches as the settings would: first only the music is on, then only the effects, then neither. It prints
/// each stage as it begins.
/// </summary>
public sealed class Listener : Component
{
    public const string Music = "music";
    public const string Effects = "effects";
    public const string Silence = "silence";
    public const string Done = "done";

    /// <summary>Real seconds.</summary>
    public const float StageSeconds = 3;

    protected override void OnCreate() => Node.SurviveSceneLoads();

    protected override void OnStart() => Run(Listen());

    private static IEnumerator<Wait> Listen()
    {
        var sounds = SoundManager.Instance;
        sounds.SettingFxSound(false);
        // Asking for the hub before its scene is there would make one.
        yield return Wait.Until(() => GameController.Instantiated && GameController.Instance.isActionIngame);
        Console.WriteLine(Music);
        yield return Wait.RealSeconds(StageSeconds);

        sounds.SettingMusic(false);
        sounds.SettingFxSound(true);
        Console.WriteLine(Effects);
        yield return Wait.RealSeconds(StageSeconds);

        sounds.SettingFxSound(false);
        Console.WriteLine(Silence);
        yield return Wait.RealSeconds(StageSeconds);
        Console.WriteLine(Done);
    }
}
