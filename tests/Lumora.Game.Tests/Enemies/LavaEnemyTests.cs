/*
 * Follows a mine and an egg from spawn to removal on a field cleared of other enemies. The mine
 * scrolls with the ground, rushes when the aircraft enters its ring, and blasts after a delay
 * without paying. The egg falls, turns into a bat when its hit points run out, and pays only if
 * the bat is then shot down. Tests note score, coins and kills before an event and compare them
 * exactly afterwards, which works because the constructor removes other sources of change.
 */
using Lumora.Game.Enemies.Bosses;
using Lumora.Game.Enemies.Hatchers;
using Lumora.Game.Enemies.Hazards;
using static Lumora.Game.Enemies.Hatchers.EnemyBB1;

namespace Lumora.Game.Tests.Enemies;

/// <summary>The kamikaze mine and the bat egg of the lava fields, each through its whole life.</summary>
public sealed class LavaEnemyTests : EnemyTest
{
    private static ShipController Ship => Hub.shipController!;

    /// <summary>
    /// The test framework builds a new instance for each test, so this runs before every one of
    /// them. The exact comparisons of score, coins and kills rely on it.
    /// </summary>
    public LavaEnemyTests()
    {
        // The level's own enemies leave the field, and the aircraft waits far from it.
        foreach (var enemy in Hub.listEnemy.ToList())
            Hub.RemoveEnemy(enemy, true);
        Ship.Node.Position = new(-3, -5);
        Ship.timeShot = float.MaxValue;
    }

    /// <summary>
    /// The huge hull lets the aircraft survive a blast, so the loss can be read as an exact amount.
    /// Both protections have to be off, or a hit could leave no trace.
    /// </summary>
    private static void Vulnerable()
    {
        Ship.parameterShip.isImperishable = false;
        Ship.shipData.isShieldWhenRivive = false;
        Ship.maxHp = Ship.currentHp = 1_000_000;
    }

    private static EnemyY1 Mine(Vector2 at) => Spawn<EnemyY1>(TypeEnemy.EnemyY1, at);

    [Fact]
    public void AMineRidesTheGroundUnhurtAndGoesOffOnceOnTheAircraftsApproachWithoutPay()
    {
        Vulnerable();
        var mine = Mine(new(0, 3));
        Assert.Equal(Hub.mapController.moveSpeed, mine.moveSpeed);
        // Damage equal to its full hit points, first as a shot and then as a bomb, must leave the
        // mine alive.
        mine.HP(mine.hp);
        mine.CollisionBomb(mine.hp);
        Host.StepSeconds(0.5f);
        Assert.False(mine.isDie);
        Assert.True(mine.Node.Position.Y < 3, "it scrolls with the ground");
        Assert.True(mine.isCheckPlayer && mine.radiusCheckObj!.ActiveSelf);

        var paid = (Hub.data.score, Hub.data.coin, Hub.data.numEnemyDie);
        // About 1.12 units away, which is within the mine's ring.
        Ship.Node.Position = mine.Node.Position + new Vector2(1, -0.5f);
        Host.Step(2);
        Assert.True(mine.isRushToPlayer, "it rushes once the aircraft is in its ring");
        Assert.False(mine.isCheckPlayer);
        var from = mine.rememberCenterPos;
        // The aircraft leaves during the rush and returns beside the point where the rush began,
        // so the blast has to go off without it staying near. One loss of atk shows that it was
        // hit a single time.
        Ship.Node.Position = new(-3, -5);
        Host.Step(3);
        Ship.Node.Position = from + new Vector2(1, -0.5f);
        Host.StepUntil(() => mine.Blasts > 0, timeoutSeconds: mine.timeDelayExloision + 0.1f);
        Assert.Equal(1_000_000 - mine.atk, Ship.currentHp, 1);
        Assert.True(mine.isDie);
        Assert.DoesNotContain(mine, Hub.listEnemy);
        Assert.Equal(paid, (Hub.data.score, Hub.data.coin, Hub.data.numEnemyDie));
    }

    [Fact]
    public void AMineThatRushesBeyondItsReachDriftsAgainAndStillGoesOffOnTimeOutOfReachOfTheAircraft()
    {
        Vulnerable();
        var mine = Mine(new(0, 3));
        // The shortened reach lets the rush run out before the blast is due. It ends between 0.5
        // and 0.6 units from its start, the margin covering the last frame's overshoot.
        mine.radiusCheckCollisionPlayer = 0.5f;
        Ship.Node.Position = mine.Node.Position + new Vector2(0, -1.2f);
        Host.Step(2);
        Assert.True(mine.isRushToPlayer);
        Ship.Node.Position = new(-3, -5);
        Host.StepUntil(() => !mine.isRushToPlayer, timeoutSeconds: 0.5f);
        Assert.InRange(Vector2.Distance(mine.Node.Position, mine.rememberCenterPos), 0.5f, 0.6f);
        // The end of the rush must not restart the delay: the blast has to come within one delay
        // from here.
        Host.StepUntil(() => mine.Blasts > 0, timeoutSeconds: mine.timeDelayExloision);
        Assert.Equal(1_000_000, Ship.currentHp);
    }

    [Fact]
    public void TheBlastHurtsTheEscortByTheTablesHitAndAMineScrolledAwayUntouchedLeavesSilently()
    {
        User.currentLevelSelect = Manager.dataPlayer.levelPlayerSupport[0];
        Hub.InitPlayerSupport();
        var courier = Hub.playerSupport!;
        Vulnerable();
        var mine = Mine(new(2, 3));
        float hp = courier.hp;
        // The courier flies a route of its own: it is held beside the mine.
        Host.StepUntil(
            () =>
            {
                courier.Node.Position = mine.Node.Position + new Vector2(0.5f, 0);
                return mine.Blasts > 0;
            },
            timeoutSeconds: 2
        );
        // The escort loses one hit point, whatever it is hit with; the aircraft was far away.
        Assert.Equal(hp - 1, courier.hp);
        Assert.Equal(1_000_000, Ship.currentHp);

        var quiet = Mine(new(2, PlayArea.Bottom - 1.9f));
        // Compared with the count at spawn and not with zero, so blasts from before this point do
        // not matter.
        int blasts = quiet.Blasts;
        Host.StepUntil(() => !Hub.listEnemy.Contains(quiet), timeoutSeconds: 2);
        Assert.Equal(blasts, quiet.Blasts);
    }

    private static EnemyBB1 Egg() => Spawn<EnemyBB1>(TypeEnemy.BB1_Enemy, new(0, 4));

    [Fact]
    public void AnEggFallsWobblingWithoutFiringAndHatchesWithoutAKillIntoABatThatFliesItsLegsFiresAndWeavesOff()
    {
        var egg = Egg();
        Assert.Equal((StateBB1.Egg, egg.HPEgg, egg.speedEgg), (egg.state, egg.hpMax, egg.moveSpeed));
        Host.StepSeconds(0.5f);
        Assert.True(egg.Node.Position.Y < 4 - 0.5f * egg.speedEgg + 0.05f);
        Assert.NotEqual(0, egg.body!.LocalAngle);
        Assert.Equal(0, egg.Shots);

        var paid = (Hub.data.score, Hub.data.coin, Hub.data.numEnemyDie);
        // Damage that would kill changes the state instead: the same object stays on the enemy
        // list with the bat's hit points, speed and a full bar, and nothing is paid.
        egg.HP(egg.hp);
        Assert.Equal((StateBB1.Bat, egg.HPBat, egg.HPBat, egg.speedBat), (egg.state, egg.hp, egg.hpMax, egg.moveSpeed));
        Assert.False(egg.isDie);
        Assert.Contains(egg, Hub.listEnemy);
        Assert.Equal(paid, (Hub.data.score, Hub.data.coin, Hub.data.numEnemyDie));
        Assert.Equal(0, egg.body.LocalAngle);
        Assert.Equal(1, egg.progressHp!.LocalScale.X, 3);

        // Its legs end in the middle half of the width and the upper half of the height.
        for (float time = 0; time < egg.timeLifeBat - 0.1f; time += Clock.Delta)
        {
            Host.Step();
            Assert.InRange(egg.randomPointMove.X, ScreenPoint.X(0.25f), ScreenPoint.X(0.75f));
            Assert.InRange(egg.randomPointMove.Y, ScreenPoint.Y(0.5f), ScreenPoint.Y(0.9f));
        }
        Assert.Equal(StateBB1.Bat, egg.state);
        Assert.InRange(egg.Shots, 1, 2);

        Host.StepUntil(() => egg.state == StateBB1.MoveFlyOut, timeoutSeconds: 1);
        Host.StepUntil(() => egg.Node.Position.Y >= EnemyBB1.topPosition.Y, timeoutSeconds: 20);
        Assert.DoesNotContain(egg, Hub.listEnemy);
        Assert.Equal(paid, (Hub.data.score, Hub.data.coin, Hub.data.numEnemyDie));
    }

    [Fact]
    public void ABatShotDownPaysAndCountsOnceAndNothingHurtsItAboveTheScreen()
    {
        var bat = Egg();
        bat.HP(bat.hp);
        bat.Node.Position = EnemyBB1.topPosition + new Vector2(0, 0.1f);
        // Just above topPosition a lethal hit must take nothing off; the same hit at a height of 3
        // then kills.
        bat.HP(bat.hp);
        Assert.Equal(bat.hpMax, bat.hp);

        bat.Node.Position = new(0, 3);
        // The expected totals are worked out before the kill, so paying or counting twice would
        // fail the comparison.
        var paid = (Hub.data.score + bat.score, Hub.data.coin + bat.coin, Hub.data.numEnemyDie + 1);
        bat.HP(bat.hp);
        Assert.True(bat.isDie);
        Assert.DoesNotContain(bat, Hub.listEnemy);
        Assert.Equal(paid, (Hub.data.score, Hub.data.coin, Hub.data.numEnemyDie));

        // The next life from the pool is an egg again.
        Assert.Same(bat, Egg());
        Assert.Equal(StateBB1.Egg, bat.state);
    }
}
