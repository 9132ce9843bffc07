using Lumora.Game.Core.StateMachines;

namespace Lumora.Game.Enemies.Bosses.BigBoss1;

// Big boss 1's states, one action each.

/// <summary>Glides to its first point, puts out its landing craft and, once that has gone, starts the fight.</summary>
public sealed class BigBossStartAction(FSMState owner, BigBoss1Controller bigBoss1Controller) : FSMAction(owner)
{
    private const float Arrival = 0.3f;

    private Vector2 velocity;

    public bool isMoveFinish { get; private set; }
    public float distance { get; private set; }

    public override void OnEnter()
    {
        isMoveFinish = false;
        velocity = Vector2.Zero;
    }

    public override void OnUpdate()
    {
        if (isMoveFinish)
            return;
        var node = bigBoss1Controller.Node;
        var target = bigBoss1Controller.pointTarget1;
        EnemyMotion.Glide(node, target, ref velocity, bigBoss1Controller.moveSpeed);
        distance = Vector2.Distance(node.Position, target);
        if (distance >= Arrival)
            return;
        isMoveFinish = true;
        bigBoss1Controller.Arrive();
    }
}

/// <summary>Pauses at a point, shakes the view and glides to a point not yet visited in this round of five.</summary>
public sealed class BigBossMoveAIaction(FSMState owner, BigBoss1Controller bigBoss1Controller) : FSMAction(owner)
{
    private const float Arrival = 0.12f;

    private readonly EventShakingCamera eventShakingCamera = new();
    private Vector2 velocity;

    public float time { get; private set; }
    public bool isMove { get; private set; }
    public Vector2 target { get; private set; }

    /// <summary>Seconds of smoothing for a glide.</summary>
    public float timeMove => bigBoss1Controller.timeMove;

    public override void OnEnter()
    {
        time = 0;
        isMove = false;
        target = bigBoss1Controller.TakePointTarget();
    }

    public override void OnUpdate()
    {
        if (!isMove)
        {
            time += Clock.Delta;
            if (time <= bigBoss1Controller.timeMinToMove)
                return;
            isMove = true;
            time = 0;
            EventManager.Instance.Raise(eventShakingCamera);
            return;
        }
        var node = bigBoss1Controller.Node;
        EnemyMotion.Glide(node, target, ref velocity, timeMove);
        if (Vector2.Distance(node.Position, target) >= Arrival)
            return;
        isMove = false;
        target = bigBoss1Controller.TakePointTarget();
    }
}

/// <summary>Holds still while one squad flies out along its course, then hovers again.</summary>
public sealed class BigBossSpawnEnemyAction(FSMState owner, BigBoss1Controller bigBoss1Controller) : FSMAction(owner)
{
    private const string SpawnTrigger = "spawnEnemy";

    public override void OnEnter()
    {
        bigBoss1Controller.escortCall.Begin();
        bigBoss1Controller.animatorBoss?.Trigger(SpawnTrigger);
    }

    public override void OnUpdate()
    {
        if (!bigBoss1Controller.escortCall.Step(bigBoss1Controller, bigBoss1Controller.listPaths))
            return;
        bigBoss1Controller.isStartSpawn = true;
        bigBoss1Controller.fsmBigBoss1Controller.ChangeState(BigBoss1State.MoveAI);
    }
}

/// <summary>A state that the boss never enters.</summary>
public sealed class BigBossFinishAction(FSMState owner) : FSMAction(owner);
