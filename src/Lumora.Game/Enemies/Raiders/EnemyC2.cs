namespace Lumora.Game.Enemies.Raiders;

/// <summary>A heavy raider on a path that fires its whole gun at intervals.</summary>
public class EnemyC2 : EnemyMoveFollowPath
{
    // Bullets made before the fight, so that the first volleys need not make any.
    private const int PrewarmedBullets = 3;

    public required BaseBulletController bulletController;

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        InitTimedGun(bulletController);
    }

    public override void Shoot()
    {
        if (IsShotDue())
            bulletController.Shoot();
    }

    public override void PoolBullet()
    {
        if (bulletController is BulletController { bullet.m_bulletPrefab: { } bullet })
            PyxObjectPool.instance.CreatePool(bullet, PrewarmedBullets);
    }
}
