using Lumora.Game.Bullets.Hostile.Bosses;
using Lumora.Game.Enemies.Bosses.Common;

namespace Lumora.Game.Enemies.Bosses.Spider;

/// <summary>
/// The spider boss of the Haunted Moor: it walks in, then roams and stands still in turn for one of six attacks, an
/// electric web, an aimed bomb, sweeping leg lasers, a poison burst, homing rockets and small kamikaze spiders. Every
/// attack comes once in each pass of six, in an order shuffled anew for each pass.
/// </summary>
public sealed class BossSpiderController : EnemyMoveStraight
{
    public enum StateMove
    {
        MoveRandom = 0,
        None = 1,
    }

    /// <summary>The animator's triggers; the attacks have theirs too.</summary>
    public const string ANI_MOVE = "move";
    public const string ANI_IDLE = "idle";

    /// <summary>Heard as it dies: its legs curl up under it before the body vanishes.</summary>
    public const string ANI_DIE = "die";

    // World units: the margin of the roaming range from the screen's sides, the least sideways step of a roam, and the
    // distance within which a roaming target or the end of the entry counts as reached.
    private const float SideMargin = 0.6f;
    private const float LeastStep = 2;
    private const float Reached = 0.5f;

    /// <summary>Seconds that a campaign level leaves the boss standing before its entry; elsewhere it starts at once.</summary>
    [Range(0, 60)]
    public float campaignWait = 10;

    /// <summary>Seconds after the death that the body vanishes, and that the wreck leaves the level.</summary>
    [Range(0, 30)]
    public float vanishAfter = 2;

    [Range(0, 30)]
    public float removeAfter = 4;

    public StateMove stateMove = StateMove.None;
    public Vector2 destinationMove;
    public float posXMin;
    public float posXMax;
    public float posYMin = 2;
    public float posYMax = 4;
    public bool isAniMove;
    public bool isAniIdle;

    /// <summary>The hit box of the legs, beside the body's <see cref="EnemyController.col"/>.</summary>
    public Collider? boxCollider;
    public Animator? animator;

    /// <summary>Seconds of roaming between two attacks.</summary>
    [Range(0, 30)]
    public float timeChange = 2;

    /// <summary>Dust of the legs, shown while it roams.</summary>
    public List<Node> listObjEffLegs = [];

    public DataExplosion explosion = new();

    /// <summary>The electric web grid: the ball's template, seconds between balls and the length of the attack.</summary>
    public required Template girdElectricBullet;
    public float timeShootGird = 2;
    public float timeMaxShootGird = 6;

    /// <summary>Threads of web shown while the grid attack runs.</summary>
    public List<Node> listObjTrailWeb = [];

    /// <summary>The poison burst: its length and the seconds between shots.</summary>
    public float maxTimeShootPoison = 5;
    public float timeShootPoison = 0.5f;

    /// <summary>The bomb: seconds of aiming, the turn rate factor meanwhile, and the warning shown while it aims.</summary>
    public float timeWarningBomb = 2;
    public float speedRotate = 2;
    public Node? objWarningBomb;

    /// <summary>The rockets: their template, speed in units a second and seconds of homing.</summary>
    public required Template rocketSpider;
    public float speedMoveRocket = 4;
    public float timeRocketMoveFollow = 1.5f;

    /// <summary>Where rockets and small spiders come out, and one first-leg target for each rocket.</summary>
    public required Node transPosGunRocket;
    public List<Node> listTargetMoveForwardRocket = [];

    /// <summary>The small spiders: seconds between two, seconds of chase, length of the attack and units a second.</summary>
    [Range(0, 30, AboveMin = true)]
    public float timeSpawnSpider = 1;

    [Range(0, 30)]
    public float timeFollow = 2;

    [Range(0, 30)]
    public float totalTimeSpawnSpider = 4;

    [Range(0, 30)]
    public float speedSpiderSmall = 3;

    /// <summary>The legs that carry the lasers, leg i carrying laser i and warning i.</summary>
    public List<Node> transLegSpider = [];
    public List<LaserSpider> listObjLazeSpider = [];
    public List<Node> listObjWarningLaze = [];

    /// <summary>Turn rate factor of the legs while the lasers sweep.</summary>
    [Range(0, 50)]
    public float speedRotateLaze = 2;
    public float timeGunLaze = 10;

    /// <summary>Laser damage, in percent of the aircraft's maximum hit points.</summary>
    [Range(0, 100)]
    public float ratioHp = 10;

    /// <summary>Wave 1 fires the bombs; wave 3 the poison, and its place is where the electric balls start.</summary>
    public required MultiBulletController bulletController;

    /// <summary>The attack order, walked in turn and shuffled after each pass.</summary>
    public int[] arrAttack = [0, 1, 2, 3, 4, 5];

    /// <summary>Where in <see cref="arrAttack"/> the last attack was taken from; past the end, a shuffle is due.</summary>
    public int numAttack = 99;

    public const int WaveBomb = 1;
    public const int WavePoison = 3;

    // The shuffles draw from a generator of their own, so that they never change what the fight's dice give.
    private static readonly PerRun<Generator> shuffleDice = new(() => new Generator(App.Current.Settings.Seed));

    private readonly EventShakingCamera shakingCamera = new();

    // Counts the lives of this pooled object, so that a timer set in one life does nothing in the next.
    private int life;

    public FsmBossSpider fsmController { get; } = new();
    public List<GirdElectricBullet> listGirdElectricBullet { get; } = [];
    public InfoWave? infoWaveBoss { get; private set; }

    /// <summary>Set as the entry starts; until then the boss stands where its wave put it, shut.</summary>
    public bool isAppear { get; private set; }

    /// <summary>Set while the boss can be hit: from the end of its entry until its death.</summary>
    public bool isBoxActive => col?.Enabled ?? false;

    /// <summary>How many times each attack has started, for whoever follows the fight.</summary>
    public int[] countAttacks { get; } = new int[6];

    protected override void OnCreate()
    {
        base.OnCreate();
        fsmController.InitFSM(this);
    }

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        life++;
        this.PostEvent(EventID.ActiveWeb, User.currentGameModeSelect == GameMode.Campain);
        bulletController.InitBullet(this, false);
        posXMin = PlayArea.Left + SideMargin;
        posXMax = PlayArea.Right - SideMargin;
        (posYMin, posYMax) = (2, 4);
        (isAniMove, isAniIdle) = (false, false);
        (stateMove, isAppear) = (StateMove.None, false);
        infoWaveBoss = infoWave;
        Array.Clear(countAttacks);
        for (int i = 0; i < listObjLazeSpider.Count; i++)
        {
            listObjLazeSpider[i].Node.SetActive(false);
            listObjWarningLaze[i].SetActive(false);
            listObjLazeSpider[i].Init(ratioHp);
            transLegSpider[i].LocalAngle = 0;
        }
        objWarningBomb?.SetActive(false);
        if (rotationEnemy is not null)
            rotationEnemy.LocalAngle = 0;
        ActiveBox(false);
        explosion.Init();
        ActiveEffTrailWeb(false);
        ActiveEffLegs(false);
        animator?.Node.SetActive(true);
        animator?.SetWeight(1, 1);
        listGirdElectricBullet.Clear();
        float wait = User.currentGameModeSelect == GameMode.Campain ? campaignWait : 0;
        After(wait, Appear);
    }

    private void Appear()
    {
        isAppear = true;
        fsmController.Start(TypeAttackSpider.Move_Start);
        this.PostEvent(EventID.BossSpriderAppearDone, this);
    }

    /// <summary>
    /// Acts after some seconds of game time, unless the boss has died or begun a new life by then: a dead boss never
    /// attacks.
    /// </summary>
    public void After(float seconds, Action action)
    {
        int thisLife = life;
        CallAfter(
            seconds,
            () =>
            {
                if (life == thisLife && !isDie)
                    action();
            }
        );
    }

    public void ActiveBox(bool isActive)
    {
        BattleShip.SetEnabled(boxCollider, isActive);
        BattleShip.SetEnabled(col, isActive);
    }

    public void ActiveEffTrailWeb(bool isActive)
    {
        foreach (var trail in listObjTrailWeb)
            trail.SetActive(isActive);
    }

    public void ActiveEffLegs(bool isActive)
    {
        foreach (var dust in listObjEffLegs)
            dust.SetActive(isActive);
    }

    public override void UpdateEnemy(Vector2 dir)
    {
        base.UpdateEnemy(dir);
        if (!isDie)
            fsmController.Update();
        // A ball that ends its fade leaves the list as it is stepped.
        for (int i = listGirdElectricBullet.Count - 1; i >= 0; i--)
        {
            if (i < listGirdElectricBullet.Count)
                listGirdElectricBullet[i].UpdateMove();
        }
    }

    public void RemoveGirdBullet(GirdElectricBullet ball) => listGirdElectricBullet.Remove(ball);

    /// <summary>The entry is over, or a roam: the next attack starts.</summary>
    public void AttackStart()
    {
        ActiveEffLegs(false);
        StartAttack(RandomTypeAttackSpider());
    }

    private void StartAttack(TypeAttackSpider attack)
    {
        countAttacks[(int)attack]++;
        fsmController.ChangeState(attack);
    }

    /// <summary>An attack is over: the boss roams for <see cref="timeChange"/> seconds, then stands for the next.</summary>
    public void ChangeStage()
    {
        stateMove = StateMove.MoveRandom;
        isAniMove = true;
        ActiveEffLegs(true);
        After(
            timeChange,
            () =>
            {
                StartAttack(RandomTypeAttackSpider());
                stateMove = StateMove.None;
                ActiveEffLegs(false);
                isAniIdle = true;
            }
        );
    }

    /// <summary>The next attack of the pass, or the first of a freshly shuffled one.</summary>
    public TypeAttackSpider RandomTypeAttackSpider()
    {
        numAttack++;
        if (numAttack >= arrAttack.Length)
        {
            numAttack = 0;
            RandomAttack(arrAttack, shuffleDice.Value);
        }
        return (TypeAttackSpider)arrAttack[numAttack];
    }

    /// <summary>Six times, swaps the first attack with one drawn from all six.</summary>
    public static void RandomAttack(int[] order, Generator dice)
    {
        for (int i = 0; i < order.Length; i++)
        {
            int a = dice.Range(0, order.Length);
            (order[0], order[a]) = (order[a], order[0]);
        }
    }

    public override void Move(Vector2 dir)
    {
        if (isDie)
            return;
        switch (stateMove)
        {
            case StateMove.MoveRandom:
                if (Vector2.Distance(Node.Position, destinationMove) < Reached)
                    destinationMove = GetPositionRandom();
                Node.Position = Maths.MoveTowards(Node.Position, destinationMove, moveSpeed * Clock.Delta);
                if (isAniMove)
                {
                    isAniMove = false;
                    animator?.Trigger(ANI_MOVE);
                }
                break;
            case StateMove.None:
                if (isAniIdle)
                {
                    isAniIdle = false;
                    animator?.Trigger(ANI_IDLE);
                }
                break;
        }
    }

    /// <summary>A point of the roaming range, at least two units to the side of the boss.</summary>
    public Vector2 GetPositionRandom()
    {
        float x0 = Node.Position.X;
        float x = Dice.Range(posXMin, posXMax);
        if (MathF.Abs(x - x0) < LeastStep)
        {
            float r = Dice.Range(LeastStep, posXMax);
            x = x0 - r;
            if (MathF.Abs(x) > posXMax)
                x = x0 + r;
        }
        return new(x, Dice.Range(posYMin, posYMax));
    }

    /// <summary>One frame's turn of the body towards a point; the origin turns it back to rest.</summary>
    public void RotationFollowTarget(Vector2 target)
    {
        if (rotationEnemy is not { } body)
            return;
        var to = target - body.Position;
        float angle = target == Vector2.Zero ? 0 : MathF.Atan2(to.Y, to.X) * Maths.RadToDeg + 90;
        body.Angle = Maths.LerpAngle(body.Angle, angle, speedRotate * Clock.Delta);
    }

    /// <summary>One frame's turn of a leg towards an angle of its own.</summary>
    public void RotationLaze(float angle, Node leg) =>
        leg.LocalAngle = Maths.LerpAngle(leg.LocalAngle, angle, speedRotateLaze * Clock.Delta);

    public override void FXExploision()
    {
        EventManager.Instance.Raise(shakingCamera);
        explosion.ActiveExplosion();
    }

    /// <summary>
    /// Pays and counts the kill once, before the level tests for victory, so that a level won by this kill is won. The
    /// wreck stays listed, its body vanishes, and later it leaves the level without paying again.
    /// </summary>
    public override void Die()
    {
        if (isDie)
            return;
        PayForKill();
        ActiveBox(false);
        Game.RemoveEnemy(this, false);
        foreach (var ball in listGirdElectricBullet)
            ball.Node.SetActive(false);
        listGirdElectricBullet.Clear();
        foreach (var laser in listObjLazeSpider)
            laser.Node.SetActive(false);
        foreach (var warning in listObjWarningLaze)
            warning.SetActive(false);
        objWarningBomb?.SetActive(false);
        ActiveEffTrailWeb(false);
        ActiveEffLegs(false);
        animator?.Trigger(ANI_DIE);
        int thisLife = life;
        CallAfter(
            vanishAfter,
            () =>
            {
                if (life == thisLife)
                    animator?.Node.SetActive(false);
            }
        );
        CallAfter(
            removeAfter,
            () =>
            {
                if (life == thisLife && isDie && Game.listEnemy.Contains(this))
                    Game.RemoveEnemy(this, true);
            }
        );
    }
}
