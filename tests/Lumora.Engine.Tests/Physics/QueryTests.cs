/*
 * Checks the overlap and cast queries against shapes whose answers can be worked out by hand. No
 * test steps the host: queries must see colliders as soon as they are added, moved or scaled. At
 * places a bare node on the x axis in layer 0, to which the tests add a collider. Layer arguments
 * are bit masks, so 1 means layer 0 only and Any means all of them.
 */
using Lumora.Engine.Hosting;

namespace Lumora.Engine.Tests.Physics;

public sealed class QueryTests : IDisposable
{
    private const int Any = ~0;
    /// <summary>
    /// A U shape: arms from x = 1 to 2 on either side, with a notch between them above y = 0.
    /// </summary>
    private const string Cup =
        "PolygonCollider: [[-2, -1], [2, -1], [2, 2], [1, 2], [1, 0], [-1, 0], [-1, 2], [-2, 2]]";

    private readonly HeadlessHost host = TestHost.Boot(("templates/Cup.yaml", Cup));

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(0, 1, false)] // in the notch
    [InlineData(1.5f, 1, true)] // inside an arm
    [InlineData(0.9f, 1, true)] // across an edge
    [InlineData(2.15f, 2.4f, false)] // beyond a corner
    public void AConcavePolygonIsHollowWhereItsOutlineIs(float x, float y, bool touches)
    {
        Assets.Template("Cup").Instantiate();
        Assert.Equal(touches, Overlap.Circle(new(x, y), 0.2f, Any) is not null);
        Assert.Equal(touches, Overlap.Box(new(x, y), new(0.4f), 30, Any) is not null);
        // The box swallows the whole outline without crossing it, and that counts as an overlap.
        Assert.NotNull(Overlap.Box(Vector2.Zero, new(20), 0, Any));
    }

    [Fact]
    public void ShapesFollowOffsetAngleAndScaleAtOnceAndVanishAtZeroScale()
    {
        var gun = new Node("gun") { Angle = 90 };
        var beam = new Node("beam", gun);
        var box = beam.Add<BoxCollider>(it => (it.size, it.offset) = (new(0.2f, 1), new(0, 0.5f)));
        var tip = beam.Add<CircleCollider>(it => (it.radius, it.offset) = (0.1f, new(0, 1)));
        beam.LocalScale = new(1, -4);
        // The scale of -4 and the quarter turn lay the beam along x from 0 to 4. Without the sign
        // it would point left, where the query below finds nothing.
        Assert.Equal([box], Overlap.CircleAll(new(2, 0), 0.01f, Any));
        // The tip's radius grows with the larger scale, 0.1 * 4 = 0.4, and so covers 0.35; the box
        // reaches only 0.1 sideways.
        Assert.Equal([tip], Overlap.CircleAll(new(4, 0.35f), 0.01f, Any));
        Assert.Null(Overlap.Circle(new(-1, 0), 0.5f, Any));
        beam.LocalScale = new(1, 0);
        Assert.Null(Overlap.Circle(Vector2.Zero, 9, Any));
    }

    [Fact]
    public void QueriesGiveTheNearestFirstAndSkipOtherLayersTheDisabledAndTheCaster()
    {
        var far = At(5).Add<BoxCollider>();
        var near = At(3).Add<CircleCollider>();
        At(1).Add<CircleCollider>().Enabled = false;
        At(2).Add<CircleCollider>().Node.Layer = 31;
        var caster = At(0);
        var own = new Node("own", caster).Add<CircleCollider>();

        // Ignoring the caster also skips the collider on its child.
        Assert.Equal([near, far], Overlap.CircleAll(Vector2.Zero, 9, 1, ignore: caster));
        Assert.Equal(
            [new(own, Vector2.Zero, 0), new(near, new(2.5f, 0), 2.5f), new Hit(far, new(4.5f, 0), 4.5f)],
            Cast.RayAll(Vector2.Zero, new(7, 0), float.PositiveInfinity, 1)
        );
        // The mask now includes layer 31, so the circle at 2 is met first, at 1.5.
        Assert.Equal(1.5f, Cast.Line(Vector2.Zero, new(9, 0), Any, caster)?.Distance);
        Assert.Null(Cast.Line(Vector2.Zero, new(2.4f, 0), 1, caster));
        Assert.Null(Cast.Ray(Vector2.Zero, Vector2.Left, 9, Any, caster));
    }

    [Theory]
    [InlineData(0, 2f)] // a flank
    [InlineData(0.8f, 2.1f)] // a corner
    [InlineData(1.1f, -1f)] // a miss
    public void ACircleCastMeetsFlanksAndCorners(float y, float distance)
    {
        At(3).Add<BoxCollider>();
        Assert.Equal(distance, Cast.Circle(new(0, y), 0.5f, Vector2.Right, 9, Any)?.Distance ?? -1, 3);
    }

    [Fact]
    public void QueriesIntoAKeptListAllocateNothing()
    {
        At(1).Add<BoxCollider>();
        List<Collider> colliders = [];
        List<Hit> hits = [];
        // The first run lets the two lists grow, so that the measured runs can reuse them.
        Query();
        Assert.Equal(0, Allocations.Fewest(Query));

        void Query()
        {
            Overlap.BoxAll(Vector2.Zero, new(4), 10, Any, colliders);
            Cast.LineAll(Vector2.Zero, new(4, 0), Any, hits);
        }
    }

    private static Node At(float x) => new("target") { Position = new(x, 0) };
}
