/*
 * Runs the sample game as a separate process on a virtual screen and records what it sends to the
 * sound device. The tests read the growing wave file while the game plays, then judge how many
 * samples are loud or how high the peak is. Marker lines in the game's output tell where one stage
 * of the recording ends and the next begins. One test runs without a recording and reads the
 * game's log instead.
 */
using System.Runtime.InteropServices;
using Lumora.Desktop.Tests.RealWindow;
using Lumora.Desktop.Tests.Sample;

namespace Lumora.Desktop.Tests.Audio;

/// <summary>Judges the recorded output by the real seconds of each stage, so the flights must not share the cores.</summary>
[CollectionDefinition(Alone, DisableParallelization = true)]
public sealed class SoundDeviceAlone
{
    public const string Alone = "Sound device, alone";
}

[Collection(SoundDeviceAlone.Alone)]
public sealed class SoundDeviceTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("lumora-sound-").FullName;
    private readonly VirtualScreen screen = new();

    public void Dispose()
    {
        screen.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [LinuxFact]
    public void MusicReachesTheDevice()
    {
        string recording = Path.Combine(folder, "heard.wav");
        using var game = GameProcess.RecordSample(screen, recording, "--data-dir", folder);

        // Both channels are counted, so this many loud samples is at least half a second of sound,
        // and longer when part of the music is quiet.
        game.WaitUntil(() => LoudSamplesIn(recording) > Mixer.SampleRate, "a second or so of music");

        Assert.Equal(0, game.Close());
        Assert.Empty(game.Errors);
    }

    [LinuxFact]
    public void ARunsMusicAndEffectsReachTheDeviceAndWithBothSwitchesOffNothingDoes()
    {
        string recording = Path.Combine(folder, "heard.wav");
        using var game = GameProcess.RecordSample(screen, recording, SampleProgram.Listening, "--data-dir", folder);

        // Each entry is the recording's length when a stage's marker appeared, so entry i starts
        // stage i and entry i + 1 ends it. ToArray runs the waits at once and in order.
        var stages = new[] { Listener.Music, Listener.Effects, Listener.Silence, Listener.Done }
            .Select(stage =>
            {
                game.WaitUntil(() => game.Output.Contains(stage), $"the stage '{stage}'");
                return SamplesIn(recording).Length;
            })
            .ToArray();
        var heard = SamplesIn(recording);
        Assert.Equal(0, game.Close());
        Assert.Empty(game.Errors);

        // A stage is judged from half a second after it begins, when what the game did has reached the device.
        var (music, effects, silence) = (Stage(0), Stage(1), Stage(2));
        Assert.True(Loud(music) > music.Length / 4, $"music: {Loud(music)} of {music.Length} samples are loud");
        // Effects leave gaps between them, so a fixed count is asked for here and not a share of
        // the stage.
        Assert.True(Loud(effects) > Mixer.SampleRate / 4, $"effects: {Loud(effects)} samples are loud");
        Assert.True(Peak(silence) <= Hiss, $"silence: the peak is {Peak(silence)}");

        // Samples of both channels alternate, so half a second is Channels * SampleRate / 2
        // entries. A stage must last longer than that, or the range is invalid.
        short[] Stage(int index) => heard[(stages[index] + Channels * Mixer.SampleRate / 2)..stages[index + 1]];
    }

    [LinuxFact]
    public void WithoutADeviceTheGameRunsAndSaysSoOnce()
    {
        using var game = GameProcess.StartSample(screen, "--data-dir", folder);
        game.WaitUntil(() => game.Output.Contains("started"), "its first frame");

        Assert.Equal(0, game.Close());
        // The log is read only after the game has closed, so a repeated message would have been
        // written by now.
        var log = Directory.GetFiles(folder, "*.log", SearchOption.AllDirectories).SelectMany(File.ReadLines);
        Assert.Single(log, line => line.Contains("No sound device", StringComparison.Ordinal));
    }

    private const int Channels = 2;

    /// <summary>About −34 dB below full scale.</summary>
    private const int Threshold = short.MaxValue / 50;

    /// <summary>What the device's dither may add to silence.</summary>
    private const int Hiss = 4;

    private static int LoudSamplesIn(string recording) => Loud(SamplesIn(recording));

    private static int Loud(ReadOnlySpan<short> samples)
    {
        int count = 0;
        foreach (short sample in samples)
            count += sample is > Threshold or < -Threshold ? 1 : 0;
        return count;
    }

    private static int Peak(ReadOnlySpan<short> samples)
    {
        int peak = 0;
        // Widened to int first, because Math.Abs throws for the lowest short, -32768.
        foreach (short sample in samples)
            peak = Math.Max(peak, Math.Abs((int)sample));
        return peak;
    }

    /// <summary>The samples written so far, both channels, after the header of the wave file.</summary>
    private static short[] SamplesIn(string recording)
    {
        if (!File.Exists(recording))
            return [];
        // Sharing for read and write lets the recorder keep the file open while it is read here.
        using var file = new FileStream(recording, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var bytes = new byte[file.Length];
        file.ReadExactly(bytes);
        int data = bytes.AsSpan().IndexOf("data"u8);
        // Skips the four-byte "data" tag and the four-byte length after it. Clearing the lowest
        // bit drops a half-written sample: 1001 bytes are read as 1000.
        return data < 0 ? [] : MemoryMarshal.Cast<byte, short>(bytes.AsSpan((data + 8)..(bytes.Length & ~1))).ToArray();
    }
}
