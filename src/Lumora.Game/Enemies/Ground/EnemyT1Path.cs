namespace Lumora.Game.Enemies.Ground;

/// <summary>
/// A tank on a path, with its wreck travelling the path unseen beside it. Between shots its turret follows the
/// aircraft; destroyed, it leaves the wreck burning, to drift down off the screen.
/// </summary>
public class EnemyT1Path : EnemyMoveFollowPath
{
    /// <summary>The share of the way that its gun turns each second.</summary>
    [Range(0, 100)]
    public float turnRate = 5;

    public required MultiBulletController bulletController;

    /// <summary>The turret.</summary>
    public required Node transformGun;

    public TypeBattleBreak typeBreak = TypeBattleBreak.Tank_T1;

    public BattleBreakeMove? battleBreak { get; private set; }
    public float angle { get; private set; }

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        bulletController.InitBullet(this);
    }

    /// <summary>Leaves at once, whatever the wave's spacing, and sends its wreck along the same path.</summary>
    public override void InitPath(Spline path, WrapMode wrapMode, float timeWait)
    {
        base.InitPath(path, wrapMode, 0);
        battleBreak = Game.poolController.SpawnBattleBreak(typeBreak, Node.Position, 0);
        battleBreak.InitInfo(path, wrapMode, moveSpeed);
        battleBreak.ActiveAnimation(false);
        Game.AddBattleBreakMove(battleBreak);
    }

    public override void Shoot()
    {
        if (isDie)
            return;
        tmpTimeShot += Clock.Delta;
        if (tmpTimeShot <= timeShoot)
        {
            Aim();
            return;
        }
        tmpTimeShot = 0;
        if (shootPercent > Dice.Range(0, 100))
            bulletController.Shoot();
    }

    public override void Die()
    {
        if (battleBreak is not null)
        {
            battleBreak.ActiveAnimation(true);
            // Without its path the wreck drifts down with the ground.
            battleBreak.splineAnimator = null;
        }
        ShakeCamera();
        base.Die();
    }

    private void Aim()
    {
        if (Game.shipController is not { } ship)
            return;
        angle = (ship.Node.Position - Node.Position).Angle + 90;
        transformGun.Angle = Maths.LerpAngle(transformGun.Angle, angle, turnRate * Clock.Delta);
    }
}
