namespace Lumora.Game.Enemies.Dashers;

/// <summary>
/// A dasher. It takes a spot near the top, rests a second and then, at random, dashes through the aircraft and away
/// untouchable, runs onto it and blows itself up, or turns and fires one aimed shot.
/// </summary>
public class EnemyL1_1 : EnemyMoveStraight
{
    public const string ANI_ATTACK = "attack";

    /// <summary>The gun of the shot attack.</summary>
    public required BulletController bullet;

    /// <summary>The body that strikes during the dash, which is on only then.</summary>
    public Collider? boxBullet;

    /// <summary>The body that takes hits, which is off during the dash and its return.</summary>
    public Collider? boxCollider;

    public Node? transformRotate;
    public Animator? animator;

    /// <summary>The share of the way that it turns each second.</summary>
    public float speedRotate = 8;

    public L1_Stage currentStageL1 { get; set; }
    public float rotationZ { get; private set; }

    /// <summary>It accepts damage: not while it dashes.</summary>
    public bool isLoseHp { get; set; }

    /// <summary>Seconds of the entry move and of each rest, and of the rest after its aimed shot.</summary>
    [Range(0, 10, AboveMin = true)]
    public float timeMoveStart = 1;

    [Range(0, 10)]
    public float timeIdle = 1;

    [Range(0, 10)]
    public float timeRecovery = 0.6f;

    /// <summary>The band of rest spots: between these distances below the top, and this far from the sides.</summary>
    [Range(0, 12.8)]
    public float offsetYtop = 1.5f;

    [Range(0, 12.8)]
    public float offsetYBottom = 4;

    [Range(0, 3.6)]
    public float offsetX = 2;

    public L1_1FsmController fsmController { get; } = new();

    protected override void OnCreate()
    {
        base.OnCreate();
        fsmController.InitFSM(this);
    }

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        Init();
    }

    public void Init()
    {
        fsmController.Start(EnemyL1_1State.Start);
        ShowBoxes(isAttacking: false);
        bullet.InitBullet(this);
    }

    public override void UpdateEnemy(Vector2 dir)
    {
        base.UpdateEnemy(dir);
        fsmController.Update();
    }

    public override void HP(float atk, bool isDamagePerSecond = false, Node? obj = null)
    {
        if (isLoseHp)
            base.HP(atk, isDamagePerSecond, obj);
    }

    /// <summary>Its blow: a share of the aircraft's full hit points, raised by the wave.</summary>
    public void MathAtkAttack()
    {
        atk = Manager.enemyConfig.ratioDamEnemyL * (PlayerSide.Aircraft?.maxHp ?? 0);
        if (infoWave is not null)
            atk += atk * infoWave.pathDamageBonus;
    }

    public int RandomStageL1() => Dice.Range(0, 3);

    /// <summary>A random rest spot near the top of the screen.</summary>
    public Vector2 FindDestination() =>
        new(
            Dice.Range(PlayArea.Left + offsetX, PlayArea.Right - offsetX),
            Dice.Range(PlayArea.Top - offsetYBottom, PlayArea.Top - offsetYtop)
        );

    public void TurnTowards(Vector2 target) =>
        rotationZ = EnemyMotion.RotationFollowTarget(transformRotate, Node.Position, target, speedRotate);

    /// <summary>The striking body during a dash, the body that takes hits otherwise.</summary>
    public void ShowBoxes(bool isAttacking)
    {
        if (boxBullet is not null)
            boxBullet.Enabled = isAttacking;
        if (boxCollider is not null)
            boxCollider.Enabled = !isAttacking;
    }

    public void DisableBox()
    {
        if (boxBullet is not null)
            boxBullet.Enabled = false;
        if (boxCollider is not null)
            boxCollider.Enabled = false;
    }

    public void AttackExploision() => Die();

    public override void Die()
    {
        FXExploision();
        ShakeCamera();
        base.Die();
    }

    public override void FXExploision() => Explode(TypeEffectExploision.EffectE_xploision_Enemy_Sky3);
}
