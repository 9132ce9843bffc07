/*
 * Draws small hand-made scenes off screen through the real renderer and compares single pixels
 * with colours worked out by hand. One test starts a host with its own art and template, then
 * passes one capture through a row of helpers. Most helpers fill a draw list, capture it and probe
 * the picture; the mask helper steps the host and captures the stage instead. The other test draws
 * nothing and asks the art rule which broken files it reports.
 */
using Lumora.Desktop.Rendering;
using Lumora.Desktop.Rendering.Art;
using Lumora.Engine.Hosting;
using SkiaSharp;

namespace Lumora.Desktop.Tests.Rendering;

/// <summary>
/// World coordinates start in the middle of the canvas with y upwards, while pixels count from the
/// top left with y downwards. On a canvas of 5 by 1 units captured at 500 by 100 pixels, x = -2
/// therefore lies at pixel 50, and the upper half is y from 0 to 1.
/// </summary>
public sealed class PixelTests
{
    /// <summary>
    /// The flag is green only in its upper left quarter, so a picture mirrored or turned over shows
    /// at once. The disc touches all four sides but leaves its corners clear, and the sea is solid,
    /// its square taking the fill from the symbol around it.
    /// </summary>
    private const string Art = """
        <svg xmlns="http://www.w3.org/2000/svg">
          <defs><rect id="square" width="100" height="100"/></defs>
          <symbol id="flag" viewBox="0 0 100 100"><use href="#square" fill="#f00"/><path d="M0 0h50v50H0z" fill="#0f0"/></symbol>
          <symbol id="disc" viewBox="0 0 100 100"><circle cx="50" cy="50" r="50" fill="#f00"/></symbol>
          <symbol id="sea" viewBox="0 0 100 100" fill="#000080"><use href="#square"/></symbol>
        </svg>
        """;

    // A masked panel whose picture overflows it, then a sibling and a countdown drawn after it.
    private const string MaskedPanel = """
        style: Screen
        children:
          panel:
            size: 200
            position: [0, 300]
            Image: {}
            Mask:
            children: { inner: { size: 400, Image: { color: ff0000 } } }
          after: { size: 100, position: [0, -200], Image: { color: 00ff00 } }
          countdown: { style: Body, value: 10, position: [0, -400], size: [200, 60], Text: { size: 48, color: ffffff } }
        """;

    private static readonly SKColor red = new(255, 0, 0);
    private static readonly SKColor green = new(0, 255, 0);
    private static readonly SKColor sea = new(0, 0, 128);

    /// <summary>
    /// The helpers run one after another on the drawing thread and share the host and the capture,
    /// so what one leaves behind is there for the next, and the first failed assertion ends the
    /// run.
    /// </summary>
    [Fact]
    public void TheRendererDrawsWhatTheListSays() =>
        DrawingThread.Run(capture =>
        {
            // The file's name and a symbol's id together make the picture's name: the flag in
            // art/test.svg loads as test/flag.
            var files = ContentFiles.Shipped.With("art/test.svg", Art).With("templates/MaskedPanel.yaml", MaskedPanel);
            using var host = new HeadlessHost(new AppSettings { Files = files });

            PaintsBlendAndClip(capture);
            AMaskEndsWithItsPanel(host, capture);
            EnlargedArtStaysSharp(capture);
            TextLiesWhereItWasMeasured(capture);
            DownloadedImagesShow(capture);
            EnlargedTexelsStayWhole(capture);
            SolidGroundHidesOnlyWhatItCovers(capture);
            ACutQuadShowsAllOfItsInk(capture);
        });

    [Fact]
    public void TheCheckFindsArtThatCannotBeDrawn()
    {
        var files = ContentFiles
            .Empty.With("art/good.svg", Art)
            .With("art/typo.svg", Art.Replace("<use href=\"#square\"/>", "<path d=\"M0 0h9v9z\" fill=\"url(#stel)\"/>"))
            .With("art/cut.svg", "<svg viewBox='0 0 9 9'>\n<g></svg>");
        // Nothing hands the files to the rule, so the host that carries them has to be started
        // first.
        using var host = new HeadlessHost(new AppSettings { Files = files });

        Assert.Equal(
            [("art/cut.svg", 2), ("art/typo.svg", 0)],
            new ArtRule().Check().Select(e => (e.File, e.Line)).Order()
        );
    }

    /// <summary>
    /// Each unit is 100 pixels wide, so every drawing has a cell of its own, at 0, 100, 200, 300
    /// and 400, over a floor of sea.
    /// </summary>
    private static void PaintsBlendAndClip(OffscreenCapture capture)
    {
        var list = new DrawList(new Vector2(5, 1));
        var disc = Picture.Load("test/disc");
        // The shown area starts and ends inside a copy, so that copies meet within the canvas:
        // from 0.333 to 4.1 over 500 pixels, the fourth border falls near pixel 487, within the
        // row searched for a seam at the end.
        list.AddTiled(
            Picture.Load("test/sea"),
            list.Clip,
            new Area(new(0.333f), new(4.1f, 1.9f)),
            Matrix3x2.Identity,
            Color.White
        );
        list.Add(Picture.Load("test/flag"), disc.Bounds, At(-2), Color.White);
        // Adding keeps the sea's blue under the red: (255, 0, 0) and (0, 0, 128) give (255, 0,
        // 128).
        list.Add(disc, disc.Bounds, At(-1), Color.White, new Paint(Additive: true));
        // The fill replaces the disc's red but keeps its shape, so the middle turns green while
        // the corner at (203, 3) still shows the sea.
        list.Add(disc, disc.Bounds, At(0), Color.White, new Paint(Fill: new Color(0, 1, 0)));
        list.Add(disc, disc.Bounds, At(1), Color.White.WithAlpha(0.5f));
        // The clip leaves pixels 450 to 500 across and the upper 50 rows. The red square would
        // fill the whole last cell, so the points below and to the left of that corner must stay
        // sea.
        list.PushClip(new Area(new(2, 0), new(3, 1)));
        list.Add(null, disc.Bounds, At(2), new Color(1, 0, 0));

        using var image = capture.Capture(list, 500, 100);

        (int X, int Y, SKColor Color)[] expected =
        [
            (25, 25, green),
            (25, 75, red),
            (75, 25, red),
            (150, 50, new SKColor(255, 0, 128)),
            (250, 50, green),
            (203, 3, sea),
            (350, 50, new SKColor(128, 0, 64)),
            (475, 25, red),
            (475, 75, sea),
            (425, 25, sea),
        ];
        Assert.All(expected, pixel => AssertNear(pixel.Color, image.GetPixel(pixel.X, pixel.Y)));
        // No seam shows between the tiles.
        Assert.All(Enumerable.Range(400, 100), x => AssertNear(sea, image.GetPixel(x, 90)));
    }

    /// <summary>
    /// The stage is captured at half the template's units: the panel at height 300 has its middle
    /// at row 320 - 150 = 170 and covers columns 130 to 230. The inner picture would reach from 80
    /// to 280 unmasked, so column 110 tells whether the mask cuts it. The green sibling lies
    /// outside the panel and would vanish if the mask still held after it.
    /// </summary>
    private static void AMaskEndsWithItsPanel(HeadlessHost host, OffscreenCapture capture)
    {
        var screen = Assets.Template("MaskedPanel").Instantiate();
        var countdown = screen.Find("countdown")!.Require<Text>();
        // The second frame writes digits that have not been drawn before, as a countdown does each second.
        foreach (var value in (string[])["10", "29"])
        {
            countdown.Value = value;
            host.Step();
            using var image = capture.CaptureStage(360, 640);

            AssertNear(red, image.GetPixel(180, 170));
            AssertNear(ToSkia(Camera.ClearColor), image.GetPixel(110, 170));
            AssertNear(green, image.GetPixel(180, 420));
            Assert.Contains(
                Enumerable.Range(130, 100).SelectMany(x => Enumerable.Range(505, 30).Select(y => image.GetPixel(x, y))),
                pixel => pixel.Red > 200 && pixel.Green > 200 && pixel.Blue > 200
            );
        }
        screen.DestroyNow();
    }

    /// <summary>
    /// The flag's 100 units cover 400 pixels, which puts its colour border exactly between columns
    /// 199 and 200. Art enlarged from a smaller raster would mix the two colours there.
    /// </summary>
    private static void EnlargedArtStaysSharp(OffscreenCapture capture)
    {
        var list = new DrawList(new Vector2(4));
        list.Add(Picture.Load("test/flag"), list.Clip, Matrix3x2.Identity, Color.White);

        using var image = capture.Capture(list, 400, 400);

        AssertNear(green, image.GetPixel(199, 100));
        AssertNear(red, image.GetPixel(200, 100));
    }

    /// <summary>
    /// At 100 pixels to the unit the text starts at column 0 with a size of 33 pixels. With a
    /// margin m on both sides and a width w, the ink runs from m to w - m, so left and right add up
    /// to w whatever the margin is.
    /// </summary>
    private static void TextLiesWhereItWasMeasured(OffscreenCapture capture)
    {
        const string text = "HHHHHHHHHHHHHHHHHHHH";
        var list = new DrawList(new Vector2(6, 1));
        list.AddText(text, Vector2.Zero, At(-3), new TextStyle(Font.Bold, 0.33f, Color.White));

        using var image = capture.Capture(list, 600, 100);

        // Pixels are numbered row by row, so the remainder by 600 is the column and the quotient
        // the row. The largest index lies in the lowest inked row, 49, just above the line y = 0
        // on which the letters stand.
        var ink = image.Pixels.Index().Where(pixel => pixel.Item.Red > 128).Select(pixel => pixel.Index).ToList();
        var (left, right) = (ink.Min(at => at % 600), ink.Max(at => at % 600) + 1);
        // An H has the same margin on both sides.
        Assert.Equal(Font.Bold.Measure(text, 33), left + right, tolerance: 1.5f);
        Assert.Equal(49, ink.Max() / 600);
    }

    private static void DownloadedImagesShow(OffscreenCapture capture)
    {
        using var avatar = new SKBitmap(8, 8);
        avatar.Erase(green);
        var list = new DrawList(Vector2.One);
        list.Add(
            Picture.FromImage(avatar.Encode(SKEncodedImageFormat.Jpeg, 100).ToArray()),
            list.Clip,
            At(0),
            new Color(1, 1, 1)
        );

        using var image = capture.Capture(list, 20, 20);

        AssertNear(green, image.GetPixel(10, 10));
    }

    // A picture of 2 by 2 texels, stretched tenfold: each pixel takes the one nearest it, none a mix of two, as
    // everything has been drawn; the software driver filtering between texels drew a faint sea as a pale veil.
    private static void EnlargedTexelsStayWhole(OffscreenCapture capture)
    {
        using var checker = new SKBitmap(2, 2);
        checker.Erase(red);
        checker.SetPixel(1, 0, green);
        checker.SetPixel(0, 1, green);
        var list = new DrawList(Vector2.One);
        list.Add(
            Picture.FromImage(checker.Encode(SKEncodedImageFormat.Png, 100).ToArray()),
            list.Clip,
            At(0),
            Color.White
        );

        using var image = capture.Capture(list, 20, 20);

        // Row 4 crosses only the upper two texels, red then green, which meet between columns 9
        // and 10. PNG loses nothing, so the colours are compared exactly.
        for (var x = 0; x < 20; x++)
            Assert.Equal(x < 10 ? red : green, image.GetPixel(x, 4));
    }

    // Large solid tiles, reaching past the edges, over a red floor: first with a strip bare between them, then meeting;
    // a faint disc over them. Then the strip bare again, with no floor, over the background.
    private static void SolidGroundHidesOnlyWhatItCovers(OffscreenCapture capture)
    {
        var (tile, disc) = (Picture.Load("test/sea"), Picture.Load("test/disc"));
        // At 500 pixels to the unit the first tile ends at column 450. The second starts at 500
        // for a gap of 0.1 and at 450 for none, so column 475 shows the floor first and the sea
        // afterwards.
        foreach (var gap in (float[])[0.1f, 0])
        {
            var list = new DrawList(new Vector2(2));
            list.Add(null, list.Clip, Matrix3x2.Identity, new Color(1, 0, 0));
            list.Add(tile, new Area(new(-1.5f), new(-0.1f, 1.5f)), Matrix3x2.Identity, Color.White);
            list.Add(tile, new Area(new(gap - 0.1f, -1.5f), new(1.5f)), Matrix3x2.Identity, Color.White);
            list.Add(disc, disc.Bounds, Matrix3x2.CreateTranslation(0.5f, 0.5f), Color.White.WithAlpha(0.5f));

            using var image = capture.Capture(list, 1000, 1000);

            AssertNear(gap > 0 ? red : sea, image.GetPixel(475, 700));
            AssertNear(sea, image.GetPixel(200, 700));
            AssertNear(new SKColor(128, 0, 64), image.GetPixel(750, 250));
        }

        // A covered frame leaves the target unwiped; one that leaves a strip bare after it must wipe it again.
        var bare = new DrawList(new Vector2(2)) { Background = new Color(0, 1, 0) };
        bare.Add(tile, new Area(new(-1.5f), new(-0.1f, 1.5f)), Matrix3x2.Identity, Color.White);
        bare.Add(tile, new Area(new(0, -1.5f), new(1.5f)), Matrix3x2.Identity, Color.White);
        using var afterCover = capture.Capture(bare, 1000, 1000);
        AssertNear(green, afterCover.GetPixel(475, 700));
        AssertNear(sea, afterCover.GetPixel(200, 700));
    }

    // A large disc, turned, is drawn only round its ink, which must all show over the sea: along the diagonal, where
    // the outline's corners are cut nearest to it, just inside its edge, and nothing just outside.
    private static void ACutQuadShowsAllOfItsInk(OffscreenCapture capture)
    {
        var (tile, disc) = (Picture.Load("test/sea"), Picture.Load("test/disc"));
        var list = new DrawList(new Vector2(2));
        list.Add(tile, list.Clip, Matrix3x2.Identity, Color.White);
        list.Add(disc, disc.Bounds, Matrix3x2.CreateScale(1.8f) * Matrix3x2.CreateRotation(0.3f), Color.White);

        using var image = capture.Capture(list, 400, 400);

        var diagonal = Vector2.Normalize(Vector2.One);
        // The disc's radius is 0.9 units, or 180 pixels, so 170 lies inside its edge and 186
        // outside.
        foreach (var (distance, color) in ((float, SKColor)[])[(170, red), (186, sea)])
        {
            foreach (
                var way in (Vector2[])[diagonal, -diagonal, new(diagonal.X, -diagonal.Y), new(-diagonal.X, diagonal.Y)]
            )
            {
                var at = new Vector2(200) + way * distance;
                AssertNear(color, image.GetPixel((int)at.X, (int)at.Y));
            }
        }
    }

    private static SKColor ToSkia(Color color) =>
        new((byte)MathF.Round(color.R * 255), (byte)MathF.Round(color.G * 255), (byte)MathF.Round(color.B * 255));

    private static Matrix3x2 At(float x) => Matrix3x2.CreateTranslation(x, 0);

    /// <summary>
    /// The differences of the three channels are added up and may come to 4 in all, which leaves
    /// room for rounding in blends and for JPEG loss. Alpha is not compared.
    /// </summary>
    private static void AssertNear(SKColor expected, SKColor actual) =>
        Assert.True(
            Math.Abs(expected.Red - actual.Red)
                + Math.Abs(expected.Green - actual.Green)
                + Math.Abs(expected.Blue - actual.Blue)
                <= 4,
            $"Expected {expected}, but the pixel is {actual}."
        );
}
