/*
 * Runs the cloaker's three states: a cloaked glide in, an attack, and cloaked hops between
 * attacks. Every action works on the same EnemyInvisibleAI, which holds the position, hit boxes,
 * shimmer and delayed state changes. Arriving at a target uncloaks it and schedules the attack,
 * and a routine started by the attack hands over to the next hop. The order is therefore
 * StartMove, Attack, Move, Attack and so on until it dies.
 */
using Lumora.Game.Core.StateMachines;

namespace Lumora.Game.Enemies.Cloakers;

/// <summary>Glides, unseen and untouchable, from where it was placed to a spot near the top of the screen.</summary>
public sealed class EnemyInvisibleAIStartMoveAction(FSMState owner, EnemyInvisibleAI enemy) : FSMAction(owner)
{
    /// <summary>
    /// The glide counts as ended within this many units of the target, so it need not land exactly
    /// on it.
    /// </summary>
    private const float Arrival = 0.2f;

    public EnemyInvisibleAI enemyController { get; } = enemy;
    public Vector2 target { get; private set; }
    public float timeMove => enemyController.timeMoveStart;
    public bool isMoveFinished { get; private set; }
    private Vector2 velocity;

    public override void OnEnter()
    {
        // With the default startMargin of 0.5, x stays half a unit inside both sides, and y lies
        // 1.5 to 3 units below the top.
        target = new(
            Dice.Range(PlayArea.Left + enemyController.startMargin, PlayArea.Right - enemyController.startMargin),
            Dice.Range(PlayArea.Top - 3, PlayArea.Top - 1.5f)
        );
        isMoveFinished = false;
        enemyController.Cloak();
    }

    public override void OnUpdate()
    {
        if (isMoveFinished)
            return;
        var node = enemyController.Node;
        EnemyMotion.Glide(node, target, ref velocity, timeMove);
        if (Vector2.Distance(node.Position, target) >= Arrival)
            return;
        // Updates go on during waitAfterStart, so this flag keeps one arrival from scheduling the
        // attack again on each frame.
        isMoveFinished = true;
        enemyController.Uncloak();
        enemyController.ChangeStateAfter(InvisibleAIState.Attack, enemyController.waitAfterStart);
    }
}

/// <summary>Hops, unseen and untouchable, to another point of its band; the bar hides meanwhile.</summary>
public sealed class EnemyInvisibleAIMoveAction(FSMState owner) : FSMAction(owner)
{
    private const float Arrival = 0.2f;

    public EnemyInvisibleAI enemyController { get; private set; } = null!;
    public Vector2 target { get; private set; }
    public float posXMin { get; private set; }
    public float posXMax { get; private set; }
    public float posYMin { get; private set; }
    public float posYMax { get; private set; }
    public bool isMoveFinished { get; private set; }

    /// <summary>The bar was showing as the hop began, and comes back at its end.</summary>
    public bool isActiveHp { get; private set; }
    private Vector2 velocity;

    /// <summary>
    /// Must run before the state is first entered, as enemyController is null until then. The
    /// limits are worked out once here, so a later change of hopMargin does not move the band.
    /// </summary>
    public void Init(EnemyInvisibleAI enemy)
    {
        enemyController = enemy;
        (posXMin, posXMax) = (PlayArea.Left + enemy.hopMargin, PlayArea.Right - enemy.hopMargin);
        (posYMin, posYMax) = (3, 5);
    }

    public override void OnEnter()
    {
        GetTarget();
        isMoveFinished = false;
        // A bar that was already hidden must stay hidden, so OnExit shows it again only if this
        // entry hid it.
        isActiveHp = enemyController.g_Hp is { ActiveSelf: true };
        if (isActiveHp)
            enemyController.g_Hp!.SetActive(false);
        enemyController.Cloak();
    }

    /// <summary>Draws the next point of the band, at least 2 units across from here.</summary>
    public void GetTarget() =>
        target = EnemyMotion.HopTarget(enemyController.Node.Position.X, posXMin, posXMax, posYMin, posYMax);

    public override void OnUpdate()
    {
        var node = enemyController.Node;
        if (!isMoveFinished)
        {
            EnemyMotion.Glide(node, target, ref velocity, enemyController.timeMove);
            if (Vector2.Distance(node.Position, target) < Arrival)
            {
                isMoveFinished = true;
                enemyController.ChangeStateAfter(InvisibleAIState.Attack, enemyController.waitAfterHop);
                // Only the look returns here; the hit boxes stay off through waitAfterHop, until
                // the attack's OnEnter turns them on.
                enemyController.Uncloak();
            }
        }
        // Stands outside the arrival check, so it keeps turning towards the world origin while it
        // waits to attack.
        enemyController.rotationZ = EnemyMotion.RotationFollowTarget(
            enemyController.rotationEnemy,
            node.Position,
            Vector2.Zero,
            enemyController.speedRotate
        );
    }

    public override void OnExit()
    {
        if (isActiveHp)
            enemyController.g_Hp?.SetActive(true);
    }
}

/// <summary>Shows its warning and aims for two seconds, then fires its rockets a second apart and hops on.</summary>
public sealed class EnemyInvisibleAttack(FSMState owner) : FSMAction(owner)
{
    public EnemyInvisibleAI enemyController { get; private set; } = null!;
    public bool isShoot { get; private set; }
    public float time { get; private set; }
    public float timeFollow => enemyController.timeFollow;

    /// <summary>Between two rockets.</summary>
    public Wait waitShoot { get; private set; }

    public void Init(EnemyInvisibleAI enemy)
    {
        enemyController = enemy;
        waitShoot = Wait.Seconds(1);
    }

    public override void OnEnter()
    {
        (isShoot, time) = (false, 0);
        enemyController.objWarning?.SetActive(true);
        enemyController.ActiveBoxCollider(true);
    }

    public override void OnUpdate()
    {
        time += Clock.Delta;
        // isShoot lets this through once per visit. With the defaults it aims for 2 s and hops 2.3
        // s after that, about 4.3 s after entry.
        if (time >= timeFollow && !isShoot)
        {
            isShoot = true;
            enemyController.objWarning?.SetActive(false);
            enemyController.Run(Salvo());
            enemyController.Run(HandOverToMove());
        }
        var node = enemyController.Node;
        // Aiming does not stop at the salvo, so later rockets leave while it still follows the
        // aircraft.
        enemyController.rotationZ = EnemyMotion.RotationFollowTarget(
            enemyController.rotationEnemy,
            node.Position,
            PlayerSide.AimPoint,
            enemyController.speedRotate
        );
    }

    private IEnumerator<Wait> Salvo()
    {
        // The wait comes after each shot: a count of 3 fires at about 0, 1 and 2 s, inside the
        // default 2.3 s before the hop. A count of zero fires nothing, and the hop still comes.
        for (int i = 0; i < Manager.enemyConfig.numberRocketInvisibleAI; i++)
        {
            enemyController.Shoot((int)TypeBulletEnemyInvisible.Rocket);
            enemyController.animator?.Trigger(EnemyInvisibleAI.ANI_SHOOT);
            yield return waitShoot;
        }
    }

    private IEnumerator<Wait> HandOverToMove()
    {
        // Timed apart from the salvo, so a larger rocket count does not delay the hop.
        yield return Wait.Seconds(enemyController.handOverSeconds);
        enemyController.RandomBullet();
        enemyController.fsmController.ChangeState(InvisibleAIState.Move);
    }
}
