using Lumora.Game.Bullets.Shots;
using Lumora.Game.Enemies.Squads;

namespace Lumora.Game.Enemies.Bosses.BigBoss5;

/// <summary>
/// Big boss 5: a caldera fortress that leads a squad. Four ember pods guard its core, each owning three creeps that it
/// sends into changing formations in front of it. While the pods stand they call in squads, fire warned rockets while
/// a squad lives and dive onto the aircraft as one group once it is wiped out; the squad fires on the boss's order;
/// the core fires its own three attacks in turn, and once the pods are gone it also fades out of reach now and then.
/// </summary>
public sealed partial class BigBoss5Controller : EnemyLeaderSquard
{
    // World units within which a roaming destination is reached, in x and in y.
    private const float RoamReached = 0.5f;

    // Where the final explosion waits on the body, in world units.
    private static readonly Vector2 FinishPlace = new(2.14f, -3.46f);

    // Where the body and a dead pod are put out of sight.
    private static readonly Vector2 FarAway = new(-1000, -1000);

    public enum StateMove
    {
        MoveAppear,
        MoveRandom,
        None,
    }

    public enum StateAttack
    {
        AttackC1,
        AttackC,
        AttackSoundWave,
        Invisible,
        None,
    }

    /// <summary>The core's own hit collider, on only once the pods are gone and while it can be seen.</summary>
    public Collider? collider;

    /// <summary>Layers 0 and 1 keep it alive, 2 fades it, 3 plays the sound wave and 4 attack C.</summary>
    public Animator? animator;

    /// <summary>What is seen of the body, put out of sight as its death ends.</summary>
    public Node? bodyMainBoss;

    /// <summary>Holds the pods: on the body but for the dive.</summary>
    public Node? partParent;

    /// <summary>The core's glow, hidden with its first child while it is faded out.</summary>
    public Node? bodyEffect;

    public Node? soundWaveAttackEffect;
    public Node? attackCEffect;

    /// <summary>Seconds between two attacks of the pods, and between two ticks of the squad's volleys.</summary>
    [Range(0, 60, AboveMin = true)]
    public float timeDelayAttackPart = 5;

    [Range(0, 60, AboveMin = true)]
    public float timeDelayCreepAttack = 5;

    /// <summary>The chance, in percent, that a tick of the squad orders a volley.</summary>
    [Range(0, 100)]
    public float percentCreepAttack = 30;

    /// <summary>World units a second of the pods' dive and return, and seconds that they stay down.</summary>
    [Range(0, 100, AboveMin = true)]
    public float speedMoveDownAttack = 10;

    [Range(0, 60)]
    public float timeInPlayer = 3;

    /// <summary>Seconds from the end of one attack of the core to the start of the next.</summary>
    [Range(0, 60, AboveMin = true)]
    public float timeDelayAttackMainBoss = 5;

    /// <summary>The gun of attack C1, a random spray, and its speeds and damage (percent of the aircraft's hull).</summary>
    public BulletController? bulletController_C1;

    [Range(0, 50)]
    public float speedBulletC1_Min = 4;

    [Range(0, 50)]
    public float speedBulletC1_Max = 6;

    [Range(0, 100)]
    public float damageBulletC1 = 10;

    /// <summary>Attack C: how many rings it leaves, seconds apart, each growing and turning.</summary>
    [Range(0, 100)]
    public int numShootICInTurn = 5;

    [Range(0, 60)]
    public float spaceTimeShootC = 1;

    public Template? bulletCPrefab;

    [Range(0, 100)]
    public float damageBulletC = 10;

    /// <summary>Seconds that a ring grows, and degrees a second that it turns.</summary>
    [Range(0, 60, AboveMin = true)]
    public float timeScaleBulletC = 7;

    [Range(-3600, 3600)]
    public float speedRotationBulletC = 50;

    /// <summary>The gun of the sound wave, its bullets' speed and damage, and seconds between its volleys.</summary>
    public MultiBulletController? bulletControllerSoundWave;

    [Range(0, 50)]
    public float speedBulletSoundWave = 10;

    [Range(0, 100)]
    public float damagebulletSoundWave = 10;

    [Range(0, 60)]
    public float timeDelayTurnSoundWave = 1;

    /// <summary>Seconds that it stays faded out, seconds between two draws, and the chance of fading at each.</summary>
    [Range(0, 60)]
    public float durationInvisble = 3;

    [Range(0, 600, AboveMin = true)]
    public float timeDelayInvisble = 10;

    [Range(0, 100)]
    public float percenInvisible = 50;

    public StateMove stateMove { get; private set; } = StateMove.MoveAppear;
    public PartBigBoss5.StateMove stateMoveParts { get; private set; } = PartBigBoss5.StateMove.Defend;

    /// <summary>A warned volley of the pods, or their dive, is under way.</summary>
    public bool isPartAttacking { get; set; }
    public bool isMoveDownPlayer { get; private set; }
    public bool isMainBossAttacking { get; private set; }
    public bool isInvisibling { get; private set; }
    public Vector2 destinationMoveParts { get; private set; }
    public Vector2 posSpawnBulletC { get; private set; }
    public float tmpTimeAttackPart { get; private set; }
    public float tmpTimeCreepAttack { get; private set; }
    public float tmpTimeAttacMainBoss { get; private set; }
    public float tmpTimeInvisble { get; private set; }

    /// <summary>The attacks of the core started, by <see cref="StateAttack"/>, and the dives and volleys, for whoever follows the fight.</summary>
    public int[] Started { get; } = new int[4];
    public int Dives { get; private set; }
    public int Volleys { get; private set; }

    /// <summary>The pods, in their order of <see cref="BattleShip.listGuns"/>.</summary>
    public IEnumerable<PartBigBoss5> Parts => listGuns.OfType<PartBigBoss5>();

    private readonly EventShakingCamera shakingCamera = new();

    // Counts the lives, so that what a last life scheduled does nothing in this one.
    private int life;

    // Where the body is drawn on its root, put back for each life.
    private Vector2 bodyPlace;

    protected override void OnCreate()
    {
        base.OnCreate();
        bodyPlace = bodyMainBoss?.LocalPosition ?? Vector2.Zero;
    }

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        life++;
        ResetInfo();
        // A later life from the pool brings its whole squad again; creeps still out from the last fight on alone.
        if (creeps.Count > 0)
            ReclaimCreeps();
        SetUpSquard<GreepBigBoss5>(TypeEnemy.CreepBigBoss5);
        if (bulletController_C1 is not null)
        {
            bulletController_C1.InitBullet(this);
            bulletController_C1.bullet.SetDamage(damageBulletC1);
            if (bulletController_C1.bullet is PyxRandomShot random)
                (random.m_randomSpeedMin, random.m_randomSpeedMax) = (speedBulletC1_Min, speedBulletC1_Max);
        }
        posSpawnBulletC = ScreenPoint.At(0.5f, 0.25f);
        if (bulletControllerSoundWave is not null)
        {
            bulletControllerSoundWave.InitBullet(this);
            foreach (var shot in bulletControllerSoundWave.listWave)
            {
                shot.SetDamage(damagebulletSoundWave);
                shot.m_bulletSpeed = speedBulletSoundWave;
            }
        }
        stateMove = StateMove.MoveAppear;
    }

    private void ResetInfo()
    {
        numCreepLife = 0;
        isPartAttacking = isMoveDownPlayer = isMainBossAttacking = isInvisibling = false;
        isStopMove = false;
        BattleShip.SetEnabled(collider, false);
        stateMoveParts = PartBigBoss5.StateMove.Defend;
        AttachParts();
        (tmpTimeAttackPart, tmpTimeCreepAttack, tmpTimeAttacMainBoss, tmpTimeInvisble) = (0, 0, 0, 0);
        Array.Clear(Started);
        (Dives, Volleys) = (0, 0);
        if (animator is not null)
        {
            for (int layer = 0; layer < 5; layer++)
                animator.SetWeight(layer, layer < 2 ? 1 : 0);
            animator.SetFlag(OnInvisible, false);
            animator.SetFlag(OffInvisible, false);
        }
        dataExplosion.Init();
        if (dataExplosion.objExploDieFinish is { } finish)
        {
            finish.SetParent(Node, keepWorldPose: false);
            finish.LocalPosition = FinishPlace;
        }
        // The last death put the body out of sight.
        if (bodyMainBoss is not null)
            bodyMainBoss.LocalPosition = bodyPlace;
        soundWaveAttackEffect?.SetActive(false);
        attackCEffect?.SetActive(false);
        ActiveBodyEffect(true);
        BattleShip.SetEnabled(col, false);
        ActiveCollider(false);
    }

    /// <summary>Shows or hides the core's glow, and with it switches its main collider.</summary>
    public void ActiveBodyEffect(bool isActive)
    {
        if (bodyEffect is not null)
        {
            bodyEffect.SetActive(isActive);
            if (bodyEffect.Children.Count > 0)
                bodyEffect.Children[0].SetActive(isActive);
        }
        BattleShip.SetEnabled(col, isActive);
    }

    /// <summary>The core's attacks: C1 alone while pods stand.</summary>
    public override void SetUpStateAttack()
    {
        base.SetUpStateAttack();
        allAtateAttack.Add((int)StateAttack.AttackC1);
    }

    /// <summary>
    /// The squad's creeps, made once; for each life they are shared out again, three to a pod, with the pod's share of
    /// hit points and the pod as the place that they go back to.
    /// </summary>
    public override void SetUpSquard<T>(TypeEnemy typeCreep)
    {
        base.SetUpSquard<T>(typeCreep);
        if (creeps.Count > 0 && creeps[0].Node.Find("Body")?.Get<Sprite>() is { } body)
        {
            var size = body.Bounds.Size;
            (spaceEachElement_X, spaceEachElement_Y) = (size.X + 0.25f, size.Y + 0.25f);
        }
        var parts = listGuns;
        foreach (var part in Parts)
            part.myCreeps.Clear();
        for (int i = 0; i < creeps.Count; i++)
        {
            if (i / CreepsAPart >= parts.Count || parts[i / CreepsAPart] is not PartBigBoss5 part)
                continue;
            if (creeps[i] is not GreepBigBoss5 creep)
                continue;
            part.myCreeps.Add(creep);
            if (part.ratioHpCreep > 0)
                creep.SetHitPoints(part.ratioHpCreep * part.hp);
            SetPosSpawn(creep, part.Node);
        }
    }

    // A pod owns this many creeps.
    private const int CreepsAPart = 3;

    /// <summary>A pod has fallen: once none stands, the core can be hit.</summary>
    public void PartDie()
    {
        if (countGuns <= 0 && !isDie && !isInvisibling)
            BattleShip.SetEnabled(collider, true);
    }

    public override void Move(Vector2 dir)
    {
        if (stateMoveParts == PartBigBoss5.StateMove.MoveBack)
            MoveBackStep();
        else if (stateMoveParts == PartBigBoss5.StateMove.DownToPlayer)
            DiveStep();
        if (isStopMove)
            return;
        switch (stateMove)
        {
            case StateMove.MoveAppear:
                if (Node.Position.Y < halfCenter.Y)
                    EndAppear();
                else
                    Node.Position += new Vector2(0, -moveSpeed * Clock.Delta);
                break;
            case StateMove.MoveRandom:
                if (Steps.Within(Node.Position, destinationMove, RoamReached))
                    destinationMove = GetPositionRandom();
                Node.Position = Steps.Toward(Node.Position, destinationMove, moveSpeed * Clock.Delta);
                break;
        }
    }

    // The entry is over: the pods open, the first attacks are due at once, the body can be shot.
    private void EndAppear()
    {
        stateMove = StateMove.MoveRandom;
        destinationMove = Node.Position;
        foreach (var part in Parts)
            part.ActiveBox(true);
        tmpTimeAttackPart = timeDelayAttackPart;
        tmpTimeAttacMainBoss = timeDelayAttackMainBoss;
        EndEntry();
        BattleShip.SetEnabled(col, true);
        ActiveCollider(true);
    }

    /// <summary>In order: the pods, the pods' attack while one stands, the squad's volleys while it stands, the core.</summary>
    public override void Shoot()
    {
        if (!IsCanShoot())
            return;
        base.Shoot();
        if (countGuns > 0)
            AttackParts();
        if (CreepWasSquard)
            CreepShoot();
        MainBossAttack();
    }

    /// <summary>The boss spawns no pooled explosion of its own: its death plays its own.</summary>
    public override void FXExploision() { }

    public override void Die()
    {
        if (isDie)
            return;
        isStopMove = true;
        DetachCreeps();
        // A volley under way stops with the boss: a dead boss never attacks.
        bulletController_C1?.bullet.ForceStopShooting();
        bulletControllerSoundWave?.ForceStopShooting();
        DieAsBoss();
        BattleShip.SetEnabled(collider, false);
        // Pods out on a dive come home with the wreck, and their sockets with them.
        stateMoveParts = PartBigBoss5.StateMove.Defend;
        AttachParts();
        dataExplosion.objExploDieFinish?.SetParent(null);
        Run(FinishDeath());
    }

    private IEnumerator<Wait> FinishDeath()
    {
        yield return Wait.Seconds(DeathSeconds);
        EventManager.Instance.Raise(shakingCamera);
        if (bodyMainBoss is not null)
            bodyMainBoss.Position = FarAway;
        RemoveWreck();
        StopRoutines();
    }

    // Seconds from its death to its going.
    private const float DeathSeconds = 1.5f;
}
