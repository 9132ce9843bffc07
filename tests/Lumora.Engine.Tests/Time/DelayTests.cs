/*
 * Checks when routines, delayed calls and timers run. Note adds the current frame number to each
 * entry, so the expected lists state both order and time. The host makes 60 steps to the second,
 * which turns 0.1 seconds into 6 frames. All waits are counted from the frame in which they begin.
 */
using Lumora.Engine.Hosting;
using Lumora.Engine.Tests.Scenes;
using R3;

namespace Lumora.Engine.Tests.Time;

public sealed class DelayTests : IDisposable
{
    private readonly HeadlessHost host = TestHost.Boot();
    private readonly HookProbe owner = HookProbe.On("owner");
    private readonly List<string> seen = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void RoutinesRunAtOnceNestAndResumeAtMostOnceAFrame()
    {
        var routine = owner.Run(Outer());
        host.StepUntil(() => routine.IsDone);
        // The code before the first wait runs inside Run, at frame 0. The outer routine goes on in
        // the frame its inner one ends, 30, but a condition that is already true and a wait of
        // zero seconds still cost a frame each.
        Assert.Equal(["outer@0", "inner@0", "waited@30", "back@30", "true@31", "zero@32"], seen);

        IEnumerator<Wait> Outer()
        {
            Note("outer");
            yield return Wait.For(Inner());
            Note("back");
            yield return Wait.Until(() => true);
            Note("true");
            yield return Wait.Seconds(0);
            Note("zero");
        }

        IEnumerator<Wait> Inner()
        {
            Note("inner");
            yield return Wait.Seconds(0.5f);
            Note("waited");
        }
    }

    [Fact]
    public void DeactivationEndsRoutinesForGoodButNotDelayedCallsOrTimers()
    {
        owner.Run(After(Wait.Seconds(0.1f), "routine"));
        owner.CallAfter(0.1f, () => Note("call"));
        owner.CallAfter(0.1f, () => Note("cancelled")).Dispose();
        owner.CallAfter(0.3f, () => Note("owner gone"));
        Timers.After(0.3f, () => Note("timer"));
        owner.Node.SetActive(false);
        owner.Run(After(Wait.Frame, "started while inactive"));
        host.Step();
        owner.Node.SetActive(true);
        // The owner is gone after about 13 frames, before its call due at frame 18. The timer due
        // at the same frame has no owner and still fires.
        owner.Node.Destroy(0.2f);

        host.StepSeconds(1);

        Assert.Equal(["call@6", "timer@18"], seen);
    }

    [Fact]
    public void OnlyRealWaitsGoOnWhileTimeStands()
    {
        Clock.Scale = 0;
        owner.Run(After(Wait.Seconds(0.1f), "scaled"));
        owner.Run(After(Wait.RealSeconds(0.1f), "real"));
        Observable.Timer(TimeSpan.FromSeconds(0.2)).Subscribe(_ => Note("stream"));
        host.Step(20);
        Clock.Scale = 1;
        host.Step(20);
        // Scaled time stands for 20 frames, so 6 frames of waiting end at 26 and the stream's 12
        // at 32.
        Assert.Equal(["real@6", "scaled@26", "stream@32"], seen);
    }

    [Fact]
    public void ARoutineCanStopItselfAndAThrowingOneTakesNoOtherAlong()
    {
        host.FailOnError = false;
        owner.Run(After(Wait.Until(() => throw new InvalidOperationException()), "thrower"));
        owner.Run(Stopper());
        owner.Run(After(Wait.Frame, "stopped"));
        host.Step(3);
        Assert.Equal(["to the next wait@1"], seen);
        Assert.Single(host.TakeErrors());

        IEnumerator<Wait> Stopper()
        {
            yield return Wait.Frame;
            // Stopping does not cut off the code that is running: the routine reaches its next
            // wait and ends there. The one started after it has not had its turn in this frame and
            // is ended before it.
            owner.StopRoutines();
            Note("to the next wait");
            yield return Wait.Frame;
            Note("beyond");
        }
    }

    [Fact]
    public void TimersFireInDueOrderAndNeverInline()
    {
        Timers.After(0.01f, () => Note("later"));
        Timers.After(0, () => Timers.After(0, () => Note("nested")));
        Timers.After(0, () => Note("sooner"));
        var repeating = Timers.Every(0.05f, () => Note("tick"));
        Assert.Empty(seen);
        host.Step(7);
        repeating.Dispose();
        host.Step(7);
        // "sooner" and "later" fall into the same frame and run by due time, not by order of
        // request. A timer set from a callback waits for the next frame even with no delay. 0.05
        // seconds are 3 frames, and disposal after frame 7 prevents the tick at 9.
        Assert.Equal(["sooner@1", "later@1", "nested@2", "tick@3", "tick@6"], seen);
    }

    private IEnumerator<Wait> After(Wait wait, string what)
    {
        yield return wait;
        Note(what);
    }

    private void Note(string what) => seen.Add($"{what}@{Clock.Frame}");
}
