using Lumora.Game.Bullets.Hostile;

namespace Lumora.Game.Enemies.Bosses.Bugs;

// The five attacks: warned rocket salvos from three guns, eye beams that lock on, a homing barrage, two sine guns and a
// fan of light spears. Each ends by clearing isShooting and moving the list on; none fires once the boss is dead.
public partial class MiniBossBugsController
{
    private const string RocketName = "Rocket MiniBoss Bugs";
    private const string SpearName = "LightSpear";

    // Seconds: from a salvo's warning going out to its rockets, between two volleys of the barrage, from the sine guns'
    // firing to the end of their attack, and that the boss holds still after its spears.
    private const float RocketAfterWarning = 0.5f;
    private const float BarrageGap = 0.5f;
    private const float SinSeconds = 1;
    private const float SpearHold = 0.8f;

    // Real seconds between two turns of the eyes, and how fast they turn.
    private const float AimStep = 0.01f;
    private const float AimSpeed = 500;

    /// <summary>Seconds for which the salvo's warnings show.</summary>
    [Range(0, 10)]
    public float durationWarningLaser3Gun = 2;

    /// <summary>One warning a gun of the salvo.</summary>
    public List<Animator> laserWarning3Gun = [];

    /// <summary>Three rocket points a warning: 3i, 3i + 1 and 3i + 2 belong to warning i.</summary>
    public List<Node> posSpawnRocket3Gun = [];

    /// <summary>The eyes, which turn towards the aircraft; the first child of each is its aiming warning.</summary>
    public List<Node> lasers = [];

    /// <summary>The eyes' gun: its shots 0 and 1 are the two beams.</summary>
    public MultiBulletController? laserController;

    /// <summary>Seconds the eyes aim before they fire.</summary>
    [Range(0, 10)]
    public float timeLockTarget = 1.5f;

    /// <summary>Volleys of the homing barrage, and its guns.</summary>
    [Range(0, 100)]
    public int numTurnShootRockKetFollow = 10;

    public List<MultiBulletController> bulletFollowControllers = [];

    /// <summary>Spears a fan, and degrees between neighbours.</summary>
    [Range(0, 50)]
    public int numSpearLight = 5;

    [Range(0, 90)]
    public float angleBetweenSpear = 10;

    /// <summary>Where the spears appear.</summary>
    public Node? posShootlight;

    public BulletMoveSinController? gunShootSin_L;
    public BulletMoveSinController? gunShootSin_R;

    /// <summary>Damage in percent of the aircraft's maximum hit points, and speeds in world units a second.</summary>
    public float damageRocket3Gun = 10;
    public float speedRocket3Gun = 10;
    public float damagebulletFollow = 5;
    public float speedBulletFollow = 5;

    /// <summary>Seconds a homing bullet follows the aircraft.</summary>
    public float timeFollowBullet = 3;
    public float damageSpearLight = 10;
    public float speedSpearLight = 5;
    public float damageBulletSin = 5;
    public float speedBulletSin = 5;
    public float damageDamageBulletEyes = 10;

    private void InitGuns()
    {
        if (laserController is not null)
        {
            laserController.InitBullet(this);
            for (int shot = 0; shot < 2 && shot < laserController.listWave.Count; shot++)
                laserController.listWave[shot].SetDamage(damageDamageBulletEyes);
        }
        foreach (var gun in bulletFollowControllers)
        {
            gun.InitBullet(this);
            if (gun.listWave.Count == 0)
                continue;
            var shot = gun.listWave[0];
            shot.m_bulletSpeed = speedBulletFollow;
            shot.SetDamage(damagebulletFollow);
            if (shot.m_bulletPrefab?.Root.Get<BulletBase3>() is { } homing)
                homing.timeFollow = timeFollowBullet;
        }
        if (gunShootSin_L is not null && gunShootSin_R is not null)
        {
            // The bullets fall: a climbing speed is turned round, and one already falling is kept.
            if (speedBulletSin > 0)
                speedBulletSin = -speedBulletSin;
            gunShootSin_L.Init(speedBulletSin, damageBulletSin, false);
            gunShootSin_R.Init(speedBulletSin, damageBulletSin, false);
        }
    }

    public override void Shoot()
    {
        if (!IsCanShoot())
            return;
        base.Shoot();
        if (!CountToAttack(timeShoot))
            return;
        var attack = (StateAttack)CurrentAttack;
        Started[(int)attack]++;
        switch (attack)
        {
            case StateAttack.RocketWarning3Gun:
                Run(RocketWarning3Gun());
                break;
            case StateAttack.RocketWarningEyes:
                Run(RocketWarningEyes());
                break;
            case StateAttack.BulletFollow:
                Run(BulletFollow());
                break;
            case StateAttack.BulletSin:
                Run(BulletSin());
                break;
            default:
                Run(BulletLightSpear());
                break;
        }
    }

    private IEnumerator<Wait> RocketWarning3Gun()
    {
        foreach (var warning in laserWarning3Gun)
            warning.Node.SetActive(true);
        yield return Wait.Seconds(durationWarningLaser3Gun);
        isShooting = false;
        for (int i = 0; i < laserWarning3Gun.Count; i++)
        {
            laserWarning3Gun[i].Node.SetActive(false);
            SetRecoil(1);
            Run(SalvoAfterWarning(i));
        }
        RandomStateAttack(hp <= healthLow);
    }

    private IEnumerator<Wait> SalvoAfterWarning(int warning)
    {
        yield return Wait.Seconds(RocketAfterWarning);
        for (int point = 3 * warning; point < 3 * warning + 3 && point < posSpawnRocket3Gun.Count; point++)
            SpawnRocket3Gun(posSpawnRocket3Gun[point].Position);
        SetRecoil(0);
    }

    private void SetRecoil(float weight)
    {
        animator?.SetWeight(2, weight);
        animator?.SetWeight(3, weight);
    }

    /// <summary>A rocket of the salvo, straight down from the point; nothing once the boss is dead.</summary>
    public void SpawnRocket3Gun(Vector2 posSpawn)
    {
        if (isDie)
            return;
        var rocket = Game.poolController.GetPoolBulletRocketFolow(posSpawn, RocketName);
        rocket.Init(new(0, -1), null, true);
        rocket.SetUpInforBullet(damageRocket3Gun, 0, speedRocket3Gun);
        if (rocket.Node.Children.Count > 0)
            rocket.Node.Children[0].LocalAngle += 180;
    }

    private IEnumerator<Wait> RocketWarningEyes()
    {
        ShowAimWarnings(true);
        Run(AimEyes());
        yield return Wait.Seconds(timeLockTarget);
        if (isDie)
            yield break;
        laserController?.Shoot();
        ShowAimWarnings(false);
        EndAttack();
    }

    private void ShowAimWarnings(bool isShown)
    {
        foreach (var laser in lasers)
        {
            if (laser.Children.Count > 0)
                laser.Children[0].SetActive(isShown);
        }
    }

    private IEnumerator<Wait> AimEyes()
    {
        while (isShooting)
        {
            if (Game.shipController is { } ship)
                LaserLookAt(ship.Node.Position);
            yield return Wait.RealSeconds(AimStep);
        }
    }

    /// <summary>One step of every eye's turn towards the point.</summary>
    public void LaserLookAt(Vector2 target)
    {
        foreach (var laser in lasers)
            Helper.LookAtToPosition(target, laser, AimSpeed);
    }

    private IEnumerator<Wait> BulletFollow()
    {
        animator?.SetWeight(6, 1);
        isStopMove = true;
        for (int volley = 0; volley < numTurnShootRockKetFollow; volley++)
        {
            if (!isDie)
            {
                foreach (var gun in bulletFollowControllers)
                    gun.Shoot();
            }
            yield return Wait.Seconds(BarrageGap);
        }
        if (isDie)
            yield break;
        animator?.SetWeight(6, 0);
        isStopMove = false;
        EndAttack();
    }

    private IEnumerator<Wait> BulletSin()
    {
        gunShootSin_L?.Shoot();
        gunShootSin_R?.Shoot();
        yield return Wait.Seconds(SinSeconds);
        if (!isDie)
            EndAttack();
    }

    private IEnumerator<Wait> BulletLightSpear()
    {
        animator?.SetWeight(1, 0);
        animator?.SetWeight(4, 1);
        isStopMove = true;
        ShootLightSpear();
        EndAttack();
        yield return Wait.Seconds(SpearHold);
        if (isDie)
            yield break;
        animator?.SetWeight(1, 1);
        animator?.SetWeight(4, 0);
        isStopMove = false;
    }

    /// <summary>
    /// The fan of spears: the middle one straight down, the others turned by whole steps of
    /// <see cref="angleBetweenSpear"/>, those before it to the left and those after it to the right.
    /// </summary>
    public void ShootLightSpear()
    {
        if (posShootlight is null)
            return;
        var at = posShootlight.Position;
        int middle = numSpearLight / 2;
        for (int i = 0; i < numSpearLight; i++)
        {
            var spear = Game.poolController.GetPoolBulletRocketFolow(at, SpearName);
            spear.Init(new(0, -1), null, true);
            if (i != middle)
            {
                float angle = i < middle ? (middle - i) * angleBetweenSpear : 360 - (i - middle) * angleBetweenSpear;
                Helper.LookAtToDirection(Helper.GetDirectionFromAngle(new(0, -1), angle, at), spear.Node, AimSpeed);
            }
            spear.SetUpInforBullet(damageSpearLight, 0, speedSpearLight);
            spear.isDestroyByArena = false;
        }
    }
}
