namespace Lumora.Engine.Tweens;

/// <summary>A Catmull-Rom curve through points, sampled by fraction of its length. Drive it with a value tween.</summary>
public sealed class CurvedPath
{
    private readonly Vector2[] points;

    // The length of the curve up to each sample.
    private readonly float[] lengths;
    private readonly int resolution;

    /// <param name="through">At least one point.</param>
    /// <param name="resolution">How many samples measure the stretch between two points.</param>
    public CurvedPath(IEnumerable<Vector2> through, int resolution = 10)
    {
        points = [.. through];
        ArgumentOutOfRangeException.ThrowIfZero(points.Length);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(resolution);
        this.resolution = resolution;

        lengths = new float[(points.Length - 1) * resolution + 1];
        for (int i = 1; i < lengths.Length; i++)
            lengths[i] = lengths[i - 1] + Vector2.Distance(AtSample(i - 1), AtSample(i));
    }

    public float Length => lengths[^1];

    /// <summary>The point at a fraction of the length, clamped to the ends.</summary>
    public Vector2 PointAt(float fraction)
    {
        float distance = Math.Clamp(fraction, 0, 1) * Length;
        int found = Array.BinarySearch(lengths, distance);
        if (found >= 0)
            return AtSample(found);

        int before = ~found - 1;
        return AtSample(before + (distance - lengths[before]) / (lengths[before + 1] - lengths[before]));
    }

    private Vector2 AtSample(float sample)
    {
        int index = (int)(sample / resolution);
        float t = sample / resolution - index;
        Vector2 a = Point(index - 1),
            b = Point(index),
            c = Point(index + 1),
            d = Point(index + 2);
        return b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
    }

    private Vector2 Point(int index) => points[Math.Clamp(index, 0, points.Length - 1)];
}
