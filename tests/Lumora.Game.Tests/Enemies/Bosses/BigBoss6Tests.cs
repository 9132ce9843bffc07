/*
 * Follows big boss 6 from its entry above the screen through its attacks to its death and its
 * reuse from the pool. Most tests call Boss to spawn it and In to wait until it can be hurt; Play
 * then puts a chosen attack into the boss's own attack list and waits for that attack's counter in
 * Started to rise. The inherited Hurts is given a function for the danger spot, so the spot can
 * move with the boss while the level steps. The tests of the fan, the fences and the lasers call
 * the boss or a gun pair directly and read the resulting shots, points and colliders.
 */
using Lumora.Game.Bullets.Hostile.Bosses;
using Lumora.Game.Enemies.Bosses.BigBoss6;
using static Lumora.Game.Enemies.Bosses.BigBoss6.BigBoss6Controller;

namespace Lumora.Game.Tests.Enemies.Bosses;

public sealed class BigBoss6Tests : BossTest
{
    private BigBoss6Controller Boss() => Spawn<BigBoss6Controller>(TypeEnemy.BigBoss6, new(0, PlayArea.Top + 3));

    /// <summary>
    /// The boss ignores hits and starts no attack until its entry is over, so a test that needs
    /// either has to pass through here first.
    /// </summary>
    private void In(BigBoss6Controller boss) => Host.StepUntil(() => boss.isStartTakeDamage, timeoutSeconds: 30);

    /// <summary>Makes the attack due next the given one, and waits until it starts.</summary>
    private void Play(BigBoss6Controller boss, StateAttack attack)
    {
        // While an attack runs, currentStateAttack can still point at that attack's own entry.
        // Only between attacks does it surely name the one due next.
        Host.StepUntil(() => !boss.isShooting, timeoutSeconds: 30);
        // The entry is replaced and none is added, so the pass keeps its length. The chosen attack
        // may then occur twice in a pass and the replaced one not at all.
        boss.allAtateAttack[boss.currentStateAttack] = (int)attack;
        int before = boss.Started[(int)attack];
        Host.StepUntil(() => boss.Started[(int)attack] > before, timeoutSeconds: boss.timeDelayShoot + 1);
    }

    private static int ShotsInFlight(string name) =>
        Stage
            .FindAll<BulletBigBoss4>()
            .Count(bullet =>
                bullet.Node.ActiveInHierarchy && bullet.Node.Name.StartsWith(name, StringComparison.Ordinal)
            );

    private static Vector2 Middle(Vector2 a, Vector2 b) => (a + b) / 2;

    [Fact]
    public void ItTakesNoHitUntilTheThirdPairOfSideGunsIsInPlaceAndAttacksOnTheNextFrame()
    {
        var boss = Boss();
        Assert.All(boss.gunsNear, pair => Assert.False(pair.Node.ActiveSelf));
        Host.StepUntil(() => boss.stateMove == StateMove.MoveRandom, timeoutSeconds: 20);
        Assert.True(boss.posTail.Position.Y < PlayArea.Top);
        // Index 1 is the second pair, so the third is still on its way when the hit below is
        // tried.
        Host.StepUntil(() => boss.gunsNear[1].isInPosition, timeoutSeconds: 10);
        // The first bob after the rise stays on the row.
        Assert.Equal(0, boss.gunsNear[0].currentPos_Y);

        float hp = boss.hp;
        // A tenth of the hp is far from deadly, so the same hit can be tried again once the boss
        // is open, and only then does it count.
        boss.HP(hp / 10);
        Assert.Equal(hp, boss.hp);
        Assert.False(boss.isStartTakeDamage);
        Assert.All(boss.myColliders, collider => Assert.False(collider.Enabled));

        Host.StepUntil(() => boss.isStartTakeDamage, timeoutSeconds: 5);
        Assert.All(boss.gunsNear, pair => Assert.True(pair.isInPosition));
        Assert.All(boss.myColliders, collider => Assert.True(collider.Enabled));
        Host.Step(2);
        Assert.True(boss.isShooting);
        // The sum over all the counters shows that exactly one attack has started, whichever the
        // shuffle put first.
        Assert.Equal(1, boss.Started.Sum());
        boss.HP(hp / 10);
        Assert.True(boss.hp < hp);
        // Rocket_5 is never in the pass.
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 6, 7 }, boss.allAtateAttack.Order());
    }

    /// <summary>
    /// NaN marks an attack whose length is not checked. The test has to ask with IsNaN, since NaN
    /// is not equal to itself under the == operator.
    /// </summary>
    public static TheoryData<StateAttack, float> Attacks =>
        new()
        {
            // The attack and how long it runs, in seconds.
            { StateAttack.Bullet_7, 2.5f },
            { StateAttack.ElectricRocket, 2.5f },
            { StateAttack.ElectricBullet, 5 },
            { StateAttack.RocketFollow, 5 },
            { StateAttack.FireBullet, 5 },
            { StateAttack.LaserStraight, 4 },
            { StateAttack.LaserMutilDirection, float.NaN },
        };

    [Theory]
    [MemberData(nameof(Attacks))]
    public void EveryAttackRunsItsCourseAndHurtsTheAircraft(StateAttack attack, float seconds)
    {
        var boss = Boss();
        In(boss);
        Play(boss, attack);
        // Play returns on the frame the attack is first counted, so the measured time covers the
        // whole attack to within a frame.
        float start = Clock.Time;
        int next = boss.currentStateAttack + 1;
        var pair = boss.gunsNear[0];
        // Each entry is a function and not a point, because the boss, its guns and its lasers go
        // on moving while the aircraft is held in the danger.
        Func<Vector2> danger = attack switch
        {
            StateAttack.Bullet_7 or StateAttack.FireBullet => () => new(boss.Node.Position.X, -3),
            StateAttack.RocketFollow => () => new(0, -4),
            // The fence of the first pair, halfway across.
            StateAttack.ElectricRocket or StateAttack.ElectricBullet => () =>
                Middle(pair.gun_L.Position, pair.gun_R.Position),
            StateAttack.LaserStraight => () => new(boss.posShootBullet7!.Position.X, -3),
            _ => () => Middle(boss.laserGunL!.points[1], boss.laserGunL.points[2]),
        };
        if (attack is StateAttack.ElectricRocket or StateAttack.ElectricBullet)
        {
            // The fence takes a moment to reach its full width, which is measured just below.
            Host.StepSeconds(0.3f);
            Assert.All(boss.gunsNear, each => Assert.True(each.isActiveFrenceLaser && each.colliderLaser!.Enabled));
            Assert.Equal(GunNearBoss6.FenceWidth, pair.laser!.width, 0.01f);
        }
        if (attack is StateAttack.Bullet_7 or StateAttack.FireBullet or StateAttack.LaserStraight)
        {
            // The jaws open as the mouth fires.
            Host.StepSeconds(0.4f);
            var jaw = boss.Node.Find("body/jaws/jawL")!;
            // The jaw turns in the negative direction, and more than 20 degrees from rest counts
            // as open.
            Assert.True(Maths.DeltaAngle(0, jaw.LocalAngle) < -20, $"the jaw stands at {jaw.LocalAngle}");
        }
        if (attack == StateAttack.LaserMutilDirection)
            Host.StepUntil(() => boss.isLaserBurning, timeoutSeconds: 5);
        Assert.True(Hurts(danger, 4), $"{attack} did not hurt");

        Host.StepUntil(() => !boss.isShooting, timeoutSeconds: 20);
        if (!float.IsNaN(seconds))
            Assert.Equal(seconds, Clock.Time - start, 0.15f);
        // Both sides are reduced by the length of the pass, so it does not matter whether the
        // index has already wrapped. With seven entries, 7 and 0 both come out as 0.
        Assert.Equal(next % boss.allAtateAttack.Count, boss.currentStateAttack % boss.allAtateAttack.Count);
        // The fences shrink before they go out, so they are given a moment after the attack has
        // ended.
        Host.StepSeconds(0.3f);
        Assert.All(boss.gunsNear, each => Assert.False(each.isActiveFrenceLaser || each.colliderLaser!.Enabled));
    }

    [Fact]
    public void TheFansShotsFlyAtTheirOwnHeadingsWithTheExtraShotClockwise()
    {
        var boss = Boss();
        In(boss);
        int before = ShotsInFlight(NameBullet5);
        boss.ShootBulletMutilDirection(4, Vector2.Zero, NameBullet5, 10, 10, 4, Vector2.Down);
        // Headings are taken as signed angles from straight down and sorted, so the order in which
        // the stage lists the shots does not matter. The search takes in every active shot of this
        // name, so the fan's must be the only ones in flight.
        var fan = Stage
            .FindAll<BulletBigBoss4>()
            .Where(bullet =>
                bullet.Node.ActiveInHierarchy && bullet.Node.Name.StartsWith(NameBullet5, StringComparison.Ordinal)
            )
            .Select(bullet => Maths.DeltaAngle(Vector2.Down.Angle, bullet.desinationMoveForward.Angle))
            .Order()
            .ToList();
        Assert.Equal(before + 4, ShotsInFlight(NameBullet5));
        // Clockwise turns are negative angles: two steps one way and one the other.
        Assert.Equal(new[] { -20f, -10f, 0f, 10f }, fan.Select(angle => MathF.Round(angle)));
    }

    [Fact]
    public void APairsFenceFollowsItsGunsAndGoesOutOnlyOnceItHasShrunk()
    {
        var boss = Boss();
        In(boss);
        var pair = boss.gunsNear[2];
        pair.ActiveLaserFrence(true);
        Assert.True(pair.colliderLaser!.Enabled && pair.fxPointGun_L!.ActiveSelf && pair.fxPointGun_R!.ActiveSelf);
        Host.StepSeconds(0.5f);
        Assert.Equal(new[] { pair.gun_L.Position, pair.gun_R.Position }, pair.laser!.points);

        pair.ActiveLaserFrence(false);
        Assert.False(pair.fxPointGun_L.ActiveSelf);
        // The two waits straddle the shrinking: 0.08 s after the switch-off the fence still burns
        // between its guns, and at 0.18 s both the line and its collider are off.
        Host.StepSeconds(0.08f);
        Assert.True(pair.laser.Enabled && pair.colliderLaser.Enabled);
        Assert.Equal(new[] { pair.gun_L.Position, pair.gun_R.Position }, pair.laser.points);
        Host.StepSeconds(0.1f);
        Assert.False(pair.laser.Enabled || pair.colliderLaser.Enabled);

        // The lowest pair bobs up to its limit and down to twice it; the others within it both ways.
        var (low, high) = (new float[3], new float[3]);
        // At 60 frames a second this is 40 s of bobbing, long enough for the random heights to
        // come near their limits.
        for (int frame = 0; frame < 60 * 40; frame++)
        {
            Host.Step();
            for (int i = 0; i < 3; i++)
            {
                float y = boss.gunsNear[i].gun_L.LocalPosition.Y;
                (low[i], high[i]) = (MathF.Min(low[i], y), MathF.Max(high[i], y));
                Assert.Equal(boss.gunsNear[i].gun_L.Position.Y, boss.gunsNear[i].gun_R.Position.Y, 0.001f);
            }
        }
        float limit = pair.limitSpaceY;
        // The lower bound shows that the lowest pair really uses its doubled range. With a limit
        // of 1 it must go below -1.2, yet no lower than -2.01.
        Assert.True(low[2] < -1.2f * limit && low[2] >= -2 * limit - 0.01f, $"the lowest pair went down to {low[2]}");
        Assert.All(low.Take(2), y => Assert.True(y >= -limit - 0.01f));
        Assert.All(high, y => Assert.True(y <= limit + 0.01f));
    }

    [Fact]
    public void ALaserGlancesOffTheSideWallOrRunsBackFromTheBottomWall()
    {
        var boss = Boss();
        In(boss);
        // With the boss held still, its origin and its walls stay put between the two directions
        // that are tried.
        boss.isStopMove = true;
        var laser = boss.laserGunL!;
        var pivot = laser.Node.Parent!.Parent!;
        // The side wall for the laser is the upright line through the left gun of the first pair.
        float wallX = boss.gunsNear[0].gun_L.Position.X;

        pivot.LocalAngle = BigBoss6Controller.RestAngle;
        boss.SetDirection(laser, boss.centerGunL, -1);
        var (o, h, e) = (laser.points[0], laser.points[1], laser.points[2]);
        Assert.Equal(laser.Node.Position, o);
        Assert.Equal(wallX, h.X, 0.06f);
        // The angle of the glance is the angle of the approach.
        var (inward, outward) = ((h - o).Normalized, (e - h).Normalized);
        // A glance off an upright wall turns the horizontal part round and keeps the vertical one:
        // an approach along (-0.6, -0.8) leaves along (0.6, -0.8).
        Assert.Equal(-inward.X, outward.X, 0.01f);
        Assert.Equal(inward.Y, outward.Y, 0.01f);
        Assert.Equal(h, boss.laserMutil_FX_L!.Position);
        Assert.Equal(e, boss.laserMutil_FX_L_E!.Position);

        // Steep enough to meet the bottom wall first, the laser is drawn from its far end back to its origin.
        pivot.LocalAngle = 89;
        boss.SetDirection(laser, boss.centerGunL, -1);
        // The order of the points is reversed here: the origin, which was the first point in the
        // glance above, is now the last, and the end effect sits on it.
        Assert.Equal(laser.Node.Position, laser.points[2]);
        Assert.True(laser.points[1].Y < PlayArea.Bottom, $"the bottom wall is met at {laser.points[1]}");
        Assert.Equal(laser.points[2], boss.laserMutil_FX_L_E!.Position);
    }

    [Fact]
    public void ALaserHurtsAlongItsSegmentsTwiceAsOftenWhereTwoMeetAndNotBeyondThem()
    {
        // Still on its way in, it fires nothing else.
        var boss = Boss();
        var ship = Hub.shipController!;
        ship.parameterShip.isImperishable = false;
        ship.shipData.isShieldWhenRivive = false;
        // The hull is made so large that no number of ticks in this test can use it up.
        ship.maxHp = ship.currentHp = 1_000_000;
        var (a, b, c) = (new Vector2(-3, 2), new Vector2(-1, 0), new Vector2(2, 0));
        // Counts the damage ticks taken at one spot in 120 frames, two seconds at 60 a second, by
        // dividing the lost hp by the damage of one tick. The aircraft is put back every frame so
        // that it cannot drift off the spot.
        int Ticks(Vector2 at)
        {
            float before = ship.currentHp;
            for (int frame = 0; frame < 120; frame++)
            {
                ship.Node.Position = at;
                boss.CheckColliderWithPlayer(a, b);
                boss.CheckColliderWithPlayer(b, c);
                Host.Step();
            }
            return (int)MathF.Round((before - ship.currentHp) / boss.damageLaserMutilDir);
        }

        int alongOne = Ticks(Middle(b, c));
        Assert.True(alongOne >= 4, $"{alongOne} ticks in two seconds");
        // The point b belongs to both segments and each of them hurts there. The margin of one
        // allows for a tick that falls on the edge of the two seconds.
        Assert.InRange(Ticks(b), 2 * alongOne - 1, 2 * alongOne + 1);
        // Both spots lie on the straight lines through the segments but past their ends: (4, 0)
        // beyond c and (-4, 3) beyond a. A test against endless lines would hurt there.
        Assert.Equal(0, Ticks(new(4, 0)));
        Assert.Equal(0, Ticks(new(-4, 3)));
    }

    public static TheoryData<StateAttack> Deaths =>
        new()
        {
            StateAttack.Bullet_7,
            StateAttack.ElectricBullet,
            StateAttack.LaserStraight,
            StateAttack.LaserMutilDirection,
        };

    [Theory]
    [MemberData(nameof(Deaths))]
    public void ADeadBossAttacksNoMoreWhateverItWasDoing(StateAttack attack)
    {
        var boss = Boss();
        In(boss);
        Play(boss, attack);
        // The turning laser is only under way once it burns, which takes a wait of its own. The
        // other attacks are well begun after half a second.
        if (attack == StateAttack.LaserMutilDirection)
            Host.StepUntil(() => boss.isLaserBurning, timeoutSeconds: 5);
        else
            Host.StepSeconds(0.5f);
        var laser = boss.laserGunL!;
        var pivot = laser.Node.Parent!.Parent!;
        boss.HP(boss.hp);
        Assert.True(boss.isDie);
        // Read after the kill, so the comparison at the end shows that the pivot has stopped
        // turning.
        float angle = pivot.LocalAngle;

        Assert.False(Hurts(() => new(boss.Node.Position.X, -4), 2));
        Assert.Equal(0, ShotsInFlight(NameBullet7) + ShotsInFlight(NameBulletFire) + ShotsInFlight(NameBullet5));
        Assert.All(boss.gunsNear, pair => Assert.False(pair.colliderLaser!.Enabled));
        Assert.False(boss.laserStraightAnimator!.Node.Get<BoxCollider>()!.Enabled);
        Assert.All(laser.points, point => Assert.Equal(Vector2.Zero, point));
        Assert.Equal(angle, pivot.LocalAngle, 0.5f);
    }

    [Fact]
    public void ASecondFightFromThePoolStartsAfreshAndIsWon()
    {
        var boss = Boss();
        In(boss);
        // Dying in the middle of an attack leaves shooting state and lit fences behind, which the
        // second spawn has to clear.
        Play(boss, StateAttack.ElectricBullet);
        boss.HP(boss.hp);
        Host.StepUntil(() => !Hub.listEnemy.Contains(boss), timeoutSeconds: 5);

        var again = Boss();
        // The same object coming back shows that the pool was used. With a fresh object the checks
        // below would say nothing about resetting.
        Assert.Same(boss, again);
        Assert.False(again.isDie || again.isStopMove || again.isShooting);
        Assert.Equal(0, again.Started.Sum());
        Assert.All(again.gunsNear, pair => Assert.False(pair.Node.ActiveSelf));
        In(again);
        Host.StepSeconds(1);
        Assert.Equal(1, again.Started.Sum());
        int kills = Hub.data.numEnemyDie;
        again.HP(again.hp);
        Assert.Equal(kills + 1, Hub.data.numEnemyDie);
    }
}
