namespace Lumora.Game.Enemies.Bosses.Bugs;

/// <summary>
/// The bugs mini-boss of the volcanic zone, a great beetle: it comes down into the upper half of the screen, roams, and
/// plays its attacks one at a time in shuffled passes. It opens with three (homing barrage, eye beams, warned rocket
/// salvos) and, once its hit points fall to <see cref="percentHealthLow"/> percent, adds the sine guns and the fan of
/// light spears.
/// </summary>
public partial class MiniBossBugsController : BossAttackSequen
{
    // World units, in x and in y, within which a roaming destination counts as reached.
    private const float RoamReached = 0.5f;

    public enum StateMove
    {
        MoveAppear,
        MoveRandom,
        None,
    }

    public enum StateAttack
    {
        RocketWarning3Gun,
        RocketWarningEyes,
        BulletFollow,
        BulletSin,
        BulletLightSpear,
        None,
    }

    public StateMove stateMove { get; protected set; } = StateMove.MoveAppear;

    /// <summary>Layers 0 and 1 are the base; 2 and 3 the salvo's recoil; 4 the spear fan; 6 the homing barrage.</summary>
    public Animator? animator;

    /// <summary>The body's own hit collider, on from the end of the entry.</summary>
    public Collider? collider;

    /// <summary>Percent of the hit points at set-up below which the last two attacks join the list.</summary>
    [Range(0, 100)]
    public float percentHealthLow = 60;

    public float healthLow { get; protected set; }

    /// <summary>
    /// Seconds between attacks: the one of the attack that stands first when the entry ends serves the whole fight.
    /// </summary>
    [Range(0, 60)]
    public float timeDelayShootRocketWarning3Gun = 5;

    [Range(0, 60)]
    public float timeDelayShootRocketWarningEyes = 5;

    [Range(0, 60)]
    public float timeDelayShootBulletFollow = 5;

    [Range(0, 60)]
    public float timeDelayShootBulletSin = 5;

    [Range(0, 60)]
    public float timeDelayShootBulletLightSpears = 5;

    /// <summary>The explosion of its death, and the glare that follows it.</summary>
    public Node? bigExplosion_Fx;
    public Node? holyExplosion_Fx;

    /// <summary>Where the glare sits on the boss as each life begins.</summary>
    public Vector2 holyPlace = new(2.18f, -3.28f);

    /// <summary>Seconds from the explosion to the glare, and from the glare to the boss's going.</summary>
    [Range(0, 10)]
    public float holyDelay = 0.95f;

    [Range(0, 10)]
    public float goneDelay = 1.5f;

    protected readonly EventShakingCamera shakingCamera = new();
    private Func<Vector2>? nextDestination;

    /// <summary>Attacks started, by id, for whoever follows the fight.</summary>
    public int[] Started { get; } = new int[(int)StateAttack.None];

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        ResetInfo();
        InitGuns();
        healthLow = hp * percentHealthLow / 100;
    }

    /// <summary>Everything a life starts from: up in the sky, shut, with every warning and effect hidden.</summary>
    protected virtual void ResetInfo()
    {
        stateMove = StateMove.MoveAppear;
        isStopMove = isShooting = false;
        BattleShip.SetEnabled(collider, false);
        ActiveCollider(false);
        tmpTimeShot = 0;
        if (animator is not null)
        {
            for (int layer = 0; layer <= 6; layer++)
                animator.SetWeight(layer, layer <= 1 ? 1 : 0);
        }
        // A death during an attack leaves its warnings as they were; the next life starts without them.
        foreach (var warning in laserWarning3Gun)
            warning.Node.SetActive(false);
        ShowAimWarnings(false);
        bigExplosion_Fx?.SetActive(false);
        if (holyExplosion_Fx is { } holy)
        {
            holy.SetActive(false);
            holy.SetParent(Node, keepWorldPose: false);
            holy.LocalPosition = holyPlace;
        }
    }

    public override void SetUpStateAttack()
    {
        base.SetUpStateAttack();
        allAtateAttack.AddRange([
            (int)StateAttack.BulletFollow,
            (int)StateAttack.RocketWarningEyes,
            (int)StateAttack.RocketWarning3Gun,
        ]);
    }

    /// <summary>
    /// The end of every attack. The first to end at or below the low-health line brings in all five, in a fixed order
    /// that opens with the two new ones; from then on they come in shuffled passes.
    /// </summary>
    public virtual void RandomStateAttack(bool isLowHP)
    {
        if (isLowHP && allAtateAttack.Count <= 4)
        {
            allAtateAttack.Clear();
            allAtateAttack.AddRange([
                (int)StateAttack.BulletSin,
                (int)StateAttack.BulletLightSpear,
                (int)StateAttack.BulletFollow,
                (int)StateAttack.RocketWarningEyes,
                (int)StateAttack.RocketWarning3Gun,
            ]);
            currentStateAttack = 0;
            return;
        }
        ChangeStateAttack();
    }

    /// <summary>An attack is over: the next one waits its turn.</summary>
    protected void EndAttack()
    {
        isShooting = false;
        RandomStateAttack(hp <= healthLow);
    }

    /// <summary>The wait between attacks, that of the attack which stands first now.</summary>
    public void SetTimeShot() =>
        timeShoot = (StateAttack)CurrentAttack switch
        {
            StateAttack.RocketWarning3Gun => timeDelayShootRocketWarning3Gun,
            StateAttack.RocketWarningEyes => timeDelayShootRocketWarningEyes,
            StateAttack.BulletFollow => timeDelayShootBulletFollow,
            StateAttack.BulletSin => timeDelayShootBulletSin,
            _ => timeDelayShootBulletLightSpears,
        };

    public override void Move(Vector2 dir)
    {
        if (isStopMove)
            return;
        switch (stateMove)
        {
            case StateMove.MoveAppear:
                Node.Position += new Vector2(0, -moveSpeed * Clock.Delta);
                if (Node.Position.Y < halfCenter.Y)
                    OpenFight();
                break;
            case StateMove.MoveRandom:
                Node.Position = Steps.Roam(
                    Node.Position,
                    ref destinationMove,
                    moveSpeed * Clock.Delta,
                    RoamReached,
                    nextDestination ??= GetPositionRandom
                );
                break;
        }
    }

    // The entry is over: it can be hit, and its first attack starts on the next shooting frame.
    private void OpenFight()
    {
        stateMove = StateMove.MoveRandom;
        destinationMove = GetPositionRandom();
        EndEntry();
        BattleShip.SetEnabled(collider, true);
        ActiveCollider(true);
        SetTimeShot();
        tmpTimeShot = timeShoot;
    }

    public override void FXExploision() { }

    /// <summary>Pays and counts the kill, and only then lets the level test for victory; then the long death.</summary>
    public override void Die()
    {
        if (isDie)
            return;
        isStopMove = true;
        BattleShip.SetEnabled(collider, false);
        DieAsBoss();
        Run(Explode());
    }

    private IEnumerator<Wait> Explode()
    {
        bigExplosion_Fx?.SetActive(true);
        yield return Wait.Seconds(holyDelay);
        if (holyExplosion_Fx is { } holy)
        {
            holy.SetParent(null);
            holy.SetActive(true);
        }
        yield return Wait.Seconds(goneDelay);
        EventManager.Instance.Raise(shakingCamera);
        RemoveWreck();
        StopRoutines();
    }
}
