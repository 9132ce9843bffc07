using Lumora.Game.Enemies.Bosses.TankZone9;

namespace Lumora.Game.Gameplay.Pools;

// The zone-9 tank's seeking and scattering bullets, which the tank steps itself, and the warned missile strikes.
public sealed partial class PoolController
{
    public BulletMoveTarget GetPoolBulletMoveTargetZ9(Vector2 posSpawn, Template objPrefab) =>
        TakeFree<BulletMoveTarget>(objPrefab, posSpawn);

    public void DestroyBulletMoveTargetZ9(BulletMoveTarget bullet) => bullet.Node.SetActive(false);

    public BulletMoveRandom GetPoolBulletMoveRandomZ9(Vector2 posSpawn, Template objPrefab) =>
        TakeFree<BulletMoveRandom>(objPrefab, posSpawn);

    public void DestroyBulletMoveRandomZ9(BulletMoveRandom bullet) => bullet.Node.SetActive(false);

    /// <summary>A strike of the template, placed and shown; the caller sets it up.</summary>
    public RocketWarningZ9 GetPoolRocketWarning(Vector2 posSpawn, Template objPrefab) =>
        TakeFree<RocketWarningZ9>(objPrefab, posSpawn);

    public void DestroyRocketWarning(RocketWarningZ9 strike) => strike.Node.SetActive(false);
}
