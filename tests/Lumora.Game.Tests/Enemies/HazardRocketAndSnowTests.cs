/*
 * Checks the rockets that warn before they fall and the snowballs that split when killed. A rocket
 * is spawned above the screen and passes from its warning to its fall as time is stepped. A
 * snowball's death adds its pieces to Hub.listEnemy, where isSpawnByEnemy tells them from snow
 * placed by a test. Pieces are pooled enemies as well, so a piece's inability to split must not
 * outlast its life.
 */
using Lumora.Game.Enemies.Hazards;

namespace Lumora.Game.Tests.Enemies;

public sealed class HazardRocketAndSnowTests : EnemyTest
{
    private static readonly Vector2 Above = new(2.4f, PlayArea.Top + 1.5f);

    public static TheoryData<TypeEnemy, float> Rockets =>
        new()
        {
            // kind, how many times its speed it falls at; the following kind falls as the first
            { TypeEnemy.EnemyRocketK1, 2 },
            { TypeEnemy.EnemyRocketK2, 1 },
        };

    [Theory]
    [MemberData(nameof(Rockets))]
    public void AWarningRocketWarnsAtTheTopForTwoSecondsThenFalls(TypeEnemy kind, float speeds)
    {
        var rocket = Spawn<EnemyRocketK1>(kind, Above);
        Assert.True(rocket.objectWarning!.ActiveInHierarchy);
        Assert.False(rocket.rocketObj!.ActiveSelf);
        // The two steps bracket the end of the warning: still on at 1.9 seconds, over at 2.05.
        Host.StepSeconds(1.9f);
        Assert.True(rocket.isWarning);
        Host.StepSeconds(0.15f);
        Assert.False(rocket.isWarning);
        Assert.True(rocket.rocketObj.ActiveSelf);

        float y = rocket.Node.Position.Y;
        Host.StepSeconds(0.5f);
        // Over half a second the first kind falls 2 * 0.5 = 1 times its moveSpeed, the second half
        // of it.
        Assert.Equal(rocket.moveSpeed * speeds * 0.5f, y - rocket.Node.Position.Y, 0.1f);
        Host.StepUntil(() => !Hub.listEnemy.Contains(rocket), timeoutSeconds: 10);
    }

    [Fact]
    public void AFollowingRocketKeepsTheColumnItHadWhenItsWarningEnded()
    {
        var rocket = Spawn<EnemyRocketK1Follow>(TypeEnemy.EnemyRocketK1Follow, Above);
        var ship = Hub.shipController!;
        // The aircraft is put back in its column at every check, so it is there at the moment the
        // warning ends, whenever that is.
        Host.StepUntil(
            () =>
            {
                ship.Node.Position = new(-1.5f, ship.Node.Position.Y);
                return !rocket.isWarning;
            },
            timeoutSeconds: 3
        );
        Assert.Equal(-1.5f, rocket.Node.Position.X, 0.1f);
        // Moving the aircraft now must not draw the rocket along.
        ship.Node.Position = new(2, ship.Node.Position.Y);
        Host.StepSeconds(0.4f);
        Assert.Equal(-1.5f, rocket.Node.Position.X, 0.1f);
    }

    [Fact]
    public void ABigSnowballBurstsIntoThreeFasterPiecesThatFanOutAndNeverSplit()
    {
        var big = Spawn<EnemySnow>(TypeEnemy.EnemySnow_Big_Straight, Aside);
        // Read before the kill, since the pieces' directions are measured from it.
        var course = big.directionFly;
        int kills = Hub.data.numEnemyDie;
        // Killed twice in one frame, it splits once.
        big.HP(big.hp);
        big.Die();
        var pieces = Hub.listEnemy.OfType<EnemySnow>().Where(snow => snow.isSpawnByEnemy).ToList();
        Assert.Equal(3, pieces.Count);
        // The second death must not be counted either.
        Assert.Equal(kills + 1, Hub.data.numEnemyDie);
        Assert.All(pieces, piece => Assert.Equal(TypeEnemy.EnemySnow_Normal_Straight, piece.typeEnemy));
        // Turns are taken relative to the parent's course and sorted, so the order in which the
        // pieces were listed does not matter.
        var turns = pieces
            .Select(piece => MathF.Round(Maths.DeltaAngle(course.Angle, piece.directionFly.Angle)))
            .Order();
        Assert.Equal([-30f, 0f, 30f], turns);
        // A piece starts at 1.2 times its remembered speed and is back to that speed within 0.3
        // seconds.
        Assert.Equal(pieces[0].rememberSpeed * 1.2f, pieces[0].moveSpeed, 0.01f);
        Host.StepSeconds(0.3f);
        Assert.Equal(pieces[0].rememberSpeed, pieces[0].moveSpeed, 0.01f);

        pieces[0].HP(pieces[0].hp);
        // Two remain of three. Had the dead piece split, its own three would make it five.
        Assert.Equal(2, Hub.listEnemy.OfType<EnemySnow>().Count(snow => snow.isSpawnByEnemy));
    }

    [Fact]
    public void APieceThatDriftedAwayComesBackFromThePoolAbleToSplit()
    {
        var big = Spawn<EnemySnow>(TypeEnemy.EnemySnow_Big_Straight, Aside);
        big.HP(big.hp);
        var piece = Hub.listEnemy.OfType<EnemySnow>().First(snow => snow.isSpawnByEnemy);
        Assert.Equal(0, piece.numSnowChild);
        // It drifts off the bottom of the screen unharmed and goes back to its pool with no pieces of its own.
        piece.Node.Position = new(0, PlayArea.Bottom - 3);
        Host.Step(2);
        Assert.DoesNotContain(piece, Hub.listEnemy);

        // The pool hands back the piece that just left, now spawned in its own right, and
        // InitInfor has to restore its three children.
        var again = Hub.poolController.SpawnEnemy(TypeEnemy.EnemySnow_Normal_Straight, Aside);
        Assert.Same(piece, again);
        again.InitInfor(Wave());
        Hub.listEnemy.Add(again);
        Assert.Equal(3, ((EnemySnow)again).numSnowChild);
        again.HP(again.hp);
        // The first ball's other pieces are of the normal size, so counting the small ones finds
        // just those of this kill.
        Assert.Equal(
            3,
            Hub.listEnemy.OfType<EnemySnow>().Count(snow => snow.typeEnemy == TypeEnemy.EnemySnow_Small_Straight)
        );
    }
}
