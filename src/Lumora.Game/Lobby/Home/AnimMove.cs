namespace Lumora.Game.Lobby.Home;

/// <summary>
/// A column of the home page's side buttons that glides into its new order: after a button has changed its place
/// among its siblings, each button slides from where it stood to its new slot instead of jumping there.
/// </summary>
[Needs(typeof(Column))]
public sealed class AnimMove : Component
{
    /// <summary>Seconds that a button takes to reach its new slot.</summary>
    public float seconds = 0.35f;

    private readonly List<(Node button, Vector2 from)> moving = [];

    /// <summary>Lays the column out again in its children's order, sliding every button that changes its slot.</summary>
    public void MoveNoti()
    {
        var box = Node.Require<Box>();
        // Before its first layout the column has no slots to slide from.
        bool isPlaced = box.Area.Size != Vector2.Zero;
        moving.Clear();
        for (int i = 0; i < Node.Children.Count; i++)
        {
            var child = Node.Children[i];
            if (!child.ActiveSelf || child.Get<Box>() is not { floating: false })
                continue;
            // A slide still under way ends at its slot, which is where this one starts from.
            child.KillTweens(complete: true);
            moving.Add((child, child.Position));
        }
        box.LayOut();
        if (!isPlaced)
            return;
        foreach (var (button, from) in moving)
        {
            var rest = button.LocalPosition;
            button.Position = from;
            if (button.LocalPosition != rest)
                button.TweenLocalMove(rest, seconds);
        }
    }
}
