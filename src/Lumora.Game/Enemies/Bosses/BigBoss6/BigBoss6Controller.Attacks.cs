using Lumora.Game.Bullets.Hostile.Bosses;

namespace Lumora.Game.Enemies.Bosses.BigBoss6;

// The attacks of the mouth, the homing guns and the side guns, and the fences between the side guns.
public sealed partial class BigBoss6Controller
{
    /// <summary>The pooled bullets of its fans, by their template's name under "Bullet/".</summary>
    public const string NameBullet7 = "Bullet7BigBoss6";
    public const string NameBulletFire = "BulletFireBoss6";
    public const string NameBullet5 = "Bullet5BigBoss6";

    /// <summary>Seconds from the mouth's opening to its first fan, and between fire fans alone and behind fences.</summary>
    public const float Bullet7Delay = 1;
    public const float FireGap = 1;
    public const float FenceFireGap = 2.5f;

    /// <summary>Seconds between homing volleys, and the homing guns' rest angle and the seconds of their return to it.</summary>
    public const float FollowGap = 0.5f;
    public const float FollowRestAngle = 17.1f;
    public const float FollowRestSeconds = 0.5f;

    // How fast the homing guns follow the aircraft, and the real seconds between their turns.
    private const float FollowTurnRate = 20;
    private const float TurnStep = 0.01f;

    // Fan bullets take their heading at once.
    private const float InstantTurn = 500;

    // Animator layers of the side guns: the volley's recoil and the fence's glow.
    private const int VolleyLayer = 1;
    private const int FenceLayer = 2;

    /// <summary>Fans of the mouth's spears, seconds between them, spears a fan and degrees between spears.</summary>
    [Range(0, 100)]
    public int numTurnSpearLight = 5;

    [Range(0, 10)]
    public float timeDelayTurnSpearLight = 0.3f;

    [Range(0, 100)]
    public int numSpearLight = 7;

    [Range(0, 90)]
    public float angleBetweenSpear = 15;

    /// <summary>Damage in percent of the aircraft's maximum hit points, and units a second.</summary>
    public float damageBullet7 = 10;
    public float speedBullet7 = 10;
    public Node? posShootBullet7;

    /// <summary>Volleys of the homing barrage.</summary>
    [Range(0, 100)]
    public int numTurnShootRockKetFollow = 10;

    /// <summary>The two turning homing guns; each one's pivot is the parent of its parent.</summary>
    public List<MultiBulletController> bulletFollowControllers = [];

    [Range(0, 100)]
    public int numTurnShootBulletFire = 5;

    [Range(0, 100)]
    public int numBulletFireInTurn = 3;

    [Range(0, 90)]
    public float angleBetweenBulletFire = 20;

    public float damageBulletFire = 10;
    public float speedBulletFire = 10;
    public Node? posShootBulletFire;

    /// <summary>Each side gun's fan: degrees between its bullets and their number, damage and speed.</summary>
    [Range(0, 90)]
    public float angleBetweenBulletGunNear = 5;

    [Range(0, 100)]
    public int numBulletGunNear = 5;

    public float damageBulletBulletGunNear = 10;
    public float speedBulletBulletGunNear = 10;

    /// <summary>Homing volleys and fire fans behind the fences.</summary>
    [Range(0, 100)]
    public int durationFrenceRocketFollow = 5;

    [Range(0, 100)]
    public int numFrenceFireBullet = 2;

    /// <summary>The mouth's beam: "StartLaser" and "EndLaser".</summary>
    public Animator? laserStraightAnimator;

    [Range(0, 100)]
    public int numTurnShootNearGunLaserStraight = 5;

    [Range(0, 10)]
    public float timeDelayShootNearGunLaserStraight = 1;

    public Node? mountLaser_Fx;

    /// <summary>The homing guns follow the aircraft while it is set.</summary>
    public bool isFollowing { get; private set; }

    // Counts the boss's lives, so that what one life timed never runs in the next.
    private int life;

    /// <summary>A step of an attack, after some game time, unless the boss has died or begun a new life by then.</summary>
    private void After(float seconds, Action step)
    {
        int now = life;
        CallAfter(
            seconds,
            () =>
            {
                if (life == now && !isDie)
                    step();
            }
        );
    }

    private void EndAttack()
    {
        isShooting = false;
        ChangeStateAttack();
    }

    // The mouth opens and, a second later, fans spears down the screen.
    private void ShootBullet7()
    {
        animator?.Trigger("OpenMount");
        After(Bullet7Delay, () => ShootBullet7Turn(0));
    }

    private void ShootBullet7Turn(int turn)
    {
        if (turn < numTurnSpearLight)
        {
            ShootBulletMutilDirection(
                numSpearLight,
                Muzzle(posShootBullet7),
                NameBullet7,
                angleBetweenSpear,
                damageBullet7,
                speedBullet7,
                Vector2.Down
            );
            After(timeDelayTurnSpearLight, () => ShootBullet7Turn(turn + 1));
            return;
        }
        EndAttack();
        animator?.Trigger("CloseMount");
    }

    /// <summary>Fans of fire from the mouth, <paramref name="timeDelayEachTurn"/> seconds apart.</summary>
    private void ShootFireBullet(int turn, int totalTurn, float timeDelayEachTurn, Action? actionEnd)
    {
        if (isDie)
            return;
        if (turn < totalTurn)
        {
            if (turn == 0)
                animator?.Trigger("OpenMount");
            ShootBulletMutilDirection(
                numBulletFireInTurn,
                Muzzle(posShootBulletFire),
                NameBulletFire,
                angleBetweenBulletFire,
                damageBulletFire,
                speedBulletFire,
                Vector2.Down
            );
            After(timeDelayEachTurn, () => ShootFireBullet(turn + 1, totalTurn, timeDelayEachTurn, actionEnd));
            return;
        }
        EndAttack();
        actionEnd?.Invoke();
        animator?.Trigger("CloseMount");
    }

    /// <summary>Volleys of both homing guns, which follow the aircraft until the barrage ends.</summary>
    private void ShootBulletFollow(int turn, int totalTurn, Action? actionEnd)
    {
        if (isDie)
            return;
        if (turn == totalTurn)
        {
            isFollowing = true;
            Run(Helper.StartThread(FollowAircraft, () => !isFollowing || isDie, null, TurnStep));
        }
        if (turn > 0)
        {
            animator?.Trigger("ShootingBack");
            foreach (var gun in bulletFollowControllers)
                gun.Shoot();
            After(FollowGap, () => ShootBulletFollow(turn - 1, totalTurn, actionEnd));
            return;
        }
        isFollowing = false;
        EndAttack();
        foreach (var pivot in FollowPivots())
            pivot.TweenLocalAngle(FollowRestAngle, FollowRestSeconds);
        actionEnd?.Invoke();
    }

    private void FollowAircraft()
    {
        if (Game.shipController is not { } ship)
            return;
        foreach (var pivot in FollowPivots())
            Helper.LookAtToPosition(ship.Node.Position, pivot, FollowTurnRate);
    }

    private IEnumerable<Node> FollowPivots()
    {
        for (int i = 0; i < 2 && i < bulletFollowControllers.Count; i++)
        {
            if (bulletFollowControllers[i].Node.Parent?.Parent is { } pivot)
                yield return pivot;
        }
    }

    // The mouth's beam burns while the side guns fire their volleys.
    private void StartLaserStraight()
    {
        laserStraightAnimator?.Trigger("StartLaser");
        animator?.Trigger("OpenMount");
        mountLaser_Fx?.SetActive(true);
        GunNearShootBullet(0, numTurnShootNearGunLaserStraight, timeDelayShootNearGunLaserStraight, EndLaserStraight);
    }

    private void EndLaserStraight()
    {
        laserStraightAnimator?.Trigger("EndLaser");
        animator?.Trigger("CloseMount");
        mountLaser_Fx?.SetActive(false);
    }

    private void ResetMouthLaser()
    {
        if (laserStraightAnimator is null)
            return;
        laserStraightAnimator.CancelTrigger("StartLaser");
        laserStraightAnimator.CancelTrigger("EndLaser");
        if (laserStraightAnimator.Has("Off"))
            laserStraightAnimator.Play("Off");
    }

    /// <summary>Each side gun fans its bullets inward across the screen, left guns to the right and right guns to the left.</summary>
    private void GunNearShootBullet(int turn, int totalTurn, float interval, Action? actionEnd)
    {
        if (isDie)
            return;
        foreach (var pair in gunsNear)
        {
            ShootBulletMutilDirection(
                numBulletGunNear,
                Muzzle(pair.gun_L),
                NameBullet5,
                angleBetweenBulletGunNear,
                damageBulletBulletGunNear,
                speedBulletBulletGunNear,
                Vector2.UnitX
            );
            ShootBulletMutilDirection(
                numBulletGunNear,
                Muzzle(pair.gun_R),
                NameBullet5,
                angleBetweenBulletGunNear,
                damageBulletBulletGunNear,
                speedBulletBulletGunNear,
                -Vector2.UnitX
            );
            if (turn == 0)
                SetGunWeights(pair, VolleyLayer, 1);
        }
        turn++;
        if (turn < totalTurn)
        {
            After(interval, () => GunNearShootBullet(turn, totalTurn, interval, actionEnd));
            return;
        }
        EndAttack();
        actionEnd?.Invoke();
        foreach (var pair in gunsNear)
            SetGunWeights(pair, VolleyLayer, 0);
    }

    // A gun fires from its first child, or from itself without one.
    private Vector2 Muzzle(Node? gun) =>
        gun is null ? Node.Position
        : gun.Children.Count > 0 ? gun.Children[0].Position
        : gun.Position;

    /// <summary>Every pair stretches its fence, and its guns glow.</summary>
    private void StartLaserFrence() => SetFences(true);

    private void EndLaserFrence() => SetFences(false);

    private void SetFences(bool isActive)
    {
        foreach (var pair in gunsNear)
        {
            pair.ActiveLaserFrence(isActive);
            SetGunWeights(pair, FenceLayer, isActive ? 1 : 0);
        }
    }

    private static void SetGunWeights(GunNearBoss6 pair, int layer, float weight)
    {
        pair.Animator_Gun_L?.SetWeight(layer, weight);
        pair.Animator_Gun_R?.SetWeight(layer, weight);
    }

    /// <summary>
    /// A fan of pooled bullets about <paramref name="vectorP"/>, <paramref name="angleBetween"/> degrees apart; with an
    /// even number the extra bullet is on the clockwise side.
    /// </summary>
    public void ShootBulletMutilDirection(
        int numBullet,
        Vector2 posShoot,
        string nameBullet,
        float angleBetween,
        float damageBullet,
        float speedBullet,
        Vector2 vectorP
    )
    {
        int k = numBullet / 2;
        for (int i = 0; i < numBullet; i++)
        {
            var bullet = Game.poolController.GetPoolBulletRocketFolow(posShoot, nameBullet);
            var direction =
                i == k ? vectorP
                : i < k ? Helper.GetDirectionFromAngle(vectorP, (k - i) * angleBetween, posShoot)
                : Helper.GetDirectionFromAngle(vectorP, 360 - (i - k) * angleBetween, posShoot);
            bullet.Init(direction, null, true);
            if (bullet.Node.Children.Count > 0)
                Helper.LookAtToDirection(direction, bullet.Node.Children[0], InstantTurn);
            bullet.SetUpInforBullet(damageBullet, 0, speedBullet);
            bullet.isDestroyByArena = true;
        }
    }

    // What it had on screen goes out with it: fences, beams and lasers.
    private void EndAttacksAtDeath()
    {
        // The turns, sweeps and follows of its guns stop where they are.
        StopRoutines();
        isFollowing = false;
        if (gunsNear.Exists(pair => pair.isActiveFrenceLaser))
            EndLaserFrence();
        foreach (var pair in gunsNear)
        {
            // The fence shrinks away, but hurts no more from now on.
            BattleShip.SetEnabled(pair.colliderLaser, false);
            SetGunWeights(pair, VolleyLayer, 0);
        }
        if (mountLaser_Fx?.ActiveSelf == true)
            EndLaserStraight();
        EndLasersAtDeath();
    }
}
