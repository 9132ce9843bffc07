using static Lumora.Game.Enemies.Bosses.Miniboss1Z9.Miniboss1Zone9Controller;

namespace Lumora.Game.Enemies.Bosses.Miniboss1Z9;

/// <summary>State 0 of the side guns: from wherever they were let loose to their places beside the body.</summary>
public sealed class GunSmallMoveStart : Miniboss1Zone9Action
{
    // World units in from the edges, and the height, of the places.
    private const float Inset = 1.5f;
    private const float Height = 2;

    [Range(0, 10, AboveMin = true)]
    public float timeMove = 1;

    public Vector2 targetL { get; private set; }
    public Vector2 targetR { get; private set; }
    public bool isLeftCompleted { get; private set; }
    public bool isRightCompleted { get; private set; }

    private Action? onLeft;
    private Action? onRight;

    public override void OnEnter()
    {
        Boss.moveLineGunSmallLeft.SetupBeforMove();
        Boss.moveLineGunSmallRight.SetupBeforMove();
        isLeftCompleted = isRightCompleted = false;
        targetL = new(PlayArea.Left + Inset, Height);
        targetR = new(PlayArea.Right - Inset, Height);
    }

    public override void OnUpdate()
    {
        Boss.moveLineGunSmallLeft.MoveToTargetWithTime(
            Boss.GunSmallLeft,
            targetL,
            timeMove,
            onLeft ??= () => isLeftCompleted = true
        );
        Boss.moveLineGunSmallRight.MoveToTargetWithTime(
            Boss.GunSmallRight,
            targetR,
            timeMove,
            onRight ??= () => isRightCompleted = true
        );
        if (!isLeftCompleted || !isRightCompleted)
            return;
        Boss.fsmGunSmallBoss.ChangeToStateId(Miniboss1Zone9States.GunOutScreen);
        isLeftCompleted = false;
    }
}

/// <summary>
/// State 1: both guns slip out past the top corners. The left one comes back in at the bottom left and sweeps up its
/// edge; the right one sweeps down its edge, reappears at the top right; each fires one volley as its sweep begins,
/// and both gather left and right of the middle.
/// </summary>
public sealed class GunOutScreenAction : Miniboss1Zone9Action
{
    public enum StateMove
    {
        MoveStart = 0,
        MoveIn = 1,
        MoveAttack = 2,
        MoveOut = 3,
        MoveEnd = 4,
        Finish = 5,
    }

    // World units: how far past or inside an edge the guns fly, the heights of the legs, and where they gather.
    private const float Outside = 0.5f;
    private const float HeightOut = 4.4f;
    private const float EdgeLow = -5;
    private const float EdgeHigh = 5;
    private const float GatherX = 3;
    private const float GatherY = 1;

    // The shot of the side guns' guns that the sweep fires, and the share of the way that a gun turns each second.
    private const int Shot = 1;
    private const float TurnRate = 5;

    /// <summary>Units a second along every leg.</summary>
    [Range(0, 30, AboveMin = true)]
    public float speedMove = 2;

    /// <summary>Degrees that each gun leans while it sweeps.</summary>
    [Range(-180, 180)]
    public float angleGunLeft = 42;

    [Range(-180, 180)]
    public float angleGunRight = -42;

    public Vector2 targetLeft { get; private set; }
    public Vector2 targetRight { get; private set; }
    public bool isGunLeftMoveFinished { get; private set; }
    public bool isGunRightMoveFinished { get; private set; }
    public float currentAngleLeft { get; private set; }
    public float currentAngleRight { get; private set; }
    public StateMove currentStateGunLeft { get; private set; }
    public StateMove currentStateGunRight { get; private set; }

    private Action? onLeft;
    private Action? onRight;

    public override void OnEnter()
    {
        if (Boss.IsGunSmallDown)
            return;
        isGunLeftMoveFinished = isGunRightMoveFinished = false;
        currentStateGunLeft = currentStateGunRight = StateMove.MoveStart;
        targetLeft = new(PlayArea.Left - Outside, HeightOut);
        targetRight = new(PlayArea.Right + Outside, HeightOut);
        Boss.moveLineGunSmallLeft.SetupBeforMove();
        Boss.moveLineGunSmallRight.SetupBeforMove();
        currentAngleLeft = angleGunLeft;
        currentAngleRight = angleGunRight;
    }

    public override void OnUpdate()
    {
        if (Boss.IsGunSmallDown)
            return;
        Boss.moveLineGunSmallLeft.MoveToTargetWithSpeed(
            Boss.GunSmallLeft,
            targetLeft,
            speedMove,
            onLeft ??= OnLeftArrived
        );
        Boss.moveLineGunSmallRight.MoveToTargetWithSpeed(
            Boss.GunSmallRight,
            targetRight,
            speedMove,
            onRight ??= OnRightArrived
        );
        if (isGunLeftMoveFinished && isGunRightMoveFinished)
        {
            isGunLeftMoveFinished = false;
            Boss.fsmGunSmallBoss.ChangeToStateId(Miniboss1Zone9States.GunSnack);
        }
        RotationFollowTarget(currentAngleLeft, Boss.GunSmallLeft, TurnRate);
        RotationFollowTarget(currentAngleRight, Boss.GunSmallRight, TurnRate);
    }

    private void OnLeftArrived()
    {
        float inside = PlayArea.Left + Outside;
        float outside = PlayArea.Left - Outside;
        switch (currentStateGunLeft)
        {
            case StateMove.MoveStart:
                // Out past the top left: it is put past the bottom left, from where it comes back in.
                Boss.GunSmallLeft.Position = targetLeft = new(outside, EdgeLow);
                LegLeft(StateMove.MoveIn);
                break;
            case StateMove.MoveIn:
                targetLeft = new(inside, EdgeLow);
                LegLeft(StateMove.MoveAttack);
                break;
            case StateMove.MoveAttack:
                targetLeft = targetLeft with { Y = EdgeHigh };
                LegLeft(StateMove.MoveOut);
                Boss.SideGunVolley(Shot);
                break;
            case StateMove.MoveOut:
                targetLeft = new(outside, EdgeHigh);
                LegLeft(StateMove.MoveEnd);
                Boss.animatorGunLeft?.SetFlag(AniGun, false);
                break;
            case StateMove.MoveEnd:
                targetLeft = new(-GatherX, GatherY);
                LegLeft(StateMove.Finish);
                currentAngleLeft = 0;
                break;
            case StateMove.Finish:
                isGunLeftMoveFinished = true;
                break;
        }
    }

    private void OnRightArrived()
    {
        float inside = PlayArea.Right - Outside;
        float outside = PlayArea.Right + Outside;
        switch (currentStateGunRight)
        {
            case StateMove.MoveStart:
                targetRight = new(inside, HeightOut);
                LegRight(StateMove.MoveIn);
                break;
            case StateMove.MoveIn:
                LegRight(StateMove.MoveAttack);
                Boss.SideGunVolley(Shot);
                break;
            case StateMove.MoveAttack:
                targetRight = targetRight with { Y = EdgeLow };
                LegRight(StateMove.MoveOut);
                break;
            case StateMove.MoveOut:
                targetRight = new(outside, EdgeLow);
                LegRight(StateMove.MoveEnd);
                Boss.animatorGunRight?.SetFlag(AniGun, false);
                break;
            case StateMove.MoveEnd:
                Boss.GunSmallRight.Position = new(inside, EdgeHigh);
                targetRight = new(GatherX, GatherY);
                LegRight(StateMove.Finish);
                currentAngleRight = 0;
                break;
            case StateMove.Finish:
                isGunRightMoveFinished = true;
                break;
        }
    }

    private void LegLeft(StateMove next)
    {
        currentStateGunLeft = next;
        Boss.moveLineGunSmallLeft.SetupBeforMove();
    }

    private void LegRight(StateMove next)
    {
        currentStateGunRight = next;
        Boss.moveLineGunSmallRight.SetupBeforMove();
    }
}

/// <summary>
/// State 2: the guns cross to each other's side at the left one's height and come back, firing a volley as they set
/// off each way. The left gun's returns end it.
/// </summary>
public sealed class GunSnackAction : Miniboss1Zone9Action
{
    private const float Inset = 1.5f;
    private const int Shot = 0;

    [Range(0, 10, AboveMin = true)]
    public float timeMove = 1.5f;

    public Vector2 targetL { get; private set; }
    public Vector2 targetR { get; private set; }
    public Vector2 posStartL { get; private set; }
    public Vector2 posStartR { get; private set; }

    /// <summary>0 while they cross, 1 while they come back.</summary>
    public int currentState { get; private set; }

    private Action? onLeft;
    private Action? onRight;

    public override void OnEnter()
    {
        if (Boss.IsGunSmallDown)
            return;
        posStartL = Boss.GunSmallLeft.Position;
        posStartR = Boss.GunSmallRight.Position;
        targetL = new(PlayArea.Right - Inset, posStartL.Y);
        targetR = new(PlayArea.Left + Inset, posStartL.Y);
        Boss.moveLineGunSmallLeft.SetupBeforMove();
        Boss.moveLineGunSmallRight.SetupBeforMove();
        currentState = 0;
        Boss.SideGunVolley(Shot);
    }

    public override void OnUpdate()
    {
        if (Boss.IsGunSmallDown)
            return;
        bool isGoing = currentState == 0;
        Boss.moveLineGunSmallRight.MoveToTargetWithTime(
            Boss.GunSmallRight,
            isGoing ? targetR : posStartR,
            timeMove,
            onRight ??= Boss.moveLineGunSmallRight.SetupBeforMove
        );
        Boss.moveLineGunSmallLeft.MoveToTargetWithTime(
            Boss.GunSmallLeft,
            isGoing ? targetL : posStartL,
            timeMove,
            onLeft ??= OnLeftArrived
        );
    }

    private void OnLeftArrived()
    {
        if (currentState == 0)
        {
            currentState = 1;
            Boss.moveLineGunSmallLeft.SetupBeforMove();
            Boss.moveLineGunSmallRight.SetupBeforMove();
            Boss.SideGunVolley(Shot);
            return;
        }
        Boss.fsmGunSmallBoss.ChangeToStateId(Miniboss1Zone9States.GunBuild);
    }

    public override void OnExit()
    {
        Boss.animatorGunLeft?.SetFlag(AniGun, false);
        Boss.animatorGunRight?.SetFlag(AniGun, false);
    }
}

/// <summary>
/// State 3: the body holds still while the guns dock on it, then sweeps with them, and their inner guns fire six
/// volleys. Eight seconds after it began the guns let go and fly out to their places beside the body again.
/// </summary>
public sealed class GunBuildAction : Miniboss1Zone9Action
{
    public enum StateMove
    {
        MoveIn = 0,
        MoveOut = 1,
    }

    private const float Inset = 1.5f;
    private const float HeightOut = 1;
    private const int Shot = 2;

    [Range(0, 10, AboveMin = true)]
    public float timeMove = 1;

    /// <summary>Seconds from the start of the docking until the guns let go.</summary>
    [Range(0, 60)]
    public float timeDocked = 8;

    /// <summary>The docked guns' volleys, and the seconds between them.</summary>
    [Range(0, 50)]
    public int numVolley = 6;

    [Range(0, 10)]
    public float timeVolley = 0.7f;

    public bool isLeftMoveCompleted { get; private set; }
    public bool isRightMoveCompleted { get; private set; }
    public Vector2 targetLeft { get; private set; }
    public Vector2 targetRight { get; private set; }
    public StateMove state { get; private set; }

    private Action? onLeftDocked;
    private Action? onRightDocked;
    private Action? onLeftOut;

    public override void OnEnter()
    {
        if (Boss.IsGunSmallDown)
            return;
        state = StateMove.MoveIn;
        Boss.isMoveRandom = false;
        Boss.moveLineGunSmallLeft.SetupBeforMove();
        Boss.moveLineGunSmallRight.SetupBeforMove();
        isLeftMoveCompleted = isRightMoveCompleted = false;
        Run(LetGo());
    }

    private IEnumerator<Wait> LetGo()
    {
        yield return Wait.Seconds(timeDocked);
        state = StateMove.MoveOut;
        targetLeft = new(PlayArea.Left + Inset, HeightOut);
        targetRight = new(PlayArea.Right - Inset, HeightOut);
        Boss.moveLineGunSmallLeft.SetupBeforMove();
        Boss.moveLineGunSmallRight.SetupBeforMove();
        Boss.AttachGunSmall(false);
    }

    public override void OnUpdate()
    {
        if (Boss.IsGunSmallDown)
            return;
        if (state == StateMove.MoveOut)
        {
            // The right gun steps first: the left one's arrival starts the next state, whose movers it must not
            // find already moved, and perhaps arrived, by this one.
            Boss.moveLineGunSmallRight.MoveToTargetWithTime(Boss.GunSmallRight, targetRight, timeMove);
            Boss.moveLineGunSmallLeft.MoveToTargetWithTime(
                Boss.GunSmallLeft,
                targetLeft,
                timeMove,
                onLeftOut ??= () => Boss.fsmGunSmallBoss.ChangeToStateId(Miniboss1Zone9States.GunOutScreen)
            );
            return;
        }
        Boss.moveLineGunSmallLeft.MoveToTargetWithTime(
            Boss.GunSmallLeft,
            Boss.BuildLeft.Position,
            timeMove,
            onLeftDocked ??= OnLeftDocked
        );
        Boss.moveLineGunSmallRight.MoveToTargetWithTime(
            Boss.GunSmallRight,
            Boss.BuildRight.Position,
            timeMove,
            onRightDocked ??= OnRightDocked
        );
        if (!isLeftMoveCompleted || !isRightMoveCompleted)
            return;
        isLeftMoveCompleted = false;
        Boss.AttachGunSmall(true);
        Boss.isMoveRandom = true;
        if (IsInPlay)
            Run(Volleys());
    }

    private void OnLeftDocked()
    {
        Boss.GunSmallLeft.Position = Boss.BuildLeft.Position;
        isLeftMoveCompleted = true;
    }

    private void OnRightDocked()
    {
        Boss.GunSmallRight.Position = Boss.BuildRight.Position;
        isRightMoveCompleted = true;
    }

    // The inner gun of each side gun, the one nearer the body.
    private IEnumerator<Wait> Volleys()
    {
        for (int i = 0; i < numVolley; i++)
        {
            if (Boss.IsPartAlive(PartRightSecond))
                Boss.FirePart(PartRightSecond, Shot);
            if (Boss.IsPartAlive(PartLeftFirst))
                Boss.FirePart(PartLeftFirst, Shot);
            yield return Wait.Seconds(timeVolley);
        }
    }
}
