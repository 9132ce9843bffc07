using Lumora.Game.Enemies.Bosses.Common;

namespace Lumora.Game.Enemies.Bosses.BigBoss6;

/// <summary>
/// Big boss 6: a storm dreadnought that slides down until its tail is on screen. Three pairs of side guns then rise
/// from below to their rows; once the third is in place its hull can be hit and it plays seven attacks in shuffled
/// passes, one every <see cref="timeDelayShoot"/> seconds after the last ended: fans from its mouth, homing barrages
/// from two turning guns, fans from the side guns, two of them behind live fences stretched between the pairs, a
/// straight beam from the mouth, and two sweeping lasers that glance off the arena's walls.
/// </summary>
public sealed partial class BigBoss6Controller : BossAttackSequen
{
    // World units, in x and in y, within which a roaming destination is reached.
    private const float RoamReached = 0.5f;

    // The side guns start this share of the screen's height below its bottom, and bob within this many heights of
    // their own picture.
    private const float GunsNearStartShare = -0.2f;
    private const float GunsNearLimitScale = 1.2f;

    /// <summary>Pairs of side guns whose arrival opens the fight.</summary>
    public const int GunsNearToStart = 3;

    /// <summary>Seconds from a life's start to its hull's showing, and between the side-gun pairs' rises.</summary>
    public const float MeshDelay = 0.5f;
    public const float GunsNearGap = 0.5f;

    /// <summary>Seconds from its death to the last shake and its going.</summary>
    [Range(0, 30)]
    public float deathSeconds = 2.5f;

    public enum StateMove
    {
        MoveAppear,
        MoveRandom,
        None,
    }

    public enum StateAttack
    {
        Bullet_7,
        ElectricRocket,
        ElectricBullet,
        RocketFollow,
        FireBullet,
        Rocket_5,
        LaserStraight,
        LaserMutilDirection,
    }

    /// <summary>The body's animator: "Appead", "OpenMount", "CloseMount" and "ShootingBack".</summary>
    public Animator? animator;

    /// <summary>The hull's colliders, on once the side guns are in place.</summary>
    public List<Collider> myColliders = [];

    /// <summary>World units a second of its sideways drift.</summary>
    [Range(0, 10)]
    public float speedMoveIdle = 0.05f;

    /// <summary>The tail: the entry ends once it is below the top of the screen.</summary>
    public required Node posTail;

    /// <summary>The hull's picture, hidden for the first moment of each life, and its shadow's animator.</summary>
    public Node? mesh;
    public Animator? shadowAnimator;

    /// <summary>World units a second of the side guns' rise, and of their bobbing.</summary>
    [Range(0, 100, AboveMin = true)]
    public float speedMoveToDesGunNear = 10;

    [Range(0, 100)]
    public float speedMoveIdleGunNear = 5;

    public List<GunNearBoss6> gunsNear = [];

    /// <summary>Seconds from the end of one attack to the start of the next.</summary>
    [Range(0, 60)]
    public float timeDelayShoot = 5;

    public StateMove stateMove { get; private set; } = StateMove.MoveAppear;

    /// <summary>Side-gun pairs that have reported their arrival in this entry.</summary>
    public int numGunsNearInPosition { get; private set; }

    /// <summary>The attacks started, by id, for whoever follows the fight.</summary>
    public int[] Started { get; } = new int[8];

    private Vector2 finishPlace;

    protected override void OnCreate()
    {
        base.OnCreate();
        halfCenter = new(0, PlayArea.Top);
        finishPlace = dataExplosion.objExploDieFinish?.LocalPosition ?? Vector2.Zero;
        CreateLasers();
        this.RegisterListener(EventID.GunNearBigBoss6_InPosition, GunsNearInPositionIdle);
    }

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        ResetInfo();
        CallAfter(MeshDelay, () => mesh?.SetActive(true));
        foreach (var gun in bulletFollowControllers)
            gun.InitBullet(this);
        PlaceBottomFence();
    }

    public override void SetUpStateAttack()
    {
        base.SetUpStateAttack();
        allAtateAttack.AddRange([0, 2, 1, 4, 7, 6, 3]);
    }

    /// <summary>Everything that a life starts from, also what an earlier fight left behind.</summary>
    public void ResetInfo()
    {
        // Steps that an earlier life timed end with it.
        CancelCalls();
        StopRoutines();
        life++;
        stateMove = StateMove.MoveAppear;
        isStopMove = false;
        mesh?.SetActive(false);
        foreach (var pair in gunsNear)
            pair.Node.SetActive(false);
        isShooting = false;
        numGunsNearInPosition = 0;
        Array.Clear(Started);
        ResetLasers();
        foreach (var collider in myColliders)
            collider.Enabled = false;
        ActiveCollider(false);
        tmpTimeShot = 0;
        animator?.SetWeight(0, 1);
        dataExplosion.Init();
        if (dataExplosion.objExploDieFinish is { } finish)
        {
            finish.SetParent(Node, keepWorldPose: false);
            finish.LocalPosition = finishPlace;
        }
        mountLaser_Fx?.SetActive(false);
        ResetMouthLaser();
    }

    /// <summary>A spot to drift to: the boss keeps its height and wanders about the middle fifth of the width.</summary>
    public override Vector2 GetPositionRandom() =>
        new(Dice.Range(ScreenPoint.X(0.4f), ScreenPoint.X(0.6f)), Node.Position.Y);

    public override void Move(Vector2 dir)
    {
        if (isStopMove)
            return;
        switch (stateMove)
        {
            case StateMove.MoveAppear:
                Node.Position += new Vector2(0, -moveSpeed * Clock.Delta);
                if (posTail.Position.Y >= halfCenter.Y)
                    return;
                stateMove = StateMove.MoveRandom;
                destinationMove = GetPositionRandom();
                animator?.Trigger("Appead");
                shadowAnimator?.Trigger("Appead");
                break;
            case StateMove.MoveRandom:
                if (Steps.Within(Node.Position, destinationMove, RoamReached))
                    destinationMove = GetPositionRandom();
                Node.Position = Steps.Toward(Node.Position, destinationMove, speedMoveIdle * Clock.Delta);
                break;
        }
    }

    /// <summary>
    /// The side guns' entry, started by the appearance's event: pair after pair is shown below the screen and rises
    /// to its row.
    /// </summary>
    public IEnumerator<Wait> AppearGunsNear()
    {
        if (gunsNear.Count == 0)
            yield break;
        int now = life;
        gunsNear[0].Node.SetActive(true);
        float limit = GunsNearLimitScale * GunHeight(gunsNear[0]);
        var start = Camera.ScreenToWorld(new(Screen.Width, GunsNearStartShare * Screen.Height));
        foreach (var pair in gunsNear)
        {
            if (life != now || isDie)
                yield break;
            pair.Node.SetActive(true);
            pair.Init(start, speedMoveToDesGunNear, speedMoveIdleGunNear, limit);
            yield return Wait.Seconds(GunsNearGap);
        }
    }

    private static float GunHeight(GunNearBoss6 pair) =>
        pair.gun_L.GetInChildren<Sprite>() is { } picture ? picture.Bounds.Size.Y : 1;

    // A pair has reached its row; the third opens the fight.
    private void GunsNearInPositionIdle(object? sender)
    {
        if (sender is not GunNearBoss6 pair || !gunsNear.Contains(pair) || isDie)
            return;
        numGunsNearInPosition++;
        if (numGunsNearInPosition < GunsNearToStart)
            return;
        numGunsNearInPosition = 0;
        // The first attack starts on the next frame that may shoot.
        tmpTimeShot = timeDelayShoot;
        foreach (var collider in myColliders)
            collider.Enabled = true;
        ActiveCollider(true);
        EndEntry();
    }

    public override void Shoot()
    {
        if (!IsCanShoot())
            return;
        base.Shoot();
        if (!CountToAttack(timeDelayShoot))
            return;
        int attack = CurrentAttack;
        Started[attack]++;
        switch ((StateAttack)attack)
        {
            case StateAttack.Bullet_7:
                ShootBullet7();
                break;
            case StateAttack.ElectricRocket:
                StartLaserFrence();
                ShootBulletFollow(durationFrenceRocketFollow, durationFrenceRocketFollow, EndLaserFrence);
                break;
            case StateAttack.ElectricBullet:
                StartLaserFrence();
                ShootFireBullet(0, numFrenceFireBullet, FenceFireGap, EndLaserFrence);
                break;
            case StateAttack.RocketFollow:
                ShootBulletFollow(numTurnShootRockKetFollow, numTurnShootRockKetFollow, null);
                break;
            case StateAttack.FireBullet:
                ShootFireBullet(0, numTurnShootBulletFire, FireGap, null);
                break;
            case StateAttack.LaserStraight:
                StartLaserStraight();
                break;
            case StateAttack.LaserMutilDirection:
                StartAttackMutilDirection();
                break;
            default:
                EndAttack();
                break;
        }
    }

    /// <summary>Nothing hurts the hull, not even a bomb, before its side guns are in place.</summary>
    public override void HP(float atk, bool isDamagePerSecond = false, Node? obj = null)
    {
        if (isStartTakeDamage)
            base.HP(atk, isDamagePerSecond, obj);
    }

    public override void Die()
    {
        if (isDie)
            return;
        isStopMove = true;
        // A dead boss attacks no more: what it had on screen goes out with it.
        EndAttacksAtDeath();
        DieAsBoss();
        dataExplosion.objExploDieFinish?.SetParent(null);
        Run(ShakeAndGo());
    }

    private IEnumerator<Wait> ShakeAndGo()
    {
        yield return Wait.Seconds(deathSeconds);
        ShakeCamera();
        RemoveWreck();
        StopRoutines();
    }
}
