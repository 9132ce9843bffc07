using Lumora.Game.Enemies.Bosses.BigBoss8;

namespace Lumora.Game.Gameplay.Pools;

// Big boss 8's mortar missiles, which the boss steps itself.
public sealed partial class PoolController
{
    /// <summary>A missile of the template, upright at the point; the boss sets it up.</summary>
    public RocketBigboss8 SpawnRocketBigboss8(Vector2 pos, Template rocketPrefab) =>
        TakeFree<RocketBigboss8>(rocketPrefab, pos);

    public void DestroyRocketBigBoss8(RocketBigboss8 rocket) => rocket.Node.SetActive(false);
}
