using Lumora.Desktop.Rendering;
using Lumora.Engine.Hosting;
using SkiaSharp;

namespace Lumora.Desktop.Tests.Rendering;

/// <summary>
/// Text that swells meets a new size each frame. As a window draws it, a character already rasterised at another size
/// stands in for it, and two characters a frame are rasterised between the frames, so that no frame is held up by a word.
/// The renderer names the text whose characters a frame had to rasterise as it drew them, which the window's benches
/// report for their longest frames.
/// </summary>
public sealed class SwellingTextTests
{
    private const string Word = """
        style: Screen
        children:
          word: { size: [700, 300], Text: { literal: WARNING, size: 40, minSize: 10, color: ffffff } }
        """;

    [Fact]
    public void AWordAtANewSizeIsDrawnAtOnceAndRasterisedTwoCharactersAFrame() =>
        DrawingThread.Run(
            capture =>
            {
                var files = ContentFiles.Shipped.With("templates/Word.yaml", Word);
                using var host = new HeadlessHost(new AppSettings { Files = files });
                var word = Assets.Template("Word").Instantiate().Find("word")!.Require<Text>();
                host.Step();
                // The first size of all has nothing to stand in, and is rasterised as it is drawn.
                capture.DrawStage(360, 640);
                var first = capture.ArtCounts.Glyphs;
                Assert.Equal(6, first);
                Assert.StartsWith("\"WARNING\" at ", Assert.Single(capture.RasterisedTexts));

                word.size = 60;
                host.Step();
                var counts = new List<int>();
                for (var frame = 0; frame < 6; frame++)
                {
                    using var image = capture.CaptureStage(360, 640);
                    counts.Add(capture.ArtCounts.Glyphs - first);
                    Assert.Contains(
                        Enumerable.Range(0, 360).Select(x => image.GetPixel(x, 320)),
                        pixel => pixel.Red > 200 && pixel.Green > 200 && pixel.Blue > 200
                    );
                }
                // Each frame rasterises two of those that stood in the frame before, before it draws, until the six
                // letters of the word (N comes twice) are there; none of them held a frame up.
                Assert.Equal([0, 2, 4, 6, 6, 6], counts);
                Assert.Single(capture.RasterisedTexts);
            },
            exact: false
        );
}
