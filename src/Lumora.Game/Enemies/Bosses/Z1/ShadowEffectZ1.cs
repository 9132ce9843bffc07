namespace Lumora.Game.Enemies.Bosses.Z1;

/// <summary>The shadow of the link between a segment of Z1 and the element in front, cast on the sea below.</summary>
public sealed class ShadowEffectZ1 : Component
{
    /// <summary>Where the shadows fall from their elements, in world units, as the pictures' own shadows do.</summary>
    public Vector2 offset = new(0.35f, -0.5f);

    /// <summary>The element in front, whose shadow the link joins.</summary>
    public Node? conncetObject { get; set; }

    /// <summary>The line that draws it, on this node.</summary>
    public Line? myLineRenderer;

    /// <summary>World units.</summary>
    public float withLR = 0.3f;

    protected override void OnCreate()
    {
        myLineRenderer ??= Node.Get<Line>();
        if (myLineRenderer is not null)
            myLineRenderer.width = withLR;
    }

    protected override void OnLateFrame()
    {
        if (myLineRenderer is null || conncetObject.IfAlive is not { } front || Node.Parent is not { } element)
            return;
        myLineRenderer.SetPoints(front.Position + offset, element.Position + offset);
    }
}
