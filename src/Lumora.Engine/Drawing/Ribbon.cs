namespace Lumora.Engine.Drawing;

/// <summary>A band along a row of world points. Its picture runs from left to right along the band.</summary>
public abstract class Ribbon : Renderer
{
    // Beyond a bend of about 45 degrees a mitre would pinch the band, so the two pieces just overlap.
    private const float SharpBendCosine = 0.7f;

    /// <summary>Without one the band is plain colour.</summary>
    [MainField]
    public Picture? image;

    public float width = 0.1f;

    /// <summary>Factors of the width, evenly spaced from the first point to the last.</summary>
    public float[] widths = [];

    /// <summary>Tints, evenly spaced from the first point to the last.</summary>
    public Color[] colors = [];

    public override Area Bounds
    {
        get
        {
            var size = new Vector2(WorldWidth);
            var bounds = Area.Around(Count > 0 ? WorldPoint(0) : Node.Position, size);
            for (var i = 1; i < Count; i++)
                bounds = bounds.Union(Area.Around(WorldPoint(i), size));
            return bounds;
        }
    }

    protected abstract int Count { get; }

    protected virtual float WorldWidth => width;

    protected abstract Vector2 WorldPoint(int index);

    /// <summary>The part of the endlessly repeated picture that a band of this length shows.</summary>
    protected virtual Area PictureWindow(float length) => DrawList.WholePicture;

    public override void Draw(DrawList list)
    {
        var length = 0f;
        for (var i = 0; i < Count - 1; i++)
            length += Segment(i).Length();
        if (!float.IsNormal(length))
            return;

        var window = PictureWindow(length);
        var covered = 0f;
        for (var i = 0; i < Count - 1; i++)
        {
            var segmentLength = Segment(i).Length();
            if (segmentLength <= 0)
                continue;
            var start = EdgeAt(i, i, i - 1, covered / length, window);
            covered += segmentLength;
            AddPiece(list, start, EdgeAt(i + 1, i, i + 1, covered / length, window));
        }
    }

    private Vector2 Segment(int index) => WorldPoint(index + 1) - WorldPoint(index);

    private Edge EdgeAt(int point, int segment, int neighbour, float fraction, Area window)
    {
        var along = Segment(segment).Normalized;
        if (neighbour >= 0 && neighbour < Count - 1)
        {
            var other = Segment(neighbour).Normalized;
            var cosine = Vector2.Dot(along, other);
            if (cosine > SharpBendCosine)
                along = (along + other) / (1 + cosine);
        }

        var half = new Vector2(-along.Y, along.X) * (WorldWidth * widths.At(fraction) / 2);
        var (middle, tint) = (WorldPoint(point), color * colors.At(fraction));
        var u = window.Min.X + window.Size.X * fraction;
        return new Edge(new(middle - half, new(u, window.Min.Y), tint), new(middle + half, new(u, window.Max.Y), tint));
    }

    // Pictures share an atlas and cannot wrap, so the piece is cut wherever a new repeat begins.
    private void AddPiece(DrawList list, in Edge start, in Edge end)
    {
        var (from, to) = (start.Right.Uv.X, end.Right.Uv.X);
        for (var repeat = MathF.Floor(from); repeat < to; repeat++)
        {
            var near = Edge.Between(start, end, (Math.Max(from, repeat) - from) / (to - from), repeat);
            var far = Edge.Between(start, end, (Math.Min(to, repeat + 1) - from) / (to - from), repeat);
            list.Add(new Quad(image, near.Right, far.Right, far.Left, near.Left, Paint));
        }
    }

    private readonly record struct Edge(Vertex Right, Vertex Left)
    {
        public static Edge Between(in Edge start, in Edge end, float t, float repeat) =>
            new(
                Shift(Vertex.Lerp(start.Right, end.Right, t), repeat),
                Shift(Vertex.Lerp(start.Left, end.Left, t), repeat)
            );

        private static Vertex Shift(Vertex vertex, float repeat) =>
            vertex with
            {
                Uv = vertex.Uv - new Vector2(repeat, 0),
            };
    }
}
