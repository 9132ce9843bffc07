namespace Lumora.Game.Enemies.Bosses.T2;

// The attacks of the three pairs. The boss holds their tuning; a left gun takes element 0 of a pair of controllers
// and the left muzzles, a right gun element 1 and the right ones.
public sealed partial class GunMiniBossT2
{
    /// <summary>The template of the second pair's straight rockets, under "Bullet/".</summary>
    public const string RocketStraightName = "RocketStraightGunT2";

    /// <summary>The template of the second pair's torpedoes, under "Bullet/".</summary>
    public const string TorpedoName = "BulletTorpedo";

    // Seconds between two turns of a chain.
    private const float TurnDelay = 0.5f;
    private const float FireBallDelay = 1;

    // Cluster balls burst four or five units out.
    private const int LeastBurst = 4;
    private const int MostBurst = 5;

    // Units beside the muzzle where a torpedo's launch run ends.
    private const float TorpedoRun = 1.5f;

    // Degrees a second at which a rocket's picture turns to its heading, which is at once.
    private const float InstantTurn = 500;

    // Distance of the first turning rocket's turn point: 4, 5 and 6 units for three rockets.
    private const float TurnPointReach = 7;

    private const int SoundWaveVolleys = 4;

    private int Side => isLeft ? 0 : 1;

    private void AttackOfPair1(StateAttackGun1 attack)
    {
        var t2 = boss!;
        switch (attack)
        {
            case StateAttackGun1.BulletSpreadBall:
                ShootBulletFireBallGun_1();
                break;
            case StateAttackGun1.BulletCircle:
                Chain(t2.numTurnShootbulletCircle, TurnDelay, _ => ShootBulletCircleFollow());
                break;
            case StateAttackGun1.BulletShazam:
                Chain(t2.numTurnShootbulletShazam, TurnDelay, _ => ShootBulletBulletShazam());
                break;
        }
    }

    private void AttackOfPair2(StateAttackGun2 attack)
    {
        var t2 = boss!;
        switch (attack)
        {
            case StateAttackGun2.RocketStraight:
                Chain(t2.numRocketShoot, TurnDelay, left => ShootRocketStraight(t2.numRocketShoot - left));
                break;
            case StateAttackGun2.RocketChangeDirection:
                Chain(t2.numRocketChangeDirection, TurnDelay, ShootRocketChangeDirection);
                break;
            case StateAttackGun2.BulletTorpedo:
                Chain(t2.numBulletTorpedo, TurnDelay, left => ShootBulletTorpedo(t2.numBulletTorpedo - left));
                break;
        }
    }

    private void AttackOfPair3(StateAttackGun3 attack)
    {
        var t2 = boss!;
        switch (attack)
        {
            case StateAttackGun3.FireEruptions:
                ShootFireEruptions();
                break;
            case StateAttackGun3.FireBall:
                Chain(t2.numBulletFireBall, FireBallDelay, _ => ShootFireBall());
                break;
            case StateAttackGun3.SoundWave:
                ShootSoundWave(0);
                break;
        }
    }

    // A cluster ball at the aircraft, which bursts four or five units out. The attack ends as it leaves.
    private void ShootBulletFireBallGun_1()
    {
        var t2 = boss!;
        var muzzle = (isLeft ? t2.posShotGun1_L : t2.posShotGun1_R).Position;
        int burst = Dice.Range(LeastBurst, MostBurst + 1);
        var ball = Game.poolController.GetPoolBulletSpreadBall(muzzle, t2.bulletSpreadBall_Prefab);
        ball.Init(
            muzzle,
            PlayerSide.AimPoint - Node.Position,
            burst,
            t2.damageBulletSpreadBall,
            t2.damageBulletSpreadDirect,
            t2.speedBulletSpreadBall,
            t2.speedBulletSpreadDirect
        );
        EndAttack();
        TriggerAttack();
    }

    // One turn each of the homing chains: this gun's own controller of the boss's pair fires.
    private void ShootBulletCircleFollow() => FireOwn(boss!.bulletCircleFollowControllers);

    private void ShootBulletBulletShazam() => FireOwn(boss!.bulletShazamFollowControllers);

    private void ShootFireBall() => FireOwn(boss!.bulletFireBallControllers);

    private void FireOwn<T>(List<T> controllers)
        where T : BaseBulletController
    {
        TriggerAttack();
        controllers[Side].Shoot();
    }

    private Node Muzzle2(int index) => (isLeft ? boss!.posShootGun_2_L : boss!.posShootGun_2_R)[index];

    // A rocket straight at where the aircraft is, from the next muzzle of the row.
    private void ShootRocketStraight(int index)
    {
        var t2 = boss!;
        TriggerAttack();
        var muzzle = Muzzle2(index).Position;
        var way = PlayerSide.AimPoint - muzzle;
        var direction = way.Length() < 0.00001f ? Vector2.Zero : way.Normalized;
        var rocket = Game.poolController.GetPoolBulletRocketFolow(muzzle, RocketStraightName);
        rocket.Init(direction, null, true);
        if (rocket.Node.Children.Count > 0)
            Helper.LookAtToDirection(direction, rocket.Node.Children[0], InstantTurn);
        rocket.SetUpInforBullet(t2.damageRocketStraight, 0, t2.speedRocketStraight);
        rocket.isDestroyByArena = true;
    }

    // A rocket that dives at a slant and crosses the screen; each of a chain turns a unit further out.
    private void ShootRocketChangeDirection(int left)
    {
        var t2 = boss!;
        TriggerAttack();
        int side = typeGun == TypeGun.Gun_2_L ? -1 : 1;
        var muzzle = Muzzle2(t2.numRocketChangeDirection - left).Position;
        var rocket = Game.poolController.GetPoolRocketChangeDirection(muzzle, t2.rocketChangeDirectionPrefab);
        rocket.Init(side, muzzle, TurnPointReach - left, t2.damageRocketChangeDirection, t2.speedRocketChangeDirection);
    }

    // A torpedo runs out to the gun's side of its muzzle, then chases the aircraft.
    private void ShootBulletTorpedo(int index)
    {
        var t2 = boss!;
        TriggerAttack();
        var muzzle = Muzzle2(index).Position;
        var outward = new Vector2(typeGun == TypeGun.Gun_2_L ? -1 : 1, 0);
        var torpedo = Game.poolController.GetPoolBulletTorpedo(muzzle, TorpedoName);
        torpedo.Init(Helper.GetPointDistanceFromObject(TorpedoRun, outward, muzzle), PlayerSide.Aircraft?.Node, false);
        torpedo.SetUpInforBullet(t2.damageBulletTorpedo, t2.timeFollowPlayerBulletTorpedo, t2.speedBulletTorpedo);
    }

    // The jet shows and fires for the attack's length; it stays in sight afterwards, until the boss's next life.
    private void ShootFireEruptions()
    {
        var t2 = boss!;
        var jet = t2.bulletControllerFire[Side];
        jet.Node.SetActive(true);
        jet.Shoot();
        int thisLife = life;
        Helper.StartActionNotUseCorutines(
            () =>
            {
                if (life == thisLife)
                    EndAttack();
            },
            t2.durationShootFire
        );
    }

    // Four volleys of every shot of the gun's sound-wave controller; a gun that falls meanwhile simply stops.
    private void ShootSoundWave(int volley)
    {
        if (!IsFighting())
            return;
        if (volley >= SoundWaveVolleys)
        {
            EndAttack();
            return;
        }
        TriggerAttack();
        boss!.bulletControllerSoundWave[Side].Shoot();
        int thisLife = life;
        Helper.StartActionNotUseCorutines(
            () =>
            {
                if (life == thisLife)
                    ShootSoundWave(volley + 1);
            },
            boss.timeDelayTurnSoundWave
        );
    }
}
