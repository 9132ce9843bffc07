/*
 * Runs a kind through two lives and compares what they earn, then tests the shield of a laser pair
 * against the real gun. Live does the work for the first test: it spawns, holds the enemy for
 * three seconds, brings it down through Strike and returns what the tallies gained. The
 * constructor empties the scene and silences the gun beforehand, so that nothing else adds to
 * them. The shield test turns the gun on again and aims it with FlyUnder.
 */
using Lumora.Game.Enemies.Cloakers;
using Lumora.Game.Enemies.Dashers;
using Lumora.Game.Enemies.LaserPairs;

namespace Lumora.Game.Tests.Enemies;

/// <summary>
/// The kinds driven by machines and the laser pairs, each flown twice from its pool over a held map with the aircraft's
/// gun off: both lives must stay in reach, be brought down the same way and pay the same, once.
/// </summary>
public sealed class StateDrivenKindLifeTests : EnemyTest
{
    private static readonly Vector2 Lane = new(1.2f, 7);

    /// <summary>
    /// xUnit builds a new instance for each case, so every kind starts from this cleared scene. The
    /// list is copied before the loop because RemoveEnemy takes entries out of the one being
    /// walked.
    /// </summary>
    public StateDrivenKindLifeTests()
    {
        Hub.mapController.moveSpeed = 0;
        Host.StepSeconds(1);
        foreach (var enemy in Hub.listEnemy.ToList())
            Hub.RemoveEnemy(enemy, true);
        Ship.timeShot = float.MaxValue;
        Ship.Node.Position = new(-2.2f, -4);
    }

    private static ShipController Ship => Hub.shipController!;

    [Theory]
    [InlineData(TypeEnemy.I1)]
    [InlineData(TypeEnemy.I1_V2)]
    [InlineData(TypeEnemy.I2_Path)]
    [InlineData(TypeEnemy.O1)]
    [InlineData(TypeEnemy.O2)]
    [InlineData(TypeEnemy.L1_1)]
    [InlineData(TypeEnemy.L2_1)]
    [InlineData(TypeEnemy.L2_2)]
    [InlineData(TypeEnemy.L2_3)]
    [InlineData(TypeEnemy.L2_4Path)]
    [InlineData(TypeEnemy.L2_5)]
    [InlineData(TypeEnemy.L2_6)]
    public void BothLivesStayInReachAndPayOnceAlike(TypeEnemy kind)
    {
        var first = Live(kind);
        var second = Live(kind);
        // The same object must come back, or the second life would not test reuse at all. The
        // records then compare by value: score, coins and kills.
        Assert.Same(first.Enemy, second.Enemy);
        Assert.Equal(first with { Enemy = null }, second with { Enemy = null });
    }

    /// <summary>
    /// Holds what one life added, not the running totals, so that two lives can be compared.
    /// </summary>
    private sealed record Life(EnemyController? Enemy, int Score, int Coins, int Kills);

    private Life Live(TypeEnemy kind)
    {
        var enemy = Hub.poolController.SpawnEnemy(kind, Lane);
        var wave = Wave();
        enemy.InitInfor(wave);
        if (enemy is EnemyMoveFollowPath mover)
            mover.InitPath(
                MapController.CreatePath(new PathData { infoWave = wave, listPos = [Lane, new(1.2f, -9)] }),
                WrapMode.Once,
                0
            );
        Hub.listEnemy.Add(enemy);

        for (int frame = 0; frame < 3 * 60; frame++)
        {
            Host.Step();
            // Put back after each frame, so that nothing that moves the ship can bring it nearer
            // to the enemy's lane.
            Ship.Node.Position = new(-2.2f, -4);
            // An enemy that left early ends the loop here and then fails the check below that it
            // is still listed.
            if (!Hub.listEnemy.Contains(enemy))
                break;
            Assert.InRange(
                enemy.Node.Position.Y,
                PlayArea.Bottom - EnemyController.RemovalDepth - 0.5f,
                PlayArea.Top + 3
            );
        }

        // Read after the hold, so that the difference covers the fall alone.
        var (score, coins, kills) = (Hub.data.score, Hub.data.coin, Hub.data.numEnemyDie);
        Assert.Contains(enemy, Hub.listEnemy);
        // Struck again every frame, for at most ten seconds, because a pair takes more than one
        // blow: its second pod opens after the first has gone.
        for (int frame = 0; frame < 10 * 60 && !enemy.isDie; frame++)
        {
            Strike(enemy);
            Host.Step();
        }
        Assert.True(enemy.isDie, $"{kind} is down");
        Host.StepSeconds(1);
        Assert.DoesNotContain(enemy, Hub.listEnemy);
        // Drops are moved 20 units beyond the left edge, where the ship cannot pick them up during
        // the next life and upset its coins.
        foreach (var item in Hub.itemController.listItems)
            item.Node.Position = new(PlayArea.Left - 20, PlayArea.Top);
        return new Life(enemy, Hub.data.score - score, Hub.data.coin - coins, Hub.data.numEnemyDie - kills);
    }

    // A hit on what can be hit: the open pod of a pair, else the last one once it has lost its shield.
    private static void Strike(EnemyController enemy)
    {
        var pods = enemy switch
        {
            EnemyL2_1 pair => pair.listPartEnemy,
            EnemyL2_4 gunPair => gunPair.listPartEnemy.Cast<EnemyController>().ToList(),
            _ => null,
        };
        if (pods is null)
        {
            enemy.HP(enemy.hp);
            return;
        }
        // With no pod open in this frame nothing is hit, and the caller tries again in the next.
        if (pods.FirstOrDefault(pod => pod.Node.ActiveSelf && pod.col is { Enabled: true }) is { } open)
            open.HP(open.hp);
    }

    [Fact]
    public void TheGunCannotReachAShieldedPodButBringsTheOpenOneDown()
    {
        var still = Wave(wave => wave.pathSpeed = -1);
        var pair = (EnemyL2_1)Hub.poolController.SpawnEnemy(TypeEnemy.L2_1, new(0, 3));
        pair.InitInfor(still);
        Hub.listEnemy.Add(pair);
        var shielded = pair.partEnemyShield!;
        // Single also checks the pair's make-up: it throws unless exactly one pod is left beside
        // the shielded one.
        var open = pair.listPartEnemy.Single(pod => pod != shielded);
        Ship.timeShot = 0.1f;

        // The shielded pod has to come first, since the shield falls with the open one. Two
        // seconds of fire must not cost it a single point.
        FlyUnder(shielded, seconds: 2);
        Assert.Equal(shielded.hpMax, shielded.hp);
        FlyUnder(open, seconds: 3);
        Assert.False(open.Node.ActiveSelf);
        Assert.False(pair.shieldEnemy!.Node.ActiveSelf);
    }

    /// <summary>
    /// Keeps the ship straight below the pod, following its X from frame to frame, and stops early
    /// once the pod is inactive. At 60 frames a second, 3 seconds give at most 180 frames.
    /// </summary>
    private void FlyUnder(EnemyController pod, float seconds)
    {
        for (int frame = 0; frame < seconds * 60 && pod.Node.ActiveSelf; frame++)
        {
            Ship.Node.Position = new(pod.Node.Position.X, -3);
            Host.Step();
        }
    }
}
