namespace Lumora.Engine.Audio;

/// <summary>
/// Plays one sound of its own, which may loop, and any number of one-shots over it. Changes of volume and pitch
/// reach what is already playing. It follows real time, and falls silent when it is disabled.
/// </summary>
public sealed class SoundSource : Component
{
    private const float LowestPitch = 0.1f;
    private const float HighestPitch = 4;

    /// <summary>What <see cref="Play"/> plays.</summary>
    [MainField]
    public Sound? sound;

    public SoundKind kind;
    public float volume = 1;

    /// <summary>The speed of playing: 2 is an octave up.</summary>
    public float pitch = 1;

    public bool muted;

    /// <summary>Read when the sound starts.</summary>
    public bool loop;

    public bool playOnEnable;

    private SoundSystem system = null!;

    // Real times. Whether a source plays never depends on the device, so that a run is the same without one.
    private double ownEnd;
    private double oneShotsEnd;
    private double pausedAt;

    /// <summary>True until its own sound and every one-shot have ended. A paused source is not playing.</summary>
    public bool IsPlaying => !IsPaused && Now < Math.Max(ownEnd, oneShotsEnd);

    public bool IsPaused { get; private set; }

    /// <summary>The volume after muting and buses.</summary>
    internal float Gain => muted ? 0 : Math.Clamp(volume, 0, 1) * system.GainOf(kind);

    internal float Speed => Math.Clamp(pitch, LowestPitch, HighestPitch);

    private static double Now => App.Current.Clock.RealTime;

    /// <summary>Starts <see cref="sound"/> from its beginning, in place of the last one. One-shots go on.</summary>
    public void Play(float delaySeconds = 0)
    {
        if (!IsRunning)
            return;
        system.Mixer?.Stop(this, oneShotsToo: false);
        ownEnd = sound is null ? 0 : Begin(new Playback(this, sound, Loops: loop, Delay: delaySeconds));
    }

    /// <summary>Plays a sound once, over whatever else is playing.</summary>
    public void PlayOneShot(Sound oneShot, float volumeScale = 1)
    {
        if (!IsRunning)
            return;
        double end = Begin(new Playback(this, oneShot, IsOneShot: true, Scale: volumeScale));
        oneShotsEnd = Math.Max(oneShotsEnd, end);
    }

    /// <summary>Ends its own sound and every one-shot.</summary>
    public void Stop()
    {
        if (IsRunning)
            Silence();
    }

    public void Pause()
    {
        if (IsPlaying)
            (IsPaused, pausedAt) = (true, Now);
    }

    /// <summary>Goes on from where <see cref="Pause"/> stopped.</summary>
    public void Resume()
    {
        if (!IsPaused)
            return;
        IsPaused = false;
        ownEnd += Now - pausedAt;
        oneShotsEnd += Now - pausedAt;
    }

    protected override void OnEnable()
    {
        system = App.Current.Audio;
        if (playOnEnable)
            Play();
    }

    protected override void OnDisable() => Silence();

    /// <summary>Returns the real time at which it will end.</summary>
    private double Begin(Playback playback)
    {
        Resume();
        double end = playback.Loops ? double.PositiveInfinity : Now + playback.Delay + playback.Sound.Length / Speed;
        system.Mixer?.Start(playback);
        system.Announce(new PlayedSound(playback.Sound, this, playback.Gain, playback.Loops));
        return end;
    }

    private void Silence()
    {
        system.Mixer?.Stop(this, oneShotsToo: true);
        (ownEnd, oneShotsEnd, IsPaused) = (0, 0, false);
    }
}

/// <summary>What a source asks the mixer to play. The delay is in seconds.</summary>
internal readonly record struct Playback(
    SoundSource Source,
    Sound Sound,
    bool IsOneShot = false,
    bool Loops = false,
    float Scale = 1,
    float Delay = 0
)
{
    public float Gain => Source.Gain * Scale;
}
