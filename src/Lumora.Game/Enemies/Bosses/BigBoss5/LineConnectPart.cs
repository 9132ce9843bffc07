namespace Lumora.Game.Enemies.Bosses.BigBoss5;

/// <summary>
/// A magma conduit between two pods: a line from its first child to its second, whose picture flows along it. Moving
/// its ends away hides it.
/// </summary>
public sealed class LineConnectPart : Component
{
    // Repeats after which the flow starts over.
    private const float Wrap = 10;

    /// <summary>Repeats of the picture a second.</summary>
    [Range(-100, 100)]
    public float m_speed = 0.1f;

    public Vector2 m_offset { get; private set; }

    private Line? line;

    protected override void OnFrame()
    {
        line ??= Node.Get<Line>();
        var x = m_offset.X + m_speed * Clock.Delta;
        m_offset = m_offset with { X = x > Wrap ? 0 : x };
        if (line is null)
            return;
        line.offset = m_offset;
        if (Node.Children.Count >= 2)
            line.SetPoints(Node.Children[0].Position, Node.Children[1].Position);
    }
}
