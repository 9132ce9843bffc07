namespace Lumora.Game.Enemies.Cloakers;

/// <summary>
/// A cloaker. It glides unseen and untouchable to a spot near the top, shows itself, warns, turns on the aircraft and
/// fires a salvo of rockets, then cloaks and hops elsewhere, for as long as it lives.
/// </summary>
public class EnemyInvisibleAI : EnemyMoveStraight
{
    public const string ANI_SHOOT = "shoot";
    public const string ANI_INVISIBLE_ON = "invisible_on";
    public const string ANI_INVISIBLE_OFF = "invisible_off";

    public Animator? animator;

    /// <summary>A second hit box, switched with <see cref="EnemyController.col"/>.</summary>
    public Collider? colEnemy;

    /// <summary>Shown while it aims, before a salvo.</summary>
    public Node? objWarning;

    /// <summary>The share of the way that it turns each second.</summary>
    public float speedRotate = 6;

    /// <summary>Shot 0 is the rocket of the salvo.</summary>
    public required MultiBulletController bulletController;

    /// <summary>The shimmer of the cloak, and where it plays.</summary>
    public Node? objEffInvisible;

    /// <summary>Seconds to settle at the end of a hop, and at the end of the glide in.</summary>
    [Range(0, 10, AboveMin = true)]
    public float timeMove = 1;

    [Range(0, 10, AboveMin = true)]
    public float timeMoveStart = 1;

    /// <summary>How far from the sides it glides in, and hops, in units.</summary>
    [Range(0, 3.6)]
    public float startMargin = 0.5f;

    [Range(0, 3.6)]
    public float hopMargin = 0.6f;

    /// <summary>Seconds that it shows itself before it warns, after the glide in and after a hop.</summary>
    [Range(0, 10)]
    public float waitAfterStart = 0.3f;

    [Range(0, 10)]
    public float waitAfterHop = 0.6f;

    /// <summary>Seconds that it aims before its salvo, and from the salvo's start to the next hop.</summary>
    [Range(0, 20)]
    public float timeFollow = 2;

    [Range(0, 20)]
    public float handOverSeconds = 2.3f;

    /// <summary>Shown only while it can be seen.</summary>
    public Node? objShadow;

    public float rotationZ { get; set; }
    public TypeBulletEnemyInvisible typeBullet { get; private set; }
    public Particles? effInvisible { get; private set; }
    public FsmEnemyInvisibleAI fsmController { get; } = new();

    // Only one change of state waits at a time: a new life cancels the last one's.
    private Routine? pendingChange;

    protected override void OnCreate()
    {
        base.OnCreate();
        fsmController.InitFSM(this);
    }

    protected override void OnEnable()
    {
        if (typeEnemy == TypeEnemy.I1_V2)
            EventManager.Instance.AddListener<EventMinibossI3Die>(OnFatherDie);
    }

    protected override void OnDisable()
    {
        if (typeEnemy == TypeEnemy.I1_V2)
            EventManager.Instance.RemoveListener<EventMinibossI3Die>(OnFatherDie);
    }

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        Init();
    }

    /// <summary>Starts a life: cloak hidden, machine at its entry, warning off, the gun ready.</summary>
    public void Init()
    {
        if (objEffInvisible is not null)
        {
            objEffInvisible.SetActive(false);
            effInvisible ??= objEffInvisible.Get<Particles>();
        }
        pendingChange?.Stop();
        fsmController.Start(InvisibleAIState.StartMove);
        objWarning?.SetActive(false);
        bulletController.InitBullet(this);
        typeBullet = TypeBulletEnemyInvisible.Rocket;
    }

    public override void Move(Vector2 dir) { }

    public override void UpdateEnemy(Vector2 dir)
    {
        base.UpdateEnemy(dir);
        fsmController.Update();
    }

    public void ActiveBoxCollider(bool isActive)
    {
        if (col is not null)
            col.Enabled = isActive;
        if (colEnemy is not null)
            colEnemy.Enabled = isActive;
    }

    public void ActiveEffInvisible(bool isActive, bool isActiveShadow) =>
        CloakShimmer.Switch(effInvisible, objEffInvisible, objShadow, isActive, isActiveShadow);

    /// <summary>Fires one shot of the gun, by index.</summary>
    public void Shoot(int typeShoot) => bulletController.Shoot(typeShoot);

    public void RandomBullet() => typeBullet = (TypeBulletEnemyInvisible)Dice.Range(0, 2);

    public override void Die()
    {
        ShakeCamera();
        Game.numberEnemyInvisibleInScene = Math.Max(0, Game.numberEnemyInvisibleInScene - 1);
        base.Die();
    }

    /// <summary>The mini-boss that brought it has fallen, and takes it along.</summary>
    public void OnFatherDie(EventMinibossI3Die gameEvent)
    {
        if (isDie)
            return;
        FXExploision();
        Die();
    }

    /// <summary>Fades out and stops taking hits.</summary>
    public void Cloak()
    {
        animator?.Trigger(ANI_INVISIBLE_ON);
        ActiveBoxCollider(false);
        ActiveEffInvisible(true, false);
    }

    /// <summary>Shows itself again; it can be hit once its attack begins.</summary>
    public void Uncloak()
    {
        animator?.Trigger(ANI_INVISIBLE_OFF);
        ActiveEffInvisible(true, true);
    }

    /// <summary>Changes state after some game time, unless the cloaker is switched off first.</summary>
    public void ChangeStateAfter(InvisibleAIState state, float seconds) =>
        pendingChange = Run(ChangeLater(state, seconds));

    public override void FXExploision() => Explode(TypeEffectExploision.EffectE_xploision_Enemy_Sky3);

    private IEnumerator<Wait> ChangeLater(InvisibleAIState state, float seconds)
    {
        yield return Wait.Seconds(seconds);
        fsmController.ChangeState(state);
    }
}
