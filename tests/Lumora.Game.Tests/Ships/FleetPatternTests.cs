/*
 * Boards an aircraft, sets the bullet count or angles of one of its waves, and fires that wave
 * directly. Each test lists the live bullets before the shot and takes them away from the list
 * afterwards, so that only the new volley is judged, by its start positions or headings. The
 * wave's settings have to be in place before it shoots.
 */
using Lumora.Game.Bullets.Player;
using Lumora.Game.Bullets.Skills;
using Lumora.Game.Ships.Aircraft;

namespace Lumora.Game.Tests.Ships;

/// <summary>Where the fleet's own patterns send their bullets, fired from the aircraft in a run.</summary>
public sealed class FleetPatternTests : FleetTest
{
    [Fact]
    public void TheSwallowFiresThreeStraightBoltsFromItsMuzzlesAndTheRestAsARing()
    {
        Board(TypeAircraft.SwallowAircraft);
        var swallow = (SwallowAircraft)Ship;
        swallow.SetAoe(7);
        var before = Live<ShipBullet3>();
        var gun = swallow.multiBulletController;
        gun.Shoot(0);
        gun.Shoot(1);
        // Seven bullets are asked for: three fly straight and the other four follow targets, which
        // is how the two groups are told apart.
        var volley = Live<ShipBullet3>().Except(before).ToList();

        var straight = volley.Where(bolt => !bolt.isFollowTarget).ToList();
        Assert.Equal(
            swallow.listPosShot.Select(muzzle => muzzle.Position),
            straight.Select(bolt => bolt.Node.Position)
        );
        Assert.All(straight, bolt => Assert.Equal(0, bolt.m_angle));
        var ring = volley.Where(bolt => bolt.isFollowTarget).Select(bolt => bolt.m_angle).Order();
        // Four bolts a quarter turn apart. They are sorted first, as the order of firing does not
        // matter here.
        Assert.Equal([-135f, -45f, 45f, 135f], ring);
    }

    [Theory]
    [InlineData(30, new[] { 30f, -70f, -20f, -70f })]
    [InlineData(-30, new[] { -30f, 70f, 20f, 70f })]
    public void RocketsSplayBackAcrossTheAircraftFromTheirFirstAngle(float angle, float[] headings)
    {
        Board(TypeAircraft.HawkT2);
        var side = ((HawkT2Aircraft)Ship).skill_Rocket.waveL;
        (side.angle, side.m_bulletNum) = (angle, 4);
        var before = Live<BulletSkillShip4>();
        side.Shot();
        // Compared in firing order. From 30 the headings step by -100, +50 and -50, and a start of
        // -30 mirrors each of them.
        Assert.Equal(headings, Live<BulletSkillShip4>().Except(before).Select(rocket => rocket.m_angle));
    }

    [Fact]
    public void ThePhoenixSpraysEveryQuarterOfItsRangeAndTheFifthSparkBeyond()
    {
        Board(TypeAircraft.PH90);
        var wave = ((PH90Aircraft)Ship).wave1;
        (wave.m_bulletNum, wave.m_randomDelayMax, wave.m_randomRangeSize, wave.m_randomCenterAngle) = (5, 0, 40, 0);
        var before = Live<ShipBullet>();
        wave.Shot();
        var angles = Live<ShipBullet>().Except(before).Select(spark => spark.m_angle).ToList();
        Assert.Equal(5, angles.Count);
        // A range of 40 around 0 runs from -20 to 20 and splits into four quarters of 10. The
        // fifth spark may go one quarter further, up to 30.
        Assert.All(angles, heading => Assert.InRange(heading, -20, 30));
        foreach (var (low, high) in (ReadOnlySpan<(float, float)>)[(-20, -10), (-10, 0), (0, 10), (10, 20)])
            Assert.Contains(angles, heading => heading >= low && heading <= high);
    }

    /// <summary>
    /// An odd count uses the middle muzzle, 2, and an even one leaves it out: four bolts leave from
    /// 0, 1, 3 and 4.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 2 })]
    [InlineData(2, new[] { 1, 3 })]
    [InlineData(3, new[] { 1, 2, 3 })]
    [InlineData(4, new[] { 0, 1, 3, 4 })]
    [InlineData(5, new[] { 0, 1, 2, 3, 4 })]
    public void TheLarksBoltsLeaveTheMuzzlesThatTheirCountChooses(int bullets, int[] muzzles)
    {
        Board(TypeAircraft.LarkAircraft);
        var lark = (LarkAircraft)Ship;
        var wave = (WaveShipPH90_1)lark.bulletController.listWave[0];
        lark.SetAoe(bullets);
        var before = Live<ShipBullet>();
        wave.Shot();
        Assert.Equal(
            muzzles.Select(muzzle => wave.listPosShot[muzzle].Position),
            Live<ShipBullet>().Except(before).Select(bolt => bolt.Node.Position)
        );
    }

    /// <summary>
    /// Copied into a list at once. A lazy query would run only after the shot and take the new
    /// bullets for old ones.
    /// </summary>
    private static List<T> Live<T>()
        where T : PyxBullet =>
        [.. PyxBulletManager.instance.Bullets.OfType<T>().Where(bullet => bullet.Node.ActiveInHierarchy)];
}
