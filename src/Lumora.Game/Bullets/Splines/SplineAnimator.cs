namespace Lumora.Game.Bullets.Splines;

/// <summary>Carries an enemy or a wreck along a path, and removes it at the end. Its owner calls it every frame.</summary>
public class SplineAnimator : Component
{
    public Spline? spline;

    /// <summary>Whole paths per second.</summary>
    public float speed;
    public WrapMode wrapMode;

    /// <summary>Seconds before it starts to move.</summary>
    public float timeWait;

    /// <summary>Is turned along the path. At angle 0 it faces down the screen.</summary>
    public Node? rotatiomEnemy { get; set; }
    public float rotationZ { get; protected set; }

    /// <summary>How many whole paths it has flown.</summary>
    public float passedTime { get; set; }
    public Vector2 target { get; protected set; }
    public bool isComplete { get; set; }

    /// <summary>The wreck has gone back to its pool, so that the end of the path returns it only once.</summary>
    public bool isPoolBattleBreak { get; private set; }

    protected EnemyController? enemy { get; private set; }
    protected TypeBattleBreak typeBreak { get; private set; } = TypeBattleBreak.None;
    protected float tmpTimeWait { get; set; }

    public static float WrapValue(float v, float start, float end, WrapMode wMode) =>
        wMode switch
        {
            WrapMode.Default or WrapMode.Loop => start + Maths.Repeat(v, end - start),
            WrapMode.Once or WrapMode.ClampForever => Math.Clamp(v, start, end),
            WrapMode.PingPong => start + Maths.PingPong(v, end - start),
            _ => v,
        };

    /// <summary>Starts from the beginning. Set the path, the speed and the wait first.</summary>
    public virtual void Init(
        WrapMode type,
        Node? rotation,
        bool isEnemy = true,
        TypeBattleBreak _typeBreak = TypeBattleBreak.None
    )
    {
        (wrapMode, rotatiomEnemy) = (type, rotation);
        (passedTime, tmpTimeWait, isComplete) = (0, 0, false);
        enemy = isEnemy ? Node.Get<EnemyController>() : null;
        (typeBreak, isPoolBattleBreak) = (isEnemy ? TypeBattleBreak.None : _typeBreak, false);
    }

    public void SetTimeWait(float _timeWait) => timeWait = _timeWait;

    public virtual void UpdateSpline()
    {
        if (IsStillWaiting() || isComplete || !Advance(wrapMode))
            return;
        FaceTarget();
        Node.Position = target;
    }

    public virtual void CompletePath()
    {
        if (isComplete)
            return;
        isComplete = true;
        var game = GameController.Find();
        if (enemy is not null)
            game?.RemoveEnemy(enemy, true);
        if (typeBreak == TypeBattleBreak.None || isPoolBattleBreak || Node.Get<BattleBreakeMove>() is not { } wreck)
            return;
        isPoolBattleBreak = true;
        game?.poolController.DestroyBattleBreak(typeBreak, wreck);
        game?.RemoveBattleBreakMove(wreck);
    }

    /// <summary>Counts this frame toward the wait, if any of it is left.</summary>
    protected bool IsStillWaiting()
    {
        if (tmpTimeWait >= timeWait)
            return false;
        tmpTimeWait += Clock.Delta;
        return true;
    }

    /// <summary>Finds this frame's target. False if the path gives none.</summary>
    protected bool Advance(WrapMode mode)
    {
        passedTime += Clock.Delta * speed;
        target = spline.IfAlive?.GetPositionOnSpline(WrapValue(passedTime, 0, 1, mode), this) ?? Vector2.Zero;
        return !target.IsNegligible;
    }

    protected void FaceTarget()
    {
        var step = target - Node.Position;
        // Standing still, as in a pause, gives no direction.
        if (rotatiomEnemy is not null && !step.IsNegligible)
            rotatiomEnemy.Angle = rotationZ = step.Angle + 90;
    }
}
