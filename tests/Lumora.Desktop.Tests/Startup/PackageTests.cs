using System.Diagnostics;
using Lumora.Desktop.Tests.RealWindow;
using Lumora.Tests;

namespace Lumora.Desktop.Tests.Startup;

public sealed class PackageTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("lumora-package-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The folder that <c>./play.sh --package</c> makes, moved elsewhere, starts the game from another working
    /// directory on a new data folder, and loads its own content, not a broken content folder above it.
    /// </summary>
    [LinuxFact]
    public void APackagedGameMovedAnywhereStartsOnANewDataFolderWithItsOwnContent()
    {
        string made = Path.Combine(folder, "made");
        Package(made);
        string elsewhere = Path.Combine(folder, "elsewhere");
        Directory.CreateDirectory(Path.Combine(elsewhere, "content", "templates"));
        File.WriteAllText(Path.Combine(elsewhere, "content", "templates", "GameManager.yaml"), "Nonsense: {}\n");
        string game = Path.Combine(elsewhere, "game");
        Directory.Move(made, game);

        using var screen = new VirtualScreen();
        string data = Path.Combine(folder, "data");
        using var packaged = GameProcess.StartProgram(screen, Path.Combine(game, "Lumora"), "/", "--data-dir", data);
        var log = Path.Combine(data, "logs", "lumora.log");
        packaged.WaitUntil(() => File.Exists(log) && ReadShared(log).Contains("First picture"), "its first picture");
        Assert.Equal(0, packaged.Close());
        Assert.Empty(packaged.Errors);
    }

    /// <summary>Runs the script as a developer would, which publishes the game first unless it is published already.</summary>
    private static void Package(string target)
    {
        string script = Path.Combine(Path.GetDirectoryName(ContentFolder.Path)!, "play.sh");
        using var process = Process.Start(
            new ProcessStartInfo("bash", [script, "--package", target])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        )!;
        var errors = process.StandardError.ReadToEndAsync();
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"{output}\n{errors.Result}");
    }

    private static string ReadShared(string file)
    {
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }
}
