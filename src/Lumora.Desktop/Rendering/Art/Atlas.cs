using Microsoft.Xna.Framework.Graphics;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Lumora.Desktop.Rendering.Art;

/// <summary>Where a picture lies in a texture.</summary>
/// <param name="Origin">The texture coordinates of the picture's bottom left corner.</param>
/// <param name="Extent">From there to its top right corner.</param>
/// <param name="IsOpaque">Whether it is large and solid, so that drawing it without blending pays.</param>
public sealed record Region(Texture2D Texture, Vector2 Origin, Vector2 Extent, bool IsOpaque)
{
    /// <summary>Where a quad that shows the picture need be drawn; null where the whole of it must.</summary>
    public InkOutline? Outline { get; init; }

    /// <summary>The pixels that go to the graphics driver in one call: the texture takes only arrays.</summary>
    private const int StripPixels = 256 * 1024;

    [ThreadStatic]
    private static uint[]? strip;

    /// <summary>Copies a raster into a texture, a strip of rows at a time.</summary>
    public static Region Upload(Raster raster, Texture2D texture, int x, int y)
    {
        var pixels = raster.Pixels;
        strip ??= new uint[StripPixels];
        var rows = Math.Max(1, StripPixels / raster.Width);
        for (var top = 0; top < raster.Height; top += rows)
        {
            var count = Math.Min(rows, raster.Height - top) * raster.Width;
            if (count > strip.Length)
                strip = new uint[count];
            pixels.Slice(top * raster.Width, count).CopyTo(strip);
            var height = count / raster.Width;
            texture.SetData(0, new Rectangle(x, y + top, raster.Width, height), strip, 0, count);
        }
        var size = new Vector2(texture.Width, texture.Height);
        return new Region(
            texture,
            new Vector2(x + Raster.Padding, y + raster.Height - Raster.Padding) / size,
            new Vector2(raster.Width - 2 * Raster.Padding, 2 * Raster.Padding - raster.Height) / size,
            raster.IsOpaque && !Atlas.Takes(raster)
        )
        {
            Outline = raster.Outline,
        };
    }
}

/// <summary>Packs small rasters onto shelves in shared textures, so that they are drawn in few batches.</summary>
public sealed class Atlas(GraphicsDevice device) : IDisposable
{
    private const int FirstPageSize = 1024;
    private const int PageSize = 2048;
    private const int LargestArea = 400 * 400;

    private readonly List<Texture2D> pages = [];
    private readonly List<Shelf> shelves = [];
    private int usedHeight;

    public static bool Takes(Raster raster) =>
        raster.Width * raster.Height <= LargestArea
        && raster.Width <= FirstPageSize
        && raster.Height <= FirstPageSize / 2;

    public Region Add(Raster raster)
    {
        // Heights go in steps, so that pictures of about the same size share a shelf.
        var step = raster.Height <= 128 ? 16 : 64;
        var height = (raster.Height + step - 1) / step * step;
        var shelf =
            shelves.Find(s => s.Height == height && s.UsedWidth + raster.Width <= s.Page.Width) ?? AddShelf(height);
        var region = Region.Upload(raster, shelf.Page, shelf.UsedWidth, shelf.Top);
        shelf.UsedWidth += raster.Width;
        return region;
    }

    public void Dispose() => pages.ForEach(page => page.Dispose());

    private Shelf AddShelf(int height)
    {
        if (pages.Count == 0 || usedHeight + height > pages[^1].Height)
        {
            var size = pages.Count == 0 ? FirstPageSize : PageSize;
            pages.Add(new Texture2D(device, size, size));
            usedHeight = 0;
        }
        shelves.Add(new Shelf(pages[^1], usedHeight, height));
        usedHeight += height;
        return shelves[^1];
    }

    private sealed record Shelf(Texture2D Page, int Top, int Height)
    {
        public int UsedWidth { get; set; }
    }
}
