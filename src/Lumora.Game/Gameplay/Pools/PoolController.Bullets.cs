using Lumora.Game.Bullets.Hostile;

namespace Lumora.Game.Gameplay.Pools;

// The bullets that move themselves, outside the pattern package.
public sealed partial class PoolController
{
    public BulletMoveSin GetPoolBulletMoveSin(Vector2 posSpawn, Template objPrefab) =>
        TakeFree<BulletMoveSin>(objPrefab, posSpawn);

    /// <summary>Clears the screen of the hostile bullets that these pools keep.</summary>
    public void RemoveBulletNotPyxEnemy()
    {
        foreach (var copies in listPools.Values)
        {
            foreach (var copy in copies)
            {
                if (copy is BulletNotPyx { isBulletEnemy: true } bullet && bullet.Node.ActiveSelf)
                    bullet.Retire();
            }
        }
    }
}
