using System.Diagnostics;
using Lumora.Desktop.Rendering;
using Lumora.Engine.Hosting;
using Lumora.Engine.UI.Inspection;
using Lumora.Services;
using Lumora.Tools.Fly;
using Lumora.Tools.Monkey;
using Lumora.Tools.Saves;
using Lumora.Tools.Screens;

namespace Lumora.Tools.Bench;

/// <summary>
/// Opens every screen that the lobby's home reaches in one or two clicks, on a rich save, each step drawn at 540 × 960
/// as the window draws it. The game has a game server of its own on the loopback address, so that PvP, War and the
/// chat open as they do for a player, and its clock stands in the seasonal event, so that the event's screens open too. A screen's cost is its longest frame, step and drawing together, from the click until it
/// has come in; the time is the worst screen's. The received popup, which a grant opens, is timed from the grant.
/// Every screen's figure goes to the error stream, the worst first.
/// </summary>
public sealed class ScreensCase : IBenchCase
{
    private const int Width = 540;
    private const int Height = 960;

    // Frames that a screen is given to come in, and the controls tried on each screen that the home opens.
    private const int FramesToOpen = ScreenTour.FramesToOpen;
    private const int InnerControls = 12;

    // Inside the event's season, which comes back every year.
    private static readonly DateTime InEvent = new(2026, 10, 25, 12, 0, 0);
    private const int HomeControls = 40;

    private readonly Dictionary<string, double> worstByScreen = [];
    private HeadlessHost host = null!;
    private OffscreenCapture capture = null!;

    public string Name => "screens-open";

    public Measurement Run()
    {
        using var server = WarServer.Start();
        var settings = Composition.Settings();
        using var booted = new HeadlessHost(settings with { Boot = server.Offer + settings.Boot }, start: false)
        {
            FailOnError = false,
        };
        host = booted;
        host.WallClock.Now = InEvent;
        host.Start();
        host.Step();
        SaveKind.Prepare("rich");
        host.Restart();
        // The title and the loading screen are drawn too: the window rasterises art behind them.
        using var offscreen = new OffscreenCapture(exact: false);
        capture = offscreen;
        var tour = new ScreenTour(host, Frame) { HomeControls = HomeControls, InnerControls = InnerControls };
        tour.WaitForHome();
        tour.Run((screen, _, ms) => Record((screen, ms)));
        // The received popup comes up on a grant, not a click: the save is given an aircraft and a wing gun it lacks.
        if (tour.ReturnHome() && Unowned(SaveData.GetCurrentLevelShipUpgrade, User.totalShip) is { } aircraft)
            Record(Granting(() => User.AddAircraft((TypeAircraft)aircraft)));
        var gun = (int)TypeAE.AE1;
        if (tour.ReturnHome() && SaveData.GetCurrentLevelAE(gun) == 0)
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
}
