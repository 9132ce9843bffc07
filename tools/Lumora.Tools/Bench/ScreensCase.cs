using System.Diagnostics;
using Lumora.Desktop.Rendering;
using Lumora.Engine.Hosting;
using Lumora.Engine.UI.Inspection;
using Lumora.Services;
using Lumora.Tools.Monkey;
using Lumora.Tools.Saves;

namespace Lumora.Tools.Bench;

/// <summary>
/// Opens every screen that the lobby's home reaches in one or two clicks, on a rich save, each step drawn at 540 × 960
/// as the window draws it. A screen's cost is its longest frame, step and drawing together, from the click until it
/// has come in; the time is the worst screen's. The received popup, which a grant opens, is timed from the grant.
/// Every screen's figure goes to the error stream, the worst first.
/// </summary>
public sealed class ScreensCase : IBenchCase
{
    private const int Width = 540;
    private const int Height = 960;

    // Frames that a screen is given to come in, and the controls tried on each screen that the home opens.
    private const int FramesToOpen = 30;
    private const int InnerControls = 6;
    private const int HomeControls = 40;

    private readonly Dictionary<string, double> worstByScreen = [];
    private HeadlessHost host = null!;
    private OffscreenCapture capture = null!;

    public string Name => "screens-open";

    public Measurement Run()
    {
        using var booted = new HeadlessHost(Composition.Settings(), start: false) { FailOnError = false };
        host = booted;
        host.Start();
        host.Step();
        SaveKind.Prepare("rich");
        host.Restart();
        // The title and the loading screen are drawn too: the window rasterises art behind them.
        using var offscreen = new OffscreenCapture(exact: false);
        capture = offscreen;
        for (int frame = 0; frame < 60 * 60 && !Monkey.Monkey.IsLobbyHome(); frame++)
            Frame();
        for (int frame = 0; frame < 120; frame++)
            Frame();

        var home = ControlPaths();
        foreach (var first in home.Take(HomeControls))
        {
            if (!ReturnHome())
                break;
            if (Open(first) is not { } opened)
                continue;
            Record(opened);
            var inner = ControlPaths().Except(home).Take(InnerControls).ToList();
            foreach (var second in inner)
            {
                if (!ReturnHome() || Open(first) is null)
                    break;
                if (Open(second) is { } deeper)
                    Record(deeper);
            }
        }
        // The received popup comes up on a grant, not a click: the save is given an aircraft and a wing gun it lacks.
        if (ReturnHome() && Unowned(SaveData.GetCurrentLevelShipUpgrade, User.totalShip) is { } aircraft)
            Record(Granting(() => User.AddAircraft((TypeAircraft)aircraft)));
        var gun = (int)TypeAE.AE1;
        if (ReturnHome() && SaveData.GetCurrentLevelAE(gun) == 0)
            Record(
                Granting(() =>
                    User.AddFragmentAE(gun, Manager.listAEData.aeData[gun].maxCoupon - User.GetFragmentAE(gun))
                )
            );
        if (host.TakeErrors() is [var error, ..])
            throw new InvalidOperationException($"Opening the screens logged an error: {error}");

        foreach (var (screen, ms) in worstByScreen.OrderByDescending(pair => pair.Value))
            Console.Error.WriteLine($"{ms, 8:0.0} ms  {screen}");
        Console.Error.WriteLine($"{Name}: {worstByScreen.Count} screens");
        return new Measurement(worstByScreen.Count == 0 ? 0 : worstByScreen.Values.Max(), 0);
    }

    private void Record((string Screen, double Ms) opened)
    {
        if (!worstByScreen.TryGetValue(opened.Screen, out var known) || opened.Ms > known)
            worstByScreen[opened.Screen] = opened.Ms;
    }

    /// <summary>Clicks a control as a finger would; null when it is out of reach or nothing new came up.</summary>
    private (string Screen, double Ms)? Open(string path)
    {
        var control = host.ReachableControls().Find(control => control.Node.Path == path);
        if (control is null || WidgetFinder.Obstacle(control.Node, out var point) is not null)
            return null;
        string before = Monkey.Monkey.ScreenOnTop();
        var scene = Stage.Scene?.Index;
        host.App.Input.ReportMove(Screen.ToPixels(point));
        host.App.Input.ReportPress();
        double worst = Frame();
        host.App.Input.ReportRelease();
        for (int frame = 0; frame < FramesToOpen; frame++)
            worst = Math.Max(worst, Frame());
        string after = Monkey.Monkey.ScreenOnTop();
        // A new scene is a load behind the loading screen, not a screen coming in.
        return after == before || Stage.Scene?.Index != scene ? null : (after, worst);
    }

    /// <summary>A grant made in the lobby, timed with the frames in which what it opens comes in.</summary>
    private (string Screen, double Ms) Granting(Action grant)
    {
        long start = Stopwatch.GetTimestamp();
        grant();
        double worst = Stopwatch.GetElapsedTime(start).TotalMilliseconds + Frame();
        for (int frame = 0; frame < FramesToOpen; frame++)
            worst = Math.Max(worst, Frame());
        return (Monkey.Monkey.ScreenOnTop(), worst);
    }

    private static int? Unowned(Func<int, int> level, int count) =>
        Enumerable.Range(0, count).Where(id => level(id) == 0).Select(id => (int?)id).FirstOrDefault();

    /// <summary>One step and its picture, in milliseconds.</summary>
    private double Frame()
    {
        long start = Stopwatch.GetTimestamp();
        host.Step();
        capture.DrawStage(Width, Height);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private List<string> ControlPaths() =>
        [.. host.ReachableControls().Select(control => control.Node.Path).Distinct()];

    /// <summary>Goes back to the lobby's home by the back key, out of a fight by the pause panel, and past a quit.</summary>
    private bool ReturnHome()
    {
        for (int attempt = 0; attempt < 8; attempt++)
        {
            if (host.App.QuitRequested)
            {
                host.Restart();
                host.StepUntil(Monkey.Monkey.IsLobbyHome, timeoutSeconds: 60);
            }
            if (Monkey.Monkey.IsLobbyHome())
                return true;
            if (Stage.Scene?.Index == GameScenes.Game)
                LeaveFight();
            else
                host.PressBack();
            host.Step(30);
        }
        return Monkey.Monkey.IsLobbyHome();
    }

    private void LeaveFight()
    {
        host.StepUntil(() => Stage.Find<GameController>() is { State: GameState.InGame }, timeoutSeconds: 60);
        var hub = GameController.Instance;
        hub.uiController.topUIPanel.OnClickPauseGame();
        host.Step(30);
        hub.uiController.pauseGamePanel!.OnClickGoHome();
        host.StepUntil(() => Stage.Scene?.Index == GameScenes.Lobby, timeoutSeconds: 60);
        host.Step(60);
    }
}
