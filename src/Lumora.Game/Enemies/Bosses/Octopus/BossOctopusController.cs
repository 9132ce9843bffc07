using Lumora.Game.Bullets.Hostile;
using Lumora.Game.Bullets.Shots;
using Lumora.Game.Enemies.Bosses.Common;

namespace Lumora.Game.Enemies.Bosses.Octopus;

/// <summary>The octopus's states, shared by its two machines: the head and body's, and the tentacles'.</summary>
public enum EAttackAction
{
    MoveStart = 0,
    Appear = 1,
    TentacleAllRangeBullet = 2,
    TentacleAimingAttack = 3,
    BodyFireBall = 4,
    BodyElectricBall = 5,
    HeadLaserCulster = 6,
    HeadSpreadBullet = 7,
    HeadPoisionAttack = 8,
    HeadHomingMissile = 9,
    HeadSingleLaser = 10,
}

/// <summary>The layers of the octopus's animator.</summary>
public enum EAmiationLayer
{
    Base = 0,
    Appear = 1,
    Spin = 2,
    Light = 3,
    Head = 4,
    Body = 5,
    BodyLight = 6,
    LaserMouth = 7,
    GunBase = 8,
}

/// <summary>
/// The octopus of the Crystal Abyss, the zone's big boss: a crystal-crowned head over a glowing body, and a ring of
/// tentacles that rise out of the deep around it. It fights in turns like the other bosses of the abyss, but with two
/// machines: the head and body's attacks in <see cref="CycleBoss.FsmBoss"/>, the tentacles' in
/// <see cref="_fsmTentacle"/>. Each part that falls takes its attacks out of the draw; the head can be hit only once the
/// body and every tentacle are down, and from then on it roams and adds its missiles and its mouth beam.
/// </summary>
public sealed class BossOctopusController : CycleBoss, IValidated
{
    /// <summary>The shots of the attacks, by their place in the shot set.</summary>
    public const int FirstHomingShot = 0;
    public const int HomingShots = 6;
    public const int FirstFireBallShot = 6;
    public const int FireBallShots = 4;
    public const int SpreadShot = 10;
    public const int ShotCount = 11;

    /// <summary>Seconds from the last part's fall to the first roaming step, as the head frees itself.</summary>
    public const float RoamDelay = 2;

    /// <summary>The tentacles' machine: their entry in state 1, their two attacks in states 2 and 3.</summary>
    public required FSMBoss _fsmTentacle;

    /// <summary>The roaming area: x from the left side plus x to the right side plus y, and y from y up to the top plus x.</summary>
    public Vector2 deltaLeftRight = new(1.4f, -1.4f);
    public Vector2 deltaTopCenter = new(-2.3f, 2);

    /// <summary>The dot that glows on the brow while the laser cluster is chosen.</summary>
    public Node? goLaserHeadDot;

    public OctopusTentacleManager? _tentacleManager;

    /// <summary>The beams that go out with the last part.</summary>
    public List<Node> listgoLasers = [];

    public IReadOnlyList<int> listTentacleAttack { get; } = [2, 3];
    public IReadOnlyList<int> listBodyAttack { get; } = [4, 5];
    public IReadOnlyList<int> listHeadAttackDefault { get; } = [6, 7, 8];
    public IReadOnlyList<int> listHeadAttackBonus { get; } = [9, 10];

    public bool isBodyDead { get; private set; }
    public bool isTentacleDead { get; private set; }

    /// <summary>Units a second of the roaming; the mouth beam raises it while it burns.</summary>
    public float moveRandomSpeed { get; private set; } = 1;

    /// <summary>The entry has arrived while play was held: the appearance waits for play to resume.</summary>
    public bool isAppearPending { get; private set; }

    // What is left of the current pass; it is kept from one life to the next.
    private readonly List<int> bag = [];
    private EventDelegate<EventStartIngameState>? onResumeAppear;

    public FSMBoss _fsm => FsmBoss;
    public MultiBulletController? _multiBulletController => bulletController;
    public Animator? _animator => animator;
    public DataExplosion _explosion => dataExplosion;
    public MoveLineAction _moveController => moveController;

    /// <summary>Roaming is on: it is, once every part has fallen.</summary>
    public bool isMoveRandomly => isMoveRandom;

    /// <summary>The ids not yet drawn in this pass.</summary>
    public IReadOnlyList<int> tmpAttackActionsLeft => bag;

    protected override float RoamSpeed => moveRandomSpeed;

    // The head's own clock starts the fight as it rises, not the end of the entry.
    protected override bool StartsFightClock => false;

    public override void InitInfor(InfoWave? infoWave)
    {
        isBodyDead = false;
        isTentacleDead = false;
        isAppearPending = false;
        moveRandomSpeed = 1;
        base.InitInfor(infoWave);
        // A pooled octopus keeps the rest of its bag; the base clears its own, which this boss does not use.
        isStopMoving = true;
        SetupAppearDone_Body(false);
        SetupAppearDone_Tentacle(false);
        ResetAnimation(true);
        _tentacleManager?.Init(this);
        _fsmTentacle.Init(this);
        goLaserHeadDot?.SetActive(false);
        foreach (var laser in listgoLasers)
            laser.SetActive(false);
        EventManager.Instance.AddListener(onResumeAppear ??= OnResumeAppear);
    }

    public override void UpdateEnemy(Vector2 dir)
    {
        base.UpdateEnemy(dir);
        _fsmTentacle.UpdateState();
    }

    public void SetupAppearDone_Body(bool isDone)
    {
        isAppearDone = isDone;
        if (listGuns.Count > 0)
            listGuns[0].ActiveBoxCollider(isDone && !listGuns[0].isDie);
        if (!isDone)
            return;
        ResetAnimation(false);
        EndEntry();
    }

    public void SetupAppearDone_Tentacle(bool isDone)
    {
        for (int i = 1; i < listGuns.Count; i++)
        {
            if (listGuns[i] is OctopusTentaclePart tentacle)
            {
                tentacle.ActiveBoxCollider(isDone);
                tentacle.ActiveFxWater(isDone);
            }
        }
    }

    /// <summary>
    /// The entry has arrived: both machines appear. Out of play (the aircraft shot down in that frame) the step waits
    /// and runs as play resumes, so the octopus still rises and can be beaten.
    /// </summary>
    public void ChangeAttackState(int nextAction)
    {
        if (isDie || !Node.ActiveInHierarchy)
            return;
        if (!Game.isActionIngame)
        {
            isAppearPending = true;
            return;
        }
        isAppearPending = false;
        HandleBossAction(nextAction);
        HandleTentacleAction(nextAction);
    }

    /// <summary>An attack, or the appearance, is over: the next turn begins if the octopus is alive and in play.</summary>
    public void ChangeAttackState() => ChangeStateAttack();

    private void OnResumeAppear(EventStartIngameState gameEvent)
    {
        if (isAppearPending)
            ChangeAttackState((int)EAttackAction.Appear);
    }

    protected override IEnumerator<Wait> IEChangeStateAttack()
    {
        goLaserHeadDot?.SetActive(false);
        isAttacking = true;
        yield return Wait.Seconds(TIME_DELAY_RANDOM_ATTACK);
        int id = GetRandomAction();
        CheckActiveColliderTentacle(id);
        if (id is (int)EAttackAction.TentacleAllRangeBullet or (int)EAttackAction.TentacleAimingAttack)
            HandleTentacleAction(id);
        else
            HandleBossAction(id);
    }

    public override int GetRandomActions() => GetRandomAction();

    /// <summary>
    /// The next attack: each pass holds the head's three, the body's while it lives and the tentacles' while one lives,
    /// and the head's missiles and mouth beam only once every part has fallen.
    /// </summary>
    public int GetRandomAction()
    {
        if (bag.Count == 0)
        {
            bag.AddRange(listHeadAttackDefault);
            if (!isBodyDead)
                bag.AddRange(listBodyAttack);
            if (!isTentacleDead)
                bag.AddRange(listTentacleAttack);
            if (isBodyDead && isTentacleDead)
                bag.AddRange(listHeadAttackBonus);
        }
        int index = Dice.Range(0, bag.Count);
        int id = bag[index];
        bag.RemoveAt(index);
        return id;
    }

    public void HandleBossAction(int nextAction)
    {
        PlayAnimationAction(nextAction);
        FsmBoss.ChangeToStateId(nextAction);
    }

    public void HandleTentacleAction(int nextAction)
    {
        if (isTentacleDead)
            return;
        _tentacleManager?.PlayAnimationAction(nextAction);
        _fsmTentacle.ChangeToStateId(nextAction);
    }

    public void CheckActiveColliderTentacle(int nextAction)
    {
        if (nextAction < (int)EAttackAction.TentacleAllRangeBullet)
            return;
        for (int i = 1; i < listGuns.Count; i++)
            listGuns[i].ActiveBoxCollider(!listGuns[i].isDie);
    }

    public override Vector2 GetTargetMove() =>
        GetRandomPositionInRange(deltaLeftRight.X, deltaLeftRight.Y, deltaTopCenter.X, deltaTopCenter.Y);

    public static Vector2 GetRandomPositionInRange(
        float deltaLeft,
        float deltaRight,
        float deltaTop,
        float deltaCenter
    ) =>
        new(
            Dice.Range(PlayArea.Left + deltaLeft, PlayArea.Right + deltaRight),
            Dice.Range(deltaCenter, PlayArea.Top + deltaTop)
        );

    public void ChangeMoveSpeed(float speed) => moveRandomSpeed = speed;

    public override void ResetAnimation() => ResetAnimation(true);

    public void ResetAnimation(bool isAppear)
    {
        if (animator is null)
            return;
        animator.SetWeight((int)EAmiationLayer.Appear, isAppear ? 1 : 0);
        for (int layer = (int)EAmiationLayer.Spin; layer <= (int)EAmiationLayer.BodyLight; layer++)
            animator.SetWeight(layer, isAppear ? 0 : 1);
        animator.SetWeight((int)EAmiationLayer.LaserMouth, 0);
        animator.SetWeight((int)EAmiationLayer.GunBase, 0);
    }

    public override void PlayAnimationAction(int state)
    {
        ResetAnimation(state < 2);
        if (!isTentacleDead)
            _tentacleManager?.ResetAnimation();
        goLaserHeadDot?.SetActive(false);
        switch ((EAttackAction)state)
        {
            case EAttackAction.Appear:
                animator?.SetWeight((int)EAmiationLayer.Appear, 1);
                animator?.Trigger("BossAppear");
                break;
            case EAttackAction.BodyFireBall
            or EAttackAction.BodyElectricBall
            or EAttackAction.HeadSpreadBullet
            or EAttackAction.HeadPoisionAttack:
                animator?.SetWeight((int)EAmiationLayer.GunBase, 1);
                animator?.Trigger("GunBaseStart");
                break;
            case EAttackAction.HeadLaserCulster:
                goLaserHeadDot?.SetActive(true);
                animator?.SetWeight((int)EAmiationLayer.Spin, 1);
                animator?.Trigger("StartAttack");
                animator?.SetNumber("AttackAction", state);
                break;
            case EAttackAction.HeadSingleLaser:
                animator?.SetWeight((int)EAmiationLayer.LaserMouth, 1);
                animator?.SetNumber("AttackAction", state);
                break;
        }
    }

    public void PlayAnimationAction(EAttackAction actionId) => PlayAnimationAction((int)actionId);

    /// <summary>The map's glow clouds hold still while the octopus holds the screen.</summary>
    public void StopBackground() => Game.mapController.isStopBG = true;

    private static void ResumeBackground() => Game.mapController.isStopBG = false;

    public void ClearAllActionEffectWhenDead()
    {
        foreach (var laser in listgoLasers)
            laser.SetActive(false);
        goLaserHeadDot?.SetActive(false);
    }

    protected override void OnPartDestroyed(PartEnemy gun)
    {
        var at = gun.col?.Node.Position ?? gun.Node.Position;
        Game.poolController.SpawnFXExloision(at, TypeEffectExploision.EffectE_xploision_Enemy_Sky3);
        ShakeCamera();
        int index = listGuns.IndexOf(gun);
        if (index == 0)
        {
            isBodyDead = true;
            gun.ActiveBoxCollider(false);
            bag.RemoveAll(listBodyAttack.Contains);
            animator?.Trigger("BodyDead");
        }
        else if (index > 0)
        {
            _tentacleManager?.PlayDeadAnimation(index - 1);
            if (gun is OctopusTentaclePart tentacle)
            {
                tentacle.ActiveBoxCollider(false);
                tentacle.ActiveFxWater(false);
            }
        }
        if (!isTentacleDead && listGuns.Skip(1).All(part => part.isDie))
        {
            isTentacleDead = true;
            SetEnabled(boxBody, true);
            ActiveCollider(true);
            bag.RemoveAll(listTentacleAttack.Contains);
        }
        if (listGuns.All(part => part.isDie))
        {
            ClearAllActionEffectWhenDead();
            Run(FreeTheHead());
        }
    }

    // The routine ends with the life: a later life never starts roaming on an earlier one's clock.
    private IEnumerator<Wait> FreeTheHead()
    {
        yield return Wait.Seconds(RoamDelay);
        isMoveRandom = true;
        isStopMoving = false;
        targetMove = GetTargetMove();
        moveController.SetupBeforMove();
        ResumeBackground();
    }

    public override void Die()
    {
        if (isDie)
            return;
        ClearAllActionEffectWhenDead();
        base.Die();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (onResumeAppear is not null)
            EventManager.Instance.RemoveListener(onResumeAppear);
    }

    void IValidated.Validate(ContentCheck check)
    {
        foreach (int id in (int[])[0, 1, 4, 5, 6, 7, 8, 9, 10])
            check.Require(FsmBoss.StateOf(id) is not null, $"the main machine has no state {id}", nameof(FsmBoss));
        foreach (int id in (int[])[1, 2, 3])
            check.Require(
                _fsmTentacle.StateOf(id) is not null,
                $"the tentacles' machine has no state {id}",
                nameof(_fsmTentacle)
            );
        check.Require(animator is not null, "the octopus needs its animator", nameof(animator));
        check.Require(
            _explosion.objExploDie is not null,
            "the octopus needs its death explosion",
            nameof(dataExplosion)
        );
        check.Require(_tentacleManager is not null, "the octopus needs its tentacle manager", nameof(_tentacleManager));
        check.Require(
            listGuns.Count >= 2
                && listGuns[0] is OctopusBodyPart
                && listGuns.Skip(1).All(p => p is OctopusTentaclePart),
            "the parts are the body, then the tentacles",
            nameof(listGuns)
        );
        if (_tentacleManager is { } manager)
        {
            bool aligned = manager.listTentacles.Count == listGuns.Count - 1;
            for (int i = 0; aligned && i < manager.listTentacles.Count; i++)
                aligned =
                    manager.listTentacles[i] == listGuns[i + 1]
                    && i < manager.animators.Count
                    && manager.animators[i] == manager.listTentacles[i].animatorGun;
            check.Require(aligned, "the manager's tentacles and animators follow the parts' order", nameof(listGuns));
        }
        if (bulletController is not { } shots)
        {
            check.Require(false, "the octopus needs its shot set", nameof(bulletController));
            return;
        }
        var waves = shots.listWave;
        check.Require(waves.Count >= ShotCount, $"the shot set needs {ShotCount} shots", nameof(bulletController));
        for (int i = 0; i < Math.Min(waves.Count, ShotCount); i++)
        {
            bool fits = i switch
            {
                < FirstFireBallShot => waves[i] is PyxHomingShot,
                < SpreadShot => waves[i] is WaveBulletEnemyBase7,
                _ => waves[i] is PyxSpreadNwayShot,
            };
            check.Require(fits, $"shot {i} is not of its attack's kind", nameof(bulletController));
        }
    }
}
