using Lumora.Game.Core.StateMachines;

namespace Lumora.Game.Enemies.Bosses.BigBoss8;

/// <summary>The entry: the walker strides down to 4 units below the top, and the first attack begins as it arrives.</summary>
public sealed class BB8MoveStartAction(FSMState owner, BigBoss8Controller controller) : FSMAction(owner)
{
    private const float BelowTop = 4;

    public BigBoss8Controller controller { get; } = controller;

    /// <summary>Where the entry ends.</summary>
    public Vector2 target { get; private set; }

    public override void OnEnter()
    {
        target = new(0, PlayArea.Top - BelowTop);
        controller.SetupMove();
        controller.SetAnimation(BigBoss8Controller.AniMove, true);
    }

    public override void OnUpdate() =>
        controller.MoveToTarget(controller.Node, target, controller.speedMove, controller.EntryArrived);

    public override void OnExit() => controller.EndEntry();
}

/// <summary>
/// The slash: the walker strides down to the aircraft's half, swings one cleaver and 1.5 s later the other, each with
/// three shots of the slash gun, and 3 s after arriving strides back up; back home it fires the chest cannon.
/// </summary>
public sealed class BB8SlashAction(FSMState owner, BigBoss8Controller controller) : FSMAction(owner)
{
    public enum MoveState
    {
        Move_Attack = 0,
        Move_Back = 1,
    }

    private const float BelowTop = 3.5f;
    private const float SecondSlashAfter = 1.5f;
    private const float BackAfter = 3;
    private const int ShotsPerSlash = 3;
    private const float ShotGap = 0.4f;

    private Action? arrived;

    public BigBoss8Controller controller { get; } = controller;

    /// <summary>The slash point, and the point it strides back to.</summary>
    public Vector2 target { get; private set; }
    public Vector2 posIdle { get; private set; }
    public MoveState moveState { get; private set; }

    /// <summary>The trigger of the first slash of the last attack, and of the second.</summary>
    public string? firstSlash { get; private set; }
    public string? secondSlash { get; private set; }

    public override void OnEnter()
    {
        moveState = MoveState.Move_Attack;
        controller.SetupMove();
        target = new(0, 1.5f);
        posIdle = new(0, PlayArea.Top - BelowTop);
        controller.SetAnimation(BigBoss8Controller.AniMove, true);
    }

    public override void OnUpdate() =>
        controller.MoveToTarget(
            controller.Node,
            moveState == MoveState.Move_Attack ? target : posIdle,
            controller.speedMove,
            arrived ??= OnArrived
        );

    private void OnArrived()
    {
        controller.SetAnimation(BigBoss8Controller.AniMove, false);
        if (moveState == MoveState.Move_Back)
        {
            controller.ActiveBoxHand(false);
            controller.fsmController.ChangeState(TypeAttackBigBoss8.Body_Gun);
            return;
        }

        controller.ActiveBoxHand(true);
        bool isRightFirst = Dice.Range(0, 2) == 1;
        firstSlash = isRightFirst ? BigBoss8Controller.AniSlashR : BigBoss8Controller.AniSlashL;
        secondSlash = isRightFirst ? BigBoss8Controller.AniSlashL : BigBoss8Controller.AniSlashR;
        Slash(firstSlash);
        string second = secondSlash;
        controller.After(SecondSlashAfter, () => Slash(second));

        moveState = MoveState.Move_Back;
        controller.After(
            BackAfter,
            () =>
            {
                controller.SetupMove();
                controller.SetAnimation(BigBoss8Controller.AniMove, true);
            }
        );
    }

    private void Slash(string trigger)
    {
        controller.SetTrigger(trigger);
        controller.FireRepeated(BigBoss8Controller.ShotSlash, ShotsPerSlash, ShotGap);
    }
}

/// <summary>The turret spin: eleven shots 0.2 s apart through the spin guns 2, 3, 4, 5, 1 and so on; 3 s in all.</summary>
public sealed class BB8SpinAction(FSMState owner, BigBoss8Controller controller) : FSMAction(owner)
{
    private const int Shots = 11;
    private const float Gap = 0.2f;
    private const float Duration = 3;

    public BigBoss8Controller controller { get; } = controller;

    public override void OnEnter()
    {
        controller.SetAnimation(BigBoss8Controller.AniSpin, true);
        controller.FireSpin(Shots, Gap);
        controller.After(Duration, controller.ChangeState);
    }

    public override void OnExit() => controller.SetAnimation(BigBoss8Controller.AniSpin, false);
}

/// <summary>The chest cannon: three blasts a second apart; 3.5 s in all.</summary>
public sealed class BB8BodyGunAction(FSMState owner, BigBoss8Controller controller) : FSMAction(owner)
{
    private const int Shots = 3;
    private const float Gap = 1;
    private const float Duration = 3.5f;

    public BigBoss8Controller controller { get; } = controller;

    public override void OnEnter()
    {
        controller.FireRepeated(BigBoss8Controller.ShotBody, Shots, Gap);
        controller.After(Duration, controller.ChangeState);
        controller.SetAnimation(BigBoss8Controller.AniBodyShoot, true);
        controller.fxBodyShoot?.Play();
    }

    public override void OnExit()
    {
        controller.SetAnimation(BigBoss8Controller.AniBodyShoot, false);
        controller.fxBodyShoot?.Stop();
    }
}

/// <summary>
/// The headlamp lasers: marks warn for 2 s while the carrier follows the aircraft, the beams burn from 2 s to 7 s, and
/// the next attack comes a second after they end.
/// </summary>
public sealed class BB8GunLazeAction(FSMState owner, BigBoss8Controller controller) : FSMAction(owner)
{
    private const float AimFrom = 0.5f;
    private const float FireAt = 2;
    private const float EndAt = 7;
    private const float NextAfterEnd = 1;

    public BigBoss8Controller controller { get; } = controller;

    /// <summary>Seconds since the attack began.</summary>
    public float time { get; private set; }

    public override void OnEnter()
    {
        time = 0;
        controller.ActiveWarningLaze(true);
        controller.SetAnimation(BigBoss8Controller.AniGunLaze, true);
        controller.After(
            FireAt,
            () =>
            {
                controller.ActiveWarningLaze(false);
                controller.GunLaze();
            }
        );
        controller.After(
            EndAt,
            () =>
            {
                controller.EndLaze();
                controller.SetAnimation(BigBoss8Controller.AniGunLaze, false);
                controller.After(NextAfterEnd, controller.ChangeState);
            }
        );
    }

    public override void OnUpdate()
    {
        time += Clock.Delta;
        if (time >= AimFrom)
            controller.RotationFollowTarget(
                PlayerSide.AimPoint,
                controller.objParentLaze,
                controller.speedRotateLaze,
                false
            );
    }
}

/// <summary>
/// The gun-hands: the walker strides to 3 units below the top; from 2 s to 8 s its hands follow the aircraft and each
/// fires every <see cref="timeGun"/> seconds, then they swing back to rest, and the next attack comes at 10 s.
/// </summary>
public sealed class BB8HandGunAction(FSMState owner, BigBoss8Controller controller) : FSMAction(owner)
{
    private const float BelowTop = 3;
    private const float AimAfter = 2;
    private const float FinishAt = 8;
    private const float NextAfterFinish = 2;

    private Action? arrived;

    public BigBoss8Controller controller { get; } = controller;

    /// <summary>Where the walker fires from.</summary>
    public Vector2 posGun { get; private set; }
    public bool isRotate { get; private set; }

    /// <summary>Seconds counted toward the next pair of shots.</summary>
    public float time { get; private set; }

    /// <summary>Seconds between two pairs of shots.</summary>
    public float timeGun { get; set; } = 0.3f;
    public bool isFinishGun { get; private set; }

    public override void OnEnter()
    {
        (isRotate, isFinishGun, time) = (false, false, 0);
        posGun = new(0, PlayArea.Top - BelowTop);
        controller.SetAnimation(BigBoss8Controller.AniHandGun, true);
        controller.SetAnimation(BigBoss8Controller.AniMove, true);
        controller.SetupMove();
        controller.After(AimAfter, () => isRotate = true);
        controller.After(
            FinishAt,
            () =>
            {
                isFinishGun = true;
                controller.SetAnimation(BigBoss8Controller.AniHandGun, false);
                controller.After(NextAfterFinish, controller.ChangeState);
            }
        );
    }

    public override void OnUpdate()
    {
        controller.MoveToTarget(
            controller.Node,
            posGun,
            controller.speedMove,
            arrived ??= () => controller.SetAnimation(BigBoss8Controller.AniMove, false)
        );
        if (!isRotate)
            return;
        if (isFinishGun)
        {
            controller.RotateHandIdle();
            return;
        }
        controller.RotateHandGun();
        time += Clock.Delta;
        if (time <= timeGun)
            return;
        time = 0;
        for (int shot = BigBoss8Controller.ShotHandLeft; shot <= BigBoss8Controller.ShotHandRight; shot++)
        {
            controller.FireShot(shot);
            int flash = shot - BigBoss8Controller.ShotHandLeft;
            if (flash < controller.fxHandGun.Count)
                controller.fxHandGun[flash].Play();
        }
    }
}

/// <summary>Six volleys of five warned missiles, a second apart, each missile at a random point above the screen.</summary>
public sealed class BB8GunRocketAction(FSMState owner, BigBoss8Controller controller) : FSMAction(owner)
{
    private const int LastVolley = 7;
    private const int PerVolley = 5;
    private const float Gap = 1;
    private const float AboveTop = 1;

    public BigBoss8Controller controller { get; } = controller;

    /// <summary>One more than the volleys dropped so far.</summary>
    public int index { get; private set; }
    public float time { get; private set; }
    public bool isFinished { get; private set; }

    public override void OnEnter()
    {
        (index, time, isFinished) = (1, 0, false);
        controller.SetAnimation(BigBoss8Controller.AniGunRocket, true);
    }

    public override void OnUpdate()
    {
        if (index < LastVolley)
        {
            time += Clock.Delta;
            if (time <= Gap)
                return;
            index++;
            time = 0;
            for (int i = 0; i < PerVolley; i++)
                controller.SpawnRocket(new(Dice.Range(PlayArea.Left, PlayArea.Right), PlayArea.Top + AboveTop));
            return;
        }
        if (isFinished)
            return;
        isFinished = true;
        controller.ChangeState();
    }

    public override void OnExit() => controller.SetAnimation(BigBoss8Controller.AniGunRocket, false);
}
