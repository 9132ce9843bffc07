namespace Lumora.Game.Gameplay.Pools;

// The islands of the scrolling map.
public sealed partial class PoolController
{
    private const int numIsland = 30;

    /// <summary>By island id, which is an island's place among the files of its zone's folder.</summary>
    public ObjectPooling<Node>[] isLand { get; } = Pooling.ForKinds<Node>(numIsland);

    /// <summary>
    /// The island pools of the zones that a run has left, by zone number from 1, for the runs that change zone as they
    /// go. Ids name an island of the zone's own folder, so the islands of one zone must never serve another.
    /// </summary>
    public Dictionary<int, ObjectPooling<Node>[]>? tmpDictIsland { get; private set; }

    /// <summary>Whether the run plays several levels, possibly of several zones, in one scene.</summary>
    public static bool ChangesZone(GameMode mode) => mode is GameMode.Endless or GameMode.PVP_1vs1 or GameMode.PVP_1vs3;

    /// <summary>Makes an empty parking place for the islands of each zone of the campaign.</summary>
    public void InitPoolEndless()
    {
        tmpDictIsland = [];
        int zones = Manager.dataPlayer.MaxLevelMap / Manager.dataPlayer.MaxLevelZone;
        for (int zone = 1; zone <= zones; zone++)
            tmpDictIsland[zone] = Pooling.ForKinds<Node>(numIsland);
    }

    /// <summary>Parks the idle islands of the zone left and takes back those of the zone entered.</summary>
    public void ParkIslands(int zoneBefore, int zoneCurrent)
    {
        tmpDictIsland ??= [];
        var left = Parking(zoneBefore);
        var entered = Parking(zoneCurrent);
        for (int id = 0; id < numIsland; id++)
        {
            while (isLand[id].New() is { } island)
                left[id].Store(island);
            while (entered[id].New() is { } island)
                isLand[id].Store(island);
        }
    }

    // A zone beyond the campaign's count, as a later zone's level in a longer run, gets its place when first left.
    private ObjectPooling<Node>[] Parking(int zone)
    {
        if (!tmpDictIsland!.TryGetValue(zone, out var pools))
            tmpDictIsland[zone] = pools = Pooling.ForKinds<Node>(numIsland);
        return pools;
    }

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
