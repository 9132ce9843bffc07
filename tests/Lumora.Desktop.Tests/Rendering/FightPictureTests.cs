using Lumora.Desktop.Rendering.Art;
using Lumora.Engine.Hosting;
using Lumora.Services;
using Lumora.Tools.Fly;
using SkiaSharp;

namespace Lumora.Desktop.Tests.Rendering;

/// <summary>
/// A fight drawn off screen frame after frame, as the draw bench draws it, shows its art's own colours. The software
/// driver, filtering between texels on four threads, once drew the winter sea's drifting copy there as a flat grey
/// veil, so that the sea and the panels over it came out pale, and the bench timed a picture that no window showed.
/// </summary>
public sealed class FightPictureTests
{
    // The winter zone's sea in the real window: mostly dark blue water under a faint copy of itself.
    private static readonly SKColor water = new(47, 78, 104);

    [Fact]
    public void TheWinterSeaKeepsItsColoursFrameAfterFrame() =>
        DrawingThread.Run(capture =>
        {
            var flight = new Flight(28, "boss", "heroic", 0, "max", idle: true, invulnerable: true, seed: 1, null);
            using var host = new HeadlessHost(Composition.Settings() with { Seed = 1 }, start: false);
            host.Stepped += () => capture.Tend(540, 960);
            host.Start();
            flight.Enter(host);
            for (var frame = 0; frame < 30; frame++)
            {
                host.Step();
                capture.DrawStage(540, 960);
            }

            using var image = capture.CaptureStage(540, 960);

            List<int> reds = [],
                greens = [],
                blues = [];
            for (var y = 500; y < 900; y += 9)
            {
                for (var x = 150; x < 400; x += 7)
                {
                    var pixel = image.GetPixel(x, y);
                    reds.Add(pixel.Red);
                    greens.Add(pixel.Green);
                    blues.Add(pixel.Blue);
                }
            }
            var median = new SKColor(Median(reds), Median(greens), Median(blues));
            Assert.True(
                Math.Abs(median.Red - water.Red)
                    + Math.Abs(median.Green - water.Green)
                    + Math.Abs(median.Blue - water.Blue)
                    <= 30,
                $"The sea's middle colour is {median}, not near {water}."
            );
        });

    /// <summary>
    /// The last level of the citadel, drawn with its quads over large pictures cut into the cells that hold ink and
    /// without the ground under the solid bands of its deck plates, and then whole: neither may change a pixel. Its
    /// ground pieces are tiles of mostly clear picture whose works run off their ends, so that no outline can leave
    /// anything out of them, and tiles of plates solid but for their faded ends.
    /// </summary>
    [Fact]
    public void CuttingQuadsIntoCellsAndHidingCoveredGroundLeaveEveryPixelOfAFightAsItWas() =>
        DrawingThread.Run(capture =>
        {
            var flight = new Flight(77, "campaign", "heroic", 0, "max", idle: true, invulnerable: true, seed: 1, null);
            using var host = new HeadlessHost(Composition.Settings() with { Seed = 1 }, start: false);
            host.Stepped += () => capture.Tend(540, 960);
            host.Start();
            flight.Enter(host);
            // On until a tile of plates hides some of the ground, half a second at a time.
            for (var look = 0; look < 120 && capture.RowsShown is 0 or 960; look++)
            {
                host.Step(30);
                capture.DrawStage(540, 960);
            }

            using var cut = capture.CaptureStage(540, 960);
            var rowsShown = capture.RowsShown;
            (capture.CutsIntoCells, capture.HidesCovered) = (false, false);
            using var whole = capture.CaptureStage(540, 960);
            (capture.CutsIntoCells, capture.HidesCovered) = (true, true);

            var differing = 0;
            for (var y = 0; y < 960; y++)
            {
                for (var x = 0; x < 540; x++)
                    differing += cut.GetPixel(x, y) == whole.GetPixel(x, y) ? 0 : 1;
            }
            Assert.Equal(0, differing);
            // Both have something to leave out: rows of the ground are hidden, and a picture has clear cells.
            Assert.InRange(rowsShown, 1, 960 - 100);
            var list = new DrawList();
            new SceneSorter().DrawStage(list);
            var rasteriser = new Rasteriser(Assets.Files);
            Assert.Contains(
                list.Quads.ToArray().Select(quad => quad.Picture).OfType<Picture>().Distinct(),
                picture =>
                {
                    using var raster = rasteriser.Rasterise(picture, 540 / Camera.Width);
                    return raster.Cells is not null;
                }
            );
        });

    private static byte Median(List<int> values) => (byte)values.Order().ElementAt(values.Count / 2);
}
