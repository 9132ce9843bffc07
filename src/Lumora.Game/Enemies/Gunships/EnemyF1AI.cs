using Lumora.Game.Bullets.Hostile;

namespace Lumora.Game.Enemies.Gunships;

/// <summary>
/// The roaming gunship. It descends into the upper screen, then glides from point to point and between glides
/// makes one of three attacks: twin swinging fans at the aircraft, a gathering volley, or a braking spray.
/// </summary>
public class EnemyF1AI : EnemyMoveStraight, IValidated
{
    /// <summary>Shots 0 and 1 are the swinging fans, fired together; 2 and 3 the other attacks.</summary>
    public required MultiBulletController bulletController;

    /// <summary>Its idle motion, which starts once it has come down.</summary>
    public Animator? anim;

    /// <summary>The collider that continuous damage meets.</summary>
    public Collider? boxDPS;

    /// <summary>It comes down to this height in so many seconds.</summary>
    [Range(-6.4, 6.4)]
    public float entryHeight = 2;

    [Range(0, 30)]
    public float entrySeconds = 4;

    /// <summary>
    /// Its points keep this far from the sides and lie in this band of heights, a new one at least the shift to the
    /// side of the last; it glides to one with this smoothing time, in seconds.
    /// </summary>
    [Range(0, 3.6)]
    public float sideMargin = 0.6f;

    [Range(0, 7.2)]
    public float leastShift = 2;

    [Range(-6.4, 6.4)]
    public float posYMin = 2;

    [Range(-6.4, 6.4)]
    public float posYMax = 5;

    [Range(0, 10, AboveMin = true)]
    public float smoothTime = 0.2f;

    /// <summary>
    /// Seconds between its two swinging fans, and of its rests after the gathering volley and the spray.
    /// </summary>
    [Range(0, 10)]
    public float timeDelayShoot = 0.2f;

    [Range(0, 20)]
    public float timeRestGather = 1;

    [Range(0, 20)]
    public float timeRestSpray = 2;

    public FSMEnemyF1 fsmController { get; private set; } = null!;

    public void Validate(ContentCheck check) =>
        check.Require(
            bulletController.listWave.Count == 4
                && bulletController.listWave[0] is WaveBulletEnemyF1AI2
                && bulletController.listWave[1] is WaveBulletEnemyF1AI2,
            "the gunship needs four shots, the first two swinging fans that it aims",
            nameof(bulletController)
        );

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        Node.KillTweens();
        if (anim is not null)
            anim.Enabled = false;
        fsmController.ChangeState(FSMEnemyF1State.PrepareMove);
        ActiveBox(true);
    }

    public override void UpdateEnemy(Vector2 dir)
    {
        base.UpdateEnemy(dir);
        if (!isDie)
            fsmController.Update();
    }

    public void ActiveBox(bool isActive)
    {
        BattleShip.SetEnabled(boxDPS, isActive);
        BattleShip.SetEnabled(col, isActive);
    }

    public override void Die()
    {
        Node.KillTweens();
        base.Die();
    }

    public override void FXExploision()
    {
        ShakeCamera();
        Explode(TypeEffectExploision.EffectE_xploision_Enemy_Sky3);
    }

    // Its shots fly at their own speed: the enemy's is not known yet when the gun is bound.
    protected override void OnCreate()
    {
        base.OnCreate();
        fsmController = new FSMEnemyF1(this);
        bulletController.InitBullet(this);
    }
}
