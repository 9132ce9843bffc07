namespace Lumora.Game.Gameplay.Map;

/// <summary>
/// The glowing clouds that stream past a level flown above the clouds. Each strip slides down and, once it is a whole
/// loop below, goes back to the top; they hold still while the map's flow stops the clouds.
/// </summary>
public sealed class MoveGlowClound : Component
{
    // The strips are 35.28 world units tall and two of them make one loop.
    private const float posBottomY = -35.28f;
    private static readonly Vector2 v3Start = new(0, 35.28f);

    /// <summary>In world units a second.</summary>
    [MainField]
    public float speed = 2;

    public List<Node> listGlowClound = [];

    private MapController? map;

    protected override void OnStart() => map = Node.GetInParent<MapController>();

    protected override void OnFrame()
    {
        if (map?.isStopBG == true)
            return;
        var step = Vector2.Down * (speed * Clock.Delta);
        foreach (var cloud in listGlowClound)
        {
            cloud.LocalPosition += step;
            if (cloud.LocalPosition.Y <= posBottomY)
                cloud.LocalPosition = v3Start;
        }
    }
}
