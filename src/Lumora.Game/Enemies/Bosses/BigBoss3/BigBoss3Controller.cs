using Lumora.Game.Core.StateMachines;
using Lumora.Game.Enemies.Bosses.Invisible;

namespace Lumora.Game.Enemies.Bosses.BigBoss3;

/// <summary>
/// Big boss 3: a walking machine whose limbs are its guns. It drops in, sheds its feet and roams the upper screen while
/// its mouth, hands, legs, abdomen and back gun fight and its right hand raises an energy shield. Destroyed limbs fall
/// away and bring out others; when only the indestructible mouth is left, the invisible mini-boss takes its place.
/// </summary>
public sealed partial class BigBoss3Controller : BossShip
{
    /// <summary>
    /// World y below the screen to which a limb that falls away goes, and how long it takes, in seconds.
    /// </summary>
    [Range(-100, 0)]
    public float fallenY = -10;

    [Range(0, 10)]
    public float fallSeconds = 2;

    /// <summary>
    /// The shares of its full hit points that the invisible mini-boss that replaces it, and each foot, take.
    /// </summary>
    [Range(0, 10, AboveMin = true)]
    public float replacementShare = 0.5f;

    [Range(0, 10, AboveMin = true)]
    public float footShare = 0.2f;

    /// <summary>
    /// Seconds that its drop-in takes, and from its start until the fight begins; and of each glide and pause of its
    /// roaming, with the smoothing of a glide.
    /// </summary>
    [Range(0, 30)]
    public float dropSeconds = 2;

    [Range(0, 30)]
    public float startAfter = 5;

    [Range(0, 30)]
    public float maxTimeMove = 1.5f;

    [Range(0, 30)]
    public float maxTimeStop = 1.5f;

    [Range(0, 10, AboveMin = true)]
    public float moveSmoothing = 0.2f;

    public int IndexGunMouth = 0;
    public int IndexGunRightHand = 1;
    public int IndexGunLeftHand = 2;
    public int IndexGunRightLeg = 3;
    public int IndexGunLeftLeg = 4;
    public int IndexGunAbdomen = 5;
    public int IndexShield = 6;
    public int IndexGunBack = 7;

    public Animator? animator;

    /// <summary>The body's animator parameters: a flag while the jaw fires, and triggers.</summary>
    public const string strAnimMouth = "IsGunMouth";
    public const string strAnimStart = "IsStart";
    public const string strAnimShieldOn = "IsShieldOn";
    public const string strAnimLeftHandOn = "LeftHandOn";
    public const string strAnimRightHandOn = "RightHandOn";

    /// <summary>Where the invisible mini-boss appears.</summary>
    public Node? body;

    /// <summary>The limbs that code takes from the animation: the feet, the shield plate and the hands.</summary>
    public Joint? rightF;
    public Joint? leftF;
    public Joint? shieldBone;
    public Joint? leftHandBone;
    public Joint? rightHandBone;

    public FSMBigBoss3Controller fsm { get; } = new();

    /// <summary>The right hand lives: the left hand fires its reduced pattern.</summary>
    public bool isShield { get; set; } = true;

    /// <summary>The right hand is casting the shield: hands, legs and abdomen take no hits meanwhile.</summary>
    public bool isActiveShield { get; set; }
    public bool isStart { get; set; }
    public bool isActiveAbdomened { get; private set; }
    public bool isLeftHandBroke { get; private set; }
    public bool isRightHandBroke { get; private set; }
    public bool isShieldBroke { get; private set; }

    /// <summary>The mini-boss that took its place, once it has.</summary>
    public MinibossInvisible? replacement { get; private set; }

    private readonly Dictionary<Joint, Vector2> limbRest = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        fsm.InitFSM(this);
    }

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        (isStart, isActiveShield, isShield) = (false, false, true);
        (isActiveAbdomened, isLeftHandBroke, isRightHandBroke, isShieldBroke) = (false, false, false, false);
        replacement = null;
        foreach (var limb in (ReadOnlySpan<Joint?>)[rightF, leftF, shieldBone, leftHandBone, rightHandBone])
        {
            if (limb is null)
                continue;
            limb.Node.KillTweens();
            limbRest.TryAdd(limb, limb.Node.LocalPosition);
            limb.HandBack();
            limb.Node.LocalPosition = limbRest[limb];
        }
        fsm.Start(BigBoss3State.StartMove);
        ActiveAllGun(false);
    }

    /// <summary>Shows or hides every part.</summary>
    public void ActiveAllGun(bool isActive)
    {
        foreach (var part in listGuns)
            part.Node.SetActive(isActive);
    }

    public override void UpdateEnemy(Vector2 dir)
    {
        if (isStart)
            base.UpdateEnemy(dir);
        fsm.Update();
    }

    public override void Move(Vector2 dir) { }

    /// <summary>The fight begins: the first limbs show and the feet walk off.</summary>
    public void State1()
    {
        EndEntry();
        foreach (
            int index in (ReadOnlySpan<int>)
                [IndexShield, IndexGunRightHand, IndexGunRightLeg, IndexGunLeftLeg, IndexGunMouth]
        )
            listGuns[index].Node.SetActive(true);
        // The mouth cannot be destroyed, and so must not stop the aircraft's shots either.
        listGuns[IndexGunMouth].ActiveBoxCollider(false);
        BattleShip.SetEnabled(listGuns[IndexGunMouth].col, false);
        foreach (var foot in (ReadOnlySpan<Joint?>)[rightF, leftF])
        {
            if (foot is null)
                continue;
            SpawnLeg(foot.Node.Position);
            foot.TakeOver();
            foot.Node.Position = new(foot.Node.Position.X, fallenY);
        }
    }

    public override void UpdateListGun(PartEnemy gun)
    {
        base.UpdateListGun(gun);
        if (isDie)
            return;
        bool IsDead(int index) => listGuns[index].hp <= 0;
        if ((IsDead(IndexGunRightLeg) || IsDead(IndexGunLeftLeg)) && !isActiveAbdomened)
        {
            isActiveAbdomened = true;
            listGuns[IndexGunAbdomen].Node.SetActive(true);
        }
        if (IsDead(IndexGunRightHand) && !isRightHandBroke)
        {
            isRightHandBroke = true;
            RightHandBreak();
            if (isLeftHandBroke)
                listGuns[IndexGunBack].Node.SetActive(true);
        }
        if (IsDead(IndexGunLeftHand) && !isLeftHandBroke)
        {
            isLeftHandBroke = true;
            LeftHandBreak();
            if (isRightHandBroke)
                listGuns[IndexGunBack].Node.SetActive(true);
        }
        if (IsDead(IndexShield) && !isShieldBroke)
        {
            isShieldBroke = true;
            ShieldBreak();
            listGuns[IndexGunLeftHand].Node.SetActive(true);
        }
        if (countGuns == 1)
            Replace();
    }

    // A foot walks off as a cloaker of its own, counted among the invisible enemies in the scene.
    private void SpawnLeg(Vector2 at)
    {
        var leg = (EnemyLegBigBoss3)Game.poolController.SpawnEnemy(TypeEnemy.I1_BigBoss3, at);
        leg.Node.SetActive(true);
        leg.InitInfor(this, footShare);
        Game.listEnemy.Add(leg);
        Game.numberEnemyInvisibleInScene++;
        Legs++;
    }

    /// <summary>Feet shed as leg enemies, for whoever follows the fight.</summary>
    public int Legs { get; private set; }

    // Only the mouth is left: the invisible mini-boss takes the field, with half of this boss's full hit points.
    private void Replace()
    {
        var at = body?.Position ?? Node.Position;
        var boss = (MinibossInvisible)Game.poolController.SpawnEnemy(TypeEnemy.Miniboss_I3, at);
        boss.Node.SetActive(true);
        boss.InitInfor(this, replacementShare);
        boss.isSpawnByEnemy = true;
        Game.listEnemy.Add(boss);
        Game.numberEnemyInvisibleInScene++;
        replacement = boss;
        isDie = true;
        Game.RemoveEnemy(this, true);
    }

    /// <summary>The right hand falls away off the screen.</summary>
    public void RightHandBreak() => Fall(rightHandBone);

    /// <summary>The left hand falls away off the screen.</summary>
    public void LeftHandBreak() => Fall(leftHandBone);

    /// <summary>The belly plate falls away off the screen.</summary>
    public void ShieldBreak() => Fall(shieldBone);

    private void Fall(Joint? limb)
    {
        if (limb is null)
            return;
        limb.TakeOver();
        limb.Node.TweenMoveY(fallenY, fallSeconds);
    }

    public void SetAnimStart() => animator?.Trigger(strAnimStart);

    public void SetAnimShield() => animator?.Trigger(strAnimShieldOn);

    public void SetAnimLeftHand() => animator?.Trigger(strAnimLeftHandOn);

    public void SetAnimRightHand() => animator?.Trigger(strAnimRightHandOn);

    public void SetAnimMouth(bool isActive) => animator?.SetFlag(strAnimMouth, isActive);
}

/// <summary>Holds big boss 3's machine: the drop-in, then the roaming.</summary>
public sealed class FSMBigBoss3Controller() : StateTable<BigBoss3State>("game FSM BigBoss3")
{
    public FSMState startMoveState => StateOf(BigBoss3State.StartMove);
    public BigBoss3StartAction startMoveAction => ActionOf<BigBoss3StartAction>(BigBoss3State.StartMove);

    public FSMState moveState => StateOf(BigBoss3State.Move);
    public BigBoss3MoveActione moveAction => ActionOf<BigBoss3MoveActione>(BigBoss3State.Move);

    public void InitFSM(BigBoss3Controller boss) =>
        Declare(
            (BigBoss3State.StartMove, state => new BigBoss3StartAction(state, boss)),
            (BigBoss3State.Move, state => new BigBoss3MoveActione(state, boss))
        );
}

/// <summary>The drop-in: from above the screen to its roaming height in two seconds; the fight starts five seconds in.</summary>
public sealed class BigBoss3StartAction(FSMState owner, BigBoss3Controller boss) : FSMAction(owner)
{
    public float tmpTime { get; private set; }

    public override void OnEnter()
    {
        boss.isStart = false;
        tmpTime = 0;
        boss.Node.KillTweens();
        boss.Node.Position = new(0, 10);
        boss.Node.TweenMoveY(2, boss.dropSeconds).OnComplete(boss.SetAnimStart);
    }

    public override void OnUpdate()
    {
        if (boss.isStart)
            return;
        tmpTime += Clock.Delta;
        if (tmpTime <= boss.startAfter)
            return;
        boss.isStart = true;
        boss.State1();
        tmpTime = 0;
        boss.fsm.ChangeState(BigBoss3State.Move);
    }
}

/// <summary>The roaming: a second and a half's glide to a point of the upper screen, then as long a pause.</summary>
public sealed class BigBoss3MoveActione(FSMState owner, BigBoss3Controller boss) : FSMAction(owner)
{
    public float maxTimeMove => boss.maxTimeMove;
    public float maxTimeStop => boss.maxTimeStop;
    public Vector2 target { get; private set; }
    public bool isMove { get; private set; }
    public float tmpTime { get; private set; }
    private Vector2 velocity;

    public override void OnEnter() => (isMove, tmpTime, target) = (false, 0, boss.Node.Position);

    public override void OnUpdate()
    {
        tmpTime += Clock.Delta;
        if (isMove)
        {
            EnemyMotion.Glide(boss.Node, target, ref velocity, boss.moveSmoothing);
            if (tmpTime >= maxTimeMove)
                (isMove, tmpTime) = (false, 0);
            return;
        }
        if (tmpTime < maxTimeStop)
            return;
        tmpTime = 0;
        target = new(Dice.Range(PlayArea.Left + 2.6f, PlayArea.Right - 2.6f), Dice.Range(2f, 4f));
        isMove = true;
    }
}
