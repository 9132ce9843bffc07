using System.Diagnostics;
using System.Runtime;
using Lumora.Desktop.Rendering.Art;
using Lumora.Desktop.Windowing;
using Lumora.Engine.Drawing.Pictures;
using Lumora.Engine.Hosting;
using Lumora.Game.Gameplay.Pools;
using Lumora.Services;
using Lumora.Tools.Fly;

namespace Lumora.Tools.Bench;

/// <summary>
/// The busiest fight in a real window of 540 × 960 pixels: the fourth big boss on Heroic against the top loadout, the
/// aircraft holding still and firing by itself. The time is the longest frame, from one picture to the next, once the
/// fight has begun; the bytes are the most resident memory that the process has held. Given a level, it flies that
/// campaign level instead, on the same difficulty and loadout, until the level ends or the minute is up.
/// </summary>
public sealed class WindowFightCase(int? level) : IBenchCase
{
    private const int BossLevel = 28;

    /// <summary>The last campaign level on offer, which the bench may fly.</summary>
    public static int LastLevel()
    {
        using var host = new HeadlessHost(Composition.Settings());
        return Manager.dataPlayer.MaxLevelMap;
    }

    /// <summary>The window's size in pixels; <c>bench --size</c> sets another.</summary>
    public static (int Width, int Height) Size { get; set; } = (540, 960);

    // The first seconds in the window stand for the loading screen, which rasterises the art of the fight: the flight
    // has asked for it headless, and the window's renderer takes the request on its first frame. As the loading
    // screen does, the settling lasts until the renderer has all of it ready, at least a few seconds and at most as
    // long as the loading screen waits. The pictures that the renderer rasterises, waits for and uploads after it
    // should all be none.
    private static readonly TimeSpan settlingLeast = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan settlingMost = TimeSpan.FromSeconds(3 + LevelArt.LongestWait);
    private static readonly TimeSpan measured = TimeSpan.FromSeconds(60);

    // The bar that a frame of the fight must not pass.
    private const double LongFrameMs = 25;

    public WindowFightCase()
        : this(null) { }

    public string Name => level is { } number ? $"window-fight-level{number}-heroic" : "window-fight-boss4-heroic";

    // Set in the process of its own that the case runs in.
    private const string AloneVariable = "LUMORA_BENCH_ALONE";

    public Measurement Run() => Environment.GetEnvironmentVariable(AloneVariable) is null ? RunAlone() : Measure();

    /// <summary>
    /// The graphics library takes only one window a process, after any other drawing: the case runs in a process of
    /// its own, whose one line it reads back.
    /// </summary>
    private Measurement RunAlone()
    {
        // The same program as this one: the tools' own, compiled ahead as the game is, or the tools' build run by the
        // runtime's host, which needs the tools' assembly named.
        var program = Environment.ProcessPath!;
        List<string> arguments =
            Path.GetFileNameWithoutExtension(program) == "dotnet" ? [typeof(WindowFightCase).Assembly.Location] : [];
        // The content is looked for only where it is named, beside the program unless the parent named another.
        arguments.AddRange([
            "--content",
            ContentFiles.ShippedFolder,
            "bench",
            Name,
            "--size",
            $"{Size.Width}x{Size.Height}",
        ]);
        if (level is { } number)
            arguments.AddRange(["--level", $"{number}"]);
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true };
        start.Environment[AloneVariable] = "1";
        using var child = Process.Start(start)!;
        var lines = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        var line = lines.Split('\n', StringSplitOptions.RemoveEmptyEntries).LastOrDefault();
        if (child.ExitCode != 0 || line is null)
            throw new InvalidOperationException($"The window's fight ended with exit code {child.ExitCode}.");
        using var json = System.Text.Json.JsonDocument.Parse(line);
        return new Measurement(
            json.RootElement.GetProperty("ms").GetDouble(),
            json.RootElement.GetProperty("bytes").GetInt64()
        );
    }

    private Measurement Measure()
    {
        var flight = level is { } number
            ? new Flight(number, "campaign", "heroic", 0, "max", true, true, 1, null)
            : new Flight(BossLevel, "boss", "heroic", 0, "max", true, true, 1, null);
        using var trace = new RuntimeTrace();
        using var host = new HeadlessHost(Composition.Settings());
        var hub = flight.Enter(host);
        var errors = new List<string>();
        host.App.ErrorLogged += errors.Add;

        var frames = new List<double>();
        var clock = Stopwatch.StartNew();
        var last = TimeSpan.Zero;
        using var process = Process.GetCurrentProcess();
        var busySince = TimeSpan.Zero;
        var (atFight, art) = (default(ArtCounts), default(ArtCounts));
        // What the longest frames had in it: the collections that ran and how long they paused the program, the
        // methods that the runtime compiled meanwhile, on any thread, and the pictures and text rasterised in them.
        var longFrames = new List<LongFrame>();
        var lastAt = DateTime.UtcNow;
        var (collections, paused) = (Collections(), GC.GetTotalPauseDuration());
        var (jitted, jitTime) = (JitInfo.GetCompiledMethodCount(), JitInfo.GetCompilationTime());
        TimeSpan? settling = null;
        IReadOnlyList<string> rasterised = [];
        IReadOnlyList<string> texts = [];
        var rasterisedAtFight = 0;
        // The main thread's time over the measured frames.
        var spent = default(FrameTimes);
        var (lastArt, lastTexts) = (default(ArtCounts), 0);
        WindowedRun.Show(
            host.App,
            Size,
            (counts, times) =>
            {
                if (hub.shipController is { } aircraft)
                    aircraft.currentHp = aircraft.maxHp;
                var now = clock.Elapsed;
                var at = DateTime.UtcNow;
                art = counts;
                var (collectionsNow, pausedNow) = (Collections(), GC.GetTotalPauseDuration());
                var (jittedNow, jitTimeNow) = (JitInfo.GetCompiledMethodCount(), JitInfo.GetCompilationTime());
                var settles =
                    settling is null && now > settlingLeast && (ArtAhead.Current.IsReady || now > settlingMost);
                if (settles)
                {
                    // As the loading screen does once the art is ready, in its last frame rather than the fight's.
                    LevelArt.SweepUp();
                    (now, at) = (clock.Elapsed, DateTime.UtcNow);
                    (collectionsNow, pausedNow) = (Collections(), GC.GetTotalPauseDuration());
                    (jittedNow, jitTimeNow) = (JitInfo.GetCompiledMethodCount(), JitInfo.GetCompilationTime());
                }
                if (settling is { } settled)
                {
                    double ms = (now - last).TotalMilliseconds;
                    frames.Add(ms);
                    spent += times;
                    if (
                        ms > LongFrameMs
                        && (longFrames.Count < MostLongFrames || ms > longFrames[Shortest(longFrames)].Ms)
                    )
                    {
                        var drawn = counts - lastArt;
                        var lettered = texts.Skip(lastTexts).ToList();
                        longFrames.Add(
                            new(
                                ms,
                                $"{ms:0.0} ms at {(now - settled).TotalSeconds:0.0} s "
                                    + $"(stepping {times.Stepping.TotalMilliseconds:0.0} ms, "
                                    + $"drawing {times.Drawing.TotalMilliseconds:0.0} ms, collections {Difference(collections, collectionsNow)}, "
                                    + $"paused {(pausedNow - paused).TotalMilliseconds:0.0} ms, "
                                    + $"{jittedNow - jitted} methods compiled in {(jitTimeNow - jitTime).TotalMilliseconds:0.0} ms"
                                    + (drawn.IsNone ? "" : $", {drawn}")
                                    + (lettered.Count > 0 ? $", text rasterised: {string.Join(", ", lettered)}" : "")
                                    + ")",
                                lastAt,
                                at
                            )
                        );
                        if (longFrames.Count > MostLongFrames)
                            longFrames.RemoveAt(Shortest(longFrames));
                    }
                }
                else
                {
                    process.Refresh();
                    busySince = process.TotalProcessorTime;
                    atFight = counts;
                    rasterisedAtFight = rasterised.Count;
                }
                if (settles)
                    settling = now;
                (lastArt, lastTexts) = (counts, texts.Count);
                (last, lastAt, collections, paused, jitted, jitTime) = (
                    now,
                    at,
                    collectionsNow,
                    pausedNow,
                    jittedNow,
                    jitTimeNow
                );
                return (settling is null || now < settling + measured) && hub.State != GameState.GameOver;
            },
            names => rasterised = names,
            lines => texts = lines
        );
        if (errors.Count > 0)
            throw new InvalidOperationException($"The fight logged errors: {errors[0]}");
        // The runtime's events arrive a little after they happen.
        Thread.Sleep(TimeSpan.FromSeconds(2));
        var longest = longFrames
            .OrderBy(frame => frame.From)
            .Select(frame =>
            {
                var happened = trace.Between(frame.From, frame.To);
                return happened.Count == 0
                    ? frame.Text
                    : $"{frame.Text}: {string.Join(", ", happened.Take(12))}{(happened.Count > 12 ? ", …" : "")}";
            })
            .ToList();

        double seconds = frames.Sum() / 1000;
        var sorted = frames.Order().ToList();
        double p99 = sorted.Count == 0 ? 0 : sorted[(int)Math.Min(sorted.Count - 1, sorted.Count * 0.99)];
        double longestMs = sorted.Count == 0 ? 0 : sorted[^1];
        process.Refresh();
        // Every thread of the process counts, the graphics driver's among them: a software renderer draws on several.
        double cores = (process.TotalProcessorTime - busySince).TotalSeconds / Math.Max(seconds, 1e-9);
        Console.Error.WriteLine(
            $"{Name} at {Size.Width} × {Size.Height}: {frames.Count / Math.Max(seconds, 1e-9):0.0} frames a second "
                + $"over {seconds:0} s, 99th percentile {p99:0.0} ms, longest {longestMs:0.0} ms, "
                + $"{frames.Count(ms => ms > LongFrameMs)} over {LongFrameMs} ms, {cores:0.00} cores busy "
                + $"({cores * 1000 / Math.Max(frames.Count / Math.Max(seconds, 1e-9), 1e-9):0.0} ms of processor time a frame; "
                + $"the main thread's frame: stepping {spent.Stepping.TotalMilliseconds / Math.Max(frames.Count, 1):0.00} ms, "
                + $"drawing {spent.Drawing.TotalMilliseconds / Math.Max(frames.Count, 1):0.00}, "
                + $"presenting {spent.Presenting.TotalMilliseconds / Math.Max(frames.Count, 1):0.00}), "
                + $"settled after {settling?.TotalSeconds ?? 0:0.0} s; "
                + $"peak resident {process.PeakWorkingSet64 >> 20} MB; after the settling {art - atFight}"
                + (
                    rasterised.Count > rasterisedAtFight
                        ? $" ({string.Join(", ", rasterised.Skip(rasterisedAtFight))})"
                        : ""
                )
                + (longest.Count > 0 ? $"; the longest frames over {LongFrameMs} ms: {string.Join("; ", longest)}" : "")
        );
        return new Measurement(longestMs, process.PeakWorkingSet64);
    }

    private const int MostLongFrames = 5;

    private readonly record struct LongFrame(double Ms, string Text, DateTime From, DateTime To);

    // By index: finding the frame by value would have the runtime compile an equality comparer in the fight.
    private static int Shortest(List<LongFrame> frames)
    {
        var shortest = 0;
        for (var i = 1; i < frames.Count; i++)
        {
            if (frames[i].Ms < frames[shortest].Ms)
                shortest = i;
        }
        return shortest;
    }

    private static (int, int, int) Collections() =>
        (GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));

    private static string Difference((int, int, int) before, (int, int, int) after) =>
        $"{after.Item1 - before.Item1}/{after.Item2 - before.Item2}/{after.Item3 - before.Item3} of generations 0/1/2";
}
