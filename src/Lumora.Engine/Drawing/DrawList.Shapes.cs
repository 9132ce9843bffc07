namespace Lumora.Engine.Drawing;

// Rectangles are given in a local space, with the matrix that takes them to the world.
public sealed partial class DrawList
{
    /// <summary>The texture coordinates of a whole picture.</summary>
    public static Area WholePicture => new(Vector2.Zero, Vector2.One);

    /// <summary>Stretches a picture, or plain colour, over a rectangle.</summary>
    public void Add(Picture? picture, Area rectangle, in Matrix3x2 matrix, Color color, Paint paint = default) =>
        Add(picture, rectangle, WholePicture, matrix, color, paint);

    /// <summary>Stretches a part of a picture over a rectangle.</summary>
    public void Add(
        Picture? picture,
        Area rectangle,
        Area uv,
        in Matrix3x2 matrix,
        Color color,
        Paint paint = default
    ) => Add(Quad.Over(picture, rectangle, uv, matrix, color, paint));

    /// <summary>Stretches a picture but keeps its nine-slice borders, which shrink only if they do not fit.</summary>
    /// <param name="borderScale">Local units for each world unit of the picture: 100 on a canvas.</param>
    public void AddSliced(
        Picture picture,
        Area rectangle,
        in Matrix3x2 matrix,
        Color color,
        Paint paint = default,
        float borderScale = 1
    )
    {
        if (!picture.IsSliced)
        {
            Add(picture, rectangle, matrix, color, paint);
            return;
        }

        var (low, high) = (picture.Slice.BottomLeft, picture.Slice.TopRight);
        var scale = picture.BorderScale(rectangle.Size, borderScale);
        ReadOnlySpan<Vector2> at =
        [
            rectangle.Min,
            rectangle.Min + low * scale,
            rectangle.Max - high * scale,
            rectangle.Max,
        ];
        ReadOnlySpan<Vector2> uv = [Vector2.Zero, low / picture.Size, Vector2.One - high / picture.Size, Vector2.One];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                if (at[column + 1].X > at[column].X && at[row + 1].Y > at[row].Y)
                    Add(picture, Cell(at, column, row), Cell(uv, column, row), matrix, color, paint);
            }
        }

        static Area Cell(ReadOnlySpan<Vector2> lines, int column, int row) =>
            new(new Vector2(lines[column].X, lines[row].Y), new Vector2(lines[column + 1].X, lines[row + 1].Y));
    }

    /// <summary>Repeats a picture over a rectangle: <paramref name="uv"/> may reach beyond 0 and 1.</summary>
    public void AddTiled(
        Picture picture,
        Area rectangle,
        Area uv,
        in Matrix3x2 matrix,
        Color color,
        Paint paint = default
    )
    {
        if (uv.Size.X <= 0 || uv.Size.Y <= 0)
            return;
        var tileSize = rectangle.Size / uv.Size;
        for (var y = MathF.Floor(uv.Min.Y); y < uv.Max.Y; y++)
        {
            for (var x = MathF.Floor(uv.Min.X); x < uv.Max.X; x++)
            {
                var tile = new Vector2(x, y);
                var (from, to) = (Vector2.Max(tile, uv.Min), Vector2.Min(tile + Vector2.One, uv.Max));
                var part = new Area(
                    rectangle.Min + (from - uv.Min) * tileSize,
                    rectangle.Min + (to - uv.Min) * tileSize
                );
                Add(picture, part, new Area(from - tile, to - tile), matrix, color, paint);
            }
        }
    }
}
