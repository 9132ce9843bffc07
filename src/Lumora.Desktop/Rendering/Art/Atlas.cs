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

    /// <summary>Which cells of a large picture a quad that shows it need be drawn over; null where all of them.</summary>
    public InkCells? Cells { get; init; }

    /// <inheritdoc cref="Raster.SolidBand"/>
    public (float Bottom, float Top)? SolidBand { get; init; }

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
            Cells = raster.Cells,
            SolidBand = raster.SolidBand,
        };
    }
}

/// <summary>Packs small rasters into shared textures, so that they are drawn in few batches.</summary>
public sealed class Atlas(GraphicsDevice device) : IDisposable
{
    private const int FirstPageSize = 1024;
    private const int PageSize = 2048;
    private const int LargestArea = 400 * 400;

    private readonly List<(Texture2D Texture, Skyline Space)> pages = [];

    public static bool Takes(Raster raster) =>
        raster.Width * raster.Height <= LargestArea
        && raster.Width <= FirstPageSize
        && raster.Height <= FirstPageSize / 2;

    public Region Add(Raster raster)
    {
        // An earlier page first: a small picture often fits in what a larger one left.
        foreach (var (texture, space) in pages)
        {
            if (space.Place(raster.Width, raster.Height) is var (x, y))
                return Region.Upload(raster, texture, x, y);
        }
        var size = pages.Count == 0 ? FirstPageSize : PageSize;
        pages.Add((new Texture2D(device, size, size), new Skyline(size, size)));
        var (atX, atY) = pages[^1].Space.Place(raster.Width, raster.Height)!.Value;
        return Region.Upload(raster, pages[^1].Texture, atX, atY);
    }

    public void Dispose() => pages.ForEach(page => page.Texture.Dispose());
}
