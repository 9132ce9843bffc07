namespace Lumora.Desktop.Tests.Sample;

/// <summary>
/// Rides along with the real game from its title screen. It plays the lobby's music and then the sounds of a fight
/// through the game's own sound manager, each with the other switch off, and at last switches both off. It prints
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

    private const float Gap = 0.25f;

    protected override void OnCreate() => Node.SurviveSceneLoads();

    protected override void OnStart() => Run(Listen());

    private static IEnumerator<Wait> Listen()
    {
        var sounds = SoundManager.Instance;
        sounds.SettingFxSound(false);
        sounds.PlayMusicMainMenu();
        Console.WriteLine(Music);
        yield return Wait.RealSeconds(StageSeconds);

        sounds.SettingMusic(false);
        sounds.SettingFxSound(true);
        Console.WriteLine(Effects);
        for (var fight = Fight(sounds); fight.MoveNext(); )
            yield return fight.Current;

        sounds.SettingFxSound(false);
        sounds.PlayMusicMainMenu();
        Console.WriteLine(Silence);
        for (var fight = Fight(sounds); fight.MoveNext(); )
            yield return fight.Current;
        Console.WriteLine(Done);
    }

    private static IEnumerator<Wait> Fight(SoundManager sounds)
    {
        sounds.PlaySpecialSound(Helper.Music_Warning, true);
        for (float played = 0; played < StageSeconds; played += Gap)
        {
            sounds.PlayFxSound(Helper.FxSound_Shoot);
            sounds.PlayFxSound(Helper.FxSound_Exploision);
            sounds.PlaySoundCustom(Helper.FxSound_Rocket_Enemy);
            sounds.PlayFxSoundItem(Helper.FxSound_PowerUp);
            sounds.PlayFxSoundTxtCombo(Helper.FxSound_Great);
            yield return Wait.RealSeconds(Gap);
        }
        sounds.StopSpecialSound();
    }
}
