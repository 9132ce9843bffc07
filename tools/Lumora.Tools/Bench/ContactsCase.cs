/*
 * Times the engine's step while drifting circles meet fixed ones on a stage that holds nothing
 * else. Run places the circles inside the host's lifetime, then hands the host's step to Meter.
 * FlatContactsCase reads the same sizes, Scatter and Heading, so a change to them alters both sets
 * of figures. The sealed classes at the end fix the shot count and supply the plain constructor by
 * which a case is found.
 */
using Lumora.Engine.Hosting;

namespace Lumora.Tools.Bench;

/// <summary>One whole logic step of many small moving circles among a hundred targets.</summary>
public abstract class ContactsCase(int shots) : IBenchCase
{
    internal const int Targets = 100;
    internal const float TargetRadius = 0.3f;
    internal const float ShotRadius = 0.08f;
    private const int TargetLayer = 1;
    private const int ShotLayer = 2;

    internal static readonly Vector2 HalfField = new(3.6f, 6.4f);

    public string Name => $"contacts-{shots}";

    public Measurement Run()
    {
        using var host = new HeadlessHost(new AppSettings());
        // Shot lists Target alone, so no pair of two shots or of two targets is asked for.
        LayerTable.Current.Layers = new() { ["Target"] = TargetLayer, ["Shot"] = ShotLayer };
        LayerTable.Current.Contacts = new() { ["Shot"] = ["Target"] };

        for (int i = 0; i < Targets; i++)
            Place(TargetLayer, TargetRadius).Add<HitCounter>();
        for (int i = 0; i < shots; i++)
            Place(ShotLayer, ShotRadius).Add<Drifter>();
        return Meter.Measure(host.App.Step);
    }

    /// <summary>A point anywhere in the play area.</summary>
    internal static Vector2 Scatter() => new Vector2(Dice.Range(-1f, 1f), Dice.Range(-1f, 1f)) * HalfField;

    /// <summary>A shot's velocity: any way, 2 to 6 units a second.</summary>
    internal static Vector2 Heading() => Vector2.FromAngle(Dice.Range(0f, 360f)) * Dice.Range(2f, 6f);

    private static Node Place(int layer, float radius)
    {
        var node = new Node("circle") { Layer = layer, Position = Scatter() };
        node.Add<CircleCollider>().radius = radius;
        return node;
    }

    /// <summary>
    /// Drifter inherits this, so both sides of a meeting carry a counter.
    /// </summary>
    private class HitCounter : Component
    {
        public int Hits { get; private set; }

        protected override void OnContactEnter(Collider other) => Hits++;
    }

    /// <summary>Flies straight and bounces off the edges of the play area.</summary>
    private sealed class Drifter : HitCounter
    {
        private Vector2 velocity = Heading();

        protected override void OnFrame()
        {
            // The position is not clamped. CopySign points the velocity inwards instead of
            // flipping it, so at X = 3.7 a speed of 4 becomes -4 and stays -4 while X is still
            // past 3.6.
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
