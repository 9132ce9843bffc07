namespace Lumora.Game.Enemies;

/// <summary>A pooled wreck. It travels its owner's path unseen, and drifts down the screen once the owner has died.</summary>
public sealed class BattleBreakeMove : Component
{
    public TypeBattleBreak typeBattleBreak;

    /// <summary>Units a second.</summary>
    public float speedMoveStraight = 0.65f;

    /// <summary>The burning remains.</summary>
    public required Node objAnimation;

    /// <summary>Already back in its pool, so that it goes back only once.</summary>
    public bool isPool { get; private set; }

    /// <summary>The path it follows; none once its owner has died and it drifts.</summary>
    public SplineAnimator? splineAnimator { get; set; }

    /// <summary>Starts along the owner's path, at the owner's speed.</summary>
    public void InitInfo(Spline path, WrapMode wrapMode, float speed)
    {
        isPool = false;
        splineAnimator ??= Node.GetOrAdd<SplineAnimator>();
        splineAnimator.spline = path;
        splineAnimator.speed = speed;
        splineAnimator.SetTimeWait(0);
        splineAnimator.Init(wrapMode, Node, false, typeBattleBreak);
    }

    /// <summary>Starts burning where it is and drifts down the screen: the wreck of an enemy that had no path.</summary>
    public void InitDrift()
    {
        isPool = false;
        splineAnimator = null;
        ActiveAnimation(true);
    }

    /// <summary>The hub's step: along the path, or down the screen and away below it.</summary>
    public void UpdateEnemy()
    {
        if (splineAnimator is not null)
        {
            splineAnimator.UpdateSpline();
            return;
        }
        Node.LocalPosition += Vector2.Down * (speedMoveStraight * Clock.Delta);
        CheckRemoveObject();
    }

    public void CheckRemoveObject()
    {
        if (isPool || Node.Position.Y >= PlayArea.Bottom - EnemyController.RemovalDepth)
            return;
        isPool = true;
        var game = GameController.Instance;
        game.poolController.DestroyBattleBreak(typeBattleBreak, this);
        game.RemoveBattleBreakMove(this);
    }

    public void ActiveAnimation(bool isActive) => objAnimation.SetActive(isActive);
}
