namespace Lumora.Game.Enemies.LaserPairs;

/// <summary>
/// A pod of the flying pair. It flies its pair's path behind or ahead of its partner; left alone, it leaves the path,
/// dives at the aircraft and blows up.
/// </summary>
public class PartEnemyL2_6 : EnemyMoveFollowPath, ILaserPod
{
    /// <summary>The share of the way that it turns each second.</summary>
    [Range(0, 100)]
    public float turnRate = 10;

    public Collider? colliderDamPerSecond;
    public Animator? animator;

    public EnemyL2_6? enemyController { get; private set; }

    /// <summary>In play: flying, diving or about to blow up.</summary>
    public bool isMove { get; private set; }

    /// <summary>It carries the shield.</summary>
    public bool isContainShield { get; set; }
    public Vector2 target { get; private set; }

    /// <summary>False while it dives.</summary>
    public bool isMoveCompleted { get; private set; } = true;
    public bool isAttack { get; private set; }
    public float time { get; private set; }
    public float timeDlay { get; private set; }
    public bool isMoveFollowPath { get; private set; }
    public float rotationZ { get; private set; }
    public Journey journey;

    public override void InitPath(Spline path, WrapMode wrapMode, float timeWait)
    {
        var mover = splineAnimator ??= Node.GetOrAdd<SplineAnimatorL2_6>();
        mover.spline = path;
        mover.speed = moveSpeed;
        mover.SetTimeWait(timeWait);
        mover.Init(wrapMode, rotationEnemy, true, TypeBattleBreak.None);
        isMove = isMoveFollowPath = true;
    }

    public void InitPartEnemy(ILaserPair enemy)
    {
        if (!Node.ActiveSelf)
            Node.SetActive(true);
        enemyController = (EnemyL2_6)enemy;
        hp = hpMax = enemy.hp;
        atk = enemy.LaserAttack(infoWave);
        timeDlay = 0;
        isMoveCompleted = true;
        isAttack = false;
        time = 0;
        ActiveBoxCollider(false);
    }

    public void Reset() => isContainShield = false;

    public void ActiveBoxCollider(bool isActive) => LaserPodSteps.SwitchHitBoxes(col, colliderDamPerSecond, isActive);

    public override void Move(Vector2 dir)
    {
        if (isMove && isMoveFollowPath)
            base.Move(dir);
    }

    public override void UpdateEnemy(Vector2 dir)
    {
        if (!isMove)
            return;
        Move(dir);
        rotationZ = EnemyMotion.RotationFollowTarget(
            rotationEnemy,
            Node.Position,
            isMoveCompleted ? Vector2.Zero : target,
            turnRate
        );
        MoveToPlayer();
        Attack();
    }

    /// <summary>Leaves the path where it is and dives at the aircraft's hull as it is now, after a delay.</summary>
    public void SetupMove()
    {
        target = EnemyMotion.AircraftBody ?? Node.Position;
        isMoveCompleted = false;
        isMoveFollowPath = false;
        journey.Start(Node.Position, target);
    }

    /// <summary>The end of its path: it leaves play, and is no longer driven or sent to dive.</summary>
    public void FinishPath()
    {
        isMove = false;
        enemyController?.CheckMoveOutScreen();
        Node.SetActive(false);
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
            Die();
        else
            SetFill(hp / hpMax, 0);
        DropItem();
    }

    public override void Die()
    {
        isMove = false;
        FXExploision();
        enemyController?.CheckDieAllEnemy();
        isContainShield = false;
        ShowBar(false);
        Node.SetActive(false);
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
        {
            // The dive has not begun: it starts from here when it does.
            journey.Start(Node.Position, target);
            return;
        }
        bool isEnded = journey.Step(config.speedMoveToPlayer, out var position);
        Node.Position = position;
        if (!isEnded)
            return;
        isMoveCompleted = true;
        isAttack = true;
        animator?.Trigger(PartEnemyL2_1.ANI_ATTACK);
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
