namespace Lumora.Game.Enemies.Gunships;

/// <summary>A gunship helicopter. It flies its path, or to and fro along it, and keeps its nose on the aircraft.</summary>
public class HelicopterRed : EnemyMoveFollowPath
{
    /// <summary>How fast it turns to the aircraft, as a share of the way each second.</summary>
    public float speedRotate = 3;

    public required BulletController bulletController;

    public float rotationZ { get; private set; }

    /// <summary>A path flown to and fro takes a mover that turns back at each end.</summary>
    public override void InitPath(Spline path, WrapMode wrapMode, float timeWait)
    {
        splineAnimator ??=
            wrapMode == WrapMode.PingPong ? Node.GetOrAdd<SplineAnimatorPingpong>() : Node.GetOrAdd<SplineAnimator>();
        base.InitPath(path, wrapMode, timeWait);
        bulletController.InitBullet(this);
    }

    public override void UpdateEnemy(Vector2 dir)
    {
        base.UpdateEnemy(dir);
        if (rotationEnemy is null || Game.shipController is not { } ship)
            return;
        rotationZ = (ship.Node.Position - Node.Position).Angle + 90;
        rotationEnemy.Angle = Maths.LerpAngle(rotationEnemy.Angle, rotationZ, speedRotate * Clock.Delta);
    }

    public override void Shoot()
    {
        if (isDie)
            return;
        if (IsShotDue())
            bulletController.Shoot();
    }

    public override void FXExploision() => Explode(TypeEffectExploision.EffectE_xploision_Enemy_Sky3);
}
