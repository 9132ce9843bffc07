/*
 * InitInfor binds the gun to this enemy and sets the timer; Shoot then fires the whole gun each
 * time IsShotDue says so.
 */
namespace Lumora.Game.Enemies.Kinds;

/// <summary>The heavy raider of <see cref="EnemyC2"/>, flying straight down.</summary>
public class EnemyC2_Straight : EnemyMoveStraight
{
    public required BaseBulletController bulletController;

    public float tmpTimeShot { get; set; }

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        bulletController.InitBullet(this);
        // Set anew on every InitInfor, so no earlier count carries over; a timeShoot of 3 gives 2.
        tmpTimeShot = timeShoot * 2 / 3;
    }

    public override void Shoot()
    {
        float timer = tmpTimeShot;
        if (IsShotDue(ref timer, timeShoot))
            bulletController.Shoot();
        // IsShotDue can change only the local, so without this its count would be lost between
        // calls.
        tmpTimeShot = timer;
    }
}
