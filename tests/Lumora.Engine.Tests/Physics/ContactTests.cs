/*
 * Checks which contacts are reported, to whom and in what order. Ball makes a node with a circle
 * collider and an Ear, Owner one with a Body and an Ear but no collider; their Ears write to the
 * shared heard list. Step empties that list, runs one frame and returns the notes as text, so
 * "hull+shot" means that hull heard shot enter. Balls start at the origin and therefore overlap
 * until they are moved.
 */
using Lumora.Engine.Hosting;

namespace Lumora.Engine.Tests.Physics;

public sealed class ContactTests : IDisposable
{
    /// <summary>
    /// These numbers must match the layers table below, which also lets Hull meet only Shot, and
    /// Default only itself.
    /// </summary>
    private const int Hull = 1;
    private const int Shot = 2;
    private const string Layers = """
        asset: LayerTable
        layers: { Default: 0, Hull: 1, Shot: 2 }
        contacts: { Hull: Shot, Default: Default }
        """;

    private readonly HeadlessHost host = TestHost.Boot(("data/Layers.yaml", Layers));
    private readonly List<string> heard = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void AnOverlapEntersStaysAndExitsAndWaitsAtTimeScaleZero()
    {
        var shot = Ball("shot", Shot);
        Ball("hull", Hull);
        // The hull is heard first although the shot is older, because its layer is lower.
        Assert.Equal("hull+shot shot+hull", Step());
        Assert.Equal("hull=shot shot=hull", Step());
        shot.Position = new(3, 0);
        Clock.Scale = 0;
        // No physics step runs at scale zero, so the parting goes unnoticed until time moves
        // again.
        Assert.Equal("", Step());
        Clock.Scale = 1;
        Assert.Equal("hull-shot shot-hull", Step());
        Assert.Equal("", Step());
    }

    [Fact]
    public void PairsFollowTheMatrixInOrderOfLayerAndAge()
    {
        Ball("a", Shot);
        Ball("b", Shot);
        Ball("hull", Hull);
        Ball("x", 0);
        Ball("y", 0);
        // Pairs go by layer, then by age. The shots a and b overlap too, but Shot does not meet
        // Shot.
        Assert.Equal("x+y y+x hull+a a+hull hull+b b+hull", Step());
    }

    [Fact]
    public void AContactReachesTheNearestBodyOnlyAndDisabledComponentsToo()
    {
        var ship = Owner("ship", null);
        ship.Require<Ear>().Enabled = false;
        var gun = Owner("gun", ship);
        Ball("gunBox", Hull, gun);
        Ball("shipBox", Hull, new Node("between", ship)).Position = new(3, 0);
        var shot = Ball("shot", Shot);
        // The collider's own node hears the contact, then the nearest body above it. The ship is
        // silent because the gun's body is nearer, and the shot is told of the collider, not the
        // body.
        Assert.Equal("gunBox+shot gun+shot shot+gunBox", Step());
        gun.SetActive(false);
        shot.Position = new(3, 0);
        // The ship hears this one through a plain node in between, and although its Ear is
        // disabled.
        Assert.Equal("shipBox+shot ship+shot shot+shipBox", Step());
    }

    [Fact]
    public void CollidersOfOneBodyIgnoreEachOther()
    {
        var ship = Owner("ship", null);
        Ball("left", 0, ship);
        Ball("right", 0, ship);
        // Default meets Default, so only the shared body keeps these two apart.
        Assert.Equal("", Step());
    }

    [Fact]
    public void BothSidesHearAContactThatPutsOneAwayAndItsLaterPairsAreDropped()
    {
        var hull = Ball("hull", Hull);
        hull.Require<Ear>().Entered = () => hull.SetActive(false);
        Ball("a", Shot);
        Ball("b", Shot);
        // The hull goes away inside its own handler. Its partner a is still told, but the pair
        // with b, due later in the same step, is dropped.
        Assert.Equal("hull+a a+hull", Step());
        Assert.Equal("", Step());
    }

    [Fact]
    public void AHandlerThatThrowsSilencesNobodyElse()
    {
        // Lets the host collect the error for TakeErrors. The hull's note is present because Ear
        // writes it before calling Entered.
        host.FailOnError = false;
        Ball("hull", Hull).Require<Ear>().Entered = () => throw new InvalidOperationException();
        Ball("shot", Shot);
        Assert.Equal("hull+shot shot+hull", Step());
        Assert.Single(host.TakeErrors());
    }

    [Fact]
    public void ReenablingReusingOrRelayeringGivesAFreshEnter()
    {
        Ball("hull", Hull);
        var shot = Ball("shot", Shot);
        // Three ways to leave and return between two steps. A contact that survived them would be
        // heard as a stay, not an enter.
        Action<bool>[] switches =
        [
            on => shot.Require<Collider>().Enabled = on,
            shot.SetActive,
            on => shot.Layer = on ? Shot : 0,
        ];
        Step();
        foreach (var turn in switches)
        {
            turn(false);
            turn(true);
            Assert.Equal("hull+shot shot+hull", Step());
        }
    }

    [Fact]
    public void BodiesMoveBeforeContactsAreFoundAndRestWhenReused()
    {
        Ball("hull", Hull).Position = new(2.9f, 0);
        var shot = Ball("shot", Shot);
        var body = shot.Add<Body>();
        (body.Velocity, body.Spin) = (new(120, 0), -60);
        // One step of 1/60 second moves the shot by 120 / 60 = 2, to 0.9 from the hull and within
        // the radii's sum of 1. Found before the move, there would be no contact.
        Assert.Equal("hull+shot shot+hull", Step());
        shot.SetActive(false);
        shot.SetActive(true);
        Step();
        // Still at 2 and not 4: reactivation cleared the velocity and the spin, whose single step
        // gave -1 degree, read as 359.
        Assert.Equal(2, shot.Position.X, 3);
        Assert.Equal(359, shot.Angle, 3);
    }

    [Fact]
    public void AStillColliderIsPlacedAnewWhenItsParentMovesOrItsMeasuresChange()
    {
        Ball("hull", Hull);
        var carrier = new Node("carrier") { Position = new(3, 0) };
        var carried = Ball("carried", Shot, carrier);
        var round = Ball("round", Shot);
        round.Position = new(0, 3);
        var square = new Node("square") { Layer = Shot, Position = new(-3, 0) };
        square.Add<Ear>().Heard = heard;
        var box = square.Add<BoxCollider>();
        Assert.Equal("", Step());

        // The changes build on one another. The radius 2.6 + 0.5 spans the distance of 3; the box,
        // 6 wide around -3, reaches 0, and its offset then shifts the near edge back to -3.
        Action[] changes =
        [
            () => carrier.Position = Vector2.Zero,
            () => round.Require<CircleCollider>().radius = 2.6f,
            () => box.size = new(6, 1),
            () => box.offset = new(-3, 0),
        ];
        string[] expected =
        [
            "hull+carried carried+hull",
            "hull+round round+hull",
            "hull+square square+hull",
            "hull-square square-hull",
        ];
        for (int i = 0; i < changes.Length; i++)
        {
            changes[i]();
            // Contacts from earlier changes go on as stays, so these are filtered out.
            Assert.Equal(expected[i], string.Join(' ', Step().Split(' ').Where(pair => !pair.Contains('='))));
        }
    }

    [Fact]
    public void ListenersAndBodiesAddedOrRemovedDuringAContactAreHeardFromTheNextStep()
    {
        var ship = new Node("ship");
        var hull = new Node("hull", ship) { Layer = Hull };
        hull.Add<CircleCollider>();
        var shot = new Node("shot") { Layer = Shot };
        shot.Add<CircleCollider>();
        Assert.Equal("", Step());

        shot.Add<Ear>().Heard = heard;
        // The contact began a step earlier, so the new listener gets a stay and no enter.
        Assert.Equal("shot=hull", Step());
        ship.Add<Body>();
        ship.Add<Ear>().Heard = heard;
        Assert.Equal("ship=shot shot=hull", Step());
        shot.Require<Ear>().RemoveNow();
        Assert.Equal("ship=shot", Step());
        // The ship's Ear remains, but without a body the child's contact no longer climbs to it.
        ship.Require<Body>().RemoveNow();
        Assert.Equal("", Step());
    }

    [Fact]
    public void TheBroadPhaseFindsExactlyWhatComparingEveryPairFinds()
    {
        var balls = new List<(Node Node, float Radius)>();
        for (int i = 0; i < 300; i++)
        {
            var ball = Ball($"{i}", 0);
            ball.Position = new(Dice.Range(-11f, 11f), Dice.Range(-11f, 11f));
            // Every fiftieth ball is far larger than the rest, so the search has to cope with
            // mixed sizes.
            balls.Add((ball, ball.Require<CircleCollider>().radius = i % 50 == 0 ? 6 : Dice.Range(0.05f, 0.7f)));
        }
        var expected =
            from a in balls
            from b in balls
            where a != b && Vector2.Distance(a.Node.Position, b.Node.Position) <= a.Radius + b.Radius
            select $"{a.Node.Name}+{b.Node.Name}";
        // Both sides are sorted because only the set of pairs is compared. The query yields a pair
        // in both directions, as the two Ears do.
        Assert.Equal(expected.Order(), Step().Split(' ').Order());
    }

    [Fact]
    public void CollidersThatHaveGoneAreNotHeldByTheStepAfterThem()
    {
        // A fight's many shots beside a hull, destroyed as its scene goes; then steps with the hull alone, and with one
        // shot.
        Ball("hull", Hull);
        var gone = MakeAndDestroy(Shot, 40);
        Step();
        Ball("shot", Shot);
        Step();
        // The second collection takes what became free only once finalizers had run.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.DoesNotContain(gone, collider => collider.IsAlive);
    }

    // Out of line, so that no local keeps a collider alive.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private List<WeakReference> MakeAndDestroy(int layer, int count)
    {
        var nodes = Enumerable.Range(0, count).Select(i => Ball($"shot{i}", layer)).ToList();
        // The colliders must go through a step while alive, or the physics would have had no
        // chance to hold on to them.
        Step();
        foreach (var node in nodes)
            node.DestroyNow();
        return [.. nodes.Select(node => new WeakReference(node.Require<CircleCollider>()))];
    }

    private string Step()
    {
        // Cleared before the step, so whatever was noted between steps is not returned.
        heard.Clear();
        host.Step();
        return string.Join(' ', heard);
    }

    private Node Ball(string name, int layer, Node? parent = null)
    {
        var node = new Node(name, parent) { Layer = layer };
        node.Add<CircleCollider>();
        node.Add<Ear>().Heard = heard;
        return node;
    }

    private Node Owner(string name, Node? parent)
    {
        var node = new Node(name, parent);
        node.Add<Body>();
        node.Add<Ear>().Heard = heard;
        return node;
    }

    /// <summary>Notes an enter as +, a stay as = and an exit as -.</summary>
    private sealed class Ear : Component
    {
        public List<string> Heard { get; set; } = [];
        public Action? Entered { get; set; }

        protected override void OnContactEnter(Collider other)
        {
            Heard.Add($"{Node.Name}+{other.Node.Name}");
            // Called after the note is written, so a handler may throw or deactivate the node
            // without losing it.
            Entered?.Invoke();
        }

        protected override void OnContactStay(Collider other) => Heard.Add($"{Node.Name}={other.Node.Name}");

        protected override void OnContactExit(Collider other) => Heard.Add($"{Node.Name}-{other.Node.Name}");
    }
}
