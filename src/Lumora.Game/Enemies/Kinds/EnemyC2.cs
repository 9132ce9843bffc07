namespace Lumora.Game.Enemies.Kinds;

/// <summary>A heavy raider on a path that fires its whole gun at intervals.</summary>
public class EnemyC2 : EnemyMoveFollowPath
{
    // Bullets made before the fight, so that the first volleys need not make any.
    private const int PrewarmedBullets = 3;

    public required BaseBulletController bulletController;

    public float tmpTimeShot { get; set; }

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        bulletController.InitBullet(this);
        tmpTimeShot = timeShoot * 2 / 3;
    }

    public override void Shoot()
    {
        float timer = tmpTimeShot;
        if (IsShotDue(ref timer, timeShoot))
            bulletController.Shoot();
        tmpTimeShot = timer;
    }

    public override void PoolBullet()
    {
        if (bulletController is BulletController { bullet.m_bulletPrefab: { } bullet })
            PyxObjectPool.instance.CreatePool(bullet, PrewarmedBullets);
    }
}
