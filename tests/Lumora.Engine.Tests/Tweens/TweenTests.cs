/*
 * Checks tweens on a headless host, from easing and looping to killing, sequences and errors.
 * Tweens move when the host steps, at 60 frames to the second, so a test starts them, steps for a
 * known time and compares the node with a value worked out by hand. The callbacks write to a
 * shared list, which shows how often and in which order they ran.
 */
using Lumora.Engine.Hosting;

namespace Lumora.Engine.Tests.Tweens;

public sealed class TweenTests : IDisposable
{
    private readonly HeadlessHost host = TestHost.Boot();
    private readonly List<string> calls = [];
    private readonly Node node = new("mover");

    public void Dispose() => host.Dispose();

    [Fact]
    public void EasesOutByDefaultAndEndsOnTimeEvenWhileInactive()
    {
        var tween = node.TweenMoveX(8, 0.3f).OnUpdate(() => calls.Add("update")).OnComplete(() => calls.Add("end"));
        node.SetActive(false);
        host.Step(9);
        // 9 of 18 frames are half the time, and the default ease has then covered 1 - 0.5² = 0.75
        // of the way, 6 of 8.
        Assert.Equal(6, node.Position.X, 3);
        host.Step(8);
        Assert.False(tween.IsDone);
        calls.Clear();
        // The tween ends on frame 18, the first of these five, so the other four add no calls.
        host.Step(5);
        Assert.Equal(8, node.Position.X);
        Assert.Equal(["update", "end"], calls);
    }

    [Fact]
    public void EveryEaseJoinsItsEndsWithoutAJump()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0, ease.At(0.0001f), 0.01f);
            Assert.Equal(1, ease.At(0.9999f), 0.01f);
        }
        // The back eases leave the range of 0 to 1 on purpose, so values in between must not be
        // clamped.
        Assert.True(Ease.InBack.At(0.3f) < 0 && Ease.OutBack.At(0.7f) > 1);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(float.NaN)]
    public void ATweenWithoutDurationCompletesOnItsFirstStep(float seconds)
    {
        node.TweenMoveX(3, seconds).OnComplete(() => calls.Add("end"));
        // An endless loop of no length must also end, or the step could go round in it forever.
        node.TweenMoveY(3, seconds).Loops();
        host.Step();
        Assert.Equal(new(3, 3), node.Position);
        Assert.Equal(["end"], calls);
    }

    [Fact]
    public void ReadsItsStartAfterTheDelayAndDelaysOnlyTheFirstLoop()
    {
        node.TweenMoveX(4, 1).Ease(Ease.Linear).Delay(1).Yoyo(3).OnStart(() => calls.Add("start"));
        host.StepSeconds(0.5f);
        // The move falls within the delay. The tween reads its start when the delay ends and so
        // runs from 2 to 4, not from 0.
        node.Position = new(2, 0);
        // Samples from 1 second on, every half second. Three legs of one second go 2 to 4, back to
        // 2 and to 4 again, where the node stays. A delay repeated for each leg would show as
        // extra equal values.
        foreach (float expected in new float[] { 2, 3, 4, 3, 2, 3, 4, 4 })
        {
            host.StepSeconds(0.5f);
            Assert.Equal(expected, node.Position.X, 3);
        }
        Assert.Equal(["start"], calls);
    }

    [Fact]
    public void TheNewestTweenOfAPropertyWins()
    {
        node.TweenMoveX(-5, 1);
        node.TweenMoveX(5, 0.5f);
        host.StepSeconds(0.5f);
        // Had the older tween kept running, it would have pulled the node towards -5.
        Assert.Equal(5, node.Position.X);
    }

    [Fact]
    public void OnlyUnscaledTweensPlayAtTimeScaleZeroAndPausedOnesWait()
    {
        Clock.Scale = 0;
        node.TweenMoveX(1, 0.1f);
        node.TweenMoveY(1, 0.1f).Unscaled();
        var paused = node.TweenScale(2, 0.1f).Unscaled();
        paused.Pause();
        host.StepSeconds(1);
        Assert.Equal((new(0, 1), Vector2.One), (node.Position, node.LocalScale));
        paused.Resume();
        // The paused second did not count: the tween still needs its whole 0.1 seconds after
        // resuming.
        host.StepSeconds(0.1f);
        Assert.Equal(new(2), node.LocalScale);
    }

    [Theory]
    [InlineData(false, 0, 0)]
    [InlineData(true, 5, 1)]
    public void KillingByTargetSparesOthersAndLeavesAHarmlessHandle(bool complete, float x, int completions)
    {
        var killed = node.TweenMoveX(5, 1).Delay(1).OnComplete(() => calls.Add("end"));
        var endless = node.TweenTurn(360, 1).Loops();
        var other = new Node("other").TweenMoveX(1, 9);
        // With complete set, the tween jumps to its end value and calls OnComplete, even though it
        // is still in its delay. Without it, the node stays where it is and nothing is called.
        node.KillTweens(complete);
        // A killed tween ignores these calls. If Restart revived it, the three seconds below would
        // carry the node to 5 and add a completion.
        killed.Restart();
        killed.Resume();
        killed.Kill(complete: true);
        host.StepSeconds(3);
        Assert.Equal((x, completions), (node.Position.X, calls.Count));
        Assert.True(endless.IsDone && other.IsPlaying);
        Tween.KillAll();
        Assert.True(other.IsDone);
    }

    [Fact]
    public void ACallbackMayKillEverythingAndStartAnew()
    {
        node.TweenMoveX(1, 0)
            .OnComplete(() =>
            {
                // This runs in the middle of the step, before the vertical tween has had its turn,
                // so Y stays 0. The new tween waits for the next step although it has no duration,
                // which is why the scale is still one after the first.
                Tween.KillAll();
                node.TweenScale(2, 0);
            });
        node.TweenMoveY(1, 0);
        host.Step();
        Assert.Equal((new(1, 0), Vector2.One), (node.Position, node.LocalScale));
        host.Step();
        Assert.Equal(new(2), node.LocalScale);
    }

    [Fact]
    public void ATweenMayCompleteItselfFromItsOwnStep()
    {
        // The tween is completed from inside its own update. It must finish once, not a second
        // time when the interrupted step goes on.
        node.TweenMoveX(5, 1).OnUpdate(() => node.KillTweens(complete: true)).OnComplete(() => calls.Add("end"));
        host.Step(2);
        Assert.Equal(5, node.Position.X);
        Assert.Equal(["end"], calls);
    }

    [Fact]
    public void ACompletedTweenReplaysBetweenNewValues()
    {
        int shown = 0;
        var count = Tween.Count(0, 10, 0.3f, value => shown = value).OnComplete(() => calls.Add($"{shown}"));
        host.StepSeconds(1);
        // Floats near two billion are 128 apart and cannot hold 2,000,000,001, so the end value
        // must be reached as an exact int. The completion callback reads shown, which is set
        // before it runs.
        count.Restart(shown, 2_000_000_001);
        host.StepSeconds(1);
        Assert.Equal(["10", "2000000001"], calls);
    }

    [Fact]
    public void ASequencePlaysItsStepsInTurnAndLoops()
    {
        // With runs beside the step before it, so the first part lasts as long as its longer
        // tween, 1 second. The wait and the last move add half a second each, making 2 seconds or
        // 120 frames a loop. The call thus falls on frames 60 and 180.
        var sequence = Tween
            .Sequence()
            .Then(node.TweenMoveX(2, 0.5f))
            .With(node.TweenMoveY(1, 1))
            .ThenCall(() => calls.Add($"{node.Position.X} {node.Position.Y} at {Clock.Frame}"))
            .ThenWait(0.5f)
            .Then(node.TweenMoveX(4, 0.5f).Ease(Ease.Linear))
            .Loops(2);
        host.StepSeconds(1.75f);
        // 1.75 seconds is halfway through the last move, from 2 to 4.
        Assert.Equal(3, node.Position.X, 3);
        host.StepSeconds(2.25f);
        Assert.True(sequence.IsDone);
        Assert.Equal(["2 1 at 60", "2 1 at 180"], calls);
    }

    [Fact]
    public void ADestroyedTargetEndsItsTweensQuietly()
    {
        // In the sequence, the destroyed node belongs to a step that has not begun yet; the whole
        // sequence must end all the same.
        Tween[] tweens = [node.TweenMoveX(1, 1), Tween.Sequence().ThenWait(0.5f).Then(node.TweenMoveY(1, 1))];
        foreach (var tween in tweens)
            tween.OnComplete(() => calls.Add("end"));
        node.DestroyNow();
        host.StepSeconds(2);
        Assert.All(tweens, tween => Assert.True(tween.IsDone));
        Assert.Empty(calls);
    }

    [Fact]
    public void AnExceptionEndsOnlyWhatThrew()
    {
        host.FailOnError = false;
        var broken = Tween.Value(0, 1, 1, _ => throw new InvalidOperationException("setter"));
        // An exception in one completion callback does not keep the next one from running. With
        // the setter's, that makes two errors, and the broken tween adds no more in later steps.
        node.TweenMoveX(1, 0)
            .OnComplete(() => throw new InvalidOperationException("callback"))
            .OnComplete(() => calls.Add("end"));
        host.Step(3);
        Assert.True(broken.IsDone);
        Assert.Equal(["end"], calls);
        Assert.Equal(2, host.TakeErrors().Count);
    }

    [Fact]
    public void TurnsTakeTheShortArcAndJumpsPeakHalfway()
    {
        node.Angle = 350;
        node.TweenAngle(30, 1).Ease(Ease.Linear);
        node.TweenJump(new(4, 2), 2, 1).Ease(Ease.Linear);
        host.StepSeconds(0.5f);
        // From 350 to 30 the short way is 40 degrees up through 360, so half of it ends at 370,
        // read as 10.
        Assert.Equal(10, node.Angle, 2);
        // Halfway, the straight line is at (2, 1), and the jump height of 2 lifts it to (2, 3).
        Assert.Equal(0, Vector2.Distance(new(2, 3), node.Position), 3);
    }

    [Fact]
    public void APathIsSampledByLengthHoweverItsPointsAreSpaced()
    {
        var path = new CurvedPath([new(0, 0), new(2, 0), new(10, 0)], resolution: 100);
        Assert.Equal(10, path.Length, 0.2f);
        // Half the length is at 5, though the middle point lies at 2. The tolerance allows for a
        // length measured from samples.
        Assert.Equal(5, path.PointAt(0.5f).X, 0.1f);
        // Positions outside 0 to 1 give the ends of the path.
        Assert.Equal((Vector2.Zero, new(10, 0)), (path.PointAt(-1), path.PointAt(1.1f)));
        Assert.Equal(Vector2.One, new CurvedPath([Vector2.One]).PointAt(0.5f));
    }
}
