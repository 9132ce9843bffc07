using Lumora.Game.Bullets.Hostile.Hazards;

namespace Lumora.Game.Enemies.Bosses.T2;

/// <summary>
/// Mini-boss T2 of the storm zone: a storm engine that comes down into the upper half, roams there and plays four
/// attacks of its own in shuffled order (two hand strikes, a zig-zag stream and a spread). Three pairs of guns are folded
/// into its hull; each unfolds as the hull's hit points fall past its threshold, in turn, and while a pair is out the
/// hull is shut and quiet and the two guns attack on their own. The hull opens again once both guns of the pair are
/// down. The guns take nothing off the hull: it dies only of what is dealt to it.
/// </summary>
public sealed partial class MinibossT2Controller : BossAttackSequen, IValidated
{
    // World units, in x and in y, within which a roaming destination counts as reached.
    private const float RoamReached = 0.5f;

    // Seconds for which a pair's unfolding holds every attack back, and until its guns can be hit.
    private const float UnfoldLock = 2.3f;
    private const float UnfoldOpen = 2.33f;

    // Seconds from a pair's fall to the hull's return to its own attacks.
    private const float PairReturn = 1;

    public enum StateMove
    {
        MoveAppear = 0,
        MoveRandom = 1,
        None = 2,
    }

    /// <summary>The hull's own attack ids.</summary>
    public enum StateAttack
    {
        HandAccelerated_L = 0,
        HandAccelerated_R = 1,
        ZicZacBullet = 2,
        BulletSpread = 3,
    }

    /// <summary>Who attacks now: the hull, or a pair of guns.</summary>
    public enum Attacking
    {
        BodyAttacking = 0,
        Gun1_Attacking = 1,
        Gun2_Attacking = 2,
        Gun3_Attacking = 4,
    }

    /// <summary>The layers of the hull's animator that the pairs use.</summary>
    public enum StateAnimation
    {
        Gun_1_Appear = 3,
        Gun_1_L = 4,
        Gun_1_R = 5,
        Gun_2_Appear = 6,
        Gun_2_L = 7,
        Gun_2_R = 8,
        Gun_3_Appear = 9,
        Gun_3_L = 10,
        Gun_3_R = 11,
    }

    public const string TriggerAppear = "Appear";
    public const string TriggerAppear2 = "Appear2";
    public const string TriggerAppearGun = "AppearGun";
    public const string TriggerHandOut = "HandOut";
    public const string TriggerHandIn = "HandIn";
    public const string FlagGunLDie = "GunLDie";
    public const string FlagGunRDie = "GunRDie";
    public const string FlagHandOff = "HandOff";
    public const string NumberHandOutSide = "HandOutSide";

    public Animator? animatorController;

    /// <summary>The hull's hit box, switched on as the entry ends.</summary>
    public Collider? myBox;

    /// <summary>Seconds from the end of one of the hull's attacks to the start of the next.</summary>
    [Range(0, 60)]
    public float timeDelayShoot = 5;

    /// <summary>The hull's gun: shots 0 and 1 the zig-zag streams, shot 2 the spread.</summary>
    public required MultiBulletController multiBulletController;

    /// <summary>Volleys of a zig-zag attack.</summary>
    [Range(1, 100)]
    public int numberBulletZicZac = 6;

    /// <summary>Headings of the zig-zag volleys in turn, degrees with 180 straight down; the first three are used.</summary>
    public int[] listAngleBulletZicZac = [160, 180, 200];

    /// <summary>Seconds between two zig-zag volleys.</summary>
    [Range(0, 10, AboveMin = true)]
    public double timeShootZicZac = 0.8;

    /// <summary>Seconds that a spread attack lasts, and seconds between its shots.</summary>
    [Range(0, 60, AboveMin = true)]
    public float totalTimeShootSpread = 4;

    [Range(0, 10, AboveMin = true)]
    public float timeShootSpread = 0.5f;

    public required Node Hand_L;
    public required Node Hand_R;

    /// <summary>Seconds from the start of a hand strike until the hand launches.</summary>
    [Range(0, 30)]
    public float timeLockTarget = 3;

    /// <summary>Units a second of a striking hand.</summary>
    [Range(0, 100, AboveMin = true)]
    public float speedDownToPlayer = 5;

    public Trail? trailHand_Left;
    public Trail? trailHand_Right;

    /// <summary>Shares of the hull's full hit points at which the first, second and third pair unfold.</summary>
    [Range(0, 1)]
    public float percentHPActiveGun_1 = 0.95f;

    [Range(0, 1)]
    public float percentHPActiveGun_2 = 0.65f;

    [Range(0, 1)]
    public float percentHPActiveGun_3 = 0.35f;

    /// <summary>The two explosions of the death, children of the boss until it dies.</summary>
    public Node? bigExplosion_Fx;
    public Node? holyExplosion_Fx;

    public StateMove stateMove { get; private set; } = StateMove.MoveAppear;

    /// <summary>While set, the hull ignores every hit.</summary>
    public bool isNotTakeDamage { get; private set; }

    public Attacking isTypeAttacking { get; private set; }

    /// <summary>Whether each pair has unfolded in this life.</summary>
    public bool isAttacked_Gun_1 { get; private set; }
    public bool isAttacked_Gun_2 { get; private set; }
    public bool isAttacked_Gun_3 { get; private set; }

    /// <summary>Set while a pair unfolds: neither the hull nor the guns attack.</summary>
    public bool isActingAnimBuildHand { get; private set; }

    /// <summary>The zig-zag attack's volley count and heading index, and the seconds that the spread has run.</summary>
    public int numberShooted { get; private set; }
    public int indexAngle { get; private set; }
    public float time { get; private set; }

    /// <summary>Set while a hand aims at the aircraft.</summary>
    public bool isLockingTarget { get; private set; }

    /// <summary>Where the striking hand goes, and where it was before.</summary>
    public Vector2 posDownToPlayer { get; private set; }
    public Vector2 rememberPotation { get; private set; }

    private readonly EventShakingCamera shakingCamera = new();

    // Each life's delayed steps act only on that life: a pooled boss brought back must not meet its last life's.
    private int life;

    // Where the template places the hands and the explosions on the hull.
    private Vector2 restHandL;
    private Vector2 restHandR;
    private static readonly Vector2 BigExplosionPlace = new(0, -0.092f);
    private static readonly Vector2 HolyExplosionPlace = new(2.18f, -3.28f);

    protected override void OnCreate()
    {
        base.OnCreate();
        (restHandL, restHandR) = (Hand_L.LocalPosition, Hand_R.LocalPosition);
    }

    public override void InitInfor(InfoWave? infoWave)
    {
        life++;
        stateMove = StateMove.MoveAppear;
        base.InitInfor(infoWave);
        multiBulletController.InitBullet(this);
        InitGunControllers();
        ResetInfo();
    }

    public override void SetUpStateAttack()
    {
        base.SetUpStateAttack();
        allAtateAttack.AddRange([
            (int)StateAttack.ZicZacBullet,
            (int)StateAttack.BulletSpread,
            (int)StateAttack.HandAccelerated_L,
            (int)StateAttack.HandAccelerated_R,
        ]);
    }

    /// <summary>Restores what a life starts with.</summary>
    public void ResetInfo()
    {
        (numberShooted, indexAngle, time) = (0, 0, 0);
        isShooting = isStopMove = isLockingTarget = false;
        isAttacked_Gun_1 = isAttacked_Gun_2 = isAttacked_Gun_3 = false;
        isActingAnimBuildHand = isNotTakeDamage = false;
        isTypeAttacking = Attacking.BodyAttacking;
        BattleShip.SetEnabled(myBox, false);
        ActiveCollider(false);
        if (animatorController is not null)
        {
            animatorController.SetFlag(FlagGunLDie, false);
            animatorController.SetFlag(FlagGunRDie, false);
            animatorController.SetFlag(FlagHandOff, false);
            for (int layer = (int)StateAnimation.Gun_1_Appear; layer <= (int)StateAnimation.Gun_3_R; layer++)
                animatorController.SetWeight(layer, 0);
        }
        Reattach(bigExplosion_Fx, BigExplosionPlace);
        Reattach(holyExplosion_Fx, HolyExplosionPlace);
        RestHand(Hand_L, restHandL);
        RestHand(Hand_R, restHandR);
        EnableTrails(false);
    }

    public override void UpdateEnemy(Vector2 dir)
    {
        CheckChangeTypeAttack();
        base.UpdateEnemy(dir);
    }

    public override void Move(Vector2 dir)
    {
        if (isStopMove)
            return;
        switch (stateMove)
        {
            case StateMove.MoveAppear:
                Node.Position += Vector2.Down * (moveSpeed * Clock.Delta);
                if (Node.Position.Y < halfCenter.Y)
                    EndT2Entry();
                break;
            case StateMove.MoveRandom:
                if (Steps.Within(Node.Position, destinationMove, RoamReached))
                    destinationMove = GetPositionRandom();
                Node.Position = Steps.Toward(Node.Position, destinationMove, moveSpeed * Clock.Delta);
                break;
        }
    }

    // The entry ends below the centre line: the hull roams, can be hit, and attacks at the next check.
    private void EndT2Entry()
    {
        stateMove = StateMove.MoveRandom;
        destinationMove = GetPositionRandom();
        tmpTimeShot = timeDelayShoot;
        animatorController?.Trigger(TriggerAppear);
        BattleShip.SetEnabled(myBox, true);
        EndEntry();
        ActiveCollider(true);
    }

    /// <summary>The hull's attacks start, one at a time, while no pair is out or unfolding.</summary>
    public override void Shoot()
    {
        if (!IsCanShoot() || isActingAnimBuildHand || isTypeAttacking != Attacking.BodyAttacking)
            return;
        base.Shoot();
        if (!CountToAttack(timeDelayShoot))
            return;
        switch ((StateAttack)CurrentAttack)
        {
            case StateAttack.ZicZacBullet:
                ShootBulletZicZac();
                break;
            case StateAttack.BulletSpread:
                ShootBulletSpread();
                break;
            case StateAttack.HandAccelerated_L:
                HandAcceleratedAttack(Hand_L, 1);
                break;
            case StateAttack.HandAccelerated_R:
                HandAcceleratedAttack(Hand_R, -1);
                break;
        }
    }

    /// <summary>The guns of the T2 take nothing off the hull and leave the hull's count of guns as it is.</summary>
    public override void UpdateListGun(PartEnemy gun) { }

    /// <summary>The hull is shut while a pair whose threshold it has passed stands; its guns never open it by falling.</summary>
    public override bool IsShieldedByGuns => isNotTakeDamage;

    /// <summary>Shows or hides the hull's bar, and opens or shuts the hull to hits with it.</summary>
    public void ActiveBoxBody(bool active)
    {
        ShowBar(active);
        isNotTakeDamage = !active;
    }

    /// <summary>
    /// Unfolds the next pair once the hull's hit points reach its threshold, and keeps the hull shut while a pair
    /// whose threshold is passed stands whole. A pair waits for a running attack of the hull, and for the pair before
    /// it to fall, so one hit past several thresholds unfolds one pair.
    /// </summary>
    public void CheckChangeTypeAttack()
    {
        // A dead boss unfolds nothing: its hit points lie below every threshold.
        if (isDie)
            return;
        for (int pair = 1; pair <= 3; pair++)
        {
            if (hp > Threshold(pair) * hpMax)
                continue;
            var (left, right) = PairOf(pair);
            if (!left.isDie && !right.isDie)
                ActiveBoxBody(false);
            if (IsUnfolded(pair) || !(pair == 1 || IsPairDown(pair - 1)))
                continue;
            if (isShooting)
                return;
            isTypeAttacking = AttackingOf(pair);
            Unfold(pair);
            ActiveBoxBody(false);
        }
    }

    /// <summary>A gun has fallen; once its pair is down, the hull opens and takes up its attacks a second later.</summary>
    public void GunDie(GunMiniBossT2.TypeGun typeGun)
    {
        EventManager.Instance.Raise(shakingCamera);
        if (isDie)
            return;
        int pair = PairNumber(typeGun);
        if (!IsPairDown(pair))
            return;
        ActiveBoxBody(true);
        animatorController?.Trigger(TriggerAppear2);
        Later(
            PairReturn,
            () =>
            {
                isTypeAttacking = Attacking.BodyAttacking;
                isShooting = false;
                tmpTimeShot = timeDelayShoot;
                animatorController?.SetFlag(FlagGunLDie, false);
                animatorController?.SetFlag(FlagGunRDie, false);
                SetPairWeights(pair, 0, 0);
            }
        );
    }

    /// <summary>The pair of a gun: 1 to 3.</summary>
    public static int PairNumber(GunMiniBossT2.TypeGun typeGun) => (int)typeGun / 2 + 1;

    public (GunMiniBossT2 left, GunMiniBossT2 right) PairOf(int pair) =>
        ((GunMiniBossT2)listGuns[2 * pair - 2], (GunMiniBossT2)listGuns[2 * pair - 1]);

    public bool IsPairDown(int pair)
    {
        var (left, right) = PairOf(pair);
        return left.isDie && right.isDie;
    }

    public bool IsUnfolded(int pair) =>
        pair switch
        {
            1 => isAttacked_Gun_1,
            2 => isAttacked_Gun_2,
            _ => isAttacked_Gun_3,
        };

    private float Threshold(int pair) =>
        pair switch
        {
            1 => percentHPActiveGun_1,
            2 => percentHPActiveGun_2,
            _ => percentHPActiveGun_3,
        };

    private static Attacking AttackingOf(int pair) =>
        pair switch
        {
            1 => Attacking.Gun1_Attacking,
            2 => Attacking.Gun2_Attacking,
            _ => Attacking.Gun3_Attacking,
        };

    // The pair's appear layer plays, the guns show at once and open to hits once they stand out of the hull.
    private void Unfold(int pair)
    {
        switch (pair)
        {
            case 1:
                isAttacked_Gun_1 = true;
                break;
            case 2:
                isAttacked_Gun_2 = true;
                break;
            default:
                isAttacked_Gun_3 = true;
                break;
        }
        int appear = AppearLayer(pair);
        animatorController?.SetWeight(appear, 1);
        animatorController?.Trigger(TriggerAppearGun);
        isActingAnimBuildHand = true;
        Later(UnfoldLock, () => isActingAnimBuildHand = false);
        var (left, right) = PairOf(pair);
        left.Node.SetActive(true);
        right.Node.SetActive(true);
        Later(
            UnfoldOpen,
            () =>
            {
                animatorController?.SetWeight(appear + 1, 1);
                animatorController?.SetWeight(appear + 2, 1);
                if (!left.isDie)
                    left.ActiveBox(true);
                if (!right.isDie)
                    right.ActiveBox(true);
            }
        );
    }

    private static int AppearLayer(int pair) => (int)StateAnimation.Gun_1_Appear + 3 * (pair - 1);

    private void SetPairWeights(int pair, float appear, float guns)
    {
        if (animatorController is not { } animator)
            return;
        int first = AppearLayer(pair);
        animator.SetWeight(first, appear);
        animator.SetWeight(first + 1, guns);
        animator.SetWeight(first + 2, guns);
    }

    /// <summary>
    /// Runs a step after some seconds of game time, unless the boss has died or begun another life meanwhile: a dead
    /// boss never attacks, and a pooled one brought back starts clean.
    /// </summary>
    private void Later(float seconds, Action step)
    {
        int thisLife = life;
        Helper.StartActionNotUseCorutines(
            () =>
            {
                if (life == thisLife && !isDie)
                    step();
            },
            seconds
        );
    }

    private bool IsThisLife(int thisLife) => life == thisLife && !isDie;

    private void Reattach(Node? effect, Vector2 place)
    {
        if (effect is null)
            return;
        effect.SetActive(false);
        effect.SetParent(Node, keepWorldPose: false);
        effect.LocalPosition = place;
    }

    private static void RestHand(Node hand, Vector2 place)
    {
        hand.KillTweens();
        hand.LocalPosition = place;
        hand.LocalAngle = 0;
    }

    private void EnableTrails(bool left, bool right = false)
    {
        if (trailHand_Left is not null)
            trailHand_Left.Enabled = left;
        if (trailHand_Right is not null)
            trailHand_Right.Enabled = right;
    }

    public void Validate(ContentCheck check)
    {
        check.Require(listGuns.Count == 6, "listGuns must hold the six guns", nameof(listGuns));
        for (int i = 0; i < listGuns.Count; i++)
        {
            check.Require(
                listGuns[i] is GunMiniBossT2 gun && (int)gun.typeGun == i,
                "listGuns must hold the guns in the order of their typeGun",
                nameof(listGuns)
            );
        }
        check.Require(
            listAngleBulletZicZac.Length >= 3,
            "listAngleBulletZicZac needs three headings",
            nameof(listAngleBulletZicZac)
        );
        check.Require(
            multiBulletController.listWave.Count >= 3
                && multiBulletController.listWave[0] is WaveBulletZicZac
                && multiBulletController.listWave[1] is WaveBulletZicZac,
            "multiBulletController needs two zig-zag shots and a spread",
            nameof(multiBulletController)
        );
        ValidateGuns(check);
    }
}
