namespace Lumora.Engine.Audio;

/// <summary>One playing sound inside the <see cref="Mixer"/>: its place, its speed and its fades.</summary>
internal sealed class Voice
{
    private readonly FrameReader reader = new();
    private int delayFrames;
    private float gain;

    // The sound is read between two of its frames: `between` is 0 at `from` and 1 at `to`.
    private Vector2 from;
    private Vector2 to;
    private float between;

    public Playback Playback { get; private set; }
    public bool HasBegun { get; private set; }

    /// <summary>A stopping voice fades out over one block, because a cut would click.</summary>
    public bool IsStopping { get; set; }

    public void Open(Playback playback)
    {
        Playback = playback;
        reader.Open(playback.Sound, playback.Loops);
        delayFrames = (int)(playback.Delay * Mixer.SampleRate);
        (HasBegun, IsStopping) = (false, false);
        (gain, between) = (0, 2);
    }

    public void Close()
    {
        reader.Close();
        Playback = default;
    }

    /// <summary>Adds the next stretch of the sound to a block. False when the voice is done.</summary>
    public bool MixInto(Span<Vector2> block, bool mixerPaused)
    {
        bool hushed = IsStopping || mixerPaused || Playback.Source.IsPaused;
        if (hushed && gain == 0)
            return !IsStopping;

        int waited = Math.Clamp(delayFrames, 0, block.Length);
        delayFrames -= waited;
        if (waited == block.Length)
            return true;

        float target = hushed ? 0 : Playback.Gain;
        // A sound starts at its full volume: a fade would blunt its attack.
        if (!HasBegun)
            (gain, HasBegun) = (target, true);
        return Resample(block[waited..], target) && !IsStopping;
    }

    private bool Resample(Span<Vector2> block, float targetGain)
    {
        float step = Playback.Source.Speed * Playback.Sound.Header.SampleRate / Mixer.SampleRate;
        float gainStep = (targetGain - gain) / block.Length;
        foreach (ref var frame in block)
        {
            for (; between >= 1; between--)
            {
                from = to;
                if (!reader.TryRead(out to))
                    return false;
            }
            gain += gainStep;
            frame += (from + (to - from) * between) * gain;
            between += step;
        }
        gain = targetGain;
        return true;
    }
}
