namespace Lumora.Game.Gameplay.Pools;

// The islands of the scrolling map.
public sealed partial class PoolController
{
    private const int numIsland = 30;

    /// <summary>By island id, which is an island's place among the files of its zone's folder.</summary>
    public ObjectPooling<Node>[] isLand { get; } = Pooling.ForKinds<Node>(numIsland);

    /// <summary>An idle island of that id, or a new one of the zone, placed under the parent and active.</summary>
    public Node SpawnIsland(int isLandID, Vector2 pos, Node? parent, TypeMap typeMap)
    {
        // An idle island is not moved to another parent: the map gives all of them the same one.
        var island =
            isLand[isLandID].New()
            ?? GameController.Instance.data.GetIsland(typeMap, isLandID).Instantiate(parent ?? Node);
        if (parent is null)
            island.Position = pos;
        else
            island.LocalPosition = pos;
        island.SetActive(true);
        return island;
    }

    public void ReturnIsland(int isLandID, Node island)
    {
        island.SetActive(false);
        isLand[isLandID].Store(island);
    }
}
