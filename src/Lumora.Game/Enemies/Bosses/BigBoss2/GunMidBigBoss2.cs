namespace Lumora.Game.Enemies.Bosses.BigBoss2;

/// <summary>
/// Big boss 2's middle gun. It does not turn. Its volleys: an aimed string and a tracking stream; a fan fired eleven
/// times; and, from the second stage, four long lasers, which always open that stage.
/// </summary>
public sealed class GunMidBigBoss2 : PartEnemy
{
    /// <summary>The fans of a fan volley, and the seconds between two.</summary>
    [Range(1, 100)]
    public int fanSalvos = 11;

    [Range(0, 30)]
    public float fanGap = 1.5f;

    /// <summary>Seconds that the lasers warn and then burn, and of the rest after an aimed string.</summary>
    [Range(0, 30)]
    public float laserWarning = 3;

    [Range(0, 60)]
    public float laserBurn = 13;

    [Range(0, 30)]
    public float stringRest = 3;

    /// <summary>The four lasers, shown for the laser volley.</summary>
    public List<Node> listLaserBoss = [];

    /// <summary>Seconds between the two shots of the first volley.</summary>
    public float timeDelay = 0.6f;

    public MultiBulletController? bullet { get; private set; }
    public BigBoss2? boss { get; private set; }
    public bool isShoting { get; private set; }

    /// <summary>Set until the first volley of the second stage, which is always the laser.</summary>
    public bool isFisrtState2 { get; private set; }

    /// <summary>The last volley chosen: 1 string, 2 fan, 3 laser.</summary>
    public int lastVolley { get; private set; }

    public override void InitPartEnemy(EnemyController owner)
    {
        base.InitPartEnemy(owner);
        StopRoutines();
        bullet = bulletController as MultiBulletController;
        boss = owner as BigBoss2;
        isShoting = false;
        isFisrtState2 = true;
        lastVolley = 0;
        ShowLasers(false);
    }

    /// <summary>Fires only on screen, and never turns.</summary>
    public override void UpdateEnemy(Vector2 dir)
    {
        if (isCheckEnemyShoot() && Node.ActiveInHierarchy)
            Shoot();
    }

    public override void Shoot()
    {
        if (isShoting || boss is null)
            return;
        if (!(boss.isSecondStage && isFisrtState2))
        {
            tmpTimeShot += Clock.Delta;
            if (tmpTimeShot <= timeShoot)
                return;
            tmpTimeShot = 0;
            if (Dice.Range(0, 100) >= shootPercent)
                return;
        }
        int volley = RandomShoot();
        isShoting = true;
        boss.isGunMidShooting = true;
        Run(
            volley switch
            {
                1 => Volley1(),
                2 => Volley2(),
                _ => Volley3(),
            }
        );
    }

    /// <summary>Chooses a volley: in the first stage the string or the fan; in the second the laser first, then any.</summary>
    public int RandomShoot()
    {
        int draw = Dice.Range(0, 100);
        if (boss is null || !boss.isSecondStage)
            return lastVolley = draw < 55 ? 1 : 2;
        if (isFisrtState2)
        {
            isFisrtState2 = false;
            return lastVolley = 3;
        }
        return lastVolley =
            draw < 35 ? 3
            : draw > 74 ? 2
            : 1;
    }

    public override void Die()
    {
        ShowLasers(false);
        StopRoutines();
        EndVolley();
        base.Die();
    }

    private IEnumerator<Wait> Volley1()
    {
        Fire(0);
        yield return Wait.Seconds(0.2f);
        boss?.SetAnimShotGunMid1();
        yield return Wait.Seconds(timeDelay);
        Fire(1);
        yield return Wait.Seconds(stringRest);
        EndVolley();
    }

    private IEnumerator<Wait> Volley2()
    {
        FireFan();
        yield return Wait.Seconds(fanGap);
        boss?.SetAnimShotGunMid2();
        for (int i = 1; i < fanSalvos; i++)
        {
            FireFan();
            yield return Wait.Seconds(fanGap);
        }
        EndVolley();
    }

    private IEnumerator<Wait> Volley3()
    {
        if (boss is not null)
            boss.isGunMidShootingLaser = true;
        ShowLasers(true);
        yield return Wait.Seconds(laserWarning);
        boss?.SetAnimShotGunMid3();
        yield return Wait.Seconds(laserBurn);
        ShowLasers(false);
        EndVolley();
    }

    private void FireFan()
    {
        for (int shot = 2; shot <= 5; shot++)
            Fire(shot);
    }

    private void Fire(int shot)
    {
        if (bullet is not null && shot < bullet.countWave)
            bullet.Shoot(shot);
    }

    private void EndVolley()
    {
        isShoting = false;
        if (boss is null)
            return;
        boss.isGunMidShooting = false;
        boss.isGunMidShootingLaser = false;
    }

    private void ShowLasers(bool isShown)
    {
        foreach (var laser in listLaserBoss)
            laser.SetActive(isShown);
    }
}
