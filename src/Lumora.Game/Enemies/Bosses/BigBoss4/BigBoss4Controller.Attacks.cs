using Lumora.Game.Bullets.Hostile.Bosses;

namespace Lumora.Game.Enemies.Bosses.BigBoss4;

// The body's attacks and their weighted choice.
public sealed partial class BigBoss4Controller
{
    /// <summary>World units that its homing rockets fly out from the body, fanned, before they home.</summary>
    [Range(0, 12.8)]
    public float rocketReach = 2;

    private const float LaserStep = 0.01f;
    private const float SpunUpScale = 2;

    /// <summary>Weights, in percent, of the four attacks while a hand lives, and after all four are gone.</summary>
    public float percentShootRocket_GCA = 25;
    public float percentShootBullet_GCA = 25;
    public float percentShootLaze_GCA = 25;
    public float percentShootSword_GCA = 25;
    public float percentShootRocket_GCD = 25;
    public float percentShootBullet_GCD = 25;
    public float percentShootLaze_GCD = 25;
    public float percentShootSword_GCD = 25;

    /// <summary>Seconds before each chosen attack starts, and the length of a laser spin.</summary>
    public float timeDelayShootRocket = 5;
    public float timeDelayShootBullet = 5;
    public float timeDelayShootLaze = 5;
    public float timeDelayShootSword = 5;
    public float durationShootLaze = 10;

    /// <summary>Degrees between rockets of the fan, and their number.</summary>
    public float angleBetweenBullet = 30;
    public int numSpawnBullet = 5;

    /// <summary>The eight flying swords around the wheel, each taken from the animation while it flies.</summary>
    public List<SwordBigBoss4> swords = [];

    /// <summary>Damage of a sword, in percent of the aircraft's maximum hit points, and its speed in units a second.</summary>
    public float damageSword = 10;
    public float speedMoveSword = 1;

    /// <summary>Seconds of wind-up of the sword attack while hands live.</summary>
    public float timeStartAttackSword_GCA = 1.4f;

    /// <summary>Seconds of wind-up of the sword dive, and of the dive itself; units a second of the dive.</summary>
    public float timeStartDownToPlayer = 1;
    public float timeInPlayer = 1.5f;
    public float speedMoveDownAttack = 1.5f;

    /// <summary>Damage in percent of the aircraft's maximum hit points; the beams and the diving body in per mille.</summary>
    public float damageRocket_Body = 10;
    public float timeFolowRocket_Body = 1.5f;
    public float damageBullet_Body = 10;
    public float damageLaser_Body = 10;
    public float damageSwordDownToPlayer_Body = 10;

    /// <summary>Damage of the shots of hands 1 to 4.</summary>
    public float damageBulletC1_Part = 10;
    public float damageBulletBigBoss1_Part = 10;
    public float damageBigBoss2_Part = 10;
    public float damageMiniBossC1_Part = 10;

    private readonly RegionPercent[] regionsGca = new RegionPercent[4];
    private readonly RegionPercent[] regionsGcd = new RegionPercent[4];

    private void SetUpRegionPercent()
    {
        Lay(regionsGca, percentShootRocket_GCA, percentShootBullet_GCA, percentShootLaze_GCA, percentShootSword_GCA);
        Lay(regionsGcd, percentShootRocket_GCD, percentShootBullet_GCD, percentShootLaze_GCD, percentShootSword_GCD);
    }

    private static void Lay(RegionPercent[] regions, params ReadOnlySpan<float> weights)
    {
        float start = 0;
        for (int i = 0; i < weights.Length; i++)
            regions[i] = new(start, start += weights[i]);
    }

    /// <summary>
    /// Chooses the next attack. While a hand lives the laser share is never chosen. A draw that chooses no attack
    /// draws again: left at none, the firing step would mark an attack as running that never starts or ends, and the
    /// body and hands would never fire again.
    /// </summary>
    public void RandomStateAttack(bool gunChildAlive)
    {
        var regions = gunChildAlive ? regionsGca : regionsGcd;
        bool hasShare = false;
        for (int i = 0; i < regions.Length; i++)
            hasShare |=
                Usable(i, gunChildAlive) && regions[i].endValue > regions[i].startValue && regions[i].startValue < 100;
        stateAttack = StateAttack.None;
        while (stateAttack == StateAttack.None)
        {
            // Weights that leave nothing to draw fall back on the rockets.
            int a = hasShare ? Dice.Range(1, 101) : 0;
            stateAttack = hasShare ? ChooseAttack(regions, gunChildAlive, a) : StateAttack.Rocket;
        }
        timeShoot = stateAttack switch
        {
            StateAttack.Rocket => timeDelayShootRocket,
            StateAttack.Bullet => timeDelayShootBullet,
            StateAttack.Laze => timeDelayShootLaze,
            _ => timeDelayShootSword,
        };
    }

    /// <summary>The attack whose region holds the draw from 1 to 100, or none.</summary>
    public StateAttack ChooseAttack(bool gunChildAlive, int a) =>
        ChooseAttack(gunChildAlive ? regionsGca : regionsGcd, gunChildAlive, a);

    private static StateAttack ChooseAttack(RegionPercent[] regions, bool gunChildAlive, int a)
    {
        for (int i = 0; i < regions.Length; i++)
        {
            if (Usable(i, gunChildAlive) && regions[i].Contains(a))
                return (StateAttack)i;
        }
        return StateAttack.None;
    }

    private static bool Usable(int attack, bool gunChildAlive) => !gunChildAlive || attack != (int)StateAttack.Laze;

    public override void Shoot()
    {
        if (!isStartTakeDamage || isDie || isShooting)
            return;
        base.Shoot();
        if (countGuns <= 0 && !isShootLaserInFirstTime)
        {
            percentShootLaze_GCD = 30;
            percentShootSword_GCD = 20;
            SetUpRegionPercent();
            tmpTimeShotBody = 0;
            isShooting = isShootLaserInFirstTime = true;
            ShootBodyState_LazeHandle();
            return;
        }
        tmpTimeShotBody += Clock.Delta;
        if (tmpTimeShotBody <= timeShoot)
            return;
        tmpTimeShotBody = 0;
        isShooting = true;
        Started[(int)stateAttack]++;
        switch (stateAttack)
        {
            case StateAttack.Rocket:
                ShootBodyState_Rocket();
                break;
            case StateAttack.Bullet:
                ShootBodyState_BulletAngle();
                break;
            case StateAttack.Laze:
                ShootBodyState_LazeHandle();
                break;
            default:
                Run(countGuns > 0 ? ShootBodyState_Sword_GCA() : ShootBodyState_Sword_GCD());
                break;
        }
    }

    private void EndAttack()
    {
        isShooting = false;
        RandomStateAttack(countGuns > 0);
    }

    // A fan of homing rockets centred on the aircraft: one straight at it, the others spaced either side.
    private void ShootBodyState_Rocket()
    {
        int c = numSpawnBullet / 2;
        var at = Node.Position;
        var v = (PlayerSide.AimPoint - at).Normalized;
        for (int i = 0; i < numSpawnBullet; i++)
        {
            var rocket = Game.poolController.GetPoolBulletRocketFolow(at, "RocketFollowBigBoss4");
            float turn =
                i < c ? angleBetweenBullet * (c - i)
                : i == c ? 0
                : 360 - angleBetweenBullet * (i - c);
            var direction = i == c ? v : Helper.GetDirectionFromAngle_2(v, turn, at);
            rocket.Init(
                Helper.GetPointDistanceFromObject(rocketReach, direction, at),
                Game.shipController?.Node,
                false
            );
            rocket.Node.Angle = direction.Angle - 90;
            rocket.SetUpInforBullet(damageRocket_Body, timeFolowRocket_Body, 0);
        }
        EndAttack();
    }

    private void ShootBodyState_BulletAngle()
    {
        if (bullet_StateAttackBullet is not null)
            bullet_StateAttackBullet.targetTurn = Node;
        controller_StateAttackBullet?.Shoot();
        EndAttack();
    }

    // Ten seconds of beams that turn with the body; they hurt only once the clip's event has switched them on.
    private void ShootBodyState_LazeHandle()
    {
        if (body_FX is not null)
            body_FX.LocalScale = new(SpunUpScale);
        foreach (var fx in lasers_Fx)
            fx.SetActive(true);
        if (animator is not null)
        {
            animator.SetWeight(2, 1);
            animator.SetWeight(1, 1);
            animator.SetWeight(3, 1);
            animator.SetNumber("SpeedSpin", 1);
            animator.Trigger("LazeStart");
        }
        Run(Helper.StartThread(ShootBodyState_Laze, () => !isShooting || hp <= 0, null, LaserStep));
    }

    private void ShootBodyState_Laze()
    {
        timerShootLaze += Clock.Delta;
        if (timerShootLaze < durationShootLaze)
            return;
        timerShootLaze = 0;
        if (body_FX is not null)
            body_FX.LocalScale = Vector2.One;
        foreach (var fx in lasers_Fx)
            fx.SetActive(false);
        foreach (var laser in colliderLaze)
            laser.Enabled = false;
        animator?.Trigger("LazeStop");
        EndAttack();
    }

    /// <summary>Switches the beams on: a clip event as the spin is up.</summary>
    public void EnableColliderLaze()
    {
        foreach (var laser in colliderLaze)
            laser.Enabled = true;
    }

    // The wheel stops, and four of its swords fly out one after another at the aircraft and back.
    private IEnumerator<Wait> ShootBodyState_Sword_GCA()
    {
        isStopMove = true;
        isAttackSwordGCADone = false;
        animator?.SetWeight(2, 0);
        animator?.SetNumber("SpeedSpin", 0);
        yield return Wait.Seconds(timeStartAttackSword_GCA);
        int first = Dice.Range(0, 100) % 2 == 1 ? SwordsAVolley : 0;
        var volley = swords.Skip(first).Take(SwordsAVolley).ToList();
        for (int turn = 1; turn <= volley.Count; turn++)
        {
            var sword = volley[turn - 1];
            sword.Node.Get<Joint>()?.TakeOver();
            sword.SetUpInfo(damageSword, speedMoveSword);
            var tip = sword.Node.Children.Count > 0 ? sword.Node.Children[0].Position : sword.Node.Position;
            var ahead = Helper.GetPointDistanceFromObject(
                1,
                (tip - sword.Node.Position).Normalized,
                sword.Node.Position
            );
            sword.Init(ahead, turn, this, false);
        }
        if (volley.Count > 0)
            yield return Wait.Until(() => isAttackSwordGCADone || isDie);
        isAttackSwordGCADone = false;
        isStopMove = false;
        animator?.SetWeight(2, 1);
        animator?.SetNumber("SpeedSpin", 1);
        foreach (var sword in volley)
            sword.Node.Get<Joint>()?.HandBack();
        EndAttack();
    }

    public const int SwordsAVolley = 4;

    /// <summary>The animator flag that keeps the wheel idling with its swords.</summary>
    public const string strAnimSpinIdle = "IsSpinIdle";

    // The body winds up, dives at the aircraft, hurting what it touches, and climbs back.
    private IEnumerator<Wait> ShootBodyState_Sword_GCD()
    {
        animator?.SetWeight(1, 0);
        animator?.SetWeight(4, 1);
        animator?.SetFlag("IsSwordAttack_GCD", true);
        yield return Wait.Seconds(timeStartDownToPlayer);
        stateMove = StateMove.MoveDownPlayer;
        destinationMove = PlayerSide.AimPoint;
        remberPosBeforeDown = Node.Position;
        damagerPer_Body?.Node.SetActive(true);
        isAttackSword_GCD = true;
        foreach (var sword in swords)
        {
            sword.Init(Vector2.Zero, 0, this, true);
            sword.SetUpInfo(damageSword, speedMoveSword);
        }
        yield return Wait.Seconds(timeInPlayer);
        stateMove = StateMove.MoveBack;
        destinationMove = remberPosBeforeDown;
    }

    private void ShootBodyState_Sword_GCD_End()
    {
        animator?.SetWeight(1, 1);
        animator?.SetWeight(4, 0);
        animator?.SetFlag("IsSwordAttack_GCD", false);
        isAttackSword_GCD = false;
        damagerPer_Body?.Node.SetActive(false);
        EndAttack();
    }
}
