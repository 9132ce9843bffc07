using Lumora.Game.Hangar.Previews;

namespace Lumora.Game.Hangar.Showcase;

/// <summary>
/// A support ship on show. Moving (browsed in its hangar), it drifts from side to side as it does in a fight and
/// fires its real gun; else it stands and holds its fire.
/// </summary>
public sealed class ElementSEMainMenu : Component
{
    /// <summary>Absent for a ship whose preview does not fire yet.</summary>
    public SELobby? preview;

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

    protected override void OnStart() => preview?.InitInfor();

    protected override void OnFrame()
    {
        if (!isMove)
        {
            preview?.DisableBullet();
            return;
        }
        preview?.Shoot();
        phase += Clock.Delta * speed / reach;
        Node.LocalPosition = home + new Vector2(MathF.Sin(phase) * reach, 0);
    }
}
