using Lumora.Game.Bullets.Hostile;
using Lumora.Game.Enemies.Bosses.Common;

namespace Lumora.Game.Enemies.Bosses.MiniBoss2Z12;

/// <summary>
/// The spire of the Dark Nebula, its second mini-boss: a tall gun tower of three tiers. A top gun fires coupled lasers
/// at the aircraft, the middle guns parallel lasers that cross its column, the lower guns straight volleys and a fan of
/// combo lasers; the body fires targeting bullets that stop, turn and speed up, and a matrix of crossing guns. A tier's
/// fall takes its attacks out of the draw, and the hull opens once every gun is down.
/// </summary>
public sealed class MiniBoss2Z12Controller : BossShip, IValidated
{
    /// <summary>The states of the tower's machine: the entry, the appearance, then one for each attack.</summary>
    public enum EAttackAction
    {
        None = -1,
        MoveStart = 0,
        Appear = 1,
        Lower_StraightBullet = 2,
        Mid_ParallelLasers = 3,
        Lower_SequenceComboLasers = 4,
        TargetShipTwice = 5,
        Top_CoupledLasers = 6,
        MatrixBullet = 7,
    }

    /// <summary>The body's shots: six matrix guns, then the three start points of the targeting bullets.</summary>
    public const int MatrixShots = 6;
    public const int FirstTargetShot = 6;
    public const int ShotCount = 9;

    /// <summary>Seconds of the attack delay once a gun has fallen, and once every tier has.</summary>
    public const float DelayAfterFirstLoss = 0.5f;
    public const float DelayWithoutGuns = 1;

    /// <summary>Seconds of real time between the death and the wreck's return to its pool.</summary>
    public const float RemoveDelay = 2.5f;

    public required FSMBoss _fsm;

    /// <summary>The body's shot set: waves 0 to 5 the matrix guns, 6 to 8 the targeting bullets' start points.</summary>
    public required MultiBulletController _multiBulletController;

    /// <summary>The tower's idle animation; no attack drives it.</summary>
    public Animator? _animator;

    /// <summary>Seconds of roaming before each attack; the template's value until a gun falls.</summary>
    [Range(0, 10)]
    public float TIME_DELAY_RANDOM_ATTACK = 1;

    /// <summary>The roaming area: x from the left side + x to the right side + y, and y from y up to the top + x.</summary>
    public Vector2 deltaLeftRight = new(1.6f, -1.6f);
    public Vector2 deltaTopCenter = new(-2.6f, 2.6f);

    /// <summary>The scorch of each tier, shown once its last gun has fallen.</summary>
    public Node? topTierWreck;
    public Node? middleTierWreck;
    public Node? lowerTierWreck;

    // The template's delay, which a new life starts from again.
    private float templateDelay = -1;

    public DataExplosion _explosion => dataExplosion;

    public MoveLineAction _moveController { get; } = new();

    /// <summary>The gun parts of <see cref="BattleShip.listGuns"/>, with their tiers.</summary>
    public List<MB2Z12GunPart> listGunParts { get; } = [];

    public Vector2 targetMove { get; private set; }

    /// <summary>Units a second of the roaming.</summary>
    public float moveSpeedRatio { get; private set; } = 1;

    public bool isAppearDone { get; private set; }

    public bool isStopMoving { get; set; }

    public bool isMoveRandomly { get; set; }

    public bool isTopGunDie { get; private set; }
    public bool isMiddleGunDie { get; private set; }
    public bool isLowerGunDie { get; private set; }

    /// <summary>The attack bag: the ids left to draw in this pass.</summary>
    public List<int> tmpAttackActions { get; } = [];

    public List<int> listBodyActions { get; } = [(int)EAttackAction.TargetShipTwice, (int)EAttackAction.MatrixBullet];
    public List<int> listTopGunActions { get; } = [(int)EAttackAction.Top_CoupledLasers];
    public List<int> listMiddleGunActions { get; } = [(int)EAttackAction.Mid_ParallelLasers];
    public List<int> listLowerGunActions { get; } =
    [(int)EAttackAction.Lower_StraightBullet, (int)EAttackAction.Lower_SequenceComboLasers];

    /// <summary>The id of the running attack; none between turns.</summary>
    public EAttackAction currentAction { get; private set; } = EAttackAction.None;

    /// <summary>The id that the last finish ended, kept out of the next draw.</summary>
    public EAttackAction lastAction { get; private set; } = EAttackAction.None;

    private Routine? coroutineChangeState;
    private Action? onRoamArrived;

    protected override bool StartsFightClock => false;

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        listGunParts.Clear();
        foreach (var part in listGuns)
        {
            if (part is MB2Z12GunPart gun)
                listGunParts.Add(gun);
        }
        // A tower from the pool fights its new life whole: all three tiers in the draw, at the template's pace.
        if (templateDelay < 0)
            templateDelay = TIME_DELAY_RANDOM_ATTACK;
        TIME_DELAY_RANDOM_ATTACK = templateDelay;
        coroutineChangeState?.Stop();
        coroutineChangeState = null;
        tmpAttackActions.Clear();
        lastAction = currentAction = EAttackAction.None;
        isMoveRandomly = isStopMoving = false;
        UpdateGroups();
        SetupAppearDone(false);
        _multiBulletController.InitBullet(this, false);
        _fsm.Init(this);
        _fsm.StartState((int)EAttackAction.MoveStart);
    }

    /// <summary>Opens or shuts every gun to hits; the end of the entry also picks the first roaming target.</summary>
    public void SetupAppearDone(bool isDone)
    {
        isAppearDone = isDone;
        foreach (var part in listGuns)
            part.ActiveBoxCollider(isDone && part.hp > 0);
        if (!isDone)
            return;
        EndEntry();
        targetMove = GetTargetMove();
        _moveController.SetupBeforMove();
    }

    /// <summary>The entry has arrived: the appearance follows.</summary>
    public void FinishMoveStart()
    {
        currentAction = EAttackAction.Appear;
        _fsm.ChangeToStateId((int)EAttackAction.Appear);
    }

    /// <summary>An attack, or the appearance, hands the turn on: the next one begins after the attack delay.</summary>
    public void FinishAttackState()
    {
        lastAction = currentAction;
        currentAction = EAttackAction.None;
        coroutineChangeState?.Stop();
        coroutineChangeState = Run(IEChangeStateAttack());
    }

    public IEnumerator<Wait> IEChangeStateAttack()
    {
        yield return Wait.Seconds(TIME_DELAY_RANDOM_ATTACK);
        if (isDie)
            yield break;
        isStopMoving = false;
        int id = GetRandomAction();
        currentAction = (EAttackAction)id;
        _fsm.ChangeToStateId(id);
    }

    /// <summary>
    /// The next attack: each id of the bag once a pass, in a random order, and never the last attack again while the
    /// bag holds another.
    /// </summary>
    public int GetRandomAction()
    {
        if (tmpAttackActions.Count == 0)
            FillBag();
        int setAside = -1;
        if (tmpAttackActions.Count > 1 && tmpAttackActions.Remove((int)lastAction))
            setAside = (int)lastAction;
        int index = Dice.Range(0, tmpAttackActions.Count);
        int id = tmpAttackActions[index];
        tmpAttackActions.RemoveAt(index);
        if (setAside >= 0)
            tmpAttackActions.Add(setAside);
        return id;
    }

    private void FillBag()
    {
        tmpAttackActions.AddRange(listBodyActions);
        if (!isTopGunDie)
            tmpAttackActions.AddRange(listTopGunActions);
        if (!isMiddleGunDie)
            tmpAttackActions.AddRange(listMiddleGunActions);
        if (!isLowerGunDie)
            tmpAttackActions.AddRange(listLowerGunActions);
    }

    /// <summary>The parts of one tier, standing or fallen, in list order.</summary>
    public List<MB2Z12GunPart> GetGunPartAtPos(MB2Z12GunPart.EGunPartPos posType)
    {
        var tier = new List<MB2Z12GunPart>(listGunParts.Count);
        foreach (var part in listGunParts)
        {
            if (part.gunPartPos == posType)
                tier.Add(part);
        }
        return tier;
    }

    public override void UpdateListGun(PartEnemy gun)
    {
        base.UpdateListGun(gun);
        if (isDie)
            return;
        UpdateGroups();
        if (isTopGunDie)
            RemoveFromBag(listTopGunActions);
        if (isMiddleGunDie)
            RemoveFromBag(listMiddleGunActions);
        if (isLowerGunDie)
            RemoveFromBag(listLowerGunActions);
        TIME_DELAY_RANDOM_ATTACK =
            isTopGunDie && isMiddleGunDie && isLowerGunDie ? DelayWithoutGuns : DelayAfterFirstLoss;
    }

    private void UpdateGroups()
    {
        isTopGunDie = !HasLivePart(MB2Z12GunPart.EGunPartPos.TopGun);
        isMiddleGunDie = !HasLivePart(MB2Z12GunPart.EGunPartPos.MiddleGun);
        isLowerGunDie = !HasLivePart(MB2Z12GunPart.EGunPartPos.LowerGun);
        topTierWreck?.SetActive(isTopGunDie);
        middleTierWreck?.SetActive(isMiddleGunDie);
        lowerTierWreck?.SetActive(isLowerGunDie);
    }

    private bool HasLivePart(MB2Z12GunPart.EGunPartPos posType)
    {
        foreach (var part in listGunParts)
        {
            if (part.gunPartPos == posType && !part.isDie)
                return true;
        }
        return false;
    }

    private void RemoveFromBag(List<int> ids)
    {
        foreach (int id in ids)
            tmpAttackActions.Remove(id);
    }

    /// <summary>Switches the machine to the state of that id; animation events may call it.</summary>
    public void HandleBossAction(EAttackAction nextAction) => _fsm.ChangeToStateId((int)nextAction);

    public void ChangeMoveSpeedRatio(float ratio) => moveSpeedRatio = ratio;

    /// <summary>A roaming point of the tower's area.</summary>
    public Vector2 GetTargetMove() =>
        GetRandomPositionInRange(deltaLeftRight.X, deltaLeftRight.Y, deltaTopCenter.X, deltaTopCenter.Y);

    /// <summary>
    /// A point with x between the left side + <paramref name="deltaLeft"/> and the right side +
    /// <paramref name="deltaRight"/>, and y between <paramref name="deltaCenter"/> and the top + <paramref name="deltaTop"/>.
    /// </summary>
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

    /// <summary>The roaming, once the appearance has switched it on.</summary>
    public override void Move(Vector2 dir)
    {
        if (isMoveRandomly && !isStopMoving)
            _moveController.MoveToTargetWithSpeed(Node, targetMove, moveSpeedRatio, onRoamArrived ??= OnRoamArrived);
    }

    private void OnRoamArrived()
    {
        targetMove = GetTargetMove();
        _moveController.SetupBeforMove();
    }

    public override void UpdateEnemy(Vector2 dir)
    {
        base.UpdateEnemy(dir);
        _fsm.UpdateState();
    }

    // Roaming is a frame step of UpdateEnemy; the physics step adds nothing.
    public override void FixUpdateEnemy() { }

    /// <summary>
    /// Pays and counts the kill before the level looks for victory; the wreck burns on, still roaming, and goes back to
    /// its pool <see cref="RemoveDelay"/> seconds of real time later.
    /// </summary>
    public override void Die()
    {
        if (isDie)
            return;
        ShakeCamera();
        DieAsBoss();
        Run(RemoveLater());
    }

    private IEnumerator<Wait> RemoveLater()
    {
        yield return Wait.RealSeconds(RemoveDelay);
        RemoveWreck();
    }

    void IValidated.Validate(ContentCheck check)
    {
        for (int id = 0; id <= (int)EAttackAction.MatrixBullet; id++)
            check.Require(_fsm.StateOf(id) is not null, $"the machine has no state {id}", nameof(_fsm));
        var shots = _multiBulletController.listWave;
        check.Require(
            shots.Count >= ShotCount,
            $"the shot set needs {ShotCount} shots",
            nameof(_multiBulletController)
        );
        for (int i = 0; i < ShotCount && i < shots.Count; i++)
            check.Require(
                shots[i] is WaveBulletEnemyBase9,
                $"shot {i} must be a WaveBulletEnemyBase9",
                nameof(_multiBulletController)
            );
        var parts = listGuns.OfType<MB2Z12GunPart>().ToList();
        check.Require(parts.Count == listGuns.Count, "every gun must be an MB2Z12GunPart", nameof(listGuns));
        var tops = parts.Where(part => part.gunPartPos == MB2Z12GunPart.EGunPartPos.TopGun).ToList();
        var middles = parts.Where(part => part.gunPartPos == MB2Z12GunPart.EGunPartPos.MiddleGun).ToList();
        var lowers = parts.Where(part => part.gunPartPos == MB2Z12GunPart.EGunPartPos.LowerGun).ToList();
        check.Require(
            tops.Count > 0 && middles.Count > 0 && lowers.Count > 0,
            "each tier needs a gun",
            nameof(listGuns)
        );
        check.Require(tops.FirstOrDefault()?.laser is not null, "the first top gun needs its laser", nameof(listGuns));
        for (int i = 0; i < middles.Count; i++)
        {
            check.Require(
                middles[i].parallelLaser is not null,
                "a middle gun needs its parallel laser",
                nameof(listGuns)
            );
            check.Require(
                middles[i].startPosBullet is not null,
                "a middle gun needs its startPosBullet",
                nameof(listGuns)
            );
            check.Require(
                middles[i].bulletController is MultiBulletController own && own.listWave.Count > i,
                $"middle gun {i} needs a shot {i} of its own",
                nameof(listGuns)
            );
        }
        foreach (var lower in lowers)
        {
            check.Require(lower.parallelLaser is not null, "a lower gun needs its parallel laser", nameof(listGuns));
            check.Require(
                lower.bulletController is MultiBulletController { listWave.Count: > 0 },
                "a lower gun needs a shot 0 of its own",
                nameof(listGuns)
            );
        }
        foreach (var part in parts)
            check.Require(part.rotationEnemy is not null, "a gun needs the bone that it turns", nameof(listGuns));
    }
}
