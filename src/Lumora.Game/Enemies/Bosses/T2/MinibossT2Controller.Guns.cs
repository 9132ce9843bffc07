using Lumora.Game.Bullets.Hostile;

namespace Lumora.Game.Enemies.Bosses.T2;

// The tuning of the three pairs of guns, which the guns read through their boss, and the set-up of their bullet
// controllers. Damages are percentages of the aircraft's maximum hit points, speeds units a second.
public sealed partial class MinibossT2Controller
{
    /// <summary>The muzzles of the first pair.</summary>
    public required Node posShotGun1_L;
    public required Node posShotGun1_R;

    /// <summary>The first pair's cluster ball, which bursts into straight rockets.</summary>
    public required Template bulletSpreadBall_Prefab;

    [Range(0, 100)]
    public float damageBulletSpreadBall = 10;

    [Range(0, 50, AboveMin = true)]
    public float speedBulletSpreadBall = 10;

    [Range(0, 100)]
    public float damageBulletSpreadDirect = 5;

    [Range(0, 50, AboveMin = true)]
    public float speedBulletSpreadDirect = 10;

    /// <summary>The first pair's homing rings and bolts, a gun for the left and one for the right.</summary>
    public List<BulletController> bulletCircleFollowControllers = [];

    [Range(0, 50)]
    public int numTurnShootbulletCircle = 5;

    public List<BulletController> bulletShazamFollowControllers = [];

    [Range(0, 50)]
    public int numTurnShootbulletShazam = 5;

    [Range(0, 100)]
    public float damageBulletCircleFollow = 10;

    [Range(0, 50, AboveMin = true)]
    public float speedBulletCircleFollow = 5;

    /// <summary>Seconds that the rings follow the aircraft.</summary>
    [Range(0, 30)]
    public float timeFollowBulletCircle = 1;

    [Range(0, 100)]
    public float damageBulletShazamFollow = 10;

    [Range(0, 50, AboveMin = true)]
    public float speedBulletShazamFollow = 3;

    [Range(0, 30)]
    public float timeFollowBulletShazam = 5;

    /// <summary>The second pair's muzzles, one for each rocket or torpedo of a turn.</summary>
    public List<Node> posShootGun_2_L = [];
    public List<Node> posShootGun_2_R = [];

    [Range(0, 50)]
    public int numRocketShoot = 6;

    [Range(0, 100)]
    public float damageRocketStraight = 10;

    [Range(0, 50, AboveMin = true)]
    public float speedRocketStraight = 5;

    [Range(0, 50)]
    public int numBulletTorpedo = 6;

    [Range(0, 100)]
    public float damageBulletTorpedo = 10;

    [Range(0, 50, AboveMin = true)]
    public float speedBulletTorpedo = 3;

    /// <summary>Seconds that a torpedo chases the aircraft.</summary>
    [Range(0, 30)]
    public float timeFollowPlayerBulletTorpedo = 1;

    public required Template rocketChangeDirectionPrefab;

    [Range(0, 50)]
    public int numRocketChangeDirection = 3;

    [Range(0, 100)]
    public float damageRocketChangeDirection = 10;

    [Range(0, 50, AboveMin = true)]
    public float speedRocketChangeDirection = 3;

    /// <summary>The third pair's fireballs, sound waves and fire jets, a gun for the left and one for the right.</summary>
    public List<BulletController> bulletFireBallControllers = [];

    [Range(0, 50)]
    public int numBulletFireBall = 5;

    [Range(0, 100)]
    public float damageBulletFireBall = 10;

    [Range(0, 50, AboveMin = true)]
    public float speedBulletFireBall = 3;

    [Range(0, 30)]
    public float timeFollowBulletFireBall = 3;

    public List<MultiBulletController> bulletControllerSoundWave = [];

    /// <summary>Seconds between two volleys of sound waves.</summary>
    [Range(0, 30)]
    public float timeDelayTurnSoundWave = 1;

    [Range(0, 100)]
    public float damagebulletSoundWave = 10;

    [Range(0, 50, AboveMin = true)]
    public float speedBulletSoundWave = 10;

    public List<BulletController> bulletControllerFire = [];

    /// <summary>Seconds that a fire eruption lasts.</summary>
    [Range(0, 60)]
    public float durationShootFire = 5;

    [Range(0, 100)]
    public float damageBulletFire = 5;

    // Binds the pairs' guns to the boss and writes their damages, speeds and follow times.
    private void InitGunControllers()
    {
        foreach (var gun in bulletCircleFollowControllers)
            InitFollowGun(gun, damageBulletCircleFollow, timeFollowBulletCircle, speedBulletCircleFollow);
        foreach (var gun in bulletShazamFollowControllers)
            InitFollowGun(gun, damageBulletShazamFollow, timeFollowBulletShazam, speedBulletShazamFollow);
        foreach (var gun in bulletFireBallControllers)
            InitFollowGun(gun, damageBulletFireBall, timeFollowBulletFireBall, speedBulletFireBall);
        foreach (var gun in bulletControllerSoundWave)
        {
            gun.InitBullet(this);
            foreach (var shot in gun.listWave)
            {
                shot.SetDamage(damagebulletSoundWave);
                shot.m_bulletSpeed = speedBulletSoundWave;
            }
        }
        foreach (var gun in bulletControllerFire)
        {
            gun.InitBullet(this);
            gun.bullet.SetDamage(damageBulletFire);
            gun.Node.SetActive(false);
        }
    }

    private void InitFollowGun(BulletController gun, float damage, float followSeconds, float speed)
    {
        gun.InitBullet(this);
        gun.bullet.SetDamage(damage);
        if (gun.bullet is WaveBulletEnemyBase3 homing)
            homing.timeFollow = followSeconds;
        gun.bullet.m_bulletSpeed = speed;
    }

    private void ValidateGuns(ContentCheck check)
    {
        (string name, int count)[] pairs =
        [
            (nameof(bulletCircleFollowControllers), bulletCircleFollowControllers.Count),
            (nameof(bulletShazamFollowControllers), bulletShazamFollowControllers.Count),
            (nameof(bulletFireBallControllers), bulletFireBallControllers.Count),
            (nameof(bulletControllerSoundWave), bulletControllerSoundWave.Count),
            (nameof(bulletControllerFire), bulletControllerFire.Count),
        ];
        foreach (var (name, count) in pairs)
            check.Require(count == 2, "needs a gun for the left and one for the right", name);
        int muzzles = Math.Max(numRocketShoot, Math.Max(numBulletTorpedo, numRocketChangeDirection));
        check.Require(posShootGun_2_L.Count >= muzzles, $"needs {muzzles} muzzles", nameof(posShootGun_2_L));
        check.Require(posShootGun_2_R.Count >= muzzles, $"needs {muzzles} muzzles", nameof(posShootGun_2_R));
    }
}
