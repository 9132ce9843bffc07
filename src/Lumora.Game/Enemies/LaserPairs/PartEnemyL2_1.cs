namespace Lumora.Game.Enemies.LaserPairs;

/// <summary>
/// A pod of a laser pair. Its body drives it; it carries the hit points that matter. Left alone by its partner it dives
/// at the aircraft and blows up there.
/// </summary>
public class PartEnemyL2_1 : EnemyController, ILaserPod
{
    public const string ANI_ATTACK = "attack";

    // Units: a dive ends this near its target.
    private const float DiveArrival = 0.3f;

    /// <summary>Units from where it dives to, past which a dive that missed ends.</summary>
    [Range(0, 100, AboveMin = true)]
    public float diveLimit = 20;

    /// <summary>A second hit box, switched with <see cref="EnemyController.col"/>.</summary>
    public Collider? colliderDamPerSecond;
    public Animator? animator;

    /// <summary>The share of the way that it turns each second.</summary>
    public float speedRotate = 8;

    public ILaserPair? enemyController { get; private set; }

    /// <summary>Sinks by itself, as the pods that take turns do.</summary>
    public bool isMoveStraight { get; set; }
    public Vector2 direction { get; private set; }
    public Vector2 target { get; private set; }

    /// <summary>False while it dives.</summary>
    public bool isMoveCompleted { get; private set; } = true;

    /// <summary>It has arrived and its blast is pending.</summary>
    public bool isAttack { get; private set; }

    /// <summary>Seconds since it arrived, and since the dive was ordered.</summary>
    public float time { get; private set; }
    public float timeDlay { get; private set; }
    public float rotationZ { get; private set; }

    public virtual void InitPartEnemy(ILaserPair enemy)
    {
        if (!Node.ActiveSelf)
            Node.SetActive(true);
        enemyController = enemy;
        hp = hpMax = enemy.hp;
        atk = enemy.LaserAttack(infoWave);
        (time, timeDlay) = (0, 0);
        isMoveCompleted = true;
        isAttack = false;
        ActiveBoxCollider(true);
    }

    public void ActiveBoxCollider(bool isActive) => LaserPodSteps.SwitchHitBoxes(col, colliderDamPerSecond, isActive);

    public override void UpdateEnemy(Vector2 dir)
    {
        rotationZ = EnemyMotion.RotationFollowTarget(
            rotationEnemy,
            Node.Position,
            isMoveCompleted ? Vector2.Zero : target,
            speedRotate
        );
        Move(dir);
        MoveToPlayer();
        Attack();
    }

    /// <summary>The dive: at the aircraft's hull as it is now, once the delay has passed.</summary>
    public void SetupMove()
    {
        target = EnemyMotion.AircraftBody ?? Node.Position;
        direction = (target - Node.Position).Normalized;
        isMoveCompleted = false;
    }

    public override void HP(float atk, bool isDamagePerSecond = false, Node? obj = null)
    {
        if (hp <= 0)
            return;
        if (!AdmitSource(isDamagePerSecond, obj))
            return;

        hp -= atk;
        hitFlash?.Flash();
        ShowBar(true);
        if (hp <= 0)
        {
            SetFill(0, 0);
            Die();
        }
        else
            SetFill(hp / hpMax, 0);
        DropItem();
    }

    /// <summary>Its own end, after its blast: the pair counts it gone.</summary>
    public override void Die()
    {
        FXExploision();
        enemyController?.CheckDieAllEnemy();
        Node.SetActive(false);
        ShowBar(false);
    }

    public override void FXExploision()
    {
        PlaySoundDestroy();
        ShakeCamera();
        Explode(TypeEffectExploision.EffectE_xploision_Enemy_Sky3);
    }

    private void MoveToPlayer()
    {
        if (isMoveCompleted)
            return;
        var config = Manager.enemyConfig;
        timeDlay += Clock.Delta;
        if (timeDlay < config.timeDelayMoveEnemyL)
            return;
        Node.Position += direction * (config.speedMoveToPlayer * Clock.Delta);
        float distance = Vector2.Distance(Node.Position, target);
        if (distance >= DiveArrival && distance <= diveLimit)
            return;
        isMoveCompleted = true;
        isAttack = true;
        animator?.Trigger(ANI_ATTACK);
    }

    private void Attack()
    {
        if (!isAttack)
            return;
        time += Clock.Delta;
        if (time < Manager.enemyConfig.timeIdleEnemyL)
            return;
        isAttack = false;
        LaserPodSteps.Blast(this);
    }
}
