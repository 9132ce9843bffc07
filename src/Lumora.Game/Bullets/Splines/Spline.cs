namespace Lumora.Game.Bullets.Splines;

/// <summary>A curve along nodes. Its parameter runs from 0 to 1, and equal steps cover equal distances.</summary>
public sealed class Spline : Component
{
    private const int SamplesPerSubSegment = 5;

    public InterpolationMode interpolationMode;
    public ControlNodeMode nodeMode;
    public TangentMode tangentMode = TangentMode.UseTangents;

    /// <summary>Scales the tangents: 0 gives corners, more gives wider bends.</summary>
    public float tension = 0.5f;

    /// <summary>Into how many pieces each segment is cut for measuring.</summary>
    public int interpolationAccuracy = 10;

    /// <summary>Leads from the last node back to the first.</summary>
    public bool autoClose;
    public Node[] splineNodesTransform = [];

    // The parameter at which each piece starts, and a final 1.
    private float[] subSegmentPosition = [];

    public enum InterpolationMode
    {
        /// <summary>Passes through every node.</summary>
        Hermite,

        /// <summary>Smoother, and only drawn toward the nodes.</summary>
        BSpline,
    }

    public enum ControlNodeMode
    {
        UseChildren,
        UseArray,
    }

    public enum TangentMode
    {
        /// <summary>Tight bends, whatever the distance between the nodes.</summary>
        UseNormalizedTangents,
        UseTangents,

        /// <summary>Nodes face out of the screen, so this gives straight lines between them.</summary>
        UseNodeForwardVector,
    }

    /// <summary>Empty before the first activation, and while there are fewer than two nodes.</summary>
    public SplineNode[] splineNodes { get; private set; } = [];

    private float splineLength;

    /// <summary>In world units.</summary>
    public float Length => splineLength;

    public int SegmentCount => autoClose ? splineNodes.Length : Math.Max(splineNodes.Length - 1, 0);

    /// <summary>The world position, or zero without a curve. A mover that asks for the very end is told so.</summary>
    public Vector2 GetPositionOnSpline(float param, SplineAnimator? animator = null)
    {
        if (splineNodes.Length == 0)
            return Vector2.Zero;
        var (segment, t) = RecalculateParameter(param);
        var position = GetPositionInternal(segment, t);
        if (param >= 1)
            animator?.CompletePath();
        return position;
    }

    /// <summary>Collects the nodes and measures the curve. Moving nodes later bends it but does not measure again.</summary>
    public void UpdateSplineNodes()
    {
        var nodes = nodeMode == ControlNodeMode.UseArray ? splineNodesTransform : MarkedDescendants();
        bool isCurve = nodes.Length >= 2 && Array.TrueForAll(nodes, node => node.IsAlive);
        splineNodes = isCurve ? Array.ConvertAll(nodes, node => new SplineNode(node)) : [];
        Measure();
    }

    protected override void OnCreate() => UpdateSplineNodes();

    private Node[] MarkedDescendants() =>
        [
            .. Node.Descendants()
                .Where(node => node.Get<SplineControlNode>() is not null)
                .OrderBy(node => node.Name, StringComparer.Ordinal),
        ];

    private void Measure()
    {
        subSegmentPosition = new float[SegmentCount * interpolationAccuracy + 1];
        splineLength = 0;
        for (int piece = 1; piece < subSegmentPosition.Length; piece++)
            subSegmentPosition[piece] = splineLength += LengthOfPiece(piece - 1);
        for (int piece = 1; piece < subSegmentPosition.Length; piece++)
            subSegmentPosition[piece] = splineLength > 0 ? subSegmentPosition[piece] / splineLength : 1;
        for (int i = 0; i < splineNodes.Length; i++)
            splineNodes[i].posInSpline = subSegmentPosition[i * interpolationAccuracy];
    }

    private float LengthOfPiece(int piece)
    {
        var (segment, step) = Math.DivRem(piece, interpolationAccuracy);
        float length = 0;
        for (int sample = 0; sample < SamplesPerSubSegment; sample++)
            length += Vector2.Distance(PointAt(sample), PointAt(sample + 1));
        return length;

        Vector2 PointAt(float sample) =>
            GetPositionInternal(segment, (step + sample / SamplesPerSubSegment) / interpolationAccuracy);
    }

    private (int Segment, float T) RecalculateParameter(float param)
    {
        if (param <= 0)
            return (0, 0);
        if (param >= 1)
            return (SegmentCount - 1, 1);

        int found = Array.BinarySearch(subSegmentPosition, param);
        int piece = found >= 0 ? found : ~found - 1;
        float within = Maths.InverseLerp(subSegmentPosition[piece], subSegmentPosition[piece + 1], param);
        var (segment, step) = Math.DivRem(piece, interpolationAccuracy);
        return (segment, (step + within) / interpolationAccuracy);
    }

    private Vector2 GetPositionInternal(int segment, float t)
    {
        var (p0, p1, p2, p3) = (PointOf(segment - 1), PointOf(segment), PointOf(segment + 1), PointOf(segment + 2));
        float t2 = t * t;
        float t3 = t2 * t;
        if (interpolationMode == InterpolationMode.BSpline)
        {
            float rest = 1 - t;
            return (p0 * (rest * rest * rest) + p1 * (3 * t3 - 6 * t2 + 4) + p2 * (3 * (t + t2 - t3) + 1) + p3 * t3)
                / 6;
        }
        return p1 * (2 * t3 - 3 * t2 + 1)
            + p2 * (3 * t2 - 2 * t3)
            + Tangent(p2 - p0) * (t3 - 2 * t2 + t)
            + Tangent(p3 - p1) * (t3 - t2);
    }

    private Vector2 PointOf(int index)
    {
        int count = splineNodes.Length;
        return splineNodes[autoClose ? (index + count) % count : Math.Clamp(index, 0, count - 1)].Position;
    }

    private Vector2 Tangent(Vector2 chord) =>
        tangentMode switch
        {
            TangentMode.UseTangents => chord * tension,
            TangentMode.UseNormalizedTangents => chord.Normalized * tension,
            _ => Vector2.Zero,
        };
}
