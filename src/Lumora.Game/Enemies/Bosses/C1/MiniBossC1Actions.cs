using Lumora.Game.Core.StateMachines;

namespace Lumora.Game.Enemies.Bosses.C1;

// The carrier's states, one action each.

/// <summary>Glides to its station at the top of the screen, then opens its guns.</summary>
public sealed class MiniBossStartMoveAction(FSMState owner, MiniBossC1Controller miniBossC1Controller)
    : FSMAction(owner)
{
    private const float Arrival = 0.3f;

    private Vector2 velocity;

    public Vector2 destination => miniBossC1Controller.stationPoint;
    public bool isMoveFinish { get; private set; }

    public override void OnEnter() => isMoveFinish = false;

    public override void OnUpdate()
    {
        if (isMoveFinish)
            return;
        var node = miniBossC1Controller.Node;
        EnemyMotion.Glide(node, destination, ref velocity, miniBossC1Controller.moveSpeed);
        if (Vector2.Distance(node.Position, destination) >= Arrival)
            return;
        isMoveFinish = true;
        miniBossC1Controller.fsmController.ChangeState(MiniBossC1State.Shoot);
        miniBossC1Controller.OpenGuns();
    }
}

/// <summary>Roams to a point of the upper half at least a unit across from where it is, for two seconds.</summary>
public sealed class MiniBossMoveAction(FSMState owner, MiniBossC1Controller miniBossC1Controller) : FSMAction(owner)
{
    private Vector2 velocity;

    public float posXmin { get; private set; }
    public float posXMax { get; private set; }
    public float posYmin { get; private set; }
    public float posYmax { get; private set; }
    public float posX { get; private set; }
    public float posY { get; private set; }
    public Vector2 destination { get; private set; }
    public float time { get; private set; }
    public bool isTransitionSpawnEnemy { get; private set; }

    /// <summary>The box it roams in: the upper half, an inset from the sides and the top.</summary>
    public void Setup()
    {
        float inset = miniBossC1Controller.roamInset;
        posXmin = PlayArea.Left + inset;
        posXMax = PlayArea.Right - inset;
        posYmin = (PlayArea.Top + PlayArea.Bottom) / 2;
        posYmax = PlayArea.Top - inset;
    }

    public override void OnEnter()
    {
        isTransitionSpawnEnemy = false;
        float here = miniBossC1Controller.Node.Position.X;
        while (MathF.Abs(posX - here) < miniBossC1Controller.leastStep)
            posX = Dice.Range(posXmin, posXMax);
        posY = Dice.Range(posYmin, posYmax);
        destination = new(posX, posY);
        time = 0;
    }

    public override void OnUpdate()
    {
        if (isTransitionSpawnEnemy)
        {
            isTransitionSpawnEnemy = false;
            miniBossC1Controller.fsmController.ChangeState(
                miniBossC1Controller.IsShoot() ? MiniBossC1State.Shoot : MiniBossC1State.SpawnEnemy
            );
            return;
        }
        time += Clock.Delta;
        if (time >= miniBossC1Controller.maxTimeMove)
        {
            time = 0;
            isTransitionSpawnEnemy = true;
        }
        var node = miniBossC1Controller.Node;
        EnemyMotion.Glide(node, destination, ref velocity, miniBossC1Controller.moveSpeed);
    }
}

/// <summary>A volley a fifth of a second in, then a second's pause, then back to roaming.</summary>
public sealed class MiniBossShootAction(FSMState owner, MiniBossC1Controller miniBossC1Controller) : FSMAction(owner)
{
    public override void OnEnter()
    {
        if (!miniBossC1Controller.IsShoot())
        {
            miniBossC1Controller.fsmController.ChangeState(MiniBossC1State.SpawnEnemy);
            return;
        }
        miniBossC1Controller.SetShooting(true);
        miniBossC1Controller.Run(Volley());
    }

    private IEnumerator<Wait> Volley()
    {
        yield return Wait.Seconds(0.2f);
        miniBossC1Controller.Attack();
        yield return Wait.Seconds(1);
        miniBossC1Controller.SetShooting(false);
        if (!miniBossC1Controller.isDie)
            miniBossC1Controller.fsmController.ChangeState(MiniBossC1State.Move);
    }
}

/// <summary>Launches one escort wave from its bay, then roams again.</summary>
public sealed class MiniBossSpawnEnemyAction(FSMState owner, MiniBossC1Controller miniBossC1Controller)
    : FSMAction(owner)
{
    public override void OnEnter()
    {
        miniBossC1Controller.escortCall.Begin();
        miniBossC1Controller.SetSpawning(true);
    }

    public override void OnUpdate()
    {
        if (
            miniBossC1Controller.escortCall.Step(miniBossC1Controller, miniBossC1Controller.listPaths)
            && !miniBossC1Controller.isDie
        )
            miniBossC1Controller.fsmController.ChangeState(MiniBossC1State.Move);
    }

    public override void OnExit() => miniBossC1Controller.SetSpawning(false);
}

/// <summary>
/// Half a second after its death the wreck drifts right, and two units past the edge it goes back to its pool, so
/// that a later wave can bring the carrier again.
/// </summary>
public sealed class MiniBossMoveDieAction(FSMState owner, MiniBossC1Controller miniBossC1Controller) : FSMAction(owner)
{
    public float time { get; private set; }
    public float timeDelay => miniBossC1Controller.dieDelay;

    public override void OnEnter() => time = 0;

    public override void OnUpdate()
    {
        time += Clock.Delta;
        if (time < timeDelay)
            return;
        var node = miniBossC1Controller.Node;
        node.Position += node.Right * (miniBossC1Controller.speedMoveDie * Clock.Delta);
        if (node.Position.X > PlayArea.Right + miniBossC1Controller.beyondEdge && node.ActiveSelf)
            GameController.Instance.RemoveEnemy(miniBossC1Controller, true);
    }
}
