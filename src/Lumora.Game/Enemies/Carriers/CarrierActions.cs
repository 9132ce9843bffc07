/*
 * Flies an escort carrier through its life, one action at a time: it glides in, releases a wave,
 * glides to a new point and releases again. The machine calls OnEnter when a state begins, and
 * OnUpdate does the work until the action itself calls ChangeState. The age check sits at the end
 * of a release, so only a finished wave can lead to the departure. That last action switches to no
 * other state and ends in the carrier's Leave.
 */
using Lumora.Game.Core.StateMachines;

namespace Lumora.Game.Enemies.Carriers;

/// <summary>The carrier flies in to its first release point.</summary>
public sealed class StartMoveAction(FSMState owner, EnemyC1Controller enemyC1Controller, FsmMiniBossController machine)
    : FSMAction(owner)
{
    private const float Reach = 0.3f;

    public EnemyC1Controller enemyC1Controller { get; } = enemyC1Controller;
    public Vector2 destination => enemyC1Controller.entryPoint;
    public bool isMoveFinish { get; private set; }

    private Vector2 velocity;

    /// <summary>
    /// Each set-up of the carrier enters this state again, so the flag and the speed left from an
    /// earlier flight must be cleared.
    /// </summary>
    public override void OnEnter() => (isMoveFinish, velocity) = (false, Vector2.Zero);

    public override void OnUpdate()
    {
        if (isMoveFinish)
            return;
        var node = enemyC1Controller.Node;
        EnemyMotion.Glide(node, destination, ref velocity, enemyC1Controller.moveSpeed);
        if (Vector2.Distance(node.Position, destination) < Reach)
        {
            isMoveFinish = true;
            machine.ChangeState(MiniBossState.SpawnEnemy);
        }
    }
}

/// <summary>The carrier releases one whole escort wave, the first escort 0.4 s late and the others its offset apart.</summary>
public sealed class SpawnAction(FSMState owner, EnemyC1Controller enemyC1Controller, FsmMiniBossController machine)
    : FSMAction(owner)
{
    public EnemyC1Controller enemyC1Controller { get; } = enemyC1Controller;
    public int numEnemy { get; private set; }
    public int idEnemySpawn { get; private set; }
    public float tmpTimeSpawnEnemyPath { get; private set; }
    public int idPath { get; private set; }
    public InfoWave? dataPath { get; private set; }
    public Spline? path { get; private set; }
    public bool isInitData { get; private set; }
    public bool isSpawningEnemy { get; private set; }

    public override void OnEnter()
    {
        isSpawningEnemy = true;
        enemyC1Controller.animatorController?.SetFlag(Helper.SpawnEnemy, true);
        // Starting below zero adds the hatch delay to the first wait only: with a delay of 0.4 and
        // an offset of 0.5, the first escort leaves once 0.9 s have passed, the next ones 0.5 s
        // apart.
        tmpTimeSpawnEnemyPath = -enemyC1Controller.hatchDelay;
    }

    public override void OnUpdate()
    {
        if (!isSpawningEnemy)
            return;
        if (!isInitData)
            InitData();
        tmpTimeSpawnEnemyPath += Clock.Delta;
        // Tested before any release, so the state changes on the update after the last escort, and
        // an empty wave ends at once. Clearing isInitData makes the next visit pick a path afresh.
        if (numEnemy == 0)
        {
            (isInitData, isSpawningEnemy) = (false, false);
            // A carrier whose time runs out in mid-glide still releases one more wave before this
            // check sends it away.
            bool isOver = Clock.Time - enemyC1Controller.startTime >= enemyC1Controller.maxTimeLive;
            machine.ChangeState(isOver ? MiniBossState.MoveFinish : MiniBossState.Move);
            return;
        }
        // InitData has run by now, so neither dataPath nor path is null. At most one escort leaves
        // per update, even when the offset is zero.
        if (tmpTimeSpawnEnemyPath > dataPath!.offset)
        {
            tmpTimeSpawnEnemyPath = 0;
            enemyC1Controller.Release(dataPath, path!, idEnemySpawn);
            numEnemy--;
            idEnemySpawn++;
        }
    }

    public override void OnExit() => enemyC1Controller.animatorController?.SetFlag(Helper.SpawnEnemy, false);

    private void InitData()
    {
        isInitData = true;
        var carrier = enemyC1Controller;
        // The pick indexes the list, so there must be at least one path, which the carrier's
        // Validate demands.
        idPath = Dice.Range(0, carrier.listPaths.Count);
        var wave = dataPath = carrier.listPaths[idPath];
        // Written on the listed wave itself, before Release hands it to each escort's mover.
        // Without a wave of its own the carrier leaves these values as they are.
        if (carrier.infoWave is { } own)
            (wave.HPBonus, wave.pathSpeed) = (own.HPBonus, own.pathSpeed);
        numEnemy = wave.listEnemy.Count;
        idEnemySpawn = 0;
        path = InstantiatePath(wave.Node, carrier.Node.Position);
        GameController.Instance.mapController.AddPathMiniboss(path);
    }

    /// <summary>A copy of a path object at the root of the scene, placed at a point, with its curve measured there.</summary>
    public static Spline InstantiatePath(Node pathObject, Vector2 at)
    {
        var copy = pathObject.Clone(at);
        copy.SetActive(true);
        var spline = copy.Require<Spline>();
        // Measured only after the copy is in place, because Release spawns each escort at the
        // position of the first node.
        spline.UpdateSplineNodes();
        return spline;
    }
}

/// <summary>The carrier glides for two seconds towards a new point near the top, then releases again.</summary>
public sealed class MoveAction(FSMState owner, EnemyC1Controller enemyC1Controller, FsmMiniBossController machine)
    : FSMAction(owner)
{
    public EnemyC1Controller enemyC1Controller { get; } = enemyC1Controller;
    public float posX { get; private set; }
    public float posY { get; private set; }
    /// <summary>
    /// These four bounds are worked out once, when the action is built, so later changes to the
    /// margins or drops don't reach them. Drops count downwards from the top, so highestDrop gives
    /// the upper bound.
    /// </summary>
    public float posXmin { get; } = PlayArea.Left + enemyC1Controller.sideMargin;
    public float posXMax { get; } = PlayArea.Right - enemyC1Controller.sideMargin;
    public float posYmax { get; } = PlayArea.Top - enemyC1Controller.highestDrop;
    public float posYmin { get; } = PlayArea.Top - enemyC1Controller.lowestDrop;
    public Vector2 destination { get; private set; }
    public float time { get; private set; }
    public bool isTransitionSpawnEnemy { get; private set; }

    private Vector2 velocity;

    public override void OnEnter()
    {
        isTransitionSpawnEnemy = false;
        float x = enemyC1Controller.Node.Position.X;
        // Draws again while the point is too near the present x. The width test keeps the loop
        // finite: with a shift of 1 and a band 2 wide, a carrier in the middle would reject every
        // draw, so there the first one stands.
        do posX = Dice.Range(posXmin, posXMax);
        while (
            MathF.Abs(posX - x) < enemyC1Controller.leastShift && posXMax - posXmin > 2 * enemyC1Controller.leastShift
        );
        posY = Dice.Range(posYmin, posYmax);
        destination = new(posX, posY);
        (time, velocity) = (0, Vector2.Zero);
    }

    public override void OnUpdate()
    {
        if (isTransitionSpawnEnemy)
        {
            isTransitionSpawnEnemy = false;
            machine.ChangeState(MiniBossState.SpawnEnemy);
            return;
        }
        time += Clock.Delta;
        // Time ends the glide, not arrival, so the point may not be reached. The flag defers the
        // switch to the next update, and this one still glides.
        if (time >= enemyC1Controller.maxTimeMove)
            (time, isTransitionSpawnEnemy) = (0, true);
        var node = enemyC1Controller.Node;
        EnemyMotion.Glide(node, destination, ref velocity, enemyC1Controller.moveSpeed);
    }
}

/// <summary>The carrier's time is up: it flies off to the upper right and counts as destroyed there.</summary>
public sealed class MoveFinishAction(FSMState owner, EnemyC1Controller enemyC1Controller) : FSMAction(owner)
{
    private const float Reach = 0.2f;

    public EnemyC1Controller enemyC1Controller { get; } = enemyC1Controller;
    public Vector2 destination => enemyC1Controller.exitPoint;
    public bool isMoveFinish { get; private set; }

    /// <summary>Units a second.</summary>
    public float speed => enemyC1Controller.exitSpeed;

    public override void OnEnter() => isMoveFinish = false;

    public override void OnUpdate()
    {
        if (isMoveFinish)
            return;
        var node = enemyC1Controller.Node;
        node.Position = Maths.MoveTowards(node.Position, destination, speed * Clock.Delta);
        if (Vector2.Distance(node.Position, destination) < Reach)
        {
            // Set before Leave, so that the score and coins are counted once per departure.
            isMoveFinish = true;
            enemyC1Controller.Leave();
        }
    }
}
