namespace Lumora.Game.Enemies.Bombers;

/// <summary>
/// A hovering bomber. It glides into the upper screen, shows itself and then hops from point to point, firing one of
/// its two guns on its shot timer. Only destruction ends it, unless it is the kind that sinks down the screen.
/// </summary>
public class EnemyBombAI : EnemyMoveStraight
{
    public const string ANI_APPEAR = "appear";
    public const string ANI_ATTACK = "attack";

    public Animator? animator;

    /// <summary>The single gun.</summary>
    public required BulletController bulletController;

    /// <summary>The gun whose every shot fires together.</summary>
    public required MultiBulletController muiltBulletController;

    /// <summary>The share of the way that it turns each second.</summary>
    public float speedRotate = 6;

    /// <summary>Seconds of the smooth approach as it comes in, and of each hop.</summary>
    [Range(0, 10, AboveMin = true)]
    public float timeMoveStart = 0.5f;

    [Range(0, 10, AboveMin = true)]
    public float timeMove = 1;

    /// <summary>Seconds from showing itself to its first attack.</summary>
    [Range(0, 10)]
    public float waitBeforeAttack = 0.7f;

    /// <summary>
    /// How far from the sides it hops, and how fast the sinking kind sinks, in units and units a second.
    /// </summary>
    [Range(0, 3.6)]
    public float hopMargin = 0.6f;

    [Range(0, 20)]
    public float sinkSpeed = 1.2f;

    public float rotationZ { get; set; }

    /// <summary>Firing is allowed: the entry glide is over.</summary>
    public bool isStartShoot { get; set; }

    /// <summary>The last gun chosen: 0 the single gun, 1 the other.</summary>
    public int index { get; private set; }

    public FsmBombAIController fsmController { get; } = new();

    /// <summary>The kind that sinks down the screen instead of hopping.</summary>
    public bool isSinking => typeEnemy == TypeEnemy.O2;

    private Routine? pendingChange;

    protected override void OnCreate()
    {
        base.OnCreate();
        fsmController.InitFSM(this);
    }

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        Setup();
    }

    public void Setup()
    {
        pendingChange?.Stop();
        fsmController.Start(BombAIState.StartMove);
        if (rotationEnemy is not null)
            rotationEnemy.Angle = 0;
        bulletController.InitBullet(this);
        muiltBulletController.InitBullet(this);
        tmpTimeShot = 0;
        isStartShoot = false;
    }

    public override void Move(Vector2 dir) { }

    public override void UpdateEnemy(Vector2 dir)
    {
        base.UpdateEnemy(dir);
        fsmController.Update();
    }

    public override void Shoot()
    {
        if (!isStartShoot || isDie || !IsShotDue())
            return;
        index = Dice.Range(0, 2);
        if (index == 1)
        {
            foreach (var shot in muiltBulletController.listWave)
                shot.Shot();
        }
        else
            bulletController.Shoot();
    }

    public override void Die()
    {
        FXExploision();
        ShakeCamera();
        base.Die();
    }

    public override void FXExploision() => Explode(TypeEffectExploision.EffectE_xploision_Enemy_Sky3);

    /// <summary>Changes state after some game time, unless the bomber is switched off first.</summary>
    public void ChangeStateAfter(BombAIState state, float seconds) => pendingChange = Run(ChangeLater(state, seconds));

    private IEnumerator<Wait> ChangeLater(BombAIState state, float seconds)
    {
        yield return Wait.Seconds(seconds);
        fsmController.ChangeState(state);
    }
}
