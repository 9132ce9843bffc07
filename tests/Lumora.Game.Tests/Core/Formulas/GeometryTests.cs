/*
 * Checks the helpers for directions, lines, turning and random order. Most cases compare a
 * computed point or direction with one worked out by hand, and AssertNear allows for rounding in
 * the vectors. The random helpers are checked by sorting their output again, so no seed is needed.
 */
using Lumora.Game.Tests.Data;

namespace Lumora.Game.Tests.Core.Formulas;

public sealed class GeometryTests : SaveTest
{
    /// <summary>
    /// The two variants differ at 135 alone, where the narrow one gives 45 and the full one -135.
    /// Note that 45 and -45 both end at -45.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(45, -45, -45)]
    [InlineData(-45, -45, -45)]
    [InlineData(90, -90, -90)]
    [InlineData(135, 45, -135)]
    [InlineData(180, 180, 180)]
    [InlineData(270, 90, 90)]
    [InlineData(360, 90, 90)]
    [InlineData(390, -30, -30)]
    public void DirectionsTurnAsTheBossPatternsExpect(float angle, float narrowResult, float fullResult)
    {
        var start = new Vector2(2, -3);
        AssertNear(Vector2.FromAngle(narrowResult), Helper.GetDirectionFromAngle(Vector2.Right, angle, start));
        AssertNear(Vector2.FromAngle(fullResult), Helper.GetDirectionFromAngle_2(Vector2.Right, angle, start));
    }

    [Fact]
    public void LinesAndCurvesPassThroughTheirPoints()
    {
        // The middle of the line is (1, 0), and the offset of 1 moves it at a right angle, which
        // is down for a line running right.
        AssertNear(new(1, -1), Helper.GetPointInMediumLine(Vector2.Zero, new(2, 0), 1));
        AssertNear(new(5, 1), Helper.GetPointDistanceFromObject(2, new(3, 0), new(1, 1)));
        // These are the factors of y = -x² + 4x + 1, which peaks at (2, 5) and passes through (3,
        // 4).
        Assert.Equal([-1, 4, 1], Helper.GetParapol(new(2, 5), new(3, 4)));
    }

    [Fact]
    public void LookingAtAPointTurnsTheUndersideToItStepByStep()
    {
        var gun = new Node("gun") { Position = new(1, 1) };
        // This speed covers half of the turn in one frame. Facing left with the underside means an
        // angle of 270, so half the way from 360 is 315.
        Helper.LookAtToPosition(new(-4, 1), gun, Clock.FramesPerSecond / 2f);
        Assert.Equal(315, gun.Angle, 0.01f);

        // At such a speed one frame would turn far past the target unless the step is limited to
        // the whole way.
        Helper.LookAtToPosition(new(-4, 1), gun, 1000);
        AssertNear(Vector2.Left, -gun.Up);
    }

    [Fact]
    public void OnlyPointsInThePlayAreaAreTargets()
    {
        Assert.True(Helper.isCheckEnemyTarget(new(PlayArea.Left, PlayArea.Top)));
        Assert.False(Helper.isCheckEnemyTarget(new(0, PlayArea.Top + 0.1f)));
    }

    [Fact]
    public void RandomOrdersLoseAndRepeatNothing()
    {
        int[] sorted = [.. Enumerable.Range(3, 20)];
        // The upper bound 23 is exclusive, so both sources hold the numbers 3 to 22. The shuffle
        // gets a copy, which keeps sorted in order for the comparison.
        foreach (int[] mixed in new[] { Helper.DisruptiveArrayInt([.. sorted]), [.. Helper.GenerateRandom(20, 3, 23)] })
        {
            Assert.NotEqual(sorted, mixed);
            Assert.Equal(sorted, mixed.Order());
        }

        Assert.Empty(Helper.GenerateRandom(0, 3, 4));
        // Six different values cannot be drawn from five, so the call is refused with a message
        // naming the range and the count.
        var refusal = Assert.Throws<ArgumentOutOfRangeException>(() => Helper.GenerateRandom(6, 0, 5));
        Assert.Equal("Range 0 to 5 (5 values), or count 6 is illegal", refusal.Message);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.001f, $"Expected {expected}, but got {actual}.");
}
