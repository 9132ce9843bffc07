/*
 * Pins the angle convention the bullet code shares, in degrees: 0 is up, 90 is towards negative X
 * and 180 is straight down.
 */
namespace Lumora.Game.Tests.Bullets;

public sealed class AngleTests
{
    [Theory]
    [InlineData(0, -1, -180)]
    [InlineData(1, 0, -90)]
    [InlineData(-1, 0, 90)]
    [InlineData(0, 1, 0)]
    [InlineData(0, 0, -90)]
    public void AnAimPointsTheBulletsUpAxisAtItsTarget(float dx, float dy, float heading)
    {
        Assert.Equal(heading, PyxUtil.Aim(new Vector2(2, 3), new Vector2(2 + dx, 3 + dy), out var way), 3);
        Assert.Equal(new Vector2(dx, dy), way);
    }

    [Theory]
    [InlineData(5, new[] { 180f, 190, 170, 200, 160 })]
    [InlineData(4, new[] { 175f, 185, 165, 195 })]
    [InlineData(1, new[] { 180f })]
    public void AFanIsCentredOnItsAngle(int ways, float[] headings)
    {
        // Ways alternate about the centre; four have no middle one, so they start half a step off,
        // at 175.
        var fan = Enumerable.Range(0, ways).Select(way => PyxUtil.FanAngle(way, ways, 180, 10));
        Assert.Equal(headings, fan);
    }
}
