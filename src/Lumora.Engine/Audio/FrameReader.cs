using NVorbis;

namespace Lumora.Engine.Audio;

/// <summary>Reads a sound frame by frame, from memory or from its file, and goes round without a gap if it loops.</summary>
internal sealed class FrameReader
{
    private const int ChunkSamples = 2048;

    private readonly float[] chunk = new float[ChunkSamples];
    private Sound sound = null!;
    private VorbisReader? decoder;
    private bool loops;
    private int channels;
    private int framesLeft;
    private float[] samples = [];
    private int next;
    private int end;

    /// <summary>Touches no file: that is left to the first read, which is not on the game's thread.</summary>
    public void Open(Sound toRead, bool looping)
    {
        (sound, loops, channels) = (toRead, looping, toRead.Header.Channels);
        Rewind();
    }

    public void Close()
    {
        decoder?.Dispose();
        decoder = null;
    }

    public bool TryRead(out Vector2 frame)
    {
        if (next == end && !Refill())
        {
            frame = default;
            return false;
        }
        frame = new Vector2(samples[next], samples[next + channels - 1]);
        next += channels;
        return true;
    }

    private void Rewind()
    {
        Close();
        (next, end, framesLeft) = (0, 0, sound.Header.Frames);
    }

    private bool Refill()
    {
        if (framesLeft == 0)
        {
            if (!loops)
                return false;
            Rewind();
        }

        samples = sound.IsStreamed ? chunk : sound.Samples;
        (next, end) = (0, sound.IsStreamed ? DecodeChunk() : samples.Length);
        framesLeft -= end / channels;
        return true;
    }

    private int DecodeChunk()
    {
        decoder ??= sound.OpenDecoder();
        int count = decoder.ReadSamples(chunk, 0, Math.Min(ChunkSamples, framesLeft * channels));
        return count > 0 ? count : throw new InvalidDataException("The file ends early.");
    }
}
