namespace Lumora.Desktop.Rendering.Art;

/// <summary>
/// A picture as premultiplied RGBA pixels, top row first. Its edge is repeated once all round, so that filtering never
/// picks up a neighbour in the atlas and tiles meet without a seam.
/// </summary>
public sealed class Raster
{
    public const int Padding = 1;

    public Raster(ReadOnlySpan<uint> image, int width, int height)
    {
        (Width, Height) = (width + 2 * Padding, height + 2 * Padding);
        Pixels = new uint[Width * Height];
        for (var y = 0; y < Height; y++)
        {
            var from = image.Slice(Math.Clamp(y - Padding, 0, height - 1) * width, width);
            var row = Pixels.AsSpan(y * Width, Width);
            from.CopyTo(row[Padding..]);
            (row[0], row[^1]) = (from[0], from[^1]);
        }
        IsOpaque = !image.ContainsAnyExceptInRange(0xff000000, uint.MaxValue);
        Outline = IsOpaque ? null : InkOutline.Of(Pixels, Width, Height, Padding);
    }

    /// <summary>With the padding.</summary>
    public int Width { get; }

    /// <summary>With the padding.</summary>
    public int Height { get; }

    public uint[] Pixels { get; }

    public bool IsOpaque { get; }

    /// <summary>Where a quad that shows the picture need be drawn; null where the whole of it must.</summary>
    public InkOutline? Outline { get; }

    public static Raster Solid(uint pixel) => new([pixel], 1, 1);
}
