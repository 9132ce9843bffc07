/*
 * Checks three ground towers for how they aim, time their fire and die. EnemyE2 and TowerS1 are
 * spawned ready for use, while the burst tower EnemyE3 goes through BurstTower, which sets its
 * timings and returns a live shot counter. Its tests measure from FirstBurst, stepping the host to
 * just before or just after a moment that matters. A destroyed tower stays in the enemy list as a
 * wreck, so death is read from its parts and not from its removal.
 */
using Lumora.Game.Bullets.Guns;
using Lumora.Game.Enemies.Ground;

namespace Lumora.Game.Tests.Enemies;

public sealed class TowerTests : EnemyTest
{
    [Fact]
    public void ATowerAimsFiresHoldsItsAimForASecondAndThenAimsAgain()
    {
        var tower = Spawn<EnemyE2>(TypeEnemy.E1_Tower, Aside);
        // Its first attempt comes a third of an interval after it is on screen.
        Host.StepSeconds(tower.timeShoot / 3 + 0.05f);
        Assert.True(tower.isShotting);
        var toShip = Hub.shipController!.Node.Position - tower.Node.Position;
        // The bullet's angle is a half turn on from the gun's, which is itself the direction to
        // the ship plus 90.
        Assert.Equal(toShip.Angle + 90 + 180, tower.bullet!.m_angle, 3f);

        float held = tower.transformEnemy.Angle;
        Hub.shipController.Node.Position += new Vector2(-2, 0);
        // The shot came up to 0.05 seconds ago, so this stops at about 0.95 of the one-second
        // hold, and the next 0.2 passes its end.
        Host.StepSeconds(0.9f);
        Assert.Equal(held, tower.transformEnemy.Angle);
        Host.StepSeconds(0.2f);
        Assert.False(tower.isShotting);
    }

    [Fact]
    public void ADestroyedTowerLeavesItsWreckToScrollAway()
    {
        var tower = Spawn<EnemyE2>(TypeEnemy.E1_Tower, Aside);
        tower.HP(tower.hp);

        Assert.True(tower.isDie);
        // The wreck keeps its place in the list until it has scrolled away.
        Assert.Contains(tower, Hub.listEnemy);
        Assert.True(tower.objBreak!.ActiveSelf);
        Assert.False(tower.objGun!.ActiveSelf);
        Assert.False(tower.col!.Node.ActiveSelf);
        Assert.Equal(1, ActiveEffects(TypeEffectExploision.EffectE_xploision_Enemy_Sky2));

        Host.StepUntil(() => !Hub.listEnemy.Contains(tower), timeoutSeconds: 20);
        Assert.False(tower.Node.ActiveSelf);
    }

    [Fact]
    public void TheFourBarrelledTowerLoosesEveryBarrelTogether()
    {
        var tower = Spawn<TowerS1>(TypeEnemy.S1_Tower, Aside);
        int[] volleys = new int[4];
        for (int shot = 0; shot < 4; shot++)
        {
            // Each callback needs its own copy: they would otherwise share the loop variable,
            // which is 4 by the time they run, past the end of volleys.
            int barrel = shot;
            tower.bulletController.listWave[shot].m_shotFinishedCallbackEvents.Add(() => volleys[barrel]++);
        }

        Host.StepUntil(() => volleys[0] > 0, timeoutSeconds: tower.timeShoot + 1);
        // Gives the other barrels time to finish a volley that the first has just ended.
        Host.StepSeconds(0.5f);
        Assert.All(volleys, count => Assert.Equal(volleys[0], count));

        tower.HP(tower.hp);
        Assert.Contains(tower, Hub.listEnemy);
        Assert.True(tower.objBreak!.ActiveSelf);
        // Here the collider itself is switched off, where EnemyE2 switches off the collider's
        // node.
        Assert.False(tower.col!.Enabled);
    }

    /// <summary>A burst tower set up as a wave would, then held still on its spot of ground.</summary>
    private static (EnemyE3 Tower, Func<int> Fired) BurstTower(
        Vector2 at,
        float durationShoot = 5,
        float timePerShot = 0.5f
    )
    {
        // Taken straight from the pool, so that the burst timings are in place before InitInfor
        // sets the tower up.
        var tower = (EnemyE3)Hub.poolController.SpawnEnemy(TypeEnemy.EnemyE3_Gruond, at);
        (tower.durationShoot, tower.timePerShot) = (durationShoot, timePerShot);
        tower.InitInfor(Wave());
        Hub.listEnemy.Add(tower);
        Assert.Equal(Hub.mapController.moveSpeed, tower.moveSpeed);
        tower.moveSpeed = 0;
        // Both lambdas share this variable, so the returned function reads the count as it stands
        // when called.
        int fired = 0;
        ((BulletController)tower.bulletController).bullet.m_shotFiredCallbackEvents.Add(() => fired++);
        return (tower, () => fired);
    }

    // The first burst comes once the clock, started at two thirds of the interval, reaches the pause between bursts.
    private static float FirstBurst(EnemyE3 tower) => tower.timePerShoting - tower.timeShoot * 2 / 3;

    /// <summary>
    /// The shots are the whole intervals that fit in the burst: 5 / 0.5 gives 10, 1 / 0.4 gives 2.5
    /// and so 2, and 1 / 3 gives none.
    /// </summary>
    [Theory]
    [InlineData(5, 0.5f, 10)]
    [InlineData(1, 0.4f, 2)]
    [InlineData(1, 3, 0)]
    public void ABurstTowerFiresAsManyShotsAsFitInItsBurstAndThenPauses(float duration, float timePerShot, int shots)
    {
        var (tower, fired) = BurstTower(Aside, duration, timePerShot);
        Assert.Equal(shots, tower.numTurnShoot);

        Host.StepSeconds(FirstBurst(tower) - 0.05f);
        Assert.Equal(0, fired());
        Host.StepSeconds(0.1f);
        Assert.Equal(Math.Min(shots, 1), fired());
        // A burst without shots ends as it begins.
        Assert.Equal(shots > 0, tower.isShotting);

        // The first shot comes as the burst opens, so two shots 0.4 apart fall at 0 and 0.4, and
        // the burst is over by 0.8.
        Host.StepSeconds(shots * timePerShot);
        Assert.Equal(shots, fired());
        Assert.False(tower.isShotting);
        // Ends about 0.15 seconds before the pause does, so the next burst must not have begun.
        Host.StepSeconds(tower.timePerShoting - 0.2f);
        Assert.Equal(shots, fired());
    }

    [Fact]
    public void ABurstTowersGunRestsFollowsTheAircraftThroughABurstAndSwingsBack()
    {
        var (tower, _) = BurstTower(Aside);
        var gun = tower.transformEnemy;
        Host.StepSeconds(FirstBurst(tower) - 0.05f);
        // DeltaAngle compares around the circle, so a gun at 359 degrees counts as one degree from
        // rest.
        Assert.Equal(0, Maths.DeltaAngle(gun.LocalAngle, 0), 2f);

        Host.StepSeconds(1);
        Assert.True(tower.isShotting);
        float toShip = (Hub.shipController!.Node.Position - gun.Position).Angle + 90;
        Assert.True(MathF.Abs(Maths.DeltaAngle(gun.Angle, toShip)) < 3, $"the gun points at {gun.Angle}, not {toShip}");

        Host.StepUntil(() => !tower.isShotting, timeoutSeconds: 6);
        Host.StepSeconds(EnemyE3.RestTurnSeconds + 0.05f);
        Assert.Equal(0, Maths.DeltaAngle(gun.LocalAngle, 0), 2f);
    }

    [Fact]
    public void ABurstEndsWhenItsTowerLeavesTheScreenDiesOrIsPooledAgain()
    {
        var (tower, fired) = BurstTower(Aside);
        // With shots every 0.5 seconds, 0.6 into the burst takes in those at 0 and 0.5.
        Host.StepSeconds(FirstBurst(tower) + 0.6f);
        Assert.Equal(2, fired());
        // Halfway up the cease-fire strip the tower is still above the bottom edge, yet must stop
        // firing.
        tower.Node.Position = new(Aside.X, PlayArea.Bottom + tower.ceaseFireStrip / 2);
        // This reaches 1.1 seconds into the burst, past the third shot's time at 1.0.
        Host.StepSeconds(tower.timePerShot);
        Assert.False(tower.isShotting);
        Assert.Equal(2, fired());

        // Shot down in a burst, it fires nothing more and leaves its wreck.
        (tower, fired) = BurstTower(Aside);
        Host.StepSeconds(FirstBurst(tower) + 0.1f);
        tower.HP(tower.hp);
        // Long enough for several more shots, had the burst gone on.
        Host.StepSeconds(2);
        Assert.Equal(1, fired());
        Assert.Contains(tower, Hub.listEnemy);
        Assert.True(tower.objBreak!.ActiveSelf);

        // Taken away in a burst and handed out again, it fires only its new life's bursts.
        (tower, fired) = BurstTower(Aside);
        Host.StepSeconds(FirstBurst(tower) + 0.1f);
        Hub.RemoveEnemy(tower, true);
        var (again, firedAgain) = BurstTower(Aside);
        // The pool must hand back the same tower, or the check for leftover shots would prove
        // nothing.
        Assert.Same(tower, again);
        Host.StepSeconds(FirstBurst(again) - 0.1f);
        Assert.Equal(0, firedAgain());
    }
}
