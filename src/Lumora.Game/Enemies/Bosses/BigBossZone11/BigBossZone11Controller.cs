using Lumora.Game.Enemies.Bosses.Common;

namespace Lumora.Game.Enemies.Bosses.BigBossZone11;

/// <summary>
/// The great dragon of the Iron Citadel, the zone's big boss: an armoured head at the front of a chain of iron
/// segments (an arm segment, plain and gun segments in turn, and a tail) that it builds as it arrives and that trail it.
/// It never roams: each turn it draws an attack from its bag, flies one of that attack's courses, and attacks at the
/// course's end, or on the way for the shuriken volley and the eye lasers. Only the head takes harm; the segments and
/// the decoys hurt by touch alone.
/// </summary>
public sealed class BigBossZone11Controller : BossShip, IValidated
{
    /// <summary>The states of the dragon's machine, each the attack that ends the course of the same id.</summary>
    public enum EAttackAction
    {
        MoveStart = 0,
        BodyHomingRocket = 1,
        BodyRandomBullet = 2,
        BodyShurikenBullet = 3,
        EyeLaser = 4,
        HeadSliceWave = 5,
        MoveNoAttack = 6,
    }

    /// <summary>The shots of the head's slice waves, by their place in the shot set.</summary>
    public const int HeadShotCount = 12;

    /// <summary>Shares of its course at which the shuriken volley and the eye lasers start.</summary>
    public const float ShurikenAt = 0.7f;
    public const float EyeLaserAt = 0.65f;

    /// <summary>How far above the piece ahead a new segment is laid: the arm, then every other segment.</summary>
    public const float ArmGap = 0.8f;
    public const float SegmentGap = 0.4f;

    /// <summary>Seconds from the last segment laid to the start of the entry course.</summary>
    public const float BuildSeconds = 0.1f;

    /// <summary>Seconds of real time from the death to the wreck's return to its pool.</summary>
    public const float RemoveDelay = 2.5f;

    /// <summary>The follow step of a segment never covers more than this share of its gap.</summary>
    private const float MaxFollow = 0.6f;

    // Draws before a course is given up on, should every set be empty.
    private const int MaxDraws = 64;

    /// <summary>The state of each attack id.</summary>
    public required FSMBoss _fsm;

    /// <summary>The head's own shots; the slice waves fire shots 0 to 11.</summary>
    public MultiBulletController? _bulletController;

    /// <summary>World units: a segment's gap to the piece ahead, divided by this, is the share that it closes a frame.</summary>
    [Range(0.01, 100)]
    public float speedFollow = 5;

    /// <summary>The pieces of the serpent, the head included.</summary>
    [Range(1, 64)]
    public int totalPartNum = 14;

    public Template? prfArm;
    public Template? prfBody;
    public Template? prfBodyGun;
    public Template? prfTail;

    public DragonPathSet pathSkill_MoveStart = new();
    public DragonPathSet pathSkill_BodyHomingRocket = new();
    public DragonPathSet pathSkill_BodyRandomBullet = new();
    public DragonPathSet pathSkill_BodyShurikenBullet = new();
    public DragonPathSet pathSkill_EyeLaser = new();
    public DragonPathSet pathSkill_HeadSliceWave = new();
    public DragonPathSet pathSkill_MoveNoAttack = new();

    /// <summary>How the head's progress along a course is spread over its time.</summary>
    public Ease easeMoving = Ease.Linear;

    /// <summary>The serpent in order: the head, then its segments.</summary>
    public List<EnemyController> listBossParts { get; private set; } = [];

    public BigBossZone11Part? _armPart { get; private set; }
    public List<BigBossZone11Part> _bodyGunParts { get; private set; } = [];

    /// <summary>The loose clones of the eye-laser attack, from its first use on.</summary>
    public List<BigBossZone11Part> listFakeParts { get; } = [];

    /// <summary>The straight decoys of the last shuriken attack, the tail first.</summary>
    public List<BigBossZone11FakeDragon> listFakeDragons { get; } = [];

    public bool isMoving { get; private set; }
    public bool isAttacking { get; private set; }
    public List<Vector2> nodePoints { get; private set; } = [];

    /// <summary>The progress along the current course, from 0 to 1.</summary>
    public ValueTween<float>? tweener { get; private set; }

    /// <summary>The attack of the current course; -1 before the first and once an attack has ended.</summary>
    public int currentActionId { get; private set; } = -1;

    public bool isShurikenLeftSide { get; private set; } = true;
    public AttackBag tmpAttackActions { get; } = new();
    public IReadOnlyList<int> listAttackActions { get; } = [1, 2, 3, 4, 5, 6];
    public Dictionary<int, DragonPathSet> dicMappingPathSkill { get; } = [];
    public bool isProcessShuriken { get; private set; }
    public bool isProcessEyeLaser { get; private set; }

    /// <summary>Called at <see cref="ShurikenAt"/> of a shuriken course with its side, and at <see cref="EyeLaserAt"/> of an eye-laser course.</summary>
    public Action<bool>? OnShurikenAction { get; set; }
    public Action? OnEyeLaserAction { get; set; }

    /// <summary>An attack that came due while play was held, which starts as play resumes.</summary>
    public Action? pendingAttack { get; private set; }

    public DataExplosion _explosion => dataExplosion;

    // The segments laid by an earlier life, which a later one lays again rather than copying anew.
    private readonly List<BigBossZone11Part> laid = [];
    private Routine? pathRoutine;
    private Routine? waitRoutine;
    private EventDelegate<EventStartIngameState>? onResume;

    private Node Rot => rotationEnemy ?? Node;

    // The play-time clock starts with the entry's own state, at the end of the entry course.
    protected override bool StartsFightClock => false;

    protected override void OnCreate()
    {
        base.OnCreate();
        dicMappingPathSkill[(int)EAttackAction.MoveStart] = pathSkill_MoveStart;
        dicMappingPathSkill[(int)EAttackAction.BodyHomingRocket] = pathSkill_BodyHomingRocket;
        dicMappingPathSkill[(int)EAttackAction.BodyRandomBullet] = pathSkill_BodyRandomBullet;
        dicMappingPathSkill[(int)EAttackAction.BodyShurikenBullet] = pathSkill_BodyShurikenBullet;
        dicMappingPathSkill[(int)EAttackAction.EyeLaser] = pathSkill_EyeLaser;
        dicMappingPathSkill[(int)EAttackAction.HeadSliceWave] = pathSkill_HeadSliceWave;
        dicMappingPathSkill[(int)EAttackAction.MoveNoAttack] = pathSkill_MoveNoAttack;
    }

    public override void InitInfor(InfoWave? infoWave)
    {
        tweener?.Kill();
        tweener = null;
        pathRoutine?.Stop();
        waitRoutine?.Stop();
        isMoving = false;
        isAttacking = false;
        currentActionId = -1;
        pendingAttack = null;
        Rot.LocalAngle = 0;
        base.InitInfor(infoWave);
        InitBodyParts();
        _bulletController?.InitBullet(this, false);
        _explosion.Init();
        SetupAppearDone(false);
        EventManager.Instance.AddListener(onResume ??= OnResumeIngame);
    }

    /// <summary>Lays the segments behind the head; the first step runs at once, so they exist when this returns.</summary>
    public void InitBodyParts() => Run(BuildBody());

    private IEnumerator<Wait> BuildBody()
    {
        _bodyGunParts = [];
        listBossParts = [this];
        _armPart = null;
        bool reuse = laid.Count == totalPartNum - 1 && laid.TrueForAll(part => part.IfAlive is not null);
        if (!reuse)
            laid.Clear();
        for (int i = 1; i < totalPartNum; i++)
        {
            var part = reuse ? laid[i - 1] : LayNew(i);
            part.Node.SetActive(true);
            var ahead = listBossParts[i - 1];
            part.RotOf.Angle = RotOf(ahead).Angle;
            part.Node.Position = ahead.Node.Position + new Vector2(0, i == 1 ? ArmGap : SegmentGap);
            listBossParts.Add(part);
            part.InitPartEnemy(this);
            part.InitInfor(infoWave);
            part.hp = 0;
            part.SetDrawOrder(-i);
            switch (part.partType)
            {
                case BigBossZone11Part.DragonPartType.Arm:
                    part.Node.Name = "BBZ11 Part Arm";
                    _armPart = part;
                    break;
                case BigBossZone11Part.DragonPartType.Body:
                    part.Node.Name = $"BBZ11 Part Body {i}";
                    break;
                case BigBossZone11Part.DragonPartType.BodyGun:
                    part.Node.Name = $"BBZ11 Part BodyGun {i}";
                    _bodyGunParts.Add(part);
                    break;
                case BigBossZone11Part.DragonPartType.Tail:
                    part.Node.Name = "BBZ11 Part Tail";
                    break;
            }
        }
        yield return Wait.Seconds(BuildSeconds);
        _fsm.Init(this);
        SetupAppearDone(true);
    }

    private BigBossZone11Part LayNew(int i)
    {
        var template =
            i == 1 ? prfArm
            : i == totalPartNum - 1 ? prfTail
            : i % 2 == 0 ? prfBody
            : prfBodyGun;
        var part = template!.Instantiate<BigBossZone11Part>(Node.Parent);
        // Every fourth segment bursts with the head's own blast.
        if (i % 4 == 0 && _explosion.objExploDie is { } blast)
            part.TakeExplosion(blast);
        laid.Add(part);
        return part;
    }

    /// <summary>The node that carries a piece's visible turn.</summary>
    public static Node RotOf(EnemyController piece) => piece.rotationEnemy ?? piece.Node;

    /// <summary>Opens or shuts the head and every segment to hits; opening also starts the entry course.</summary>
    public void SetupAppearDone(bool isDone)
    {
        if (isDone)
            MoveHead(true);
        ActiveCollider(isDone);
        for (int i = 1; i < listBossParts.Count; i++)
        {
            if (listBossParts[i] is PartEnemy part)
                part.ActiveBoxCollider(isDone);
        }
        if (isDone)
            EndEntry();
    }

    /// <summary>Starts a new course: the entry course, or that of the next attack drawn. A dead dragon starts none.</summary>
    public void MoveHead(bool isMoveStart)
    {
        if (isDie)
            return;
        pathRoutine?.Stop();
        if (Node.ActiveInHierarchy)
            pathRoutine = Run(StartPath(isMoveStart));
    }

    private IEnumerator<Wait> StartPath(bool isMoveStart)
    {
        var points = GetRandomMovePathSet(isMoveStart);
        // The head flies on from where it stands into the course, rather than leaping to its first point.
        nodePoints = [Node.Position, .. points];
        var curve = new CurvedPath(nodePoints);
        float duration = curve.Length / Math.Max(moveSpeed, 0.01f);
        // Only the newest course moves the head: an older one that still runs is dropped without its ending.
        tweener?.Kill();
        tweener = Tween
            .Value(0, 1, duration, f => OnUpdateMoveOnPath(f, curve.PointAt(f)))
            .Ease(easeMoving)
            .OnStart(() =>
            {
                isProcessShuriken = false;
                isMoving = true;
                isProcessEyeLaser = false;
            })
            .OnComplete(() =>
            {
                MoveFollowHead();
                OnCompleted();
            });
        yield return Wait.Frame;
    }

    /// <summary>Draws the next attack (the entry's own on the entry course) and one of its courses' points.</summary>
    public List<Vector2> GetRandomMovePathSet(bool isMoveStart)
    {
        for (int tries = 0; tries < MaxDraws; tries++)
        {
            int key = tries == 0 && isMoveStart ? (int)EAttackAction.MoveStart : GetRandomAction();
            if (!dicMappingPathSkill.TryGetValue(key, out var set) || set.listPath.Count == 0)
                continue;
            if (set.listPath[Dice.Range(0, set.listPath.Count)] is not { listPos.Count: > 0 } path)
                continue;
            if (key == (int)EAttackAction.BodyShurikenBullet)
                isShurikenLeftSide = path.listPos[Math.Max(path.listPos.Count - 2, 0)].X < 0;
            currentActionId = key;
            return path.listPos;
        }
        currentActionId = (int)EAttackAction.MoveNoAttack;
        return [Node.Position];
    }

    /// <summary>The next attack id from the bag, which holds each of <see cref="listAttackActions"/> once a pass.</summary>
    public int GetRandomAction() => tmpAttackActions.Draw(listAttackActions);

    /// <summary>One step along the course: the hold while play is held, the early attacks, the turn and the move.</summary>
    public void OnUpdateMoveOnPath(float pathProcessPercent, Vector2 point)
    {
        if (!Game.isActionIngame || !isMoving)
        {
            waitRoutine?.Stop();
            waitRoutine = Run(WaitToResume());
            tweener?.Pause();
        }
        if (
            currentActionId == (int)EAttackAction.BodyShurikenBullet
            && pathProcessPercent >= ShurikenAt
            && !isProcessShuriken
        )
        {
            isProcessShuriken = true;
            OnShurikenAction?.Invoke(isShurikenLeftSide);
        }
        if (currentActionId == (int)EAttackAction.EyeLaser && pathProcessPercent >= EyeLaserAt && !isProcessEyeLaser)
        {
            isProcessEyeLaser = true;
            OnEyeLaserAction?.Invoke();
        }
        var head = Node.Position;
        Rot.Angle = MathF.Atan2(point.Y - head.Y, point.X - head.X) * (180 / MathF.PI) + 90;
        Node.Position = point;
    }

    private IEnumerator<Wait> WaitToResume()
    {
        yield return Wait.Until(() => isMoving && Game.State == GameState.InGame);
        tweener?.Resume();
    }

    /// <summary>The end of a course: the head holds and its attack's state is entered.</summary>
    public void OnCompleted()
    {
        ResumeMoveHead(false);
        if (currentActionId is >= 0 and <= (int)EAttackAction.MoveNoAttack)
            HandleBossAction(currentActionId);
        else
            FinishAttackState();
    }

    /// <summary>Every segment moves after the piece ahead of it, which has already moved this frame.</summary>
    public void MoveFollowHead()
    {
        int last = listBossParts.Count - 1;
        for (int i = 1; i <= last; i++)
        {
            var ahead = listBossParts[i - 1];
            var segment = listBossParts[i];
            float t = Vector2.Distance(segment.Node.Position, ahead.Node.Position) / speedFollow;
            segment.Node.Position = Maths.Lerp(
                segment.Node.Position,
                ahead.Node.Position,
                Math.Clamp(Math.Min(t, MaxFollow), 0, 1)
            );
            var turn = RotOf(segment);
            turn.Angle = Maths.LerpAngle(turn.Angle, RotOf(ahead).Angle, i == last ? 1 : Math.Clamp(t, 0, 1));
        }
    }

    public void ResumeMoveHead(bool isMove)
    {
        isMoving = isMove;
        if (isMove)
            tweener?.Resume();
        else
            tweener?.Pause();
    }

    public void HandleBossAction(int nextAction)
    {
        isAttacking = true;
        _fsm.ChangeToStateId(nextAction);
    }

    /// <summary>An attack has ended: the next one is drawn and its course starts, unless the dragon is dead.</summary>
    public void FinishAttackState()
    {
        currentActionId = -1;
        isAttacking = false;
        MoveHead(false);
    }

    /// <summary>
    /// Starts an attack now if play runs and the dragon is shown; otherwise keeps it for the moment play resumes, so
    /// that an attack that came due in the step after play was held still comes, and ends its turn.
    /// </summary>
    public void StartAttack(Component action, Action start)
    {
        if (Game.isActionIngame && action.Node.ActiveInHierarchy)
        {
            pendingAttack = null;
            start();
        }
        else
            pendingAttack = () => StartAttack(action, start);
    }

    public void OnResumeIngame(EventStartIngameState gameEvent)
    {
        if (isDie)
            return;
        if (pendingAttack is { } pending)
        {
            pendingAttack = null;
            pending();
        }
        if (isAttacking)
            return;
        if (currentActionId < 0)
        {
            if (tweener is { IsDone: false } running)
                running.Kill(complete: true);
        }
        else
            ResumeMoveHead(true);
    }

    public override void Move(Vector2 dir)
    {
        if (isMoving && currentActionId >= 0)
            MoveFollowHead();
    }

    // The course moves the head; the physics step adds nothing.
    public override void FixUpdateEnemy() { }

    public override void UpdateEnemy(Vector2 dir)
    {
        base.UpdateEnemy(dir);
        _fsm.UpdateState();
    }

    // Its courses take it off the screen and back: it is never taken away for leaving it.
    public override void CheckEnemyOutScreen() { }

    public List<BigBossZone11Part> GetAllGunPart() => _bodyGunParts;

    /// <summary>
    /// The death: the course stops, every segment and every decoy in sight bursts, and the head pays and is counted
    /// before the level looks for victory. The wreck goes back to its pool 2.5 s of real time later.
    /// </summary>
    public override void Die()
    {
        if (isDie)
            return;
        isMoving = false;
        tweener?.Pause();
        tweener?.Kill();
        tweener = null;
        pendingAttack = null;
        for (int i = 1; i < listBossParts.Count; i++)
            (listBossParts[i] as BigBossZone11Part)?.DieAndHide();
        foreach (var clone in listFakeParts)
        {
            if (clone.Node.ActiveSelf)
                clone.DieAndHide();
        }
        foreach (var decoy in listFakeDragons)
        {
            if (decoy.Node.ActiveSelf)
                decoy.DieAndHide();
        }
        ShakeCamera();
        DieAsBoss();
        Run(RemoveLater());
    }

    private IEnumerator<Wait> RemoveLater()
    {
        yield return Wait.RealSeconds(RemoveDelay);
        RemoveWreck();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        tweener?.Kill();
        tweener = null;
        isMoving = false;
        if (onResume is not null)
            EventManager.Instance.RemoveListener(onResume);
    }

    void IValidated.Validate(ContentCheck check)
    {
        check.Require(moveSpeed >= 0, "the dragon needs its speed", nameof(moveSpeed));
        check.Require(listGuns.Count == 0, "the dragon has no gun parts: only its head takes harm", nameof(listGuns));
        check.Require(
            totalPartNum >= 5,
            "the dragon needs its head, arm, a body, a gun segment and its tail",
            nameof(totalPartNum)
        );
        check.Require(
            prfArm is not null && prfBody is not null && prfBodyGun is not null && prfTail is not null,
            "the dragon needs its four segment templates",
            nameof(prfArm)
        );
        foreach (var (name, set) in PathSets())
            check.Require(set.HasPath, "every attack needs a course with points", name);
        foreach (int id in Enum.GetValues<EAttackAction>().Select(id => (int)id))
            check.Require(_fsm.StateOf(id) is not null, $"the dragon's machine has no state {id}", nameof(_fsm));
        check.Require(
            _bulletController is { listWave.Count: >= HeadShotCount },
            $"the head needs {HeadShotCount} shots",
            nameof(_bulletController)
        );
        check.Require(
            _explosion.objExploDie is not null,
            "the dragon needs its death explosion",
            nameof(dataExplosion)
        );
    }

    private IEnumerable<(string, DragonPathSet)> PathSets() =>
        [
            (nameof(pathSkill_MoveStart), pathSkill_MoveStart),
            (nameof(pathSkill_BodyHomingRocket), pathSkill_BodyHomingRocket),
            (nameof(pathSkill_BodyRandomBullet), pathSkill_BodyRandomBullet),
            (nameof(pathSkill_BodyShurikenBullet), pathSkill_BodyShurikenBullet),
            (nameof(pathSkill_EyeLaser), pathSkill_EyeLaser),
            (nameof(pathSkill_HeadSliceWave), pathSkill_HeadSliceWave),
            (nameof(pathSkill_MoveNoAttack), pathSkill_MoveNoAttack),
        ];
}
