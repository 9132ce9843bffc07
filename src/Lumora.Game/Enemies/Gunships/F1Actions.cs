/*
 * Drives the gunship's fight as a loop of states, one action to a state. The entry tween hands
 * over to the roaming move, which after a random time picks an attack at random, and each attack
 * returns to the move once its own timer has run out. Actions switch state only through the shared
 * machine, and read their tuning and their node from the one EnemyF1AI. Timers add up Clock.Delta
 * in OnUpdate, so they advance only while their state is being updated.
 */
using Lumora.Game.Bullets.Hostile;
using Lumora.Game.Core.StateMachines;

namespace Lumora.Game.Enemies.Gunships;

/// <summary>The gunship comes down to its height in four seconds, then starts to roam.</summary>
public sealed class F1PrepareMoveAction(FSMState owner, EnemyF1AI enemyF1AI, FSMEnemyF1 machine) : FSMAction(owner)
{
    public EnemyF1AI enemyF1AI { get; } = enemyF1AI;

    /// <summary>
    /// There is no OnUpdate here: the tween's completion callback is the only way on to Move.
    /// </summary>
    public override void OnEnter() =>
        enemyF1AI
            .Node.TweenMoveY(enemyF1AI.entryHeight, enemyF1AI.entrySeconds)
            .Ease(Ease.InOutQuad)
            .OnComplete(() =>
            {
                // The gunship can die while the tween still runs, and a dead one must not start to
                // roam.
                if (enemyF1AI.isDie)
                    return;
                if (enemyF1AI.anim is not null)
                    enemyF1AI.anim.Enabled = true;
                machine.ChangeState(FSMEnemyF1State.Move);
            });
}

/// <summary>The gunship glides to a random point for two to three seconds, then picks an attack.</summary>
public sealed class F1MoveAction(FSMState owner, EnemyF1AI enemyF1AI, FSMEnemyF1 machine) : FSMAction(owner)
{
    public EnemyF1AI enemyF1AI { get; } = enemyF1AI;
    /// <summary>
    /// The side limits are worked out once, when the action is built, while the height limits below
    /// are read afresh at each use.
    /// </summary>
    public float posXMin { get; } = PlayArea.Left + enemyF1AI.sideMargin;
    public float posXMax { get; } = PlayArea.Right - enemyF1AI.sideMargin;
    public float posYMin => enemyF1AI.posYMin;
    public float posYMax => enemyF1AI.posYMax;
    public Vector2 target { get; private set; }
    public bool isAttack { get; private set; }
    /// <summary>
    /// OnEnter does not clear this; OnUpdate does so just before it leaves, so that the next leg
    /// starts from zero.
    /// </summary>
    public float tmpTime { get; private set; }
    public float maxTimeMove { get; private set; } = 1.5f;
    public int indexBullet { get; private set; }

    private Vector2 velocity;

    public override void OnEnter()
    {
        maxTimeMove = Dice.Range(1.9f, 2.9f);
        float at = enemyF1AI.Node.Position.X;
        float x = Dice.Range(posXMin, posXMax);
        // A point too close sideways is replaced by a shift of r, at least leastShift, to the
        // left, or to the right if the left would overshoot. With posXMax 3 and r 2, a gunship at
        // 1 goes to -1, but one at -2 would reach -4 and so goes to 0. Comparing the absolute
        // value with posXMax takes the play area to be centred on zero.
        if (MathF.Abs(x - at) < enemyF1AI.leastShift)
        {
            float r = Dice.Range(enemyF1AI.leastShift, posXMax);
            x = MathF.Abs(at - r) > posXMax ? at + r : at - r;
        }
        target = new(x, Dice.Range(posYMin, posYMax));
        // Glide carries this from frame to frame, so speed left from the last leg would leak into
        // the new one.
        velocity = Vector2.Zero;
    }

    public override void OnUpdate()
    {
        tmpTime += Clock.Delta;
        if (tmpTime >= maxTimeMove)
        {
            tmpTime = 0;
            indexBullet = Dice.Range(0, 3);
            // The index is added to Attack1, so the attack states must stay consecutive in the
            // enum.
            machine.ChangeState(FSMEnemyF1State.Attack1 + indexBullet);
            return;
        }
        var node = enemyF1AI.Node;
        EnemyMotion.Glide(node, target, ref velocity, enemyF1AI.smoothTime);
    }
}

/// <summary>Two swinging fans at the aircraft, the second a fifth of a second after the first.</summary>
public sealed class F1Attack1Action(
    FSMState owner,
    EnemyF1AI enemyF1AI,
    FSMEnemyF1 machine,
    WaveBulletEnemyF1AI2? bullet1,
    WaveBulletEnemyF1AI2? bullet2
) : FSMAction(owner)
{
    public EnemyF1AI enemyF1AI { get; } = enemyF1AI;
    public WaveBulletEnemyF1AI2? bullet1 { get; } = bullet1;
    public WaveBulletEnemyF1AI2? bullet2 { get; } = bullet2;
    public float timeChangeState { get; } = 1;
    public float timeDelayShoot => enemyF1AI.timeDelayShoot;
    public float tmpTime { get; private set; }

    public override void OnEnter()
    {
        // Looked up again on each entry, so both fans get the current aircraft, or null when there
        // is none.
        var aircraft = PlayerSide.Aircraft?.Node;
        if (bullet1 is not null)
            bullet1.m_targetTransform = aircraft;
        if (bullet2 is not null)
            bullet2.m_targetTransform = aircraft;
        tmpTime = 0;
        bullet1?.Shot();
    }

    public override void OnUpdate()
    {
        tmpTime += Clock.Delta;
        if (tmpTime < timeDelayShoot)
            return;
        // Fired on the way out: the state ends in the same frame, without waiting for this fan.
        bullet2?.Shot();
        machine.ChangeState(FSMEnemyF1State.Move);
        tmpTime = 0;
    }
}

/// <summary>One of the gunship's other shots, then a pause before it roams again.</summary>
public abstract class F1TimedAttack(
    FSMState owner,
    EnemyF1AI enemyF1AI,
    FSMEnemyF1 machine,
    int indexBullet,
    float timeShot
) : FSMAction(owner)
{
    public EnemyF1AI enemyF1AI { get; } = enemyF1AI;
    public int indexBullet { get; } = indexBullet;

    /// <summary>Seconds before it roams again.</summary>
    public float timeShot { get; } = timeShot;
    public float tmpTime { get; private set; }

    public override void OnEnter()
    {
        tmpTime = 0;
        enemyF1AI.bulletController.Shoot(indexBullet);
    }

    public override void OnUpdate()
    {
        tmpTime += Clock.Delta;
        // The pause ends on the first frame whose total exceeds timeShot, not on one that equals
        // it.
        if (tmpTime <= timeShot)
            return;
        tmpTime = 0;
        machine.ChangeState(FSMEnemyF1State.Move);
    }
}

/// <summary>The gathering volley, and a second's pause.</summary>
public sealed class F1Attack2Action(FSMState owner, EnemyF1AI enemyF1AI, FSMEnemyF1 machine)
    : F1TimedAttack(owner, enemyF1AI, machine, 2, enemyF1AI.timeRestGather);

/// <summary>The braking spray, and two seconds' pause.</summary>
public sealed class F1Attack3Action(FSMState owner, EnemyF1AI enemyF1AI, FSMEnemyF1 machine)
    : F1TimedAttack(owner, enemyF1AI, machine, 3, enemyF1AI.timeRestSpray);
