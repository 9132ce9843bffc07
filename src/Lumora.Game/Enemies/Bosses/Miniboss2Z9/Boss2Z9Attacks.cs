namespace Lumora.Game.Enemies.Bosses.Miniboss2Z9;

/// <summary>
/// The three-bullet gun, state 1: three volleys of shots 0 to 2, 1.5 s apart, while the owner roams; hands over after
/// 4 s. In the first phase the boss glides between its roaming points; later it either glides faster or jumps from
/// point to point twice a second. A part ship glides fast on its own side.
/// </summary>
public class Boss2Z9Gun3Bullet : Boss2Z9Action
{
    private const string BodyFlag = "isBodyAttack";
    private const float HandOverSeconds = 4;
    private const float FlagOffSeconds = 4.5f;
    private const int Volleys = 3;
    private const float VolleyGap = 1.5f;
    private const float JumpEvery = 0.5f;

    public Vector2 target { get; protected set; }
    public int rdMove { get; private set; }
    public float time { get; private set; }

    protected Action? onArrival;

    public override void OnEnter()
    {
        _controller.NoteStarted(StateMiniboss2Zone9.Boss_Gun_3_Bullet);
        _controller.moveLineBody.SetupBeforMove();
        target = GetDestination();
        Run(HandOver(HandOverSeconds, StateMiniboss2Zone9.Boss_Gun_Laze_Hand));
        if (InPlay)
        {
            Run(Shoot());
            Run(ChangeAni());
            _controller.animator?.SetFlag(BodyFlag, true);
        }
        rdMove = Dice.Range(0, 2);
        time = 0;
    }

    public override void OnUpdate()
    {
        var mover = _controller.moveLineBody;
        if (_controller.countPartLive != 0)
            mover.MoveToTargetWithTime(Owner, target, 2, onArrival ??= OnMoveCompleted);
        else if (rdMove == 1)
        {
            time += Clock.Delta;
            if (time <= JumpEvery)
                return;
            time = 0;
            target = GetDestination();
            Owner.Position = target;
        }
        else
            mover.MoveToTargetWithTime(Owner, target, 0.8f, onArrival ??= OnMoveCompleted);
    }

    /// <summary>A point on the other half of the screen from the owner, in the band below the top.</summary>
    public virtual Vector2 GetDestination() => Miniboss2Z9Roaming.Across(Owner.Position.X);

    public void OnMoveCompleted()
    {
        _controller.moveLineBody.SetupBeforMove();
        target = GetDestination();
    }

    private IEnumerator<Wait> Shoot()
    {
        for (int volley = 0; volley < Volleys; volley++)
        {
            if (volley > 0)
                yield return Wait.Seconds(VolleyGap);
            for (int shot = 0; shot <= 2; shot++)
                _controller.bulletController.Shoot(shot);
        }
    }

    private IEnumerator<Wait> ChangeAni()
    {
        yield return Wait.Seconds(FlagOffSeconds);
        _controller.animator?.SetFlag(BodyFlag, false);
    }
}

/// <summary>A part ship's three-bullet gun: it roams its own side, fast.</summary>
public sealed class Part2Gun3Bullet : Boss2Z9Gun3Bullet
{
    public PartMiniboss2Zone9 _partController { get; private set; } = null!;

    public override void Init(EnemyController enemy)
    {
        base.Init(enemy);
        _partController = (PartMiniboss2Zone9)enemy;
    }

    public override void OnUpdate() =>
        _controller.moveLineBody.MoveToTargetWithTime(Owner, target, 0.5f, onArrival ??= OnMoveCompleted);

    public override Vector2 GetDestination() => Miniboss2Z9Roaming.OnSide(_partController.isPartLeft);
}

/// <summary>Where the boss and its ships roam: in a band from y 3 to 1.5 below the top of the screen.</summary>
public static class Miniboss2Z9Roaming
{
    private const float Inset = 1;
    private const float Lowest = 3;
    private const float BelowTop = 1.5f;

    public static Vector2 Across(float x) => x >= 0 ? OnSide(left: true) : OnSide(left: false);

    public static Vector2 OnSide(bool left) =>
        new(
            left ? Dice.Range(PlayArea.Left + Inset, 0f) : Dice.Range(Inset, PlayArea.Right - Inset),
            Dice.Range(Lowest, PlayArea.Top - BelowTop)
        );
}

/// <summary>
/// The bouncing lasers, state 2: four warning lines from the body's two laser mounts, each off one wall to the other
/// wall or the floor, and half a second later the lasers on the same lines for a second. Hands over after 1 s.
/// </summary>
public sealed class Boss2Z9GunLaze : Boss2Z9Action
{
    private const float HandOverSeconds = 1;
    private const float WarnSeconds = 0.5f;
    private const float BurnSeconds = 1;

    public override void OnEnter()
    {
        _controller.NoteStarted(StateMiniboss2Zone9.Boss_Gun_Laze);
        Run(HandOver(HandOverSeconds, StateMiniboss2Zone9.Boss_Gun_Rocket));
        SetWaningLaze();
        if (InPlay)
            Run(SetLaze());
    }

    /// <summary>Draws the lasers' wall and end points and lays the four warnings on them.</summary>
    public void SetWaningLaze()
    {
        var c = _controller;
        c.point1LazeL1 = Miniboss2Zone9Controller.GetPointLeft(true);
        c.point2LazeL1 = Miniboss2Zone9Controller.GetPointRight(false);
        c.point1LazeL2 = Miniboss2Zone9Controller.GetPointLeft(false);
        c.point2LazeL2 = Miniboss2Zone9Controller.GetPointBottom();
        c.point1LazeR1 = Miniboss2Zone9Controller.GetPointRight(true);
        c.point2LazeR1 = Miniboss2Zone9Controller.GetPointLeft(false);
        c.point1LazeR2 = Miniboss2Zone9Controller.GetPointRight(false);
        c.point2LazeR2 = Miniboss2Zone9Controller.GetPointBottom();
        Lay(c.lineWarningL1, c.lineWarningL2, c.lineWarningL3, c.lineWarningL4);
        c.ActiveWarningLaze(true);
    }

    private IEnumerator<Wait> SetLaze()
    {
        var c = _controller;
        yield return Wait.Seconds(WarnSeconds);
        c.ActiveWarningLaze(false);
        c.isCheckCollisionLaze = true;
        Lay(c.lineLazeL1, c.lineLazeL2, c.lineLazeL3, c.lineLazeL4);
        c.ActiveLaze(true);
        yield return Wait.Seconds(BurnSeconds);
        c.ActiveLaze(false);
        c.isCheckCollisionLaze = false;
    }

    private void Lay(Line l1, Line l2, Line l3, Line l4)
    {
        var c = _controller;
        var (left, right) = (c.transLineLeft.Position, c.transLineRight.Position);
        Miniboss2Zone9Controller.SetLineRenderer(l1, left, c.point1LazeL1, c.point2LazeL1);
        Miniboss2Zone9Controller.SetLineRenderer(l2, left, c.point1LazeL2, c.point2LazeL2);
        Miniboss2Zone9Controller.SetLineRenderer(l3, right, c.point1LazeR1, c.point2LazeR1);
        Miniboss2Zone9Controller.SetLineRenderer(l4, right, c.point1LazeR2, c.point2LazeR2);
    }
}

/// <summary>The rocket bursts, state 3: three bursts of shots 3 to 6, 0.9 s apart. Hands over after 1 s.</summary>
public sealed class Boss2Z9GunRocket : Boss2Z9Action
{
    private const string RocketFlag = "isRocketGun";
    private const float HandOverSeconds = 1;
    private const int Bursts = 3;
    private const float ShotGap = 0.15f;
    private const float BurstRest = 0.3f;

    public override void OnEnter()
    {
        _controller.NoteStarted(StateMiniboss2Zone9.Boss_Gun_Rocket);
        Run(HandOver(HandOverSeconds, StateMiniboss2Zone9.Boss_Gun_3_Bullet));
        if (!InPlay)
            return;
        Run(Shoot());
        _controller.animator?.SetFlag(RocketFlag, true);
    }

    private IEnumerator<Wait> Shoot()
    {
        for (int burst = 0; burst < Bursts; burst++)
        {
            for (int shot = 3; shot <= 6; shot++)
            {
                _controller.bulletController.Shoot(shot);
                yield return Wait.Seconds(ShotGap);
            }
            yield return Wait.Seconds(BurstRest);
        }
        _controller.animator?.SetFlag(RocketFlag, false);
    }
}

/// <summary>
/// The hand lasers, state 4: from each hand a beam slanting down to its own wall and off it to the floor, a V that
/// follows the owner as it roams. Half a second of warning, then the beams burn until the hand-over at 3 s. It fires
/// whether the level is in play or not.
/// </summary>
public class Boss2Z9GunLazeHand : Boss2Z9Action
{
    private const string HandFlag = "isLazeHandGun";
    private const float WarnSeconds = 0.5f;
    private const float HandOverSeconds = 3;

    public Vector2 target { get; private set; }
    public float time { get; private set; }
    public bool isActiveLaze { get; private set; }

    private Action? onArrival;

    public override void OnEnter()
    {
        var c = _controller;
        c.NoteStarted(StateMiniboss2Zone9.Boss_Gun_Laze_Hand);
        time = 0;
        GetPointsLaze();
        SetPositionWarningLaze();
        c.lineWarningL1.Node.SetActive(true);
        c.lineWarningL2.Node.SetActive(true);
        Run(ChangeState());
        c.moveLineBody.SetupBeforMove();
        target = GetDestination();
        isActiveLaze = false;
        c.animator?.SetFlag(HandFlag, true);
    }

    public override void OnUpdate()
    {
        GetPointsLaze();
        SetPositionWarningLaze();
        SetPositionLaze();
        _controller.moveLineBody.MoveToTargetWithTime(Owner, target, 1, onArrival ??= OnMoveCompleted);
    }

    public virtual Vector2 GetDestination() => Miniboss2Z9Roaming.Across(Owner.Position.X);

    public void OnMoveCompleted()
    {
        _controller.moveLineBody.SetupBeforMove();
        target = GetDestination();
    }

    /// <summary>The right beam is the first line, the left the second; each meets its own wall, then the floor.</summary>
    public void GetPointsLaze()
    {
        var c = _controller;
        c.point1LazeL1 = c.GetPoint1GunLazeRight(c.angleGunRight);
        c.point2LazeL1 = Miniboss2Zone9Controller.GetPoint2GunLazeRight(c.point1LazeL1, c.angleGunRight);
        c.point1LazeL2 = c.GetPoint1GunLazeLeft(c.angleGunLeft);
        c.point2LazeL2 = Miniboss2Zone9Controller.GetPoint2GunLazeLeft(c.point1LazeL2, c.angleGunLeft);
    }

    public void SetPositionWarningLaze()
    {
        if (isActiveLaze)
            return;
        var c = _controller;
        Miniboss2Zone9Controller.SetLineRenderer(
            c.lineWarningL1,
            c.transGunRight.Position,
            c.point1LazeL1,
            c.point2LazeL1
        );
        Miniboss2Zone9Controller.SetLineRenderer(
            c.lineWarningL2,
            c.transGunLeft.Position,
            c.point1LazeL2,
            c.point2LazeL2
        );
    }

    public void SetPositionLaze()
    {
        time += Clock.Delta;
        if (time < WarnSeconds)
            return;
        var c = _controller;
        Miniboss2Zone9Controller.SetLineRenderer(
            c.lineLazeL1,
            c.transGunRight.Position,
            c.point1LazeL1,
            c.point2LazeL1
        );
        Miniboss2Zone9Controller.SetLineRenderer(c.lineLazeL2, c.transGunLeft.Position, c.point1LazeL2, c.point2LazeL2);
        if (!isActiveLaze)
        {
            isActiveLaze = true;
            c.lineLazeL1.Node.SetActive(true);
            c.lineLazeL2.Node.SetActive(true);
            c.lineWarningL1.Node.SetActive(false);
            c.lineWarningL2.Node.SetActive(false);
        }
        if (c.isDie)
            return;
        c.CheckColliderWithLine(c.lineLazeL1);
        c.CheckColliderWithLine(c.lineLazeL2);
    }

    private IEnumerator<Wait> ChangeState()
    {
        var c = _controller;
        yield return Wait.Seconds(HandOverSeconds);
        c.animator?.SetFlag(HandFlag, false);
        c.lineLazeL1.Node.SetActive(false);
        c.lineLazeL2.Node.SetActive(false);
        c.lineWarningL1.Node.SetActive(false);
        c.lineWarningL2.Node.SetActive(false);
        c.ChangState((int)StateMiniboss2Zone9.Boss_Gun_Rocket);
    }
}

/// <summary>A part ship's hand lasers: it roams its own side.</summary>
public sealed class PartGunLazeHand : Boss2Z9GunLazeHand
{
    public PartMiniboss2Zone9 _partController { get; private set; } = null!;

    public override void Init(EnemyController enemy)
    {
        base.Init(enemy);
        _partController = (PartMiniboss2Zone9)enemy;
    }

    public override Vector2 GetDestination() => Miniboss2Z9Roaming.OnSide(_partController.isPartLeft);
}

/// <summary>
/// The missile strikes, state 5: five volleys of three warned strikes, 5 s apart, each strike finding its own mark. The
/// series outlives the attack, which hands over after 1.5 s, so drawing it again soon runs two side by side.
/// </summary>
public sealed class Boss2Z9GunRocketWarning : Boss2Z9Action
{
    private const float HandOverSeconds = 1.5f;
    private const int Volleys = 5;
    private const int StrikesAVolley = 3;
    private const float VolleyGap = 5;
    private const float AboveTop = 2;

    public override void OnEnter()
    {
        _controller.NoteStarted(StateMiniboss2Zone9.Boss_Gun_Rocket_Warnig);
        if (InPlay)
            Run(SpawnRocketWarning());
        Run(HandOver(HandOverSeconds, StateMiniboss2Zone9.Boss_Gun_Rocket));
    }

    private IEnumerator<Wait> SpawnRocketWarning()
    {
        for (int volley = 0; volley < Volleys; volley++)
        {
            if (_controller.rocketWarningPrefab is { } strike)
            {
                var at = new Vector2(0, PlayArea.Top + AboveTop);
                for (int i = 0; i < StrikesAVolley; i++)
                    Game.poolController.GetPoolRocketWarning(at, strike).InitInfor();
            }
            yield return Wait.Seconds(VolleyGap);
        }
    }
}
