/*
 * Checks timed behaviour by stepping the host through simulated seconds or single frames and
 * reading flags and counters in between. The banner test counts shake events with a listener of
 * its own, the death test looks just before and just after the one-second mark, and the mover test
 * drives a bare node with no boss at all.
 */
using Lumora.Game.Enemies.Bosses.BigBoss1;

namespace Lumora.Game.Tests.Enemies.Bosses;

/// <summary>What all bosses share: the warning banner, the long death and the line mover.</summary>
public sealed class BossCommonTests : BossTest
{
    [Fact]
    public void TheBannerShakesTheViewWhileItShowsHidesWithItsSirenAndHoldsWhilePaused()
    {
        var banner = Hub.warningBoss;
        int shakes = 0;
        EventDelegate<EventShakingCamera> count = _ => shakes++;
        EventManager.Instance.AddListener(count);
        banner.SetActive(true);
        Assert.Equal(1, shakes);

        // Shakes at 0, 0.4 and 0.8 s make three; the next is due at 1.2 s.
        Host.StepSeconds(1.05f);
        Assert.Equal(3, shakes);

        // Five seconds would outlast the whole banner, so a timer that ignored the clock's scale
        // would hide it here.
        Clock.Scale = 0;
        Host.StepSeconds(5);
        Assert.True(banner.ActiveSelf);
        Assert.Equal(3, shakes);

        Clock.Scale = 1;
        // Unpaused time is now 1.05 + 2.3 = 3.35 s, just past the banner's 3.25 s.
        Host.StepSeconds(2.3f);
        Assert.False(banner.ActiveSelf);
        // One every 0.4 s over 3.25 s; a falling enemy of the level may add one of its own.
        Assert.InRange(shakes, 8, 9);
        // The manager is a shared instance, so a listener left on it would outlive this test.
        EventManager.Instance.RemoveListener(count);
    }

    [Fact]
    public void ABossDiesInASecondExplosionASecondAfterTheFirst()
    {
        var fortress = Boss<BigBoss1Controller>(TypeEnemy.BigBoss1);
        var (main, finish) = (fortress.dataExplosion.objExploDie!, fortress.dataExplosion.objExploDieFinish!);
        Assert.False(main.ActiveSelf || finish.ActiveSelf);
        Beat(fortress);
        Assert.True(main.ActiveSelf);
        Host.StepSeconds(0.9f);
        Assert.False(finish.ActiveSelf);
        Host.StepSeconds(0.2f);
        Assert.True(finish.ActiveSelf);
        Assert.True(fortress.objBreak!.ActiveSelf);
    }

    /// <summary>
    /// The second row has no way to go in the plane, yet it must still report its arrival.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, bool> Moves =>
        new()
        {
            // name, from, to, by speed (else by smoothing)
            { "close already", new(0, 0), new(0.3f, 0.2f), true },
            { "only in depth", new(1, 1), new(1, 1), false },
            { "far, by speed", new(0, 0), new(0, -4), true },
            { "far, by smoothing", new(-2, 3), new(2, -1), false },
        };

    [Theory]
    [MemberData(nameof(Moves))]
    public void TheLineMoverArrivesOnceAndNeverPassesItsTarget(string name, Vector2 from, Vector2 to, bool isBySpeed)
    {
        var mover = new MoveLineAction();
        var node = new Node(name) { Position = from };
        int arrivals = 0;
        float nearest = float.MaxValue;
        mover.SetupBeforMove();
        for (int frame = 0; frame < 600; frame++)
        {
            if (isBySpeed)
                mover.MoveToTargetWithSpeed(node, to, 3, () => arrivals++);
            else
                mover.MoveToTargetWithTime(node, to, 0.4f, () => arrivals++);
            // The distance left may never grow from frame to frame, which catches a step back or a
            // swing past the target. The 1e-4 allows for float rounding.
            float left = Vector2.Distance(node.Position, to);
            Assert.True(left <= nearest + 1e-4f, $"{name} went back or past its target");
            nearest = left;
            Host.Step();
        }
        Assert.True(mover.isMoveFinished);
        Assert.Equal(1, arrivals);
        Assert.True(mover.distance < 0.15f);

        // SetupBeforMove is not called again, so the finished mover must ignore even a target 5
        // units further on: no movement and no second callback.
        var at = node.Position;
        mover.MoveToTargetWithSpeed(node, to + new Vector2(5, 0), 3, () => arrivals++);
        Assert.Equal(at, node.Position);
        Assert.Equal(1, arrivals);
    }
}
