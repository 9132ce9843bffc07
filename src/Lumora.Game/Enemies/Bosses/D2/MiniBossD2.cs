namespace Lumora.Game.Enemies.Bosses.D2;

/// <summary>
/// Mini-boss D2 of the Haunted Moor: a gun-less hovering machine that rises into view from below the screen, roams
/// the upper half and plays its seven attacks in shuffled passes, <see cref="timeDelayShoot"/> seconds apart. Every
/// hit goes to its body once the entry has switched its colliders on.
/// </summary>
public sealed partial class MiniBossD2 : BossAttackSequen
{
    // Units, in x and in y, within which a roaming target is reached.
    private const float RoamReached = 0.5f;

    // The entry rises this many times faster than the boss roams.
    private const float RiseFactor = 5;

    // Seconds of the death: the big explosion, then the holy one, then the shake and the removal.
    private const float HolyExplosionDelay = 0.7f;
    private const float RemovalDelay = 0.75f;

    // Where the explosions sit on the boss at each set-up.
    private static readonly Vector2 bigExplosionPlace = new(-0.25f, 1.09f);
    private static readonly Vector2 holyExplosionPlace = new(2.66f, -3.28f);

    public enum StateMove
    {
        MoveAppear = 0,
        MoveRandom = 1,
        None = 2,
    }

    public enum StateAttack
    {
        TwoLaserAttack = 0,
        CircleBulletAttack = 1,
        RiceBulletAttack = 2,
        LightTrailAttack = 3,
        ShazamAttack = 4,
        BombLockDirection = 5,
        LaserHeadAttack = 6,
    }

    public StateMove stateMove { get; private set; }

    /// <summary>Just below the bottom edge, in the middle: where every life begins.</summary>
    public Vector2 posBotScreen { get; private set; }

    public Animator? animator;

    /// <summary>The body's hit box. Its node is the part of the body that turns for the head laser.</summary>
    public Collider? boxBody;

    /// <summary>Lets the lightning trail pull the boss after the aircraft.</summary>
    public bool followPlayer { get; private set; }

    /// <summary>Seconds from the end of one attack to the start of the next.</summary>
    [Range(0, 60)]
    public float timeDelayShoot = 3;

    public Node? bigExplosion_Fx;
    public Node? holyExplosion_Fx;

    /// <summary>The attacks started, by id, for whoever follows the fight.</summary>
    public int[] Started { get; } = new int[7];

    private readonly EventShakingCamera shakingCamera = new();

    // Counts the lives, so that a step timed in one life never runs in the next.
    private int life;

    protected override void OnCreate()
    {
        base.OnCreate();
        posBotScreen = Screen.ToUnits(new Vector2(MathF.Floor(Screen.Width / 2f), -3));
    }

    public override void SetUpStateAttack()
    {
        base.SetUpStateAttack();
        for (int id = 0; id <= (int)StateAttack.LaserHeadAttack; id++)
            allAtateAttack.Add(id);
    }

    public override void InitInfor(InfoWave? infoWave)
    {
        life++;
        base.InitInfor(infoWave);
        Node.Position = posBotScreen;
        ResetInfo();
        InitLasers();
        InitGuns();
    }

    /// <summary>Everything back to the start of a life: colliders off, attacks at rest, explosions in place.</summary>
    public void ResetInfo()
    {
        stateMove = StateMove.MoveAppear;
        ActiveCollider(false);
        isShooting = followPlayer = isStopMove = false;
        RestLasers();
        TidyBombs();
        RestGuns();
        tmpTimeShot = 0;
        Park(bigExplosion_Fx, bigExplosionPlace);
        Park(holyExplosion_Fx, holyExplosionPlace);
    }

    private void Park(Node? explosion, Vector2 place)
    {
        if (explosion is null)
            return;
        explosion.SetActive(false);
        explosion.SetParent(Node, keepWorldPose: false);
        explosion.LocalPosition = place;
    }

    // The body's box counts as the hull's second collider, so that the base switches both.
    public override void ActiveCollider(bool isActive)
    {
        base.ActiveCollider(isActive);
        SetEnabled(boxBody, isActive);
    }

    public override void Move(Vector2 dir)
    {
        if (isStopMove)
            return;
        switch (stateMove)
        {
            case StateMove.MoveAppear:
                if (Node.Position.Y <= halfCenter.Y)
                {
                    Node.Position += Vector2.Up * (RiseFactor * moveSpeed * Clock.Delta);
                    return;
                }
                ActiveCollider(true);
                stateMove = StateMove.MoveRandom;
                EndEntry();
                // The first attack starts at the next check.
                tmpTimeShot = timeDelayShoot;
                break;
            case StateMove.MoveRandom:
                if (Steps.Within(Node.Position, destinationMove, RoamReached))
                    destinationMove = GetPositionRandom();
                Node.Position = Steps.Toward(Node.Position, destinationMove, moveSpeed * Clock.Delta);
                break;
        }
    }

    public override void Shoot()
    {
        if (!IsCanShoot())
            return;
        base.Shoot();
        if (!CountToAttack(timeDelayShoot))
            return;
        var attack = (StateAttack)CurrentAttack;
        Started[(int)attack]++;
        switch (attack)
        {
            case StateAttack.TwoLaserAttack:
                TwoLaserAttackState(0);
                break;
            case StateAttack.CircleBulletAttack:
                CircleBulletAttackState(0);
                break;
            case StateAttack.RiceBulletAttack:
                RiceBulletState(0);
                break;
            case StateAttack.LightTrailAttack:
                LightTrailAttackState(0);
                break;
            case StateAttack.ShazamAttack:
                numTurnBulletShazam = Dice.Range(3, 6);
                ShazamAttack(0);
                break;
            case StateAttack.BombLockDirection:
                BombLockDirectionTurn(0, 0);
                break;
            case StateAttack.LaserHeadAttack:
                RotationBoss();
                break;
        }
    }

    /// <summary>Every attack ends here: the next one waits its turn.</summary>
    private void EndAttack()
    {
        isShooting = false;
        ChangeStateAttack();
    }

    /// <summary>
    /// Runs a step of an attack after some seconds of game time, unless the boss has died or a new life has begun
    /// by then: timers outlive the boss, and a dead boss never attacks.
    /// </summary>
    private void Later(float seconds, Action step)
    {
        int owner = life;
        Helper.StartActionNotUseCorutines(
            () =>
            {
                if (IsLive(owner))
                    step();
            },
            seconds
        );
    }

    private bool IsLive(int owner) => owner == life && !isDie;

    private void Fire(string trigger) => animator?.Trigger(trigger);

    public override void FXExploision() { }

    // Count the kill before the level's test for victory: a level won by this kill is won.
    public override void Die()
    {
        if (isDie)
            return;
        isShooting = false;
        isStopMove = true;
        DieAsBoss();
        TidyBombs();
        RestLasers();
        Run(DeathSequence());
    }

    private IEnumerator<Wait> DeathSequence()
    {
        if (bigExplosion_Fx is { } big)
        {
            big.SetActive(true);
            big.SetParent(null);
        }
        yield return Wait.Seconds(HolyExplosionDelay);
        if (holyExplosion_Fx is { } holy)
        {
            holy.SetParent(null);
            holy.SetActive(true);
        }
        yield return Wait.Seconds(RemovalDelay);
        EventManager.Instance.Raise(shakingCamera);
        RemoveWreck();
        StopRoutines();
    }
}
