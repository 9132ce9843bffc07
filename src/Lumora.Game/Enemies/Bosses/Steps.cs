namespace Lumora.Game.Enemies.Bosses;

/// <summary>The movements of one frame that bosses and their parts repeat.</summary>
public static class Steps
{
    /// <summary>From a point towards another by at most a step, never past it.</summary>
    public static Vector2 Toward(Vector2 from, Vector2 to, float maxStep)
    {
        var gap = to - from;
        float length = gap.Length();
        return length <= maxStep || length == 0 ? to : from + gap * (maxStep / length);
    }

    /// <summary>Whether two points are closer than a distance both in x and in y.</summary>
    public static bool Within(Vector2 a, Vector2 b, float distance) =>
        MathF.Abs(a.X - b.X) < distance && MathF.Abs(a.Y - b.Y) < distance;

    /// <summary>
    /// One frame of roaming: towards the destination by at most a step, and a new destination once it is within a
    /// distance of it in x and in y.
    /// </summary>
    public static Vector2 Roam(Vector2 from, ref Vector2 destination, float maxStep, float reached, Func<Vector2> next)
    {
        if (Within(from, destination, reached))
            destination = next();
        return Toward(from, destination, maxStep);
    }
}
