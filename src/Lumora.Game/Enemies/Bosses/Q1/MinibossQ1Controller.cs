namespace Lumora.Game.Enemies.Bosses.Q1;

/// <summary>
/// Mini-boss Q1 of the Wild West: an armoured locomotive gun carriage with three hands and eight small guns. It glides
/// down to the middle of the screen, opens its parts and wanders the upper half while its attacks rotate: the first
/// hand's fan, the second hand's rocket rack, the third hand's splitting bullets, the small guns in turn. A part that
/// falls takes its attack out of the rotation; once the three hands are gone its lasers burn ten seconds in every
/// fifteen, and once every part is gone its hull opens and only the body gun is left.
/// </summary>
public sealed partial class MinibossQ1Controller : BossShip
{
    /// <summary>The animator's flags, each on while its attack runs.</summary>
    public const string AniGunShoot = "isGunShoot";
    public const string AniGunRocket = "isGunRocket";
    public const string AniLightShoot = "lightShoot";
    public const string AniLightShootGear = "lightShootGear";

    // The places of the parts in listGuns: the three hands, then the small guns to the end of the list.
    public const int IndexHand1 = 0;
    public const int IndexHand2 = 1;
    public const int IndexHand3 = 2;
    public const int IndexFirstGunSmall = 3;

    // Squared world units within which a move has arrived, and the inset of the wandering range from the screen's
    // sides and top.
    private const float Arrived = 0.15f;
    private const float WanderInset = 2;

    public List<LazeQ1> listLazeQ1 = [];

    /// <summary>Hears <see cref="AniGunShoot"/>, <see cref="AniGunRocket"/>, <see cref="AniLightShoot"/> and <see cref="AniLightShootGear"/>.</summary>
    public Animator? animatorController;

    /// <summary>Seconds of smoothing of every move.</summary>
    [Range(0, 30, AboveMin = true)]
    public float timeMove = 1.2f;

    /// <summary>The body gun: shot 0 the eight-way burst, the shots after it the gear wave.</summary>
    public required MultiBulletController bulletController;

    /// <summary>Where the third hand's splitting bullets leave.</summary>
    public List<Node> listTransPosShootHand3 = [];

    /// <summary>Damage of a launched splitting bullet and of a laser's touch, in percent of the aircraft's full hit points.</summary>
    [Range(0, 100)]
    public float dmgHand3 = 4;

    [Range(0, 100)]
    public float ratioDmgLaze = 8;

    /// <summary>Seconds that a laser burst lasts, and between two bursts.</summary>
    [Range(0, 60, AboveMin = true)]
    public float timeLive = 10;

    [Range(0, 60, AboveMin = true)]
    public float timeGunLaze = 5;

    /// <summary>Seconds that each attack lasts before the next: the hands', the body's, and between two small guns.</summary>
    [Range(0, 30)]
    public float timeHand1Attack = 5;

    [Range(0, 30)]
    public float timeHand2Attack = 4;

    [Range(0, 30)]
    public float timeHand3Attack = 4;

    [Range(0, 30)]
    public float timeBodyAttack = 4;

    [Range(0, 10, AboveMin = true)]
    public float timeShootGunSmall = 0.5f;

    /// <summary>Seconds from the death to the wreck's going back to its pool.</summary>
    [Range(0, 30)]
    public float deathSeconds = 2.5f;

    private Vector2 moveVelocity;

    public FsmMinibossQ1Controller fsmController { get; } = new();

    /// <summary>Set once the current move has arrived; the move then stands until it is cleared.</summary>
    public bool isMoveFinished { get; private set; }

    /// <summary>The squared distance left after the last move step, and the way to the target.</summary>
    public float distance { get; private set; }
    public Vector2 v3Distance { get; private set; }
    public Vector2 velocity => moveVelocity;

    /// <summary>Set once the entry has ended; the boss then wanders.</summary>
    public bool isStartMove { get; private set; }
    public Vector2 targetMove { get; private set; }

    /// <summary>Set once the three hands are down and the lasers have begun their cycle.</summary>
    public bool isGunLaze { get; private set; }

    /// <summary>Set while a laser burst is on.</summary>
    public bool isStartShootLaze { get; private set; }

    /// <summary>Seconds counted in the current laser phase.</summary>
    public float timeLaze { get; private set; }

    /// <summary>The attacks as they have started, for whoever follows the fight.</summary>
    public List<StateAttackQ1> startedAttacks { get; } = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        fsmController.InitFSM(this);
    }

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        (isStartMove, isMoveFinished, moveVelocity, targetMove) = (false, false, Vector2.Zero, Vector2.Zero);
        startedAttacks.Clear();
        fsmController.Start(StateAttackQ1.Move_Start);
        fsmController.bodyBossAttackAction.isShoot8Dir = false;
        bulletController.InitBullet(this, false);
        DisableLaze();
        AddIdTypeAttack();
        (isGunLaze, isStartShootLaze, timeLaze) = (false, false, 0);
        InitLaze();
    }

    public override void UpdateEnemy(Vector2 dir)
    {
        base.UpdateEnemy(dir);
        fsmController.Update();
        CheckLazeShoot();
    }

    /// <summary>Wanders from the end of its entry on: a glide to a random point, then to another.</summary>
    public override void Move(Vector2 dir)
    {
        if (isStartMove)
            MoveToTarget(Node, targetMove, timeMove, OnMoveFinished);
    }

    /// <summary>
    /// A critically damped glide of <paramref name="transform"/> toward <paramref name="target"/>, which calls
    /// <paramref name="onCompleted"/> once as it arrives and then stands until the move is cleared.
    /// </summary>
    public void MoveToTarget(Node transform, Vector2 target, float smoothTime, Action onCompleted)
    {
        if (isMoveFinished)
            return;
        transform.Position = Maths.SmoothDamp(transform.Position, target, ref moveVelocity, smoothTime, Clock.Delta);
        v3Distance = target - transform.Position;
        distance = v3Distance.LengthSquared();
        if (distance >= Arrived)
            return;
        isMoveFinished = true;
        onCompleted();
    }

    /// <summary>Lets the next move start.</summary>
    public void ClearMove() => isMoveFinished = false;

    public void OnMoveFinished()
    {
        targetMove = GetTargetMove();
        ClearMove();
    }

    /// <summary>A wandering point of the upper half, inside the screen's sides.</summary>
    public static Vector2 GetTargetMove() =>
        new(
            Dice.Range(PlayArea.Left + WanderInset, PlayArea.Right - WanderInset),
            Dice.Range(0, PlayArea.Top - WanderInset)
        );

    /// <summary>The entry has arrived: the first attack starts, the boss wanders and its parts can be hit.</summary>
    public void EndMoveStart()
    {
        ChangeState();
        targetMove = GetTargetMove();
        ClearMove();
        isStartMove = true;
        EndEntry();
    }

    /// <summary>Starts the next attack after some seconds of game time.</summary>
    public void ChangeStateAfter(float seconds) => Run(ChangeStateLater(seconds));

    private IEnumerator<Wait> ChangeStateLater(float seconds)
    {
        yield return Wait.Seconds(seconds);
        ChangeState();
    }

    // The explosion pair goes off in the death, which pays first.
    public override void FXExploision() { }

    /// <summary>
    /// Pays and counts its kill before the level tests for victory, ends its lasers and their cycle, and leaves the
    /// wreck for <see cref="deathSeconds"/>.
    /// </summary>
    public override void Die()
    {
        if (isDie)
            return;
        DieAsBoss();
        // A wreck starts no burst of its own.
        (isGunLaze, isStartShootLaze) = (false, false);
        LazeEnd();
        RemoveAfter(deathSeconds);
    }
}
