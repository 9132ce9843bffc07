namespace Lumora.Engine.Audio;

/// <summary>
/// Sums all that plays into one stereo signal that never clips. The game starts and stops sounds on its thread
/// while the device calls <see cref="Render"/> on another, so a slow frame is not heard.
/// </summary>
public sealed class Mixer
{
    public const int SampleRate = 44_100;

    private const int MostVoices = 48;

    /// <summary>More copies of one sound add no information, and drown the rest.</summary>
    private const int MostCopies = 4;

    /// <summary>Copies that start together are in phase, so each one adds its full height.</summary>
    private const int MostCopiesStartedTogether = 2;

    /// <summary>Sources play well below full volume to leave room for each other; this makes up for it.</summary>
    private const float MakeUpGain = 2.5f;

    private const float Ceiling = 0.9f;

    /// <summary>How much of the way back to full gain the limiter goes each frame: most of it in 0.15 s.</summary>
    private const float Recovery = 1 / (0.15f * SampleRate);

    private readonly Lock gate = new();
    private readonly List<Voice> playing = new(MostVoices);
    private readonly Stack<Voice> idle = new(Enumerable.Range(0, MostVoices).Select(_ => new Voice()));
    private float limiterGain = 1;

    /// <summary>A sound could not be decoded and was dropped. Raised on the rendering thread.</summary>
    public event Action<Sound, Exception>? Failed;

    /// <summary>While set, everything holds its place in silence.</summary>
    public bool Paused { get; set; }

    /// <summary>Fills a block of frames: x is left and y is right. Volumes glide to their new values over one block.</summary>
    public void Render(Span<Vector2> block)
    {
        block.Clear();
        lock (gate)
        {
            for (int i = playing.Count - 1; i >= 0; i--)
            {
                if (TryMix(playing[i], block))
                    continue;
                playing[i].Close();
                idle.Push(playing[i]);
                playing.RemoveAt(i);
            }
        }
        Limit(block);
    }

    /// <summary>Decodes a short sound in the background, so that it is ready when it is first played.</summary>
    internal static void Prepare(Sound sound) => Task.Run(() => sound.IsStreamed ? null : sound.Samples);

    internal void Start(Playback playback)
    {
        lock (gate)
        {
            if (playback.IsOneShot && !MakeRoomFor(playback.Sound))
                return;
            if (!idle.TryPop(out var voice))
                return;
            voice.Open(playback);
            playing.Add(voice);
        }
    }

    internal void Stop(SoundSource source, bool oneShotsToo)
    {
        lock (gate)
        {
            foreach (var voice in playing)
            {
                if (voice.Playback.Source == source && (oneShotsToo || !voice.Playback.IsOneShot))
                    voice.IsStopping = true;
            }
        }
    }

    /// <summary>Ends the oldest copy of a sound that has too many. False when this one should not play.</summary>
    private bool MakeRoomFor(Sound sound)
    {
        // The last few voices are kept for music and loops, which would be missed.
        if (idle.Count <= MostCopies)
            return false;

        Voice? oldest = null;
        int copies = 0;
        int unheard = 0;
        foreach (var voice in playing)
        {
            if (voice.Playback.Sound != sound || !voice.Playback.IsOneShot || voice.IsStopping)
                continue;
            oldest ??= voice;
            copies++;
            unheard += voice.HasBegun ? 0 : 1;
        }
        if (unheard >= MostCopiesStartedTogether)
            return false;
        if (copies >= MostCopies)
            oldest!.IsStopping = true;
        return true;
    }

    private bool TryMix(Voice voice, Span<Vector2> block)
    {
        try
        {
            return voice.MixInto(block, Paused);
        }
        catch (Exception exception)
        {
            Failed?.Invoke(voice.Playback.Sound, exception);
            return false;
        }
    }

    private void Limit(Span<Vector2> block)
    {
        foreach (ref var frame in block)
        {
            float peak = MakeUpGain * MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y));
            limiterGain += (1 - limiterGain) * Recovery;
            if (peak * limiterGain > Ceiling)
                limiterGain = Ceiling / peak;
            frame *= MakeUpGain * limiterGain;
        }
    }
}
