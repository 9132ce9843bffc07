namespace Lumora.Game.Enemies.Bosses.Common;

/// <summary>
/// A boss calling in one of its escort waves: a wave drawn from its list flies its course from where the boss is, one
/// enemy every <see cref="InfoWave.offset"/> seconds, the first <see cref="headStart"/> later than that. Escorts
/// count for nothing. A boss's template may set the head start: <c>escortCall: { headStart: 0.5 }</c>.
/// </summary>
public sealed class EscortCall
{
    /// <summary>Seconds by which the first escort leaves later than the wave's spacing.</summary>
    [Range(0, 10)]
    public float headStart = 0.4f;

    private InfoWave? dataPath;
    private Spline? path;
    private bool isInitData;
    private float tmpTimeSpawnEnemyPath;

    public bool isSpawningEnemy { get; private set; }
    public int numEnemy { get; private set; }
    public int idEnemySpawn { get; private set; }

    public void Begin()
    {
        isSpawningEnemy = true;
        isInitData = false;
        tmpTimeSpawnEnemyPath = -headStart;
    }

    /// <summary>One frame of the call. True on the frame in which its last escort has left.</summary>
    public bool Step(EnemyController boss, List<InfoWave> listPaths)
    {
        if (!isSpawningEnemy || boss.isDie)
            return false;
        if (!isInitData)
        {
            isInitData = true;
            if (listPaths.Count == 0)
            {
                numEnemy = 0;
                dataPath = null;
            }
            else
            {
                dataPath = listPaths[Dice.Range(0, listPaths.Count)];
                numEnemy = dataPath.listEnemy.Count;
                path = CoursePath(dataPath, boss.Node.Position);
            }
            idEnemySpawn = 0;
        }

        tmpTimeSpawnEnemyPath += Clock.Delta;
        if (numEnemy <= 0 || dataPath is null || path is null)
        {
            isSpawningEnemy = false;
            dataPath = null;
            return true;
        }
        if (tmpTimeSpawnEnemyPath > dataPath.offset)
        {
            tmpTimeSpawnEnemyPath = 0;
            Spawn(dataPath, path, dataPath.listEnemy[idEnemySpawn]);
            numEnemy--;
            idEnemySpawn++;
        }
        return false;
    }

    /// <summary>Stops a call half done, as the boss dies or starts a new life.</summary>
    public void Cancel()
    {
        isSpawningEnemy = false;
        dataPath = null;
        numEnemy = 0;
    }

    private static void Spawn(InfoWave wave, Spline path, TypeEnemy kind)
    {
        var game = GameController.Instance;
        var escort = game.poolController.SpawnEnemy(kind, path.splineNodes[0].Position);
        var mover = escort.Node.Require<EnemyMoveFollowPath>();
        mover.InitInfor(wave);
        mover.InitPath(path, WrapMode.Once, 0);
        escort.isSpawnByEnemy = true;
        game.listEnemy.Add(escort);
    }

    // A fresh curve at the boss, which goes with the level.
    private static Spline CoursePath(InfoWave wave, Vector2 from)
    {
        var points = wave.Node.Get<EscortPath>()?.points ?? [];
        var root = new Node("EscortPath") { Position = from };
        var nodes = new Node[points.Count];
        for (int i = 0; i < nodes.Length; i++)
            nodes[i] = new Node($"Node{i}", root) { LocalPosition = points[i] };
        var spline = root.Add<Spline>(spline =>
        {
            spline.nodeMode = Spline.ControlNodeMode.UseArray;
            spline.tangentMode = wave.tangentMode;
            spline.splineNodesTransform = nodes;
        });
        spline.UpdateSplineNodes();
        GameController.Instance.mapController.AddPathMiniboss(spline);
        return spline;
    }
}
