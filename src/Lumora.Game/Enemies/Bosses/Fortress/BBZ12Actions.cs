using Lumora.Game.Bullets.Hostile.Bosses;
using Lumora.Game.Bullets.Shots;
using Lumora.Game.Enemies.Bosses.Common;

namespace Lumora.Game.Enemies.Bosses.Fortress;

/// <summary>A step of the fortress's machines, with the fortress at hand as <see cref="_controller"/>.</summary>
public abstract class BBZ12Action : BossAction<BigBossZone12Controller>
{
    /// <summary>The attack is over: the next path follows the attack delay.</summary>
    protected void Finish() => _controller.FinishAttackState();

    /// <summary>Starts the attack's routine, on a shown fortress only.</summary>
    protected void Begin(IEnumerator<Wait> steps)
    {
        if (Node.ActiveInHierarchy)
            Run(steps);
    }

    protected bool IsBossAlive => !_controller.isDie && Node.ActiveInHierarchy;
}

/// <summary>The entry's end, in body state 0: the parts open to hits, the fight's clock starts and the first path follows.</summary>
public sealed class BBZ12MoveStartAction : BBZ12Action
{
    public override void OnEnter()
    {
        _controller.SetupAppearDone(true);
        Finish();
    }
}

/// <summary>The engines flare and the matrix shot fires a fan at each of its angles in turn, in body state 1.</summary>
public sealed class BBZ12MatrixBulletAction : BBZ12Action
{
    /// <summary>Seconds between two fans.</summary>
    [Range(0, 5)]
    public float timeBetweenAttack = 0.45f;

    /// <summary>The centre heading of each fan, in firing order.</summary>
    public float[] rotateAngles = [180, 160, 200, 170, 190];

    public PyxSpreadNwayShot? wave { get; private set; }

    public int length { get; private set; }

    public override void Init(EnemyController enemy)
    {
        base.Init(enemy);
        wave = _controller._bulletController.listWave.ElementAtOrDefault(0) as PyxSpreadNwayShot;
        length = rotateAngles.Length;
    }

    public override void OnEnter() => Begin(IEChangeState());

    private IEnumerator<Wait> IEChangeState()
    {
        _controller._animator?.Trigger("EngineAttack");
        for (int i = 0; i < length; i++)
        {
            if (wave is not null)
            {
                wave.m_centerAngle = rotateAngles[i];
                wave.Shot();
            }
            yield return Wait.Seconds(timeBetweenAttack);
        }
        yield return Wait.Seconds(0.5f);
        _controller._animator?.Trigger("EngineFinish");
        Finish();
    }
}

/// <summary>Rings of light close in from where the fortress stands, one every <see cref="spaceTimeShootC"/>, in body state 6.</summary>
public sealed class BBZ12ShrinkCircleAction : BBZ12Action
{
    [Range(1, 20)]
    public int numShootICInTurn = 5;

    [Range(0, 10)]
    public float spaceTimeShootC = 1;

    public required Template bulletCPrefab;

    /// <summary>The world point about which the rings appear, wide enough to hold the aircraft.</summary>
    public Vector2 posSpawnBulletC = new(0, -0.5f);

    /// <summary>Percent of the aircraft's full hit points.</summary>
    [Range(0, 100)]
    public float damageBulletC = 10;

    [Range(0, 30, AboveMin = true)]
    public float timeScaleBulletC = 7;

    [Range(-720, 720)]
    public float speedRotationBulletC = 50;

    public override void OnEnter() => Begin(IEChangeAttackState());

    private IEnumerator<Wait> IEChangeAttackState()
    {
        _controller._animator?.Trigger("EngineAttack");
        for (int i = 0; i < numShootICInTurn && !_controller.isDie; i++)
        {
            var ring = GameController.Instance.poolController.GetPoolBulletCBigBoss5(posSpawnBulletC, bulletCPrefab);
            ring.Init(0, damageBulletC, timeScaleBulletC, speedRotationBulletC);
            yield return Wait.Seconds(spaceTimeShootC);
        }
        yield return Wait.Frame;
        _controller._animator?.Trigger("EngineFinish");
        Finish();
    }
}

/// <summary>Splitting bullets drop from the spawn points, in pairs 0.4 s apart, two passes, in body state 7.</summary>
public sealed class BBZ12AutoSplitBulletAction : BBZ12Action
{
    /// <summary>Percent of the aircraft's full hit points of a bullet of each kind.</summary>
    [Range(0, 100)]
    public float damagePercentBullet_X = 4;

    [Range(0, 100)]
    public float damagePercentBullet_C = 4;

    public List<Node> transSpawnPositions = [];

    public override void OnEnter() => Begin(IEChangeAttackState());

    private IEnumerator<Wait> IEChangeAttackState()
    {
        var pool = GameController.Instance.poolController;
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < transSpawnPositions.Count; i++)
            {
                var type =
                    Dice.Range(0, 2) == 1
                        ? BulletGunSmallMiniBossG1.TypeBullet.C
                        : BulletGunSmallMiniBossG1.TypeBullet.X;
                var bullet = pool.GetPoolBulletG1(transSpawnPositions[i].Position);
                bullet.Init(new Vector2(0, -1), true, Dice.Range(4, 7), type, 0);
                bullet.SetUpInfo(
                    type == BulletGunSmallMiniBossG1.TypeBullet.C ? damagePercentBullet_C : damagePercentBullet_X
                );
                if (i == 1)
                    yield return Wait.Seconds(0.4f);
            }
        }
        Finish();
    }
}
