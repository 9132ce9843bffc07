/*
 * Runs the dasher's five states: entry, rest and three attacks. The entry ends in a rest, and each
 * rest draws one attack on entering and starts it when its time is up. The dash and the aimed shot
 * return to the rest, while the explosion ends in the dasher's death. The actions share the
 * dasher's isLoseHp flag, hit boxes and attack value, so what one state sets holds until another
 * changes it.
 */
using Lumora.Game.Core.StateMachines;

namespace Lumora.Game.Enemies.Dashers;

/// <summary>Settles at a spot near the top of the screen, nose towards it.</summary>
public sealed class L1_1StartAction(FSMState owner, EnemyL1_1 enemy) : FSMAction(owner)
{
    private const float Arrival = 0.3f;

    public EnemyL1_1 controller { get; } = enemy;
    public Vector2 target { get; private set; }
    public bool isMoveFinish { get; private set; }
    /// <summary>
    /// Carried from frame to frame through the ref argument of Glide, which needs its last value to
    /// go on smoothly.
    /// </summary>
    private Vector2 velocity;

    public override void OnEnter()
    {
        target = controller.FindDestination();
        controller.isLoseHp = true;
        isMoveFinish = false;
    }

    public override void OnUpdate()
    {
        if (isMoveFinish)
            return;
        var node = controller.Node;
        EnemyMotion.Glide(node, target, ref velocity, controller.timeMoveStart);
        if (Vector2.Distance(node.Position, target) < Arrival)
        {
            // Later updates return at the top, so the change to Idle is asked for once.
            isMoveFinish = true;
            controller.fsmController.ChangeState(EnemyL1_1State.Idle);
        }
        controller.TurnTowards(target);
    }
}

/// <summary>Rests, sinking slowly and facing down, then starts the attack that it drew.</summary>
public sealed class L1_1IdleAction(FSMState owner, EnemyL1_1 enemy) : FSMAction(owner)
{
    public EnemyL1_1 controller { get; } = enemy;
    public float time { get; private set; }

    public override void OnEnter()
    {
        controller.ShowBoxes(isAttacking: false);
        controller.isLoseHp = true;
        // Drawn on entry, so the next attack is already settled while the dasher rests.
        controller.currentStageL1 = (L1_Stage)controller.RandomStageL1();
    }

    public override void OnUpdate()
    {
        time += Clock.Delta;
        if (time >= controller.timeIdle)
        {
            // Cleared on the way out, since OnEnter does not touch it; the next rest then counts
            // from zero.
            time = 0;
            // A draw of 0 dashes, 1 runs in to explode, and any other value shoots.
            controller.fsmController.ChangeState(
                controller.currentStageL1 switch
                {
                    L1_Stage.Attack_Move => EnemyL1_1State.Attack_move,
                    L1_Stage.Attack_Explosion => EnemyL1_1State.Attack_explosion,
                    _ => EnemyL1_1State.Attack_shoot,
                }
            );
        }
        controller.TurnTowards(Vector2.Zero);
    }
}

/// <summary>Dashes through where the aircraft was and on to a new spot, untouchable all the way.</summary>
public sealed class L1_1AttackAction(FSMState owner, EnemyL1_1 enemy) : FSMAction(owner)
{
    public EnemyL1_1 controller { get; } = enemy;
    /// <summary>
    /// A field rather than a property, because Start and Step change the journey in place and a
    /// property would hand out a copy.
    /// </summary>
    public Journey journey;
    public bool isMoveToPlayer { get; private set; }
    public bool isMoveBack { get; private set; }

    public override void OnEnter()
    {
        controller.isLoseHp = false;
        (isMoveToPlayer, isMoveBack) = (true, false);
        controller.ShowBoxes(isAttacking: true);
        // The aim is fixed at the aircraft's position on entry, so the dash does not follow it.
        // With no aircraft, the leg starts and ends where the dasher is.
        journey.Start(controller.Node.Position, EnemyMotion.AircraftBody ?? controller.Node.Position);
        controller.MathAtkAttack();
    }

    public override void OnUpdate()
    {
        float speed = Manager.enemyConfig.speedMoveToPlayer;
        bool isEnded = journey.Step(speed, out var position);
        controller.Node.Position = position;
        // The two flags tell the legs apart: the first end turns the journey towards a new rest
        // spot, the second goes back to Idle.
        if (isEnded && isMoveToPlayer)
        {
            (isMoveToPlayer, isMoveBack) = (false, true);
            journey.Start(controller.Node.Position, controller.FindDestination());
            // Both bodies are off on the way back, so it neither strikes nor is struck; the rest's
            // OnEnter turns the hit body on again.
            controller.DisableBox();
        }
        else if (isEnded && isMoveBack)
        {
            isMoveBack = false;
            controller.fsmController.ChangeState(EnemyL1_1State.Idle);
            return;
        }
        controller.TurnTowards(journey.target);
    }
}

/// <summary>Runs onto where the aircraft was, waits a moment and blows itself up, hurting what is near.</summary>
public sealed class L1_AttackExplosion(FSMState owner, EnemyL1_1 enemy) : FSMAction(owner)
{
    public EnemyL1_1 controller { get; } = enemy;
    public Journey journey;
    public bool isMoveToPlayer { get; private set; }
    public bool isAttack { get; private set; }
    public float time { get; private set; }

    /// <summary>
    /// Leaves isLoseHp and the boxes as the rest set them, so unlike in the dash it can still be
    /// hurt on its way in.
    /// </summary>
    public override void OnEnter()
    {
        (isMoveToPlayer, isAttack, time) = (true, false, 0);
        journey.Start(controller.Node.Position, EnemyMotion.AircraftBody ?? controller.Node.Position);
        controller.MathAtkAttack();
    }

    public override void OnUpdate()
    {
        var config = Manager.enemyConfig;
        if (isMoveToPlayer)
        {
            bool isEnded = journey.Step(config.speedMoveToPlayer, out var position);
            controller.Node.Position = position;
            if (isEnded)
            {
                (isMoveToPlayer, isAttack) = (false, true);
                controller.animator?.Trigger(EnemyL1_1.ANI_ATTACK);
            }
        }
        // Faces its target while the run lasts, then turns towards the world origin during the
        // wait.
        controller.TurnTowards(journey.fracJourney < 1 ? journey.target : Vector2.Zero);
        if (!isAttack)
            return;
        time += Clock.Delta;
        if (time < config.timeIdleEnemyL)
            return;
        // Lowered before the blast, so the damage and the death below happen once.
        isAttack = false;
        if (PlayerSide.Aircraft is { } ship && EnemyMotion.AircraftBody is { } body)
        {
            // Measured to where the aircraft is now, not to the journey's target, so one that has
            // moved beyond the radius takes no damage. A distance equal to the radius still hurts.
            if (Vector2.Distance(controller.Node.Position, body) <= config.radiusCollisionEnemyL)
                ship.HP(controller.atk);
        }
        // Stands outside the aircraft check: the dasher dies whether or not it hit anything.
        controller.AttackExploision();
    }
}

/// <summary>Turns on the aircraft, fires one aimed shot 0.8 s in and rests again 0.6 s later.</summary>
public sealed class L1_AttackShoot(FSMState owner, EnemyL1_1 enemy) : FSMAction(owner)
{
    public EnemyL1_1 controller { get; } = enemy;
    public float time { get; private set; }

    /// <summary>Seconds of aiming before the shot.</summary>
    public float timeAttack { get; init; }
    public bool isChangeStage { get; private set; }

    public override void OnEnter() => (time, isChangeStage) = (0, false);

    public override void OnUpdate()
    {
        controller.TurnTowards(EnemyMotion.AircraftBody ?? Vector2.Zero);
        time += Clock.Delta;
        // One timer serves both phases, starting again at the shot: with 0.8 s of aiming and the
        // default recovery of 0.6 s, the rest comes about 1.4 s after entry.
        if (time > timeAttack && !isChangeStage)
        {
            time = 0;
            controller.bullet.Shoot();
            isChangeStage = true;
        }
        if (time > controller.timeRecovery && isChangeStage)
            controller.fsmController.ChangeState(EnemyL1_1State.Idle);
    }
}
