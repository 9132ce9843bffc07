/*
 * Pins the edge cases of the angle, smoothing and random helpers, without a host.
 */
namespace Lumora.Engine.Tests.Numerics;

public sealed class MathsTests
{
    [Fact]
    public void AnglesWrapAndTakeTheShortArc()
    {
        // In float, 360 - 1e-7 rounds to 360, which must still come out as 0.
        Assert.Equal(0, Maths.WrapAngle(-1e-7f));
        Assert.Equal(270, Maths.WrapAngle(-450));
        // The result is not wrapped: 350 plus half of the 20-degree arc is 360. Below, 9 is
        // clamped to 1.
        Assert.Equal(360, Maths.LerpAngle(350, 10, 0.5f));
        Assert.Equal(370, Maths.LerpAngle(350, 10, 9));
    }

    [Fact]
    public void SmoothingIsSafeAtAZeroStepAndNeverOvershoots()
    {
        float velocity = 500;
        // With both times zero, a plain division would give NaN.
        Assert.Equal(0, Maths.SmoothDamp(0, 1, ref velocity, 0, 0));
        float at = 0;
        for (int i = 0; i < 60; i++)
            Assert.InRange(at = Maths.SmoothDamp(at, 1, ref velocity, 0.1f, 1 / 60f), 0, 1);
        Assert.Equal(1, at, 3);
    }

    [Fact]
    public void IntegerDrawsExcludeTheTopAndFloatDrawsAcceptReversedBounds()
    {
        var dice = new Generator(1);
        Assert.Equal([-1, 0, 1], Enumerable.Range(0, 200).Select(_ => dice.Range(-1, 2)).Distinct().Order());
        Assert.Equal(4, dice.Range(4, 4));
        Assert.All(Enumerable.Range(0, 200), _ => Assert.InRange(dice.Range(2f, -1f), -1, 2));
    }
}
