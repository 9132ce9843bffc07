/*
 * Readies the gun and its timer in InitInfor, then fires shot 0 whenever Shoot finds the timer
 * due.
 */
namespace Lumora.Game.Enemies.Kinds;

/// <summary>The raider of <see cref="EnemyA1"/>, flying straight down.</summary>
public class EnemyA1_Straight : EnemyMoveStraight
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
        // A property cannot be passed by ref, so the timer goes through a local.
        float timer = tmpTimeShot;
        if (IsShotDue(ref timer, timeShoot))
            bulletController.Shoot(0);
        tmpTimeShot = timer;
    }
}
