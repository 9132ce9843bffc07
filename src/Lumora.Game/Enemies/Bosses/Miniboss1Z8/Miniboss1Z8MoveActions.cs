using Lumora.Game.Core.StateMachines;

namespace Lumora.Game.Enemies.Bosses.Miniboss1Z8;

/// <summary>The entry: a glide to the middle of the screen, then up to two units under the top; the arms then open.</summary>
public sealed class Miniboss1Z8MoveStartAction(FSMState owner, Miniboss1Z8Controller controller)
    : Miniboss1Z8Action(owner, controller)
{
    public enum MoveStateStart
    {
        Move_Straight = 0,
        Move_Finished = 1,
    }

    public Vector2 target { get; private set; }
    public MoveStateStart stateMove { get; private set; }

    // Set on the last arrival, so that a new life that cuts an entry short does not open the arms.
    private bool isArrived;
    private Action? onReachedMiddle;
    private Action? onReachedTop;

    public override void OnEnter()
    {
        stateMove = MoveStateStart.Move_Straight;
        target = Vector2.Zero;
        isArrived = false;
        BeginMove();
    }

    public override void OnUpdate()
    {
        if (stateMove == MoveStateStart.Move_Straight)
            Glide(target, 1.5f, onReachedMiddle ??= OnReachedMiddle);
        else
            Glide(target, 1, onReachedTop ??= OnReachedTop);
    }

    private void OnReachedMiddle()
    {
        stateMove = MoveStateStart.Move_Finished;
        target = new(0, PlayArea.Top - 2);
        BeginMove();
    }

    private void OnReachedTop()
    {
        isArrived = true;
        controller.ChangeStateAction();
    }

    public override void OnExit()
    {
        if (isArrived)
            controller.OpenArms();
    }
}

/// <summary>
/// The hand dive: to the top right corner, down the right edge and out below, in again above the left edge and down
/// it, then in from above to its hover. It hurts by the touch of its parts.
/// </summary>
public sealed class Miniboss1Z8AttackHandAction(FSMState owner, Miniboss1Z8Controller controller)
    : Miniboss1Z8Action(owner, controller)
{
    public enum StateMoveAttackHand
    {
        Move_corner = 0,
        Move_Right = 1,
        Move_Left = 2,
        Move_Finished = 3,
    }

    // World units: how far below the screen each dive ends, and above it the second dive and the return begin.
    private const float BelowBottom = 3;
    private const float LeftAbove = 2;
    private const float ReturnAbove = 3;
    private const float HoverY = 3;

    public StateMoveAttackHand stateMove { get; private set; }

    public override void OnEnter()
    {
        stateMove = StateMoveAttackHand.Move_corner;
        controller.Trigger(Miniboss1Z8Controller.AniArmAttack);
        Go(new(PlayArea.Right, PlayArea.Top));
    }

    public override void OnUpdate()
    {
        float smoothTime = stateMove switch
        {
            StateMoveAttackHand.Move_corner => 0.5f,
            StateMoveAttackHand.Move_Finished => 0.8f,
            _ => 1,
        };
        Glide(v3Target, smoothTime, onArrived ??= OnArrived);
    }

    private void OnArrived()
    {
        switch (stateMove)
        {
            case StateMoveAttackHand.Move_corner:
                stateMove = StateMoveAttackHand.Move_Right;
                Go(new(PlayArea.Right, PlayArea.Bottom - BelowBottom));
                break;
            case StateMoveAttackHand.Move_Right:
                stateMove = StateMoveAttackHand.Move_Left;
                Place(new(PlayArea.Left, PlayArea.Top + LeftAbove));
                Go(new(PlayArea.Left, PlayArea.Bottom - BelowBottom));
                break;
            case StateMoveAttackHand.Move_Left:
                stateMove = StateMoveAttackHand.Move_Finished;
                controller.Trigger(Miniboss1Z8Controller.AniFinishAttack);
                Place(new(0, PlayArea.Top + ReturnAbove));
                Go(new(0, HoverY));
                break;
            default:
                controller.ChangeStateAction();
                break;
        }
    }
}

/// <summary>
/// The straight dive: down to the lower left, a lunge at where the aircraft then is, and back up under the top, the
/// arms spinning from half a second in and turning back to rest on the way up.
/// </summary>
public sealed class Miniboss1Z8AttackStraightAction(FSMState owner, Miniboss1Z8Controller controller)
    : Miniboss1Z8Action(owner, controller)
{
    public enum StateMoveAttackStraight
    {
        Move_Straight = 0,
        Move_Hor = 1,
        Move_Finished = 2,
    }

    public StateMoveAttackStraight stateMove { get; private set; }
    public bool isSpin { get; private set; }

    public override void OnEnter()
    {
        stateMove = StateMoveAttackStraight.Move_Straight;
        Go(new(-2, PlayArea.Bottom + 2));
        isSpin = false;
        controller.After(controller.spinDelay, () => isSpin = true);
        controller.Trigger(Miniboss1Z8Controller.AniArmAttack);
    }

    public override void OnUpdate()
    {
        float smoothTime = stateMove == StateMoveAttackStraight.Move_Straight ? 1.5f : 1;
        Glide(v3Target, smoothTime, onArrived ??= OnArrived);
        if (isSpin && controller.transSpinArm is { } mount)
            controller.Spin(mount, stateMove == StateMoveAttackStraight.Move_Finished, controller.spinSpeed);
    }

    private void OnArrived()
    {
        switch (stateMove)
        {
            case StateMoveAttackStraight.Move_Straight:
                stateMove = StateMoveAttackStraight.Move_Hor;
                // Where the aircraft is now: the lunge does not follow it.
                Go(PlayerSide.AimPoint);
                break;
            case StateMoveAttackStraight.Move_Hor:
                stateMove = StateMoveAttackStraight.Move_Finished;
                Go(new(0, PlayArea.Top - 4));
                break;
            default:
                controller.Trigger(Miniboss1Z8Controller.AniFinishAttack);
                controller.ChangeStateAction();
                break;
        }
    }
}
