namespace Lumora.Engine.Drawing;

/// <summary>A corner of a quad: a world position, and a point of the picture from (0, 0) bottom left to (1, 1).</summary>
public readonly record struct Vertex(Vector2 Position, Vector2 Uv, Color Color)
{
    public static Vertex Lerp(in Vertex from, in Vertex to, float t) =>
        new(
            Maths.Lerp(from.Position, to.Position, t),
            Maths.Lerp(from.Uv, to.Uv, t),
            Color.Lerp(from.Color, to.Color, t)
        );
}

/// <summary>How a quad is put on the screen. The default covers what lies behind it.</summary>
/// <param name="Additive">Adds light instead.</param>
/// <param name="Fill">Replaces the picture's colours, as strongly as its alpha says.</param>
/// <param name="Blurred">Uses a coarse copy of the picture, for soft edges.</param>
public readonly record struct Paint(bool Additive = false, Color Fill = default, bool Blurred = false);

/// <summary>
/// Four corners in order round the edge, either way, drawn as the triangles ABC and ACD; repeat a corner for a
/// triangle. Without a picture it is plain colour.
/// </summary>
public readonly record struct Quad(Picture? Picture, Vertex A, Vertex B, Vertex C, Vertex D, Paint Paint = default)
{
    /// <summary>A part of a picture over a local rectangle, which the matrix takes to the world.</summary>
    public static Quad Over(
        Picture? picture,
        Area rectangle,
        Area uv,
        in Matrix3x2 matrix,
        Color color,
        Paint paint = default
    )
    {
        var (min, max) = (rectangle.Min, rectangle.Max);
        var a = new Vertex(Vector2.Transform(min, matrix), uv.Min, color);
        var b = new Vertex(Vector2.Transform(new(max.X, min.Y), matrix), new(uv.Max.X, uv.Min.Y), color);
        var c = new Vertex(Vector2.Transform(max, matrix), uv.Max, color);
        var d = new Vertex(Vector2.Transform(new(min.X, max.Y), matrix), new(uv.Min.X, uv.Max.Y), color);
        return new Quad(picture, a, b, c, d, paint);
    }
}
