namespace Lumora.Game.Enemies.Bosses.BigBoss5;

/// <summary>
/// An ember pod of big boss 5. It owns three of the boss's creeps and is joined to its neighbours by two magma
/// conduits; it fires nothing on its own timer, only the warned rocket that the boss orders. At its death it lets its
/// creeps go, tears its conduits and leaves the body, and its socket smoulders in its place.
/// </summary>
public sealed class PartBigBoss5 : PartEnemy
{
    // Seconds of real time between two turns of the warning, and how fast it turns: almost at once.
    private const float WarningStep = 0.01f;
    private const float WarningTurnRate = 500;

    // Where the conduits' ends and a dead pod are put out of sight.
    private static readonly Vector2 ConduitAway = new(10000, 10000);
    private static readonly Vector2 FarAway = new(-1000, -1000);

    public enum StateMove
    {
        Defend,
        DownToPlayer,
        MoveBack,
        None,
    }

    /// <summary>The conduits to the neighbours, each a line between its two children.</summary>
    public Node? connectPart_1;
    public Node? connectPart_2;

    /// <summary>The pod's own hit box, beside <see cref="EnemyController.col"/>.</summary>
    public Collider? collider;

    /// <summary>Seconds that the rocket is announced, its damage in percent of the aircraft's hull, and its speed.</summary>
    [Range(0, 30)]
    public float timeWarning = 1.5f;

    [Range(0, 100)]
    public float damageRocketI1 = 10;

    [Range(0, 50)]
    public float speed_I1 = 10;

    /// <summary>The mark that points at the aircraft while the rocket is announced.</summary>
    public Node? objWarning;

    public BulletController? controllerRocketI1;

    /// <summary>When above 0, each of its creeps gets this share of its hit points.</summary>
    [Range(0, 10)]
    public float ratioHpCreep;

    public BigBoss5Controller? boss { get; private set; }

    /// <summary>Its creeps, three of the boss's, given to it by the boss's set-up.</summary>
    public List<GreepBigBoss5> myCreeps { get; } = [];

    /// <summary>The rockets that it has fired, for whoever follows the fight.</summary>
    public int RocketsFired { get; private set; }

    private readonly EventShakingCamera shakingCamera = new();
    private Vector2 rememberPosConnect_1_1;
    private Vector2 rememberPosConnect_1_2;
    private Vector2 rememberPosConnect_2_1;
    private Vector2 rememberPosConnect_2_2;

    protected override void OnCreate()
    {
        base.OnCreate();
        (rememberPosConnect_1_1, rememberPosConnect_1_2) = Ends(connectPart_1);
        (rememberPosConnect_2_1, rememberPosConnect_2_2) = Ends(connectPart_2);
    }

    private static (Vector2, Vector2) Ends(Node? conduit) =>
        conduit is { Children.Count: >= 2 }
            ? (conduit.Children[0].LocalPosition, conduit.Children[1].LocalPosition)
            : (Vector2.Zero, Vector2.Zero);

    public override void InitPartEnemy(EnemyController owner)
    {
        // The last death took the pod off the body; it comes back to its place, and the animation has it again.
        Node.Get<Joint>()?.HandBack();
        base.InitPartEnemy(owner);
        boss = owner as BigBoss5Controller;
        isRotation = false;
        objWarning?.SetActive(false);
        RocketsFired = 0;
        if (controllerRocketI1 is not null)
        {
            controllerRocketI1.InitBullet(this);
            controllerRocketI1.bullet.SetDamage(damageRocketI1);
            controllerRocketI1.bullet.m_bulletSpeed = speed_I1;
        }
        ActiveConnectOtherPart(true);
        ActiveBox(false);
    }

    /// <summary>Switches both of its colliders; the boss opens them as its entry ends.</summary>
    public void ActiveBox(bool isActive)
    {
        BattleShip.SetEnabled(collider, isActive);
        BattleShip.SetEnabled(col, isActive);
    }

    public override void ActiveBoxCollider(bool isActive) => ActiveBox(isActive);

    /// <summary>Puts the conduits' ends at their places, or out of sight.</summary>
    public void ActiveConnectOtherPart(bool isActive)
    {
        Place(connectPart_1, isActive, rememberPosConnect_1_1, rememberPosConnect_1_2);
        Place(connectPart_2, isActive, rememberPosConnect_2_1, rememberPosConnect_2_2);
    }

    private static void Place(Node? conduit, bool isActive, Vector2 first, Vector2 second)
    {
        if (conduit is not { Children.Count: >= 2 })
            return;
        conduit.Children[0].LocalPosition = isActive ? first : ConduitAway;
        conduit.Children[1].LocalPosition = isActive ? second : ConduitAway;
    }

    /// <summary>The pod fires only when its boss orders.</summary>
    public override void Shoot() { }

    /// <summary>Announces a rocket at the aircraft, and fires it once the warning ends, if the pod still stands.</summary>
    public void ShootBulletI1()
    {
        if (boss is null)
            return;
        boss.isPartAttacking = true;
        objWarning?.SetActive(true);
        Run(Helper.StartThread(AimWarning, () => !boss.isPartAttacking || isDie, null, WarningStep));
        Run(FireAfterWarning());
    }

    private void AimWarning()
    {
        if (Game.shipController is { } ship)
            RotationWarningFollowTarget(ship.Node.Position);
    }

    private IEnumerator<Wait> FireAfterWarning()
    {
        yield return Wait.Seconds(timeWarning);
        if (isDie || boss is null)
            yield break;
        boss.isPartAttacking = false;
        objWarning?.SetActive(false);
        controllerRocketI1?.Shoot();
        RocketsFired++;
    }

    /// <summary>Turns the warning, almost at once, to point at the target; a target at the origin points it down.</summary>
    public void RotationWarningFollowTarget(Vector2 target)
    {
        if (objWarning is null)
            return;
        float angle = target == Vector2.Zero ? 0 : (target - objWarning.Position).Angle + 90;
        objWarning.Angle = Maths.LerpAngle(objWarning.Angle, angle, MathF.Min(WarningTurnRate * Clock.Delta, 1));
    }

    /// <summary>Takes hits whatever the state of play, and at its death takes its share off the boss.</summary>
    public override void HP(float atk, bool isDamagePerSecond = false, Node? obj = null)
    {
        if (hp <= 0 || !AdmitSource(isDamagePerSecond, obj))
            return;
        hp -= atk;
        hitFlash?.Flash();
        ShowBar(true);
        if (hp > 0)
        {
            SetFill(hp / hpMax, 0);
            return;
        }
        FXExploision();
        isDie = true;
        SetBreakBattle(true);
        battleShipEnemy?.UpdateListGun(this);
        SetFill(0, 0);
        ShowBar(false);
        PlaySoundDestroy();
        Die();
    }

    /// <summary>Tears its conduits, lets its creeps go, and leaves the body; the boss opens once none is left.</summary>
    public override void Die()
    {
        isDie = true;
        ActiveConnectOtherPart(false);
        ActiveBox(false);
        objWarning?.SetActive(false);
        foreach (var creep in myCreeps)
            boss?.RemoveCreep(creep);
        EventManager.Instance.Raise(shakingCamera);
        Game.poolController.SpawnFXExloision(Node.Position, TypeEffectExploision.EffectE_xploision_Enemy_Sky3);
        Node.Get<Joint>()?.TakeOver();
        Node.Position = FarAway;
        boss?.PartDie();
    }
}
