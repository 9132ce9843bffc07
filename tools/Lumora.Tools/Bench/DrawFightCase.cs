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
/// Given a campaign level (<c>bench draw-fight --level N</c>), it draws that level on Heroic instead, from the moment
/// that its last wave, the boss, has come onto the screen over the level's ground, clouds and enemies.
/// </summary>
public sealed class DrawFightCase(int? level) : IBenchCase
{
    private const int BossLevel = 28;
    private const int Frames = 600;

    // A level's boss may fall sooner than the fourth big boss, who is fought for his own sake.
    private const int LevelFrames = 240;

    // The first seconds of the fight, as the boss flies in, are left out.
    private const int FramesBefore = 300;

    // A level's boss comes after minutes of play, which are stepped without drawing; a second more lets it fly in.
    private const int FramesAfterBossShows = 60;
    private const float LongestToBoss = 600;

    public DrawFightCase()
        : this(null) { }

    public string Name => level is { } number ? $"draw-fight-level{number}-heroic" : "draw-fight-boss4";

    /// <summary>
    /// Where every hundredth frame measured is kept as a picture, or compared with the one kept there before, so that
    /// a change to the renderer can be seen to leave the fight's look as it was (<c>bench --frames</c>).
    /// </summary>
    public static string? FramesFolder { get; set; }

    private const int FramesApart = 100;
    private const int LevelFramesApart = 80;

    /// <summary>The layers drawn, to weigh what each costs (<c>bench --layers</c>); all of them by default.</summary>
    public static IReadOnlySet<SortLayer>? Layers { get; set; }

    /// <summary>
    /// Whether each frame is also drawn a layer at a time, and with nothing but the clear, so that one run prints what
    /// each layer costs on the same frames (<c>bench --layers each</c>).
    /// </summary>
    public static bool EachLayer { get; set; }

    public Measurement Run()
    {
        var (width, height) = WindowFightCase.Size;
        var flight = level is { } number
            ? new Flight(number, "campaign", "heroic", 0, "max", true, true, 1, null)
            : new Flight(BossLevel, "boss", "heroic", 0, "max", true, true, 1, null);
        using var capture = new OffscreenCapture();
        using var host = new HeadlessHost(Composition.Settings() with { Seed = 1 }, start: false);
        host.Stepped += () => capture.Tend(width, height);
        host.Start();
        var hub = flight.Enter(host);
        var before = level is null ? FramesBefore : StepToBoss(host, hub);
        var (measured, apart) = level is null ? (Frames, FramesApart) : (LevelFrames, LevelFramesApart);
        var layers = Enum.GetValues<SortLayer>().Skip(1).ToArray();
        var layerMs = new double[layers.Length + 1];
        var times = new List<double>();
        var differences = new List<string>();
        long allocated = 0;
        double processorMs = 0;
        for (var frame = 0; frame < before + measured && hub.State != GameState.GameOver; frame++)
        {
            if (hub.shipController is { } aircraft)
                aircraft.currentHp = aircraft.maxHp;
            host.Step();
            if (frame < before)
                continue;
            var (start, bytes) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
            var busy = Environment.CpuUsage.TotalTime;
            capture.DrawStage(width, height, Layers is { } drawn ? drawn.Contains : null);
            processorMs += (Environment.CpuUsage.TotalTime - busy).TotalMilliseconds;
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
            if (EachLayer)
            {
                for (var i = 0; i <= layers.Length; i++)
                {
                    var alone = i < layers.Length ? layers[i] : SortLayer.Inherited;
                    var layerBusy = Environment.CpuUsage.TotalTime;
                    capture.DrawStage(width, height, drawnLayer => drawnLayer == alone);
                    layerMs[i] += (Environment.CpuUsage.TotalTime - layerBusy).TotalMilliseconds;
                }
            }
            if (FramesFolder is { } folder && (frame - before) % apart == 0)
                differences.Add(
                    KeepOrCompare(capture, folder, $"{Name}-{width}x{height}-{frame - before}.png", width, height)
                );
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
        if (EachLayer)
        {
            // The clear alone is the floor under each layer drawn alone.
            var clear = layerMs[^1] / times.Count;
            var shown = LayerPixels.Drawn();
            var each = layers
                .Select((layer, i) => (layer, Ms: layerMs[i] / times.Count - clear))
                .Where(cost => shown.Contains(cost.layer))
                .Select(cost => $"{cost.layer} {cost.Ms:0.00}");
            Console.Error.WriteLine(
                $"{Name} at {width} × {height}, processor time a frame by layer drawn alone, over the clear's "
                    + $"{clear:0.00} ms: {string.Join(", ", each)}"
            );
        }
        foreach (var difference in differences)
            Console.Error.WriteLine(difference);
        return new Measurement(median, allocated / times.Count);
    }

    /// <summary>
    /// Steps a level without drawing until its last wave has put an enemy onto the screen, and returns the frames to
    /// step after that before the measured ones, so that the boss has flown in.
    /// </summary>
    private static int StepToBoss(HeadlessHost host, GameController hub)
    {
        var map = hub.mapController;
        var before = new HashSet<EnemyController>();
        for (var frame = 0; ; frame++)
        {
            if (frame > LongestToBoss * 60 || hub.State == GameState.GameOver)
                throw new InvalidOperationException("The level ended, or took too long, before its boss came.");
            if (hub.shipController is { } aircraft)
                aircraft.currentHp = aircraft.maxHp;
            host.Step();
            if (!map.isWaveEnd)
            {
                before.Clear();
                foreach (var enemy in hub.listEnemy)
                    before.Add(enemy);
                continue;
            }
            foreach (var enemy in hub.listEnemy)
            {
                if (!before.Contains(enemy) && enemy.IfAlive is { isDie: false } live && IsOnScreen(live.Node))
                    return FramesAfterBossShows;
            }
        }
    }

    private static bool IsOnScreen(Node node) =>
        node.ActiveInHierarchy
        && MathF.Abs(node.Position.X) <= Camera.Width / 2
        && MathF.Abs(node.Position.Y) <= Camera.Height / 2;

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
        if (differing == 0)
            return $"{name}: 0 pixels differ";
        // Beside the one kept, to be looked at.
        var drawn = Path.Combine(folder, Path.GetFileNameWithoutExtension(name) + "-now.png");
        OffscreenCapture.SavePng(now, drawn);
        return $"{name}: {differing} pixels differ, by {largest} at most (this frame is in {drawn})";
    }
}
