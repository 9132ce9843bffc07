using System.Diagnostics;
using Lumora.Desktop.Rendering;
using Lumora.Engine.Hosting;
using Lumora.Services;
using Lumora.Tools.Fly;
using SkiaSharp;

namespace Lumora.Tools.Bench;

/// <summary>
/// The busiest fight, the fourth big boss on Heroic against the top loadout, drawn off screen at the window's size
/// (<c>bench --size</c>) after each frame of ten seconds of play: the renderer's own time, which leaves out the
/// window's present and its pacing, and so shows a change to the drawing beside the noise of a busy computer. The time
/// is the median frame, the bytes what drawing a frame allocates. It also prints the processor time that a frame took
/// on all the process's threads, the graphics driver's among them, which the load of a shared computer sways less.
/// </summary>
public sealed class DrawFightCase : IBenchCase
{
    private const int BossLevel = 28;
    private const int Frames = 600;

    // The first seconds of the fight, as the boss flies in, are left out.
    private const int FramesBefore = 300;

    public string Name => "draw-fight-boss4";

    /// <summary>
    /// Where every hundredth frame measured is kept as a picture, or compared with the one kept there before, so that
    /// a change to the renderer can be seen to leave the fight's look as it was (<c>bench --frames</c>).
    /// </summary>
    public static string? FramesFolder { get; set; }

    private const int FramesApart = 100;

    /// <summary>The layers drawn, to weigh what each costs (<c>bench --layers</c>); all of them by default.</summary>
    public static IReadOnlySet<SortLayer>? Layers { get; set; }

    public Measurement Run()
    {
        var (width, height) = WindowFightCase.Size;
        var flight = new Flight(BossLevel, "boss", "heroic", 0, "max", true, true, 1, null);
        using var capture = new OffscreenCapture();
        using var host = new HeadlessHost(Composition.Settings() with { Seed = 1 }, start: false);
        host.Stepped += () => capture.Tend(width, height);
        host.Start();
        var hub = flight.Enter(host);
        var times = new List<double>();
        var differences = new List<string>();
        long allocated = 0;
        double processorMs = 0;
        for (var frame = 0; frame < FramesBefore + Frames && hub.State != GameState.GameOver; frame++)
        {
            if (hub.shipController is { } aircraft)
                aircraft.currentHp = aircraft.maxHp;
            host.Step();
            if (frame < FramesBefore)
                continue;
            var (start, bytes) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
            var busy = Environment.CpuUsage.TotalTime;
            capture.DrawStage(width, height, Layers is { } drawn ? drawn.Contains : null);
            processorMs += (Environment.CpuUsage.TotalTime - busy).TotalMilliseconds;
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
            if (FramesFolder is { } folder && (frame - FramesBefore) % FramesApart == 0)
                differences.Add(KeepOrCompare(capture, folder, $"{Name}-{width}x{height}-{frame}.png", width, height));
        }
        if (times.Count == 0)
            throw new InvalidOperationException("The fight ended before its frames were drawn.");
        Console.Error.WriteLine($"{Name} at {width} × {height}, its last frame: {LayerPixels.Of(width, height)}");
        times.Sort();
        var median = times[times.Count / 2];
        Console.Error.WriteLine(
            $"{Name} at {width} × {height}{(Layers is { } only ? $", {(only.Count == 0 ? "nothing but the clear" : $"only {string.Join(", ", only)}")}" : "")}: {median:0.00} ms a frame in the middle, {times[^1]:0.00} ms at most, "
                + $"over {times.Count} frames, {processorMs / times.Count:0.00} ms of processor time a frame"
        );
        foreach (var difference in differences)
            Console.Error.WriteLine(difference);
        return new Measurement(median, allocated / times.Count);
    }

    private static string KeepOrCompare(OffscreenCapture capture, string folder, string name, int width, int height)
    {
        using var now = capture.CaptureStage(width, height);
        var file = Path.Combine(folder, name);
        if (!File.Exists(file))
        {
            OffscreenCapture.SavePng(now, file);
            return $"{name}: kept";
        }
        using var before = SKBitmap.Decode(file);
        if (before is null || before.Width != width || before.Height != height)
            return $"{name}: the picture kept there is not one of {width} × {height}";
        var (differing, largest) = (0, 0);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var (a, b) = (before.GetPixel(x, y), now.GetPixel(x, y));
                var most = Math.Max(
                    Math.Abs(a.Red - b.Red),
                    Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue))
                );
                differing += most > 0 ? 1 : 0;
                largest = Math.Max(largest, most);
            }
        }
        return $"{name}: {differing} pixels differ, by {largest} at most";
    }
}
