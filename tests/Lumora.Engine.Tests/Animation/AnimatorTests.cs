/*
 * Checks clip playback by stepping a headless host through exact times and comparing poses, events
 * and clip names with values worked out from the YAML. The shared host holds two templates: Boss,
 * with four layers driven by triggers, flags and numbers, and Subject, whose clips come partly
 * from a library and are played from code. Templates are fetched through the static Assets, which
 * serves the host booted last, so a test that boots a second host reads from that one.
 */
using Lumora.Engine.Hosting;

namespace Lumora.Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    private const string Ship = """
        Animator:
          clips:
            include: Clips/Banking
            Glow: { layer: 1, length: 0.1, loop: true, wing.scale: [1, 2] }
        children:
          wing:
        """;

    private const string Library = """
        library:
          Banking:
            Bank: { wing.angle: { 0.5: 30 } }
            Hold: { loop: true, length: 1, wing.angle: 30 }
        """;

    private readonly HeadlessHost host = Boot(Ship);

    public void Dispose() => host.Dispose();

    [Fact]
    public void ABossAssemblesAroundItsRestPoseAndThenIdles()
    {
        var boss = NewBoss();
        host.StepSeconds(0.5f);
        Assert.Equal(["first"], boss.Notes);
        // Appear moves the hand from an offset of 1 to 0 over one second. Half-way, outQuad has
        // covered 0.75 of that and leaves 0.25: -2 + 0.25 = -1.75, and the mirrored right hand
        // gets 2 - 0.25.
        Assert.Equal(-1.75f, Part(boss, "handL").LocalPosition.X, 0.001f);
        Assert.Equal(1.75f, Part(boss, "handR").LocalPosition.X, 0.001f);

        host.StepSeconds(0.5f);
        Assert.Equal(["first", "appeared"], boss.Notes);
        host.StepSeconds(1);
        Assert.Equal("Idle", boss.animator.ClipOn());
        // One second into the two-second Idle is its middle key, 0.2 above the rest height of 3.
        // The ring stays at 0 because Spin's layer has no weight.
        Assert.Equal(3.2f, Part(boss, "body").LocalPosition.Y, 0.001f);
        Assert.Equal(0, Part(boss, "ring").LocalAngle);
    }

    [Fact]
    public void ALayerRunsItsAttackOnTriggersAndLeavesEverythingAtRest()
    {
        var (boss, bystander) = (NewBoss(), NewBoss());
        boss.animator.SetWeight(2, 1);
        boss.animator.Trigger("LaserStart");
        boss.animator.Trigger("NoSuchTrigger");
        host.StepSeconds(0.2f);
        Assert.False(Part(boss, "laser").ActiveSelf);

        host.StepSeconds(0.4f);
        Assert.Contains("armed", boss.Notes);
        Assert.True(Part(boss, "laser").ActiveSelf);
        // LaserOpen ended at 0.5 and handed over to Laser, now 0.1 into its 0.2 seconds: heat is
        // at its middle key and the tint half-way to blue. Angles add to the rest pose: 10 + 40 =
        // 50, and -10 - 40 = -50, which reads back as 310.
        Assert.Equal((50, 310), (Part(boss, "handL").LocalAngle, Part(boss, "handR").LocalAngle));
        Assert.Equal(2, boss.heat, 0.01f);
        Assert.Equal(0.5f, boss.tint.B, 0.01f);
        Assert.Equal((0, 10), (bystander.heat, Part(bystander, "handL").LocalAngle));

        boss.animator.Trigger("LaserStop");
        host.StepSeconds(0.6f);
        // LaserClose lasts 0.5 seconds. Its last event takes the layer's weight away and "then:
        // rest" empties the layer, so fields and joints fall back to their rest values.
        Assert.Null(boss.animator.ClipOn(2));
        Assert.Equal(0, boss.animator.GetWeight(2));
        Assert.False(Part(boss, "laser").ActiveSelf);
        Assert.Equal((0, Color.White, 10), (boss.heat, boss.tint, Part(boss, "handL").LocalAngle));
    }

    [Fact]
    public void ALayerWithoutWeightRaisesNoEvents()
    {
        var boss = NewBoss();
        boss.animator.Trigger("LaserStart");
        host.StepSeconds(1);
        // The clips still advance from LaserOpen to Laser at weight 0; only the event is held
        // back.
        Assert.Equal("Laser", boss.animator.ClipOn(2));
        Assert.DoesNotContain("armed", boss.Notes);
    }

    [Fact]
    public void FlagsAndNumbersFadeAWeightedLayerInAndSetSpeeds()
    {
        var boss = NewBoss();
        var animator = boss.animator;
        animator.SetWeight(1, 1);
        animator.SetWeight(3, 0.5f);
        animator.SetFlag("IsDiving", true);
        host.StepSeconds(1);
        // IsDiving alone does not start Dive: its condition also wants Side below 0.
        Assert.Null(animator.ClipOn(3));

        animator.SetNumber("SpeedSpin", 0);
        animator.SetNumber("Side", -1);
        host.StepSeconds(0.25f);
        // Half of the 0.5-second fade times the weight of 0.5 gives a quarter of the way to -1.
        Assert.Equal(-0.25f, Part(boss, "sword4").LocalPosition.Y, 0.001f);
        host.StepSeconds(0.75f);
        // A layer blends over those below instead of adding: Idle gives 0.2, and half the way from
        // there to Dive's 1 is 0.6. Adding would give 3.7. The ring keeps the 90 degrees of the
        // first second because SpeedSpin is now 0.
        Assert.Equal(3.6f, Part(boss, "body").LocalPosition.Y, 0.001f);
        Assert.Equal(90, Part(boss, "ring").LocalAngle, 0.01f);

        animator.SetFlag("IsDiving", false);
        host.Step();
        Assert.Equal(new Vector2(3, 0), Part(boss, "sword4").LocalPosition);
    }

    [Fact]
    public void CodeTakesAJointOverAndHandsItBack()
    {
        var boss = NewBoss();
        var hand = Part(boss, "handL");
        host.Step();
        // Appear is still moving the hand here, so without the take-over the next step would
        // overwrite the position.
        hand.Require<Joint>().TakeOver();
        hand.LocalPosition = new Vector2(-1000, -1000);
        hand.LocalScale = Vector2.Zero;
        host.StepSeconds(2);
        Assert.Equal(new Vector2(-1000, -1000), hand.LocalPosition);

        hand.Require<Joint>().HandBack();
        host.Step();
        Assert.Equal((new Vector2(-2, 0), Vector2.One), (hand.LocalPosition, hand.LocalScale));
    }

    [Fact]
    public void DisablingFreezesButDeactivatingStartsAfresh()
    {
        var boss = NewBoss();
        boss.animator.SetFlag("IsDiving", true);
        boss.animator.Enabled = false;
        host.StepSeconds(2);
        Assert.Empty(boss.Notes);

        boss.animator.Enabled = true;
        host.StepSeconds(2);
        Assert.True(boss.animator.GetFlag("IsDiving"));

        // Even when the animator was switched off first, as a dying unit's often is.
        boss.animator.Enabled = false;
        boss.Node.SetActive(false);
        boss.Node.SetActive(true);
        boss.animator.Enabled = true;
        host.Step();
        Assert.False(boss.animator.GetFlag("IsDiving"));
        Assert.Equal(["first", "appeared", "first"], boss.Notes);
    }

    [Fact]
    public void CodeChainsClipsOnCompletionWhileAnotherLayerLoops()
    {
        var animator = Assets.Template("Subject").Instantiate<Animator>();
        List<string> completed = [];
        animator.Completed += completed.Add;
        animator.Completed += clip => animator.Play(clip == "Bank" ? "Hold" : clip, loop: true);
        animator.Play("Bank", speed: 2);
        animator.Play("Glow");
        host.StepSeconds(0.3f);
        // Bank lasts 0.5 / 2 = 0.25 seconds, so it completes between Glow's rounds at 0.2 and 0.3.
        Assert.Equal(["Glow", "Glow", "Bank", "Glow"], completed);

        animator.Node.SetActive(false);
        animator.Node.SetActive(true);
        Assert.Equal(("Hold", "Glow"), (animator.ClipOn(0), animator.ClipOn(1)));
        Assert.Equal((0.5f, 0), (animator.LengthOf("Bank"), animator.LengthOf("Missing")));
    }

    [Fact]
    public void QueuedClipsFollowInRealTimeWhileTheGameIsPaused()
    {
        var animator = Assets.Template("Subject").Instantiate<Animator>();
        Clock.Scale = 0;
        animator.Play("Bank");
        animator.Queue("Hold");
        host.StepSeconds(1);
        animator.unscaledTime = true;
        // Bank is 0.5 seconds long. The second spent at scale 0 did not count, and the queued clip
        // shows only on the step after Bank's full length.
        host.StepSeconds(0.5f);
        Assert.Equal("Bank", animator.ClipOn());
        host.Step();
        Assert.Equal("Hold", animator.ClipOn());
    }

    [Fact]
    public void FramesShareTheLengthEquallyAndAnyComponentCanBeSwitched()
    {
        const string frame = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"/>""";
        const string lamp = """
            Sprite: dark
            Animator:
              clips:
                Blink: { start: true, loop: true, length: 1, .image: [dark, lit], .Sprite.enabled: { 0.9: false } }
            """;
        using var other = TestHost.Boot(("templates/Lamp.yaml", lamp), ("art/dark.svg", frame), ("art/lit.svg", frame));
        var sprite = Assets.Template("Lamp").Instantiate<Sprite>();
        (float Seconds, string Image, bool Shown)[] expected =
        [
            (0.45f, "dark", true),
            (0.1f, "lit", true),
            (0.4f, "lit", false),
            (0.1f, "dark", true),
        ];
        // The two images share the one-second loop, 0.5 each. The running times are 0.45, 0.55,
        // 0.95 and 1.05: the third is past the switch-off at 0.9, and the last is 0.05 into the
        // next round, where the sprite is on again.
        foreach (var (seconds, image, shown) in expected)
        {
            other.StepSeconds(seconds);
            Assert.Equal((image, shown), (sprite.image?.Path, sprite.Enabled));
        }
    }

    [Fact]
    public void PlayingAllocatesNothing()
    {
        var animator = NewBoss().animator;
        animator.SetWeight(1, 1);
        animator.SetWeight(2, 0.5f);
        animator.Trigger("LaserStart");
        // Gets Appear and LaserOpen, with their events, out of the way, so that the measured
        // seconds hold looping clips only.
        host.StepSeconds(2);
        Assert.Equal(0, Allocations.Fewest(() => host.StepSeconds(1)));
    }

    [Theory]
    [InlineData("wnig.angle: 1", "did you mean 'wing'")]
    [InlineData("wing.angel: 1", "did you mean 'angle'")]
    [InlineData(".clips: 1", "is not a float")]
    [InlineData("wing.x: { 1: 2 bouncy }", "unknown ease")]
    [InlineData("wing.x: [0, 1]", "need the clip's length")]
    [InlineData("length: 1, wing.position: [0, 1]", "[x, y]")]
    [InlineData("length: 1, wing.x: { 2: 0 }", "after its end")]
    [InlineData("wing.x: 1, wing.position: [[0, 1]]", "already")]
    [InlineData("events: { 1: Explode }", "no public method")]
    [InlineData("then: Idel", "did you mean 'Idle'")]
    [InlineData("layer: 1, then: Idle", "is on layer")]
    [InlineData("on: Side=1", "expected a condition")]
    [InlineData("lop: true", "did you mean 'loop'")]
    public void AFaultyClipIsReportedWithItsLine(string clip, string message)
    {
        using var other = Boot($"children: {{ wing: }}\nAnimator:\n  clips:\n    Idle:\n    Bad: {{ {clip} }}");
        var error = Assert.Single(Assert.Throws<ContentException>(() => Assets.Template("Subject")).Errors);
        Assert.Contains(message, error.Message);
        // The faulty clip stands on the fifth line of the text booted above.
        Assert.Equal(5, error.Line);
    }

    private static HeadlessHost Boot(string subject) =>
        TestHost.Boot(
            ("templates/Boss.yaml", SpinnerBoss.Template),
            ("templates/Subject.yaml", subject),
            ("data/Clips.yaml", Library)
        );

    private static SpinnerBoss NewBoss() => Assets.Template("Boss").Instantiate<SpinnerBoss>();

    private static Node Part(SpinnerBoss boss, string name) => boss.Node.Find(name)!;
}
