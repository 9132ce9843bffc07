using Lumora.Game.Bullets.Hostile.Bosses;
using Lumora.Game.Bullets.Shots;

namespace Lumora.Game.Enemies.Bosses.BigBoss4;

/// <summary>
/// Big boss 4: a spinning machine with four hand guns. It scrolls in with the map and assembles itself, then roams
/// while its hands fire on their own timers and its body picks one attack at a time by weighted chance: a fan of
/// homing rockets, an aimed fan, a ten-second laser spin or a sword dive. The body takes no damage until all four
/// hands are destroyed; the loss of the last starts a laser spin and shifts the weights.
/// </summary>
public sealed partial class BigBoss4Controller : BossShip, ISwordOwner
{
    // World units, in 2D, within which a roaming destination is reached.
    private const float RoamReached = 0.5f;

    /// <summary>
    /// Seconds from the end of its assembly to its body's coming alive and to its first attack, and from a life's start
    /// to its idle body's showing.
    /// </summary>
    [Range(0, 10)]
    public float activeBodyDelay = 0.3f;

    [Range(0, 10)]
    public float startAttackDelay = 0.55f;

    [Range(0, 10)]
    public float spawnBodyDelay = 0.5f;

    /// <summary>
    /// World units from the middle of the wheel that its docked blades reach, with the aircraft's own half-width.
    /// </summary>
    [Range(0, 12.8)]
    public float ramReach = 2.5f;

    /// <summary>Seconds from its death to the last shake and its going.</summary>
    [Range(0, 30)]
    public float deathSeconds = 2.5f;

    public enum StateMove
    {
        MoveAppear,
        MoveRandom,
        MoveDownPlayer,
        MoveBack,
        None,
    }

    public enum StateAttack
    {
        None = -1,
        Rocket,
        Bullet,
        Laze,
        Sword,
    }

    public Animator? animator;

    /// <summary>The body's own damage collider, on once the hands are gone.</summary>
    public Collider? colBoss;

    /// <summary>The assembled body, and the pieces shown while it assembles.</summary>
    public Node? bodyBoss;
    public Node? idleSpawnBody;
    public Node? body_FX;
    public List<Node> lasers_Fx = [];
    public List<Node> handChild_Fx = [];

    /// <summary>The beams' damage colliders, each with a beam damager.</summary>
    public List<Collider> colliderLaze = [];

    /// <summary>The body's damager while it dives.</summary>
    public LaserBoss? damagerPer_Body;

    /// <summary>The gun of the aimed fan, whose bullets turn back towards the body.</summary>
    public BulletController? controller_StateAttackBullet;

    public StateMove stateMove { get; private set; }
    public StateAttack stateAttack { get; private set; } = StateAttack.None;

    /// <summary>The hands hold their fire while it is set.</summary>
    public bool isAppearing { get; set; }
    public bool isStartTakeDamage { get; private set; }
    public bool isStopMove { get; private set; }
    public bool isShooting { get; private set; }
    public bool isShootLaserInFirstTime { get; private set; }
    public bool isAttackSwordGCADone { get; set; }
    public bool isAttackSword_GCD { get; private set; }
    public Vector2 destinationMove { get; private set; }
    public float tmpTimeShotBody { get; private set; }
    public float timerShootLaze { get; private set; }

    /// <summary>The attacks started, by kind, for whoever follows the fight.</summary>
    public int[] Started { get; } = new int[4];

    private readonly FSMBigBoss4Controller fsm = new();
    private PyxNwayShot? bullet_StateAttackBullet;
    private Vector2 halfCenter;
    private Vector2 remberPosBeforeDown;
    private Vector2 finishPlace;

    protected override void OnCreate()
    {
        base.OnCreate();
        fsm.InitFSM(this);
        finishPlace = dataExplosion.objExploDieFinish?.LocalPosition ?? Vector2.Zero;
    }

    // A flying sword's touch reaches the wheel as well, as any collider's does below its body, and the wheel would ram
    // the aircraft from afar at every re-arm. The sword deals its own hit; the wheel rams only what its blades reach.
    protected override void OnContactEnter(Collider other)
    {
        bool isFar = Vector2.Distance(other.Node.Position, Node.Position) > ramReach;
        if (isFar && other.Node.Tag is Tags.Player or Tags.PlayerSupport)
            return;
        base.OnContactEnter(other);
    }

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        halfCenter = new(0, PlayArea.Top / 2);
        fsm.Start(BigBoss4State.Appear);
        ResetInfo();
        SetUpRegionPercent();
        body_FX?.SetActive(false);
        if (controller_StateAttackBullet is not null)
        {
            controller_StateAttackBullet.InitBullet(this);
            controller_StateAttackBullet.bullet.SetDamage(damageBullet_Body);
            bullet_StateAttackBullet = controller_StateAttackBullet.bullet as PyxNwayShot;
            if (bullet_StateAttackBullet is not null)
                bullet_StateAttackBullet.isTurnTarget = true;
        }
        stateMove = StateMove.MoveAppear;
        foreach (var laser in colliderLaze)
        {
            if (laser.Node.Get<LaserBoss>() is { } beam)
                beam.m_atk = damageLaser_Body;
        }
        if (damagerPer_Body is not null)
            damagerPer_Body.m_atk = damageSwordDownToPlayer_Body;
        ActiveBoxGun(false);
        RandomStateAttack(true);
        if (animator is not null)
            animator.Enabled = false;
        CallAfter(spawnBodyDelay, () => idleSpawnBody?.SetActive(true));
    }

    private void ResetInfo()
    {
        isAppearing = true;
        isStartTakeDamage = isStopMove = isShooting = isShootLaserInFirstTime = isAttackSwordGCADone = false;
        isAttackSword_GCD = false;
        stateMove = StateMove.MoveAppear;
        (tmpTimeShotBody, timerShootLaze) = (0, 0);
        stateAttack = StateAttack.None;
        countGuns = listGuns.Count;
        BattleShip.SetEnabled(colBoss, false);
        foreach (var laser in colliderLaze)
            laser.Enabled = false;
        bodyBoss?.SetActive(false);
        idleSpawnBody?.SetActive(false);
        if (body_FX is not null)
        {
            body_FX.SetActive(false);
            body_FX.LocalScale = Vector2.One;
        }
        foreach (var fx in lasers_Fx.Concat(handChild_Fx))
            fx.SetActive(false);
        if (dataExplosion.objExploDieFinish is { } finish)
        {
            finish.SetParent(Node, keepWorldPose: false);
            finish.LocalPosition = finishPlace;
        }
        if (damagerPer_Body is not null)
            damagerPer_Body.Node.SetActive(false);
        if (animator is not null)
        {
            animator.Enabled = false;
            for (int layer = 0; layer < 5; layer++)
                animator.SetWeight(layer, layer == 0 ? 1 : 0);
            animator.SetFlag("IsSwordAttack", false);
            animator.SetFlag("IsSwordAttack_GCD", false);
            animator.SetNumber("SpeedSpin", 1);
        }
    }

    public override void UpdateEnemy(Vector2 dir)
    {
        base.UpdateEnemy(dir);
        fsm.Update();
    }

    public override void Move(Vector2 dir)
    {
        if (isStopMove)
            return;
        switch (stateMove)
        {
            case StateMove.MoveAppear:
                if (Node.Position.Y >= halfCenter.Y)
                {
                    Node.Position += new Vector2(0, -Game.mapController.moveSpeed * Clock.Delta);
                    return;
                }
                bodyBoss?.SetActive(true);
                CallAfter(activeBodyDelay, ActiveBody);
                CallAfter(startAttackDelay, AppearStartAttack);
                stateMove = StateMove.None;
                EndEntry();
                break;
            case StateMove.MoveRandom:
                if (Vector2.Distance(Node.Position, destinationMove) < RoamReached)
                    destinationMove = GetPositionRandom();
                Node.Position = Steps.Toward(Node.Position, destinationMove, moveSpeed * Clock.Delta);
                break;
            case StateMove.MoveDownPlayer:
            case StateMove.MoveBack:
                Node.Position = Steps.Toward(Node.Position, destinationMove, speedMoveDownAttack * Clock.Delta);
                destinationMove = new(
                    Math.Clamp(destinationMove.X, ScreenPoint.X(0.15f), ScreenPoint.X(0.85f)),
                    Math.Clamp(destinationMove.Y, ScreenPoint.Y(0.15f), ScreenPoint.Y(0.85f))
                );
                if (stateMove == StateMove.MoveBack && Vector2.Distance(Node.Position, destinationMove) < RoamReached)
                {
                    stateMove = StateMove.MoveRandom;
                    destinationMove = GetPositionRandom();
                    ShootBodyState_Sword_GCD_End();
                }
                break;
        }
    }

    /// <summary>A roaming point of the upper screen.</summary>
    public static Vector2 GetPositionRandom() =>
        new(Dice.Range(0.5f * PlayArea.Left, 0.8f * PlayArea.Right), Dice.Range(0, 0.8f * PlayArea.Top));

    // The assembled body appears and the animation takes over.
    private void ActiveBody()
    {
        if (isDie)
            return;
        if (animator is not null)
            animator.Enabled = true;
        idleSpawnBody?.SetActive(false);
        bodyBoss?.SetActive(true);
    }

    private void AppearStartAttack()
    {
        if (isDie)
            return;
        stateMove = StateMove.MoveRandom;
        destinationMove = GetPositionRandom();
        animator?.SetWeight(2, 1);
        animator?.SetWeight(1, 1);
        isStartTakeDamage = true;
        body_FX?.SetActive(true);
    }

    public override void UpdateListGun(PartEnemy gun)
    {
        base.UpdateListGun(gun);
        if (countGuns > 0 || isDie)
            return;
        BattleShip.SetEnabled(colBoss, true);
        ActiveCollider(true);
    }

    public override void FXExploision() { }

    public override void Die()
    {
        if (isDie)
            return;
        isStopMove = true;
        DieAsBoss();
        dataExplosion.objExploDieFinish?.SetParent(null);
        Run(ShakeAndGo());
    }

    private IEnumerator<Wait> ShakeAndGo()
    {
        yield return Wait.Seconds(deathSeconds);
        ShakeCamera();
        if (Game.listEnemy.Contains(this))
            Game.RemoveEnemy(this, true);
        StopRoutines();
    }
}
