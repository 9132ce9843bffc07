/*
 * Runs the invisible mini-boss through four states, each with an action that prepares in OnEnter
 * and advances in OnUpdate. The entry leads to the escort drop, the drop to a travel, and a travel
 * to another drop or to the idle, as the boss's typeBullet says when the wait ends; the idle leads
 * back to a travel. The actions share that typeBullet and the boss's shot timer, so seconds
 * counted during a travel carry on into the idle. Delayed steps go through After, which checks
 * death and the current state only once the wait is over.
 */
using Lumora.Game.Core.StateMachines;

namespace Lumora.Game.Enemies.Bosses.Invisible;

/// <summary>What every action of the invisible mini-boss holds: the boss, and a way to act later on its clock.</summary>
public abstract class InvisibleAction(FSMState owner, MinibossInvisible boss) : FSMAction(owner)
{
    // Squared world units within which a glide has arrived.
    protected const float Arrived = 0.2f;

    protected MinibossInvisible enemyController { get; } = boss;

    protected void ChangeState(MinibossInvisibleState state) => enemyController.fsmController.ChangeState(state);

    /// <summary>Acts later, unless the boss has died or left the state by then.</summary>
    protected void After(float seconds, MinibossInvisibleState from, Action action) =>
        enemyController.Run(Later(seconds, from, action));

    private IEnumerator<Wait> Later(float seconds, MinibossInvisibleState from, Action action)
    {
        yield return Wait.Seconds(seconds);
        if (!enemyController.isDie && enemyController.fsmController.Current == from)
            action();
    }

    /// <summary>Turns it invisible and untouchable, or shows it again.</summary>
    protected void Cloak(bool isCloaked)
    {
        // The flag is inverted for the collider and the shadow: cloaked means both off and the
        // shimmer on.
        enemyController.ActiveBoxCollider(!isCloaked);
        enemyController.ActiveEffInvisible(isCloaked, !isCloaked);
    }
}

/// <summary>The entry: invisible, it glides down under the top, shows itself and goes to drop escorts.</summary>
public sealed class InvisibleStartAction(FSMState owner, MinibossInvisible boss) : InvisibleAction(owner, boss)
{
    public float timeMove => enemyController.timeMoveStart;
    private Vector2 target;
    private Vector2 velocity;
    public bool isMoveFinished { get; private set; }

    public override void OnEnter()
    {
        isMoveFinished = false;
        velocity = Vector2.Zero;
        // Keeping its own X makes the entry a straight drop, to a height 4 to 6 units under the
        // top.
        target = new(enemyController.Node.Position.X, PlayArea.Top - Dice.Range(4f, 6f));
        Cloak(true);
        enemyController.animator?.Trigger(MinibossInvisible.ANI_INVISIBLE_ON);
    }

    public override void OnUpdate()
    {
        if (isMoveFinished)
            return;
        var node = enemyController.Node;
        EnemyMotion.Glide(node, target, ref velocity, timeMove);
        // The distance is squared: 0.4 units off gives 0.16 and counts as arrived, 0.5 gives 0.25
        // and glides on.
        if (Vector2.DistanceSquared(node.Position, target) >= Arrived)
            return;
        // Set before the wait, so that later frames return early and the change of state is
        // scheduled once.
        isMoveFinished = true;
        enemyController.animator?.Trigger(MinibossInvisible.ANI_INVISIBLE_OFF);
        After(1, MinibossInvisibleState.StartMove, () => ChangeState(MinibossInvisibleState.SqawnEnemy));
    }

    public override void OnExit()
    {
        // The collider has been off since OnEnter, through the wait after arrival too; without
        // this the boss could not be hit in its next state.
        enemyController.ActiveBoxCollider(true);
        enemyController.ActiveEffInvisible(false, true);
    }
}

/// <summary>Invisible travel to a new point, firing whenever the shot timer runs out.</summary>
public sealed class InvisibleMoveAttackAction(FSMState owner, MinibossInvisible boss) : InvisibleAction(owner, boss)
{
    private Vector2 velocity;
    public Vector2 target { get; private set; }
    public bool isMoveFinished { get; private set; }

    public override void OnEnter()
    {
        // Once its time is up the boss glides to its exit from UpdateEnemy, so this action must
        // not steer it as well.
        if (enemyController.IsMoveOut())
            return;
        target = TravelTarget(enemyController.Node.Position.X, enemyController.leastShift);
        isMoveFinished = false;
        velocity = Vector2.Zero;
        if (enemyController.g_Hp is { ActiveSelf: true } bar)
            bar.SetActive(false);
        enemyController.animator?.Trigger(MinibossInvisible.ANI_INVISIBLE_ON);
        Cloak(true);
    }

    /// <summary>A point inside the screen, at least the shift across from the boss.</summary>
    public static Vector2 TravelTarget(float x, float leastShift)
    {
        float xMin = PlayArea.Left + 1;
        float xMax = PlayArea.Right - 1;
        float to = Dice.Range(xMin, xMax);
        if (MathF.Abs(to - x) < leastShift)
        {
            // A draw too near is replaced by a shift of at least leastShift to the left, or to the
            // right if the left would leave the screen. With xMax 3 and a shift of 2: from x 2, d
            // 2.4 gives -0.4; from x -1.5, d 2 would give -3.5, so it becomes 0.5. The test
            // against xMax alone relies on a play area centred on zero.
            float d = Dice.Range(leastShift, xMax);
            to = MathF.Abs(x - d) > xMax ? x + d : x - d;
        }
        return new(to, Dice.Range(PlayArea.Bottom + 3, PlayArea.Top - 3));
    }

    public override void OnUpdate()
    {
        if (enemyController.IsMoveOut())
            return;
        if (!isMoveFinished)
        {
            var node = enemyController.Node;
            EnemyMotion.Glide(node, target, ref velocity, enemyController.timeMove);
            if (Vector2.DistanceSquared(node.Position, target) < Arrived)
            {
                isMoveFinished = true;
                // typeBullet is read when the wait ends, not on arrival, because a shot fired
                // meanwhile draws a new one.
                After(
                    enemyController.arrivalWait,
                    MinibossInvisibleState.MoveAttack,
                    () =>
                        ChangeState(
                            enemyController.typeBullet == MinibossInvisible.TypeBullet.SqawnEnemy
                                ? MinibossInvisibleState.SqawnEnemy
                                : MinibossInvisibleState.Idle
                        )
                );
                // Only the shadow returns here; the collider stays off until OnExit.
                enemyController.ActiveEffInvisible(true, true);
                enemyController.animator?.Trigger(MinibossInvisible.ANI_INVISIBLE_OFF);
            }
        }
        if (enemyController.isShoot)
        {
            // Clears isShoot, so that one run of the timer gives one shot, and picks the next
            // interval by the boss's present height.
            enemyController.ResetValue();
            enemyController.MinibossShoot();
        }
        // Runs after the test above, so a shot leaves on the frame after its timer runs out. It
        // counts nothing while typeBullet is SqawnEnemy, so a travel that has drawn a drop fires
        // no more.
        enemyController.CheckShoot();
    }

    public override void OnExit() => enemyController.ActiveBoxCollider(true);
}

/// <summary>The escort drop: up to three escorts, 0.6 s apart, while fewer than the most are about.</summary>
public sealed class InvisibleSqawnEnemyAction(FSMState owner, MinibossInvisible boss) : InvisibleAction(owner, boss)
{
    public float timeSqawn => enemyController.timeSqawn;
    public float time { get; private set; }
    public int numerEnemy { get; private set; }
    public bool isFinishSqawnEnemy { get; private set; }

    public override void OnEnter()
    {
        var game = GameController.Instance;
        // The smaller of the drop's limit and the room left in the scene: with 3 at once, a
        // maximum of 5 and 4 about, it is 1. Zero or less ends the drop on the first update.
        numerEnemy = Math.Min(
            enemyController.mostEscortsAtOnce,
            game.numberEnemyInvisibleMaxSpawn - game.numberEnemyInvisibleInScene
        );
        isFinishSqawnEnemy = false;
        time = 0;
        enemyController.animator?.Trigger(MinibossInvisible.ANI_DROP_ON);
    }

    public override void OnUpdate()
    {
        if (isFinishSqawnEnemy)
            return;
        time += Clock.Delta;
        if (numerEnemy <= 0)
        {
            isFinishSqawnEnemy = true;
            enemyController.animator?.Trigger(MinibossInvisible.ANI_DROP_OFF);
            After(
                1,
                MinibossInvisibleState.SqawnEnemy,
                () =>
                {
                    // Drawn without the escort choice, so that the coming travel has a wave to
                    // fire. The next two lines start the cooldown, which the boss counts itself
                    // before drops may be drawn again.
                    enemyController.typeBullet = enemyController.RandomTypeBullet(false);
                    enemyController.isChekRandomSpawnEnemy = false;
                    enemyController.timeCheckRdSpawnEnemy = 0;
                    ChangeState(MinibossInvisibleState.MoveAttack);
                }
            );
            return;
        }
        // The first escort waits for the interval too: at 0.6 s, three fall at about 0.6, 1.2 and
        // 1.8 s.
        if (time <= timeSqawn)
            return;
        time = 0;
        numerEnemy--;
        enemyController.SpawnEscort();
    }
}

/// <summary>The visible idle: it fires once when its shot timer runs out, then travels again.</summary>
public sealed class InvisibleIdleAction(FSMState owner, MinibossInvisible boss) : InvisibleAction(owner, boss)
{
    public float waitChangeState { get; private set; }
    public bool isChangeState { get; private set; }
    public bool isCheckShoot { get; private set; }

    public override void OnEnter()
    {
        if (enemyController.IsMoveOut())
            return;
        isChangeState = false;
        isCheckShoot = true;
        // It stays to fire only if less than a second is left on the timer: 2.4 of 3 s counted
        // leaves 0.6 and it stays, 1.2 leaves 1.8 and it moves on without a shot.
        if (enemyController.timeCheckShoot - enemyController.time < 1)
            return;
        isChangeState = true;
        if (enemyController.typeEnemy == TypeEnemy.Miniboss_I3)
            ChangeState(MinibossInvisibleState.MoveAttack);
        else
            After(
                enemyController.othersWait,
                MinibossInvisibleState.Idle,
                () => ChangeState(MinibossInvisibleState.MoveAttack)
            );
    }

    public override void OnUpdate()
    {
        if (enemyController.IsMoveOut() || isChangeState)
            return;
        if (enemyController.isShoot)
        {
            enemyController.ResetValue();
            bool isCircle = enemyController.typeBullet == MinibossInvisible.TypeBullet.Bullet_Circle;
            waitChangeState = isCircle ? enemyController.circleWait : enemyController.spiralWait;
            // This wait starts at the warning, as does the shot's below, so it must be longer than
            // shotDelay: leaving Idle first would cancel the shot. With 1.5 and 0.6 s, the boss
            // fires and leaves 0.9 s later.
            After(waitChangeState, MinibossInvisibleState.Idle, () => ChangeState(MinibossInvisibleState.MoveAttack));
            // Stops the timer, so typeBullet stays as it was warned until MinibossShoot fires it
            // and draws the next.
            isCheckShoot = false;
            enemyController.animator?.Trigger(
                isCircle ? MinibossInvisible.ANI_ALERT : MinibossInvisible.ANI_MOUTH_OPEN
            );
            After(enemyController.shotDelay, MinibossInvisibleState.Idle, enemyController.MinibossShoot);
        }
        if (isCheckShoot)
            enemyController.CheckShoot();
    }
}
