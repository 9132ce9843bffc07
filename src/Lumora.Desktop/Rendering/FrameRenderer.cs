using System.Diagnostics;
using Lumora.Desktop.Rendering.Art;
using Lumora.Desktop.Rendering.Text;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Lumora.Desktop.Rendering;

/// <summary>Draws the running application, or any draw list, into a rectangle of the current render target.</summary>
public sealed class FrameRenderer(GraphicsDevice device) : IDisposable
{
    /// <summary>While a window is being dragged to a new size, the old textures are stretched.</summary>
    private static readonly TimeSpan resizeSettleTime = TimeSpan.FromSeconds(0.3);

    /// <summary>
    /// The characters rasterised before a frame at the size that a stand-in showed them at in the frame before: each
    /// takes a millisecond or two.
    /// </summary>
    private const int CharactersAFrame = 2;

    private readonly DrawList stage = new();
    private readonly SceneSorter sorter = new();
    private readonly QuadBatch batch = new(device);
    private bool hasMetEveryWay;
    private readonly CoverFinder covers = new();
    private Resources? resources;
    private ArtCounts retiredCounts;
    private readonly List<string> begun = [];
    private readonly List<string> letteredTexts = [];
    private float lastDensity;
    private long lastResize;

    // The request whose text has been rasterised, and by which painter: a new size makes a new one.
    private (int Request, TextPainter? Painter) lettered;

    /// <summary>
    /// For single pictures rather than a live window: every frame waits for art at its final sharpness, and nothing is
    /// rasterised ahead.
    /// </summary>
    public bool Exact { get; init; }

    /// <summary>
    /// Whether what lies under the solid bands of later pictures is left undrawn there (see
    /// <see cref="CoverFinder.Hiding"/>); on but to check that this leaves every pixel as it was.
    /// </summary>
    public bool HidesCovered { get; set; } = true;

    /// <summary>The rows of the viewport in which the last frame drew what lies under such bands.</summary>
    public int RowsShown { get; private set; }

    /// <inheritdoc cref="QuadBatch.CutsIntoCells"/>
    public bool CutsIntoCells
    {
        get => batch.CutsIntoCells;
        set => batch.CutsIntoCells = value;
    }

    /// <summary>What this renderer has done with pictures since it was made, at every size and in every run.</summary>
    public ArtCounts ArtCounts => retiredCounts + CountsOf(resources);

    /// <summary>The copies of pictures begun, as their path and level of detail, in order: one for each rasterised.</summary>
    public IReadOnlyList<string> Rasterised => begun;

    /// <summary>
    /// The runs of text that had characters rasterised as a frame drew them, rather than ahead, with their size in
    /// pixels, in order.
    /// </summary>
    public IReadOnlyList<string> RasterisedTexts => letteredTexts;

    /// <summary>Draws the current application's stage. The rest of the target becomes black.</summary>
    public void Draw(Xna.Rectangle viewport)
    {
        sorter.DrawStage(stage);
        Draw(stage, viewport);
    }

    public void Draw(DrawList list, Xna.Rectangle viewport)
    {
        if (viewport.Width <= 0 || viewport.Height <= 0)
            return;
        var scale = new Vector2(viewport.Width, viewport.Height) / list.ViewSize;
        var (library, textures, text) = ResourcesFor(scale.Y);
        // Before anything of this frame is drawn: filling the text's texture once this frame's quads use it would
        // make the graphics driver finish drawing them first, which held frames of a fight up by 20 ms and more.
        if (!Exact)
            text.CatchUp(CharactersAFrame);
        textures.Prepare(list.Quads, Exact);
        GetAhead(textures, text, scale);

        if (!hasMetEveryWay)
            MeetEveryWay(viewport, textures.White);
        var (firstCommand, firstQuad, isCovered) = covers.FirstSeen(list, scale, viewport, textures);
        Clear(list.Background, viewport, textures.White, isCovered);
        var commands = list.Commands;
        // What lies under the solid bands of later pictures is drawn only in the rows between them.
        var hidden = HidesCovered ? covers.Hiding(list, scale, viewport, textures, firstCommand, firstQuad) : null;
        var (restCommand, restQuad) = hidden ?? (firstCommand, firstQuad);
        RowsShown = viewport.Height;
        if (hidden is { } until)
        {
            RowsShown = 0;
            foreach (var (top, bottom) in covers.Shown)
            {
                RowsShown += bottom - top;
                var rows = new Xna.Rectangle(viewport.X, viewport.Y + top, viewport.Width, bottom - top);
                for (var c = firstCommand; c <= until.Command; c++)
                {
                    var (from, to) = (
                        c == firstCommand ? firstQuad : 0,
                        c == until.Command ? until.Quad : int.MaxValue
                    );
                    DrawCommand(list, c, from, to, scale, viewport, rows, textures, text);
                }
            }
        }
        for (var c = restCommand; c < commands.Length; c++)
            DrawCommand(
                list,
                c,
                c == restCommand ? restQuad : 0,
                int.MaxValue,
                scale,
                viewport,
                viewport,
                textures,
                text
            );
        batch.Flush();
        // Only now, so that the pictures that the game has loaded meanwhile are rasterised behind the next frames
        // rather than beside this one. A fight asks for all that it shows; the rest waits for the next scene.
        if (!Exact && !ArtAhead.Current.IsFocused)
            textures.Prefetch(library.Loaded);
    }

    private void DrawCommand(
        DrawList list,
        int c,
        int firstQuad,
        int endQuad,
        Vector2 scale,
        Xna.Rectangle viewport,
        Xna.Rectangle rows,
        PictureTextures textures,
        TextPainter text
    )
    {
        var command = list.Commands[c];
        var topLeft = command.Center + list.ViewSize * new Vector2(-0.5f, 0.5f);
        batch.WorldToPixels = Matrix3x2.CreateTranslation(-topLeft) * Matrix3x2.CreateScale(scale.X, -scale.Y);
        batch.Clip(Xna.Rectangle.Intersect(ToTarget(command.Clip.Transformed(batch.WorldToPixels), viewport), rows));
        for (var i = Math.Max(command.Start, firstQuad); i < Math.Min(command.Start + command.Count, endQuad); i++)
        {
            if (command.IsText)
                text.Draw(list.TextOf(list.Runs[i]), list.Runs[i]);
            else
                batch.Add(list.Quads[i], textures.RegionOf(i));
        }
    }

    /// <summary>
    /// Draws one plain quad off screen and rasterises a character of <paramref name="font"/>, so that the graphics
    /// driver and the text library are ready before the first real frame. It reads nothing of the game, which may still
    /// be starting on another thread.
    /// </summary>
    public void WarmUp(byte[] font)
    {
        using (var glyphs = new GlyphCache(device))
            glyphs.WarmUp(font);

        using var solid = Raster.Solid(uint.MaxValue);
        using var texture = new Texture2D(device, solid.Width, solid.Height);
        var white = Region.Upload(solid, texture, 0, 0);
        using var target = new RenderTarget2D(device, 4, 4);
        device.SetRenderTarget(target);
        var viewport = new Xna.Rectangle(0, 0, 4, 4);
        batch.Begin(viewport);
        batch.WorldToPixels = Matrix3x2.CreateScale(4, 4);
        batch.Clip(viewport);
        batch.Add(Quad.Over(null, DrawList.WholePicture, default, Matrix3x2.Identity, Color.White), white);
        batch.Flush();
        device.SetRenderTarget(null);
    }

    /// <summary>
    /// Starts rasterising what the stage shows now, for a window of this size, so that the first frame finds it ready.
    /// The rest of the game's pictures wait for that frame: they would only slow it down.
    /// </summary>
    public void Prefetch(Xna.Rectangle viewport)
    {
        sorter.DrawStage(stage);
        if (viewport.Height <= 0 || Exact)
            return;
        var (_, textures, _) = ResourcesFor(viewport.Height / stage.ViewSize.Y);
        textures.Prefetch(stage.Quads);
    }

    /// <summary>
    /// Uploads what has been rasterised meanwhile and gets on with what the game has asked for ahead, without drawing:
    /// for a run that is drawn only now and then, so that its loading waits as a window's would.
    /// </summary>
    public void Tend(Xna.Rectangle viewport)
    {
        if (viewport.Height <= 0)
            return;
        var (_, textures, text) = ResourcesFor(viewport.Height / stage.ViewSize.Y);
        textures.Prepare([], Exact);
        GetAhead(textures, text, new Vector2(viewport.Width, viewport.Height) / stage.ViewSize);
    }

    public void Dispose()
    {
        resources?.Dispose();
        batch.Dispose();
    }

    internal static Xna.Rectangle ToTarget(Area pixels, Xna.Rectangle viewport)
    {
        var (min, max) = (Vector2.Round(pixels.Min), Vector2.Round(pixels.Max));
        return new Xna.Rectangle(
            viewport.X + (int)min.X,
            viewport.Y + (int)min.Y,
            (int)(max.X - min.X),
            (int)(max.Y - min.Y)
        );
    }

    /// <summary>
    /// The graphics driver builds its code for each way of drawing (blended or not, with a fill or without, into the
    /// window's own surface) the first time that it meets it, which can hold a frame up by a tenth of a second in the
    /// middle of a fight. It builds it again for a texture of another kind of shape (one side a power of two and the
    /// other not, as a large picture's own texture can be; the atlas's pages are square powers of two), 30 to 60 ms
    /// each time on a busy computer, the first time that a picture of that kind is drawn in that way. The first frame
    /// draws each way once with a texture of each kind into one pixel that its clear then wipes.
    /// </summary>
    private void MeetEveryWay(Xna.Rectangle viewport, Region white)
    {
        batch.Begin(viewport);
        batch.WorldToPixels = Matrix3x2.Identity;
        batch.Clip(new Xna.Rectangle(viewport.X, viewport.Y, 1, 1));
        // With the raster's padding these make textures of 3 x 3, 3 x 4 and 4 x 3.
        ReadOnlySpan<(int Width, int Height)> odd = [(1, 1), (1, 2), (2, 1)];
        var textures = new List<Texture2D>();
        var pictures = new List<Region> { white };
        foreach (var (width, height) in odd)
        {
            using var raster = new Raster(Enumerable.Repeat(uint.MaxValue, width * height).ToArray(), width, height);
            var texture = new Texture2D(device, raster.Width, raster.Height);
            textures.Add(texture);
            pictures.Add(Region.Upload(raster, texture, 0, 0));
        }
        foreach (var picture in pictures)
        {
            foreach (var region in (Region[])[picture with { IsOpaque = false }, picture with { IsOpaque = true }])
            {
                foreach (var fill in (Color[])[default, Color.White])
                {
                    var pixel = new Area(Vector2.Zero, Vector2.One);
                    var paint = new Paint(Fill: fill);
                    batch.Add(
                        Quad.Over(null, pixel, DrawList.WholePicture, Matrix3x2.Identity, Color.White, paint),
                        region
                    );
                    batch.Flush();
                }
            }
        }
        // The driver keeps what it built; the textures themselves go once it has drawn with them.
        device.Textures[0] = null;
        foreach (var texture in textures)
            texture.Dispose();
        hasMetEveryWay = true;
    }

    /// <param name="isCovered">
    /// Whether the frame's own solid ground hides all of the viewport, so that a clear would only be painted over.
    /// </param>
    private void Clear(Color color, Xna.Rectangle viewport, Region white, bool isCovered)
    {
        var hasBars = viewport.Location != Xna.Point.Zero;
        // A software driver fills every pixel of a clear as it fills those of a quad.
        if (!isCovered || hasBars)
            device.Clear(hasBars ? Xna.Color.Black : new Xna.Color(color.R, color.G, color.B));
        batch.Begin(viewport);
        if (!hasBars || isCovered)
            return;

        // The device can only clear the whole target.
        batch.WorldToPixels = Matrix3x2.CreateScale(viewport.Width, viewport.Height);
        batch.Clip(viewport);
        batch.Add(Quad.Over(null, DrawList.WholePicture, default, Matrix3x2.Identity, color.WithAlpha(1)), white);
    }

    // A renderer that draws exact pictures gets what is asked for at once, so that tools wait for it in one frame.
    private void GetAhead(PictureTextures textures, TextPainter text, Vector2 scale)
    {
        var ahead = ArtAhead.Current;
        ahead.HasRenderer = true;
        if (ahead.Readied == ahead.Asked)
            return;
        if (lettered != (ahead.Asked, text))
        {
            Letter(ahead.Shown, text, scale);
            lettered = (ahead.Asked, text);
        }
        if (textures.Ahead(ahead.Shown.Quads, ahead.Asked, ahead.Started, now: Exact))
            ahead.MarkReady(ahead.Asked);
    }

    /// <summary>Rasterises the characters of a list's text at the sizes that it shows them at, once a request.</summary>
    private void Letter(DrawList list, TextPainter text, Vector2 scale)
    {
        // Only the scale of the text matters for its size.
        batch.WorldToPixels = Matrix3x2.CreateScale(scale.X, -scale.Y);
        foreach (var command in list.Commands)
        {
            if (!command.IsText)
                continue;
            for (var i = command.Start; i < command.Start + command.Count; i++)
                text.Ready(list.TextOf(list.Runs[i]), list.Runs[i]);
        }
    }

    private Resources ResourcesFor(float density)
    {
        if (density != lastDensity)
            (lastDensity, lastResize) = (density, Stopwatch.GetTimestamp());
        var isSettled = Exact || Stopwatch.GetElapsedTime(lastResize) > resizeSettleTime;
        var library = PictureLibrary.Current;
        if (resources?.Library == library && (resources.Textures.PixelsPerUnit == density || !isSettled))
            return resources;

        if (resources is not null)
        {
            retiredCounts += CountsOf(resources);
            resources.Dispose();
        }
        var textures = new PictureTextures(device, new Rasteriser(Assets.Files), density, begun.Add);
        var text = new TextPainter(device, batch) { Exact = Exact, Lettered = letteredTexts.Add };
        return resources = new Resources(library, textures, text);
    }

    private static ArtCounts CountsOf(Resources? resources) =>
        resources is null ? default : resources.Textures.Counts with { Glyphs = resources.Text.Rasterised };

    /// <summary>What is made for one run at one size.</summary>
    private sealed record Resources(PictureLibrary Library, PictureTextures Textures, TextPainter Text) : IDisposable
    {
        public void Dispose()
        {
            Textures.Dispose();
            Text.Dispose();
        }
    }
}
