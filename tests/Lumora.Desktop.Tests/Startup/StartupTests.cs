using Lumora.Desktop.Tests.RealWindow;
using Lumora.Desktop.Tests.Sample;
using Lumora.Desktop.Windowing;
using Lumora.Engine.Hosting;

namespace Lumora.Desktop.Tests.Startup;

public sealed class StartupTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("lumora-startup-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("--help", "--data-dir")]
    [InlineData("--help", "--developer")]
    [InlineData("--help", "--clock")]
    [InlineData("--version", @"^\d+\.\d+\.\d+$")]
    public void QuestionsAreAnsweredWithoutADisplay(string option, string answer)
    {
        using var game = GameProcess.Start(null, option);
        Assert.Equal(0, game.WaitForExit());
        Assert.Matches(answer, game.Transcript);
    }

    [Theory]
    [InlineData("--fast", "--fast")]
    [InlineData("--data-dir", "--data-dir")]
    [InlineData("needs a folder", "--data-dir", "")]
    [InlineData("needs an address", "--server", "ftp://localhost")]
    [InlineData("needs an address", "--server", "localhost:2268")]
    [InlineData("--server", "--server")]
    [InlineData("needs a time", "--clock", "next Tuesday")]
    [InlineData("--clock", "--clock")]
    public void BadOptionsAreRefused(string words, params string[] arguments) => AssertRefused(words, arguments);

    [LinuxFact]
    public void NoDisplayIsRefused() => AssertRefused("needs a display", "--data-dir", folder);

    /// <summary>The row of the screen's middle column where a message box begins; the screen is black or white before.</summary>
    private static int? BoxRow(VirtualScreen screen) =>
        Enumerable
            .Range(0, screen.Height / 10)
            .Select(row => row * 10)
            .Cast<int?>()
            .FirstOrDefault(row => screen.Pixel(screen.Width / 2, row!.Value) is not (0 or 0xffffff));

    [LinuxFact]
    public void ARefusalWaitsInAMessageBoxUntilThePlayerClosesIt()
    {
        using var screen = new VirtualScreen();
        using var game = GameProcess.StartShowingMessageBoxes(screen, "--data-dir", UnwritableFolder());
        game.WaitUntil(() => BoxRow(screen) is not null, "its message box");

        // Keys go to the window under the pointer, as there is no window manager.
        screen.Xdotool("mousemove", screen.Width / 2, BoxRow(screen)!.Value);
        screen.Xdotool("key", "Return");
        Assert.Equal(1, game.WaitForExit());
        Assert.Contains("cannot be written", Assert.Single(game.Errors));
        Assert.Empty(game.Output);
    }

    // A second game, refused, is asked to end while its box shows: the box goes with it.
    [LinuxFact]
    public void AMessageBoxEndsWithTheGameWhenItIsAskedToClose()
    {
        using var screen = new VirtualScreen();
        using var first = GameProcess.Start(screen, "--data-dir", folder);
        first.WaitUntil(() => ReadLog().Contains("First picture"), "its first picture");
        string Windows() => screen.Xdotool("search", "--onlyvisible", "--class", "");
        var gameWindow = Windows();
        using var second = GameProcess.StartShowingMessageBoxes(screen, "--data-dir", folder);
        second.WaitUntil(() => Windows() != gameWindow, "its message box");

        Assert.Equal(1, second.Close());
        Assert.Contains("already running", Assert.Single(second.Errors));
        var closing = System.Diagnostics.Stopwatch.StartNew();
        while (Windows() != gameWindow && closing.Elapsed < TimeSpan.FromSeconds(5))
            Thread.Sleep(50);
        Assert.Equal(gameWindow, Windows());
        Assert.Equal(0, first.Close());
    }

    [Fact]
    public void AnUnwritableDataFolderIsRefused() =>
        AssertRefused("cannot be written", "--data-dir", UnwritableFolder());

    [LinuxFact]
    public void ARefusalOnADisplayIsShownInAMessageBoxToo()
    {
        using var screen = new VirtualScreen();
        AssertRefused("cannot be written", screen, "--data-dir", UnwritableFolder());
    }

    [Fact]
    public void AReadOnlySaveIsRefusedAndLeftAsItWas()
    {
        using (var save = new SaveFolder(folder))
        using (new HeadlessHost(new AppSettings { Save = save }))
            Saves.Record.SetInt("Coin", 5);
        string file = Path.Combine(folder, "save.db");
        var before = File.ReadAllBytes(file);
        new FileInfo(file).IsReadOnly = true;

        AssertRefused("is read-only", "--data-dir", folder);

        Assert.Equal(before, File.ReadAllBytes(file));
        new FileInfo(file).IsReadOnly = false;
    }

    [LinuxFact]
    public void ABrokenContentFileIsNamedWithItsLine()
    {
        using var screen = new VirtualScreen();
        using var game = GameProcess.StartSample(screen, SampleProgram.Broken, "--data-dir", folder);
        Assert.Equal(1, game.WaitForExit());
        Assert.Matches("^content/templates/Scenes/Sample.yaml:3: .*Prob", Assert.Single(game.Errors));
    }

    [LinuxFact]
    public void TheGameStartsOnADamagedSaveWithoutSoundAndRefusesASecondInstance()
    {
        File.WriteAllText(Path.Combine(folder, "save.db"), "This is no database.");
        using var screen = new VirtualScreen();
        using var game = GameProcess.Start(screen, "--data-dir", folder);
        game.WaitUntil(() => ReadLog().Contains("First picture"), "its first picture");

        AssertRefused("already running", screen, "--data-dir", folder);

        Assert.Equal(0, game.Close());
        Assert.Empty(game.Errors);
        Assert.Contains("save.damaged-1.db", ReadLog());
        Assert.Single(ReadLog().Split('\n'), line => line.Contains("No sound device"));
    }

    /// <summary>
    /// From the first picture on, the title fills the window: its foot is drawn whenever its head is. A first
    /// picture drawn for the window's surface as it was made, before the window took its size, showed only its
    /// lower part at the top of the window, until the second frame a third of a second later.
    /// </summary>
    [LinuxFact]
    public void TheFirstPictureFillsTheWindow()
    {
        using var screen = new VirtualScreen();
        using var game = GameProcess.Start(screen, "--data-dir", folder);
        var window = new WindowDriver(screen, game);
        var (head, foot) = (new Vector2(Screen.Width / 2f, Screen.Height - 20), new Vector2(Screen.Width / 2f, 20));
        game.WaitUntil(() => window.ColorAt(head) != 0, "its first picture");
        var seen = System.Diagnostics.Stopwatch.StartNew();
        while (seen.Elapsed < TimeSpan.FromSeconds(1))
        {
            // The head first: a frame that has reached it has reached the foot as well.
            if (window.ColorAt(head) != 0)
                Assert.NotEqual(0, window.ColorAt(foot));
        }
        Assert.Equal(0, game.Close());
    }

    [LinuxFact]
    public void BeingKilledNeverLeavesAPurchaseHalfSaved()
    {
        using var screen = new VirtualScreen();
        var spent = 0;
        foreach (var milliseconds in new[] { 0, 130, 410, 1000 })
        {
            using var game = GameProcess.StartSample(screen, "--data-dir", folder);
            game.WaitUntil(() => game.Output.Contains("started"), "its first frame");
            Thread.Sleep(milliseconds);
            game.Kill();

            using var save = new SaveFolder(folder);
            using var host = new HeadlessHost(new AppSettings { Save = save });
            Assert.False(Saves.TryTakeNotice(out _));
            Assert.InRange(Saves.Record.GetInt("spent"), spent, int.MaxValue);
            spent = Saves.Record.GetInt("spent");
            Assert.Equal(spent, Saves.Preferences.GetInt("bought"));
        }
        Assert.NotEqual(0, spent);
    }

    private static void AssertRefused(string words, params string[] arguments) => AssertRefused(words, null, arguments);

    /// <summary>
    /// Checks the exit code and the one sentence on the error stream. A refusal to play that happens on a display is
    /// shown in a message box too, which the tests turn into a line on the output.
    /// </summary>
    private static void AssertRefused(string words, VirtualScreen? screen, params string[] arguments)
    {
        using var game = GameProcess.Start(screen, arguments);
        int exitCode = game.WaitForExit();
        var error = Assert.Single(game.Errors);
        Assert.Contains(words, error);
        bool isPlaying = exitCode == 1;
        Assert.True(isPlaying || exitCode == 2, game.Transcript);
        bool hasDisplay = screen is not null || !OperatingSystem.IsLinux();
        Assert.Equal(isPlaying && hasDisplay ? [ErrorBox.WouldShow + error] : [], game.Output);
    }

    /// <summary>Permissions do not stop an administrator, but a file in the folder's way does.</summary>
    private string UnwritableFolder()
    {
        var file = Path.Combine(folder, "file");
        File.WriteAllText(file, "");
        return Path.Combine(file, "data");
    }

    private string ReadLog()
    {
        var file = Path.Combine(folder, "logs", "lumora.log");
        return File.Exists(file) ? File.ReadAllText(file) : "";
    }
}
