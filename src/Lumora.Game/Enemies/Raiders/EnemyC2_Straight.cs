namespace Lumora.Game.Enemies.Raiders;

/// <summary>The heavy raider of <see cref="EnemyC2"/>, flying straight down.</summary>
public class EnemyC2_Straight : EnemyMoveStraight
{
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
}
