namespace Lumora.Game.Enemies.LaserPairs;

/// <summary>
/// The gun pair on a path: its shielded pod carries a gun. While both pods stand it only sweeps its beam; once the open
/// pod is destroyed the beam and the shield drop, the last pod can be shot, and the pair fires aimed shots, halting on
/// its path for a moment after each.
/// </summary>
public class EnemyL2_4 : EnemyMoveFollowPath, ILaserPair
{
    /// <summary>
    /// Seconds: the aim before a shot, the halt after it, and when in the halt the gun turns back down.
    /// </summary>
    [Range(0, 10)]
    public float aimTime = 0.8f;

    [Range(0, 10)]
    public float haltTime = 0.8f;

    [Range(0, 10)]
    public float turnBackTime = 0.5f;

    public required BulletController bullet;

    /// <summary>The two pods, 0 on the left and 1 on the right.</summary>
    public List<PartEnemyL2_1> listPartEnemy = [];

    public IReadOnlyList<EnemyController> Pods => listPartEnemy;
    public ShieldEnemy? shieldEnemy;

    /// <summary>The beam, drawn from pod 0 to pod 1.</summary>
    public Line? lineRenderer;

    public PartEnemyL2_1? enemyContainShield { get; private set; }
    public bool isStartShoot { get; private set; }
    public float timeCheckShoot { get; private set; }

    /// <summary>It goes on along its path: not for a moment after each shot.</summary>
    public bool isMove { get; private set; }
    public float timeActiveMove { get; private set; }
    public float rotationZ { get; private set; }
    public int countEnemy { get; private set; }
    public LaserBeam beam { get; } = new();
    public float damePersecond { get; private set; }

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
        bullet.InitBullet(this);
        isStartShoot = false;
        isMove = true;
        timeActiveMove = 0;
    }

    public float LaserAttack(InfoWave? wave)
    {
        float attack = Manager.enemyConfig.ratioDamEnemyL * (PlayerSide.Aircraft?.maxHp ?? 0);
        return wave is null ? attack : attack + attack * wave.pathDamageBonus;
    }

    public virtual void SetupEnemy()
    {
        float offset = Manager.enemyConfig.offsetX;
        var at = Node.Position;
        listPartEnemy[0].Node.Position = at - new Vector2(offset, 0);
        listPartEnemy[1].Node.Position = at + new Vector2(offset, 0);
        foreach (var pod in listPartEnemy)
            pod.InitPartEnemy(this);
        if (lineRenderer is not null)
            lineRenderer.Enabled = true;
        SetLinePoints();
        var shielded = enemyContainShield = listPartEnemy[Dice.Range(0, 2) != 0 ? 1 : 0];
        if (shieldEnemy is not null)
        {
            shieldEnemy.Node.Position = shielded.Node.Position;
            shieldEnemy.Node.SetActive(true);
        }
        bullet.Node.LocalPosition = shielded.Node.LocalPosition;
        shielded.ActiveBoxCollider(false);
    }

    public override void Move(Vector2 dir)
    {
        if (isMove)
            base.Move(dir);
    }

    public override void UpdateEnemy(Vector2 dir)
    {
        base.UpdateEnemy(dir);
        foreach (var pod in listPartEnemy)
            pod.DamagePerSecond();
        SetLinePoints();
        CheckColliderWithPlayer();
        ActiveMove();
    }

    public virtual void CheckDieAllEnemy()
    {
        countEnemy--;
        if (countEnemy > 1)
            return;
        if (lineRenderer is not null)
            lineRenderer.Enabled = false;
        shieldEnemy?.Node.SetActive(false);
        enemyContainShield?.ActiveBoxCollider(true);
        isStartShoot = true;
        if (countEnemy <= 0 && !isDie)
            Die();
    }

    /// <summary>Its pods ride with it and never leave by themselves; the body leaves with them.</summary>
    public void CheckMoveOutScreen() { }

    public virtual bool IsCheckCollisonLaze(Vector2 p0, Vector2 p1, Vector2 aircraft) =>
        countEnemy > 1 && p0.X < aircraft.X && aircraft.X < p1.X;

    public override void Shoot()
    {
        if (!isStartShoot)
            return;
        timeCheckShoot += Clock.Delta;
        if (timeCheckShoot <= timeShoot || shootPercent < Dice.Range(0, 100))
            return;
        TurnGun(EnemyMotion.AircraftBody ?? Vector2.Zero);
        if (timeCheckShoot <= timeShoot + aimTime)
            return;
        timeCheckShoot = 0;
        bullet.Shoot();
        isMove = false;
    }

    // The pods make the sound as they go.
    public override void PlaySoundDestroy() { }

    private void ActiveMove()
    {
        if (isMove)
            return;
        timeActiveMove += Clock.Delta;
        if (timeActiveMove > turnBackTime)
            TurnGun(Vector2.Zero);
        if (timeActiveMove <= haltTime)
            return;
        timeActiveMove = 0;
        isMove = true;
    }

    private void TurnGun(Vector2 target) =>
        rotationZ = EnemyMotion.RotationFollowTarget(
            enemyContainShield?.rotationEnemy,
            Node.Position,
            target,
            Manager.enemyConfig.speedRotateFollowPlayer
        );

    private void SetLinePoints()
    {
        if (lineRenderer is not null)
            lineRenderer.SetPoints(listPartEnemy[0].Node.Position, listPartEnemy[1].Node.Position);
    }

    private void CheckColliderWithPlayer()
    {
        if (PlayerSide.Aircraft is not { } ship)
            return;
        var p0 = listPartEnemy[0].Node.Position;
        var p1 = listPartEnemy[1].Node.Position;
        var a = ship.shipData.transformShip.Position;
        if (IsCheckCollisonLaze(p0, p1, a))
            beam.Check(p0, p1, a, ship, atk, damePersecond);
    }
}
