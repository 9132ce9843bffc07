using Lumora.Game.Bullets.Hostile;
using Lumora.Game.Bullets.Hostile.Bosses;
using Lumora.Game.Enemies.Bosses.Miniboss1Z8;
using Lumora.Game.Enemies.Bosses.Spider;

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

    /// <summary>A splitting bullet of mini-boss Q1's third hand, which goes back to its own pool on any contact.</summary>
    public BulletHand3Attack SpawnBulletHand3Q1(Vector2 posSpawn) =>
        TakeFree<BulletHand3Attack>(Assets.Template("Bullet/BulletHand3Q1"), posSpawn);

    public BulletVibrate GetPoolBulletVibrate(Vector2 posSpawn) =>
        TakeFree<BulletVibrate>(Assets.Template("Bullet/BulletVibrate"), posSpawn);

    public LaserMiddleGunMiniBossG1 GetPoolLaserG1(Vector2 posSpawn) =>
        TakeFree<LaserMiddleGunMiniBossG1>(Assets.Template("Bullet/LaserG1"), posSpawn);

    /// <summary>A ring of embers of the given template, left at the point.</summary>
    public BulletCBigBoss5 GetPoolBulletCBigBoss5(Vector2 posSpawn, Template objPrefab) =>
        TakeFree<BulletCBigBoss5>(objPrefab, posSpawn);

    /// <summary>A bomb of the given template that rises out of the screen and falls back, at the point.</summary>
    public BulletRainBoom GetPoolBulletRainBoom(Vector2 posSpawn, Template objPrefab) =>
        TakeFree<BulletRainBoom>(objPrefab, posSpawn);

    /// <summary>A bullet of a circling fan of the given template.</summary>
    public BulletMoveCircleBigBoss7 GetPoolBulletMoveCircleBigBoss7(Vector2 posSpawn, Template objPrefab) =>
        TakeFree<BulletMoveCircleBigBoss7>(objPrefab, posSpawn);

    /// <summary>A torpedo of the template "Bullet/" and the name.</summary>
    public BulletTorpedo GetPoolBulletTorpedo(Vector2 posSpawn, string nameBullet) =>
        TakeFree<BulletTorpedo>(Assets.Template(BulletFolder + nameBullet), posSpawn);

    /// <summary>A turning rocket of the given template.</summary>
    public RocketChangeDirection GetPoolRocketChangeDirection(Vector2 posSpawn, Template objPrefab) =>
        TakeFree<RocketChangeDirection>(objPrefab, posSpawn);
}

// The spider boss's balls, rockets and the web that its balls wrap around the aircraft.
public sealed partial class PoolController
{
    private const string WebSpider = "Bullet/WebSpider";

    public GirdElectricBullet GetPoolGirdElectricBullet(Vector2 posSpawn, Template template) =>
        TakeFree<GirdElectricBullet>(template, posSpawn);

    public void DestroyGirdElectricBullet(GirdElectricBullet ball) => ball.Node.SetActive(false);

    public BulletRocketSpider GetPoolBulletRocketSpider(Vector2 posSpawn, Template template) =>
        TakeFree<BulletRocketSpider>(template, posSpawn);

    public void DestroyBulletRocketSpider(BulletRocketSpider rocket) => rocket.Node.SetActive(false);

    /// <summary>A web held by the node at its origin, until it goes back to its pool.</summary>
    public DestroyWebSpider SpawnWebSpider(Node holder)
    {
        var web = TakeFree<DestroyWebSpider>(Assets.Template(WebSpider), holder.Position);
        web.Node.SetParent(holder, keepWorldPose: false);
        web.Node.LocalPosition = Vector2.Zero;
        return web;
    }

    public void DestroyWebSpider(DestroyWebSpider web)
    {
        web.Node.SetActive(false);
        web.Node.SetParent(parentPool, keepWorldPose: false);
    }
}

// The saw blades of the first zone-8 mini-boss, which the boss steps itself.
public sealed partial class PoolController
{
    private const string SawMiniboss1Z8 = "Bullet/SawMiniboss1Z8";

    public BulletSawMiniboss1Z8 SpawnSawMiniboss1Z8(Vector2 posSpawn) =>
        TakeFree<BulletSawMiniboss1Z8>(Assets.Template(SawMiniboss1Z8), posSpawn);

    public void DestroyBulletSaw(BulletSawMiniboss1Z8 saw) => saw.Node.SetActive(false);
}
