using Lumora.Game.Ships.Aircraft;

namespace Lumora.Game.Tests.Ships;

/// <summary>The H370's lasers and the Dragonfly's field, which hurt through queries on every frame of their skill.</summary>
public sealed class LaserAndFieldTests : AircraftFlight
{
    [Fact]
    public void TheH370sWingLasersGlanceOffTheSidesAndEndOnTheTopEdgeWhileEveryEnemyOnThemBurns()
    {
        var h370 = Fly<H370Aircraff>(TypeAircraft.H370);
        var enemy = AwaitEnemy();
        h370.ActiveSkill();
        Host.Step();

        // At 50° from a muzzle at x, the right laser meets the edge |R − x|·tan 50° higher and climbs on to the top.
        var muzzle = h370.transLazeRight.Position;
        float rise = MathF.Abs(PlayArea.Right - muzzle.X) * MathF.Tan(float.DegreesToRadians(50));
        Assert.Equal(new Vector2(PlayArea.Right, muzzle.Y + rise), h370.point1LazeR);
        Assert.Equal(PlayArea.Top, h370.point2LazeR.Y);
        Assert.Equal(-h370.point1LazeR.X, h370.point1LazeL.X, 0.01f);
        Assert.Equal(h370.pointL!.Position, h370.point1LazeL);
        Assert.Equal(3, h370.lineLazeL.points.Count);
        Assert.True(h370.lineTop.Node.ActiveSelf);

        // Under the top laser, an enemy burns on every frame.
        h370.Node.Position = new(enemy.Node.Position.X, PlayArea.Bottom + 1);
        float before = enemy.hp;
        Host.Step();
        Assert.True(enemy.hp < before || !enemy.Node.ActiveSelf);

        float hp = h370.currentHp;
        h370.HP(hp);
        Assert.Equal(hp, h370.currentHp);
        Host.StepSeconds(h370.timeLiveSkillActive + 0.1f);
        Assert.False(h370.isUsingSkill);
        Assert.False(h370.lineTop.Node.ActiveSelf);
        Assert.False(h370.pointR!.ActiveSelf);
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(2, 4)]
    [InlineData(5, 5)]
    public void TheDragonflysFieldBurnsEveryEnemyWithinItsTiersRadius(int skillLevel, float radius)
    {
        var dragonfly = Fly<DragonflyAircraft>(TypeAircraft.Dragonfly, skillLevel: skillLevel);
        Assert.Equal(radius, dragonfly.distanceAttack);
        var enemy = AwaitEnemy();
        dragonfly.ActiveSkill();
        var field = dragonfly.skillActive!;
        Assert.True(field.ActiveSelf);

        // Just inside the radius it burns; the gun is silent meanwhile.
        dragonfly.Node.Position = enemy.Node.Position - new Vector2(0, radius - 0.3f) - field.LocalPosition;
        float before = enemy.hp;
        Host.Step();
        Assert.True(enemy.hp < before || !enemy.Node.ActiveSelf);

        Host.StepSeconds(dragonfly.timeLiveSkillActive + 0.1f);
        Assert.False(field.ActiveSelf);
        Assert.False(dragonfly.isUsingSkill);
    }
}
