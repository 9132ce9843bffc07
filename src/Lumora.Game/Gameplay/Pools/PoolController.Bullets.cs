using Lumora.Game.Bullets.Hostile;
using Lumora.Game.Bullets.Hostile.Hazards;

namespace Lumora.Game.Gameplay.Pools;

// The bullets that move themselves, outside the pattern package.
public sealed partial class PoolController
{
    public BulletMoveSin GetPoolBulletMoveSin(Vector2 posSpawn, Template objPrefab) =>
        TakeFree<BulletMoveSin>(objPrefab, posSpawn);

    /// <summary>A post of a laser fence; the template is "Bullet/" followed by the name.</summary>
    public FrenceE4 GetPoolFrenceE4(Vector2 posSpawn, string nameBullet) =>
        TakeFree<FrenceE4>(Assets.Template($"Bullet/{nameBullet}"), posSpawn);

    /// <summary>An energy ball; the template is "Bullet/" followed by the name.</summary>
    public BulletShazamD2 GetPoolBulletShazamD2(Vector2 posSpawn, string nameBullet) =>
        TakeFree<BulletShazamD2>(Assets.Template($"Bullet/{nameBullet}"), posSpawn);

    /// <summary>A cluster ball of the given template.</summary>
    public BulletSpreadBall GetPoolBulletSpreadBall(Vector2 posSpawn, Template objPrefab) =>
        TakeFree<BulletSpreadBall>(objPrefab, posSpawn);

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
