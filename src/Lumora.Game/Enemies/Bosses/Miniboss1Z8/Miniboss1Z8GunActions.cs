using Lumora.Game.Core.StateMachines;

namespace Lumora.Game.Enemies.Bosses.Miniboss1Z8;

/// <summary>
/// The snake gun: from the middle under the top it fires, pauses, glides to the left, sweeps to the right and back
/// firing as each sweep starts, and returns to the middle. Without its central gun it hands over to the next attack
/// at once, so that the arms fight on.
/// </summary>
public sealed class Miniboss1Z8GunSnackeAction(FSMState owner, Miniboss1Z8Controller controller)
    : Miniboss1Z8Action(owner, controller)
{
    public enum StateShoot
    {
        Move_Left_1 = 0,
        Move_Right = 1,
        Move_Left_2 = 2,
        Idle = 3,
        Finished = 4,
    }

    /// <summary>The two ends of the sweeps; <see cref="Miniboss1Z8Action.v3Target"/> is the middle.</summary>
    public Vector2 posTargetLeft { get; private set; }
    public Vector2 posTargetRight { get; private set; }
    public StateShoot stateShoot { get; private set; }

    public override void OnEnter()
    {
        if (!controller.IsCenterGunAlive)
        {
            controller.ChangeStateAction();
            return;
        }
        v3Target = new(0, PlayArea.Top - 1.5f);
        posTargetLeft = new(PlayArea.Left + 1, PlayArea.Top - 2.5f);
        posTargetRight = new(PlayArea.Right - 1, PlayArea.Top - 2);
        stateShoot = StateShoot.Idle;
        BeginMove();
    }

    public override void OnUpdate()
    {
        var (target, smoothTime) = stateShoot switch
        {
            StateShoot.Idle => (v3Target, 0.5f),
            StateShoot.Move_Left_1 => (posTargetLeft, 1f),
            StateShoot.Move_Right => (posTargetRight, 1.5f),
            StateShoot.Move_Left_2 => (posTargetLeft, 1.5f),
            _ => (v3Target, 0.8f),
        };
        Glide(target, smoothTime, onArrived ??= OnArrived);
    }

    private void OnArrived()
    {
        switch (stateShoot)
        {
            case StateShoot.Idle:
                Fire(true, 0);
                break;
            case StateShoot.Move_Right:
            case StateShoot.Move_Left_2:
                Fire(false, null);
                break;
            case StateShoot.Finished:
                controller.ChangeStateAction();
                return;
        }
        controller.After(controller.snakePause, Advance);
    }

    // After each pause, the next leg: a quiet glide to the left, then two sweeps that fire as they start, then home.
    private void Advance()
    {
        switch (stateShoot)
        {
            case StateShoot.Idle:
                stateShoot = StateShoot.Move_Left_1;
                Fire(false, null);
                break;
            case StateShoot.Move_Left_1:
                stateShoot = StateShoot.Move_Right;
                Fire(true, 1);
                break;
            case StateShoot.Move_Right:
                stateShoot = StateShoot.Move_Left_2;
                Fire(true, 1);
                break;
            default:
                stateShoot = StateShoot.Finished;
                break;
        }
        BeginMove();
    }

    // Shows the gun firing or at rest, and fires a phase with the wave's bullet count.
    private void Fire(bool isShoot, int? wave)
    {
        controller.SetFlag(Miniboss1Z8Controller.AniIsShoot, isShoot);
        controller.RunFxShoot(isShoot);
        if (wave is { } phase)
            controller.CenterGun.ShootGunSnackePhase1(phase);
    }
}

/// <summary>Saws from the standing arms; the next attack comes a little later, while they still roam.</summary>
public sealed class Miniboss1Z8GunSawAction(FSMState owner, Miniboss1Z8Controller controller)
    : Miniboss1Z8Action(owner, controller)
{
    public override void OnEnter()
    {
        controller.InstanceSaw();
        controller.After(controller.sawAttackSeconds, controller.ChangeStateAction);
    }
}

/// <summary>
/// The missiles: the central gun fires its pair of missile shots three times. Without its central gun it hands over to
/// the next attack at once.
/// </summary>
public sealed class Miniboss1Z8GunRocketAction(FSMState owner, Miniboss1Z8Controller controller)
    : Miniboss1Z8Action(owner, controller)
{
    public override void OnEnter()
    {
        if (!controller.IsCenterGunAlive)
        {
            controller.ChangeStateAction();
            return;
        }
        controller.SetFlag(Miniboss1Z8Controller.AniIsGunRocket, true);
        controller.After(controller.rocketAttackSeconds, controller.ChangeStateAction);
        controller.CenterGun.GunShootRocket();
    }

    public override void OnExit() => controller.SetFlag(Miniboss1Z8Controller.AniIsGunRocket, false);
}

/// <summary>The sword: the central gun's last shot, once; the next attack follows shortly.</summary>
public sealed class Miniboss1Z8GunSwordAction(FSMState owner, Miniboss1Z8Controller controller)
    : Miniboss1Z8Action(owner, controller)
{
    public override void OnEnter()
    {
        controller.CenterGun.GunSowrd();
        controller.After(controller.swordAttackSeconds, controller.ChangeStateAction);
    }
}
