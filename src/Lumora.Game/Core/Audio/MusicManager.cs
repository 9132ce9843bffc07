/*
 * Keeps the master, music and effects levels in the saved preferences and plays clips through one
 * source for music and one for effects. A volume setter clamps the level, puts it on its mixer bus
 * and then saves it, while a getter reads only the preferences. Saved levels therefore reach the
 * buses when a setter runs, which PlayMusic does for all three before it starts a clip.
 */
namespace Lumora.Game.Core.Audio;

/// <summary>Plays clips that content names directly, and keeps the three bus volumes, in decibels.</summary>
[Singleton("MusicManager", true)]
public sealed class MusicManager : Singleton<MusicManager>
{
    /// <summary>
    /// Saved levels are looked up by these strings, so changing one makes its volume fall back to
    /// MAX_VALUE.
    /// </summary>
    public const string MASTER_KEY = "MASTER_KEY";
    public const string MUSIC_KEY = "MUSIC_KEY";
    public const string SOUND_KEY = "SOUND_KEY";
    public const float MIN_VALUE = SoundBus.SilentDecibels;
    public const float MAX_VALUE = 0;

    public required SoundSource effectSource;
    public required SoundSource musicSource;

    /// <summary>Seconds before music starts.</summary>
    public float delayTime = 0.5f;

    public float MasterVolume
    {
        get => Saves.Preferences.GetFloat(MASTER_KEY, MAX_VALUE);
        set => SetMasterVolume(value);
    }

    public float MusicVolume
    {
        get => Saves.Preferences.GetFloat(MUSIC_KEY, MAX_VALUE);
        set => SetMusicVolume(value);
    }

    public float SoundVolume
    {
        get => Saves.Preferences.GetFloat(SOUND_KEY, MAX_VALUE);
        set => SetSoundVolume(value);
    }

    private static SoundSystem mixer => App.Current.Audio;

    public void SetMasterVolume(float decibels) => SetVolume(mixer.Master, MASTER_KEY, decibels);

    public void SetMusicVolume(float decibels) => SetVolume(mixer.Music, MUSIC_KEY, decibels);

    public void SetSoundVolume(float decibels) => SetVolume(mixer.Effects, SOUND_KEY, decibels);

    public void PlayOneShot(Sound clip) => effectSource.PlayOneShot(clip);

    public void PlayMusic(Sound clip)
    {
        // Reading a property leaves the bus alone, so each saved level is passed through its
        // setter to take effect before the music starts.
        SetMasterVolume(MasterVolume);
        SetMusicVolume(MusicVolume);
        SetSoundVolume(SoundVolume);
        Play(musicSource, clip, delayTime);
    }

    public void StopMusic() => musicSource.Stop();

    protected override void OnAwake()
    {
        // An instance flagged this way must not initialise the shared one or the sound manager.
        if (isDestroy)
            return;
        Instance.Init();
        // The sound manager applies the player's switches to the buses that these sources play through.
        SoundManager.Instance.Init();
    }

    private static void SetVolume(SoundBus bus, string key, float decibels)
    {
        // With the ceiling at 0, a request for 3 decibels is applied and saved as 0.
        bus.Decibels = Math.Clamp(decibels, MIN_VALUE, MAX_VALUE);
        Saves.Preferences.SetFloat(key, bus.Decibels);
    }

    private static void Play(SoundSource source, Sound clip, float delaySeconds = 0)
    {
        source.sound = clip;
        source.Play(delaySeconds);
    }
}
