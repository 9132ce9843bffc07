/*
 * Flies enemy shots that steer themselves after launch: a torpedo that chases, a ball that bursts
 * into rockets, and a missile that turns sideways. The tests take a shot from the pool, initialise
 * it and step the host up to and past the moment its behaviour changes, checking state, position
 * or hull on both sides. Shots are pooled, so several tests fire the same object again to show
 * that its earlier flight doesn't disturb the next.
 */
using Lumora.Game.Bullets.Hostile;
using Lumora.Game.Bullets.Hostile.Bosses;

namespace Lumora.Game.Tests.Bullets;

public sealed class SelfMovingShotTests : BulletRange
{
    [Fact]
    public void ATorpedoRunsOutChasesForItsTimeAndThenFliesStraightOnAlsoWhenReused()
    {
        var from = new Vector2(-2, 3);
        var torpedo = Pools.TakeFree<BulletTorpedo>(Assets.Template("HostileShots/Torpedo"), from);
        // Set up in the gun's order: the run's length takes the speed of the last set-up, 0.5 at first.
        torpedo.Init(from + new Vector2(0, -1.5f), Aircraft.Node, false);
        torpedo.SetUpInforBullet(10, 1, 2);
        // The two checks place the end of the run near 6 s, which fits twice the distance over the
        // speed: 2 × 1.5 / 0.5.
        Host.StepSeconds(5.9f);
        Assert.Equal(BulletTorpedo.StateMove.MoveForward, torpedo.stateMove);
        Host.StepSeconds(0.2f);
        Assert.Equal(BulletTorpedo.StateMove.MoveFolow, torpedo.stateMove);

        // Taken back mid-chase and fired again, it keeps its speed of 2, and its new chase lasts the whole 3 s.
        torpedo.Retire();
        var again = Pools.TakeFree<BulletTorpedo>(Assets.Template("HostileShots/Torpedo"), from);
        Assert.Same(torpedo, again);
        again.Init(from + new Vector2(0, -0.5f), Aircraft.Node, false);
        // The 3 is the chase time. The 0 given for speed leaves the 2 from the earlier set-up in
        // force.
        again.SetUpInforBullet(10, 3, 0);
        // By the same sum this run takes 2 × 0.5 / 2 = 0.5 s, so the chase lasts until about 3.5
        // s. The checks fall at 0.6 and 2.8 s, inside it, and at 3.6 s, just after.
        Host.StepSeconds(0.6f);
        Assert.Equal(BulletTorpedo.StateMove.MoveFolow, again.stateMove);
        Host.StepSeconds(2.2f);
        Assert.Equal(BulletTorpedo.StateMove.MoveFolow, again.stateMove);
        Host.StepSeconds(0.8f);
        Assert.Equal(BulletTorpedo.StateMove.MoveOutScreen, again.stateMove);
        var heading = again.directionMove;
        // Moving the aircraft would turn a torpedo that still chased; the heading must stay as it
        // was.
        Aircraft.Node.Position += new Vector2(2, 0);
        Host.StepSeconds(0.2f);
        Assert.Equal(heading, again.directionMove);

        // Put half a unit ahead on the fixed heading, the aircraft is sure to be in the way. The
        // 10 from the set-up costs it a tenth of its full hull.
        Aircraft.Node.Position = again.Node.Position + heading * 0.5f;
        Host.StepUntil(() => !again.Node.ActiveSelf, timeoutSeconds: 3);
        Assert.Equal(HullPoints - Aircraft.maxHp * 0.1f, Aircraft.currentHp, 0.01f);
    }

    [Fact]
    public void AClusterBallBurstsOnceAfterItsDistanceIntoEightRocketsFromStraightDown()
    {
        var from = new Vector2(-2, 2);
        var burstAt = new Vector2(2, 2);
        // Straight below the burst point, so only the rocket with heading 0 can reach it.
        Aircraft.Node.Position = new Vector2(2, -1);
        for (int flight = 0; flight < 2; flight++)
        {
            // Read anew for each flight, since the damage of the first is still there in the
            // second.
            var hull = Aircraft.currentHp;
            // The aircraft's flight, which re-arms its hull after a hit, is stopped here.
            Aircraft.shipData.boxCollider.Enabled = true;
            var ball = Pools.GetPoolBulletSpreadBall(from, Assets.Template("HostileShots/SpreadBall"));
            // A direction of any length is taken as a heading.
            ball.Init(from, new Vector2(3, 0), 4, 10, 5, 4, 10);
            // The ball covers its 4 units in about 1 s: still flying at 0.9 s, gone by 1.2 s.
            Host.StepSeconds(0.9f);
            Assert.True(ball.Node.ActiveSelf);
            Host.StepUntil(() => !ball.Node.ActiveSelf, timeoutSeconds: 0.3f);
            Assert.Equal(Vector2.Zero, ball.Node.Position);

            var rockets = Stage
                .FindAll<BulletBigBoss4>()
                .Where(each => each.Node.Name.StartsWith(BulletSpreadBall.SpreadBulletName))
                .ToList();
            Assert.Equal(8, rockets.Count);
            // Until they have moved, the rockets sit on the burst point and their offset from it
            // gives no direction.
            Host.Step();
            // Headings counted from straight down; each picture faces its own.
            var headings = new List<float>();
            foreach (var rocket in rockets)
            {
                float heading = (rocket.Node.Position - burstAt).Angle + 90;
                Assert.Equal(0, Maths.DeltaAngle(rocket.Node.Children[0].Angle, heading), 1f);
                // The half degree keeps a heading just under zero at the front of the sort: -0.2
                // becomes 0.3, wraps to itself and returns to -0.2, where plain wrapping would
                // give 359.8.
                headings.Add(Maths.WrapAngle(heading + 0.5f) - 0.5f);
            }
            headings.Sort();
            for (int i = 0; i < 8; i++)
                Assert.Equal(i * 45, headings[i], 1f);

            // The rocket straight down reaches the aircraft and takes its share of the hull; the others miss.
            Host.StepSeconds(0.5f);
            Assert.Equal(hull - Aircraft.maxHp * 0.05f, Aircraft.currentHp, 0.01f);
            Host.StepSeconds(1);
            Assert.DoesNotContain(rockets, each => each.Node.ActiveSelf);
        }
    }

    [Fact]
    public void AClusterBallThatTouchesTheAircraftBlastsThereAndOneThatReachesTheBorderGoesQuietly()
    {
        const TypeEffectExploision blast = TypeEffectExploision.EffectE_xploision_Enemy_Sky2;
        var template = Assets.Template("HostileShots/SpreadBall");
        var from = Aircraft.Node.Position + new Vector2(0, 3);
        var ball = Pools.GetPoolBulletSpreadBall(from, template);
        // The distance of 6 is twice the way to the aircraft, so the ball touches it before it
        // could burst.
        ball.Init(from, Vector2.Down, 6, 10, 5, 4, 10);
        Host.StepUntil(() => !ball.Node.ActiveSelf, timeoutSeconds: 2);
        Assert.Equal(HullPoints - Aircraft.maxHp * 0.1f, Aircraft.currentHp, 0.01f);
        Assert.True(Vector2.Distance(ball.posExploision, Aircraft.Node.Position) < 0.6f, $"{ball.posExploision}");
        Assert.Equal(1, ActiveEffects(blast));
        Assert.DoesNotContain(
            Stage.FindAll<BulletBigBoss4>(),
            each => each.Node.Name.StartsWith(BulletSpreadBall.SpreadBulletName)
        );

        // Sideways to the border, short of its distance: no burst and no blast.
        Host.StepSeconds(2);
        // Counted afresh after the wait, so the check below concerns only what the second ball
        // adds.
        int before = ActiveEffects(blast);
        var stray = Pools.GetPoolBulletSpreadBall(new Vector2(2, 3), template);
        Assert.Same(ball, stray);
        // At a distance of 20 the border comes long before the burst.
        stray.Init(new Vector2(2, 3), Vector2.Right, 20, 10, 5, 4, 10);
        Host.StepUntil(() => !stray.Node.ActiveSelf, timeoutSeconds: 3);
        Assert.Equal(before, ActiveEffects(blast));
        Assert.DoesNotContain(
            Stage.FindAll<BulletBigBoss4>(),
            each => each.Node.Name.StartsWith(BulletSpreadBall.SpreadBulletName)
        );
    }

    [Theory]
    [InlineData(1, -1)]
    [InlineData(0, 1)]
    public void ASideMissileDivesAtASlantToItsTurnThenCrossesTheScreen(int side, float crossing)
    {
        var from = new Vector2(0, 4);
        var missile = Pools.TakeFree<RocketChangeDirection>(Assets.Template("HostileShots/SideRocket"), from);
        missile.Init(side, from, 5, 10, 4);

        var turn = missile.posChangeDirect - from;
        Assert.Equal(5, turn.Length(), 0.01f);
        // Measures the slant from straight down, positive to the right: a turn of (2.1, -4.5)
        // gives about 25 degrees. Side 1 dives to the right and then crosses leftwards; side 0
        // mirrors it.
        float slant = MathF.Atan2(turn.X, -turn.Y) * Maths.RadToDeg;
        Assert.InRange(MathF.Abs(slant), 20, 30);
        Assert.Equal(side == 1, slant > 0);

        Host.StepUntil(() => missile.stateMove == RocketChangeDirection.StateMove.ChangeDirect, timeoutSeconds: 2);
        var at = missile.Node.Position;
        Host.StepSeconds(0.25f);
        Assert.Equal(crossing, MathF.Sign(missile.Node.Position.X - at.X));
        // An unchanged height shows that the dive has ended and the crossing is level.
        Assert.Equal(at.Y, missile.Node.Position.Y, 0.001f);
    }
}
