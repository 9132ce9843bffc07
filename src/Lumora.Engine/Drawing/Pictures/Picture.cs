namespace Lumora.Engine.Drawing.Pictures;

/// <summary>The borders of a nine-slice picture, in world units.</summary>
public readonly record struct SliceBorders(float Left, float Top, float Right, float Bottom)
{
    public Vector2 BottomLeft => new(Left, Bottom);
    public Vector2 TopRight => new(Right, Top);
}

/// <summary>A drawing under content/art, or a downloaded image. The engine knows its measures, not its pixels.</summary>
public sealed class Picture : Asset, IContentValue<Picture>
{
    /// <summary>In pixels. A small file can claim any size, and decoding it would take that much memory.</summary>
    private const int LongestImageSide = 4096;

    internal Picture(string path, PictureSource source, Area bounds) => (Path, Source, Bounds) = (path, source, bounds);

    public PictureSource Source { get; }

    /// <summary>The rectangle that it covers around its pivot, in world units, y up.</summary>
    public Area Bounds { get; }

    /// <summary>In world units.</summary>
    public Vector2 Size => Bounds.Size;

    /// <summary>In canvas pixels, which are the units of the drawing.</summary>
    public Vector2 PixelSize => Size * Screen.PixelsPerUnit;

    /// <summary>From (0, 0) bottom left to (1, 1).</summary>
    public Vector2 Pivot => -Bounds.Min / Size;

    public SliceBorders Slice { get; internal init; }

    public bool IsSliced => Slice != default;

    /// <summary>
    /// The borders, in world units, of the part that a text laid on the picture keeps inside; drawn at the scale of
    /// the slice's borders. Zero where any of the picture will do.
    /// </summary>
    public SliceBorders Inner { get; internal init; }

    /// <summary>
    /// How much the borders are scaled when the picture is stretched over a rectangle of <paramref name="size"/>: by
    /// <paramref name="borderScale"/>, and less where two borders would not fit.
    /// </summary>
    public Vector2 BorderScale(Vector2 size, float borderScale)
    {
        var (low, high) = (Slice.BottomLeft, Slice.TopRight);
        var room = Vector2.Max(size, Vector2.Zero) / Vector2.Max(low + high, new Vector2(1e-6f));
        return Vector2.Min(room, new Vector2(borderScale));
    }

    /// <summary>A fixed fineness, 1 being right for its own size. Without one it follows how large it is shown.</summary>
    public float? Detail { get; internal init; }

    /// <summary>The picture with a path such as "enemies/raider".</summary>
    public static Picture Load(string path) =>
        Find(path) ?? throw new ContentException(new ContentError($"art/{path}", 0, "no such picture"));

    /// <summary>Null when there is no such picture.</summary>
    public static Picture? Find(string path) => PictureLibrary.Current.Find(path);

    /// <summary>A picture of a PNG or JPEG file, one canvas pixel to a pixel. Null for anything else or too large.</summary>
    public static Picture? FromImage(byte[] file) =>
        ImageHeader.Size(file) is { X: > 0 and <= LongestImageSide, Y: > 0 and <= LongestImageSide } size
            ? new Picture("", new ImageSource(file), Area.Around(Vector2.Zero, size / Screen.PixelsPerUnit))
            : null;

    public static Picture Read(ContentValue value) =>
        Find(value.Text) ?? Load(value.OneOf(PictureLibrary.Current.PathsNear(value.Text), "picture"));
}
