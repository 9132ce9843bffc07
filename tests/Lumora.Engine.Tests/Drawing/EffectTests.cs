/*
 * Steps a headless host by hand and checks what particles, lines, trails and motions draw or
 * report. New instantiates a template from the Effects text and returns the component under test;
 * Draw collects the quads it emits at that moment. xUnit builds a new instance per test, so the
 * host is booted before a test body and disposed after it. The expected numbers derive from the
 * settings in Effects, so the two must change together.
 */
using Lumora.Engine.Hosting;

namespace Lumora.Engine.Tests.Drawing;

public sealed class EffectTests : IDisposable
{
    private const string Effects = """
        library:
          Puff:
            Particles: { burst: 10, life: 1, speed: 2, direction: 0, drag: 4 }
            children:
              embers: { Particles: { rate: 20, duration: 1, delay: 0.5, life: [0.2, 0.5] } }
          Beam:
            Line: { points: [[0, 0], [0, 2], [2, 2]], width: 0.5, tiling: [2, 1], offset: [0.5, 0] }
          Comet:
            Trail: { life: 0.5 }
          Flame:
            scale: 2
            Sprite:
            Flicker: { by: 0.2, dim: 0.5 }
            Bob: [0, 1]
        """;

    private readonly HeadlessHost host = TestHost.Boot(("templates/Effects.yaml", Effects));

    public void Dispose() => host.Dispose();

    [Fact]
    public void AnEffectPlaysOutWithItsChildrenAndLeavesTheDiceAlone()
    {
        var puff = New<Particles>("Puff");
        // The child decides: 0.5 delay + 1 duration + 0.5 longest life = 2 seconds, against 1 for
        // the burst.
        Assert.Equal(2, puff.TotalSeconds);
        host.StepSeconds(0.9f);
        puff.Node.Position = new Vector2(3, 3);
        Assert.Equal(10, Draw(puff).Length);
        // Drag slows the flight to 2 / 4 * (1 - e^(-4 * 0.9)), about 0.49; 0.15 leads from the
        // corner to the centre. The node's move to (3, 3) must not carry flying particles along.
        Assert.Equal(0.49f, Draw(puff)[0].A.Position.X + 0.15f, 0.01f);

        host.StepSeconds(0.5f);
        // At 1.4 seconds the burst is dead, but the embers keep the parent playing.
        Assert.Equal((0, true), (puff.Count, puff.IsPlaying));
        host.StepSeconds(0.6f);
        Assert.False(puff.IsPlaying);
        // Matching the first draw of a fresh generator with seed 0 shows that the effect took
        // nothing from Dice.
        Assert.Equal(new Generator(0).Range(0f, 1f), Dice.Value);
    }

    [Fact]
    public void StoppingSparesWhatFliesAndDensityThinsWhatIsThrown()
    {
        Particles.Density = 0.25f;
        var puff = New<Particles>("Puff");
        host.Step();
        puff.Stop();
        host.StepSeconds(0.8f);
        // A quarter of 10 is 2.5, which comes out as 3. The embers' delay has passed, so their 0
        // shows that Stop reached the child.
        Assert.Equal((3, 0), (puff.Count, puff.Node.Children[0].Require<Particles>().Count));
        puff.Clear();
        Assert.False(puff.IsPlaying);
        puff.Play();
        host.Step();
        Assert.Equal(3, puff.Count);
    }

    [Fact]
    public void ALineIsCutAtBendsAndRepeatsAndKeepsItsWidth()
    {
        var line = New<Line>("Beam");
        var quads = Draw(line);
        // Two repeats over a length of 4, from offset 0.5, run u from 0.5 to 2.5: cuts fall at u =
        // 1 and 2 and at the bend, where u = 1.5.
        Assert.Equal([(0.5f, 1), (0, 0.5f), (0.5f, 1), (0f, 0.5f)], quads.Select(quad => (quad.A.Uv.X, quad.B.Uv.X)));
        Assert.All(quads, quad => Assert.Equal(0.5f, Vector2.Distance(quad.B.Position, quad.C.Position), 0.001f));

        line.SetPoints(Vector2.One, Vector2.One);
        Assert.Empty(Draw(line));
    }

    [Fact]
    public void ATrailIsAsLongAsItsLifeAndForgetsItsPathWhenHidden()
    {
        var trail = New<Trail>("Comet");
        for (var frame = 0; frame < 60; frame++)
        {
            trail.Node.Position += new Vector2(2f / 60, 0);
            host.Step();
        }
        // At 2 units a second, a life of 0.5 keeps 1 unit of path, plus half a width at either
        // end.
        Assert.Equal(1 + trail.width, trail.Bounds.Width, 0.01f);

        trail.Node.SetActive(false);
        trail.Node.Position = Vector2.Zero;
        trail.Node.SetActive(true);
        host.Step();
        // A remembered path would draw a streak from (2, 0) back to the origin.
        Assert.Empty(Draw(trail));
    }

    [Fact]
    public void MotionsAddToOtherMovementAndLeaveNothingBehind()
    {
        var flame = New<Bob>("Flame").Node;
        flame.Position = new Vector2(5, 5);
        host.StepSeconds(10.25f);
        // The swing is at its top here, so 5 + 1 = 6; the motion adds to the position set above.
        Assert.Equal(6, flame.Position.Y, 0.01f);
        Assert.InRange(flame.LocalScale.X, 1.6f, 2.4f);
        Assert.InRange(flame.Require<Sprite>().Alpha, 0.5f, 0.999f);

        flame.SetActive(false);
        Assert.Equal(5, flame.Position.Y, 0.001f);
        Assert.Equal(2, flame.LocalScale.X, 0.001f);
    }

    private static T New<T>(string name)
        where T : Component => Assets.Template($"Effects/{name}").Instantiate<T>();

    private static Quad[] Draw(Renderer renderer)
    {
        var list = new DrawList();
        renderer.Draw(list);
        return list.Quads.ToArray();
    }
}
