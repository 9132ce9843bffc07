/*
 * Flies a miniboss made of two helicopters and checks when they can be hit, how the pair falls and
 * returns from the pool, and how it moves and fires. Most tests start from a helper that waits
 * until both helicopters can be hit; the timing test spawns the pair itself, because it measures
 * from the spawn. Damage goes to each helicopter through its own HP, and the pair dies with the
 * last one.
 */
using Lumora.Game.Bullets.Shots;
using Lumora.Game.Enemies.Bosses.Helicopter;

namespace Lumora.Game.Tests.Enemies.Bosses;

public sealed class HelicopterPairTests : BossTest
{
    private MiniBossHelicopter Pair()
    {
        var pair = Spawn<MiniBossHelicopter>(TypeEnemy.MinibossHelicopter, new(0, 1.5f));
        Host.StepUntil(() => IsHittable(pair.enemy1) && IsHittable(pair.enemy2), timeoutSeconds: 10);
        return pair;
    }

    private static bool IsHittable(EnemyHelicopter helicopter) =>
        helicopter.Node.ActiveInHierarchy && (helicopter.col?.Enabled ?? false);

    [Fact]
    public void EachHelicopterCanBeHitSevenSecondsInAndThePairFallsOnlyWithTheSecond()
    {
        var pair = Spawn<MiniBossHelicopter>(TypeEnemy.MinibossHelicopter, new(0, 1.5f));
        Assert.Equal(pair.hpMax, pair.enemy1.hpMax);
        Host.StepSeconds(6.5f);
        Assert.False(IsHittable(pair.enemy1));
        Host.StepSeconds(0.7f);
        Assert.True(IsHittable(pair.enemy1) && IsHittable(pair.enemy2));

        pair.enemy1.HP(pair.enemy1.hp);
        Assert.False(pair.enemy1.Node.ActiveSelf);
        Assert.False(pair.isDie);
        // The survivor goes on alone: it moves, aims and fires.
        var at = pair.enemy2.Node.Position;
        Host.StepUntil(() => HostileShots() > 0 && pair.enemy2.Node.Position != at, timeoutSeconds: 8);

        // Read after the first helicopter has fallen, so the rise of one checked below comes from
        // the second kill, which ends the pair.
        int kills = Hub.data.numEnemyDie;
        pair.enemy2.HP(pair.enemy2.hp);
        Assert.True(pair.isDie);
        Assert.Equal(kills + 1, Hub.data.numEnemyDie);
        Assert.DoesNotContain(pair, Hub.listEnemy);
    }

    [Fact]
    public void APairBroughtBackFromThePoolFliesAgainWithBothHelicoptersAndCanBeBeaten()
    {
        var first = Pair();
        first.enemy1.HP(first.enemy1.hp);
        first.enemy2.HP(first.enemy2.hp);

        // The same object comes back, so its part count and both nodes must be restored. The
        // helicopters now fall in the other order, which shows that either may be the last.
        var second = Pair();
        Assert.Same(first, second);
        Assert.Equal(2, second.countEnemyPart);
        Assert.True(second.enemy1.Node.ActiveSelf && second.enemy2.Node.ActiveSelf);
        second.enemy2.HP(second.enemy2.hp);
        second.enemy1.HP(second.enemy1.hp);
        Assert.True(second.isDie);
    }

    [Fact]
    public void TheSpotsAlwaysSplitThePairBetweenAnEvenAndAnOddSpot()
    {
        var pair = Pair();
        // Each draw is fed the spots of the one before, starting from 0 and 1, so the split has to
        // hold along a chain of 200 moves.
        var (one, two) = (0, 1);
        for (int draw = 0; draw < 200; draw++)
        {
            (one, two) = pair.GetIndexTarget(one, two);
            Assert.NotEqual(one % 2, two % 2);
        }
    }

    /// <summary>
    /// Straight down is 180, and the other fan gets 360 minus the given angle: 150 gives 210, each
    /// 30 degrees off the middle.
    /// </summary>
    [Theory]
    [InlineData(180, 180, 180)]
    [InlineData(150, 150, 210)]
    public void TheSwingingFansMirrorEachOtherAboutStraightDown(float angle, float shot3, float shot2)
    {
        var pair = Pair();
        var helicopter = pair.enemy1;
        helicopter.Gun4Shot(angle);
        Assert.Equal(shot3, ((PyxSinWaveBulletNwayShot)helicopter.bulelt5!).m_centerAngle, 0.01f);
        Assert.Equal(shot2, ((PyxSinWaveBulletNwayShot)helicopter.bulelt4!).m_centerAngle, 0.01f);
    }

    [Fact]
    public void ItsPatternsAndRocketsHurt() =>
        AssertHurtsAt(new(Pair().enemy1.Node.Position.X, PlayArea.Bottom + 2), 12);

    [Fact]
    public void EachHelicopterFiresAllSevenOfItsShots()
    {
        var pair = Pair();
        var unfired = new HashSet<(int, int)>();
        foreach (var (helicopter, side) in new[] { (pair.enemy1, 1), (pair.enemy2, 2) })
        {
            for (int shot = 0; shot < 7; shot++)
            {
                // Declared inside the loop, so each callback captures its own side and shot
                // number; a shot that fires again finds nothing left to remove.
                var key = (side, shot);
                unfired.Add(key);
                helicopter.bulletController.listWave[shot].m_shotFiredCallbackEvents.Add(() => unfired.Remove(key));
            }
        }
        Host.StepUntil(() => unfired.Count == 0, timeoutSeconds: 90);
    }
}
