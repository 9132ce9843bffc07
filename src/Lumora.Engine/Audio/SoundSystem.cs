namespace Lumora.Engine.Audio;

/// <summary>A sound that a source has started, with the loudness it had then: 0 is silent, 1 is full.</summary>
public readonly record struct PlayedSound(Sound Sound, SoundSource Source, float Gain, bool Loops);

/// <summary>A run's sounds and buses. Without a <see cref="Mixer"/> all behaves the same, but nothing is decoded.</summary>
public sealed class SoundSystem
{
    private readonly Dictionary<string, Sound> sounds = [];

    /// <summary>Raised each time a source starts a sound, audible or not.</summary>
    public event Action<PlayedSound>? Played;

    /// <summary>Set by a host that has a sound device, before the run starts.</summary>
    public Mixer? Mixer { get; set; }

    /// <summary>Everything passes through this bus, after its own.</summary>
    public SoundBus Master { get; } = new();
    public SoundBus Music { get; } = new();
    public SoundBus Effects { get; } = new();

    internal float GainOf(SoundKind kind) => Master.Gain * (kind == SoundKind.Music ? Music : Effects).Gain;

    internal void Announce(PlayedSound played) => Played?.Invoke(played);

    internal Sound? Find(string path)
    {
        if (sounds.TryGetValue(path, out var sound) || !Assets.Files.Exists(Sound.FileOf(path)))
            return sound;
        sounds[path] = sound = new Sound(Assets.Files, path);
        if (Mixer is not null)
            Mixer.Prepare(sound);
        return sound;
    }
}
