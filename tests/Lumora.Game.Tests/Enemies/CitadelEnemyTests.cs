/*
 * Tests how the citadel's enemies move, hurt the aircraft and leave. The constructor empties the
 * field and parks the aircraft with its gun off, so that a test decides when the two meet. Tests
 * of damage call Vulnerable first, then PutHullAt to bring the hull to a chosen point, and compare
 * currentHp after stepping the host. Score and the enemy list tell an enemy that was shot down
 * from one that merely left.
 */
using Lumora.Game.Enemies.Citadel;

namespace Lumora.Game.Tests.Enemies;

/// <summary>The citadel's saw, arm, rolling segment and laser post, each taken from its pool as a wave takes it.</summary>
public sealed class CitadelEnemyTests : EnemyTest
{
    private static ShipController Ship => Hub.shipController!;

    /// <summary>
    /// Contact is judged at this transform, which need not coincide with the aircraft's node, so
    /// PutHullAt shifts the node by the difference.
    /// </summary>
    private static Vector2 Hull => Ship.shipData.transformShip.Position;

    public CitadelEnemyTests()
    {
        // The level's own enemies leave the field, and the aircraft holds its fire far from it.
        foreach (var enemy in Hub.listEnemy.ToList())
            Hub.RemoveEnemy(enemy, true);
        Ship.timeShot = float.MaxValue;
        Ship.Node.Position = new(-3, -5);
    }

    /// <summary>
    /// Both protections must be off, or a touch could leave the hull unchanged and a damage check
    /// would fail for the wrong reason.
    /// </summary>
    private static void Vulnerable()
    {
        Ship.parameterShip.isImperishable = false;
        Ship.shipData.isShieldWhenRivive = false;
    }

    // Moves the aircraft so that its hull lies at a point.
    private static void PutHullAt(Vector2 at) => Ship.Node.Position += at - Hull;

    [Fact]
    public void ASawSwaysOneAmplitudeEitherSideOfItsSinkingCentreOncePerPeriodAndLeavesBelowTheScreenUnpaid()
    {
        var saw = Spawn<EnemySaw>(TypeEnemy.EnemySaw, new(0.5f, 5));
        (saw.m_amplitude, saw.m_period) = (1, 1);
        var centre = saw.m_centerPosition;
        float phase = saw.m_degrees;
        Assert.Equal(new Vector2(0.5f, 5), centre);
        Assert.InRange(phase, 0, 360);

        // The starting phase may be anywhere in the circle, so the extremes are gathered over a
        // whole period: 0.5 less and plus the amplitude of 1 gives -0.5 and 1.5.
        float least = float.MaxValue;
        float most = float.MinValue;
        for (int frame = 0; frame < Clock.FramesPerSecond; frame++)
        {
            Host.Step();
            least = MathF.Min(least, saw.Node.Position.X);
            most = MathF.Max(most, saw.Node.Position.X);
            Assert.Equal(saw.m_centerPosition.Y, saw.Node.Position.Y);
        }
        Assert.Equal(-0.5f, least, 0.01f);
        Assert.Equal(1.5f, most, 0.01f);
        Assert.Equal(centre.Y - saw.moveSpeed, saw.m_centerPosition.Y, 0.01f);
        // One period turns the phase through 360 degrees, which brings it back to where it began.
        Assert.Equal(phase, saw.m_degrees, 0.5f);

        int score = Hub.data.score;
        Host.StepUntil(() => !Hub.listEnemy.Contains(saw), timeoutSeconds: 15);
        Assert.True(saw.m_centerPosition.Y < PlayArea.Bottom - EnemyController.RemovalDepth);
        Assert.Equal(score, Hub.data.score);
    }

    [Theory]
    [InlineData(TypeEnemy.EnemySaw)]
    [InlineData(TypeEnemy.EnemyLaser_Z11)]
    public void ASawOrAPostShotDownPaysItsScoreAndGoes(TypeEnemy kind)
    {
        var enemy = Spawn<EnemyController>(kind, new(1, 4));
        int score = Hub.data.score;
        // A blow of the whole hull is enough to kill, and one frame later the enemy must be paid
        // for and off the list.
        enemy.HP(enemy.hp);
        Host.Step();
        Assert.True(enemy.isDie);
        Assert.Equal(score + enemy.enemyData.score, Hub.data.score);
        Assert.DoesNotContain(enemy, Hub.listEnemy);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnArmStandsBeyondASideTurnsByItsSpeedEachFrameAndLeavesAfterItsTurnsOnlyWhenItIsToldTo(bool isAutoDie)
    {
        var arm = Spawn<BodyBoss1Z11>(TypeEnemy.BodyBoss1_Z11, Aside);
        arm.isAutoDie = isAutoDie;
        // The sign mirrors position, scale and angle alike, so the same checks serve an arm on
        // either side.
        float side = arm.isRight ? 1 : -1;
        Assert.Equal(side * BodyBoss1Z11.SideX, arm.Node.Position.X);
        Assert.Equal(side, arm.Node.LocalScale.X);
        Assert.InRange(arm.Node.Position.Y, PlayArea.Bottom, PlayArea.Top);
        Assert.Equal(side * BodyBoss1Z11.StartAngle, arm.rotationZ);

        // Degrees a frame, not a second: ten frames turn the target by ten steps whatever the frame's length.
        Host.Step(10);
        Assert.Equal(side * (BodyBoss1Z11.StartAngle + 10 * arm.moveSpeed), arm.rotationZ, 0.01f);
        // The node's angle trails the target rotationZ, so just its direction of turn is checked
        // here, not its amount.
        Assert.True(side * Maths.DeltaAngle(side * BodyBoss1Z11.StartAngle, arm.Node.Angle) > 0, "it eases after");

        // The number of frames for all its rounds. Two rounds at 3 degrees a frame would take 240:
        // ten have run, 229 more reach frame 239 with the arm still there, and two more reach 241,
        // past its leave.
        int turns = (int)MathF.Ceiling(360 * arm.autoRotateRounds / arm.moveSpeed);
        Host.Step(turns - 11);
        Assert.Contains(arm, Hub.listEnemy);
        Host.Step(2);
        Assert.Equal(!isAutoDie, Hub.listEnemy.Contains(arm));
        Assert.False(arm.isDie);
    }

    [Fact]
    public void AnArmsBoomHurtsTheAircraftOnTouchWhileItsPivotIsOffTheScreen()
    {
        var arm = Spawn<BodyBoss1Z11>(TypeEnemy.BodyBoss1_Z11, Aside);
        Vulnerable();
        // Held still, at a height where its head lies on the screen.
        arm.moveSpeed = 0;
        arm.Node.Position = arm.posStart with { Y = -2 };
        var head = arm.Node.Find("seg1/seg2/seg3/head")!;
        Host.Step();
        float hull = Ship.currentHp;
        // The point is given in the head's own space, 0.75 below its origin, so ToWorld carries it
        // along with the arm's bend and mirroring.
        PutHullAt(head.ToWorld(new Vector2(0, -0.75f)));
        Host.Step(2);
        // The arm cannot be shot while its pivot is off the screen, yet its touch still costs the
        // aircraft one attack.
        Assert.False(arm.isCheckEnemyShoot());
        Assert.Equal(hull - arm.atk, Ship.currentHp, 0.01f);
        Assert.Equal(arm.hpMax, arm.hp);
    }

    [Fact]
    public void ASegmentRollsAcrossFromBeyondASideBitesOnTouchAndLeavesBeyondTheOtherUnpaid()
    {
        var segment = Spawn<BodyBoss2Z11>(TypeEnemy.BodyBoss2_Z11, Aside);
        // Here isRight means rolling to the right, so the segment starts on the left, at minus
        // SideX.
        float way = segment.isRight ? 1 : -1;
        var start = segment.Node.Position;
        Assert.Equal(-way * BodyBoss2Z11.SideX, start.X);
        Assert.Equal(way, segment.Node.LocalScale.X);
        Assert.InRange(start.Y, PlayArea.Bottom + BodyBoss2Z11.Margin, PlayArea.Top - BodyBoss2Z11.Margin);

        Host.Step(Clock.FramesPerSecond / 2);
        Assert.Equal(start.X + way * segment.moveSpeed / 2, segment.Node.Position.X, 0.02f);
        Assert.Equal(start.Y, segment.Node.Position.Y);

        // Its touch counts only once it has come onto the screen.
        Vulnerable();
        float hull = Ship.currentHp;
        PutHullAt(segment.Node.Position + new Vector2(way * 0.5f, 0));
        Host.Step(2);
        Assert.False(segment.isCheckEnemyShoot());
        Assert.Equal(hull, Ship.currentHp);
        Ship.Node.Position = new(-3, -5);
        // A frame with the aircraft away ends the first contact, so the next one on the screen is
        // a fresh touch.
        Host.Step();
        segment.Node.Position = start with { X = 0 };
        PutHullAt(segment.Node.Position + new Vector2(way * 0.5f, 0));
        Host.Step(2);
        Assert.Equal(hull - segment.atk, Ship.currentHp, 0.01f);
        Ship.Node.Position = new(-3, -5);

        int score = Hub.data.score;
        Host.StepUntil(() => !Hub.listEnemy.Contains(segment), timeoutSeconds: 20);
        Assert.True(MathF.Abs(segment.Node.Position.X) > BodyBoss2Z11.RemovalX);
        Assert.Equal(score, Hub.data.score);
    }

    [Fact]
    public void APostsBeamHurtsOnlyBetweenItsWarmUpAndItsLastSecondAndThePostThenLeaves()
    {
        var post = Spawn<EnemyLaserZ11>(TypeEnemy.EnemyLaser_Z11, new(1.5f, 4.8f), Wave(wave => wave.HPBonus = 100));
        Assert.Equal(post._animator.LengthOf(EnemyLaserZ11.ClipStart), post.animStartLength);
        Assert.True(post.animStartLength > 0);
        Vulnerable();
        var inBeam = new Vector2(1.5f, 0);
        PutHullAt(inBeam);
        float hull = Ship.currentHp;

        // The steps stop 0.05 s before the warm-up ends and then 0.05 s after it, so the beam must
        // switch on between them.
        Host.StepSeconds(post.animStartLength - 0.05f);
        Assert.False(post._collider.Enabled);
        Assert.Equal(hull, Ship.currentHp);

        Host.StepSeconds(0.1f);
        Assert.True(post._collider.Enabled);
        Assert.Equal(hull - post.atk, Ship.currentHp, 0.01f);

        // Away while it burns, and back under it as it closes.
        Ship.Node.Position = new(-3, -5);
        // Starting 0.05 s into the burn, this ends 0.05 s into the closing. The next wait stops
        // 0.05 s short of the post's leave and the last one runs 0.15 s past it.
        Host.StepSeconds(post.TIME_ATTACK);
        Assert.False(post._collider.Enabled);
        float left = Ship.currentHp;
        PutHullAt(inBeam);
        Host.StepSeconds(EnemyLaserZ11.CloseSeconds - 0.1f);
        Assert.Equal(left, Ship.currentHp);
        Assert.Contains(post, Hub.listEnemy);

        int score = Hub.data.score;
        Host.StepSeconds(0.2f);
        Assert.DoesNotContain(post, Hub.listEnemy);
        // Leaving by itself is not a death, so the post pays nothing.
        Assert.False(post.isDie);
        Assert.Equal(score, Hub.data.score);
    }
}
