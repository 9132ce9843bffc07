/*
 * Runs the miniboss tank's stages as state-machine actions that hold only their own progress and
 * act on the tank through the shared controller. The entry action glides the tank to a drawn
 * height, then starts its rocking, moves the machine to Attack_Stage_1 and ends the entry. The
 * fight action adds the frame time to its timers on each update and calls the controller's gun
 * methods when one falls due. Intervals are read from the controller at each use, so a change
 * there counts from the next update.
 */
using Lumora.Game.Core.StateMachines;

namespace Lumora.Game.Enemies.Bosses.Tank;

// The tank's stages, one action each.

/// <summary>Rolls in to five or six units below the top of the screen, and starts to rock there.</summary>
public sealed class MinibossTankStartMoveAction(FSMState owner, MinibossTank controller) : FSMAction(owner)
{
    private const float Arrival = 1;

    /// <summary>
    /// Glide's smoothing state, carried by reference from one update to the next; zeroed on entry
    /// so that no old speed leaks in.
    /// </summary>
    private Vector2 velocity;

    public Vector2 target { get; private set; }
    public float offsetYtop => controller.offsetYtop;
    public float offsetYbottom => controller.offsetYbottom;
    public float timeMove => controller.timeMove;
    public bool isMoveFinished { get; private set; }
    public bool isChangeAni { get; private set; }
    public float distance { get; private set; }

    public override void OnEnter()
    {
        isMoveFinished = false;
        isChangeAni = false;
        velocity = Vector2.Zero;
        // Keeps the current X, so the tank must already stand in its column when the stage begins.
        target = new(controller.Node.Position.X, Dice.Range(PlayArea.Top - offsetYtop, PlayArea.Top - offsetYbottom));
    }

    public override void OnUpdate()
    {
        if (isMoveFinished)
            return;
        var node = controller.Node;
        EnemyMotion.Glide(node, target, ref velocity, timeMove);
        distance = Vector2.Distance(node.Position, target);
        // Tested before arrival, so a trackDistance of at least 1 ensures the trigger. With 0.5, a
        // step that ends 0.8 away would arrive without it.
        if (!isChangeAni && distance < controller.trackDistance)
        {
            isChangeAni = true;
            controller.Trigger("moveUp");
            controller.objFXChainTank?.SetActive(true);
        }
        if (distance >= Arrival)
            return;
        // Set before the hand-over calls, so a later update cannot repeat them.
        isMoveFinished = true;
        controller.MoveUpDown();
        controller.fsmMinibossTank.ChangeState(MinibossTankStage.Attack_Stage_1);
        controller.EndTankEntry();
    }
}

/// <summary>The fight: five gun groups on their own timers, the laser with its warning and its swing.</summary>
public sealed class MinibossTankGunAction(FSMState owner, MinibossTank controller) : FSMAction(owner)
{
    public float timeCheckGunSmallShoot => controller.timeCheckGunSmallShoot;
    public float timeCheckRocketShoot => controller.timeCheckRocketShoot;
    public float timeCheckLazeGun => controller.timeCheckLazeGun;
    public float timeChecWarning => controller.timeChecWarning;
    public float timeGunSideShoot => controller.timeGunSideShoot;
    public float timeGunTopShoot => controller.timeGunTopShoot;
    public float offsetX => controller.offsetX;

    private float timeCheckGunSmall;
    private float timeCheckRocket;
    private float timeCheckLaze;
    private float timeCheckGunSide;
    private float timeCheckGunTop;

    public bool isWarning { get; private set; }
    public PostionPlayer posPlayer { get; private set; } = PostionPlayer.MIDDLE;

    public override void OnEnter()
    {
        (timeCheckGunSmall, timeCheckRocket, timeCheckLaze, timeCheckGunSide, timeCheckGunTop) = (0, 0, 0, 0, 0);
        isWarning = false;
        controller.ActiveBoxCollider(true);
        controller.ActiveGunPhase2(false);
    }

    public override void OnUpdate()
    {
        if (controller.isDie)
            return;
        float dt = Clock.Delta;
        // Due comes first and clears the timer even if the draw then fails: an unlucky gun waits a
        // whole interval again.
        if (Due(ref timeCheckGunSmall, timeCheckGunSmallShoot, dt) && IsLucky())
        {
            controller.Trigger("gunSmall");
            controller.GunSmallShoot();
        }
        if (Due(ref timeCheckRocket, timeCheckRocketShoot, dt) && IsLucky())
        {
            controller.Trigger("rocketLGun");
            controller.GunRocketShoot();
        }
        if (controller.isLazeGun)
            CheckLaser(dt);
        // The side and top timers stand still until phase 2, so their first shots come a full
        // interval after it begins.
        if (!controller.isGunPhase2)
            return;
        if (Due(ref timeCheckGunSide, timeGunSideShoot, dt))
        {
            controller.Trigger("bigGun");
            controller.GunSnackShoot();
        }
        if (Due(ref timeCheckGunTop, timeGunTopShoot, dt))
        {
            controller.Trigger("gunTop");
            controller.GunTopShoot();
        }
    }

    private void CheckLaser(float dt)
    {
        timeCheckLaze += dt;
        // One timer spans wait and warning: with 5 and 1 seconds, the mark shows after 5 and the
        // laser starts after 6.
        if (timeCheckLaze <= timeCheckLazeGun)
            return;
        // The side is taken once, as the warning begins; with offsetX 2, an x of -3 is LEFT and
        // exactly 2 is MIDDLE.
        if (!isWarning)
        {
            isWarning = true;
            float x = PlayerSide.AimPoint.X;
            posPlayer =
                x < -offsetX ? PostionPlayer.LEFT
                : x > offsetX ? PostionPlayer.RIGHT
                : PostionPlayer.MIDDLE;
            if (posPlayer == PostionPlayer.RIGHT)
                controller.Trigger("rotateGunR");
            else if (posPlayer == PostionPlayer.LEFT)
                controller.Trigger("rotateGunL");
        }
        if (timeCheckLaze <= timeCheckLazeGun + timeChecWarning)
        {
            if (controller.warning is { ActiveSelf: false } mark)
                mark.SetActive(true);
            return;
        }
        controller.warning?.SetActive(false);
        // Restarts before the laser's own delay, which therefore overlaps the next wait.
        timeCheckLaze = 0;
        isWarning = false;
        controller.Run(Laser(posPlayer));
    }

    private IEnumerator<Wait> Laser(PostionPlayer side)
    {
        controller.Trigger(side == PostionPlayer.MIDDLE ? "gunLazeMid" : "gunLaze");
        yield return Wait.Seconds(controller.laserDelay);
        // Checked again because the tank may die during the delay.
        if (!controller.isDie)
            controller.GunLazeShoot();
    }

    // The chance is at least the draw, so that even 0 fires one time in a hundred.
    private bool IsLucky() => controller.percentGunShoot >= Dice.Range(0, 100);

    /// <summary>
    /// Drops any overshoot: at 0.2 a frame, an interval of 0.5 fires every 0.6. An interval of 0
    /// fires on every call.
    /// </summary>
    private static bool Due(ref float timer, float interval, float dt)
    {
        timer += dt;
        if (timer < interval)
            return false;
        timer = 0;
        return true;
    }
}

/// <summary>A stage that nothing enters.</summary>
public sealed class MinibossTankGun2Action(FSMState owner, MinibossTank bossTank) : FSMAction(owner)
{
    public MinibossTank bossTank { get; } = bossTank;
}

/// <summary>Where the aircraft is, for the laser's swing.</summary>
public enum PostionPlayer
{
    LEFT = 0,
    MIDDLE = 1,
    RIGHT = 2,
}
