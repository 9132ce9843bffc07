namespace Lumora.Game.Enemies.Bosses.TankZone9;

/// <summary>
/// The big boss of the Abandoned Mine: a siege tank with a body gun, two hand guns and a small head turret hidden in its
/// hull. Two machines drive it side by side, one for the body's attacks and one for the hands', each drawing from its
/// own bag, while the tank roams from one half of the screen to the other. Once the three visible parts are down it
/// drives to the centre, lets the head out and sinks away while the head fights on; the head's fall finishes it.
/// </summary>
public sealed class BigbossTankZone9 : BossShip
{
    // Units a second of the drive to the centre and of the sinking once the head is out; how far below the screen it
    // sinks.
    private const float CentreSpeed = 2;
    private const float SinkSpeed = 0.6f;
    private const float SinkDepth = 5;

    public const string TriggerStart = "start";
    public const string TriggerDead = "dead";

    // The animator layer of the treads, which stop as the tank gives up.
    private const int LayerTreads = 1;

    /// <summary>Seconds from its death to its wreck's going back to the pool.</summary>
    [Range(0, 30)]
    public float wreckSeconds = 3;

    /// <summary>The body's machine: 0 the entry, 1 to 4 its attacks, 6 its rest.</summary>
    public FSMBoss? fsmBodyBoss;

    /// <summary>The hands' machine: 0 to 2 their attacks, 4 their rest.</summary>
    public FSMBoss? fsmHandBoss;

    /// <summary>The tank's mover, shared by the entry and the roaming.</summary>
    public MoveLineAction moveLine { get; } = new();

    /// <summary>Roaming has begun, as the entry ends.</summary>
    public bool isStartMove { get; set; }

    /// <summary>Where the tank drives: a roaming point, the centre or its last point below the screen.</summary>
    public Vector2 target { get; set; }

    public BodyBoss? bodyBoss { get; set; }
    public HandBossAttack? handBossLeft { get; set; }
    public HandBossAttack? handBossRight { get; set; }
    public BossSmallController? headBoss { get; set; }

    /// <summary>The body's attacks, and those not yet drawn in this pass.</summary>
    public List<int> listState = [1, 2, 3, 4];
    public List<int> listTmpState = [1, 2, 3, 4];

    /// <summary>The hands' attacks, and those not yet drawn in this pass.</summary>
    public List<int> listStateHand = [0, 1, 2];
    public List<int> listTmpStateHand = [0, 1, 2];

    /// <summary>The bullets in flight that the tank steps itself.</summary>
    public List<BulletMoveRandom> listBulletsMoveRandom { get; } = [];
    public List<BulletMoveTarget> listBulletsMoveTarget { get; } = [];

    public required Template prefabBulletMoveRandom;
    public required Template prefabBulletMoveTarget;

    /// <summary>Muzzles of the body's single bullets, and of its cluster, of which only the first fires.</summary>
    public List<Node> listTransformGunBulletSingle = [];
    public List<Node> listTransformGunBulletCluster = [];

    /// <summary>The machine no longer draws attacks.</summary>
    public bool isStopChangeStateBody { get; set; }
    public bool isStopChangeStateHand { get; set; }

    /// <summary>Hears "start" and "dead", and weighs a layer for the body's fire and two for each hand's.</summary>
    public Animator? animatorController;

    [Range(0, 15)]
    public int indexLayerBody = 2;

    [Range(0, 15)]
    public int indexLayerGunLeft1 = 3;

    [Range(0, 15)]
    public int indexLayerGunLeft2 = 4;

    [Range(0, 15)]
    public int indexLayerGunRight1 = 5;

    [Range(0, 15)]
    public int indexLayerGunRight2 = 6;

    /// <summary>The head is out: the tank sinks slowly.</summary>
    public bool isHeadBossAttack { get; private set; }

    /// <summary>The tank is on its last move; an arrival does nothing more.</summary>
    public bool isBodyEnd { get; private set; }

    /// <summary>The pair of explosions of its death.</summary>
    public DataExplosion explosion => dataExplosion;

    // Where the head waits inside the hull, to take it back for the next life.
    private Node? headHome;
    private Vector2 headRest;

    protected override void OnCreate()
    {
        base.OnCreate();
        fsmBodyBoss?.Init(this);
        fsmHandBoss?.Init(this);
        if (listGuns.Count > 3)
            (headHome, headRest) = (listGuns[3].Node.Parent, listGuns[3].Node.LocalPosition);
    }

    public override void InitInfor(InfoWave? infoWave)
    {
        TakeHeadBack();
        ReleaseShots();
        // A tank from the pool starts its life anew, whatever its last one left: so the first roaming point is drawn
        // as for a fresh one.
        (isStopChangeStateBody, isStopChangeStateHand) = (false, false);
        (isHeadBossAttack, isBodyEnd) = (false, false);
        base.InitInfor(infoWave);
        // The hands rest until the entry ends, whatever attack their last life left them in.
        if (fsmHandBoss?.currentState is not null)
            fsmHandBoss.ChangeToStateId(4);
        fsmBodyBoss?.StartState(0);
        isStartMove = false;
        OnCompletedMove();
        bodyBoss = listGuns[0] as BodyBoss;
        handBossLeft = listGuns[1] as HandBossAttack;
        handBossRight = listGuns[2] as HandBossAttack;
        headBoss = listGuns[3] as BossSmallController;
        headBoss?.Node.SetActive(false);
        ActiveCollider(false);
        ActiveAllBox(false);
    }

    public override void UpdateEnemy(Vector2 dir)
    {
        MoveTank();
        DamagePerSecond();
        if (isCheckEnemyShoot())
            Shoot();
        fsmBodyBoss?.UpdateState();
        fsmHandBoss?.UpdateState();
        // An arriving bullet leaves its list in its own step.
        for (int i = 0; i < listBulletsMoveTarget.Count; i++)
        {
            var bullet = listBulletsMoveTarget[i];
            bullet.UpdateMove();
            if (i < listBulletsMoveTarget.Count && listBulletsMoveTarget[i] != bullet)
                i--;
        }
        for (int i = 0; i < listBulletsMoveRandom.Count; i++)
        {
            var bullet = listBulletsMoveRandom[i];
            bullet.UpdateMove();
            if (i < listBulletsMoveRandom.Count && listBulletsMoveRandom[i] != bullet)
                i--;
        }
    }

    /// <summary>One step of the roaming, slow once the head is out.</summary>
    public void MoveTank()
    {
        if (isStartMove)
            moveLine.MoveToTargetWithSpeed(Node, target, isHeadBossAttack ? SinkSpeed : moveSpeed, OnCompletedMove);
    }

    /// <summary>A roaming point on the other half of the screen; the centre line counts as the right half.</summary>
    public Vector2 GetDestination()
    {
        float x = Node.Position.X >= 0 ? Dice.Range(PlayArea.Left + 1, 0f) : Dice.Range(1f, PlayArea.Right - 1);
        return new(x, Dice.Range(3f, PlayArea.Top - 1.5f));
    }

    /// <summary>
    /// The mover has arrived: the next roaming leg while either machine attacks, else, at the centre, the head's
    /// release and the tank's last move.
    /// </summary>
    public void OnCompletedMove()
    {
        if (isBodyEnd)
            return;
        if (!isStopChangeStateBody || !isStopChangeStateHand)
        {
            target = GetDestination();
            moveLine.SetupBeforMove();
            return;
        }
        if (headBoss is { } head)
        {
            head.Node.SetActive(true);
            head.Node.SetParent(Node.Parent);
            head.fsm?.StartState(0);
        }
        animatorController?.Trigger(TriggerDead);
        animatorController?.SetWeight(LayerTreads, 0);
        isHeadBossAttack = true;
        target = new(0, PlayArea.Bottom - SinkDepth);
        moveLine.SetupBeforMove();
        isBodyEnd = true;
    }

    /// <summary>Opens or shuts every part, in list order.</summary>
    public void ActiveAllBox(bool isActive)
    {
        foreach (var part in listGuns)
            part.ActiveBoxCollider(isActive);
    }

    /// <summary>The entry is over: every part can be hit, and the fight's clock runs.</summary>
    public void EndTankEntry()
    {
        ActiveAllBox(true);
        EndEntry();
    }

    /// <summary>Draws the body's next attack from its bag, unless the body has stopped.</summary>
    public void ChangeRandomState()
    {
        if (!isStopChangeStateBody)
            Draw(listTmpState, listState, fsmBodyBoss);
    }

    /// <summary>Draws the hands' next attack from their bag, unless the hands have stopped.</summary>
    public void ChangeStateHandBoss()
    {
        if (!isStopChangeStateHand)
            Draw(listTmpStateHand, listStateHand, fsmHandBoss);
    }

    // A draw without putting back; the bag fills again only when a draw finds it empty.
    private static void Draw(List<int> bag, List<int> all, FSMBoss? machine)
    {
        if (bag.Count == 0)
            bag.AddRange(all);
        int id = bag[Dice.Range(0, bag.Count)];
        machine?.ChangeToStateId(id);
        bag.Remove(id);
    }

    /// <summary>Whether an attack that begins now fires: only while the level is in play.</summary>
    public bool IsShoot() => Game.isActionIngame;

    /// <summary>Sends a seeking bullet from the point: small ones break into one scattering bullet, large into three.</summary>
    public void ShootBulletMoveTarget(Vector2 from, bool isBulletSmall)
    {
        var bullet = Game.poolController.GetPoolBulletMoveTargetZ9(from, prefabBulletMoveTarget);
        bullet.Init(this);
        bullet.Setup(isBulletSmall);
        listBulletsMoveTarget.Add(bullet);
    }

    /// <summary>Gives every shot of a part's gun its damage, a share of the aircraft's full hit points in percent.</summary>
    public static void ArmShots(MultiBulletController? gun, float percent) =>
        gun?.listWave.ForEach(shot => shot.SetDamage(percent));

    /// <summary>Raises the layers of the hands that still stand.</summary>
    public void RaiseHandLayers()
    {
        if (handBossLeft is { isDie: false })
            SetLayers(1, indexLayerGunLeft1, indexLayerGunRight1);
        if (handBossRight is { isDie: false })
            SetLayers(1, indexLayerGunLeft2, indexLayerGunRight2);
    }

    /// <summary>Raises the layer pair of one hand.</summary>
    public void RaiseHandLayers(HandBossAttack hand)
    {
        if (hand == handBossLeft)
            SetLayers(1, indexLayerGunLeft1, indexLayerGunRight1);
        else
            SetLayers(1, indexLayerGunLeft2, indexLayerGunRight2);
    }

    public void LowerHandLayers() =>
        SetLayers(0, indexLayerGunLeft1, indexLayerGunRight1, indexLayerGunLeft2, indexLayerGunRight2);

    public void SetLayers(float weight, params ReadOnlySpan<int> layers)
    {
        if (animatorController is null)
            return;
        foreach (int layer in layers)
            animatorController.SetWeight(layer, weight);
    }

    /// <summary>
    /// A part has fallen. The body's fall stops the body's attacks; with only the hidden head left, both machines rest
    /// and the tank drives to the centre; the head's fall finishes the tank.
    /// </summary>
    public override void UpdateListGun(PartEnemy gun)
    {
        base.UpdateListGun(gun);
        if (isDie)
            return;
        if (countGuns == 1)
        {
            (isStopChangeStateBody, isStopChangeStateHand) = (true, true);
            fsmBodyBoss?.ChangeToStateId(6);
            fsmHandBoss?.ChangeToStateId(4);
            moveSpeed = CentreSpeed;
            target = Vector2.Zero;
            moveLine.SetupBeforMove();
        }
        if (bodyBoss is { isDie: true })
        {
            isStopChangeStateBody = true;
            fsmBodyBoss?.ChangeToStateId(6);
        }
        // The head was the last: the tank dies with it, whatever hit points the parts' shares left and whether or not
        // play is running, since nothing else can hurt it below the screen.
        if (countGuns <= 0)
        {
            hp = 0;
            FXExploision();
            Die();
        }
    }

    /// <summary>
    /// Blasts pass over the tank until its entry ends: a part destroyed before then would cut the entry short and
    /// leave the tank without its roaming, never to reach the centre.
    /// </summary>
    public override void CollisionBomb(float atk)
    {
        if (isEntryDone)
            base.CollisionBomb(atk);
    }

    // The death shows the explosion pair itself.
    public override void FXExploision() { }

    public override void Die()
    {
        if (isDie)
            return;
        DieAsBoss();
        ReleaseShots();
        Run(LeaveWreck());
    }

    private IEnumerator<Wait> LeaveWreck()
    {
        yield return Wait.Seconds(wreckSeconds);
        TakeHeadBack();
        RemoveWreck();
    }

    // The head goes back into the hull, hidden, as it was before its release.
    private void TakeHeadBack()
    {
        if (listGuns.Count <= 3 || listGuns[3].Node is not { } head || head.Parent == headHome)
            return;
        head.SetParent(headHome, keepWorldPose: false);
        head.LocalPosition = headRest;
        head.SetActive(false);
    }

    // The bullets that the tank steps vanish with it, as every hostile shot does at a boss's death.
    private void ReleaseShots()
    {
        foreach (var bullet in listBulletsMoveTarget)
            Game.poolController.DestroyBulletMoveTargetZ9(bullet);
        foreach (var bullet in listBulletsMoveRandom)
            Game.poolController.DestroyBulletMoveRandomZ9(bullet);
        listBulletsMoveTarget.Clear();
        listBulletsMoveRandom.Clear();
    }
}
