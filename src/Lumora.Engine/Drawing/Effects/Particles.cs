namespace Lumora.Engine.Drawing.Effects;

/// <summary>
/// Throws out pictures for fire, sparks, smoke and weather. Distances are in the object's own units, so scaling the
/// object scales the effect. Playing, stopping and clearing reach the particles of its descendants too.
/// </summary>
public sealed partial class Particles : Renderer
{
    private static readonly PerRun<float> thinning = new();

    /// <summary>Without one the particles are squares of plain colour.</summary>
    [MainField]
    public Picture? image;

    /// <summary>How many are thrown at once at the start.</summary>
    public int burst;

    /// <summary>Repeats the burst after this many seconds; zero for a single one.</summary>
    public float every;

    /// <summary>How many are thrown a second.</summary>
    public float rate;

    /// <summary>How long the rate and repeated bursts go on, in seconds; zero for until stopped.</summary>
    public float duration;

    /// <summary>Seconds from playing to the first particle.</summary>
    public float delay;

    /// <summary>Starts as if it had been running for a lifetime already.</summary>
    public bool prewarm;

    public bool playOnEnable = true;
    public bool unscaledTime;

    /// <summary>Particles move with the object instead of staying where they were thrown.</summary>
    public bool local;

    /// <summary>How far from the object a particle starts, along its heading.</summary>
    public Spread radius;

    /// <summary>The size of a rectangle around the object, anywhere in which a particle starts.</summary>
    public Vector2 box;

    /// <summary>The heading in degrees: 0 is right and 90 is up.</summary>
    public Spread direction = new(0, 360);

    public Spread speed;

    /// <summary>In seconds.</summary>
    public Spread life = 1;

    /// <summary>The width; the height follows from the picture's shape.</summary>
    public Spread size = 0.3f;

    /// <summary>The picture's turn at the start, in degrees.</summary>
    public Spread angle;

    /// <summary>In degrees a second.</summary>
    public Spread spin;

    /// <summary>How quickly speed is lost: a particle covers speed ÷ drag in all.</summary>
    public float drag;

    /// <summary>In units a second squared.</summary>
    public Vector2 gravity;

    /// <summary>Points the picture's right side along the flight and lengthens it by this many seconds of travel.</summary>
    public float stretch;

    /// <summary>Factors of the size, evenly spaced over a particle's life.</summary>
    public float[] sizes = [];

    /// <summary>Tints, evenly spaced over a particle's life.</summary>
    public Color[] colors = [];

    /// <summary>The share of particles that is really thrown, from 0 to 1: the quality setting.</summary>
    public static float Density
    {
        get => 1 - thinning.Value;
        set => thinning.Value = 1 - Math.Clamp(value, 0, 1);
    }

    /// <summary>How many of its own particles are in flight.</summary>
    public int Count => particles.Count;

    /// <summary>Whether it, or a descendant, still throws or shows particles.</summary>
    public bool IsPlaying => Greatest(Node, static each => each.isEmitting || each.Count > 0 ? 1 : 0) > 0;

    /// <summary>Seconds from playing until the last particle, a descendant's too, has gone. Infinite if it never ends.</summary>
    public float TotalSeconds => Greatest(Node, static each => each.delay + each.EmittingSeconds + each.life.Max);

    private float EmittingSeconds =>
        rate <= 0 && every <= 0 ? 0
        : duration > 0 ? duration
        : float.PositiveInfinity;

    /// <summary>Starts from the beginning. Particles in flight stay.</summary>
    public void Play() => ForEach(Node, static each => each.Begin());

    /// <summary>Throws no more. Particles in flight live out their time.</summary>
    public void Stop() => ForEach(Node, static each => each.isEmitting = false);

    /// <summary>Removes the particles in flight.</summary>
    public void Clear() => ForEach(Node, static each => each.particles.Clear());

    private static void ForEach(Node node, Action<Particles> action)
    {
        if (node.Get<Particles>() is { } own)
            action(own);
        for (var i = 0; i < node.Children.Count; i++)
            ForEach(node.Children[i], action);
    }

    private static float Greatest(Node node, Func<Particles, float> measure)
    {
        var greatest = node.Get<Particles>() is { } own ? measure(own) : 0;
        for (var i = 0; i < node.Children.Count; i++)
            greatest = Math.Max(greatest, Greatest(node.Children[i], measure));
        return greatest;
    }
}
