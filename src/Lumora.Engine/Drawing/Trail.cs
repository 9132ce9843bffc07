namespace Lumora.Engine.Drawing;

/// <summary>A band that follows the object and dies away behind it. Its first point is at the object.</summary>
public sealed class Trail : Ribbon
{
    /// <summary>How long a point lasts, in seconds.</summary>
    public float life = 0.3f;

    /// <summary>How far the object moves before it leaves another point, in world units.</summary>
    public float spacing = 0.1f;

    private readonly List<(Vector2 Position, float Time)> marks = [];

    public Trail() => widths = [1, 0];

    protected override int Count => marks.Count + 1;

    /// <summary>Call it after moving the object in one jump, or the jump is drawn.</summary>
    public void Clear() => marks.Clear();

    protected override Vector2 WorldPoint(int index)
    {
        if (index == 0)
            return Node.Position;
        if (index < marks.Count)
            return marks[^index].Position;

        // The tail slides towards the next mark, so that it does not shorten in jerks.
        var (next, nextTime) = marks.Count > 1 ? marks[1] : (Node.Position, Clock.Time);
        var (last, lastTime) = marks[0];
        return nextTime > lastTime
            ? Maths.Lerp(last, next, (Clock.Time - life - lastTime) / (nextTime - lastTime))
            : last;
    }

    protected override void OnLateFrame()
    {
        while (marks.Count > 1 && marks[1].Time < Clock.Time - life)
            marks.RemoveAt(0);
        if (marks.Count == 0 || Vector2.DistanceSquared(marks[^1].Position, Node.Position) >= spacing * spacing)
            marks.Add((Node.Position, Clock.Time));
    }

    protected override void OnDisable() => Clear();
}
