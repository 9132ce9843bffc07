/*
 * Spawns single electric fences and sliding walls and checks where they stand, how a wall moves
 * and leaves, and that touching one costs the aircraft hit points. The tests get their post
 * through one helper, which first checks that it moves at the map's speed. Tests that need the
 * post to stay at one height set that speed to zero afterwards.
 */
using Lumora.Game.Enemies.Ground;

namespace Lumora.Game.Tests.Enemies.Bosses;

public sealed class FenceTests : BossTest
{
    private const float HalfWidth = 3.6f;

    private static T Post<T>(TypeEnemy kind, Vector2 at)
        where T : ElectricFrence
    {
        var post = Spawn<T>(kind, at);
        Assert.Equal(Hub.mapController.moveSpeed, post.moveSpeed);
        return post;
    }

    /// <summary>
    /// The post is spawned at x = 1, which only the vertical one keeps; the middle electric one,
    /// for example, goes to -3.6 + 0.3 * 7.2 = -1.44. NaN marks the kinds that are not walls, for
    /// which wallX is not compared.
    /// </summary>
    [Theory]
    [InlineData(TypeEnemy.ElectricHorizontal_Left, -HalfWidth, float.NaN)]
    [InlineData(TypeEnemy.ElectricHorizontal_Middle, -HalfWidth + 0.3f * 2 * HalfWidth, float.NaN)]
    [InlineData(TypeEnemy.ElectricHorizontal_Right, HalfWidth, float.NaN)]
    [InlineData(TypeEnemy.ElectricHorizontal_Vertical, 1, float.NaN)]
    [InlineData(TypeEnemy.Wall_Left, -HalfWidth, WallEnemy.InView)]
    [InlineData(TypeEnemy.Wall_Middle, 0, 0)]
    [InlineData(TypeEnemy.Wall_Right, HalfWidth, -WallEnemy.InView)]
    public void APostStandsWhereItsTypePutsItAndIgnoresAllDamage(TypeEnemy kind, float x, float wallX)
    {
        var post = Post<ElectricFrence>(kind, new(1, 4));
        Assert.Equal(x, post.Node.Position.X, 0.001f);
        Assert.Equal(4, post.Node.Position.Y);
        if (post is WallEnemy wall)
            Assert.Equal(wallX, wall.animation.LocalPosition.X, 0.001f);

        float hp = post.hp;
        post.HP(hp * 2);
        post.CollisionBomb(hp * 2);
        Assert.Equal(hp, post.hp);
        Assert.False(post.isDie);
        Assert.Contains(post, Hub.listEnemy);
    }

    [Theory]
    [InlineData(TypeEnemy.Wall_Left, -WallEnemy.OutOfView, WallEnemy.InView)]
    [InlineData(TypeEnemy.Wall_Right, WallEnemy.OutOfView, -WallEnemy.InView)]
    [InlineData(TypeEnemy.Wall_Middle, 0, 0)]
    public void AWallSlidesOutAndBackInWithRestsBetweenEvenAboveTheScreen(TypeEnemy kind, float outX, float inX)
    {
        // Above the screen, where ordinary enemies hold fire.
        var wall = Post<WallEnemy>(kind, new(0, PlayArea.Top + 1));
        wall.moveSpeed = 0;
        float X() => wall.animation.LocalPosition.X;
        bool slides = kind != TypeEnemy.Wall_Middle;

        // The first two steps end at T + 0.1 s, just inside the slide, and the third ends 0.1 s
        // after it. The last adds a whole rest and slide, so the wall is read 0.1 s into its next
        // rest, back in view. The middle wall does not slide and stays at 0.
        Host.StepSeconds(wall.T - 0.1f);
        Assert.False(wall.isOscillating);
        Host.StepSeconds(0.2f);
        Assert.Equal(slides, wall.isOscillating);
        Host.StepSeconds(wall.timeOscillate);
        Assert.False(wall.isOscillating);
        Assert.Equal(outX, X(), 0.01f);

        Host.StepSeconds(wall.T + wall.timeOscillate);
        Assert.Equal(inX, X(), 0.01f);
        Assert.Contains(wall, Hub.listEnemy);
    }

    [Fact]
    public void AWallLeavesOnlyWellBelowTheScreen()
    {
        // One unit below the edge is not yet past RemovalDepth, so the wall must stay listed until
        // it has scrolled further down.
        var wall = Post<WallEnemy>(TypeEnemy.Wall_Left, new(0, PlayArea.Bottom - 1));
        Host.StepSeconds(0.1f);
        Assert.Contains(wall, Hub.listEnemy);
        Host.StepUntil(() => !Hub.listEnemy.Contains(wall), timeoutSeconds: 2);
        Assert.True(wall.Node.Position.Y < PlayArea.Bottom - EnemyController.RemovalDepth);
    }

    [Theory]
    [InlineData(TypeEnemy.ElectricHorizontal_Left, -HalfWidth + 1.3f, 0)]
    [InlineData(TypeEnemy.ElectricHorizontal_Vertical, 0, 1.2f)]
    [InlineData(TypeEnemy.Wall_Left, -HalfWidth + WallEnemy.InView, 0)]
    [InlineData(TypeEnemy.Wall_Right, HalfWidth - WallEnemy.InView, 0)]
    public void AWireOrAWallHurtsTheAircraftThatFliesIntoIt(TypeEnemy kind, float x, float above)
    {
        var post = Post<ElectricFrence>(kind, new(0, 0));
        post.moveSpeed = 0;
        AssertHurtsAt(new(x, above), 2);
    }
}
