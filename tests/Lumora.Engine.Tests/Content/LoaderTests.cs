/*
 * Checks how YAML content becomes nodes, components and assets, and how mistakes in it are
 * reported. The small types at the top give the loader something to fill: references, lists,
 * ranges, signals and tables. The tests set up a host over inline files, then load through Assets
 * and inspect the objects, or call CheckAll and compare messages with their file and line. Broken
 * content does not stop the host from starting here; its errors come from the check or the load.
 */
using Lumora.Engine.Hosting;

namespace Lumora.Engine.Tests.Content;

public enum Cargo
{
    Coin,
    Gas,
}

/// <summary>
/// A plain class, written in YAML as a mapping or as a list in field order: [Gas, 5] sets kind and
/// count, so reordering the fields changes what such lists mean.
/// </summary>
public sealed class Crate
{
    public Cargo kind;
    public int count = 1;
    public Node? door;
}

public class Hauler : Component, IValidated
{
    /// <summary>
    /// Lets a bare value stand for this field: "Hauler: 7" sets speed to 7.
    /// </summary>
    [MainField]
    public float speed = 1;
    public string label = "";
    public Template? escort;
    /// <summary>
    /// Filled from a child node of the same name when the content leaves it out, as the Base and
    /// Truck templates do.
    /// </summary>
    public Node? hatch;
    public List<Hauler> trailers = [];
    public List<Crate> crates = [];
    public Vector2[] route = [];
    public TextKey title;
    public readonly Signal arrived = new();

    [Range(0, 12)]
    public int axles = 2;

    /// <summary>
    /// AboveMin shuts out the lower bound itself: 0 is refused while 0.01 passes.
    /// </summary>
    [Range(0, 60, AboveMin = true)]
    public float period = 1;

    public void SetSpeed(float value) => speed = value;

    /// <summary>
    /// A rule kept in code rather than by a range; a false condition becomes a content error with
    /// this message, as for "Hauler: -1".
    /// </summary>
    public void Validate(ContentCheck check) => check.Require(speed >= 0, "speed is negative", nameof(speed));
}

public sealed class ArmedHauler : Hauler
{
    /// <summary>
    /// A child node named turret fills this; without one the load fails, since the field is
    /// required.
    /// </summary>
    public required Node turret;
}

/// <summary>A default outside its own range, which only the code can mend.</summary>
public sealed class Trailer : Component
{
    [Range(1, 5)]
    public int wheels;
}

public sealed class Prices : Asset
{
    /// <summary>
    /// One row per Cargo value, stored in enum order whatever the order in YAML: { Gas: 2, Coin: 1
    /// } becomes [1, 2]. A missing row is an error.
    /// </summary>
    [KeyedBy(typeof(Cargo))]
    public List<int> byCargo = [];
}

public sealed class LoaderTests
{
    private const string Base = """
        abstract: true
        params: { label: plain, turn: 0 }
        Hauler: { speed: 3, label: "the $label one", crates: [[Gas, 5]] }
        children:
          hatch: { position: [1, 0], angle: $turn, children: { bolt: { Hauler: { speed: 2, label: kept } } } }
          spare:
        """;

    [Fact]
    public void InheritanceMergesSpecialisesAndRepeats()
    {
        using var host = TestHost.Boot(
            ("templates/Base.yaml", Base),
            ("templates/Styles/Kit.yaml", "library: { Big: { scale: 2, Hauler: 7 } }"),
            ("data/Routes.yaml", "library: { Short: [[0, 1], [2, 3]], Gas: { kind: Gas, count: 9 } }"),
            (
                "templates/Armed.yaml",
                """
                extends: Base
                label: armed
                turn: 45
                ArmedHauler: { route: Routes/Short, trailers: car*, escort: Armed, axles: 12, period: 0.01 }
                children:
                  hatch/bolt: { Hauler: 4 }
                  spare: remove
                  turret: { Hauler: { crates: [Routes/Gas, { include: Routes/Gas, count: 2 }] } }
                  car: { style: Big, repeat: 2, position: [0, -1], step: [0, -2], Hauler: { label: no$n } }
                  $(item)Wing: { each: [left, right] }
                """
            )
        );

        var template = Assets.Template("Armed");
        // ArmedHauler takes the place of the inherited Hauler instead of joining it, and keeps its
        // speed, label and crates. The inherited text is filled in with Armed's own parameters,
        // giving "the armed one" and a hatch angle of 45.
        var armed = Assert.IsType<ArmedHauler>(Assert.Single(template.Root.Components));
        Assert.Equal(
            (3, "the armed one", 5, 45, 12, 0.01f),
            (armed.speed, armed.label, armed.crates[0].count, armed.hatch!.Angle, armed.axles, armed.period)
        );
        // The spare node is gone, repeat numbers its copies from 1, and each makes one node per
        // item.
        Assert.Equal(
            ["hatch", "turret", "car1", "car2", "leftWing", "rightWing"],
            template.Root.Children.Select(c => c.Name)
        );
        // The style supplies speed 7 through the main field. The second copy sits one step further
        // on: -1 - 2 = -3.
        Assert.Equal(
            [(7, "no1", -1), (7, "no2", -3)],
            armed.trailers.Select(t => (t.speed, t.label, t.Node.Position.Y))
        );
        var bolt = template.Root.Find("bolt")!.Require<Hauler>();
        Assert.Equal((4, "kept"), (bolt.speed, bolt.label));
        Assert.Equal(
            [(Cargo.Gas, 9), (Cargo.Gas, 2)],
            armed.turret.Require<Hauler>().crates.Select(c => (c.kind, c.count))
        );
        Assert.Equal(new Vector2(2, 3), armed.route[1]);
        // Armed names itself as escort; the reference must lead back to this one template.
        Assert.Same(template, armed.escort);
        Assert.False(Assets.HasTemplate("Base"));
    }

    [Fact]
    public void CopiesAreDeepAndPointIntoThemselves()
    {
        using var host = TestHost.Boot(
            (
                "templates/Truck.yaml",
                """
                Hauler: { crates: [{ door: hatch }], arrived: [SetSpeed(9), hatch.SetActive(false)] }
                children: { hatch: }
                """
            )
        );
        var template = Assets.Template("Truck");
        template.Root.Require<Hauler>().label = "written";
        var first = template.Instantiate<Hauler>();
        var outsider = new Node("outsider").Add<Hauler>();
        first.trailers.Add(outsider);

        var second = first.Node.Clone().Require<Hauler>();
        // Runs the calls written in the template on the copy: they must reach the second truck and
        // its own hatch while the first stays as it was.
        second.arrived.Invoke();

        Assert.Equal(("Truck(Clone)(Clone)", "written"), (second.Node.Name, second.label));
        Assert.Same(second.Node.Find("hatch"), second.crates[0].door);
        // A reference to a node outside the copied tree is kept, while the door above was turned
        // to the copy's own hatch.
        Assert.Same(outsider, second.trailers[0]);
        Assert.Equal(
            (9, false, 1, true),
            (second.speed, second.hatch!.ActiveSelf, first.speed, first.hatch!.ActiveSelf)
        );
        Assert.False(template.Root.ActiveInHierarchy);
    }

    // A button's click sound goes ahead of the handlers that its template names and those that code adds.
    [Fact]
    public void AListenerPutAheadHearsFirstAndCopiesDropIt()
    {
        using var host = TestHost.Boot(("templates/Truck.yaml", "Hauler: { arrived: SetSpeed(9) }"));
        var hauler = Assets.Template("Truck").Instantiate<Hauler>();
        List<string> heard = [];
        hauler.arrived.Add(() => heard.Add($"added at {hauler.speed}"));
        hauler.arrived.AddFirst(() => heard.Add($"ahead at {hauler.speed}"));

        hauler.arrived.Invoke();
        // Adds nothing to the list, which is how the test sees that listeners added by code were
        // not copied.
        hauler.Node.Clone().Require<Hauler>().arrived.Invoke();

        Assert.Equal(["ahead at 1", "added at 9"], heard);
    }

    [Theory]
    [InlineData("Haulr: {}", "unknown component 'Haulr'; did you mean 'Hauler'?")]
    [InlineData("Hauler: { sped: 1 }", "Hauler has no field 'sped'; did you mean 'speed'?")]
    [InlineData("Hauler: fast", "expected a number, not 'fast'")]
    [InlineData("Hauler: -1", "speed is negative")]
    [InlineData("Hauler: { axles: 13 }", "axles must be from 0 to 12, not 13")]
    [InlineData("Hauler: { axles: -1 }", "axles must be from 0 to 12, not -1")]
    [InlineData("Hauler: { period: 0 }", "period must be above 0 and at most 60, not 0")]
    [InlineData("Hauler: { period: 60.5 }", "period must be above 0 and at most 60, not 60.5")]
    [InlineData("Trailer: {}", "the default of wheels must be from 1 to 5, not 0")]
    [InlineData("Hauler: { crates: [{ kind: Oil }] }", "unknown Cargo 'Oil'")]
    [InlineData("Hauler: { hatch: lid }", "no node 'lid' near Broken")]
    [InlineData("Hauler: { escort: Nobody }", "unknown or abstract template 'Nobody'")]
    [InlineData("Hauler: { title: lb_none }", "unknown text key 'lb_none'")]
    [InlineData("Hauler: { arrived: Honk }", "no public method fits 'Honk'")]
    [InlineData("Hauler: { label: $who }", "unknown parameter '$who'")]
    [InlineData("ArmedHauler:", "ArmedHauler on Broken needs 'turret'")]
    [InlineData("postion: [1, 2]", "unknown node key or parameter 'postion'")]
    [InlineData("layer: Sky", "unknown layer 'Sky'")]
    [InlineData("extends: Broken", "inherits from itself")]
    [InlineData("children: { again: Broken }", "includes itself")]
    [InlineData("active: false", "'active' is written twice")]
    [InlineData("scale: [1, 2}", "not valid YAML")]
    [InlineData("Hauler: NaN", "expected a finite number, not 'NaN'")]
    [InlineData("Hauler: Infinity", "expected a finite number, not 'Infinity'")]
    [InlineData("Hauler: -Infinity", "expected a finite number, not '-Infinity'")]
    [InlineData("Hauler: 1e39", "'1e39' is too large for this number")]
    [InlineData("Hauler: { route: [[0, 1e39]] }", "'1e39' is too large for this number")]
    [InlineData("children: { plate: { Text: {}, Image: {} } }", "this Image would cover the node's Text")]
    public void AMistakeIsReportedWithItsFileAndLine(string line, string message)
    {
        using var host = TestHost.Boot(("templates/Broken.yaml", $"active: true\n{line}\n"));

        string error = Assert.Single(Assets.CheckAll()).ToString();

        Assert.StartsWith("content/templates/Broken.yaml:2: ", error);
        Assert.Contains(message, error);
        Assert.Throws<ContentException>(() => Assets.Template("Broken"));
    }

    [Theory]
    [InlineData("templates/Empty.yaml", "", "the file is empty")]
    [InlineData("templates/Empty.yaml", "  \n\n", "the file is empty")]
    [InlineData(
        "templates/Notes.yaml",
        "# to do: the hauler\n\n# and its crates\n",
        "the file holds nothing but comments"
    )]
    [InlineData("data/Prices.yaml", "# prices come later\n", "the file holds nothing but comments")]
    public void AFileThatHoldsNothingIsNamedByTheCheck(string file, string text, string message)
    {
        // The second file opens with a comment too but holds a component, so the check must stay
        // silent about it.
        using var host = TestHost.Boot((file, text), ("templates/Full.yaml", "# a hauler\nHauler: 2\n"));

        Assert.Equal($"content/{file}:1: {message}", Assert.Single(Assets.CheckAll()).ToString());
    }

    // The files are parsed on other threads before any load asks: a broken one must still fail where it is loaded.
    [Fact]
    public async Task ReadingAheadLeavesABrokenFileToTheLoadThatNeedsIt()
    {
        var files = ContentFiles
            .Empty.With("data/Prices.yaml", "byCargo: { Coin: 3, Gas: 2 }")
            .With("data/Sale.yaml", "asset: Prices\nbyCargo: [1, 2}");

        // Must not throw although Sale.yaml closes its list with the wrong bracket; the error
        // waits for the load of Sale below, and Prices beside it stays usable.
        await files.ReadAhead("data", "texts");
        using var host = new HeadlessHost(TestHost.Settings(files));

        Assert.Equal([3, 2], Assets.Load<Prices>().byCargo);
        var error = Assert.Throws<ContentException>(() => Assets.Load<Prices>("Sale"));
        Assert.StartsWith("content/data/Sale.yaml:2: ", Assert.Single(error.Errors).ToString());
    }

    [Fact]
    public void TheCheckReportsEveryErrorInTablesAndTexts()
    {
        using var host = TestHost.Boot(
            ("data/Prices.yaml", "byCargo: { Gas: 2 }\nextra: 1"),
            ("data/Sale.yaml", "asset: Prices\nbyCargo: { Gas: 2, Coin: 1 }"),
            ("texts/en/a.yaml", "hello: Hello {0}\nbye: Bye"),
            ("texts/es/a.yaml", "hello: Hola")
        );

        Assert.Equal(
            [
                "content/data/Prices.yaml:1: no row for Coin",
                "content/data/Prices.yaml:2: Prices has no field 'extra'",
                "content/texts/en/a.yaml:2: 'bye' has no text in 'es'",
                "content/texts/es/a.yaml:1: 'hello' has other placeholders than in 'en'",
            ],
            Assets.CheckAll().Select(error => error.ToString())
        );
        // The errors in Prices.yaml do not keep another table of the same type from loading.
        Assert.Equal([1, 2], Assets.Load<Prices>("Sale").byCargo);
    }
}
