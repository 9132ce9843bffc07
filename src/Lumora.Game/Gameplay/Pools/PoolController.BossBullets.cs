using Lumora.Game.Bullets.Hostile;
using Lumora.Game.Bullets.Hostile.Bosses;

namespace Lumora.Game.Gameplay.Pools;

// The bullets that bosses steer themselves.
public sealed partial class PoolController
{
    private const string BulletFolder = "Bullet/";

    /// <summary>A steered missile of the template "Bullet/" and the name, upright at the point.</summary>
    public BulletBigBoss4 GetPoolBulletRocketFolow(Vector2 posSpawn, string nameBullet) =>
        TakeFree<BulletBigBoss4>(Assets.Template(BulletFolder + nameBullet), posSpawn);

    public BulletGunSmallMiniBossG1 GetPoolBulletG1(Vector2 posSpawn) =>
        TakeFree<BulletGunSmallMiniBossG1>(Assets.Template("Bullet/BulletG1"), posSpawn);

    public BulletVibrate GetPoolBulletVibrate(Vector2 posSpawn) =>
        TakeFree<BulletVibrate>(Assets.Template("Bullet/BulletVibrate"), posSpawn);

    public LaserMiddleGunMiniBossG1 GetPoolLaserG1(Vector2 posSpawn) =>
        TakeFree<LaserMiddleGunMiniBossG1>(Assets.Template("Bullet/LaserG1"), posSpawn);

    /// <summary>A ring of embers of the given template, left at the point.</summary>
    public BulletCBigBoss5 GetPoolBulletCBigBoss5(Vector2 posSpawn, Template objPrefab) =>
        TakeFree<BulletCBigBoss5>(objPrefab, posSpawn);

    /// <summary>A torpedo of the template "Bullet/" and the name.</summary>
    public BulletTorpedo GetPoolBulletTorpedo(Vector2 posSpawn, string nameBullet) =>
        TakeFree<BulletTorpedo>(Assets.Template(BulletFolder + nameBullet), posSpawn);

    /// <summary>A turning rocket of the given template.</summary>
    public RocketChangeDirection GetPoolRocketChangeDirection(Vector2 posSpawn, Template objPrefab) =>
        TakeFree<RocketChangeDirection>(objPrefab, posSpawn);
}
