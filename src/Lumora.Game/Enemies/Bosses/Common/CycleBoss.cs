namespace Lumora.Game.Enemies.Bosses.Common;

/// <summary>
/// A boss that fights in turns: it roams, waits <see cref="TIME_DELAY_RANDOM_ATTACK"/>, draws its next attack from a
/// bag and switches its state machine to that attack's state, whose action calls <see cref="ChangeStateAttack"/> when
/// it is over. State 0 is the entry (a <see cref="CycleMoveStart"/>), which starts the first turn on arrival.
/// </summary>
/// <remarks>
/// A boss lists its attack ids in <see cref="listAttackActions"/> from its constructor, draws its roaming targets in
/// <see cref="GetTargetMove"/> and poses its animator for each id in <see cref="PlayAnimationAction"/>. Turns stop
/// while the game is out of play (a pause, a revive) and start again when play resumes.
/// </remarks>
public abstract class CycleBoss : BossShip
{
    /// <summary>Seconds of real time between the death and the wreck's return to its pool.</summary>
    public const float RemoveDelay = 2.5f;

    /// <summary>The entry in state 0 and an attack in each state of an attack id.</summary>
    public required FSMBoss FsmBoss;

    /// <summary>Seconds of roaming before each attack.</summary>
    [Range(0, 10)]
    public float TIME_DELAY_RANDOM_ATTACK = 1;

    /// <summary>The shot set that the attacks fire by index.</summary>
    public MultiBulletController? bulletController;

    public Animator? animator;

    /// <summary>The body's own collider, opened once every part has fallen.</summary>
    public Collider? boxBody;

    /// <summary>The attack ids in a fixed order, filled by the boss's constructor.</summary>
    public List<int> listAttackActions { get; } = [];

    public AttackBag tmpAttackActions { get; } = new();

    public MoveLineAction moveController { get; } = new();

    public Vector2 targetMove { get; set; }

    /// <summary>Roaming is on: the boss wanders from one random target to the next.</summary>
    public bool isMoveRandom { get; set; }

    /// <summary>The running attack holds the boss still.</summary>
    public bool isStopMoving { get; set; }

    /// <summary>The entry has ended.</summary>
    public bool isAppearDone { get; set; }

    /// <summary>A turn runs: the delay before an attack, or the attack.</summary>
    public bool isAttacking { get; protected set; }

    /// <summary>The attack id drawn last; -1 before the first.</summary>
    public int currentAttack { get; private set; } = -1;

    private Routine? coroutineChangeState;
    private EventDelegate<EventStartIngameState>? onResume;
    private Action? onCompletedMove;

    /// <summary>Units a second of the roaming.</summary>
    protected virtual float RoamSpeed => 1;

    public override void InitInfor(InfoWave? infoWave)
    {
        isAppearDone = false;
        isAttacking = false;
        currentAttack = -1;
        coroutineChangeState?.Stop();
        tmpAttackActions.Clear();
        base.InitInfor(infoWave);
        ResetAnimation();
        FsmBoss.Init(this);
        FsmBoss.StartState(0);
        PlayAnimationAction(0);
        isMoveRandom = false;
        targetMove = GetTargetMove();
        moveController.SetupBeforMove();
        bulletController?.InitBullet(this, false);
        BattleShip.SetEnabled(boxBody, false);
        ActiveCollider(false);
        ActiveDamageCollider(false);
        EventManager.Instance.AddListener(onResume ??= OnResumeIngame);
    }

    public override void UpdateEnemy(Vector2 dir)
    {
        base.UpdateEnemy(dir);
        FsmBoss.UpdateState();
        Move();
    }

    // Roaming is a frame step of UpdateEnemy; the physics step adds nothing.
    public override void FixUpdateEnemy() { }

    /// <summary>The roaming step, towards <see cref="targetMove"/> at <see cref="RoamSpeed"/>.</summary>
    public override void Move()
    {
        if (isMoveRandom && !isStopMoving)
            moveController.MoveToTargetWithSpeed(Node, targetMove, RoamSpeed, onCompletedMove ??= OnCompletedMove);
    }

    public void OnCompletedMove()
    {
        targetMove = GetTargetMove();
        moveController.SetupBeforMove();
    }

    /// <summary>Where the roaming goes next.</summary>
    public abstract Vector2 GetTargetMove();

    /// <summary>Poses the animator for an attack id, 0 being the roaming pose; it sets <see cref="isStopMoving"/>.</summary>
    public abstract void PlayAnimationAction(int state);

    /// <summary>Puts the animator back in the roaming pose before each new pose.</summary>
    public virtual void ResetAnimation() { }

    /// <summary>
    /// Ends the entry or an attack, and starts the next turn if the boss is alive, in play and shown; otherwise the
    /// cycle halts until play resumes.
    /// </summary>
    public void ChangeStateAttack()
    {
        if (!isDie && Game.isActionIngame && Node.ActiveInHierarchy)
        {
            coroutineChangeState?.Stop();
            coroutineChangeState = Run(IEChangeStateAttack());
        }
        else
            isAttacking = false;
    }

    /// <summary>One turn: roam through the delay, then draw and start the attack.</summary>
    protected virtual IEnumerator<Wait> IEChangeStateAttack()
    {
        isAttacking = true;
        PlayAnimationAction(0);
        isMoveRandom = true;
        yield return Wait.Seconds(TIME_DELAY_RANDOM_ATTACK);
        int id = GetRandomActions();
        currentAttack = id;
        PlayAnimationAction(id);
        FsmBoss.ChangeToStateId(id);
    }

    public virtual int GetRandomActions() => tmpAttackActions.Draw(listAttackActions);

    /// <summary>The entry is over: the parts open, roaming starts and so does the first turn.</summary>
    public void EndAppear()
    {
        ChangeStateAttack();
        moveController.SetupBeforMove();
        isMoveRandom = true;
        ActiveDamageCollider(true);
        isAppearDone = true;
        EndEntry();
    }

    /// <summary>Switches the hit colliders of every part, standing or fallen.</summary>
    public virtual void ActiveDamageCollider(bool isActive)
    {
        foreach (var part in listGuns)
            part.ActiveBoxCollider(isActive);
    }

    public override void UpdateListGun(PartEnemy gun)
    {
        base.UpdateListGun(gun);
        if (isDie)
            return;
        OnPartDestroyed(gun);
        if (countGuns <= 0)
            BattleShip.SetEnabled(boxBody, true);
    }

    /// <summary>What the fall of a part shows, after it has left the standing ones.</summary>
    protected virtual void OnPartDestroyed(PartEnemy gun) { }

    public void OnResumeIngame(EventStartIngameState gameEvent)
    {
        if (!isDie && isAppearDone && !isAttacking)
            ChangeStateAttack();
    }

    /// <summary>
    /// Pays and counts the kill before the level looks for victory; the wreck burns on screen and goes back to its
    /// pool <see cref="RemoveDelay"/> seconds of real time later.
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

    protected override void OnDisable()
    {
        base.OnDisable();
        if (onResume is not null)
            EventManager.Instance.RemoveListener(onResume);
    }
}
