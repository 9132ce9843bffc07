/*
 * Builds shots in code on an enemy above the aircraft, fires them and compares the bullets in
 * flight with worked-out headings, speeds and times. Shot makes and binds a pattern; Headings and
 * Sorted bring actual and expected angles into one form, so that order of fire and whole turns do
 * not matter. The tables feed shared tests for fans, lock-on shots and speed profiles, while
 * single tests cover patterns with rules of their own. Tests that fire more than once clear the
 * screen in between, because Flying shows what every gun has in the air.
 */
using Lumora.Game.Bullets.Hostile;
using Lumora.Game.Bullets.Shots;

namespace Lumora.Game.Tests.Bullets;

/// <summary>The ready-made shots and the enemy patterns built on them, by the headings, counts and pauses they fire.</summary>
public sealed class PatternShotTests : BulletRange
{
    /// <summary>
    /// Straight above the aircraft's starting place at (0, -4), so a shot aimed at it goes straight
    /// down unless a test moves it.
    /// </summary>
    private static readonly Vector2 Muzzle = new(0, 3);

    /// <summary>A shot of orbs on an enemy at the muzzle, set up as its template would be.</summary>
    private static T Shot<T>(Action<T> setUp, string bullet = "Bullet/Orb")
        where T : PyxBaseShot
    {
        var enemy = MakeEnemy(Muzzle);
        // The bullet is set before setUp runs, so a test may still replace it. Init comes last
        // because it works from the finished settings, such as a speed to be scaled by the
        // enemy's.
        var shot = new Node("shot", enemy.Node).Add<T>(shot =>
        {
            shot.m_bulletPrefab = Assets.Template(bullet);
            setUp(shot);
        });
        shot.Init(enemy, false);
        return shot;
    }

    /// <summary>
    /// Brought within one turn and sorted, so 365 reads as 5 and a fan fired from the middle
    /// outwards compares equal to the same fan listed from left to right.
    /// </summary>
    private static float[] Headings() => [.. Flying.Select(bullet => PyxUtil.Get360Angle(bullet.m_angle)).Order()];

    private static void AssertNear(float[] expected, float[] actual)
    {
        // The count is compared first, so a missing bullet is reported as such and the loop cannot
        // run past the shorter list.
        Assert.Equal(expected.Length, actual.Length);
        for (int i = 0; i < expected.Length; i++)
            Assert.Equal(expected[i], actual[i], 0.1f);
    }

    private static float[] Sorted(params float[] headings) => [.. headings.Select(PyxUtil.Get360Angle).Order()];

    /// <summary>
    /// A row holds a name, a maker, the headings in flight straight after the shot and those once
    /// its pauses are over. Makers are delegates because xUnit reads this table before the
    /// constructor has booted the level they need. Overtaking lines show the arithmetic: two ways
    /// 10 apart leave at 175 and 185, and the next line, shifted by 5, at 180 and 190. In the ring
    /// of twelve, bullets stand 30 apart, and a gap of 60 round 90 takes out 60, 90 and 120.
    /// </summary>
    public static TheoryData<string, Func<PyxBaseShot>, float[], float[]> Fans =>
        new()
        {
            {
                "n-way lines 0.1 s apart",
                () => Shot<PyxNwayShot>(s => (s.m_wayNum, s.m_bulletNum, s.m_betweenAngle) = (3, 6, 10)),
                [180, 190, 170],
                [180, 190, 170, 180, 190, 170]
            },
            {
                "n-way lines at once without a delay",
                () => Shot<PyxNwayShot>(s => (s.m_wayNum, s.m_bulletNum, s.m_nextLineDelay) = (3, 6, 0)),
                [180, 190, 170, 180, 190, 170],
                [180, 190, 170, 180, 190, 170]
            },
            {
                "overtaking lines turn by their shift",
                () =>
                    Shot<PyxOverTakeNwayShot>(s =>
                        (s.m_wayNum, s.m_bulletNum, s.m_betweenAngle, s.m_shiftAngle) = (2, 4, 10, 5)
                    ),
                [175, 185],
                [175, 185, 180, 190]
            },
            {
                "a spiral fan turns its centre line by line",
                () => Shot<PyxSpiralNwayShot>(s => (s.m_wayNum, s.m_bulletNum, s.m_shiftAngle) = (2, 4, 5)),
                [177.5f, 182.5f],
                [177.5f, 182.5f, 182.5f, 187.5f]
            },
            {
                "spiral fans round the circle, a line being every arm",
                () =>
                    Shot<PyxSpiralMultiNwayShot>(s =>
                        (s.m_spiralWayNum, s.m_wayNum, s.m_bulletNum, s.m_shiftAngle) = (2, 1, 4, 5)
                    ),
                [180, 365],
                [180, 365, 190, 375]
            },
            {
                "a ring, all at once",
                () => Shot<PyxCircleShot>(s => s.m_bulletNum = 4),
                [0, 90, 180, 270],
                [0, 90, 180, 270]
            },
            {
                "a ring with a gap round 90",
                () => Shot<PyxHoleCircleShot>(s => (s.m_bulletNum, s.m_holeCenterAngle, s.m_holeSize) = (12, 90, 60)),
                [0, 30, 150, 180, 210, 240, 270, 300, 330],
                [0, 30, 150, 180, 210, 240, 270, 300, 330]
            },
            {
                "a spiral, one bullet at a time",
                () => Shot<PyxSpiralShot>(s => (s.m_bulletNum, s.m_betweenDelay) = (3, 0.1f)),
                [180],
                [180, 185, 190]
            },
            {
                "several spirals, a turn of every arm at a time",
                () => Shot<PyxSpiralMultiShot>(s => (s.m_bulletNum, s.m_betweenDelay) = (8, 0.1f)),
                [180, 270, 360, 450],
                [180, 270, 360, 450, 185, 275, 365, 455]
            },
            {
                "a line along its heading",
                () => Shot<PyxLinearShot>(s => (s.m_bulletNum, s.m_angle) = (2, 200)),
                [200],
                [200, 200]
            },
            {
                "a swinging fan leaves in lines like a fan",
                () => Shot<PyxSinWaveBulletNwayShot>(s => (s.m_wayNum, s.m_bulletNum) = (3, 6)),
                [170, 180, 190],
                [170, 180, 190, 170, 180, 190]
            },
            {
                "a homing stream with nothing to follow leaves at 0",
                () => Shot<PyxHomingShot>(s => (s.m_setTargetFromTag, s.m_bulletNum) = (false, 2)),
                [0],
                [0, 0]
            },
            {
                "a fan aimed before each bullet, all at once",
                () => Shot<WaveBulletSpread>(s => (s.m_bulletNum, s.m_centerAngle, s.m_betweenAngle) = (3, 180, 15)),
                [165, 180, 195],
                [165, 180, 195]
            },
            {
                "a sound wave, a bullet at a time along its heading and its gun's turn",
                () =>
                    Shot<WaveBulletTowerS1>(s =>
                        (s.m_bulletNum, s.m_angle, s.rotationGun) = (3, 170, new Node("gun") { Angle = 30 })
                    ),
                [200],
                [200, 200, 200]
            },
            {
                "a picture, last line first, its comment left out",
                () => Shot<PyxPaintShot>(s => s.m_paintDataText = "*.*\n# the top row\n"),
                [177, 183],
                [177, 183]
            },
        };

    [Theory]
    [MemberData(nameof(Fans))]
    public void APatternFiresItsFirstLineAtOnceAndTheRestAfterItsPauses(
        string pattern,
        Func<PyxBaseShot> make,
        float[] first,
        float[] all
    )
    {
        var shot = make();
        shot.Shot();
        // No step has run yet, so whatever is flying was fired within the call to Shot itself.
        Assert.True(Sorted(first).SequenceEqual(Headings()), $"{pattern}: {string.Join(", ", Headings())}");
        // Long enough for the slowest rows, whose third bullet leaves about 0.2 s after the first,
        // and short enough that no bullet has left the screen.
        Host.StepSeconds(0.35f);
        Assert.True(Sorted(all).SequenceEqual(Headings()), $"{pattern}: {string.Join(", ", Headings())}");
        Assert.False(shot.shooting);
    }

    [Fact]
    public void AHoleCentreBelowZeroIsStoredWithinTheCircle()
    {
        var shot = Shot<PyxHoleCircleShot>(s => (s.m_bulletNum, s.m_holeCenterAngle) = (36, -30));
        shot.Shot();
        // The shot writes the wrapped value back to its own field: -30 becomes 330.
        Assert.Equal(330, shot.m_holeCenterAngle);
        // The 36 bullets stand 10 degrees apart, and the gap at its default size takes out three
        // of them.
        Assert.Equal(33, Flying.Count());
    }

    [Fact]
    public void ASpreadFanSlowsLineByLineAndAnEvenRandomSprayFillsEachQuarter()
    {
        var spread = Shot<PyxSpreadNwayShot>(s => (s.m_bulletNum, s.m_wayNum, s.m_diffSpeed) = (16, 8, 0.5f));
        spread.Shot();
        // Sixteen bullets in eight ways make two lines: the first at the default speed of 2, the
        // second slower by the difference of 0.5.
        Assert.Equal([1.5f, 2], Flying.Select(bullet => bullet.m_speed).Distinct().Order());
        Assert.Equal(8, Flying.Count(bullet => bullet.m_speed == 2));
        PyxBulletManager.instance.RemoveAllBulletAppear();

        // With both delays at zero the whole spray leaves within the call, so it can be counted
        // without a step.
        var random = Shot<PyxRandomShot>(s => (s.m_bulletNum, s.m_randomDelayMin, s.m_randomDelayMax) = (8, 0, 0));
        random.Shot();
        // Dividing by 90 numbers the quarters from 0 to 3. Eight bullets spread evenly put two in
        // each, however the headings fall within a quarter.
        var quarters = Flying.GroupBy(bullet => (int)(bullet.m_angle / 90)).Select(quarter => quarter.Count());
        Assert.Equal([2, 2, 2, 2], quarters);
        Assert.All(Flying, bullet => Assert.InRange(bullet.m_speed, 1, 3));
    }

    [Fact]
    public void ALockOnShotFacesItsTargetAndWithoutOneFiresNothing()
    {
        var locked = Shot<PyxNwayLockOnShot>(s => (s.m_wayNum, s.m_bulletNum) = (1, 1));
        locked.Shot();
        var target = PyxUtil.GetTransformFromTagName(Tags.Player)!;
        // A fan of one way has its only bullet on the centre line, so the bullet's heading is the
        // aim itself.
        Assert.Equal(PyxUtil.GetAngleFromTwoPosition(locked.Node, target), Assert.Single(Flying).m_angle, 3);
        PyxBulletManager.instance.RemoveAllBulletAppear();

        // Forbidden to look for the tag and given no target by hand, the shot has nothing to aim
        // at.
        var blind = Shot<PyxNwayLockOnShot>(s => (s.m_setTargetFromTag, s.m_bulletNum) = (false, 1));
        blind.Shot();
        Assert.Empty(Flying);
        Assert.Contains(Warnings, warning => warning.EndsWith(PyxLockOn.NoTarget));
        Warnings.Clear();
    }

    /// <summary>Each lock-on shot, made with or without leave to find its target by tag, and the heading it aims at.</summary>
    public static TheoryData<string, Func<bool, PyxBaseShot>, Func<PyxBaseShot, float>> LockOnShots =>
        new()
        {
            {
                "line",
                tag => Shot<PyxLinearLockOnShot>(s => s.m_setTargetFromTag = tag),
                s => ((PyxLinearLockOnShot)s).m_angle
            },
            {
                "fan",
                tag => Shot<PyxNwayLockOnShot>(s => s.m_setTargetFromTag = tag),
                s => ((PyxNwayLockOnShot)s).m_centerAngle
            },
            {
                "weaving fan",
                tag => Shot<PyxSinWaveBulletNwayLockOnShot>(s => s.m_setTargetFromTag = tag),
                s => ((PyxSinWaveBulletNwayLockOnShot)s).m_centerAngle
            },
            {
                "waving fan",
                tag => Shot<PyxWavingNwayLockOnShot>(s => s.m_setTargetFromTag = tag),
                s => ((PyxWavingNwayLockOnShot)s).m_waveCenterAngle
            },
            {
                "ring with a gap",
                tag => Shot<PyxHoleCircleLockOnShot>(s => s.m_setTargetFromTag = tag),
                s => ((PyxHoleCircleLockOnShot)s).m_holeCenterAngle
            },
            {
                "overtaking fan",
                tag => Shot<PyxOverTakeNwayLockOnShot>(s => s.m_setTargetFromTag = tag),
                s => ((PyxOverTakeNwayLockOnShot)s).m_centerAngle
            },
            {
                "painting",
                tag => Shot<PyxPaintLockOnShot>(s => s.m_setTargetFromTag = tag),
                s => ((PyxPaintLockOnShot)s).m_paintCenterAngle
            },
            {
                "random spray",
                tag => Shot<PyxRandomLockOnShot>(s => s.m_setTargetFromTag = tag),
                s => ((PyxRandomLockOnShot)s).m_randomCenterAngle
            },
            {
                "spread fan",
                tag => Shot<PyxSpreadNwayLockOnShot>(s => s.m_setTargetFromTag = tag),
                s => ((PyxSpreadNwayLockOnShot)s).m_centerAngle
            },
        };

    [Theory]
    [MemberData(nameof(LockOnShots))]
    public void EveryLockOnShotTurnsToItsTargetAndWithoutOneFiresNothing(
        string kind,
        Func<bool, PyxBaseShot> make,
        Func<PyxBaseShot, float> heading
    )
    {
        // Off to one side, so that a shot that merely kept a heading of 180 would not pass by
        // chance.
        Aircraft.Node.Position = new(-2, -3);
        var locked = make(true);
        locked.Shot();
        var target = PyxUtil.GetTransformFromTagName(Tags.Player)!;
        // The ring keeps its gap's heading within a turn.
        float aim = PyxUtil.Get360Angle(PyxUtil.GetAngleFromTwoPosition(locked.Node, target));
        // Read after the shot, because locking on writes the aim into the field that the pattern
        // then fires by.
        float aimed = PyxUtil.Get360Angle(heading(locked));
        Assert.True(MathF.Abs(aim - aimed) < 1e-3f, $"{kind}: aims at {aimed}, not {aim}");
        PyxBulletManager.instance.RemoveAllBulletAppear();

        // A gun that keeps trying is reported once, with the shot's place.
        var blind = make(false);
        blind.Shot();
        blind.Shot();
        Assert.Empty(Flying);
        Assert.Equal(
            $"{blind.Node.Path}: {PyxLockOn.NoTarget}",
            Assert.Single(Warnings, warning => warning.EndsWith(PyxLockOn.NoTarget))
        );
        Warnings.Clear();
    }

    [Fact]
    public void ASwingingFanScalesItsTemplateSpeedAfreshForEachLifeOfItsEnemy()
    {
        // The template speed of 2 is a factor here: with the enemy at 1.5 the bullets fly at 3.
        var fan = Shot<PyxSinWaveBulletNwayShot>(s => (s.m_bulletSpeed, s.isHoldInfoParent) = (2, true));
        var enemy = (EnemyController)fan.character!;
        enemy.bulletSpeed = 1.5f;
        for (int life = 0; life < 3; life++)
        {
            // Init has already run once in Shot, with the enemy at 6. Scaling the stored result
            // again would give 12 times 1.5, so the steady 3 shows that each call starts from the
            // template's speed.
            fan.Init(enemy, false);
            Assert.Equal(3, fan.m_bulletSpeed);
        }
    }

    [Fact]
    public void TheGatheringVolleyPlacesARowUnderTheGunEachALittleLaterThenDashesAtTheAircraft()
    {
        var volley = Shot<WaveBulletEnemyF1AI1>(s => (s.m_bulletNum, s.distanceX) = (3, 0.5f), "HostileShots/Shard");
        volley.Shot();
        var shards = Flying.Cast<BulletF1AI2>().ToList();
        // Three places 0.5 apart, centred on the gun's X of 0; the row lies one unit below the
        // muzzle.
        Assert.Equal([-0.5f, 0, 0.5f], shards.Select(shard => shard.targetStart.X));
        Assert.All(shards, shard => Assert.Equal(Muzzle.Y - 1, shard.targetStart.Y));
        Assert.Equal([0, 0.25f, 0.5f], shards.Select(shard => shard.timeDelayBonus));

        Host.StepSeconds(0.55f);
        // At 0.55 s the first shard is in place, while the third, held back by a further 0.5 s, is
        // not.
        Assert.True(shards[0].isStartMove);
        Assert.False(shards[2].isStartMove);
        var gathered = shards[0].Node.Position;
        Assert.Equal(shards[0].targetStart.X, gathered.X, 0.2f);
        // It holds still for half a second, then dashes along the line to where the aircraft was.
        Host.StepSeconds(0.4f);
        // At 0.95 s it is still within its halt, so the position must be the very same; by the
        // next sample, at 1.25 s, it is dashing.
        Assert.Equal(gathered, shards[0].Node.Position);
        Host.StepSeconds(0.3f);
        var way = (shards[0].Node.Position - gathered).Normalized;
        // Measured from the gathering place and not from the muzzle, since the dash begins there.
        // Only directions are compared, so the distance covered does not matter.
        var aim = (Aircraft.shipData.transformShip.Position - gathered).Normalized;
        Assert.True(Vector2.Distance(aim, way) < 0.01f, $"{way} against {aim}");
        Assert.Equal(volley.m_bulletSpeed * 3, shards[0].m_speed, 0.01f);
    }

    /// <summary>
    /// A row gives a bullet, the speed it is fired with and the speeds expected at times counted
    /// from launch. For the surge shell, fired at 4, the slowdown starts from 2 at 0.3 s and lasts
    /// 2 s, so at 1.35 s about 2 × (1 - 1.05 / 2), or 0.95, is left, which the test's tolerance of
    /// 0.15 takes for 1.
    /// </summary>
    public static TheoryData<string, float, (float Time, float Speed)[]> SpeedProfiles =>
        new()
        {
            // Fired at 20, it ignores that: 0.65 at the start, 7 once 0.8 s have passed, and never more.
            { "HostileShots/RushShell", 20, [(0.02f, 0.65f), (0.3f, 1.55f), (0.8f, 7), (1.1f, 7)] },
            // Full speed for 0.3 s, then half of it, slowing to nothing over 2 s, then half again.
            { "HostileShots/SurgeShell", 4, [(0.2f, 4), (0.35f, 2), (1.35f, 1), (2.25f, 0.1f), (2.45f, 2)] },
            // A quarter of its speed after half a second.
            { "HostileShots/Star", 8, [(0.45f, 8), (0.6f, 2), (1.5f, 2)] },
        };

    [Theory]
    [MemberData(nameof(SpeedProfiles))]
    public void ABulletOfItsKindKeepsItsSpeedProfileInEveryFlight(
        string bullet,
        float speed,
        (float Time, float Speed)[] profile
    )
    {
        // Down the screen, clear of the aircraft and the border for the whole profile.
        Aircraft.Node.Position = new(3, -4);
        var shot = Shot<PyxLinearShot>(s => (s.m_bulletNum, s.m_bulletSpeed) = (1, speed), bullet);
        // The second flight can get the same bullet back from the pool, so a timer or speed kept
        // from the first would show as a wrong profile.
        for (int flight = 0; flight < 2; flight++)
        {
            shot.Shot();
            var flying = Assert.Single(Flying);
            float elapsed = 0;
            foreach (var (time, expected) in profile)
            {
                // Times in the profile count from launch, so only the difference to the previous
                // one is stepped.
                Host.StepSeconds(time - elapsed);
                elapsed = time;
                Assert.Equal(expected, flying.m_speed, 0.15f);
            }
            PyxBulletManager.instance.RemoveAllBulletAppear();
        }
    }

    [Fact]
    public void AFireballSwellsToThreeTimesItsSizeInTwoSecondsEveryTimeItIsFired()
    {
        // Sideways at a tenth of a unit a second, the ball drifts only about 0.2 units in the
        // whole test and meets neither the border nor the aircraft.
        var shot = Shot<PyxLinearShot>(
            s => (s.m_bulletNum, s.m_bulletSpeed, s.m_angle) = (1, 0.1f, 90),
            "HostileShots/Fireball"
        );
        for (int flight = 0; flight < 2; flight++)
        {
            shot.Shot();
            var ball = Assert.IsType<BulletFireT2>(Assert.Single(Flying));
            // The damage is the attack of the enemy that fired it, 40 by default in MakeEnemy.
            Assert.Equal(40, ball.atk);
            Host.StepSeconds(1);
            // Halfway through, the size should be near 2. A reused ball that kept its final size
            // of 3 from the first flight would fail here.
            Assert.InRange(ball.Node.LocalScale.X, 1.5f, 2.5f);
            Host.StepSeconds(1.05f);
            Assert.Equal(3, ball.Node.LocalScale.X, 0.01f);
            PyxBulletManager.instance.RemoveAllBulletAppear();
        }
    }

    [Fact]
    public void ASprayAtTheCentreScreenKeepsToItsHalfOfTheLowerScreen()
    {
        var spray = Shot<WaveBulletRandomAimingCenterScreen>(s => (s.m_bulletNum, s.m_randomDelayMin) = (4, 0));
        for (int volley = 0; volley < 20; volley++)
        {
            bool isLeft = volley % 2 == 0;
            // Only the shortest delay is zero, so the volley before may still be running. It is
            // stopped first, so that Shoot begins a new one and draws a new target.
            spray.ForceStopShooting();
            spray.Shoot(isLeft);
            // Volleys alternate between the halves, ten for each. The middle line, X of 0, belongs
            // to both.
            Assert.True(isLeft ? spray.targetMove.X <= 0 : spray.targetMove.X >= 0, $"{spray.targetMove}");
            Assert.InRange(spray.targetMove.Y, PlayArea.Bottom + 1.5f, 0);
        }
    }

    [Fact]
    public void AFanThatFollowsTheAircraftAimsAfreshAndTakesItsEnemysBulletSpeed()
    {
        // One bullet flies straight at the aircraft, at the speed of the enemy rather than of the template.
        var single = Shot<WaveBulletSpread>(s => (s.m_bulletNum, s.isFollowShip, s.m_bulletSpeed) = (1, true, 2));
        single.Shot();
        var bullet = Assert.Single(Flying);
        Assert.Equal(PyxUtil.Aim(Muzzle, Aircraft.Node.Position, out _), bullet.m_angle, 0.1f);
        // The enemy's 6 replaces the 2 set on the shot; it is not multiplied by it.
        Assert.Equal(6, bullet.m_speed);
        PyxBulletManager.instance.RemoveAllBulletAppear();

        // Three are a fan round that aim, 10 apart by default.
        Aircraft.Node.Position = new(2, -4);
        var fan = Shot<WaveBulletSpread>(s => (s.m_bulletNum, s.isFollowShip) = (3, true));
        fan.Shot();
        float aim = PyxUtil.Aim(Muzzle, Aircraft.Node.Position, out _);
        // Sorted brings the aim within a turn, as Headings does with the bullets, so an aim below
        // zero still matches.
        AssertNear(Sorted(aim - 10, aim, aim + 10), Headings());
    }

    [Fact]
    public void ASwingingFanAtATargetCentresOnItAndWithoutOneFiresNothing()
    {
        Aircraft.Node.Position = new(-2, -3);
        var aimed = Shot<WaveBulletSinTarget>(s => (s.m_wayNum, s.m_bulletNum, s.m_betweenAngle) = (3, 3, 12));
        aimed.Shot();
        float aim = PyxUtil.GetAngleFromTwoPosition(aimed.Node, Aircraft.Node);
        // Three ways 12 apart put one bullet on the aim and one on either side of it.
        AssertNear(Sorted(aim - 12, aim, aim + 12), Headings());
        PyxBulletManager.instance.RemoveAllBulletAppear();

        // The gunship's fan waits for its owner to give it a target.
        var blind = Shot<WaveBulletEnemyF1AI2>(s => s.m_bulletNum = 3);
        blind.Shot();
        Assert.Empty(Flying);
        // A shot refused for want of a target must not go on counting as a running volley.
        Assert.False(blind.shooting);
        Assert.Contains(Warnings, warning => warning.EndsWith(PyxLockOn.NoTarget));
        Warnings.Clear();

        // The path cloaker's fan keeps its heading and flies at its enemy's speed.
        var cloaker = Shot<WaveBulletEnemyInvisiblePath>(s => (s.m_wayNum, s.m_bulletNum, s.m_bulletSpeed) = (1, 1, 2));
        cloaker.Shot();
        var needle = Assert.Single(Flying);
        // The heading stays at 180 although the aircraft is off to the side, and the speed is the
        // enemy's 6 in place of the 2 set above.
        Assert.Equal((180f, 6f), (needle.m_angle, needle.m_speed));
    }

    [Fact]
    public void ARandomSpiralStraysWithinItsRangeOfEachTurnOfTheSpiral()
    {
        var spiral = Shot<PyxRandomSpiralShot>(s =>
            (s.m_bulletNum, s.m_shiftAngle, s.m_randomRangeSize, s.m_randomDelayMax) = (6, 20, 10, 0)
        );
        spiral.Shot();
        // The windows lie apart, so sorted headings meet them in order.
        var fired = Flying.OrderBy(bullet => bullet.m_angle).ToList();
        Assert.Equal(6, fired.Count);
        for (int i = 0; i < fired.Count; i++)
        {
            // A range of 10 allows 5 to either side of the centre. Centres are 20 apart, so the
            // third bullet, for one, must lie between 215 and 225, and no window touches the next.
            Assert.InRange(fired[i].m_angle, 180 + 20 * i - 5, 180 + 20 * i + 5);
            Assert.InRange(fired[i].m_speed, 1, 3);
        }
        PyxBulletManager.instance.RemoveAllBulletAppear();

        // Arms a quarter turn apart, each turning by the shift at every full set of arms.
        var arms = Shot<PyxRandomSpiralMultiShot>(s =>
            (s.m_bulletNum, s.m_shiftAngle, s.m_randomRangeSize, s.m_randomDelayMax) = (8, 20, 10, 0)
        );
        arms.Shot();
        // The remainder picks the arm and the quotient the turn: i of 5 is the second arm on its
        // second turn, 180 + 90 + 20 = 290. Centres run past 360, up to 470, and are left
        // unwrapped because the bullets' own angles are too.
        var centres = Enumerable.Range(0, 8).Select(i => 180 + 90 * (i % 4) + 20 * (i / 4)).Order().ToList();
        fired = [.. Flying.OrderBy(bullet => bullet.m_angle)];
        Assert.Equal(8, fired.Count);
        for (int i = 0; i < fired.Count; i++)
            Assert.InRange(fired[i].m_angle, centres[i] - 5, centres[i] + 5);
    }

    [Fact]
    public void ARandomSprayThatKeepsAimingFollowsTheAircraftUntilItsLastBullet()
    {
        Aircraft.Node.Position = new(-2, -4);
        // A range of zero takes the chance out of the heading, and equal delays take it out of the
        // timing, so the bullets lie exactly on the aim.
        var spray = Shot<WaveBulletRandom>(s =>
            (s.m_bulletNum, s.m_randomRangeSize, s.m_randomDelayMin, s.m_randomDelayMax, s.m_aiming) = (
                12,
                0,
                0.05f,
                0.05f,
                true
            )
        );
        spray.Shot();
        Assert.Equal(PyxUtil.GetAngleFromTwoPosition(spray.Node, Aircraft.Node), Assert.Single(Flying).m_angle, 0.1f);
        Aircraft.Node.Position = new(2, -4);
        // At 0.05 s a bullet, about four more have left out of twelve, so the spray is still
        // running and still aiming when it is checked.
        Host.StepSeconds(0.2f);
        Assert.Equal(PyxUtil.GetAngleFromTwoPosition(spray.Node, Aircraft.Node), spray.m_randomCenterAngle, 0.1f);
        // Flying lists bullets in the order they were fired, so the last one carries the newest
        // aim.
        Assert.Equal(spray.m_randomCenterAngle, Flying.Last().m_angle, 0.1f);

        // The crab's switched spray: off ends the volley at once, and on starts a new one.
        spray.ForceStopShooting();
        PyxBulletManager.instance.RemoveAllBulletAppear();
        var switched = Shot<WaveBulletRandomAimingSpread>(s =>
            (s.m_bulletNum, s.m_randomDelayMin, s.m_randomDelayMax) = (12, 0.05f, 0.05f)
        );
        switched.Shoot(true);
        Host.StepSeconds(0.12f);
        switched.Shoot(false);
        Assert.False(switched.shooting);
        int stopped = Flying.Count();
        Host.StepSeconds(0.3f);
        // A volley still running would have added about six bullets in this time.
        Assert.Equal(stopped, Flying.Count());
        switched.Shoot(true);
        Assert.True(switched.shooting);
        // Switching on again fires the first bullet within the call, so exactly one joins those
        // left from the stopped volley.
        Assert.Equal(stopped + 1, Flying.Count());
    }

    [Fact]
    public void AFlashOrbHurtsFromItsFirstMomentThoughItShowsOnlyOnceClearOfTheMuzzle()
    {
        var above = Aircraft.Node.Position + new Vector2(0, 0.3f);
        var shot = Shot<PyxLinearShot>(s => (s.m_bulletNum, s.m_bulletSpeed) = (1, 1), "HostileShots/FlashOrb");
        // The muzzle is moved to within 0.3 units of the aircraft, so the orb touches it from the
        // start.
        shot.Node.Position = above;
        shot.Shot();
        var orb = Assert.IsType<BulletSinHelicopter>(Assert.Single(Flying));
        Host.Step();
        Assert.False(orb.g!.ActiveSelf);
        // At a speed of 1 the orb has moved about 0.02 units in this one frame, so it is still at
        // the muzzle and not yet shown, yet the full 40 is already taken.
        Assert.Equal(HullPoints - 40, Aircraft.currentHp, 0.01f);
    }
}
