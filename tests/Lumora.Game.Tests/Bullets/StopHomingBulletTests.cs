/*
 * Checks the timer that ends a ball's homing and calls its owner back. Ball makes a ball that is
 * already homing, each test starts the clock with SetAutoStopHoming, and the host's time is then
 * stepped past it.
 */
using Lumora.Game.Bullets.Hostile.Bosses;

namespace Lumora.Game.Tests.Bullets;

/// <summary>The citadel's bullets that home for a while and then fly straight on.</summary>
public sealed class StopHomingBulletTests : BulletRange
{
    private static T Ball<T>()
        where T : PyxBullet
    {
        var node = new Node("ball") { Position = new Vector2(0, 20) };
        var ball = node.Add<T>();
        ball.m_homing = true;
        return ball;
    }

    [Fact]
    public void HomingStopsOnTimeAndTheOwnerIsCalledOnce()
    {
        var ball = Ball<BBZ11CustomStopHomingAfterTime>();
        int called = 0;
        ball.SetAutoStopHoming(0.5f, () => called++);
        // A second set restarts the clock and replaces the call.
        Host.StepSeconds(0.3f);
        // By the next check 0.65 s have passed since the first set but 0.35 s since this one, so
        // the ball still homes. At 0.55 s it has stopped, and a total of 10 shows that the
        // replaced call never ran.
        ball.SetAutoStopHoming(0.5f, () => called += 10);
        Host.StepSeconds(0.35f);
        Assert.True(ball.m_homing);
        Host.StepSeconds(0.2f);
        Assert.False(ball.m_homing);
        Assert.Equal(10, called);
    }

    [Fact]
    public void ABulletBackInThePoolBeforeItsTimeNeitherStopsHomingLaterNorCalls()
    {
        var ball = Ball<BBZ11CustomStopHomingAfterTime>();
        int called = 0;
        ball.SetAutoStopHoming(0.3f, () => called++);
        ball.Release();
        // The ball is put back to use with homing on, so a timer surviving Release would show up
        // by turning it off.
        ball.Node.SetActive(true);
        ball.m_homing = true;
        Host.StepSeconds(0.5f);
        Assert.True(ball.m_homing);
        Assert.Equal(0, called);
    }
}
