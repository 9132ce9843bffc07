/*
 * Fires hostile guns from an enemy that stays put and follows their bullets from launch to
 * release. A test arms a gun from its template, may change the pattern it carries, calls Shoot and
 * then steps the host, reading the bullets in flight through Flying. Where the aircraft stands
 * decides both the aim and whether a bullet can hit it, so tests move it between steps. Bullets
 * come from a shared pool, so several tests also check that nothing of an earlier flight clings to
 * a reused one.
 */
using Lumora.Game.Bullets.Hostile;

namespace Lumora.Game.Tests.Bullets;

public sealed class HostileFireTests : BulletRange
{
    [Fact]
    public void AnAimedStringKeepsItsFirstAimAndEachOrbHurtsTheAircraftOnceAsItEnds()
    {
        var enemy = MakeEnemy(new Vector2(3, 2), atk: 40, bulletSpeed: 6);
        var gun = Arm(enemy, "Guns/Aimed");
        // Taken before the shot, because the aircraft is moved away while the string is still
        // leaving the gun.
        float aim = PyxUtil.Aim(enemy.Node.Position, Aircraft.Node.Position, out _);

        gun.Shoot();
        Host.Step();
        Assert.Single(Flying);
        Aircraft.Node.Position = new(-2, -4);
        Host.StepSeconds(0.35f);

        var orbs = Flying.ToList();
        Assert.Equal(3, orbs.Count);
        // Aim may go below -180 while the node keeps its angle within a turn. From (3, 2) to (0,
        // -4) the aim is about -206.6 and the node reads 153.4, hence the 360.
        Assert.All(orbs, orb => Assert.Equal(aim, orb.Node.Angle - 360, 3));
        Assert.All(orbs, orb => Assert.Equal(40, orb.atk));

        // The aircraft goes back where the string aimed: the first orb hits it, and its hit box then rests.
        Aircraft.Node.Position = new(0, -4);
        Host.StepUntil(() => Aircraft.currentHp < HullPoints, 120);
        Host.Step();
        Assert.Equal(HullPoints - 40, Aircraft.currentHp);
        Assert.False(orbs[0].Node.ActiveSelf);
        Assert.Equal(1, ActiveEffects(TypeEffectExploision.Effect_Exploision_Bullet));
        // The first orb is spent on the hit; the other two fly on because the hit box is resting.
        Assert.Equal(2, Flying.Count());
    }

    [Fact]
    public void AnOrbOnTheBorderVanishesWithoutAnEffectAndTheBulletIsReused()
    {
        var enemy = MakeEnemy(new Vector2(0, 3));
        Aircraft.Node.Position = new(3, -4);
        var gun = Arm(enemy, "Guns/Straight");
        gun.Shoot();
        Host.StepSeconds(0.5f);
        var used = Flying.ToList();
        Assert.Equal(3, used.Count);

        Host.StepUntil(() => !Flying.Any(), 5);
        Assert.Equal(0, ActiveEffects(TypeEffectExploision.Effect_Exploision_Bullet));
        // Release clears both the position and the explosion point, so a place left over from this
        // flight cannot show up in the next.
        Assert.All(used, orb => Assert.True(orb.Node.Position.IsNegligible));
        Assert.All(used, orb => Assert.True(orb.posExploision.IsNegligible));

        gun.Shoot();
        // The gun is asked again after its three orbs were released, and the one it fires at once
        // must be one of them.
        Assert.Contains(Assert.Single(Flying), used);
    }

    [Fact]
    public void ABulletThatClimbsPastTheTopIsTakenBackBeforeTheBorderWithoutAnEffect()
    {
        var enemy = MakeEnemy(new Vector2(1, 5));
        // One bullet at heading 0 flies straight up, away from the aircraft, so that only the top
        // of the screen can end it.
        var gun = (BulletController)Arm(enemy, "Guns/Straight");
        (gun.bullet.m_bulletNum, ((WaveBulletEnemyBase1)gun.bullet).m_angle) = (1, 0);
        gun.Shoot();
        var orb = Assert.Single(Flying);

        float highest = 0;
        Host.StepUntil(
            () =>
            {
                // The maximum is kept because release clears the position: on the last pass the
                // bullet may already read zero, which must not replace its peak.
                highest = MathF.Max(highest, orb.Node.Position.Y);
                return !orb.Node.ActiveSelf;
            },
            2
        );
        Assert.InRange(highest, PlayArea.Top + Manager.dataPlayer.offsetYRemoveBullet, PlayArea.Top + 0.5f);
        Assert.Equal(0, ActiveEffects(TypeEffectExploision.Effect_Exploision_Bullet));
    }

    [Fact]
    public void NeedlesAreAimedOneByOneWhileAStringIsAimedOnce()
    {
        var enemy = MakeEnemy(new Vector2(0, 3));
        Arm(enemy, "Guns/Tracking").Shoot();
        Host.Step();
        Aircraft.Node.Position = new(3, -4);
        Host.StepSeconds(0.15f);

        var (first, second) = (Flying.First(), Flying.Skip(1).First());
        Assert.IsType<BulletBase2>(first);
        // The first needle left for (0, -4) at -180 and the second for (3, -4) at about -156.8, so
        // the headings lie some 23 degrees apart.
        Assert.NotEqual(first.Node.Angle, second.Node.Angle, 1);
        var way = ((BulletBase2)second).direcCurent;
        Assert.Equal(PyxUtil.Aim(enemy.Node.Position, Aircraft.Node.Position, out _), PyxUtil.Heading(way), 1);
    }

    // The path cloaker's fan launches needles on a course and gives them no direction; they once hung where fired.
    [Fact]
    public void NeedlesOfASwingingFanFlyDownTheScreenAlsoAfterATrackingGunHasAimedThem()
    {
        var enemy = MakeEnemy(new Vector2(0, 3));
        Aircraft.Node.Position = new(3, -4);
        Arm(enemy, "Guns/Tracking").Shoot();
        Host.StepSeconds(0.6f);
        var aimed = Flying.ToList();
        Assert.NotEmpty(aimed);
        // Sends the aimed needles back to the pool, from which the fan below then draws.
        PyxBulletManager.instance.RemoveAllBulletAppear();
        Host.Step();

        var fan = new Node("fan", enemy.Node).Add<WaveBulletEnemyInvisiblePath>(gun =>
        {
            gun.m_bulletPrefab = Assets.Template("Bullet/Needle");
            // Without the swing, each needle's way is its heading, which the fan spreads about straight down.
            (gun.m_bulletNum, gun.m_wayNum, gun.m_betweenAngle, gun.m_waveRangeSize) = (6, 3, 18, 0);
        });
        fan.Init(enemy, false);
        fan.Shot();
        Host.StepSeconds(0.1f);
        var needles = Flying.ToList();
        var fired = needles.Select(needle => needle.Node.Position).ToList();
        Host.StepSeconds(0.5f);

        Assert.Equal(6, needles.Count);
        // At least one needle must have been aimed before, or the test would say nothing about a
        // direction left over from the tracking gun.
        Assert.Contains(needles, aimed.Contains);
        Assert.All(needles, needle => Assert.IsType<BulletBase2>(needle));
        Assert.All(
            needles.Zip(fired),
            pair =>
            {
                var way = pair.First.Node.Position - pair.Second;
                Assert.True(way.Y < -1, $"{way}");
                // The needle has to point the way it really travelled. DeltaAngle compares the two
                // headings without regard to whole turns.
                Assert.Equal(0, Maths.DeltaAngle(PyxUtil.Heading(way), pair.First.Node.Angle), 0);
            }
        );
    }

    [Fact]
    public void ATrackingGunLoadedWithAnotherKindOfBulletFiresNothingAndLeavesNoBulletBehind()
    {
        var enemy = MakeEnemy(new Vector2(0, 3));
        var gun = (BulletController)Arm(enemy, "Guns/Tracking");
        gun.bullet.m_bulletPrefab = Assets.Template("Bullet/Orb");

        gun.Shoot();
        Host.StepSeconds(0.5f);

        Assert.Empty(Flying);
        // Nothing in flight is not enough: the volley must also count as over, although it never
        // fired.
        Assert.False(gun.bullet.shooting);
    }

    [Fact]
    public void ARocketFollowsTheAircraftForASecondAndThenFliesStraight()
    {
        var enemy = MakeEnemy(new Vector2(0, 4));
        Aircraft.Node.Position = new(3, -4);
        Arm(enemy, "Guns/Rockets").Shoot();
        var rocket = Assert.IsType<BulletBase3>(Assert.Single(Flying));

        Host.StepSeconds(0.9f);
        // Following ends after one second, so the samples at 0.9 s and 1.1 s fall on either side
        // of the change.
        Assert.True(rocket.isTarget);
        float towards = PyxUtil.Aim(rocket.Node.Position, Aircraft.Node.Position, out _);
        Assert.Equal(0, Maths.DeltaAngle(rocket.Node.Angle, towards), 0);

        Host.StepSeconds(0.2f);
        Assert.False(rocket.isTarget);
        float heading = rocket.Node.Angle;
        // Moved across to the other side, so that a rocket still following would turn visibly.
        Aircraft.Node.Position = new(-3, -4);
        Host.StepSeconds(0.3f);
        Assert.Equal(0, Maths.DeltaAngle(rocket.Node.Angle, heading), 1);
    }

    [Fact]
    public void ARocketThatNoShotToldToFollowKeepsItsLaunchHeading()
    {
        var enemy = MakeEnemy(new Vector2(0, 4));
        Aircraft.Node.Position = new(3, -4);
        // The plain gun is given a rocket and one heading, 200. Following is switched on by the
        // shot and not by the rocket itself, so this one must hold its course.
        var gun = (BulletController)Arm(enemy, "Guns/Straight");
        (gun.bullet.m_bulletPrefab, gun.bullet.m_bulletNum, ((WaveBulletEnemyBase1)gun.bullet).m_angle) = (
            Assets.Template("Bullet/Rocket"),
            1,
            200
        );
        gun.Shoot();
        var rocket = Assert.IsType<BulletBase3>(Assert.Single(Flying));

        Host.StepSeconds(1);
        Assert.Equal(0, Maths.DeltaAngle(rocket.Node.Angle, 200), 1);
        Assert.True(rocket.Node.Position.Y < 4 - 1, $"{rocket.Node.Position}");
    }

    [Theory]
    [InlineData(0.5f, 1, true)]
    [InlineData(0.5f, 0.5f, false)]
    public void ABulletStandsStillBetweenItsPauseAndItsResume(float pause, float resume, bool pauses)
    {
        var enemy = MakeEnemy(new Vector2(-2, 4), bulletSpeed: 2);
        var gun = (BulletController)Arm(enemy, "Guns/Straight");
        (gun.bullet.m_usePauseAndResume, gun.bullet.m_pauseTime, gun.bullet.m_resumeTime) = (true, pause, resume);
        gun.Shoot();
        var orb = Flying.First();

        // With a pause at 0.5 s and a resume at 1 s, the samples at 0.6 s and 0.9 s fall inside
        // the halt and the one at 1.1 s after it. Equal times leave no halt at all.
        Host.StepSeconds(0.6f);
        float held = orb.Node.Position.Y;
        Host.StepSeconds(0.3f);
        // Exact equality is meant: a halted bullet does not creep even by a rounding step.
        Assert.Equal(pauses, orb.Node.Position.Y == held);

        Host.StepSeconds(0.2f);
        Assert.True(orb.Node.Position.Y < held);
    }

    [Fact]
    public void WithTimeStoppedNoBulletMovesTurnsOrExpires()
    {
        var enemy = MakeEnemy(new Vector2(0, 4));
        Arm(enemy, "Guns/Rockets").Shoot();
        var rocket = Assert.Single(Flying);
        var (position, angle) = (rocket.Node.Position, rocket.Node.Angle);

        Clock.Scale = 0;
        // The host goes on stepping frames for these 20 seconds; only the game's clock stands
        // still, so lifetimes must be counted on that clock.
        Host.StepSeconds(20);
        Assert.Equal(position, rocket.Node.Position);
        Assert.Equal(angle, rocket.Node.Angle);
        Assert.True(rocket.Node.ActiveSelf);

        Clock.Scale = 1;
        Host.Step();
        Assert.NotEqual(position, rocket.Node.Position);
    }

    [Fact]
    public void ClearingTheScreenReleasesEveryBulletForReuse()
    {
        var enemy = MakeEnemy(new Vector2(0, 3));
        Arm(enemy, "Guns/Twin").Shoot();
        Arm(enemy, "Guns/Aimed").Shoot();
        Host.StepSeconds(0.5f);
        var used = Flying.ToList();
        // Two from the twin gun and three from the aimed string.
        Assert.Equal(5, used.Count);

        PyxBulletManager.instance.RemoveAllBulletAppear();
        Assert.Empty(Flying);
        Assert.All(used, bullet => Assert.False(bullet.Node.ActiveSelf));

        Arm(enemy, "Guns/Twin").Shoot();
        Assert.All(Flying, bullet => Assert.Contains(bullet, used));
    }
}
