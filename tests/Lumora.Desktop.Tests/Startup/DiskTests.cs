using Lumora.Desktop.Tests.RealWindow;
using Lumora.Desktop.Windowing;
using Lumora.Engine.Hosting;

namespace Lumora.Desktop.Tests.Startup;

/// <summary>The save of the real program on disks that fill up and on files that crashes and players leave behind.</summary>
public sealed class DiskTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("lumora-disk-tests-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [MountingFact]
    public void OnADiskThatIsFullAtTheStartTheGamePlaysTheSaveAndSavesOnceThereIsRoom()
    {
        using var disk = new SmallDisk();
        string data = Path.Combine(disk.Folder, "data");
        Purchases(data, spent: 1000);
        disk.Fill();
        using var screen = new VirtualScreen();

        // Full until it closes: the progress is lost, which it says in one sentence, in a box too, without a crash.
        using (var game = GameProcess.StartSample(screen, "--data-dir", data))
        {
            game.WaitUntil(() => game.Output.Contains("started"), "its first frame");
            Assert.Equal(1, game.Close());
            var error = Assert.Single(game.Errors);
            Assert.Contains("cannot be saved", error);
            Assert.Contains(ErrorBox.WouldShow + error, game.Output);
        }

        // Room made while it plays: what it played is saved on top of what it read.
        using (var game = GameProcess.StartSample(screen, "--data-dir", data))
        {
            game.WaitUntil(() => game.Output.Contains("started"), "its first frame");
            disk.MakeRoom();
            Assert.Equal(0, game.Close());
            Assert.Empty(game.Errors);
        }
        Assert.InRange(Purchases(data), 1001, int.MaxValue);
    }

    [LinuxFact]
    public void ABackupCopiedOverTheSaveAfterACrashIsWhatLoadsWhileTheCrashedRunsLogIsSetAside()
    {
        using var screen = new VirtualScreen();
        // The first run makes the save, and the second start keeps the copy of what the first one saved.
        for (int run = 0; run < 2; run++)
        {
            using var game = GameProcess.StartSample(screen, "--data-dir", folder);
            game.WaitUntil(() => game.Output.Contains("started"), "its first frame");
            Thread.Sleep(300);
            game.Kill();
        }
        string save = Path.Combine(folder, "save.db");
        Assert.True(new FileInfo(save + "-wal").Length > 0, "The crash left no log.");
        int backup = Purchases(CopyInto("backup", (Path.Combine(folder, "save-copy.db"), "save.db")));
        int crashed = Purchases(CopyInto("crashed", [.. Directory.GetFiles(folder).Select(file => (file, ""))]));
        Assert.True(backup < crashed, $"The backup holds {backup} purchases, the crashed run {crashed}.");

        File.Copy(Path.Combine(folder, "save-copy.db"), save, overwrite: true);
        Assert.Equal(backup, Purchases(folder));
        Assert.True(File.Exists(Path.Combine(folder, "save.stale-1.db-wal")));
    }

    /// <summary>
    /// Opens the save of a data folder, as a launch would, and gives the purchases of the sample's probe there, which
    /// are whole; with <paramref name="spent"/>, it first sets them.
    /// </summary>
    private static int Purchases(string data, int? spent = null)
    {
        using var save = new SaveFolder(data);
        using var host = new HeadlessHost(new AppSettings { Save = save });
        Assert.False(Saves.TryTakeNotice(out var notice), $"The save was not whole: {notice}.");
        if (spent is { } count)
        {
            Saves.Record.SetInt("spent", count);
            Saves.Preferences.SetInt("bought", count);
        }
        Assert.Equal(Saves.Record.GetInt("spent"), Saves.Preferences.GetInt("bought"));
        return Saves.Record.GetInt("spent");
    }

    /// <summary>Copies files into a new data folder, each under its own name unless another is given.</summary>
    private string CopyInto(string name, params (string File, string As)[] files)
    {
        string data = Directory.CreateDirectory(Path.Combine(folder, name)).FullName;
        foreach (var (file, newName) in files)
            File.Copy(file, Path.Combine(data, newName.Length > 0 ? newName : Path.GetFileName(file)));
        return data;
    }
}
