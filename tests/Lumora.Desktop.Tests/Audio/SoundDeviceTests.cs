using System.Runtime.InteropServices;
using Lumora.Desktop.Tests.RealWindow;

namespace Lumora.Desktop.Tests.Audio;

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

        game.WaitUntil(() => LoudSamplesIn(recording) > Mixer.SampleRate, "a second or so of music");

        Assert.Equal(0, game.Close());
        Assert.Empty(game.Errors);
    }

    [LinuxFact]
    public void WithoutADeviceTheGameRunsAndSaysSoOnce()
    {
        using var game = GameProcess.StartSample(screen, "--data-dir", folder);
        game.WaitUntil(() => game.Output.Contains("started"), "its first frame");

        Assert.Equal(0, game.Close());
        var log = Directory.GetFiles(folder, "*.log", SearchOption.AllDirectories).SelectMany(File.ReadLines);
        Assert.Single(log, line => line.Contains("No sound device", StringComparison.Ordinal));
    }

    private static int LoudSamplesIn(string recording)
    {
        const int Loud = short.MaxValue / 50;
        int count = 0;
        foreach (
            short sample in MemoryMarshal.Cast<byte, short>(File.Exists(recording) ? File.ReadAllBytes(recording) : [])
        )
            count += sample is > Loud or < -Loud ? 1 : 0;
        return count;
    }
}
