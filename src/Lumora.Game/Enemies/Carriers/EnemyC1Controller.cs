namespace Lumora.Game.Enemies.Carriers;

/// <summary>
/// The escort carrier. It cannot be hurt: it flies in, releases a wave of escorts along one of its paths, glides
/// to a new point, releases again, and once its time is up flies off, which counts as destroying it.
/// </summary>
public class EnemyC1Controller : EnemyController, IValidated
{
    /// <summary>Seconds that it glides between two releases, and that it stays before leaving.</summary>
    [Range(0, 60, AboveMin = true)]
    public float glideSeconds = 2;

    [Range(0, 600)]
    public float lifeSeconds = 25;

    /// <summary>Where it flies in to, and where it flies off to at the speed given, in units a second.</summary>
    public Vector2 entryPoint = new(0, 2);
    public Vector2 exitPoint = new(6, 3);

    [Range(0, 50, AboveMin = true)]
    public float exitSpeed = 3;

    /// <summary>Seconds that the hatch opens before the first escort leaves.</summary>
    [Range(0, 10)]
    public float hatchDelay = 0.4f;

    /// <summary>
    /// The points that it glides to keep this far from the sides and lie this far below the top, in units, each at
    /// least the shift to the side of the last.
    /// </summary>
    [Range(0, 3.6)]
    public float sideMargin = 1.5f;

    [Range(0, 12.8)]
    public float highestDrop = 1.5f;

    [Range(0, 12.8)]
    public float lowestDrop = 4;

    [Range(0, 7.2)]
    public float leastShift = 1;

    /// <summary>The escort waves it can release, each on a path object whose spline the escorts fly.</summary>
    public List<InfoWave> listPaths = [];

    /// <summary>Shows the hatch open while it releases.</summary>
    public Animator? animatorController;

    public FsmMiniBossController fsmController { get; private set; } = null!;

    /// <summary>Game time of the set-up.</summary>
    public float startTime { get; private set; }
    public float maxTimeMove { get; private set; }
    public float maxTimeLive { get; private set; }

    public void Validate(ContentCheck check)
    {
        check.Require(listPaths.Count > 0, "the carrier needs at least one escort path", nameof(listPaths));
        foreach (var path in listPaths)
            check.Require(
                path?.Node.Get<Spline>() is not null
                    && path.Node.Descendants().Count(node => node.Get<SplineControlNode>() is not null) >= 2,
                "each escort wave must sit on its path's spline, with two nodes or more",
                nameof(listPaths)
            );
    }

    /// <summary>The base set-up only: the carrier is not scaled by the wave or the difficulty.</summary>
    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        fsmController.ChangeState(MiniBossState.StartMove);
        startTime = Clock.Time;
        (maxTimeMove, maxTimeLive) = (glideSeconds, lifeSeconds);
    }

    /// <summary>Bullets and blasts never hurt it.</summary>
    public override void HP(float atk, bool isDamagePerSecond = false, Node? obj = null) { }

    public override void UpdateEnemy(Vector2 dir)
    {
        base.UpdateEnemy(dir);
        if (!isDie)
            fsmController.Update();
    }

    /// <summary>Counts it as destroyed, with its score and coins, and only then takes it away.</summary>
    public void Leave()
    {
        isDie = true;
        Game.uiController.topUIPanel.ShowScore(score);
        Game.AddCoin(coin);
        if (!isSpawnByEnemy)
            Game.data.numEnemyDie++;
        Game.RemoveEnemy(this, true);
    }

    /// <summary>Sends the escort of a wave along a copy of its path, brought by this carrier.</summary>
    public EnemyController Release(InfoWave wave, Spline path, int index)
    {
        var escort = Game.poolController.SpawnEnemy(wave.listEnemy[index], path.splineNodes[0].Position);
        var mover = escort.Node.Require<EnemyMoveFollowPath>();
        mover.InitInfor(wave);
        mover.InitPath(path, WrapMode.Once, 0);
        escort.isSpawnByEnemy = true;
        Game.listEnemy.Add(escort);
        return escort;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        fsmController = new FsmMiniBossController(this);
    }
}
