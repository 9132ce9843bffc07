/*
 * Opens the default output and keeps a small ring of buffers filled with mixed sound until it is
 * disposed. Once the constructor has started the feeder thread, that thread alone renders blocks
 * and makes the source and buffer calls. Disposal raises a flag, waits for the feeder to delete
 * what it created, and only then takes down the context and device.
 */
using System.Runtime.InteropServices;
using Microsoft.Extensions.Logging;

namespace Lumora.Desktop.Audio;

/// <summary>Feeds a <see cref="Engine.Audio.Mixer"/> to the system's sound output from a thread of its own.</summary>
internal sealed class SoundDevice : IDisposable
{
    // Together 70 ms: soon enough after a shot, and long enough to bridge a garbage collection.
    private const int BlockFrames = 512;
    private const int QueuedBlocks = 6;
    /// <summary>
    /// Well below the 12 ms or so that one block lasts (70 / 6), so a played block is refilled
    /// while others still wait.
    /// </summary>
    private const int PollMilliseconds = 3;

    private readonly nint device;
    private readonly nint context;
    private readonly Thread feeder;
    private readonly Vector2[] block = new Vector2[BlockFrames];
    private readonly short[] samples = new short[BlockFrames * 2];
    /// <summary>
    /// Written by the disposing thread and read by the feeder's loop, hence volatile.
    /// </summary>
    private volatile bool isClosing;

    private SoundDevice(nint device, nint context, ILogger logger)
    {
        (this.device, this.context) = (device, context);
        Mixer.Failed += (sound, exception) => logger.LogError(exception, "The sound {Sound} cannot be played", sound);
        feeder = new Thread(Feed)
        {
            Name = "Sound",
            IsBackground = true,
            Priority = ThreadPriority.AboveNormal,
        };
        // Started last, because the feeder uses the context and the mixer at once.
        feeder.Start();
    }

    public Mixer Mixer { get; } = new();

    /// <summary>Null, with one line in the log, when the machine has no sound output.</summary>
    public static SoundDevice? Open(ILogger logger)
    {
        Alsa.Hush();
        nint device = OpenDefaultDevice();
        nint context = device == 0 ? 0 : OpenAl.CreateContext(device, 0);
        if (context != 0)
            return new SoundDevice(device, context, logger);

        // A device may open and still give no context; it has no owner then, so it is closed here.
        if (device != 0)
            OpenAl.CloseDevice(device);
        logger.LogWarning("No sound device was found, so the game is silent");
        return null;
    }

    public void Dispose()
    {
        if (isClosing)
            return;
        isClosing = true;
        // The feeder's last calls need the context, so it must have ended before the context goes.
        feeder.Join();
        OpenAl.MakeContextCurrent(0);
        OpenAl.DestroyContext(context);
        OpenAl.CloseDevice(device);
    }

    private static nint OpenDefaultDevice()
    {
        try
        {
            return OpenAl.OpenDevice(0);
        }
        catch (DllNotFoundException)
        {
            return 0;
        }
    }

    private void Feed()
    {
        OpenAl.MakeContextCurrent(context);
        OpenAl.CreateSources(1, out uint source);
        uint[] buffers = new uint[QueuedBlocks];
        OpenAl.CreateBuffers(buffers.Length, buffers);
        foreach (uint buffer in buffers)
            QueueNextBlock(source, buffer);

        while (!isClosing)
        {
            TopUp(source);
            Thread.Sleep(PollMilliseconds);
        }

        // The source goes first, since OpenAL refuses to delete a buffer that is still queued on
        // one.
        OpenAl.DeleteSources(1, source);
        OpenAl.DeleteBuffers(buffers.Length, buffers);
    }

    private void TopUp(uint source)
    {
        // The state is read first: a source that ran dry later still holds played blocks, and would repeat them.
        OpenAl.ReadSource(source, OpenAl.SourceState, out int state);
        OpenAl.ReadSource(source, OpenAl.BuffersProcessed, out int played);
        for (; played > 0; played--)
        {
            OpenAl.Unqueue(source, 1, out uint buffer);
            QueueNextBlock(source, buffer);
        }
        // This covers the first start, as nothing else calls Play, and a source that stopped when
        // its queue ran out.
        if (state != OpenAl.Playing)
            OpenAl.Play(source);
    }

    private void QueueNextBlock(uint source, uint buffer)
    {
        Mixer.Render(block);
        // Views the 512 left and right pairs as 1,024 floats in the interleaved order that
        // Stereo16 expects; 0.5 becomes 16383.
        var mixed = MemoryMarshal.Cast<Vector2, float>(block);
        for (int i = 0; i < samples.Length; i++)
            samples[i] = (short)(mixed[i] * short.MaxValue);
        OpenAl.Fill(buffer, OpenAl.Stereo16, samples, samples.Length * sizeof(short), Mixer.SampleRate);
        OpenAl.Queue(source, 1, buffer);
    }
}
