using Lumora.Desktop.Rendering;
using Lumora.Desktop.Tests.RealWindow;
using SkiaSharp;

namespace Lumora.Desktop.Tests.Tools;

/// <summary>
/// One frame of a flight at a chosen second, and frames laid into a sheet: as processes of their own, since drawing
/// belongs to one thread of a process.
/// </summary>
[Collection(Together)]
public sealed class FrameSheetTests : IDisposable
{
    /// <summary>The flights that take turns with these, so that no more than four fly at once.</summary>
    public const string Together = "Desert flights and frames";

    private readonly string folder = Directory.CreateTempSubdirectory("lumora-frames-").FullName;
    private readonly VirtualScreen screen = new();

    public void Dispose()
    {
        screen.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [LinuxFact]
    public void AFlightLeavesOneFrameNamedAfterItsLevelAndASheetLaysFramesOutInTheColumnsAsked()
    {
        var frame = Path.Combine(folder, "level-01.png");
        Assert.Equal(0, Run("fly", "--loadout", "max", "--invulnerable", "--shots", folder, "--shot-at", "20"));
        Assert.Equal(["level-01.png"], Directory.GetFiles(folder).Select(Path.GetFileName));
        using (var picture = SKBitmap.Decode(frame))
            Assert.Equal((720, 1280), (picture.Width, picture.Height));

        // Asked for a second after the end, it writes nothing and says so.
        File.Delete(frame);
        using (var late = Start("fly", "--loadout", "max", "--invulnerable", "--shots", folder, "--shot-at", "500"))
        {
            Assert.Equal(1, late.WaitForExit());
            Assert.Contains("before the frame at 500 s", late.Transcript);
        }
        Assert.False(File.Exists(frame));

        // Two frames in one column: 90 pixels wide and 160 tall each, with a gap of 6 around and a label under each.
        using (var red = new SKBitmap(720, 1280))
        {
            red.Erase(SKColors.Red);
            OffscreenCapture.SavePng(red, frame);
        }
        File.Copy(frame, Path.Combine(folder, "level-02.png"));
        var sheet = Path.Combine(folder, "sheet.png");
        string[] frames = [frame, Path.Combine(folder, "level-02.png")];
        Assert.Equal(0, Run(["shot", .. frames, "--columns", "1", "--size", "90", "--out", sheet]));
        using var laid = SKBitmap.Decode(sheet);
        Assert.Equal((90 + 12, 2 * (160 + 24) + 6), (laid.Width, laid.Height));
        Assert.Equal(SKColors.Red, laid.GetPixel(6 + 45, 6 + 80));
        Assert.Equal(SKColors.Red, laid.GetPixel(6 + 45, 6 + 184 + 80));

        using var unclear = Start("fly", "--shots", folder, "--shot-at", "soon");
        Assert.Equal(1, unclear.WaitForExit());
        Assert.Contains("--shot-at takes a number of seconds or 'busiest', not 'soon'", unclear.Transcript);
        using var missing = Start("shot", Path.Combine(folder, "none.png"), "--out", sheet);
        Assert.Equal(1, missing.WaitForExit());
        Assert.Contains("There is no template, picture or folder", missing.Transcript);
    }

    [LinuxFact]
    public void TheLevelMapIsDrawnWithoutTheLobbyAroundIt()
    {
        var shot = Path.Combine(folder, "map.png");
        Assert.Equal(0, Run("shot", "UI/UIChooseMap/CanvasSelectLevel", "--out", shot));
        using var picture = SKBitmap.Decode(shot);
        Assert.Equal((720, 1280), (picture.Width, picture.Height));
    }

    /// <summary>
    /// A template shown with its behaviours wakes the game's manager, which applies the save's language, or the
    /// device's on a new save: the running panel reads in the language asked as the bare one does, not in English.
    /// </summary>
    [LinuxFact]
    public void AScreenIsDrawnInTheLanguageAskedAlsoWhenItRunsItsBehaviours()
    {
        string Shot(string name, params string[] options)
        {
            var shot = Path.Combine(folder, name);
            Run(["shot", "UI/Ingame/CanvasPause", "--size", "360", .. options, "--out", shot]);
            return shot;
        }
        using var english = SKBitmap.Decode(Shot("en.png"));
        using var spanish = SKBitmap.Decode(Shot("es.png", "--language", "es"));
        using var bare = SKBitmap.Decode(Shot("es-bare.png", "--language", "es", "--bare"));

        Assert.NotEqual(english.Bytes, spanish.Bytes);
        Assert.Equal(bare.Bytes, spanish.Bytes);
    }

    private GameProcess Start(params string[] arguments) => GameProcess.StartTools(screen, arguments);

    private int Run(params string[] arguments)
    {
        using var tool = Start(arguments);
        int code = tool.WaitForExit();
        Assert.True(code == 0, tool.Transcript);
        return code;
    }
}
