/*
 * Checks how five bosses built of gun parts fight, by stepping the simulated host and reading the
 * bosses' own state. One theory runs over the five kinds and tests what they share: parts shut
 * during the entry, then fire that hurts. The facts each take one kind and drive it through its
 * phases by shooting parts, since `HP(x)` takes x hit points and `part.HP(part.hp)` fells a part
 * outright. Parts are picked by their place in `listGuns`, so reordering a boss's guns breaks
 * these tests. Waits carry a timeout, so a phase that never comes fails the test.
 */
using Lumora.Game.Enemies.Bosses.B2;
using Lumora.Game.Enemies.Bosses.BigBoss1;
using Lumora.Game.Enemies.Bosses.BigBoss2;
using Lumora.Game.Enemies.Bosses.C1;
using Lumora.Game.Enemies.Bosses.Tank;

namespace Lumora.Game.Tests.Enemies.Bosses;

/// <summary>
/// What the first bosses owe besides their lives (<see cref="BossLivesTests"/>): parts shut through the entry, fire that
/// hurts, and each one's own way of fighting.
/// </summary>
public sealed class BossFightTests : BossTest
{
    public static TheoryData<TypeEnemy> Kinds =>
        new()
        {
            TypeEnemy.B2_Miniboss,
            TypeEnemy.C1_Miniboss,
            TypeEnemy.BigBoss1,
            TypeEnemy.MinibossTank,
            TypeEnemy.BigBoss2,
        };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ItsPartsCannotBeHitUntilItsEntryEndsAndItsFireHurts(TypeEnemy kind)
    {
        var boss = Spawn<BossShip>(kind, Entrance);
        Host.Step(5);
        Assert.All(boss.tmpListGuns, part => Assert.False(IsOpen(part), $"{part.Node.Name} is open during the entry"));
        // The hull counts as shut if its collider is off or its node is inactive; either is
        // enough.
        Assert.False(boss.col!.Enabled && boss.Node.ActiveInHierarchy, "a wreck in sight takes no more hits");

        Host.StepUntil(() => boss.isEntryDone, timeoutSeconds: 30);
        // One open part is enough here, because some bosses keep guns shut until a later phase, as
        // the tank and the citadel do.
        Assert.Contains(boss.tmpListGuns, IsOpen);
        Host.StepUntil(() => HostileShots() > 0, timeoutSeconds: 10);
        AssertHurtsAt(new(boss.Node.Position.X, PlayArea.Bottom + 2), 12);
    }

    [Fact]
    public void TheFrigateStopsAtItsDepthAndStaysThere()
    {
        var frigate = Boss<MiniBossB2>(TypeEnemy.B2_Miniboss);
        Assert.InRange(PlayArea.Top - frigate.Node.Position.Y, 3, 5.2f);
        var at = frigate.Node.Position;
        // The comparison below is exact, so even a slight hover or drift within these three
        // seconds fails.
        Host.StepSeconds(3);
        Assert.Equal(at, frigate.Node.Position);
    }

    [Fact]
    public void TheCarrierFiresByTurnsAndLaunchesEscortsOnceItsGunsAreDown()
    {
        var carrier = Boss<MiniBossC1Controller>(TypeEnemy.C1_Miniboss);
        Host.StepUntil(() => carrier.indexBullet == 1, timeoutSeconds: 5);
        Host.StepUntil(() => carrier.indexBullet == 0, timeoutSeconds: 6);

        // With the nose gun down every volley is the turrets'.
        carrier.listGuns[0].HP(carrier.listGuns[0].hp);
        // Seven seconds is longer than either wait above, which leaves time for a volley index at
        // 0 to move on to 1.
        Host.StepSeconds(7);
        Assert.Equal(1, carrier.indexBullet);

        // The nose gun at place 0 is already down, so only the turrets are left to shoot.
        foreach (var part in carrier.listGuns.Skip(1))
            part.HP(part.hp);
        Host.StepUntil(() => Hub.listEnemy.Any(enemy => enemy.isSpawnByEnemy), timeoutSeconds: 6);
        Assert.Equal(MiniBossC1State.SpawnEnemy, carrier.fsmController.Current);
    }

    [Fact]
    public void TheCarrierMakesItsVolleysBulletsWithTheLevelsEnemies()
    {
        var pool = PyxObjectPool.instance.Node;
        int before = pool.Children.Count;
        Hub.poolController.PoolEnemy(TypeEnemy.C1_Miniboss, 1);
        // Pooling a single carrier must add exactly 20 + 30 + 12 = 62 nodes, so changing how many
        // are made in advance means changing this sum.
        Assert.Equal(before + 20 + 30 + 12, pool.Children.Count);
        Assert.All(pool.Children.Skip(before), bullet => Assert.False(bullet.ActiveSelf));
    }

    [Fact]
    public void TheFortressBurnsItsLaserUntilItFallsAndThenCallsSquadsAndBringsOutItsRing()
    {
        var fortress = Boss<BigBoss1Controller>(TypeEnemy.BigBoss1);
        Host.StepUntil(() => fortress.isLaserOn, timeoutSeconds: 8);
        var beam = fortress.objLazeGun!.Get<LaserBoss>()!;
        // The beam's damage is a share of the aircraft's hit points in thousandths: with a maximum
        // of 2,000 and `m_atk` of 50 it would be 100.
        Assert.Equal(Hub.shipController!.maxHp * beam.m_atk / 1000, beam.atk, 0.01f);
        AssertHurtsAt(beam.Node.Position + new Vector2(0, -5), 4);
        Assert.False(Hub.listEnemy.Any(enemy => enemy.isSpawnByEnemy), "no squads while the laser stands");

        var laser = fortress.listGuns[8];
        laser.HP(laser.hp);
        // No step runs between the hit and this check, so the beam must go out within the hit
        // itself, while the ring comes later.
        Assert.False(fortress.objLazeGun.ActiveSelf);
        var ring = fortress.listGuns[9];
        Assert.False(ring.Node.ActiveSelf);
        Host.StepSeconds(1.2f);
        Assert.True(ring.Node.ActiveSelf);
        Host.StepUntil(() => Hub.listEnemy.Any(enemy => enemy.isSpawnByEnemy), timeoutSeconds: 8);
    }

    [Fact]
    public void TheFortressPausesAndGlidesToEveryPointOnceARound()
    {
        var fortress = Boss<BigBoss1Controller>(TypeEnemy.BigBoss1);
        var visited = new List<Vector2>();
        for (int i = 0; i < 5; i++)
        {
            Host.StepUntil(() => fortress.fsmBigBoss1Controller.moveAIAction.isMove, timeoutSeconds: 5);
            visited.Add(fortress.fsmBigBoss1Controller.moveAIAction.target);
            // Waiting for the glide to end keeps the next pass from recording the same target
            // twice.
            Host.StepUntil(() => !fortress.fsmBigBoss1Controller.moveAIAction.isMove, timeoutSeconds: 10);
        }
        // The first point is the one it came down to, so its first round has four more.
        Assert.Equal(4, visited.Take(4).Distinct().Count());
        Assert.DoesNotContain(fortress.pointTarget1, visited.Take(4));
    }

    [Fact]
    public void TheTankWarnsBeforeItsBeamSwingsToTheAircraftAndOpensItsSecondPhaseAtAThird()
    {
        var tank = Boss<MinibossTank>(TypeEnemy.MinibossTank);
        var turret = (LazeGunMiniBossTank)tank.listGuns[2];
        var beam = ((BeamGun)turret.bulletController!).beam;
        // Standing off the centre line makes the turret turn to aim, which the angle is checked
        // for below.
        Hub.shipController!.Node.Position = new(2.5f, PlayArea.Bottom + 2);
        Host.StepUntil(() => tank.warning!.ActiveSelf, timeoutSeconds: 4);
        Assert.False(beam.ActiveSelf);
        Host.StepUntil(() => beam.ActiveSelf, timeoutSeconds: 2);
        Host.StepSeconds(0.6f);
        Assert.InRange(turret.transformEnemy!.Angle, 10, 40);

        // The side and top guns wait for the second phase.
        Assert.False(IsOpen(tank.listGuns[5]) || IsOpen(tank.listGuns[6]));
        // This hit leaves 30 % and must not open the phase, but one more point must: from 1,000
        // hit points, 300 keeps it shut and 299 opens it.
        turret.HP(turret.hp * 0.7f);
        Assert.False(tank.isGunPhase2);
        turret.HP(1);
        Assert.True(tank.isGunPhase2);
        Assert.True(IsOpen(tank.listGuns[5]) && IsOpen(tank.listGuns[6]) && IsOpen(tank.listGuns[7]));
        // Opening guns leaves the count alone, and the damaged turret still stands, so it remains
        // at eight.
        Assert.Equal(8, tank.countGuns);
    }

    [Fact]
    public void TheCitadelOpensItsLasersAtTheSecondStageAndTransformsWithFivePartsLeft()
    {
        var citadel = Boss<BigBoss2>(TypeEnemy.BigBoss2);
        var middle = (GunMidBigBoss2)citadel.listGuns[8];
        Assert.False(IsOpen(middle));
        Assert.False(IsOpen(citadel.listGuns[9]));

        // Five of the eleven parts fall here, which starts the second stage with six left.
        for (int i = 0; i < 5; i++)
            citadel.listGuns[i].HP(citadel.listGuns[i].hp);
        Assert.True(citadel.isSecondStage);
        Host.StepUntil(() => middle.isShoting && middle.lastVolley == 3, timeoutSeconds: 20);
        Assert.True(citadel.isGunMidShootingLaser);

        // The sixth part is shot while the laser burns, so the count reaches five at a moment when
        // the transformation has to wait.
        citadel.listGuns[5].HP(citadel.listGuns[5].hp);
        Assert.Equal(5, citadel.countGuns);
        Assert.False(IsOpen(middle));
        // The transformation waits for the laser to end, clears the screen and then opens the middle gun.
        Host.StepUntil(() => citadel.fsm.attackAction.isTransform, timeoutSeconds: 20);
        Assert.Equal(0, HostileShots());
        Host.StepUntil(() => IsOpen(middle), timeoutSeconds: 6);
        Assert.Equal(BigBoss2State.Move, citadel.fsm.Current);
    }
}
