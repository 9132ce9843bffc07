namespace Lumora.Game.Enemies.LaserPairs;

/// <summary>
/// A laser pair: two pods joined by a beam that hurts the aircraft while it touches it. One pod sits under a shield
/// until the other is destroyed; then the beam and the shield drop and the last pod dives at the aircraft. The pair
/// dies, paying its score, when its last pod is gone.
/// </summary>
public class EnemyL2_1 : EnemyMoveStraight, ILaserPair
{
    /// <summary>Units between a pod's middle and the edge of the screen, so that all of it is in sight.</summary>
    [Range(0, 3.6)]
    public float podMargin = 0.4f;

    /// <summary>The two pods, 0 on the left and 1 on the right.</summary>
    public List<EnemyController> listPartEnemy = [];

    public IReadOnlyList<EnemyController> Pods => listPartEnemy;
    public ShieldEnemy? shieldEnemy;

    /// <summary>The beam, drawn from pod 0 to pod 1.</summary>
    public Line? lineRenderer;

    public EnemyController? enemyContainShield { get; protected set; }
    public PartEnemyL2_1? partEnemyShield { get; protected set; }

    /// <summary>Pods still counted as present.</summary>
    public int countEnemy { get; protected set; }

    /// <summary>The beam as it hurts the aircraft.</summary>
    public LaserBeam beam { get; } = new();

    /// <summary>The beam as it hurts the escorted unit, with its own touch and pace.</summary>
    public LaserBeam beamSupport { get; } = new();

    /// <summary>The repeated hit of the beam: a tenth of the touch.</summary>
    public float damePersecond { get; private set; }

    protected ILaserPod Pod(int index) => (ILaserPod)listPartEnemy[index];

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        countEnemy = listPartEnemy.Count;
        foreach (var pod in listPartEnemy)
            pod.InitInfor(infoWave);
        Init();
    }

    public void Init()
    {
        atk = LaserAttack(infoWave);
        SetupEnemy();
        damePersecond = atk / 10;
    }

    /// <summary>The touch of the beam and the blast of a pod: a share of the aircraft's hull, raised by the wave.</summary>
    public float LaserAttack(InfoWave? wave)
    {
        float attack = Manager.enemyConfig.ratioDamEnemyL * (PlayerSide.Aircraft?.maxHp ?? 0);
        return wave is null ? attack : attack + attack * wave.pathDamageBonus;
    }

    /// <summary>Places the pods on either side, each at its own height, and shields one of them.</summary>
    public virtual void SetupEnemy()
    {
        var config = Manager.enemyConfig;
        KeepPodsOnScreen(config.offsetX);
        var at = Node.Position;
        for (int i = 0; i < listPartEnemy.Count; i++)
        {
            float x = at.X + (i == 0 ? -config.offsetX : config.offsetX);
            listPartEnemy[i].Node.Position = new(x, Dice.Range(at.Y - config.offsetY, at.Y + config.offsetY));
        }
        foreach (var pod in listPartEnemy)
            ((ILaserPod)pod).InitPartEnemy(this);
        ShowLine(true);
        ShieldPod(Dice.Range(0, 2) != 0 ? 1 : 0);
    }

    public override void Move(Vector2 dir)
    {
        if (countEnemy > 1)
            base.Move(dir);
    }

    public override void UpdateEnemy(Vector2 dir)
    {
        base.UpdateEnemy(dir);
        foreach (var pod in listPartEnemy)
            pod.DamagePerSecond();
        SetLinePoints();
        CheckColliderWithPlayer();
        CheckColliderWithSupportPlayer();
        // A pod that has gone from play is no longer driven.
        if (countEnemy <= 1 && enemyContainShield is { } last && last.Node.ActiveSelf)
            last.UpdateEnemy(dir);
    }

    /// <summary>A pod is gone. The last one dives once its partner is; with none left the pair dies.</summary>
    public virtual void CheckDieAllEnemy()
    {
        countEnemy--;
        if (countEnemy > 1)
            return;
        try
        {
            ShowLine(false);
            shieldEnemy?.Node.SetActive(false);
            if (enemyContainShield is { } last && last.Node.ActiveSelf)
                OrderLastPod((ILaserPod)last);
            if (countEnemy > 0)
                return;
            DebugDie();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, Node);
            countEnemy = 0;
        }
        if (countEnemy <= 0 && !isDie)
            Die();
    }

    /// <summary>What the last pod does once its partner is gone: dive, with its hit boxes left off.</summary>
    protected virtual void OrderLastPod(ILaserPod last) => last.SetupMove();

    public virtual void DebugDie() { }

    /// <summary>A pod has left below the screen; with none left the pair is taken away.</summary>
    public virtual void CheckMoveOutScreen()
    {
        countEnemy--;
        if (countEnemy <= 0)
            Game.RemoveEnemy(this, true);
    }

    /// <summary>
    /// Whether the aircraft is in the pods' box. Both bounds are strict; the pods may stand in either order up the screen.
    /// </summary>
    public virtual bool IsCheckCollisonLaze(Vector2 p0, Vector2 p1, Vector2 aircraft) =>
        countEnemy > 1
        && p0.X < aircraft.X
        && aircraft.X < p1.X
        && MathF.Min(p0.Y, p1.Y) < aircraft.Y
        && aircraft.Y < MathF.Max(p0.Y, p1.Y);

    /// <summary>The escorted unit is under the beam when it lies between the pods across the screen.</summary>
    public virtual bool IsCheckCollisonLazeSupport(Vector2 p0, Vector2 p1, Vector2 unit) =>
        countEnemy >= 2 && p0.X < unit.X && unit.X < p1.X;

    // The body makes no sound of its own as it dies: its pods do.
    public override void PlaySoundDestroy() { }

    /// <summary>
    /// Moves the pair in from the side far enough for pods <paramref name="reach"/> to either side to be on the screen:
    /// a pod beyond its edge could never be hit, and the pair never finished.
    /// </summary>
    protected void KeepPodsOnScreen(float reach)
    {
        float margin = reach + podMargin;
        float x =
            PlayArea.Right - PlayArea.Left > 2 * margin
                ? Math.Clamp(Node.Position.X, PlayArea.Left + margin, PlayArea.Right - margin)
                : (PlayArea.Left + PlayArea.Right) / 2;
        Node.Position = Node.Position with { X = x };
    }

    protected void ShieldPod(int index)
    {
        var pod = listPartEnemy[index];
        enemyContainShield = pod;
        partEnemyShield = pod as PartEnemyL2_1;
        if (shieldEnemy is not null)
        {
            shieldEnemy.Node.Position = pod.Node.Position;
            shieldEnemy.Node.SetActive(true);
        }
        Pod(index).ActiveBoxCollider(false);
    }

    protected void ShowLine(bool isShown)
    {
        if (lineRenderer is null)
            return;
        lineRenderer.Enabled = isShown;
        if (isShown)
            SetLinePoints();
    }

    protected void MoveShieldToPod()
    {
        if (shieldEnemy is not null && enemyContainShield is not null)
            shieldEnemy.Node.Position = enemyContainShield.Node.Position;
    }

    private void SetLinePoints()
    {
        if (lineRenderer is not null && listPartEnemy.Count >= 2)
            lineRenderer.SetPoints(listPartEnemy[0].Node.Position, listPartEnemy[1].Node.Position);
    }

    private void CheckColliderWithPlayer()
    {
        if (PlayerSide.Aircraft is not { } ship || listPartEnemy.Count < 2)
            return;
        var p0 = listPartEnemy[0].Node.Position;
        var p1 = listPartEnemy[1].Node.Position;
        var a = ship.shipData.transformShip.Position;
        if (IsCheckCollisonLaze(p0, p1, a))
            beam.Check(p0, p1, a, ship, atk, damePersecond);
    }

    private void CheckColliderWithSupportPlayer()
    {
        if (Game.playerSupport is not { } unit || !unit.IsAlive || listPartEnemy.Count < 2)
            return;
        var p0 = listPartEnemy[0].Node.Position;
        var p1 = listPartEnemy[1].Node.Position;
        var u = unit.Node.Position;
        var config = Manager.enemyConfig;
        if (IsCheckCollisonLazeSupport(p0, p1, u))
            beamSupport.Check(p0, p1, u, unit, config.dmgSupportPlayer, config.dmgPerseconSupportPlayer);
    }
}
