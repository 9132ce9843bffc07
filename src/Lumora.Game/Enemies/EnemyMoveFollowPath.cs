namespace Lumora.Game.Enemies;

/// <summary>An enemy that flies its wave's curve, and is taken away at the end of it.</summary>
public class EnemyMoveFollowPath : EnemyController
{
    /// <summary>Path movers fly faster and shoot faster by their wave's bonuses.</summary>
    public override void InitInfor(InfoWave infoWave)
    {
        base.InitInfor(infoWave);
        moveSpeed += moveSpeed * infoWave.pathSpeed;
        bulletSpeed += bulletSpeed * infoWave.BulletSpeedBonus;
    }

    public virtual void InitPath(Spline path, WrapMode wrapMode, float timeWait)
    {
        var mover = Node.GetOrAdd<SplineAnimator>();
        mover.spline = path;
        mover.speed = moveSpeed;
        mover.SetTimeWait(timeWait);
        mover.Init(wrapMode, rotationEnemy);
    }

    public override void Move(Vector2 dir) => Node.Get<SplineAnimator>()?.UpdateSpline();
}
