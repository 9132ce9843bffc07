/*
 * Draws the same small scene twice per frame, once with its head-up display marked by MarkScreen
 * and once without, and checks that both pictures agree. Frame builds the draw list for a step,
 * and the test walks a table of steps whose score and glow change or stay put. The frames share
 * one capture and must run in order, since the tile counts expected of each depend on what the
 * earlier ones drew.
 */
using Lumora.Desktop.Rendering;
using Lumora.Engine.Hosting;
using SkiaSharp;

namespace Lumora.Desktop.Tests.Rendering;

public sealed class ScreenCacheTests
{
    /// <summary>
    /// The symbol ids become the picture names that Frame loads, so "flag" is read as "test/flag".
    /// </summary>
    private const string Art = """
        <svg xmlns="http://www.w3.org/2000/svg">
          <symbol id="flag" viewBox="0 0 100 100"><rect width="100" height="100" fill="#f00"/><path d="M0 0h50v50H0z" fill="#0f0"/></symbol>
          <symbol id="disc" viewBox="0 0 100 100"><circle cx="50" cy="50" r="50" fill="#fc0"/></symbol>
          <symbol id="sea" viewBox="0 0 100 100"><rect width="100" height="100" fill="#1060a0"/><circle cx="50" cy="50" r="30" fill="#fff" opacity="0.5"/></symbol>
        </svg>
        """;

    private const int Size = 400;

    // The head-up display kept in a texture looks as it does drawn over the world layer by layer, frame after frame,
    // while the world moves under it and the display changes or loses a part: what changed is drawn directly, and
    // painted into the texture once it has settled. The rounding of the extra step moves no colour by more than a
    // level or two.
    [Fact]
    public void TheScreensLayersLookTheSameFromTheirTexture() =>
        DrawingThread.Run(capture =>
        {
            // Later lines do not name the host, but Frame loads its pictures from the art added
            // here, so the host has to outlive the loop.
            using var host = new HeadlessHost(
                new AppSettings { Files = ContentFiles.Shipped.With("art/test.svg", Art) }
            );
            // The tiles painted into the texture, put on the frame from it and drawn directly, frame by frame.
            (string Score, bool HasGlow, Func<(int Painted, int Shown, int Drawn), bool> Tiles)[] frames =
            [
                ("12", true, tiles => tiles == default),
                ("12", true, tiles => tiles.Painted == tiles.Shown && tiles is { Shown: > 0, Drawn: 0 }),
                ("12", true, tiles => tiles is { Painted: 0, Shown: > 0, Drawn: 0 }),
                ("13", true, tiles => tiles is { Painted: 0, Drawn: > 0 } && tiles.Drawn * 4 < tiles.Shown),
                ("13", false, tiles => tiles is { Painted: > 0, Drawn: 0 } && tiles.Painted * 4 < tiles.Shown),
                ("13", false, tiles => tiles is { Painted: 0, Shown: > 0, Drawn: 0 }),
            ];
            // Frame 0 expects no tiles at all, 1 paints every tile it shows, and 2 only reuses
            // them. The new score of frame 3 has under a quarter as many tiles drawn directly as
            // shown. Frame 4 repeats that score but drops the glow, and repaints under a quarter;
            // frame 5 reuses everything.
            for (var step = 0; step < frames.Length; step++)
            {
                var (score, hasGlow, tiles) = frames[step];
                using var direct = capture.Capture(Frame(step, score, hasGlow, marksScreen: false), Size, Size);
                // Captured second, because the tile counts checked next are read after it.
                using var cached = capture.Capture(Frame(step, score, hasGlow, marksScreen: true), Size, Size);
                Assert.True(
                    tiles(capture.ScreenTiles),
                    $"Frame {step}: {capture.ScreenTiles} tiles painted and shown."
                );

                var (differing, most) = (0, 0);
                for (var y = 0; y < Size; y++)
                {
                    for (var x = 0; x < Size; x++)
                    {
                        var (a, b) = (direct.GetPixel(x, y), cached.GetPixel(x, y));
                        // The widest gap of the three colour channels: (10, 20, 30) against (11,
                        // 18, 30) gives 2. Alpha is not compared.
                        var difference = Math.Max(
                            Math.Abs(a.Red - b.Red),
                            Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue))
                        );
                        (differing, most) = (differing + (difference > 0 ? 1 : 0), Math.Max(most, difference));
                    }
                }
                Assert.True(most <= 2, $"Frame {step}: {differing} pixels differ, by up to {most}.");
                // Where the glow was, the world shows again.
                if (!hasGlow)
                    Assert.Equal(direct.GetPixel(320, 320), cached.GetPixel(320, 320));
            }
        });

    private static DrawList Frame(int step, string score, bool hasGlow, bool marksScreen)
    {
        var (sea, disc, flag) = (Picture.Load("test/sea"), Picture.Load("test/disc"), Picture.Load("test/flag"));
        var list = new DrawList(new Vector2(4));
        list.AddTiled(sea, list.Clip, new Area(new(0.1f * step, 0), new(2.1f, 2)), Matrix3x2.Identity, Color.White);
        list.Add(disc, disc.Bounds, Matrix3x2.CreateTranslation(0.3f * step - 1, 0), Color.White.WithAlpha(0.8f));

        // Only what precedes the mark moves with the step. A layer after it that used the step
        // would differ in every frame, and the display would never settle into its texture.
        list.MarkScreen(marksScreen);
        list.Add(flag, new Area(new(-1.8f, 1), new(1.8f, 1.8f)), Matrix3x2.Identity, Color.White.WithAlpha(0.6f));
        var style = new TextStyle(Font.Bold, 0.4f, Color.White)
        {
            Outline = new Color(0, 0, 0),
            OutlineWidth = 0.03f,
            Shadow = new Color(0, 0, 0, 0.5f),
            ShadowOffset = new Vector2(0.02f, -0.02f),
        };
        list.AddText($"Score {score}", new Vector2(-1.5f, 1.2f), Matrix3x2.Identity, style);
        list.Add(
            disc,
            disc.Bounds,
            Matrix3x2.CreateScale(0.6f) * Matrix3x2.CreateTranslation(-1.2f, -1.2f),
            Color.White,
            new Paint(Fill: new Color(0, 1, 0, 0.5f))
        );
        // The list is 4 units wide on 400 pixels, so a centre at (1.2, -1.2) lands 120 pixels
        // right of and below the middle, at the pixel (320, 320) that the test probes.
        if (hasGlow)
        {
            list.Add(
                disc,
                disc.Bounds,
                Matrix3x2.CreateScale(0.5f) * Matrix3x2.CreateTranslation(1.2f, -1.2f),
                Color.White.WithAlpha(0.7f),
                new Paint(Additive: true)
            );
        }
        return list;
    }
}
