using System.Diagnostics;
using Lumora.Desktop.Rendering;
using Lumora.Engine.Hosting;
using Lumora.Services;
using Lumora.Tools.Fly;

namespace Lumora.Tools.Bench;

/// <summary>
/// The busiest fight, the fourth big boss on Heroic against the top loadout, drawn off screen at the window's size
/// (<c>bench --size</c>) after each frame of ten seconds of play: the renderer's own time, which leaves out the
/// window's present and its pacing, and so shows a change to the drawing beside the noise of a busy computer. The time
/// is the median frame, the bytes what drawing a frame allocates.
/// </summary>
public sealed class DrawFightCase : IBenchCase
{
    private const int BossLevel = 28;
    private const int Frames = 600;

    // The first seconds of the fight, as the boss flies in, are left out.
    private const int FramesBefore = 300;

    public string Name => "draw-fight-boss4";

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
        long allocated = 0;
        for (var frame = 0; frame < FramesBefore + Frames && hub.State != GameState.GameOver; frame++)
        {
            if (hub.shipController is { } aircraft)
                aircraft.currentHp = aircraft.maxHp;
            host.Step();
            if (frame < FramesBefore)
                continue;
            var (start, bytes) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
            capture.DrawStage(width, height);
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
        }
        if (times.Count == 0)
            throw new InvalidOperationException("The fight ended before its frames were drawn.");
        times.Sort();
        var median = times[times.Count / 2];
        Console.Error.WriteLine(
            $"{Name} at {width} × {height}: {median:0.00} ms a frame in the middle, {times[^1]:0.00} ms at most, "
                + $"over {times.Count} frames"
        );
        return new Measurement(median, allocated / times.Count);
    }
}
