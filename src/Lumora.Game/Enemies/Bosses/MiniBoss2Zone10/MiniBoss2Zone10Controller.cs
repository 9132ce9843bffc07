using Lumora.Game.Bullets.Hostile.Bosses;
using Lumora.Game.Enemies.Bosses.Common;

namespace Lumora.Game.Enemies.Bosses.MiniBoss2Zone10;

/// <summary>The warden's states: the entry, then one state for each attack.</summary>
public enum EAttackState
{
    MoveStart = 0,
    RocketAction = 1,
    CurveBulletAction = 2,
    LaserParallel = 3,
    LaserCluster = 4,
    HandAttack = 5,
    HandSlash = 6,
    ArrowAttack = 7,
}

/// <summary>The layers of the warden's animator.</summary>
public enum EAmiationLayer
{
    Base = 0,
    Robot = 1,
    LaserGun = 2,
    AttackAction = 3,
    Arms = 4,
}

/// <summary>
/// The geode warden of the Crystal Abyss, its second mini-boss: a mining automaton grown through with amethyst, with
/// four turrets that guard its hull, two long arms and a crown of beam emitters. It descends from above, roams the
/// upper screen and plays seven attacks in shuffled passes: missile salvoes, curving crystal streams, twin tracking
/// lances, a sweeping crown of beams, a pike strike in line with the aircraft, arm blades and crossbow bolts. Its hull
/// can be hit only once its four turrets have fallen.
/// </summary>
public sealed class MiniBoss2Zone10Controller : CycleBoss, IValidated
{
    /// <summary>The shots of the attacks, by their place in the shot set.</summary>
    public const int FirstRocketShot = 0;
    public const int RocketShots = 6;
    public const int FirstCurveShot = 6;
    public const int ArrowLeftShot = 10;
    public const int ArrowRightShot = 11;
    public const int ShotCount = 12;

    // The roaming area: world units from the sides, from the top, and the lowest height.
    private const float SideInset = 1;
    private const float TopInset = -1.5f;
    private const float LowestRoam = 2;

    public MiniBoss2Zone10Controller() => listAttackActions.AddRange([1, 2, 3, 4, 5, 6, 7]);

    public MultiBulletController _multiBulletController =>
        bulletController ?? throw new InvalidOperationException("The warden has no shot set.");

    /// <summary>Roaming is on.</summary>
    public bool isMoveRandomly
    {
        get => isMoveRandom;
        set => isMoveRandom = value;
    }

    /// <summary>Finishes the entry or an attack: the next turn begins.</summary>
    public void ChangeAttackState() => ChangeStateAttack();

    /// <summary>One turn of the cycle: roam through the delay, then draw and start the attack.</summary>
    protected override IEnumerator<Wait> IEChangeStateAttack() => IEChangeAttackState();

    private IEnumerator<Wait> IEChangeAttackState() => base.IEChangeStateAttack();

    public override int GetRandomActions() => GetRandomAction();

    /// <summary>The next attack from the bag, which every pass empties once in a random order.</summary>
    public int GetRandomAction() => tmpAttackActions.Draw(listAttackActions);

    public override Vector2 GetTargetMove() => GetRandomPositionInRange(SideInset, -SideInset, TopInset, LowestRoam);

    /// <summary>
    /// A point with x between the left side + <paramref name="deltaLeft"/> and the right side +
    /// <paramref name="deltaRight"/>, and y between <paramref name="deltaCenter"/> and the top + <paramref name="deltaTop"/>.
    /// </summary>
    public Vector2 GetRandomPositionInRange(float deltaLeft, float deltaRight, float deltaTop, float deltaCenter) =>
        new(
            Dice.Range(PlayArea.Left + deltaLeft, PlayArea.Right + deltaRight),
            Dice.Range(deltaCenter, PlayArea.Top + deltaTop)
        );

    public override void ResetAnimation()
    {
        if (animator is null)
            return;
        animator.SetNumber("AttackAction", -1);
        animator.Trigger("AttackIdle");
        for (var layer = EAmiationLayer.Base; layer <= EAmiationLayer.Arms; layer++)
            animator.SetWeight((int)layer, layer <= EAmiationLayer.LaserGun ? 1 : 0);
    }

    public override void PlayAnimationAction(int state)
    {
        ResetAnimation();
        switch ((EAttackState)state)
        {
            case EAttackState.MoveStart:
                isStopMoving = false;
                break;
            case EAttackState.RocketAction
            or EAttackState.CurveBulletAction
            or EAttackState.LaserParallel
            or EAttackState.LaserCluster:
                isStopMoving = false;
                animator?.SetWeight((int)EAmiationLayer.AttackAction, 1);
                animator?.SetNumber("AttackAction", state);
                break;
            case EAttackState.HandAttack:
                isStopMoving = false;
                animator?.SetWeight((int)EAmiationLayer.AttackAction, 1);
                animator?.Trigger("AttackNoLoop");
                break;
            case EAttackState.HandSlash:
                isStopMoving = false;
                animator?.SetWeight((int)EAmiationLayer.Arms, 1);
                animator?.Trigger("ArmAppear");
                break;
            case EAttackState.ArrowAttack:
                isStopMoving = false;
                animator?.SetWeight((int)EAmiationLayer.AttackAction, 1);
                animator?.Trigger("AttackNoLoop");
                animator?.SetNumber("AttackAction", state);
                break;
        }
    }

    void IValidated.Validate(ContentCheck check)
    {
        for (int id = 0; id <= (int)EAttackState.ArrowAttack; id++)
            check.Require(FsmBoss.StateOf(id) is not null, $"the machine has no state {id}", nameof(FsmBoss));
        check.Require(animator is not null, "the warden needs its animator", nameof(animator));
        check.Require(
            animator?.Node.Get<MB2Z10AnimationEventHandler>() is not null,
            "the warden's animated node needs its MB2Z10AnimationEventHandler",
            nameof(animator)
        );
        if (bulletController is not { } shots)
        {
            check.Require(false, "the warden needs its shot set", nameof(bulletController));
            return;
        }
        check.Require(
            shots.listWave.Count >= ShotCount,
            $"the shot set needs {ShotCount} shots",
            nameof(bulletController)
        );
        for (int i = FirstCurveShot; i < ArrowLeftShot && i < shots.listWave.Count; i++)
            check.Require(
                shots.listWave[i] is TestCurveWayBullet,
                $"shot {i} must be a curve shot",
                nameof(bulletController)
            );
    }
}
