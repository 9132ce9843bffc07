using Lumora.Game.Core.StateMachines;

namespace Lumora.Game.Enemies.Bosses.Boxing;

/// <summary>
/// One attack on each entry, chosen by the hit points left: above 80 % the ball, the punches and the rockets in a
/// shuffled order; from 80 % the sword opens and joins them; from 50 % the double beam does instead. Each attack is
/// a chain of timed steps, and the state moves on after the attack's own length. A step never acts once the boss has
/// died, nor in a later life of it.
/// </summary>
public sealed class MinibossBoxingAttackAction(FSMState owner) : FSMAction(owner)
{
    // Units inside the side markers, and below the top marker, of the area it lunges in.
    private const float SideInset = 1.6f;
    private const float LungeTop = 3.2f;
    private const float LungeBottom = 10.5f;

    // The shares of its full hit points below which the sword, and then the beam, join the attacks.
    private const float SwordShare = 0.8f;
    private const float LaserShare = 0.5f;

    // The shuffles keep a generator of their own, which the run's dice never move.
    private const int ShuffleSeed = 0;

    private readonly Generator shuffleDice = new(ShuffleSeed);

    public StatusAttack statusAttack { get; private set; }
    public MinibossBoxing boss { get; private set; } = null!;
    public float tmpTime { get; private set; }

    /// <summary>Seconds that the running attack lasts.</summary>
    public float timeChangeStateMove { get; private set; } = 2;

    public Vector2 tmpPosTarget { get; private set; }
    public Vector2 tmpPos { get; private set; }

    /// <summary>The beam's sweep, in units a frame.</summary>
    public Vector2 dir { get; private set; }

    /// <summary>The punch's reach, squared.</summary>
    public float distance => boss.punchReach * boss.punchReach;

    public float posXMin { get; private set; }
    public float posXMax { get; private set; }
    public float posYMin { get; private set; }
    public float posYMax { get; private set; }
    public bool isMove { get; private set; }
    public float speed => boss.laserSweepSpeed;
    public float hpCheck1 { get; private set; }
    public float hpCheck2 { get; private set; }
    public bool isAttactBySwordFirst { get; private set; } = true;
    public bool isAttactBySwordLaserFirst { get; private set; } = true;

    /// <summary>The next place to draw from in the bag, shared by both bags.</summary>
    public int num { get; private set; } = 4;

    public int[] array1 { get; } = [0, 1, 2];
    public int[] array2 { get; } = [0, 1, 2, 3];

    /// <summary>How often each attack has started, by <see cref="Attack"/>.</summary>
    public int[] Started { get; } = new int[Enum.GetValues<Attack>().Length];

    /// <summary>The attacks, as a draw names them; the sword and the beam share the fourth place of their bags.</summary>
    public enum Attack
    {
        SkillBall = 0,
        Punch = 1,
        Rocket = 2,
        Sword = 3,
        Laser = 4,
    }

    public void Init(MinibossBoxing boss)
    {
        this.boss = boss;
        posXMin = PlayArea.Left + SideInset;
        posXMax = PlayArea.Right - SideInset;
        posYMin = PlayArea.Top - LungeBottom;
        posYMax = PlayArea.Top - LungeTop;
        hpCheck1 = SwordShare * boss.hpMax;
        hpCheck2 = LaserShare * boss.hpMax;
    }

    public override void OnEnter()
    {
        isMove = false;
        statusAttack = StatusAttack.NONE;
        tmpTime = 0;
        if (boss.hp > hpCheck1)
            SetAttack1();
        else if (boss.hp > hpCheck2)
            SetAttack2();
        else
            SetAttack3();
    }

    public override void OnUpdate()
    {
        if (statusAttack == StatusAttack.LASER && isMove)
            Sweep();
        tmpTime += Clock.Delta;
        if (tmpTime > timeChangeStateMove)
            boss.fsm.ChangeState(MinibossBoxingState.Move);
    }

    /// <summary>The aircraft's place, kept within the area that the boss lunges in.</summary>
    public Vector2 GetPosTarget()
    {
        var at = PlayerSide.AimPoint;
        tmpPosTarget = new(Math.Clamp(at.X, posXMin, posXMax), Math.Clamp(at.Y, posYMin, posYMax));
        return tmpPosTarget;
    }

    /// <summary>A blow of the fist: the view shakes, the burst plays, and an aircraft within reach is hit.</summary>
    public void CheckBoxAttackByPunch()
    {
        var ship = PlayerSide.Aircraft;
        var body = EnemyMotion.AircraftBody ?? PlayerSide.AimPoint;
        tmpPos = body - boss.posPunch.Position;
        boss.ShakeView();
        if (boss.particalPunch is { } burst)
        {
            burst.Node.SetActive(true);
            burst.Play();
        }
        if (ship is not null && tmpPos.LengthSquared() <= distance)
            ship.HP(PlayerSide.PercentOfHull(boss.punchDamage));
    }

    public void RandomArr1() => Shuffle(array1);

    public void RandomArr2() => Shuffle(array2);

    // As many swaps as the bag is long, each of its first element with a random one.
    private void Shuffle(int[] bag)
    {
        for (int i = 0; i < bag.Length; i++)
        {
            int a = shuffleDice.Range(0, bag.Length);
            (bag[0], bag[a]) = (bag[a], bag[0]);
        }
    }

    public void SetAttack1()
    {
        if (num > array1.Length - 1)
        {
            RandomArr1();
            num = 0;
        }
        Run((Attack)array1[num++]);
    }

    public void SetAttack2()
    {
        if (isAttactBySwordFirst)
        {
            isAttactBySwordFirst = false;
            Run(Attack.Sword);
            return;
        }
        Run(DrawFromBag2(Attack.Sword));
    }

    public void SetAttack3()
    {
        if (isAttactBySwordLaserFirst)
        {
            isAttactBySwordLaserFirst = false;
            Run(Attack.Laser);
            return;
        }
        Run(DrawFromBag2(Attack.Laser));
    }

    // The fourth place of the lower bands' bag is their special attack.
    private Attack DrawFromBag2(Attack special)
    {
        if (num > array2.Length - 1)
        {
            RandomArr2();
            num = 0;
        }
        int id = array2[num++];
        return id == 3 ? special : (Attack)id;
    }

    private void Run(Attack attack)
    {
        Started[(int)attack]++;
        switch (attack)
        {
            case Attack.SkillBall:
                AttackBySkillBall();
                break;
            case Attack.Punch:
                AttackByPunch();
                break;
            case Attack.Rocket:
                AttackByRocket();
                break;
            case Attack.Sword:
                AttackBySword();
                break;
            case Attack.Laser:
                AttackByLaser();
                break;
        }
    }

    private void AttackBySkillBall()
    {
        statusAttack = StatusAttack.SKILL_BALL;
        timeChangeStateMove = 4;
        boss.animationController.AnimAttackBySkill();
        After(0.5f, boss.ball.SetStartDPS);
        After(1.6f, () => boss.Node.TweenMoveX(PlayerSide.AimPoint.X, 0.5f));
        After(3, boss.ball.SetStopDPS);
    }

    private void AttackByPunch()
    {
        statusAttack = StatusAttack.PUNCH;
        timeChangeStateMove = 3;
        StopPunchBurst();
        boss.animationController.AnimPunchLeft();
        boss.Node.TweenMove(GetPosTarget(), 0.8f);
        After(0.5f, CheckBoxAttackByPunch);
        After(
            1.3f,
            () =>
            {
                StopPunchBurst();
                boss.animationController.AnimPunchRight();
                boss.Node.TweenMove(GetPosTarget(), 0.8f);
                After(0.5f, CheckBoxAttackByPunch);
            }
        );
    }

    private void AttackByRocket()
    {
        statusAttack = StatusAttack.ROCKET;
        timeChangeStateMove = 4;
        boss.animationController.AnimHandIn();
        After(0.5f, boss.bulletController.Shoot);
        After(2, boss.bulletController.Shoot);
        After(2.5f, boss.animationController.AnimHandOut);
    }

    // The sword leaves the status as it is: it sweeps nothing.
    private void AttackBySword()
    {
        timeChangeStateMove = 6;
        int life = boss.lifeCount;
        boss.Node.TweenMove(boss.posTarget, 0.5f)
            .OnComplete(() =>
            {
                if (!boss.IsInLife(life))
                    return;
                boss.Node.TweenMoveX(GetPosTarget().X, 0.5f).OnComplete(() => Strike(life));
                foreach (float at in (ReadOnlySpan<float>)[1, 1.5f, 2, 2.5f])
                {
                    After(
                        at,
                        () =>
                        {
                            boss.Node.TweenMoveX(GetPosTarget().X, 0.5f);
                            Strike(life);
                        }
                    );
                }
            });
    }

    private void Strike(int life)
    {
        if (!boss.IsInLife(life))
            return;
        boss.animationController.AnimSwordAttack();
        After(0.5f, boss.bulletControllerSword.Shoot);
    }

    private void AttackByLaser()
    {
        statusAttack = StatusAttack.LASER;
        timeChangeStateMove = 6;
        dir = new(Dice.Range(0, 2) == 1 ? -speed : speed, 0);
        boss.animationController.AnimAttackByLaser();
        After(
            0.9f,
            () =>
            {
                isMove = true;
                boss.lase1.SetStartDPS();
                boss.lase2.SetStartDPS();
            }
        );
        After(
            5,
            () =>
            {
                boss.animationController.AnimArm();
                isMove = false;
                boss.lase1.SetStopDPS();
                boss.lase2.SetStopDPS();
            }
        );
    }

    // A fixed step a frame, turning at the bounds.
    private void Sweep()
    {
        var node = boss.Node;
        node.Position += dir;
        if (node.Position.X > posXMax)
            dir = new(-speed, 0);
        else if (node.Position.X < posXMin)
            dir = new(speed, 0);
    }

    private void StopPunchBurst()
    {
        if (boss.particalPunch is { IsPlaying: true } burst)
            burst.Stop();
    }

    // A step of the attack, on the game's timers, which outlive the state; it is dropped once the boss has died.
    private void After(float seconds, Action step)
    {
        int life = boss.lifeCount;
        Helper.StartActionNotUseCorutines(
            () =>
            {
                if (boss.IsInLife(life))
                    step();
            },
            seconds
        );
    }
}

/// <summary>The attack that the boxer plays; its sword leaves it at <see cref="NONE"/>.</summary>
public enum StatusAttack
{
    NONE = 0,
    LASER = 1,
    SKILL_BALL = 2,
    PUNCH = 3,
    ROCKET = 4,
}
