/*
 * Plants a fake xdg-open in the game's working directory and checks that opening a link does not
 * run it. The fake leaves a file behind when it runs, so the absence of that file is the proof.
 */
using System.Runtime.Versioning;
using Lumora.Desktop.Platform;
using Lumora.Desktop.Tests.RealWindow;
using Lumora.Desktop.Tests.Sample;

namespace Lumora.Desktop.Tests.Platform;

public sealed class BrowserTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("lumora-browser-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [LinuxFact]
    [SupportedOSPlatform("linux")]
    public void ALinkGoesToTheSystemsOpenerAndNeverToOneOfTheSameNameInTheWorkingDirectory()
    {
        string impostor = Path.Combine(folder, "xdg-open");
        string started = Path.Combine(folder, "started");
        File.WriteAllText(impostor, $"#!/bin/sh\necho \"$@\" > '{started}'\n");
        // Without the execute bit the fake could not be started at all, and the test would pass
        // whatever the game did.
        File.SetUnixFileMode(impostor, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        string data = Path.Combine(folder, "data");

        using var screen = new VirtualScreen();
        // The working directory is the folder with the fake, and the game is closed before the
        // evidence is read.
        using (var game = GameProcess.StartSampleIn(screen, folder, SampleProgram.Opening, "--data-dir", data))
        {
            game.WaitUntil(() => game.Output.Contains(Probe.Opened), "the link to be opened");
            Assert.Equal(0, game.Close());
            Assert.Empty(game.Errors);
        }

        Assert.False(File.Exists(started), "The opener in the working directory was started.");
        // Where the system has no opener, the log says so.
        string log = File.ReadAllText(Path.Combine(data, "logs", "lumora.log"));
        // Where the opener exists, the log is not judged; it serves only as the failure message.
        Assert.True(File.Exists(SystemBrowser.Opener) || log.Contains($"no \"{SystemBrowser.Opener}\""), log);
    }
}
