/*
 * Readies its gun in InitInfor, then has Shoot fire the shot at index 0 whenever IsShotDue allows.
 */
namespace Lumora.Game.Enemies.Raiders;

/// <summary>The raider of <see cref="EnemyA1"/>, flying straight down.</summary>
public class EnemyA1_Straight : EnemyMoveStraight
{
    /// <summary>
    /// Must be set at creation, since Shoot uses it without a null check.
    /// </summary>
    public required MultiBulletController bulletController;

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        InitTimedGun(bulletController);
    }

    public override void Shoot()
    {
        if (IsShotDue())
            bulletController.Shoot(0);
    }
}
