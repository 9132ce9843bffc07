using Lumora.Desktop.Rendering.Art;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Lumora.Desktop.Rendering;

/// <summary>
/// Keeps what the layers fixed to the screen (the head-up display) paint, over nothing, in a texture of the viewport's
/// size, and puts that on the frame in one layer. Those layers change little from frame to frame, but their text is
/// drawn in many overlapping copies (outlines, shadows) and their panels in several layers, which a software renderer
/// pays for pixel by pixel every frame. A tile whose quads have changed since the frame before is drawn on the frame
/// directly, as the other layers are; once they settle, it is painted again into the texture.
/// </summary>
/// <remarks>
/// The colours are premultiplied and every way of drawing adds the source to what lies behind it times one less the
/// source's alpha, so painting the layers into a clear texture and that over the world gives the same colours as
/// painting them over the world one by one, but for the rounding of each step to whole levels.
/// </remarks>
public sealed class ScreenCache(GraphicsDevice device) : IDisposable
{
    /// <summary>In pixels: the unit of what is painted again, and of what is put on the frame.</summary>
    public const int TileSize = 16;

    // A tile that no quad touches; the digest of any quad's is another.
    private const ulong Bare = 0;

    // A tile whose texels are not known.
    private const ulong Unknown = 1;

    private readonly List<Xna.Rectangle> areas = [];
    private readonly List<(int Left, int Right, int Area)> open = [];
    private readonly List<(int Left, int Right, int Area)> reached = [];
    private readonly RenderTargetBinding[] outer = new RenderTargetBinding[1];
    private RenderTarget2D? texture;
    private ulong[] now = [];
    private ulong[] last = [];
    private ulong[] before = [];
    private ulong[] kept = [];
    private int columns;
    private int rows;

    // Whether the graphics driver has met each way of drawing into the texture.
    private bool hasMet;

    /// <summary>
    /// Of the tiles that the last frame's screen layers drew on, those painted again into the texture, those put on the
    /// frame from it (the painted among them) and those drawn on the frame directly since they had changed.
    /// </summary>
    public (int Painted, int Shown, int Drawn) LastFrame { get; private set; }

    /// <summary>
    /// Paints again into the texture the tiles whose quads have settled since they changed, and returns true; or
    /// returns false when most of what the quads show has changed since the frame before, so that the frame had
    /// better draw them itself.
    /// </summary>
    /// <param name="meet">Draws each way of drawing once into a pixel of a texture just made for the cache.</param>
    public bool Update(
        QuadRecording recorded,
        Xna.Rectangle viewport,
        QuadBatch batch,
        Region white,
        Action<Xna.Rectangle, Region> meet
    )
    {
        Fit(viewport.Width, viewport.Height);
        Array.Fill(now, Bare);
        var bounds = recorded.Bounds;
        var digests = recorded.Digests;
        for (var quad = 0; quad < bounds.Length; quad++)
        {
            var box = bounds[quad];
            if (box.IsEmpty)
                continue;
            var (left, right) = (Math.Max(0, box.Left / TileSize), Math.Min(columns - 1, (box.Right - 1) / TileSize));
            var (top, bottom) = (Math.Max(0, box.Top / TileSize), Math.Min(rows - 1, (box.Bottom - 1) / TileSize));
            for (var row = top; row <= bottom; row++)
            {
                for (var column = left; column <= right; column++)
                {
                    ref var tile = ref now[row * columns + column];
                    tile = QuadRecording.Mix(tile, digests[quad]) | 2;
                }
            }
        }
        // From here on the last frame is this one; the next fills the tiles of the frame before.
        (last, before) = (now, last);
        now = before;

        var (painted, shown, drawn) = (0, 0, 0);
        for (var i = 0; i < last.Length; i++)
        {
            if (last[i] == Bare)
                continue;
            if (last[i] != before[i])
                drawn++;
            else
                (shown, painted) = (shown + 1, painted + (last[i] != kept[i] ? 1 : 0));
        }
        // A tile that is drawn directly costs as much as before; keeping most of them apart in rectangles costs more.
        if (drawn * 4 > (shown + drawn) * 3)
        {
            LastFrame = default;
            return false;
        }
        LastFrame = (painted, shown, drawn);
        if (painted == 0)
            return true;

        var count = device.RenderTargetCount;
        device.GetRenderTargets(outer);
        device.SetRenderTarget(texture);
        if (!hasMet)
            meet(new Xna.Rectangle(0, 0, 1, 1), white);
        hasMet = true;
        batch.Begin(new Xna.Rectangle(0, 0, viewport.Width, viewport.Height));
        foreach (var area in Areas(Tiles.Stale))
        {
            batch.Erase(area, white);
            batch.Replay(recorded, area, Xna.Point.Zero);
        }
        for (var i = 0; i < last.Length; i++)
        {
            if (Is(Tiles.Stale, i))
                kept[i] = last[i];
        }
        device.SetRenderTarget(count == 0 ? null : (RenderTarget2D)outer[0].RenderTarget);
        return true;
    }

    /// <summary>
    /// Puts the kept texels of every settled tile that the last <see cref="Update"/> drew on, on the frame, and draws
    /// the recorded quads directly on those that had changed.
    /// </summary>
    public void Show(QuadRecording recorded, QuadBatch batch, Xna.Rectangle viewport)
    {
        batch.Clip(viewport);
        foreach (var area in Areas(Tiles.Kept))
            batch.AddPixels(area, texture!);
        batch.Flush();
        foreach (var area in Areas(Tiles.Changed))
            batch.Replay(recorded, area, viewport.Location);
    }

    public void Dispose() => texture?.Dispose();

    /// <summary>Makes the texture and the tiles for a viewport of this size, unless they are made.</summary>
    private void Fit(int width, int height)
    {
        if (texture?.Width == width && texture.Height == height)
            return;
        hasMet = false;
        texture?.Dispose();
        texture = new RenderTarget2D(
            device,
            width,
            height,
            false,
            SurfaceFormat.Color,
            DepthFormat.None,
            0,
            RenderTargetUsage.PreserveContents
        );
        (columns, rows) = ((width + TileSize - 1) / TileSize, (height + TileSize - 1) / TileSize);
        now = new ulong[columns * rows];
        last = new ulong[columns * rows];
        before = now;
        kept = new ulong[columns * rows];
        Array.Fill(last, Unknown);
        Array.Fill(kept, Unknown);
    }

    private enum Tiles
    {
        /// <summary>Settled since the frame before and painted in the texture as they are.</summary>
        Kept,

        /// <summary>Settled since the frame before, but not yet painted as they are.</summary>
        Stale,

        /// <summary>Changed since the frame before.</summary>
        Changed,
    }

    private bool Is(Tiles kind, int i) =>
        last[i] != Bare
        && kind switch
        {
            Tiles.Changed => last[i] != before[i],
            Tiles.Stale => last[i] == before[i] && last[i] != kept[i],
            _ => last[i] == before[i] && last[i] == kept[i],
        };

    /// <summary>
    /// The last frame's tiles of a kind, as few rectangles of pixels from the viewport's top left: runs along each row,
    /// stacked where they line up.
    /// </summary>
    private List<Xna.Rectangle> Areas(Tiles kind)
    {
        bool passes(int i) => Is(kind, i);

        areas.Clear();
        open.Clear();
        var (width, height) = (texture!.Width, texture.Height);
        for (var row = 0; row < rows; row++)
        {
            reached.Clear();
            for (var column = 0; column < columns; column++)
            {
                if (!passes(row * columns + column))
                    continue;
                var start = column;
                while (column + 1 < columns && passes(row * columns + column + 1))
                    column++;
                var (left, right) = (start * TileSize, Math.Min(width, (column + 1) * TileSize));
                var top = row * TileSize;
                var bottom = Math.Min(height, top + TileSize);
                var above = open.Count - 1;
                while (above >= 0 && (open[above].Left != left || open[above].Right != right))
                    above--;
                if (above >= 0)
                {
                    var area = areas[open[above].Area];
                    areas[open[above].Area] = new Xna.Rectangle(area.X, area.Y, area.Width, bottom - area.Y);
                    reached.Add(open[above]);
                }
                else
                {
                    reached.Add((left, right, areas.Count));
                    areas.Add(new Xna.Rectangle(left, top, right - left, bottom - top));
                }
            }
            open.Clear();
            open.AddRange(reached);
        }
        return areas;
    }
}
