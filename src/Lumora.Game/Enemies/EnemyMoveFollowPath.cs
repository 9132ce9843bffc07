namespace Lumora.Game.Enemies;

/// <summary>An enemy that flies its wave's curve, and is taken away at the end of it.</summary>
public class EnemyMoveFollowPath : EnemyController
{
    /// <summary>The share of endless mode's factor that its hit points take.</summary>
    [Range(0, 10)]
    public float endlessShare = 1;

    /// <summary>The shadow, which turns with the enemy.</summary>
    public Node? transShadowEnemy;

    /// <summary>Path enemies always come with a wave.</summary>
    public override void InitInfor(InfoWave? infoWave)
    {
        ArgumentNullException.ThrowIfNull(infoWave);
        base.InitInfor(infoWave);
        ScaleByMode(endlessShare);
    }

    /// <summary>Starts along <paramref name="path"/> after <paramref name="timeWait"/> seconds.</summary>
    public virtual void InitPath(Spline path, WrapMode wrapMode, float timeWait)
    {
        var mover = splineAnimator ??= Node.GetOrAdd<SplineAnimator>();
        mover.spline = path;
        mover.speed = moveSpeed;
        mover.SetTimeWait(timeWait);
        mover.Init(wrapMode, rotationEnemy);
    }

    public override void Move(Vector2 dir)
    {
        splineAnimator?.UpdateSpline();
        if (transShadowEnemy is not null && rotationEnemy is not null)
            transShadowEnemy.Angle = rotationEnemy.Angle;
    }
}
