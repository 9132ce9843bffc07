using Lumora.Game.Enemies.Traps;
using static Lumora.Game.Quenmar.TypeEnemy;

namespace Lumora.Game.Gameplay.Map;

// The waves: each starts once the map has scrolled past its distance, one at a time and in order.
public sealed partial class MapController
{
    private List<PathData> listPath = [];
    private PathData? infoPath;
    private Spline? path;
    private bool isWavePathCreating;

    /// <summary>One entry for each wave: the curve of a path wave, or null.</summary>
    private readonly List<Spline?> listPathAppear = [];

    /// <summary>Curves that bosses and carriers made for what they bring. They go with the level.</summary>
    private readonly List<Spline> listPathMiniboss = [];

    public int waveCount { get; private set; }

    /// <summary>The index of the next wave to start.</summary>
    public int currentWave { get; private set; }

    /// <summary>True once the last wave has started: only from then on can the level be won.</summary>
    public bool isWaveEnd { get; private set; }

    public void AddPathMiniboss(Spline spline) => listPathMiniboss.Add(spline);

    /// <summary>Every frame of play, after the map has scrolled. At most one wave starts in a frame.</summary>
    public void UpdateWaves()
    {
        if (currentWave >= waveCount)
            return;
        if (!isWavePathCreating)
        {
            infoPath = listPath[currentWave];
            path = listPathAppear[currentWave];
            isWavePathCreating = true;
        }
        // A wave that neither follows a path nor goes straight never starts, and holds back those after it.
        if (infoPath!.posStart >= Distance || infoPath.typeMove == TypeMove.None)
            return;

        currentWave++;
        if (infoPath.typeMove == TypeMove.Straight)
            InitWaveNormal(infoPath);
        else
            InitWavePath(infoPath, path!);
        infoPath = null;
        path = null;
        isWavePathCreating = false;
    }

    /// <summary>Makes the curves of the path waves and adds the level's enemies and stations to the totals.</summary>
    public void GetInfoPath()
    {
        var data = GameController.Instance.data;
        foreach (var wave in listPath)
        {
            listPathAppear.Add(wave.typeMove == TypeMove.Path ? CreatePath(wave) : null);
            foreach (var kind in wave.infoWave.listEnemy)
            {
                if (kind == H1)
                    data.TotalStation++;
                else if (GameController.CountsForVictory(kind))
                    data.TotalEnemy++;
            }
        }
    }

    /// <summary>An inactive curve through the wave's points, at the root of the scene.</summary>
    public static Spline CreatePath(PathData pathData)
    {
        var node = new Node("Path");
        node.SetActive(false);
        var nodes = new Node[pathData.listPos.Count];
        for (int i = 0; i < nodes.Length; i++)
            nodes[i] = new Node($"Node{i}", node) { LocalPosition = pathData.listPos[i] };
        return node.Add<Spline>(spline =>
        {
            spline.nodeMode = Spline.ControlNodeMode.UseArray;
            spline.tangentMode = pathData.infoWave.tangentMode;
            spline.splineNodesTransform = nodes;
        });
    }

    /// <summary>Makes, before the fight, as many of each kind as the level's waves bring.</summary>
    public void PoolEnemy()
    {
        int[] counts = new int[Enum.GetValues<TypeEnemy>().Length];
        foreach (var wave in listPath)
        {
            foreach (var kind in wave.infoWave.listEnemy)
                counts[(int)kind]++;
        }
        GameController.Instance.poolController.PoolEnemy(counts);
    }

    /// <summary>Sends the enemies of a wave along its curve, one after another.</summary>
    public void InitWavePath(PathData infoPath, Spline path)
    {
        path.Node.SetActive(true);
        var wave = infoPath.infoWave;
        var start = path.splineNodes[0].Position;
        for (int i = 0; i < wave.listEnemy.Count; i++)
        {
            var enemy = GameController.Instance.poolController.SpawnEnemy(wave.listEnemy[i], start);
            var mover = enemy.Node.Require<EnemyMoveFollowPath>();
            mover.InitInfor(wave);
            mover.InitPath(path, WrapMode.Once, wave.offset * i);
            Join(enemy, wave, i);
        }
        if (currentWave == waveCount)
            isWaveEnd = true;
    }

    /// <summary>Places each enemy of a wave where the wave says, and lets it move by itself.</summary>
    public void InitWaveNormal(PathData waveNormal)
    {
        var wave = waveNormal.infoWave;
        for (int i = 0; i < wave.listEnemy.Count; i++)
        {
            var enemy = GameController.Instance.poolController.SpawnEnemy(wave.listEnemy[i], wave.listPosEnemy[i]);
            enemy.InitInfor(wave);
            Join(enemy, wave, i);
        }
        if (InfoWave.IsTrapChain(wave))
            LinkTrapChain(wave.listEnemy.Count);
        if (currentWave == waveCount)
            isWaveEnd = true;
    }

    /// <summary>Links each post of the wave just listed to the next one by its beam; the last post starts none.</summary>
    private static void LinkTrapChain(int count)
    {
        var listed = GameController.Instance.listEnemy;
        int first = listed.Count - count;
        for (int i = first; i < listed.Count - 1; i++)
            ((EnemyRednBlueTrap)listed[i]).InitNextTrapNode((EnemyRednBlueTrap)listed[i + 1]);
    }

    /// <summary>Destroys the curves of the level.</summary>
    public void DestroyOldPath()
    {
        foreach (var spline in listPathAppear)
            spline?.Node.Destroy();
        foreach (var spline in listPathMiniboss)
            spline.Node.Destroy();
        listPathAppear.Clear();
        listPathMiniboss.Clear();
    }

    // Hands the drop list to its enemy, and counts the enemy in.
    private static void Join(EnemyController enemy, InfoWave wave, int index)
    {
        if (wave.isDropItem && index == wave.indexEnemyDropItem)
        {
            enemy.isDropItem = true;
            enemy.listItemDrop = wave.listItemDrop;
        }
        var hub = GameController.Instance;
        hub.listEnemy.Add(enemy);
        hub.data.numEnemy++;
        if (wave.listEnemy[index] == H1)
            hub.data.numStations++;
        else if (wave.listEnemy[index] is BodyBoss1 or Dust_Storm_Path)
            hub.data.numBody++;
    }
}
