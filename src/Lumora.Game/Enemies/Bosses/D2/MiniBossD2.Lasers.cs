using Lumora.Game.Enemies.Bosses.Common;

namespace Lumora.Game.Enemies.Bosses.D2;

// The twin lasers that sweep after the aircraft, and the head laser that the body turns round to uncover.
public sealed partial class MiniBossD2
{
    // The twin lasers: real seconds between two aiming steps, degrees each aims beside the aircraft, its turning
    // speed, and seconds of the turn back to rest.
    private const float AimStep = 0.01f;
    private const float AimOffset = 30;
    private const float AimSpeed = 20;
    private const float AimRestSeconds = 0.5f;

    // Real seconds of a warning before the aim freezes, and seconds from the freeze to the beam.
    private const float WarnSeconds = 1;
    private const float FreezeSeconds = 0.25f;

    // The head laser: seconds of the body's half turn each way, until its collider hurts, and of its fading out.
    private const float TurnSeconds = 2;
    private const float HeadLaserArmSeconds = 0.7f;
    private const float HeadLaserFadeSeconds = 0.5f;
    private const float RocketTurnSeconds = 1;

    /// <summary>The twin lasers; child 0 of each is its aiming warning, child 1 its beam.</summary>
    public Node? laserLeft;
    public Node? laserRight;

    /// <summary>The twin beams' damage colliders.</summary>
    public List<LaserSpider> listObjLaze = [];

    /// <summary>Percent of the aircraft's maximum hit points that a twin beam takes.</summary>
    [Range(0, 100)]
    public float damageTwoLaser = 5;

    /// <summary>Turns of the twin lasers in an attack.</summary>
    [Range(0, 100)]
    public float numTurnShootLaser = 3;

    /// <summary>Seconds a beam burns, and from its end to the next turn.</summary>
    [Range(0, 30)]
    public float timeLifeLaser = 2;

    [Range(0, 30)]
    public float timeDelayShootLaser = 1;

    /// <summary>Set from the moment the aim freezes until the beam goes out.</summary>
    public bool isLaserning { get; private set; }

    /// <summary>The head laser, shown only while the body is turned, and its collider.</summary>
    public Animator? laserHead;
    public Collider? boxLaser;

    /// <summary>The share of the way to the aircraft's x that the boss drifts in a second while the head laser burns.</summary>
    [Range(0, 100)]
    public float speedFollowPlayer = 5;

    /// <summary>Volleys of the back guns' homing rockets, and those guns.</summary>
    [Range(0, 100)]
    public int numTurnShootRocket = 3;
    public MultiBulletController? bulletFollowControllers;

    /// <summary>Percent of the aircraft's maximum hit points, seconds of homing and units a second of a rocket.</summary>
    [Range(0, 100)]
    public float damageRocketFollow = 5;

    [Range(0, 30)]
    public float timeFollowRocket = 1.5f;

    [Range(0, 50)]
    public float speedFollowRocket = 5;

    // Degrees of the body's half turn of the running head-laser attack: half a turn one way or the other.
    private float headTurn;

    private void InitLasers()
    {
        foreach (var beam in listObjLaze)
            beam.Init(damageTwoLaser);
    }

    private void EnableLaserColliders(bool isEnabled)
    {
        foreach (var beam in listObjLaze)
            beam.ActiveBox(isEnabled);
    }

    /// <summary>Beams and warnings hidden, colliders off, the head laser hidden and the body turned back.</summary>
    private void RestLasers()
    {
        isLaserning = false;
        EnableLaserColliders(false);
        foreach (var laser in (ReadOnlySpan<Node?>)[laserLeft, laserRight])
        {
            if (laser is null)
                continue;
            laser.KillTweens();
            laser.LocalAngle = 0;
            ShowPart(laser, 0, false);
            ShowPart(laser, 1, false);
        }
        laserHead?.Node.SetActive(false);
        SetEnabled(boxLaser, false);
        if (boxBody is { Node: var body })
        {
            body.KillTweens();
            body.LocalAngle = 0;
        }
    }

    private static void ShowPart(Node laser, int child, bool isShown)
    {
        if (child < laser.Children.Count)
            laser.Children[child].SetActive(isShown);
    }

    /// <summary>Attack 0: both lasers aim beside the aircraft, warn, freeze and burn, three turns over.</summary>
    public void TwoLaserAttackState(int turn)
    {
        if (turn >= numTurnShootLaser)
        {
            EndAttack();
            return;
        }
        if (turn == 0)
            Run(AimLasers());
        Run(LaserTurn(turn + 1));
    }

    private IEnumerator<Wait> LaserTurn(int next)
    {
        ShowWarnings(true);
        yield return Wait.RealSeconds(WarnSeconds);
        if (isDie)
            yield break;
        isLaserning = true;
        yield return Wait.Seconds(FreezeSeconds);
        if (isDie)
            yield break;
        ShowWarnings(false);
        ShowBeams(true);
        yield return Wait.Seconds(timeLifeLaser);
        if (isDie)
            yield break;
        ShowBeams(false);
        isLaserning = false;
        yield return Wait.Seconds(timeDelayShootLaser);
        if (!isDie)
            TwoLaserAttackState(next);
    }

    private void ShowWarnings(bool isShown)
    {
        foreach (var laser in (ReadOnlySpan<Node?>)[laserLeft, laserRight])
        {
            if (laser is not null)
                ShowPart(laser, 0, isShown);
        }
    }

    private void ShowBeams(bool isShown)
    {
        foreach (var laser in (ReadOnlySpan<Node?>)[laserLeft, laserRight])
        {
            if (laser is not null)
                ShowPart(laser, 1, isShown);
        }
        EnableLaserColliders(isShown);
    }

    // The lasers turn after the aircraft, each aiming to its own side of it, except while the aim is frozen.
    private IEnumerator<Wait> AimLasers()
    {
        while (isShooting)
        {
            if (!isLaserning)
            {
                var target = PlayerSide.AimPoint;
                if (laserLeft is not null)
                    Helper.LookAtToPositionAngleDetal(target, laserLeft, AimOffset, AimSpeed);
                if (laserRight is not null)
                    Helper.LookAtToPositionAngleDetal(target, laserRight, -AimOffset, AimSpeed);
            }
            yield return Wait.RealSeconds(AimStep);
        }
        laserLeft?.TweenLocalAngle(0, AimRestSeconds);
        laserRight?.TweenLocalAngle(0, AimRestSeconds);
    }

    /// <summary>Attack 6: the body turns half round to uncover the head laser, then the back guns fire.</summary>
    public void RotationBoss()
    {
        if (boxBody is not { Node: var body })
        {
            EndAttack();
            return;
        }
        // The boss holds its place while it drifts after the aircraft; the end of the attack lets it roam again.
        isStopMove = true;
        int owner = life;
        headTurn = Dice.Range(0, 10) % 2 == 0 ? 180 : -180;
        body.TweenTurn(headTurn, TurnSeconds)
            .OnComplete(() =>
            {
                if (!IsLive(owner))
                    return;
                laserHead?.Node.SetActive(true);
                Later(
                    HeadLaserArmSeconds,
                    () =>
                    {
                        if (laserHead is { Node.ActiveSelf: true })
                            SetEnabled(boxLaser, true);
                    }
                );
                LaserHeadAttackState(0);
                Run(DriftAfterPlayer());
            });
    }

    private IEnumerator<Wait> DriftAfterPlayer()
    {
        while (isShooting && !isDie)
        {
            Node.Position = Node.Position with { X = PullToward(speedFollowPlayer) };
            yield return Wait.RealSeconds(AimStep);
        }
    }

    /// <summary>The back guns' volleys while the head laser burns, then the laser goes out and the body turns back.</summary>
    public void LaserHeadAttackState(int turn)
    {
        if (turn < numTurnShootRocket)
        {
            Fire("ShootGunSmallBack");
            Fire("ShootGunBack");
            bulletFollowControllers?.Shoot();
            Later(RocketTurnSeconds, () => LaserHeadAttackState(turn + 1));
            return;
        }
        int owner = life;
        if (laserHead is { } head)
        {
            head.Trigger("LaserEnd");
            Later(HeadLaserFadeSeconds, () => head.Node.SetActive(false));
        }
        SetEnabled(boxLaser, false);
        if (boxBody is not { Node: var body })
            return;
        body.TweenTurn(-headTurn, TurnSeconds)
            .OnComplete(() =>
            {
                if (!IsLive(owner))
                    return;
                isStopMove = false;
                EndAttack();
            });
    }
}
