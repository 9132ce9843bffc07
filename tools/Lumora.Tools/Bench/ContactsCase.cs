using Lumora.Engine.Hosting;

namespace Lumora.Tools.Bench;

/// <summary>One whole logic step of many small moving circles among a hundred targets.</summary>
public abstract class ContactsCase(int shots) : IBenchCase
{
    private const int Targets = 100;
    private const int TargetLayer = 1;
    private const int ShotLayer = 2;

    private static readonly Vector2 HalfField = new(3.6f, 6.4f);

    public string Name => $"contacts-{shots}";

    public Measurement Run()
    {
        using var host = new HeadlessHost(new AppSettings());
        LayerTable.Current.Layers = new() { ["Target"] = TargetLayer, ["Shot"] = ShotLayer };
        LayerTable.Current.Contacts = new() { ["Shot"] = ["Target"] };

        for (int i = 0; i < Targets; i++)
            Scatter(TargetLayer, 0.3f).Add<HitCounter>();
        for (int i = 0; i < shots; i++)
            Scatter(ShotLayer, 0.08f).Add<Drifter>();
        return Meter.Measure(host.App.Step);
    }

    private static Node Scatter(int layer, float radius)
    {
        var position = new Vector2(Dice.Range(-1f, 1f), Dice.Range(-1f, 1f)) * HalfField;
        var node = new Node("circle") { Layer = layer, Position = position };
        node.Add<CircleCollider>().radius = radius;
        return node;
    }

    private class HitCounter : Component
    {
        public int Hits { get; private set; }

        protected override void OnContactEnter(Collider other) => Hits++;
    }

    /// <summary>Flies straight and bounces off the edges of the play area.</summary>
    private sealed class Drifter : HitCounter
    {
        private Vector2 velocity = Vector2.FromAngle(Dice.Range(0f, 360f)) * Dice.Range(2f, 6f);

        protected override void OnFrame()
        {
            var position = Node.Position += velocity * Clock.Delta;
            if (Math.Abs(position.X) > HalfField.X)
                velocity.X = MathF.CopySign(velocity.X, -position.X);
            if (Math.Abs(position.Y) > HalfField.Y)
                velocity.Y = MathF.CopySign(velocity.Y, -position.Y);
        }
    }
}

public sealed class Contacts2000() : ContactsCase(2000);

public sealed class Contacts8000() : ContactsCase(8000);
