namespace Lumora.Game.Enemies.Bosses.TankZone9;

// The body's four attacks. Each hands over after a fixed time; its fire, started only while the level is in play,
// runs to its end on the action's own node, whatever the body does meanwhile.

/// <summary>Three volleys of the body's strip shots, a second apart.</summary>
public sealed class GunBulletStrip : TankZone9Action
{
    private const float HandOver = 4;
    private const int Volleys = 3;
    private const float Gap = 1;

    public override void OnEnter() => BeginBody(HandOver, Shoot);

    private IEnumerator<Wait> Shoot()
    {
        Tank.SetLayers(1, Tank.indexLayerBody);
        for (int i = 0; i < Volleys; i++)
        {
            Tank.bodyBoss?.StartBulletStrip();
            yield return Wait.Seconds(Gap);
        }
        Tank.SetLayers(0, Tank.indexLayerBody);
    }
}

/// <summary>Two large seeking bullets from the cluster muzzle, half a second apart.</summary>
public sealed class GunClusterShootBullet : TankZone9Action
{
    private const float HandOver = 3.5f;
    private const int Bullets = 2;
    private const float Gap = 0.5f;

    public override void OnEnter() => BeginBody(HandOver, Shoot);

    private IEnumerator<Wait> Shoot()
    {
        for (int i = 0; i < Bullets; i++)
        {
            if (i > 0)
                yield return Wait.Seconds(Gap);
            if (Tank.listTransformGunBulletCluster is [var muzzle, ..])
                Tank.ShootBulletMoveTarget(muzzle.Position, isBulletSmall: false);
        }
    }
}

/// <summary>The body's radiating shot, once.</summary>
public sealed class GunRadiateBullet : TankZone9Action
{
    private const float HandOver = 2;

    public override void OnEnter()
    {
        Run(HandOverBody(HandOver));
        if (Tank.IsShoot())
            Tank.bodyBoss?.ShootBulletRadiate();
    }
}

/// <summary>A small seeking bullet from each single muzzle in turn, half a second apart.</summary>
public sealed class GunSingleShootBullet : TankZone9Action
{
    private const float HandOver = 2;
    private const float Gap = 0.5f;

    public override void OnEnter() => BeginBody(HandOver, Shoot);

    private IEnumerator<Wait> Shoot()
    {
        Tank.SetLayers(1, Tank.indexLayerBody);
        foreach (var muzzle in Tank.listTransformGunBulletSingle)
        {
            Tank.ShootBulletMoveTarget(muzzle.Position, isBulletSmall: true);
            yield return Wait.Seconds(Gap);
        }
        Tank.SetLayers(0, Tank.indexLayerBody);
    }
}
