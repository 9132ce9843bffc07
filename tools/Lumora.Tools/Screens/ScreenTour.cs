using Lumora.Engine.Hosting;
using Lumora.Engine.UI.Inspection;
using Lumora.Services;
using Lumora.Tools.Saves;

namespace Lumora.Tools.Screens;

/// <summary>
/// Opens every screen that the lobby's home reaches in one or two clicks, as a finger would, going back home between
/// them. A screen counts once something new is on top and the scene is still the lobby's.
/// </summary>
/// <param name="step">Moves the game on by one frame, and returns what the caller measured of it.</param>
public sealed class ScreenTour(HeadlessHost host, Func<double> step)
{
    /// <summary>Frames that a screen is given to come in.</summary>
    public const int FramesToOpen = 30;

    /// <summary>The controls of the home that are tried, and of each screen that they open.</summary>
    public int HomeControls { get; init; } = 40;

    public int InnerControls { get; init; } = 6;

    /// <summary>Runs just before each click, so that a caller can tell one opening's frames from another's.</summary>
    public Action? Clicking { get; init; }

    /// <summary>
    /// Calls <paramref name="opened"/> with each screen that came in, the path of the control that opened it, and the
    /// most that a frame of its coming in measured.
    /// </summary>
    public void Run(Action<string, string, double> opened)
    {
        var home = ControlPaths();
        foreach (var first in home.Take(HomeControls))
        {
            if (!ReturnHome())
                break;
            if (Open(first) is not var (screen, measured))
                continue;
            opened(screen, first, measured);
            var inner = ControlPaths().Except(home).Take(InnerControls).ToList();
            foreach (var second in inner)
            {
                if (!ReturnHome() || Open(first) is null)
                    break;
                if (Open(second) is var (deeper, deeperMeasured))
                    opened(deeper, second, deeperMeasured);
            }
        }
    }

    /// <summary>
    /// The game launched headless from a kind of save (<see cref="SaveKind"/>), on its lobby's home; with other
    /// content than the shipped, if it is given.
    /// </summary>
    public static HeadlessHost LaunchHome(string save, ContentFiles? files = null)
    {
        var settings = Composition.Settings();
        var host = new HeadlessHost(files is null ? settings : settings with { Files = files }, start: false);
        host.Start();
        host.Step();
        SaveKind.Prepare(save);
        // The notices of the modes that a save past their levels opens stand over the home at the first visit; they
        // are a screen of their own, not one that the home reaches.
        SaveKind.MarkModeNoticesSeen();
        host.Restart();
        new ScreenTour(host, () => Step(host)).WaitForHome();
        return host;
    }

    /// <summary>Steps one frame, for a tour that measures nothing of it.</summary>
    public static double Step(HeadlessHost host)
    {
        host.Step();
        return 0;
    }

    /// <summary>Steps until the lobby's home shows, as after a launch, and lets it settle.</summary>
    public void WaitForHome()
    {
        for (int frame = 0; frame < 60 * 60 && !Monkey.Monkey.IsLobbyHome(); frame++)
            step();
        for (int frame = 0; frame < 120; frame++)
            step();
    }

    /// <summary>Goes back to the lobby's home by the back key, out of a fight by the pause panel, and past a quit.</summary>
    public bool ReturnHome()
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
            {
                LeaveFight();
                host.Step(30);
                continue;
            }
            string before = Monkey.Monkey.ScreenOnTop();
            host.PressBack();
            host.Step(30);
            if (Manager.isNoBack && Monkey.Monkey.ScreenOnTop() == before)
                WaitForBack();
        }
        return Monkey.Monkey.IsLobbyHome();
    }

    /// <summary>Frames that a screen may refuse the back key for, as a chest's opening does while its reel spins.</summary>
    private const int LongestRefusal = 60 * 60;

    /// <summary>Waits, as a player would, while the screen on top refuses the back key.</summary>
    private void WaitForBack()
    {
        for (int frame = 0; frame < LongestRefusal && Manager.isNoBack; frame++)
            host.Step();
    }

    /// <summary>Clicks a control as a finger would; null when it is out of reach or nothing new came up.</summary>
    private (string Screen, double Measured)? Open(string path)
    {
        var control = host.ReachableControls().Find(control => control.Node.Path == path);
        if (control is null || WidgetFinder.Obstacle(control.Node, out var point) is not null)
            return null;
        string before = Monkey.Monkey.ScreenOnTop();
        var scene = Stage.Scene?.Index;
        Clicking?.Invoke();
        host.App.Input.ReportMove(Screen.ToPixels(point));
        host.App.Input.ReportPress();
        double worst = step();
        host.App.Input.ReportRelease();
        for (int frame = 0; frame < FramesToOpen; frame++)
            worst = Math.Max(worst, step());
        string after = Monkey.Monkey.ScreenOnTop();
        // A new scene is a load behind the loading screen, not a screen coming in.
        return after == before || Stage.Scene?.Index != scene ? null : (after, worst);
    }

    private List<string> ControlPaths() =>
        [.. host.ReachableControls().Select(control => control.Node.Path).Distinct()];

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
