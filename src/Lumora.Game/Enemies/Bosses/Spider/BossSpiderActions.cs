using Lumora.Game.Core.StateMachines;

namespace Lumora.Game.Enemies.Bosses.Spider;

/// <summary>What every state of the spider boss holds: the boss, whose attacks end by its <c>ChangeStage</c>.</summary>
public abstract class SpiderAction(FSMState owner, BossSpiderController boss) : FSMAction(owner)
{
    public BossSpiderController bossController { get; } = boss;

    protected static PoolController Pools => GameController.Instance.poolController;

    protected void Trigger(string name) => bossController.animator?.Trigger(name);

    /// <summary>
    /// Counts a frame of an attack that acts every <paramref name="interval"/> seconds: true, at most once a frame, when
    /// the time passes the next multiple of it. The action's first act comes on entry, so the count starts at 1.
    /// </summary>
    protected static bool IsDue(float time, float interval, ref int index)
    {
        if (time <= interval * index)
            return false;
        index++;
        return true;
    }
}

/// <summary>The entry: it walks to a point above the middle of the screen, stops, and opens the fight.</summary>
public sealed class MoveStartAction(FSMState owner, BossSpiderController boss) : SpiderAction(owner, boss)
{
    private const float Reached = 0.5f;

    public Vector2 destination { get; private set; }
    public bool isArrived { get; private set; }

    public override void OnEnter()
    {
        destination = new(0, Dice.Range(1.5f, 2.5f));
        isArrived = false;
    }

    public override void OnUpdate()
    {
        if (isArrived)
            return;
        var node = bossController.Node;
        node.Position = Maths.MoveTowards(node.Position, destination, bossController.moveSpeed * Clock.Delta);
        if (Vector2.Distance(node.Position, destination) >= Reached)
            return;
        isArrived = true;
        Trigger(BossSpiderController.ANI_IDLE);
        bossController.After(0.5f, bossController.AttackStart);
    }

    // A new life that starts over an entry cut short must not open the boss before it has walked in.
    public override void OnExit()
    {
        if (!isArrived)
            return;
        bossController.ActiveBox(true);
        GameController.Instance.data.isActiveTimePlay = true;
    }
}

/// <summary>The electric web: a ball every <c>timeShootGird</c> seconds, spread over the lower screen.</summary>
public sealed class GirdElectricityAction(FSMState owner, BossSpiderController boss) : SpiderAction(owner, boss)
{
    public const string ANI = "web";

    // The animation layer of the body's idle sway, which the web attack stills.
    private const int SwayLayer = 1;

    public float time { get; private set; }
    public int index;
    public bool isCheckFinished { get; private set; }

    public override void OnEnter()
    {
        (time, index, isCheckFinished) = (0, 1, false);
        Shoot();
        Trigger(ANI);
        bossController.animator?.SetWeight(SwayLayer, 0);
        bossController.ActiveEffTrailWeb(true);
    }

    public override void OnUpdate()
    {
        if (isCheckFinished)
            return;
        time += Clock.Delta;
        if (IsDue(time, bossController.timeShootGird, ref index))
            Shoot();
        if (time <= bossController.timeMaxShootGird)
            return;
        isCheckFinished = true;
        bossController.ChangeStage();
        bossController.ActiveEffTrailWeb(false);
        bossController.animator?.SetWeight(SwayLayer, 1);
    }

    /// <summary>One ball from the poison gun's mouth.</summary>
    public void Shoot()
    {
        var from = bossController.bulletController.listWave[BossSpiderController.WavePoison].Node.Position;
        var ball = Pools.GetPoolGirdElectricBullet(from, bossController.girdElectricBullet);
        ball.Setup(bossController);
        bossController.listGirdElectricBullet.Add(ball);
    }
}

/// <summary>The bomb: the head follows the aircraft under a warning, then fires where it faces.</summary>
public sealed class GunBombAction(FSMState owner, BossSpiderController boss) : SpiderAction(owner, boss)
{
    public const string ANI = "gunRocket";

    public float time { get; private set; }
    public bool isGunBombFinshed { get; private set; }

    public override void OnEnter()
    {
        (time, isGunBombFinshed) = (0, false);
        Trigger(ANI);
        bossController.objWarningBomb?.SetActive(true);
    }

    public override void OnUpdate()
    {
        if (isGunBombFinshed)
            return;
        time += Clock.Delta;
        if (time <= bossController.timeWarningBomb)
        {
            bossController.RotationFollowTarget(PlayerSide.AimPoint);
            return;
        }
        bossController.RotationFollowTarget(Vector2.Zero);
        bossController.objWarningBomb?.SetActive(false);
        isGunBombFinshed = true;
        bossController.bulletController.Shoot(BossSpiderController.WaveBomb);
        bossController.ChangeStage();
    }
}

/// <summary>
/// The leg lasers: warnings for a second, then the beams, which burn from 1.7 s on while the odd and the even legs
/// swing them to opposite sides, changing side every <see cref="timeChangRad"/> seconds.
/// </summary>
public sealed class GunLazeAction(FSMState owner, BossSpiderController boss) : SpiderAction(owner, boss)
{
    public const string ANI = "laze";

    /// <summary>Seconds from the start to the beams showing, and to their burning and swinging.</summary>
    public const float ShowAfter = 1;
    public const float BurnAfter = 1.7f;

    /// <summary>Degrees of the current swing.</summary>
    public float rad = 10;

    /// <summary>Seconds between two swings, and from the end of the sweep to the beams going out.</summary>
    public float timeChangRad = 2;
    public float timeBonus = 1.5f;

    public bool isRotate { get; private set; }
    public bool isFinish { get; private set; }
    public bool isChangeState { get; private set; }
    public float time { get; private set; }
    public float index { get; private set; }

    public override void OnEnter()
    {
        Trigger(ANI);
        Setup();
        bossController.After(
            ShowAfter,
            () =>
            {
                foreach (var laser in bossController.listObjLazeSpider)
                    laser.Node.SetActive(true);
                foreach (var warning in bossController.listObjWarningLaze)
                    warning.SetActive(false);
            }
        );
        bossController.After(
            BurnAfter,
            () =>
            {
                isRotate = true;
                foreach (var laser in bossController.listObjLazeSpider)
                    laser.ActiveBox(true);
            }
        );
    }

    public void Setup()
    {
        rad = Dice.Range(25f, 40f);
        foreach (var warning in bossController.listObjWarningLaze)
            warning.SetActive(true);
        foreach (var laser in bossController.listObjLazeSpider)
            laser.ActiveBox(false);
        (isChangeState, isRotate, isFinish) = (false, false, false);
        (time, index) = (0, 1);
    }

    public override void OnUpdate()
    {
        if (!isRotate || isChangeState)
            return;
        time += Clock.Delta;
        if (time > timeChangRad * index && !isFinish)
        {
            index++;
            rad = index % 2 == 1 ? Dice.Range(25f, 40f) : Dice.Range(-40f, -25f);
        }
        float sweep = bossController.timeGunLaze;
        if (time > sweep)
        {
            rad = 0;
            isFinish = true;
        }
        if (isFinish && time > sweep + timeBonus)
        {
            (isRotate, isChangeState) = (false, true);
            foreach (var leg in bossController.transLegSpider)
                leg.LocalAngle = 0;
            foreach (var laser in bossController.listObjLazeSpider)
                laser.Node.SetActive(false);
            bossController.ChangeStage();
        }
        for (int i = 0; i < bossController.listObjLazeSpider.Count; i++)
            bossController.RotationLaze(i % 2 == 1 ? rad : -rad, bossController.transLegSpider[i]);
    }
}

/// <summary>The poison burst: a shot every <c>timeShootPoison</c> seconds for <c>maxTimeShootPoison</c>.</summary>
public sealed class GunPoisonAction(FSMState owner, BossSpiderController boss) : SpiderAction(owner, boss)
{
    public const string ANI = "poison";

    public float time { get; private set; }
    public int index;
    public bool isFinished { get; private set; }

    public override void OnEnter()
    {
        (time, index, isFinished) = (0, 1, false);
        Shoot();
        Trigger(ANI);
    }

    public override void OnUpdate()
    {
        if (isFinished)
            return;
        time += Clock.Delta;
        if (IsDue(time, bossController.timeShootPoison, ref index))
            Shoot();
        if (time <= bossController.maxTimeShootPoison)
            return;
        isFinished = true;
        bossController.ChangeStage();
    }

    public void Shoot() => bossController.bulletController.Shoot(BossSpiderController.WavePoison);
}

/// <summary>The rockets: one to each first-leg target, from where they home on the aircraft.</summary>
public sealed class GunRocketAction(FSMState owner, BossSpiderController boss) : SpiderAction(owner, boss)
{
    /// <summary>Seconds from the launch to the roam.</summary>
    public const float EndAfter = 0.5f;

    public override void OnEnter()
    {
        var from = bossController.transPosGunRocket.Position;
        foreach (var target in bossController.listTargetMoveForwardRocket)
        {
            var rocket = Pools.GetPoolBulletRocketSpider(from, bossController.rocketSpider);
            rocket.Init(bossController);
            rocket.SetupInfoBullet(0, bossController.timeRocketMoveFollow, bossController.speedMoveRocket);
            rocket.Init(target.Position);
        }
        bossController.After(EndAfter, bossController.ChangeStage);
    }
}

/// <summary>The small spiders: one every <c>timeSpawnSpider</c> seconds, each sent to a point to one side.</summary>
public sealed class SpawnSpiderAction(FSMState owner, BossSpiderController boss) : SpiderAction(owner, boss)
{
    public const string ANI = "spawnSpider";

    // World units from the sides and the top of the screen, and from the middle, that a small spider's point keeps.
    private const float Inset = 2;
    private const float LeastY = 1.5f;

    public float time { get; private set; }
    public int index;
    public bool isSpawnFinished { get; private set; }

    public override void OnEnter()
    {
        (time, index, isSpawnFinished) = (0, 1, false);
        Trigger(ANI);
    }

    public override void OnUpdate()
    {
        if (isSpawnFinished)
            return;
        time += Clock.Delta;
        if (IsDue(time, bossController.timeSpawnSpider, ref index))
            SpawnSpider(GetDestination());
        if (time <= bossController.totalTimeSpawnSpider)
            return;
        isSpawnFinished = true;
        bossController.ChangeStage();
    }

    /// <summary>A point in the upper screen, to the left or the right of the middle.</summary>
    public static Vector2 GetDestination()
    {
        float x =
            Dice.Range(0, 2) == 1
                ? Dice.Range(Inset, PlayArea.Right - Inset)
                : Dice.Range(PlayArea.Left + Inset, -Inset);
        return new(x, Dice.Range(LeastY, PlayArea.Top - Inset));
    }

    /// <summary>
    /// Brings one small spider, marked as brought by the boss so that it counts toward no kill, destroyed or mission
    /// total, as the level's total leaves it out.
    /// </summary>
    public SmallSpiderController SpawnSpider(Vector2 destination)
    {
        var game = GameController.Instance;
        var spider = (SmallSpiderController)
            game.poolController.SpawnEnemy(TypeEnemy.SpiderSmall, bossController.transPosGunRocket.Position);
        spider.InitInfor(bossController.infoWaveBoss);
        spider.isSpawnByEnemy = true;
        spider.Setup(bossController.timeFollow, bossController.speedSpiderSmall);
        spider.Init(destination);
        game.listEnemy.Add(spider);
        return spider;
    }
}
