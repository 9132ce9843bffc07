/*
 * Checks when lifecycle hooks run and in what order, using HookProbe as the witness. Tests build
 * nodes, step the host and compare the text from HookProbe.Take, which also clears the trace for
 * the next check. Actions hung on During run inside a hook, which is how changes in mid-frame and
 * failing hooks are provoked.
 */
using Lumora.Engine.Hosting;

namespace Lumora.Engine.Tests.Scenes;

public sealed class HookTests : IDisposable
{
    private readonly HeadlessHost host = TestHost.Boot();

    public void Dispose() => host.Dispose();

    [Fact]
    public void CreationWaitsForTheFirstActivationAndTheStartForTheNextStep()
    {
        var node = new Node("a");
        node.SetActive(false);
        node.Add<HookProbe>();
        host.Step();
        Assert.Equal("", HookProbe.Take());

        node.SetActive(true);
        // Create and enable run inside SetActive; start waits for the step and precedes physics
        // and frame.
        Assert.Equal("a.create a.enable", HookProbe.Take());
        host.Step();
        Assert.Equal("a.start a.physics a.frame", HookProbe.Take());

        node.SetActive(false);
        node.SetActive(true);
        host.Step();
        // Create and start belong to the first activation and do not come again.
        Assert.Equal("a.disable a.enable a.physics a.frame", HookProbe.Take());
    }

    [Fact]
    public void DisablingRunsThroughParentsOnceEvenWhenTheHookDeactivatesAgain()
    {
        var parent = HookProbe.On("parent");
        var child = HookProbe.On("child", parent.Node);
        // Deactivating again from within the disable hook must not start a second round.
        parent.During = _ => parent.Node.SetActive(false);
        child.During = _ => Assert.False(child.Node.ActiveInHierarchy);
        HookProbe.Take();

        parent.Node.SetActive(false);

        Assert.Equal("parent.disable child.disable", HookProbe.Take());
        // Only the hierarchy state fell; the child's own switch is untouched.
        Assert.True(child.Node.ActiveSelf);
        parent.During = child.During = null;
    }

    [Fact]
    public void ObjectsMayComeAndGoWhileFrameHooksRun()
    {
        // Stops physics steps, so their hooks stay out of the trace.
        Clock.Scale = 0;
        var first = HookProbe.On("a");
        var second = HookProbe.On("b");
        HookProbe.On("c");
        host.Step();
        first.During = _ =>
        {
            // Detached first, so that the action runs for a single hook.
            first.During = null;
            second.Node.DestroyNow();
            HookProbe.On("d");
        };
        HookProbe.Take();

        host.Step();

        // b is gone before its turn and gets no frame. d is created at once but has no frame hook
        // in this step; its start comes after the others' frames.
        Assert.Equal("a.frame b.disable b.destroy d.create d.enable c.frame d.start", HookProbe.Take());
    }

    [Fact]
    public void DestructionWaitsForTheEndOfTheFrameAndShowsThroughOldReferences()
    {
        var parent = HookProbe.On("a");
        var child = HookProbe.On("b", parent.Node);
        parent.Node.Destroy();
        Assert.True(child.IsAlive);

        host.Step();

        // Only the end is compared, as the trace still holds the creation hooks. Disabling
        // finishes for the whole tree before anything is destroyed.
        Assert.EndsWith("b.frame a.disable b.disable a.destroy b.destroy", HookProbe.Take());
        Assert.False(child.IsAlive || parent.Node.IsAlive);
        Assert.Empty(Stage.Roots);
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.5f, 5)]
    [InlineData(2f, 20)]
    public void PhysicsFollowsTheTimeScaleAndFramesDoNot(float scale, int physicsSteps)
    {
        HookProbe.On("a");
        Clock.Scale = scale;
        host.Step(10);
        string[] trace = HookProbe.Take().Split(' ');
        // Ten frames at scale 0.5 cover the time of five physics steps, while frame hooks run ten
        // times regardless.
        Assert.Equal((physicsSteps, 10), (trace.Count(t => t == "a.physics"), trace.Count(t => t == "a.frame")));
    }

    [Fact]
    public void AnExceptionEndsOnlyItsHookAndIsLoggedOnceWithThePath()
    {
        host.FailOnError = false;
        // The assertion serves as the failing hook: it throws in each of the three frames, yet one
        // error is expected.
        HookProbe.On("gun", new Node("boss")).During = hook => Assert.NotEqual("frame", hook);
        HookProbe.On("other");

        host.Step(3);

        Assert.EndsWith("gun.frame other.frame", HookProbe.Take());
        Assert.Contains("boss/gun", Assert.Single(host.TakeErrors()));
    }

    [Fact]
    public void ReparentingKeepsTheWorldPoseUnderAMirroredParent()
    {
        var parent = new Node("parent")
        {
            Position = new(1, 2),
            Angle = 90,
            LocalScale = new(-2, 2),
        };
        var child = new Node("child") { Position = new(3, 3), Angle = -30 };

        child.SetParent(parent);

        // Joining a parent that is turned, doubled and mirrored must leave position, angle and
        // scale as read in the world; -30 reads as 330.
        Assert.True(Vector2.Distance(new(3, 3), child.Position) < 1e-5f);
        Assert.Equal(330, child.Angle, 3);
        Assert.Equal(Vector2.One, child.WorldScale);
        parent.Position += Vector2.Up;
        // The final move shows that the child is really attached: 3 + 1 = 4.
        Assert.Equal(4, child.Position.Y, 4);
    }
}
