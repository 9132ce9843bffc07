using Lumora.Game.Bullets.Hostile.Bosses;

namespace Lumora.Game.Enemies.Bosses.C3;

// The five attacks: the rain of bombs, the run of rings, the warned rockets, the ball of lightning and the lightning
// snake along the posts. Each ends by clearing isShooting and moving the order on.
public sealed partial class MinibossC3
{
    // Degrees between two bombs of the fan; real seconds between two turns of the rocket guns, and their turn speed.
    private const float BombSpread = 15;
    private const float AimStep = 0.01f;
    private const float AimSpeed = 20;

    // Seconds between two volleys of the rockets, of the guns' return to rest, and of each step of the snake.
    private const float VolleyGap = 0.8f;
    private const float GunRestSeconds = 0.5f;
    private const float SnakeStep = 0.6f;

    /// <summary>Degrees about the screen normal at which the rocket guns rest after their attack.</summary>
    public float gunRestAngle = 17.1f;

    /// <summary>The bombs: muzzle, template, and their damage in percent, count, seconds above the screen and speeds.</summary>
    public Node? posShootBoomRain;
    public Template? bulletBoomRainPrefab;
    public float damageBulletRainBoom = 10;

    [Range(0, 50)]
    public int numBulletRainBoom = 5;

    [Range(0, 30)]
    public float timeStayInSky = 2;
    public float speedBulletRainMoveUp = 5;
    public float speedBulletRainMoveDown = 5;

    /// <summary>The rings: how many a run, seconds apart, their template, damage, seconds of growing and turn speed.</summary>
    [Range(0, 50)]
    public int numShootICInTurn = 5;

    [Range(0, 10)]
    public float spaceTimeShootC = 1;
    public Template? bulletCPrefab;
    public float damageBulletC = 10;
    public float timeScaleBulletC = 7;
    public float speedRotationBulletC = 50;

    /// <summary>Where the rings are left: a quarter of the way up the screen.</summary>
    public Vector2 posSpawnBulletC { get; private set; }

    /// <summary>The two rocket guns; seconds of their warning, damage of their rockets and volleys an attack.</summary>
    public List<GunBossI1> gunsI1 = [];

    [Range(0, 10)]
    public float timeWarning = 1.5f;
    public float damageRocketI1 = 8;

    [Range(0, 50)]
    public int numRoketI1InTurn = 3;

    /// <summary>The ball of lightning: its template, muzzle, speed and damage. The one ball is made once and reused.</summary>
    public Template? LightningSpherePrefab;
    public Node? posShootLightningSphere;
    public float speedLightningSphere = 5;
    public float damageLightningSphere = 10;

    public LightningSphereBullet? LightningSphereBulletObj { get; private set; }

    /// <summary>The links of the snake switched on now, not counting those drawing back, for whoever follows the fight.</summary>
    public int LitLinks => electrics.Count(post => post.isLit && !post.rendererIsBack);

    public override void Shoot()
    {
        if (!isStartTakeDamage || isDie || isShooting)
            return;
        tmpTimeShot += Clock.Delta;
        if (tmpTimeShot <= timeDelayShoot)
            return;
        tmpTimeShot = 0;
        isShooting = true;
        var attack = allAtateAttack[currentStateAttack];
        Started[(int)attack]++;
        switch (attack)
        {
            case StateAttack.RainBoom:
                ShootRainBoom();
                break;
            case StateAttack.BulletC:
                ShootBulletC(1);
                break;
            case StateAttack.RocketWarning:
                ShootBulletI1_Handle();
                break;
            case StateAttack.LightningSphere:
                ShootLightningSphere();
                break;
            default:
                Run(AttackLightningGrid());
                break;
        }
    }

    /// <summary>The fan of bombs: the middle one straight up, the others 15° apart on either side.</summary>
    public void ShootRainBoom()
    {
        animator?.Trigger("CanonShoot");
        if (posShootBoomRain is not null && bulletBoomRainPrefab is not null)
        {
            var muzzle = posShootBoomRain.Position;
            int middle = numBulletRainBoom / 2;
            for (int i = 0; i < numBulletRainBoom; i++)
            {
                float angle =
                    i == middle ? 0
                    : i < middle ? BombSpread * (middle - i)
                    : 360 - BombSpread * (i - middle);
                var up = Helper.GetDirectionFromAngle(new(0, 1), angle, muzzle).Normalized;
                var bomb = Game.poolController.GetPoolBulletRainBoom(muzzle, bulletBoomRainPrefab);
                bomb.Init(
                    damageBulletRainBoom,
                    BulletRainBoom.TypeMove.MoveUp,
                    up,
                    speedBulletRainMoveUp,
                    speedBulletRainMoveDown,
                    posStayInSky,
                    timeStayInSky
                );
            }
        }
        EndAttack();
    }

    // Each call leaves a ring and calls the next a little later, until the run is over; a dead boss leaves no more.
    private void ShootBulletC(int count)
    {
        if (isDie)
            return;
        if (count > numShootICInTurn)
        {
            EndAttack();
            animator?.Trigger("EndSoundWave");
            return;
        }
        if (count == 1)
            animator?.Trigger("SoundWaveShoot");
        if (bulletCPrefab is not null)
        {
            var ring = Game.poolController.GetPoolBulletCBigBoss5(posSpawnBulletC, bulletCPrefab);
            ring.Init(0, damageBulletC, timeScaleBulletC, speedRotationBulletC);
        }
        Helper.StartActionNotUseCorutines(() => ShootBulletC(count + 1), spaceTimeShootC);
    }

    private void ShootBulletI1_Handle()
    {
        foreach (var gun in gunsI1)
            gun.objWarning?.SetActive(true);
        Run(AimGuns());
        Run(RocketsAfterWarning());
    }

    // The guns follow the aircraft for as long as the attack runs.
    private IEnumerator<Wait> AimGuns()
    {
        while (isShooting && !isDie)
        {
            foreach (var gun in gunsI1)
            {
                if (gun.gun is not null)
                    Helper.LookAtToPosition(PlayerSide.AimPoint, gun.gun, AimSpeed);
            }
            yield return Wait.RealSeconds(AimStep);
        }
    }

    private IEnumerator<Wait> RocketsAfterWarning()
    {
        yield return Wait.Seconds(timeWarning);
        if (isDie)
            yield break;
        for (int volley = 0; volley < numRoketI1InTurn; volley++)
        {
            animator?.Trigger("ShootI1");
            foreach (var gun in gunsI1)
                gun.controllerRocketI1?.Shoot();
            yield return Wait.Seconds(VolleyGap);
        }
        foreach (var gun in gunsI1)
            gun.objWarning?.SetActive(false);
        EndAttack();
        foreach (var gun in gunsI1)
        {
            if (gun.gun is { } turning)
                turning.TweenLocalAngle(gunRestAngle, GunRestSeconds);
        }
    }

    /// <summary>The ball of lightning, made on first use and sent again from the muzzle later.</summary>
    public void ShootLightningSphere()
    {
        animator?.Trigger("ToothAttack");
        if (posShootLightningSphere is not null && LightningSpherePrefab is not null)
        {
            var at = posShootLightningSphere.Position;
            if (LightningSphereBulletObj?.IfAlive is { } sphere)
            {
                sphere.Node.Position = at;
                sphere.Node.SetActive(true);
            }
            else
                LightningSphereBulletObj = LightningSpherePrefab.Instantiate<LightningSphereBullet>(at);
            LightningSphereBulletObj.Init(speedLightningSphere, damageLightningSphere);
        }
        EndAttack();
    }

    // The snake: a head runs along the posts, lighting each link in turn and putting out the one three behind it, down
    // the screen for an even draw and up it for an odd one.
    private IEnumerator<Wait> AttackLightningGrid()
    {
        yield return Wait.Seconds(SnakeStep);
        int n = electrics.Count;
        bool isDown = Dice.Range(0, 10) % 2 == 0;
        headElectric_Fx?.SetActive(true);
        if (isDown)
        {
            for (int k = 0; k <= n + 1; k++)
            {
                if (k == n + 1)
                    headElectric_Fx?.SetActive(false);
                animator?.Trigger("ElecAttack");
                if (k < n - 1)
                    Link(k, k + 1, true);
                if (k >= 3)
                {
                    Link(k - 3, k - 2, false);
                    if (k >= 5 && headElectric_Fx is not null && n > 5)
                        headElectric_Fx.Position = electrics[5].Node.Position;
                }
                yield return Wait.Seconds(SnakeStep);
            }
        }
        else
        {
            for (int k = n - 1; k >= -2; k--)
            {
                animator?.Trigger("ElecAttack");
                if (k >= 1 && k < n)
                    Link(k, k - 1, true);
                if (k <= 2)
                {
                    Link(k + 3, k + 2, false);
                    if (k <= 0 && headElectric_Fx is not null && n > 0)
                        headElectric_Fx.Position = electrics[0].Node.Position;
                }
                if (k > -2)
                    yield return Wait.Seconds(SnakeStep);
            }
        }
        headElectric_Fx?.SetActive(false);
        EndAttack();
    }

    // Lights the link from one post towards another, or puts it out.
    private void Link(int from, int to, bool isOn)
    {
        if (from < 0 || from >= electrics.Count || to < 0 || to >= electrics.Count)
            return;
        electrics[from].EnableElectric(isOn, speedElectric, electrics[to].sprite);
    }
}
