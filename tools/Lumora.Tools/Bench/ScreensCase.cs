using System.Diagnostics;
using Lumora.Desktop.Rendering;
using Lumora.Desktop.Rendering.Art;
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
/// Every screen's figure goes to the error stream, the worst first, with what its longest frame did: the step and the
/// drawing, the processor time of the thread that ran them (which a busy computer does not stretch), the art and the
/// characters rasterised, the methods that the runtime compiled and the collections.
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

    private readonly Dictionary<string, (double Ms, FrameCost Longest)> worstByScreen = [];
    private HeadlessHost host = null!;
    private OffscreenCapture capture = null!;
    private RuntimeTrace trace = null!;

    // The longest frame since the last click, and what it did; and the most processor time that a frame took since.
    private FrameCost longest;
    private double busiest;
    private readonly Dictionary<string, double> busiestByScreen = [];

    public string Name => "screens-open";

    public Measurement Run()
    {
        using var runtime = new RuntimeTrace();
        trace = runtime;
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
        // The notices of the modes that the save has opened would stand over the home; they are not what it reaches.
        SaveKind.MarkModeNoticesSeen();
        host.Restart();
        // The title and the loading screen are drawn too: the window rasterises art behind them.
        using var offscreen = new OffscreenCapture(exact: false);
        capture = offscreen;
        var tour = new ScreenTour(host, Frame)
        {
            HomeControls = HomeControls,
            InnerControls = InnerControls,
            Clicking = () => (longest, busiest) = (default, 0),
        };
        tour.WaitForHome();
        tour.Run((screen, _, ms) => Record((screen, ms)));
        // A home that something covers opens nothing, which would pass for a fast one.
        if (worstByScreen.Count == 0)
            throw new InvalidOperationException(
                $"The tour opened no screen from the home; on top: {Monkey.Monkey.ScreenOnTop()}."
            );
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

        // The runtime hands its events over a little after they happen.
        Thread.Sleep(TimeSpan.FromSeconds(1));
        foreach (var (screen, (ms, frame)) in worstByScreen.OrderByDescending(pair => pair.Value.Ms))
            Console.Error.WriteLine($"{ms, 8:0.0} ms  {screen}: {Explain(frame)}");
        // What a busy computer cannot stretch: the most processor time that the thread gave a frame of one opening.
        var (busiestScreen, processor) = busiestByScreen.MaxBy(pair => pair.Value);
        Console.Error.WriteLine(
            $"{Name}: {worstByScreen.Count} screens; the thread's most processor time in a frame {processor:0.0} ms, "
                + $"opening {busiestScreen}"
        );
        return new Measurement(worstByScreen.Count == 0 ? 0 : worstByScreen.Values.Max(worst => worst.Ms), 0);
    }

    private void Record((string Screen, double Ms) opened)
    {
        if (!worstByScreen.TryGetValue(opened.Screen, out var known) || opened.Ms > known.Ms)
            worstByScreen[opened.Screen] = (opened.Ms, longest);
        busiestByScreen[opened.Screen] = Math.Max(busiestByScreen.GetValueOrDefault(opened.Screen), busiest);
        (longest, busiest) = (default, 0);
    }

    private string Explain(FrameCost frame)
    {
        var compiled = trace.Between(frame.From, frame.To).Where(what => what.StartsWith("compiled")).ToList();
        var collected = trace.Between(frame.From, frame.To).Where(what => !what.StartsWith("compiled")).ToList();
        return $"longest frame stepping {frame.StepMs:0.0} ms, drawing {frame.DrawMs:0.0} ms, "
            + $"{frame.ProcessorMs:0.0} ms of the thread's processor time, {frame.Art}, "
            + $"{compiled.Count} methods compiled, {frame.CompilingMs:0.0} ms of compiling on the thread"
            + (compiled.Count > 0 ? $" ({string.Join(", ", compiled.Take(6).Select(what => what[9..]))}…)" : "")
            + (collected.Count > 0 ? $", {string.Join(", ", collected)}" : "");
    }

    /// <summary>A grant made in the lobby, timed with the frames in which what it opens comes in.</summary>
    private (string Screen, double Ms) Granting(Action grant)
    {
        (longest, busiest) = (default, 0);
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
        var from = DateTime.UtcNow;
        var art = capture.ArtCounts;
        double processor = ThreadTime.ProcessorMs();
        var compiling = System.Runtime.JitInfo.GetCompilationTime(currentThread: true);
        long start = Stopwatch.GetTimestamp();
        host.Step();
        double stepping = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        capture.DrawStage(Width, Height);
        double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        double used = ThreadTime.ProcessorMs() - processor;
        busiest = Math.Max(busiest, used);
        if (ms > longest.Ms)
            longest = new FrameCost(
                ms,
                stepping,
                ms - stepping,
                used,
                capture.ArtCounts - art,
                (System.Runtime.JitInfo.GetCompilationTime(currentThread: true) - compiling).TotalMilliseconds,
                from,
                DateTime.UtcNow
            );
        return ms;
    }

    private readonly record struct FrameCost(
        double Ms,
        double StepMs,
        double DrawMs,
        double ProcessorMs,
        ArtCounts Art,
        double CompilingMs,
        DateTime From,
        DateTime To
    );
}
