namespace Lumora.Engine.Drawing;

/// <summary>Shows a picture with its pivot on the object: <c>Sprite: enemies/raider</c>.</summary>
public sealed class Sprite : Renderer
{
    [MainField]
    public Picture? image;

    public bool flipX;
    public bool flipY;

    /// <summary>In world units; zero keeps the picture's own size. A nine-slice picture keeps its borders.</summary>
    public Vector2 size;

    /// <summary>Whether a <see cref="Shadow"/> above it includes it. Additive sprites never cast one.</summary>
    public bool castsShadow = true;

    protected override Area LocalBounds => Rectangle.Transformed(Flip);

    private Matrix3x2 Flip => Matrix3x2.CreateScale(flipX ? -1 : 1, flipY ? -1 : 1);

    private Area Rectangle =>
        image is null ? default
        : size == Vector2.Zero ? image.Bounds
        : new Area(-image.Pivot * size, (Vector2.One - image.Pivot) * size);

    public override void Draw(DrawList list) => Draw(list, Node.WorldMatrix, color, Paint);

    internal void Draw(DrawList list, Matrix3x2 matrix, Color tint, Paint paint)
    {
        if (image is null)
            return;
        if (flipX || flipY)
            matrix = Flip * matrix;
        list.AddSliced(image, Rectangle, matrix, tint, paint);
    }
}
