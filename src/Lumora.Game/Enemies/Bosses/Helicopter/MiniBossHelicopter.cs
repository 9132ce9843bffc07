namespace Lumora.Game.Enemies.Bosses.Helicopter;

/// <summary>
/// The pair of attack helicopters of the desert. This holder is the wave's enemy: it owns their states and the
/// rocket timer and dies when both are shot down. The helicopters carry the hit points and the guns; each jumps
/// between two of four spots, and they turn to the aircraft to fire.
/// </summary>
public sealed class MiniBossHelicopter : EnemyMoveStraight
{
    private const int Pair = 2;

    /// <summary>The four spots: 0 and 2 are one pair, 1 and 3 the other.</summary>
    public List<Node> listPos = [];

    public required EnemyHelicopter enemy1;
    public required EnemyHelicopter enemy2;

    /// <summary>Seconds between two rocket volleys.</summary>
    public float timeShotRocket = 3;

    /// <summary>Seconds from the fly-in to the first move.</summary>
    [Range(0, 30)]
    public float timePrepare = 5;

    /// <summary>
    /// How far, in units, a helicopter may stop off its spot; the seconds of smoothing of its move there; and the share
    /// of the way that it levels out each second.
    /// </summary>
    [Range(0, 3)]
    public float jitter = 0.9f;

    [Range(0, 10, AboveMin = true)]
    public float smoothing = 0.5f;

    [Range(0, 100)]
    public float levelling = 3;

    /// <summary>
    /// Seconds that the pair turns to the aircraft before firing, and waits after it; and the share of the way that a
    /// helicopter turns each second.
    /// </summary>
    [Range(0, 10)]
    public float timePrepareAttack = 0.5f;

    [Range(0, 30)]
    public float timeAttack = 2;

    [Range(0, 100)]
    public float turning = 8;

    public FSMMiniBossHelicopter fsmController { get; private set; } = null!;

    /// <summary>The first move has ended, and the rockets may fly.</summary>
    public bool isStart { get; set; }
    public int indexTarget1 { get; private set; }
    public int indexTarget2 { get; private set; }
    public float tmpTimeShotRocket { get; private set; }

    /// <summary>Helicopters still flying.</summary>
    public int countEnemyPart { get; private set; } = Pair;

    public IEnumerable<EnemyHelicopter> Living
    {
        get
        {
            if (!enemy1.isDie)
                yield return enemy1;
            if (!enemy2.isDie)
                yield return enemy2;
        }
    }

    /// <summary>
    /// A new life: both helicopters fly again, whatever the last life left, so that a pair brought back from the
    /// pool can be shot down and end its level.
    /// </summary>
    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        isStart = false;
        countEnemyPart = Pair;
        fsmController = new FSMMiniBossHelicopter();
        fsmController.InitFSM(this);
        enemy1.InitData(this);
        enemy2.InitData(this);
        fsmController.ChangeState(FSMMiniBossHelicopterState.PrepareMove);
        tmpTimeShotRocket = 0;
    }

    public override void Move(Vector2 dir) { }

    public override void UpdateEnemy(Vector2 dir)
    {
        base.UpdateEnemy(dir);
        if (isDie)
            return;
        fsmController.Update();
        tmpTimeShotRocket += Clock.Delta;
        if (tmpTimeShotRocket > timeShotRocket && isStart)
        {
            tmpTimeShotRocket = 0;
            foreach (var helicopter in Living)
                helicopter.GunRocket(shootPercent);
        }
        enemy1.DamagePerSecond();
        enemy2.DamagePerSecond();
    }

    /// <summary>
    /// Draws the next spots. One helicopter always stands on an even spot and the other on an odd one, and they never
    /// share one: both move to the other spot of their pair, or cross over.
    /// </summary>
    public (int, int) GetIndexTarget(int index1, int index2)
    {
        int p1 = Partner(index1);
        int p2 = Partner(index2);
        if (Dice.Range(0, 2) == 1)
            (indexTarget1, indexTarget2) = (p1, p2);
        else if (Dice.Range(0, 2) == 1)
            (indexTarget1, indexTarget2) = (index2, p1);
        else
            (indexTarget1, indexTarget2) = (p2, Dice.Range(0, 2) == 1 ? index1 : p1);
        return (indexTarget1, indexTarget2);
    }

    /// <summary>A helicopter is down; the pair is beaten with the second.</summary>
    public void CheckDie()
    {
        countEnemyPart--;
        if (countEnemyPart <= 0)
            Die();
    }

    /// <summary>The score and the kill, before the test for victory. The helicopters drop the coins.</summary>
    public override void Die()
    {
        if (isDie)
            return;
        isDie = true;
        ShakeCamera();
        Game.uiController.topUIPanel.ShowScore(score);
        if (!isSpawnByEnemy)
            Game.data.numEnemyDie++;
        Game.RemoveEnemy(this, true);
    }

    private static int Partner(int index) => (index + 2) % 4;
}
