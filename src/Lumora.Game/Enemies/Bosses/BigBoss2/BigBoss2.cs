namespace Lumora.Game.Enemies.Bosses.BigBoss2;

/// <summary>
/// The boss of the desert: a gun ship that slides down into view and holds there. Its eight outer guns and its middle
/// gun fire from the start; at 72 % of its hit points the middle gun opens with a long laser and two guns that
/// nothing can break join in. With five parts left it clears the screen and transforms, after which the middle gun
/// can be hit; with two left its hull opens with one hit point.
/// </summary>
public sealed class BigBoss2 : BossShip
{
    public const string strAnimGo_Up = "IsGoUp";
    public const string strAnimGo_Down = "IsGoDown";
    public const string strAnimTransform = "IsTransform";
    public const string strAnimShotGunMid1 = "IsShotGunMid1";
    public const string strAnimShotGunMid2 = "IsShotGunMid2";
    public const string strAnimShotGunMid3 = "IsShotGunMid3";
    public const string strAnimShotFX = "IsShotFX";

    // Its first parts are the outer guns, and the next the middle gun.
    private const int FirstStageParts = 8;

    /// <summary>The share of its hit points from which the second stage begins.</summary>
    [Range(0, 1)]
    public float secondStage = 0.72f;

    /// <summary>The parts left when it transforms, and when its hull opens.</summary>
    [Range(0, 20)]
    public int partsAtTransform = 5;

    [Range(0, 20)]
    public int partsAtOpening = 2;

    /// <summary>The height that it slides down to, and the seconds that the slide takes.</summary>
    [Range(-6.4, 6.4)]
    public float entryY = 2;

    [Range(0, 30)]
    public float entrySeconds = 4;

    /// <summary>
    /// Seconds that the transformation waits for the screen to settle, and that it takes; and the seconds into it
    /// after which the second stage's look shows.
    /// </summary>
    [Range(0, 10)]
    public float transformSettle = 0.5f;

    [Range(0, 30)]
    public float timeStartState2 = 5;

    [Range(0, 30)]
    public float secondLookDelay = 2.5f;

    public Animator? animBoss;

    /// <summary>The effect of the first stage; the second stage's and the two shadows.</summary>
    public Node? parT1;
    public Node? parT2;
    public Node? shadow1;
    public Node? shadow2;

    private Tween? entry;

    public bool isStartShot { get; private set; }
    public bool isGunMidShooting { get; set; }
    public bool isGunMidShootingLaser { get; set; }

    /// <summary>At most <see cref="secondStage"/> of its hit points are left.</summary>
    public bool isSecondStage => hp <= hpMax * secondStage;

    public FSMBigBoss2Controller fsm { get; private set; } = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        fsm = new FSMBigBoss2Controller();
        fsm.InitFSM(this);
    }

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        StopRoutines();
        entry?.Kill();
        isStartShot = false;
        ActiveBoxAllGun(false);
        isGunMidShooting = false;
        isGunMidShootingLaser = false;
        parT1?.SetActive(false);
        parT2?.SetActive(false);
        shadow1?.SetActive(true);
        shadow2?.SetActive(false);
        fsm.ChangeState(BigBoss2State.StartMove);
    }

    public override void UpdateEnemy(Vector2 dir)
    {
        base.UpdateEnemy(dir);
        fsm.Update();
    }

    /// <summary>It moves only by its entry.</summary>
    public override void Move(Vector2 dir) { }

    public override void Shoot()
    {
        if (isStartShot)
            base.Shoot();
    }

    /// <summary>Slides down to its place over four seconds; then the first stage opens.</summary>
    public void StartEntry()
    {
        entry?.Kill();
        entry = Node.TweenMoveY(entryY, entrySeconds).For(this).OnComplete(EndBossEntry);
    }

    public override void UpdateListGun(PartEnemy gun)
    {
        if (isDie)
        {
            base.UpdateListGun(gun);
            return;
        }
        LoseGun(gun);
        if (countGuns == partsAtTransform)
        {
            isStartShot = false;
            fsm.ChangeState(BigBoss2State.Attack);
        }
        if (countGuns == partsAtOpening)
            OpenHull();
    }

    /// <summary>The transformation is over: the middle gun can be hit, and the parts fire again.</summary>
    public void EndTransform()
    {
        ActiveBoxGunState2(true);
        fsm.ChangeState(BigBoss2State.Move);
        isStartShot = true;
    }

    public override void Die()
    {
        isDie = true;
        entry?.Kill();
        StopRoutines();
        DieAsBoss();
    }

    public override void PlaySoundDestroy() => SoundManager.Instance.PlayFxSound(Helper.FxSound_ExploisionBoss);

    public void ActiveBoxAllGun(bool isActive)
    {
        for (int i = 0; i < listGuns.Count; i++)
            listGuns[i].ActiveBoxCollider(isActive);
    }

    /// <summary>The outer guns.</summary>
    public void ActiveBoxGunState1(bool isActive)
    {
        for (int i = 0; i < FirstStageParts && i < listGuns.Count; i++)
            listGuns[i].ActiveBoxCollider(isActive);
    }

    /// <summary>The middle gun.</summary>
    public void ActiveBoxGunState2(bool isActive)
    {
        if (listGuns.Count > FirstStageParts)
            listGuns[FirstStageParts].ActiveBoxCollider(isActive);
    }

    public void SetAnimGoUp() => animBoss?.Trigger(strAnimGo_Up);

    public void SetAnimTransform() => animBoss?.Trigger(strAnimTransform);

    public void SetAnimShotGunMid1() => animBoss?.Trigger(strAnimShotGunMid1);

    public void SetAnimShotGunMid2() => animBoss?.Trigger(strAnimShotGunMid2);

    public void SetAnimShotGunMid3() => animBoss?.Trigger(strAnimShotGunMid3);

    public void ActiveFXT1() => parT1?.SetActive(true);

    public void ActiveFXT2() => Run(SecondLook());

    private void EndBossEntry()
    {
        if (isDie)
            return;
        SetAnimGoUp();
        fsm.ChangeState(BigBoss2State.Move);
        ActiveFXT1();
        isStartShot = true;
        ActiveBoxGunState1(true);
        // The entry of the shared boss: the clock of the fight and the shake. The middle gun waits for the transformation.
        EndEntry();
        ActiveBoxGunState2(false);
        for (int i = FirstStageParts + 1; i < listGuns.Count; i++)
            listGuns[i].ActiveBoxCollider(false);
    }

    private IEnumerator<Wait> SecondLook()
    {
        yield return Wait.Seconds(secondLookDelay);
        if (parT1?.Get<Particles>() is { } particles)
            particles.Stop();
        parT2?.SetActive(true);
        shadow2?.SetActive(true);
        shadow1?.SetActive(false);
    }
}
