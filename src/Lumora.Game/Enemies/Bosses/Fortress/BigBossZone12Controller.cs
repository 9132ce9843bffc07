using Lumora.Game.Bullets.Hostile;
using Lumora.Game.Bullets.Shots;
using Lumora.Game.Bullets.Splines;
using Lumora.Game.Enemies.Bosses.Common;

namespace Lumora.Game.Enemies.Bosses.Fortress;

/// <summary>
/// The star fortress of the Dark Nebula, the campaign's last boss: a dark hull with four satellites that carry most of
/// its weapons. It never roams: before each attack it flies a path of that attack's set, and the attack starts where
/// the path ends. Its body's attacks run in <see cref="_fsm"/>, its satellites' in <see cref="_fsmSatellite"/>; once the
/// last satellite has fallen, the satellites' attacks give way to the body's shrinking circles and splitting bullets.
/// </summary>
public sealed partial class BigBossZone12Controller : BossShip, IValidated
{
    /// <summary>The attacks, which are also the state ids of the two machines.</summary>
    public enum EAttackAction
    {
        None = -1,
        MoveStart = 0,
        MatrixBullet = 1,
        LowerGunBullet = 2,
        SatelliteDropBombing = 3,
        SatelliteCoupledLaser = 4,
        SatelliteGunBullet = 5,
        ShrinkCircle = 6,
        AutoSplitBullet = 7,
    }

    /// <summary>The shots of the body's shot set, by their place.</summary>
    public const int MatrixShot = 0;
    public const int FirstLowerGunShot = 1;
    public const int LowerGunShots = 4;

    /// <summary>The body's machine: the entry (0), the matrix (1), the lower guns (2), the circles (6), the splits (7).</summary>
    public required FSMBoss _fsm;

    /// <summary>The satellites' machine: the bombing (3), the coupled lasers (4), the satellite guns (5).</summary>
    public required FSMBoss _fsmSatellite;

    /// <summary>The body's shot set: the matrix fan, then the four lower guns.</summary>
    public required MultiBulletController _bulletController;

    public Animator? _animator;

    public required BBZ12SatelliteManager _satelliteManager;

    // World units within which a path's first point counts as where the fortress is.
    private const float SamePlace = 0.05f;

    /// <summary>The path set of each state, 0 to 7 in this order.</summary>
    public required PathList pathSkill_MoveStart;
    public required PathList pathSkill_MaxtrixBullet;
    public required PathList pathSkill_LowerGunBullet;
    public required PathList pathSkill_SatelliteDropBombing;
    public required PathList pathSkill_SatelliteCoupledLaser;
    public required PathList pathSkill_SatelliteGunBullet;
    public required PathList pathSkill_ShrinkCircle;
    public required PathList pathSkill_AutoSplitBullet;

    /// <summary>Seconds between the end of an attack and the next path.</summary>
    [Range(0, 10)]
    public float TIME_DELAY_RANDOM_ATTACK = 1;

    /// <summary>Seconds from one blast to the next of the long death, over the satellites and the hull.</summary>
    [Range(0, 1, AboveMin = true)]
    public float deathBlastGap = 0.28f;

    /// <summary>The attack whose path is flown or whose state runs; <see cref="EAttackAction.None"/> between attacks.</summary>
    public EAttackAction currentAction { get; private set; } = EAttackAction.None;

    public Dictionary<int, PathList> dicMappingPathSkill { get; } = [];

    /// <summary>The path being flown.</summary>
    public List<Vector2> nodePoints { get; private set; } = [];

    /// <summary>The running path flight.</summary>
    public Tween? tweener { get; private set; }

    public bool isSatelliteAllDie { get; private set; }

    /// <summary>The attack bag: the ids not yet drawn in this pass.</summary>
    public List<int> tmpAttackActions { get; } = [];

    public IReadOnlyList<int> skillBodyBasic { get; } = [2, 1];
    public IReadOnlyList<int> skillSatellite { get; } = [3, 4, 5];
    public IReadOnlyList<int> skillBodyAdvance { get; } = [6, 7];

    /// <summary>The attack reached at a path's end while play was held, which starts as play comes back.</summary>
    public EAttackAction pendingAction { get; private set; } = EAttackAction.None;

    public DataExplosion _explosion => dataExplosion;

    private Routine? routineMoveAndAttack;
    private Routine? routineWaitResume;
    private Routine? routineWaitStart;

    protected override void OnCreate()
    {
        base.OnCreate();
        PathList[] sets =
        [
            pathSkill_MoveStart,
            pathSkill_MaxtrixBullet,
            pathSkill_LowerGunBullet,
            pathSkill_SatelliteDropBombing,
            pathSkill_SatelliteCoupledLaser,
            pathSkill_SatelliteGunBullet,
            pathSkill_ShrinkCircle,
            pathSkill_AutoSplitBullet,
        ];
        for (int i = 0; i < sets.Length; i++)
            dicMappingPathSkill[i] = sets[i];
    }

    public override void InitInfor(InfoWave? infoWave)
    {
        KillFlight();
        routineMoveAndAttack = null;
        routineWaitResume = null;
        routineWaitStart = null;
        currentAction = EAttackAction.None;
        pendingAction = EAttackAction.None;
        isSatelliteAllDie = false;
        tmpAttackActions.Clear();
        base.InitInfor(infoWave);
        if (rotationEnemy is { } turn)
        {
            turn.KillTweens();
            turn.LocalAngle = 0;
        }
        _bulletController.InitBullet(this, false);
        SetupAppearDone(false);
        _fsm.Init(this);
        _fsmSatellite.Init(this);
        _satelliteManager.Init(this);
        MoveAndAttack(true);
    }

    // It does not drift: its paths are its only movement.
    public override void Move(Vector2 dir) { }

    public override void FixUpdateEnemy() { }

    /// <summary>Neither the satellites nor the body parts fire on their own; the attacks fire them.</summary>
    public override void Shoot() { }

    public override void UpdateEnemy(Vector2 dir)
    {
        base.UpdateEnemy(dir);
        _fsm.UpdateState();
        _fsmSatellite.UpdateState();
    }

    /// <summary>Opens or shuts the hit colliders of every part, standing or fallen.</summary>
    public void SetupAppearDone(bool isDone)
    {
        foreach (var part in listGuns)
            part.ActiveBoxCollider(isDone && !part.isDie);
        if (isDone)
            EndEntry();
    }

    /// <summary>An attack, or the entry, is over: after the attack delay the next path is flown.</summary>
    public void FinishAttackState()
    {
        currentAction = EAttackAction.None;
        routineMoveAndAttack?.Stop();
        routineMoveAndAttack = Node.ActiveInHierarchy ? Run(IEMoveAndAttack(false)) : null;
    }

    public IEnumerator<Wait> IEMoveAndAttack(bool isMoveStart)
    {
        yield return Wait.Seconds(TIME_DELAY_RANDOM_ATTACK);
        if (!isDie)
            MoveAndAttack(isMoveStart);
    }

    /// <summary>Flies one path of the drawn attack's set at the boss's speed, whatever its length.</summary>
    public void MoveAndAttack(bool isMoveStart)
    {
        nodePoints = [.. GetRandomMovePathSet(isMoveStart)];
        // A flight leaves from where the fortress is, so that it never jumps to the start of its path.
        if (Vector2.Distance(nodePoints[0], Node.Position) > SamePlace)
            nodePoints.Insert(0, Node.Position);
        // The curve both measures the flight and places the fortress along it; it is left to the collector with the
        // flight, since each flight starts from a point of its own.
        var path = new CurvedPath(nodePoints);
        float duration = path.Length / Math.Max(moveSpeed, 0.01f);
        KillFlight();
        tweener = Tween
            .Value(0, 1, duration, f => OnUpdateMoveOnPath(f, path.PointAt(f)))
            .Ease(Ease.Linear)
            .OnComplete(OnCompleted);
    }

    /// <summary>A path of the drawn attack's set; the entry's set for the entry.</summary>
    public List<Vector2> GetRandomMovePathSet(bool isMoveStart)
    {
        int key = isMoveStart ? 0 : GetRandomAction();
        while (true)
        {
            if (dicMappingPathSkill.TryGetValue(key, out var set) && set.listPath.Count > 0)
            {
                var entry = set.listPath[Dice.Range(0, set.listPath.Count)];
                if (entry.listPos.Count >= 2)
                {
                    currentAction = (EAttackAction)key;
                    return entry.listPos;
                }
            }
            key = GetRandomAction();
        }
    }

    public void OnUpdateMoveOnPath(float pathProcessPercent, Vector2 point)
    {
        Node.Position = point;
        if (Game.isActionIngame && !isDie)
            return;
        tweener?.Pause();
        if (routineWaitResume is null || routineWaitResume.IsDone)
            routineWaitResume = Run(IEWaitingResumeIngame());
    }

    /// <summary>Holds the flight until play is back; a dead boss's flight stays held.</summary>
    public IEnumerator<Wait> IEWaitingResumeIngame()
    {
        yield return Wait.Until(() => Game.State == GameState.InGame && Game.isActionIngame);
        if (!isDie)
            tweener?.Resume();
    }

    /// <summary>The path's end: the drawn attack starts here, in the machine that holds it.</summary>
    public void OnCompleted()
    {
        if (isDie)
            return;
        if (currentAction < 0)
        {
            FinishAttackState();
            return;
        }
        // A path that ends in the step in which play stops holds its attack until play is back.
        if (!Game.isActionIngame)
        {
            pendingAction = currentAction;
            routineWaitStart?.Stop();
            routineWaitStart = Run(IEStartWhenResumed());
            return;
        }
        StartAction(currentAction);
    }

    private IEnumerator<Wait> IEStartWhenResumed()
    {
        yield return Wait.Until(() => Game.State == GameState.InGame && Game.isActionIngame);
        var action = pendingAction;
        pendingAction = EAttackAction.None;
        if (!isDie && action >= 0)
            StartAction(action);
    }

    /// <summary>Starts an attack in the machine that holds it.</summary>
    public void StartAction(EAttackAction action)
    {
        currentAction = action;
        if (
            action
            is EAttackAction.SatelliteDropBombing
                or EAttackAction.SatelliteCoupledLaser
                or EAttackAction.SatelliteGunBullet
        )
            _fsmSatellite.ChangeToStateId((int)action);
        else
            _fsm.ChangeToStateId((int)action);
    }

    /// <summary>The next attack: a pass is 1 to 5 while a satellite lives, and 1, 2, 6, 7 once all have fallen.</summary>
    public int GetRandomAction()
    {
        if (tmpAttackActions.Count == 0)
            tmpAttackActions.AddRange(UpdateSkillList());
        int index = Dice.Range(0, tmpAttackActions.Count);
        int id = tmpAttackActions[index];
        tmpAttackActions.RemoveAt(index);
        return id;
    }

    public List<int> UpdateSkillList() => [.. skillBodyBasic, .. isSatelliteAllDie ? skillBodyAdvance : skillSatellite];

    public override void UpdateListGun(PartEnemy gun)
    {
        base.UpdateListGun(gun);
        if (isDie)
            return;
        Game.poolController.SpawnFXExloision(gun.Node.Position, TypeEffectExploision.EffectE_xploision_Enemy_Sky3);
        ShakeCamera();
        isSatelliteAllDie = _satelliteManager.listSatellites.TrueForAll(satellite => satellite.isDie);
        if (isSatelliteAllDie)
            tmpAttackActions.RemoveAll(skillSatellite.Contains);
    }

    /// <summary>Turns the body back to its rest, a step of smoothing or a tween of 0.2 s.</summary>
    public void LookAtBottom(bool isLerpRotate, float lerpSpeed)
    {
        if (rotationEnemy is not { } turn)
            return;
        if (isLerpRotate)
            turn.Angle = Maths.LerpAngle(turn.Angle, 0, Clock.Delta * lerpSpeed);
        else
            turn.TweenAngle(NearestRest(turn.Angle), 0.2f).Ease(Ease.Linear);
    }

    // The rest as seen from the angle, so that the tween takes the short way round.
    private static float NearestRest(float angle) => angle > 180 ? 360 : 0;

    /// <summary>The shots' heading from the node to the aircraft.</summary>
    public float GetAngleToShip(Node trans) => PyxUtil.Heading(PlayerSide.AimPoint - trans.Position);

    /// <summary>
    /// Pays and counts the kill first; then the fortress burns apart over its satellites and hull, and its wreck goes
    /// back to its pool after the finish.
    /// </summary>
    public override void Die()
    {
        if (isDie)
            return;
        tweener?.Pause();
        routineMoveAndAttack?.Stop();
        routineWaitStart?.Stop();
        ShakeCamera();
        DieAsBoss();
        Run(LongDeath());
    }

    private IEnumerator<Wait> LongDeath()
    {
        var pool = Game.poolController;
        foreach (var part in listGuns)
        {
            pool.SpawnFXExloision(part.Node.Position, TypeEffectExploision.EffectE_xploision_Enemy_Sky3);
            ShakeCamera();
            yield return Wait.RealSeconds(deathBlastGap);
        }
        pool.SpawnFXExloision(Node.Position, TypeEffectExploision.EffectE_xploision_Enemy_Sky3);
        ShakeCamera();
        yield return Wait.RealSeconds(Math.Max(CycleBoss.RemoveDelay - deathBlastGap * listGuns.Count, 0.2f));
        RemoveWreck();
    }

    private void KillFlight()
    {
        tweener?.Kill();
        tweener = null;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // A flight outlives nothing: the pool takes the fortress back still.
        KillFlight();
    }

    void IValidated.Validate(ContentCheck check)
    {
        foreach (int id in (int[])[0, 1, 2, 6, 7])
            check.Require(_fsm.StateOf(id) is not null, $"the body's machine has no state {id}", nameof(_fsm));
        foreach (int id in (int[])[3, 4, 5])
            check.Require(
                _fsmSatellite.StateOf(id) is not null,
                $"the satellites' machine has no state {id}",
                nameof(_fsmSatellite)
            );
        check.Require(
            _satelliteManager.listSatellites.Count == 4,
            "the fortress has four satellites",
            nameof(_satelliteManager)
        );
        check.Require(
            _satelliteManager.listSatellites.All(listGuns.Contains),
            "every satellite is one of the parts",
            nameof(listGuns)
        );
        foreach (var pos in Enum.GetValues<BBZ12SatellitePart.ESatellitePartPos>())
            check.Require(
                _satelliteManager.listSatellites.Count(s => s.partPos == pos) == 1,
                $"one satellite sits at {pos}",
                nameof(_satelliteManager)
            );
        var waves = _bulletController.listWave;
        check.Require(
            waves.Count == 5,
            "the body's shot set is the matrix fan and four lower guns",
            nameof(_bulletController)
        );
        if (waves.Count == 5)
        {
            check.Require(waves[0] is PyxSpreadNwayShot, "shot 0 is the matrix fan", nameof(_bulletController));
            check.Require(
                waves.Skip(1).All(w => w is WaveBulletEnemyBase9),
                "shots 1 to 4 are the lower guns' rows",
                nameof(_bulletController)
            );
        }
        foreach (var satellite in _satelliteManager.listSatellites)
        {
            var shots = (satellite.bulletController as MultiBulletController)?.listWave;
            check.Require(
                shots is { Count: 3 } && shots[0] is WaveBulletEnemyBase9,
                $"satellite {satellite.Node.Name} has the bombs, the gun and the aimed shot",
                nameof(_satelliteManager)
            );
        }
    }
}
