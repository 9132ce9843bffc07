namespace Lumora.Game.Enemies.Kinds;

/// <summary>A raider on a path that fires the first shot of its gun at intervals.</summary>
public class EnemyA1 : EnemyMoveFollowPath
{
    public required MultiBulletController bulletController;

    public float tmpTimeShot { get; set; }

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        bulletController.InitBullet(this);
        tmpTimeShot = timeShoot * 2 / 3;
    }

    public override void Shoot()
    {
        if (isDie)
            return;
        float timer = tmpTimeShot;
        if (IsShotDue(ref timer, timeShoot))
            bulletController.Shoot(0);
        tmpTimeShot = timer;
    }
}
