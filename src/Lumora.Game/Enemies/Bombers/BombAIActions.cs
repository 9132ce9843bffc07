using Lumora.Game.Core.StateMachines;

namespace Lumora.Game.Enemies.Bombers;

/// <summary>Glides down to a little below the top of the screen, shows itself and starts shooting 0.7 s later.</summary>
public sealed class BombAIStartAction(FSMState owner, EnemyBombAI enemy) : FSMAction(owner)
{
    private const float Arrival = 0.2f;

    public EnemyBombAI enemyController { get; } = enemy;
    public Vector2 target { get; private set; }
    public float offsetY { get; private set; }

    /// <summary>Seconds of the smooth approach.</summary>
    public float timeMove => enemyController.timeMoveStart;
    public bool isMoveFinished { get; private set; }
    private Vector2 velocity;

    public override void OnEnter()
    {
        offsetY = Dice.Range(1f, 3f);
        target = new(enemyController.Node.Position.X, PlayArea.Top - offsetY);
        isMoveFinished = false;
    }

    public override void OnUpdate()
    {
        if (isMoveFinished)
            return;
        var node = enemyController.Node;
        EnemyMotion.Glide(node, target, ref velocity, timeMove);
        if (Vector2.Distance(node.Position, target) >= Arrival)
            return;
        isMoveFinished = true;
        enemyController.animator?.Trigger(EnemyBombAI.ANI_APPEAR);
        enemyController.ChangeStateAfter(BombAIState.Attack, enemyController.waitBeforeAttack);
    }

    public override void OnExit() => enemyController.isStartShoot = true;
}

/// <summary>Passes straight on to the next hop.</summary>
public sealed class BombAIAttackAction(FSMState owner, EnemyBombAI enemy) : FSMAction(owner)
{
    public EnemyBombAI enemyController { get; } = enemy;

    public override void OnEnter() => enemyController.fsmController.ChangeState(BombAIState.Move);
}

/// <summary>Passes straight on to the next hop, which draws a new point.</summary>
public sealed class BombAIIdleAction(FSMState owner, EnemyBombAI enemy) : FSMAction(owner)
{
    public EnemyBombAI enemyController { get; } = enemy;

    public override void OnEnter() => enemyController.fsmController.ChangeState(BombAIState.Move);
}

/// <summary>Hops to a random point of the band in the upper screen. The sinking kind sinks instead, for good.</summary>
public sealed class BombAIMoveAction(FSMState owner, EnemyBombAI enemy) : FSMAction(owner)
{
    private const float Arrival = 0.2f;

    public EnemyBombAI enemyController { get; } = enemy;
    public float timeMove => enemyController.timeMove;
    public Vector2 target { get; private set; }
    public float posXMin { get; private set; }
    public float posXMax { get; private set; }
    public float posYMin { get; private set; }
    public float posYMax { get; private set; }
    public bool isMoveFinished { get; private set; }
    private Vector2 velocity;

    public override void OnEnter()
    {
        (posXMin, posXMax) = (PlayArea.Left + enemyController.hopMargin, PlayArea.Right - enemyController.hopMargin);
        (posYMin, posYMax) = (1, 4);
        GetTarget();
        isMoveFinished = false;
    }

    /// <summary>Draws the next point of the band, at least 2 units across from here.</summary>
    public void GetTarget() =>
        target = EnemyMotion.HopTarget(enemyController.Node.Position.X, posXMin, posXMax, posYMin, posYMax);

    public override void OnUpdate()
    {
        if (isMoveFinished)
            return;
        var node = enemyController.Node;
        if (enemyController.isSinking)
        {
            node.Position += Vector2.Down * (enemyController.sinkSpeed * Clock.Delta);
            return;
        }
        EnemyMotion.Glide(node, target, ref velocity, timeMove);
        if (Vector2.Distance(node.Position, target) >= Arrival)
            return;
        isMoveFinished = true;
        enemyController.fsmController.ChangeState(BombAIState.Idle);
    }
}
