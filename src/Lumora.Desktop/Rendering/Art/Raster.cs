using System.Runtime.InteropServices;

namespace Lumora.Desktop.Rendering.Art;

/// <summary>
/// A picture as premultiplied RGBA pixels, top row first. Its edge is repeated once all round, so that filtering never
/// picks up a neighbour in the atlas and tiles meet without a seam.
/// </summary>
/// <remarks>
/// The pixels live outside the managed heap, and are freed as soon as they are uploaded: a fight's loading rasterises
/// hundreds of pictures, whose pixels would otherwise wait on the large-object heap for a full collection, some 40 MB
/// at the loading's end.
/// </remarks>
public sealed unsafe class Raster : IDisposable
{
    public const int Padding = 1;

    private uint* pixels;

    public Raster(ReadOnlySpan<uint> image, int width, int height)
    {
        (Width, Height) = (width + 2 * Padding, height + 2 * Padding);
        pixels = (uint*)NativeMemory.Alloc((nuint)Width * (nuint)Height, sizeof(uint));
        var all = Pixels;
        for (var y = 0; y < Height; y++)
        {
            var from = image.Slice(Math.Clamp(y - Padding, 0, height - 1) * width, width);
            var row = all.Slice(y * Width, Width);
            from.CopyTo(row[Padding..]);
            (row[0], row[^1]) = (from[0], from[^1]);
        }
        IsOpaque = !image.ContainsAnyExceptInRange(0xff000000, uint.MaxValue);
        Outline = IsOpaque ? null : InkOutline.Of(all, Width, Height, Padding);
        Cells = IsOpaque ? null : InkCells.Of(all, Width, Height, Padding);
        SolidBand = IsOpaque ? null : SolidRows(all, Width, Height);
    }

    ~Raster() => Free();

    /// <summary>With the padding.</summary>
    public int Width { get; }

    /// <summary>With the padding.</summary>
    public int Height { get; }

    /// <summary>Row after row; empty once disposed.</summary>
    public Span<uint> Pixels => pixels is null ? [] : new(pixels, Width * Height);

    public bool IsOpaque { get; }

    /// <summary>Where a quad that shows the picture need be drawn; null where the whole of it must.</summary>
    public InkOutline? Outline { get; }

    /// <summary>The cells of the picture that hold ink; null where a quad that shows it must be drawn whole.</summary>
    public InkCells? Cells { get; }

    /// <summary>
    /// The longest band of whole rows, from the picture's bottom up in its own coordinates, where a filtered sample
    /// takes only solid texels, so that a quad that shows it there hides what lies under it; null when there is none
    /// worth it.
    /// </summary>
    public (float Bottom, float Top)? SolidBand { get; }

    // A sample takes the texels whose centres lie less than a texel from it; half a texel more allows for rounding.
    private const int SolidReach = 2;
    private const int FewestSolidRows = 16;

    private static (float Bottom, float Top)? SolidRows(ReadOnlySpan<uint> padded, int width, int height)
    {
        var (best, bestLength, start) = (0, 0, -1);
        for (var y = 0; y <= height; y++)
        {
            var isSolid =
                y < height && !padded.Slice(y * width, width).ContainsAnyExceptInRange(0xff000000, uint.MaxValue);
            if (isSolid && start < 0)
                start = y;
            if (!isSolid && start >= 0)
            {
                if (y - start > bestLength)
                    (best, bestLength) = (start, y - start);
                start = -1;
            }
        }
        // Rows of the raster, y down, whose samples reach only solid rows.
        var (top, bottom) = (best + SolidReach, best + bestLength - SolidReach);
        if (bottom - top < FewestSolidRows)
            return null;
        var inner = height - 2f * Padding;
        return (1 - (bottom - Padding) / inner, 1 - (top - Padding) / inner);
    }

    public static Raster Solid(uint pixel) => new([pixel], 1, 1);

    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    private void Free()
    {
        NativeMemory.Free(pixels);
        pixels = null;
    }
}
