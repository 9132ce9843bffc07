using System.Runtime.InteropServices;

namespace Lumora.Engine.Drawing;

/// <summary>A stretch of a draw list's quads or text runs that share a clip rectangle and a camera offset.</summary>
/// <param name="Clip">In world units.</param>
/// <param name="Center">The world point in the middle of the screen.</param>
public readonly record struct DrawCommand(bool IsText, int Start, int Count, Area Clip, Vector2 Center);

/// <summary>Everything that one frame shows, back to front. It is refilled every frame without allocating.</summary>
public sealed partial class DrawList
{
    private readonly List<DrawCommand> commands = [];
    private readonly List<Quad> quads = [];
    private readonly List<TextRun> runs = [];
    private readonly List<char> characters = [];
    private readonly Stack<Area> outerClips = [];
    private readonly Vector2 viewSize;
    private Vector2 center;

    /// <summary>A list for the game's screen.</summary>
    public DrawList()
        : this(Camera.Size) { }

    /// <summary>A list that shows more or less of the world than the screen does.</summary>
    public DrawList(Vector2 viewSize)
    {
        this.viewSize = viewSize;
        Clear();
    }

    /// <summary>How much of the world is shown, in world units.</summary>
    public Vector2 ViewSize => viewSize;

    public Color Background { get; set; }

    /// <summary>What can be seen at present, in world units. Quads wholly outside it are dropped.</summary>
    public Area Clip { get; private set; }

    public ReadOnlySpan<DrawCommand> Commands => CollectionsMarshal.AsSpan(commands);
    public ReadOnlySpan<Quad> Quads => CollectionsMarshal.AsSpan(quads);
    public ReadOnlySpan<TextRun> Runs => CollectionsMarshal.AsSpan(runs);

    public ReadOnlySpan<char> TextOf(in TextRun run) =>
        CollectionsMarshal.AsSpan(characters).Slice(run.Start, run.Length);

    public void Clear()
    {
        commands.Clear();
        quads.Clear();
        runs.Clear();
        characters.Clear();
        LookAt(Vector2.Zero);
    }

    /// <summary>Centres the view on a world point for what is added next, and ends any clipping.</summary>
    public void LookAt(Vector2 point)
    {
        center = point;
        outerClips.Clear();
        Clip = Area.Around(point, viewSize);
    }

    /// <summary>Confines what is added next to a world rectangle, within the present one.</summary>
    public void PushClip(Area area)
    {
        outerClips.Push(Clip);
        Clip = Clip.Intersection(area);
    }

    public void PopClip() => Clip = outerClips.Pop();

    /// <summary>
    /// Keeps quads that are clear or out of sight, for a list of what may be shown later rather than of a frame.
    /// </summary>
    internal bool KeepsAll { get; init; }

    public void Add(in Quad quad)
    {
        if (KeepsAll)
        {
            Record(isText: false, quads.Count);
            quads.Add(quad);
            return;
        }
        if (quad.A.Color.A + quad.B.Color.A + quad.C.Color.A + quad.D.Color.A <= 0)
            return;
        var min = Vector2.Min(
            Vector2.Min(quad.A.Position, quad.B.Position),
            Vector2.Min(quad.C.Position, quad.D.Position)
        );
        var max = Vector2.Max(
            Vector2.Max(quad.A.Position, quad.B.Position),
            Vector2.Max(quad.C.Position, quad.D.Position)
        );
        // Written so that a position that is not a number counts as out of sight.
        if (!(max.X > Clip.Min.X && min.X < Clip.Max.X && max.Y > Clip.Min.Y && min.Y < Clip.Max.Y))
            return;
        Record(isText: false, quads.Count);
        quads.Add(quad);
    }

    /// <summary>Adds one line of text whose baseline starts at <paramref name="origin"/>, y up.</summary>
    public void AddText(ReadOnlySpan<char> text, Vector2 origin, in Matrix3x2 matrix, in TextStyle style)
    {
        var placed = Matrix3x2.CreateTranslation(origin) * matrix;
        if (text.IsEmpty)
            return;
        if (!KeepsAll && (style.Color.A <= 0 || !style.BoxOf(text).Transformed(placed).Overlaps(Clip)))
            return;
        Record(isText: true, runs.Count);
        runs.Add(new TextRun(characters.Count, text.Length, placed, style));
        characters.AddRange(text);
    }

    /// <summary>Tints and moves the quads from an index on.</summary>
    internal void Retouch(int first, Color tint, Matrix3x2 shift)
    {
        foreach (ref var quad in CollectionsMarshal.AsSpan(quads)[first..])
            quad = quad with { A = Change(quad.A), B = Change(quad.B), C = Change(quad.C), D = Change(quad.D) };

        Vertex Change(Vertex vertex) => new(Vector2.Transform(vertex.Position, shift), vertex.Uv, vertex.Color * tint);
    }

    private void Record(bool isText, int index)
    {
        if (commands.Count > 0)
        {
            ref var last = ref CollectionsMarshal.AsSpan(commands)[^1];
            if (last.IsText == isText && last.Clip == Clip && last.Center == center)
            {
                last = last with { Count = last.Count + 1 };
                return;
            }
        }
        commands.Add(new DrawCommand(isText, index, 1, Clip, center));
    }
}
