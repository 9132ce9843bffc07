/*
 * Runs the invisible miniboss in a stepped game and checks its move draw, its cloak, its escorts,
 * its contact damage, its death and its reuse from the pool. Each test but the draw table spawns a
 * boss, advances time through `Host`, and then reads the boss's own counters and state or the
 * shared `Hub` lists and totals. Blows are dealt straight through `HP`, so no test depends on the
 * aircraft's aim.
 */
using Lumora.Game.Enemies.Bosses.Invisible;
using static Lumora.Game.Enemies.Bosses.Invisible.MinibossInvisible;

namespace Lumora.Game.Tests.Enemies.Bosses;

public sealed class InvisibleMinibossTests : EnemyTest
{
    private MinibossInvisible Boss() => Spawn<MinibossInvisible>(TypeEnemy.Miniboss_I3, new(0, PlayArea.Top + 1));

    /// <summary>
    /// The rows sit on the edges of the draw's bands. With `mayDrop` the V2 kind gives the eddy at
    /// 40, the spawn from 41 to 75 and the circle from 76; without it the first kind changes from
    /// circle to eddy at 50.
    /// </summary>
    [Theory]
    [InlineData(TypeEnemy.Miniboss_I3, true, 0, TypeBullet.Bullet_Circle)]
    [InlineData(TypeEnemy.Miniboss_I3, true, 40, TypeBullet.Bullet_Eddy)]
    [InlineData(TypeEnemy.Miniboss_I3, true, 99, TypeBullet.SqawnEnemy)]
    [InlineData(TypeEnemy.Miniboss_I3, false, 49, TypeBullet.Bullet_Circle)]
    [InlineData(TypeEnemy.Miniboss_I3, false, 50, TypeBullet.Bullet_Eddy)]
    [InlineData(TypeEnemy.Miniboss_I3_V2, true, 40, TypeBullet.Bullet_Eddy)]
    [InlineData(TypeEnemy.Miniboss_I3_V2, true, 41, TypeBullet.SqawnEnemy)]
    [InlineData(TypeEnemy.Miniboss_I3_V2, true, 75, TypeBullet.SqawnEnemy)]
    [InlineData(TypeEnemy.Miniboss_I3_V2, true, 76, TypeBullet.Bullet_Circle)]
    [InlineData(TypeEnemy.Miniboss_I3_V3, false, 69, TypeBullet.Bullet_Eddy)]
    [InlineData(TypeEnemy.Miniboss_I3_V3, false, 70, TypeBullet.Bullet_Circle)]
    public void TheNextMoveIsDrawnByKind(TypeEnemy kind, bool mayDrop, int draw, TypeBullet expected) =>
        Assert.Equal(expected, DrawTypeBullet(mayDrop, kind, draw));

    [Fact]
    public void ItCannotBeHitWhileItTravelsUnseenAndFiresBothWaves()
    {
        var boss = Boss();
        Assert.False(boss.col!.Enabled);
        bool hitWhileCloaked = false;
        // Stops as soon as both waves have fired, or after 2,400 frames, so a boss that never
        // fires fails the last assertion instead of hanging.
        for (int frame = 0; frame < 60 * 40 && (boss.Fired.Circles == 0 || boss.Fired.Spirals == 0); frame++)
        {
            Host.Step();
            if (boss.fsmController.Current == MinibossInvisibleState.MoveAttack)
                hitWhileCloaked |= boss.col.Enabled;
        }
        Assert.False(hitWhileCloaked);
        Assert.InRange(boss.Fired.Escorts, 1, 3);
        Assert.Contains(Hub.listEnemy, enemy => enemy.typeEnemy == TypeEnemy.I1 && enemy.isSpawnByEnemy);
        Assert.True(boss.Fired.Circles > 0 && boss.Fired.Spirals > 0, $"fired {boss.Fired}");
    }

    [Theory]
    [InlineData(TypeEnemy.Miniboss_I3, TypeEnemy.I1, false)]
    [InlineData(TypeEnemy.Miniboss_I3_V2, TypeEnemy.I1_V2, true)]
    public void TheStormKindsEscortsFallWithItAndTheFirstKindsStay(TypeEnemy kind, TypeEnemy escort, bool fall)
    {
        var boss = Spawn<MinibossInvisible>(kind, new(0, PlayArea.Top + 1));
        Host.StepUntil(() => boss.Fired.Escorts > 0, timeoutSeconds: 20);
        // `ToList` fixes the set before the boss dies; a lazy query would run again later and miss
        // the escorts that had left the list.
        var escorts = Hub.listEnemy.Where(enemy => enemy.isSpawnByEnemy).ToList();
        // `Assert.All` passes on an empty list, so this keeps the checks below from proving
        // nothing.
        Assert.NotEmpty(escorts);
        Assert.All(escorts, enemy => Assert.Equal(escort, enemy.typeEnemy));

        boss.HP(boss.hp);
        Host.Step();
        // When they fall, the expected pair is (true, false): dead and already unlisted one step
        // after the boss. Otherwise it is (false, true).
        Assert.All(escorts, enemy => Assert.Equal((fall, !fall), (enemy.isDie, Hub.listEnemy.Contains(enemy))));
    }

    [Fact]
    public void CloseByItHurtsTheAircraftTenTimesASecondEvenUnseen()
    {
        var ship = Hub.shipController!;
        ship.parameterShip.isImperishable = false;
        var boss = Boss();
        Host.Step(2);
        // Contact is tested during the entrance, the state in which the boss has not yet begun its
        // attacks.
        Assert.Equal(MinibossInvisibleState.StartMove, boss.fsmController.Current);
        float before = ship.currentHp;
        boss.Node.Position = ship.Node.Position + new Vector2(0, 0.5f);
        ship.shipData.isShieldWhenRivive = false;
        Host.StepSeconds(0.35f);
        boss.Node.Position = ship.Node.Position + new Vector2(0, 0.5f);
        // Ten touches a second make three or four in 0.35 s, each costing `atk / 10`. The range
        // allows two to four: an `atk` of 100 must cost between 19 and 41.
        Assert.InRange(before - ship.currentHp, boss.atk / 10 * 2 - 1, boss.atk / 10 * 4 + 1);
    }

    [Fact]
    public void ItPaysOnceAtItsDeathAndTheWreckOnlyVanishes()
    {
        var boss = Boss();
        Host.StepUntil(() => boss.fsmController.Current != MinibossInvisibleState.StartMove, timeoutSeconds: 10);
        // Read just before the blow, so that earlier gains stay out of the sums.
        int score = Hub.data.score;
        int coins = Hub.data.coin;
        int kills = Hub.data.numEnemyDie;
        boss.HP(boss.hp);
        // All three are in before the victory check runs, and the wreck is still listed as dead.
        Assert.Equal(
            (score + boss.score, coins + boss.coin, kills + 1),
            (Hub.data.score, Hub.data.coin, Hub.data.numEnemyDie)
        );
        Assert.Contains(boss, Hub.listEnemy);
        // Its wreck no longer rams the aircraft, at the share of its hull that a live ray's touch takes.
        Assert.False(boss.col!.Enabled || boss.boxMiniboss!.Enabled);
        boss.HP(1000);
        (score, kills) = (Hub.data.score, Hub.data.numEnemyDie);
        int removal = 0;
        // The totals are read again before each step, so the final comparison covers only the step
        // that unlists the wreck.
        while (Hub.listEnemy.Contains(boss))
        {
            (score, kills) = (Hub.data.score, Hub.data.numEnemyDie);
            Host.Step();
            removal++;
        }
        // Between 234 and 252 steps, about four seconds at 60 a second.
        Assert.InRange(removal, 3.9f * 60, 4.2f * 60);
        Assert.Equal((score, kills), (Hub.data.score, Hub.data.numEnemyDie));
    }

    [Fact]
    public void ABossThatLeftOnTimeComesBackFromThePoolWithAFreshLife()
    {
        // Taken straight from the pool, because the lifetime must be set before `InitInfor`;
        // listing it is then up to the test.
        var boss = (MinibossInvisible)Hub.poolController.SpawnEnemy(TypeEnemy.Miniboss_I3, new(0, 3));
        boss.typeLive = TypeLiveI3.LiveOnTime;
        boss.timeLive = 8;
        boss.InitInfor(Wave());
        Hub.listEnemy.Add(boss);
        Host.StepUntil(() => boss.isDie, timeoutSeconds: 30);
        Host.StepUntil(() => !Hub.listEnemy.Contains(boss), timeoutSeconds: 10);

        // Proves that the same object came back; on a new one the checks for leftover state would
        // mean nothing.
        Assert.Same(boss, Hub.poolController.SpawnEnemy(TypeEnemy.Miniboss_I3, new(0, PlayArea.Top + 1)));
        boss.InitInfor(Wave());
        Hub.listEnemy.Add(boss);
        // Checked before any step, so these values come from the set-up alone.
        Assert.Equal(0, boss.timeToLive);
        Assert.False(boss.isMoveFinished || boss.IsMoveOut());
        Host.StepSeconds(7);
        Assert.False(boss.isDie);
        Assert.NotEqual(MinibossInvisibleState.StartMove, boss.fsmController.Current);
        boss.HP(boss.hp);
        Assert.True(boss.isDie);
    }
}
