namespace Lumora.Game.Hangar.Showcase;

/// <summary>A support ship on show. Moving, it drifts from side to side as it does in a fight; else it stands.</summary>
public sealed class ElementSEMainMenu : Component
{
    /// <summary>Units a second.</summary>
    public float speed = 1.2f;

    /// <summary>Units either side of where it was placed.</summary>
    public float reach = 1.5f;

    private Vector2 home;
    private float phase;

    public bool isMove { get; private set; }

    public void SetMove(bool move)
    {
        isMove = move;
        home = Node.LocalPosition;
        phase = 0;
    }

    protected override void OnFrame()
    {
        if (!isMove)
            return;
        phase += Clock.Delta * speed / reach;
        Node.LocalPosition = home + new Vector2(MathF.Sin(phase) * reach, 0);
    }
}
