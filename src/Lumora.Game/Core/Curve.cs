namespace Lumora.Game.Core;

/// <summary>Paths sampled ahead, one point a frame, for movers that step along them.</summary>
public static class Curve
{
    // The logic's own step, when the frame's is zero.
    private const float FrameSeconds = 1f / 60;

    /// <summary>
    /// The quadratic Bézier from <paramref name="p0"/> through the pull of <paramref name="p1"/> to
    /// <paramref name="p2"/>, in as many points as frames fit in <paramref name="totalTime"/> seconds; the last is
    /// <paramref name="p2"/>.
    /// </summary>
    public static Vector2[] GetQuadraticBezierCurve(float totalTime, Vector2 p0, Vector2 p1, Vector2 p2)
    {
        float frame = Clock.Delta > 0 ? Clock.Delta : FrameSeconds;
        int count = Math.Max(1, (int)(totalTime / frame));
        var points = new Vector2[count];
        for (int i = 0; i < count; i++)
        {
            float t = (i + 1f) / count;
            float u = 1 - t;
            points[i] = u * u * p0 + 2 * u * t * p1 + t * t * p2;
        }
        return points;
    }
}
