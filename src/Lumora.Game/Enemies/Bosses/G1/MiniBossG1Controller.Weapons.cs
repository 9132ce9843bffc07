using Lumora.Game.Bullets.Hostile.Bosses;

namespace Lumora.Game.Enemies.Bosses.G1;

// The body's own weapons: the middle gun, the small guns and the rockets, each on its own timer that runs while it is idle.
public sealed partial class MiniBossG1Controller
{
    /// <summary>Seconds before the middle gun fires at which its charge shows.</summary>
    [Range(0, 30)]
    public float chargeLead = 1.5f;

    /// <summary>Shots of one small-gun attack, and seconds after each.</summary>
    [Range(0, 20)]
    public int smallShots = 2;

    [Range(0, 30)]
    public float smallShotGap = 1;

    /// <summary>Split distances of the small guns' bullets, world units; the upper bound is left out.</summary>
    [Range(0, 20)]
    public int leastSplit = 4;

    [Range(0, 20)]
    public int mostSplit = 7;

    /// <summary>Volleys of one rocket attack.</summary>
    [Range(0, 20)]
    public int rocketVolleys = 3;

    /// <summary>Weights, in percent, and delays, in seconds, of the middle gun's attacks.</summary>
    public float percentShootLaze_MiddleGun = 50;
    public float timeDelayShootLaze_MiddleGun = 5;
    public float percentShootSoundWave_MiddleGun = 50;
    public float timeDelayShootSoundWave_MiddleGun = 5;

    /// <summary>World units a second.</summary>
    public float speedBulletSoundWave = 10;
    public int numShootSoundWave = 3;

    /// <summary>Seconds after each sound wave.</summary>
    public float timeSpaceShotSoundWave = 1.5f;

    /// <summary>Weights, in percent, and delays, in seconds, of the small guns' attacks.</summary>
    public float percentShootC_SmallGun = 50;
    public float timeDelayShootC_SmallGun = 5;
    public float percentShootX_SmallGun = 50;
    public float timeDelayShootX_SmallGun = 5;

    /// <summary>Seconds between two rocket attacks, and after each volley of one.</summary>
    public float timeShootRocket = 6;
    public float timeSpaceShootRocket = 1;

    /// <summary>Damage of the body's weapons, in percent of the aircraft's maximum hit points.</summary>
    public float damageBulletLaserStop = 10;

    /// <summary>Seconds that the middle gun's beam burns.</summary>
    public float timeStopLaser = 5;
    public float damageSoundWave = 10;
    public float damageBullet_C = 10;
    public float damageBullet_X = 10;
    public float damageRocketWhenAEDie = 10;

    public TypeAttack typeAttack_Middle { get; private set; }
    public float timeShootMiddleGun { get; private set; }
    public float tmpTimeShotMiddleGun { get; private set; }
    public bool isMiddleGunShooting { get; private set; }
    public TypeAttack typeAttack_SmallGuns { get; private set; }
    public float timeShootSmallGun { get; private set; }
    public float tmpTimeShotSmallGun { get; private set; }
    public bool isSmallGunsShooting { get; private set; }
    public float tmpTimeShotRocket { get; private set; }
    public bool isRocketsShooting { get; private set; }

    public RegionPercent regionLaze_MiddleGun { get; private set; }
    public RegionPercent regionSoundWave_MiddleGun { get; private set; }
    public RegionPercent regionC_SmallGun { get; private set; }
    public RegionPercent regionX_SmallGun { get; private set; }

    /// <summary>Fired beams, sound waves, small-gun shots and rocket volleys, for whoever follows the fight.</summary>
    public (int Laser, int SoundWave, int Small, int Rockets) Fired { get; private set; }

    private void SetUpRegionPercent()
    {
        float pL = percentShootLaze_MiddleGun;
        float pC = percentShootC_SmallGun;
        float pF = percentLaserFence_Part;
        regionLaze_MiddleGun = new(0, pL);
        regionSoundWave_MiddleGun = new(pL, pL + percentShootSoundWave_MiddleGun);
        regionC_SmallGun = new(0, pC);
        regionX_SmallGun = new(pC, pC + percentShootX_SmallGun);
        regionLaserFence_Part = new(1, 1 + pF);
        regionShootState_Part = new(1 + pF, 1 + pF + percentShootState_Part);
    }

    /// <summary>Chooses the gun's next attack. A draw outside every region keeps the last one.</summary>
    public void RandomStateAttack(TypeGun typeGun) => ChooseAttack(typeGun, Dice.Range(1, 101));

    /// <summary>Chooses the gun's attack for a draw from 1 to 100.</summary>
    public void ChooseAttack(TypeGun typeGun, int r)
    {
        if (typeGun == TypeGun.MiddleGun)
        {
            if (regionLaze_MiddleGun.Contains(r))
                (typeAttack_Middle, timeShootMiddleGun) = (TypeAttack.LaserMiddle, timeDelayShootLaze_MiddleGun);
            if (regionSoundWave_MiddleGun.Contains(r))
                (typeAttack_Middle, timeShootMiddleGun) = (
                    TypeAttack.SoundWaveMiddle,
                    timeDelayShootSoundWave_MiddleGun
                );
            return;
        }
        if (regionC_SmallGun.Contains(r))
            (typeAttack_SmallGuns, timeShootSmallGun) = (TypeAttack.C_GunSmall, timeDelayShootC_SmallGun);
        if (regionX_SmallGun.Contains(r))
            (typeAttack_SmallGuns, timeShootSmallGun) = (TypeAttack.X_GunSmall, timeDelayShootX_SmallGun);
    }

    public override void Shoot()
    {
        if (!isStartTakeDamage || isDie)
            return;
        StepMiddleGun();
        StepSmallGuns();
        StepRockets();
    }

    private void StepMiddleGun()
    {
        if (isMiddleGunShooting)
            return;
        tmpTimeShotMiddleGun += Clock.Delta;
        if (tmpTimeShotMiddleGun >= timeShootMiddleGun - chargeLead)
            middleGun_FX?.SetActive(true);
        if (tmpTimeShotMiddleGun < timeShootMiddleGun)
            return;
        tmpTimeShotMiddleGun = 0;
        isMiddleGunShooting = true;
        if (typeAttack_Middle == TypeAttack.LaserMiddle)
            ShootLazeMiddleGun();
        else
            Run(ShootSoundWaveMiddleGun());
    }

    private void ShootLazeMiddleGun()
    {
        var at = positionShootMiddleGun?.Position ?? Node.Position;
        var laser = Game.poolController.GetPoolLaserG1(at);
        laser.SetUpInfo(damageBulletLaserStop, timeStopLaser);
        laser.Init(new(0, -1));
        Fired = Fired with { Laser = Fired.Laser + 1 };
        EndMiddleAttack();
    }

    private IEnumerator<Wait> ShootSoundWaveMiddleGun()
    {
        for (int i = 0; i < numShootSoundWave && bulletSoundWave is not null; i++)
        {
            if (isDie)
                yield break;
            bulletSoundWave.m_bulletSpeed = speedBulletSoundWave;
            bulletSoundWave.posSpawn = positionShootMiddleGun?.Position ?? Node.Position;
            bulletSoundWave.Shot();
            Fired = Fired with { SoundWave = Fired.SoundWave + 1 };
            yield return Wait.Seconds(timeSpaceShotSoundWave);
        }
        EndMiddleAttack();
    }

    private void EndMiddleAttack()
    {
        isMiddleGunShooting = false;
        RandomStateAttack(TypeGun.MiddleGun);
        middleGun_FX?.SetActive(false);
    }

    private void StepSmallGuns()
    {
        if (isSmallGunsShooting)
            return;
        tmpTimeShotSmallGun += Clock.Delta;
        if (tmpTimeShotSmallGun < timeShootSmallGun)
            return;
        tmpTimeShotSmallGun = 0;
        isSmallGunsShooting = true;
        Run(ShootGunSmallType(typeAttack_SmallGuns));
    }

    private IEnumerator<Wait> ShootGunSmallType(TypeAttack type)
    {
        if (type is TypeAttack.C_GunSmall or TypeAttack.X_GunSmall && posShootSmallGun.Count >= smallShots)
        {
            var muzzles = Helper.DisruptiveArray(posShootSmallGun.ToArray());
            for (int i = 0; i < smallShots; i++)
            {
                if (isDie)
                    yield break;
                AnimateSmallGun(muzzles[i].Name);
                var bullet = Game.poolController.GetPoolBulletG1(muzzles[i].Position);
                var kind =
                    type == TypeAttack.X_GunSmall
                        ? BulletGunSmallMiniBossG1.TypeBullet.X
                        : BulletGunSmallMiniBossG1.TypeBullet.C;
                bullet.Init(new(0, -1), true, Dice.Range(leastSplit, mostSplit), kind, 0);
                bullet.SetUpInfo(type == TypeAttack.X_GunSmall ? damageBullet_X : damageBullet_C);
                Fired = Fired with { Small = Fired.Small + 1 };
                yield return Wait.Seconds(smallShotGap);
            }
        }
        isSmallGunsShooting = false;
        RandomStateAttack(TypeGun.SmallGuns);
    }

    // The upper guns sit on layer 0, the lower ones on layer 1.
    private void AnimateSmallGun(string muzzle)
    {
        if (Anim is null)
            return;
        (int layer, string trigger) = muzzle switch
        {
            "PosShot1" or "PosShot2" => (0, "Gun_1_Shoot"),
            "PosShot3" => (1, "Gun_3_Shoot"),
            _ => (1, "Gun_4_Shoot"),
        };
        Anim.SetWeight(layer, 1);
        Anim.Trigger(trigger);
    }

    private void StepRockets()
    {
        if (countGuns > partsShieldingBody || isRocketsShooting)
            return;
        tmpTimeShotRocket += Clock.Delta;
        if (tmpTimeShotRocket < timeShootRocket)
            return;
        tmpTimeShotRocket = 0;
        isRocketsShooting = true;
        Run(ShootRocket());
    }

    private IEnumerator<Wait> ShootRocket()
    {
        for (int volley = 0; volley < rocketVolleys; volley++)
        {
            for (int launcher = 0; launcher < 2 && launcher < rockets.Count; launcher++)
            {
                if (volley < rockets[launcher].listWave.Count)
                    rockets[launcher].Shoot(volley);
            }
            Fired = Fired with { Rockets = Fired.Rockets + 1 };
            yield return Wait.Seconds(timeSpaceShootRocket);
        }
        isRocketsShooting = false;
    }
}
