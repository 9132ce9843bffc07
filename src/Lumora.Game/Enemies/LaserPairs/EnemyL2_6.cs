namespace Lumora.Game.Enemies.LaserPairs;

/// <summary>
/// The flying pair: its pods fly one of its paths one after the other, trailing the beam, while the body stays where it
/// came in. They can be hit 1.5 s after they set off. Destroy one and the other dives at the aircraft; the pair dies a
/// second after its last pod. Pods that reach the end of the path leave, and the pair goes without paying.
/// </summary>
public class EnemyL2_6 : EnemyL2_3
{
    /// <summary>
    /// Seconds: from set-up until the pods can be hit, between the two pods' starts, and from the last pod to the end.
    /// </summary>
    [Range(0, 20)]
    public float armDelay = 1.5f;

    [Range(0, 20)]
    public float podGap = 1.3f;

    [Range(0, 20)]
    public float endDelay = 1;

    /// <summary>Units above the top of the screen where the pods are parked at the end.</summary>
    [Range(0, 20)]
    public float parkHeight = 3;

    /// <summary>The paths that the pods may fly, each a wave record on a node that also holds the curve.</summary>
    public List<Template> listPaths = [];

    public int idPath { get; private set; }
    public InfoWave? dataPath { get; private set; }

    /// <summary>This life's copy of the chosen path.</summary>
    public Spline? path { get; private set; }
    public Vector2 tmp { get; private set; }
    public PartEnemyL2_6? partEnemyShieldL2_6 { get; private set; }

    private bool isEnding;

    private PartEnemyL2_6 PodAt(int index) => (PartEnemyL2_6)listPartEnemy[index];

    public override void InitInfor(InfoWave? infoWave)
    {
        isEnding = false;
        base.InitInfor(infoWave);
        InitPath();
        if (dataPath is not null)
            InitEnemy(dataPath);
        Run(ArmPods());
    }

    public override void SetupEnemy()
    {
        for (int i = 0; i < listPartEnemy.Count; i++)
            PodAt(i).Reset();
        ShowLine(false);
        float offset = Manager.enemyConfig.offsetX;
        KeepPodsOnScreen(offset);
        var at = Node.Position;
        listPartEnemy[0].Node.Position = at - new Vector2(offset, 0);
        listPartEnemy[1].Node.Position = tmp = at + new Vector2(offset, 0);
        countEnemy = listPartEnemy.Count;
        ShowLine(true);
        int shielded = Dice.Range(0, 2) != 0 ? 1 : 0;
        ShieldPod(shielded);
        partEnemyShieldL2_6 = PodAt(shielded);
        partEnemyShieldL2_6.isContainShield = true;
    }

    /// <summary>Chooses a path and lays a copy of it from where the pair came in.</summary>
    public void InitPath()
    {
        if (listPaths.Count == 0)
            return;
        ReleasePath();
        idPath = Dice.Range(0, listPaths.Count);
        var copy = listPaths[idPath].Instantiate(Node.Position);
        path = copy.Get<Spline>();
        dataPath = copy.Get<InfoWave>();
    }

    /// <summary>Sends the pods along the path, the second 1.3 s after the first.</summary>
    public void InitEnemy(InfoWave info)
    {
        for (int i = 0; i < countEnemy; i++)
        {
            var pod = PodAt(i);
            pod.InitInfor(info);
            if (path is not null)
                pod.InitPath(path, WrapMode.Once, i * podGap);
            pod.InitPartEnemy(this);
        }
    }

    // The body stands where it came in.
    public override void Move(Vector2 dir) { }

    public override void UpdateEnemy(Vector2 dir)
    {
        MoveShieldToPod();
        base.UpdateEnemy(dir);
        foreach (var pod in listPartEnemy)
            pod.UpdateEnemy(Vector2.Zero);
    }

    public override void CheckDieAllEnemy()
    {
        countEnemy--;
        if (countEnemy > 1)
            return;
        ShowLine(false);
        shieldEnemy?.Node.SetActive(false);
        // A pod that has finished its path is out of play and gets no order.
        if (partEnemyShieldL2_6 is { isMove: true } last)
        {
            last.SetupMove();
            last.ActiveBoxCollider(false);
        }
        if (countEnemy <= 0)
            End(isKilled: true);
    }

    public override void CheckMoveOutScreen()
    {
        countEnemy--;
        if (countEnemy <= 0)
            End(isKilled: false);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ReleasePath();
    }

    private void End(bool isKilled)
    {
        if (isEnding)
            return;
        isEnding = true;
        Run(EndLater(isKilled));
    }

    private IEnumerator<Wait> EndLater(bool isKilled)
    {
        yield return Wait.Seconds(endDelay);
        var park = new Vector2(tmp.X, PlayArea.Top + parkHeight);
        foreach (var pod in listPartEnemy)
            pod.Node.Position = park;
        if (isKilled)
        {
            DebugDie();
            Die();
        }
        else
            Game.RemoveEnemy(this, true);
    }

    private IEnumerator<Wait> ArmPods()
    {
        yield return Wait.Seconds(armDelay);
        for (int i = 0; i < countEnemy; i++)
            PodAt(i).ActiveBoxCollider(true);
        partEnemyShieldL2_6?.ActiveBoxCollider(false);
    }

    private void ReleasePath()
    {
        path?.Node.Destroy();
        (path, dataPath) = (null, null);
    }
}
