using Lumora.Game.Bullets.Hostile;
using Lumora.Game.Bullets.Hostile.Hazards;

namespace Lumora.Game.Enemies.Bosses.D2;

// The four attacks of the guns on its hull: homing rings, the rice spray, the lightning trail and the energy balls.
public sealed partial class MiniBossD2
{
    // Seconds from one volley to the next: the rings, and the lightning and the energy balls.
    private const float CircleTurnSeconds = 0.5f;
    private const float LightTurnSeconds = 1;
    private const float ShazamTurnSeconds = 1;

    // Seconds over which the rice gun slides to its next place; the places are whole steps of its mount.
    private const float RiceSlideSeconds = 0.05f;
    private const int RiceLeftmost = -20;
    private const int RiceRightmost = 19;

    // Real seconds between two pulls of the lightning trail.
    private const float PullStep = 0.01f;

    /// <summary>Volleys of the homing rings, and the two guns that fire them.</summary>
    [Range(0, 100)]
    public int numTurnShootbulletCircle = 5;
    public List<BulletController> bulletCircleFollowControllers = [];

    /// <summary>Percent of the aircraft's maximum hit points, units a second, and seconds that a ring bullet homes.</summary>
    [Range(0, 100)]
    public float damageBulletCircleFollow = 10;

    [Range(0, 50)]
    public float speedBulletCircleFollow = 5;

    [Range(0, 30)]
    public float timeFollowBulletCircle = 1;

    /// <summary>Shots of the rice spray, and its gun, which slides along its mount between shots.</summary>
    [Range(0, 200)]
    public int numTurnShootbulletRice = 20;
    public BulletController? bulletRiceController;

    [Range(0, 50)]
    public float speedBulletRice = 5;

    [Range(0, 100)]
    public float damageBulletRice = 10;

    /// <summary>Volleys of the lightning trail, and the gun of several bolts that fires them.</summary>
    [Range(0, 100)]
    public int numTurnLightingTrail = 5;
    public MultiBulletController? LightingController;

    [Range(0, 50)]
    public float speedLighting = 5;

    [Range(0, 100)]
    public float damageLighting = 10;

    /// <summary>The share of the way to the aircraft's x that the trail pulls the boss in a second.</summary>
    [Range(0, 100)]
    public float speedMoveFlowPlayerLaightTrail = 10;

    /// <summary>Energy balls of the running attack, drawn anew from 3 to 5 at each start.</summary>
    public int numTurnBulletShazam { get; private set; } = 3;

    /// <summary>Units a second down the screen, percent of the aircraft's hit points, seconds of life and blast units.</summary>
    [Range(0, 50)]
    public float speedShazam = 5;

    [Range(0, 100)]
    public float damageShazam = 10;

    [Range(0, 30)]
    public float timeLifeShazam = 3;

    [Range(0, 12.8)]
    public float radiusShazamExplosinon = 2.5f;

    private void InitGuns()
    {
        foreach (var gun in bulletCircleFollowControllers)
        {
            gun.InitBullet(this, false);
            TuneShot(gun.bullet, damageBulletCircleFollow, speedBulletCircleFollow, timeFollowBulletCircle);
        }
        if (bulletRiceController is not null)
        {
            bulletRiceController.InitBullet(this, false);
            TuneShot(bulletRiceController.bullet, damageBulletRice, speedBulletRice);
        }
        if (LightingController is not null)
        {
            LightingController.InitBullet(this, false);
            foreach (var shot in LightingController.listWave)
                TuneShot(shot, damageLighting, speedLighting);
        }
        if (bulletFollowControllers is not null)
        {
            bulletFollowControllers.InitBullet(this, false);
            foreach (var shot in bulletFollowControllers.listWave)
                TuneShot(shot, damageRocketFollow, speedFollowRocket, timeFollowRocket);
        }
    }

    /// <summary>
    /// A shot's damage in percent and its bullets' speed, and for homing bullets the seconds that they home, which is
    /// a setting of the bullet's template and so holds for every bullet made from it afterwards.
    /// </summary>
    private static void TuneShot(PyxBaseShot shot, float damage, float speed, float? followSeconds = null)
    {
        shot.SetDamage(damage);
        shot.m_bulletSpeed = speed;
        if (followSeconds is { } seconds && shot.m_bulletPrefab?.Root.Get<BulletBase3>() is { } homing)
            homing.timeFollow = seconds;
    }

    // The rice gun rests in the middle of its mount.
    private void RestGuns()
    {
        if (bulletRiceController is { Node: var rice })
        {
            rice.KillTweens();
            rice.LocalPosition = Vector2.Zero;
        }
    }

    /// <summary>Attack 1: a homing ring from each of the two guns, every half second.</summary>
    public void CircleBulletAttackState(int turn)
    {
        if (turn >= numTurnShootbulletCircle || isDie)
        {
            EndAttack();
            return;
        }
        Fire("SpinAlert");
        foreach (var gun in bulletCircleFollowControllers)
            gun.Shoot();
        Later(CircleTurnSeconds, () => CircleBulletAttackState(turn + 1));
    }

    /// <summary>Attack 2: the rice gun slides to a random place of its mount, fires, and slides on at once.</summary>
    public void RiceBulletState(int turn)
    {
        if (bulletRiceController is not { } gun)
        {
            EndAttack();
            return;
        }
        if (turn >= numTurnShootbulletRice)
        {
            EndAttack();
            gun.Node.LocalPosition = Vector2.Zero;
            return;
        }
        int owner = life;
        Fire("PincerAtatck");
        gun.Node.TweenLocalMoveX(Dice.Range(RiceLeftmost, RiceRightmost + 1), RiceSlideSeconds)
            .OnComplete(() =>
            {
                if (!IsLive(owner))
                    return;
                gun.Shoot();
                RiceBulletState(turn + 1);
            });
    }

    /// <summary>Attack 3: the boss stops roaming and follows the aircraft's x, firing lightning every second.</summary>
    public void LightTrailAttackState(int turn)
    {
        if (isDie)
            return;
        if (turn >= numTurnLightingTrail)
        {
            isShooting = isStopMove = false;
            EndAttack();
            return;
        }
        followPlayer = true;
        if (turn == 0)
        {
            isStopMove = true;
            Run(FollowPlayerX());
        }
        Fire("BodyAttack");
        Fire("FrontGunAttack");
        LightingController?.Shoot();
        Later(LightTurnSeconds, () => LightTrailAttackState(turn + 1));
    }

    // The trail's pull, held between the screen's side markers.
    private IEnumerator<Wait> FollowPlayerX()
    {
        while (isShooting && !isDie)
        {
            if (followPlayer)
            {
                float x = PullToward(speedMoveFlowPlayerLaightTrail);
                Node.Position = Node.Position with { X = Math.Clamp(x, PlayArea.Left, PlayArea.Right) };
            }
            yield return Wait.RealSeconds(PullStep);
        }
    }

    /// <summary>
    /// The x that a pull of this strength reaches this frame: that share of the way to the aircraft's x a second, at
    /// most the whole way. Without an aircraft in play the pull goes to the middle.
    /// </summary>
    private float PullToward(float strength)
    {
        var ship = PlayerSide.Aircraft;
        float target = ship is not null && ship.Node.ActiveInHierarchy ? ship.Node.Position.X : 0;
        float share = Math.Clamp(strength * Clock.Delta, 0, 1);
        return Node.Position.X + (target - Node.Position.X) * share;
    }

    /// <summary>Attack 4: energy balls at random places of the upper middle of the screen, one a second.</summary>
    public void ShazamAttack(int turn)
    {
        if (turn >= numTurnBulletShazam)
        {
            EndAttack();
            return;
        }
        Fire("BodyAttack");
        var place = new Vector2(
            Dice.Range(ScreenPoint.X(0.1f), ScreenPoint.X(0.9f)),
            Dice.Range(ScreenPoint.Y(0.15f), ScreenPoint.Y(0.6f))
        );
        Game.poolController.GetPoolBulletShazamD2(place, BulletShazamD2.NameBullet)
            .Init(damageShazam, timeLifeShazam, speedShazam, radiusShazamExplosinon);
        Later(ShazamTurnSeconds, () => ShazamAttack(turn + 1));
    }
}
