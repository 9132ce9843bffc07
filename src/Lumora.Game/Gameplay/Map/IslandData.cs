namespace Lumora.Game.Gameplay.Map;

/// <summary>
/// An island of a level: its place among the zone's islands, and where it lies under the scrolling map. The height is
/// also the scrolled distance at which it is brought in, some way above the screen. On a zone of tiles it is the
/// tile's place in the world.
/// </summary>
public sealed record IslandData
{
    public int isLandId;
    public Vector2 pos;
}

/// <summary>An island on screen, and the pool that it goes back to.</summary>
public sealed record InfoIsLandAppear(Node isLand, int id);
