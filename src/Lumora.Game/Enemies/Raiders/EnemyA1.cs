namespace Lumora.Game.Enemies.Raiders;

/// <summary>A raider on a path that fires the first shot of its gun at intervals.</summary>
public class EnemyA1 : EnemyMoveFollowPath
{
    public required MultiBulletController bulletController;

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        InitTimedGun(bulletController);
    }

    public override void Shoot()
    {
        if (isDie)
            return;
        if (IsShotDue())
            bulletController.Shoot(0);
    }
}
