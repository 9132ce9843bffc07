namespace Lumora.Engine.Animation;

/// <summary>An endless small movement that needs no clip. It adds to whatever else moves the object.</summary>
public abstract class Motion : Component
{
    public bool unscaledTime;

    protected float Delta => unscaledTime ? Clock.UnscaledDelta : Clock.Delta;
}

/// <summary>Turns for ever: <c>Spin: 720</c>.</summary>
public sealed class Spin : Motion
{
    /// <summary>In degrees a second, anticlockwise.</summary>
    [MainField]
    public float speed = 360;

    protected override void OnFrame() => Node.LocalAngle += speed * Delta;
}

/// <summary>A motion that swings to either side of the rest pose.</summary>
public abstract class Swing : Motion
{
    /// <summary>Every wave repeats after this many swings, so the phase can be kept small and exact.</summary>
    protected const float Cycles = 100;

    /// <summary>Seconds for one swing there and back.</summary>
    public float period = 1;

    /// <summary>How far into the swing it starts, from 0 to 1.</summary>
    public float phase;

    private float applied;

    /// <summary>From -1 to 1.</summary>
    protected virtual float Wave(float cycles) => float.SinPi(2 * cycles);

    protected abstract void Move(float from, float to);

    protected override void OnFrame()
    {
        if (period > 0)
            phase = (phase + Delta / period) % Cycles;
        MoveTo(Wave(phase));
    }

    protected override void OnDisable() => MoveTo(0);

    private void MoveTo(float wave)
    {
        Move(applied, wave);
        applied = wave;
    }
}

/// <summary>Floats to and fro, and rocks: <c>Bob: [0, 0.1]</c>.</summary>
public sealed class Bob : Swing
{
    [MainField]
    public Vector2 by;

    /// <summary>In degrees to either side.</summary>
    public float angle;

    protected override void Move(float from, float to)
    {
        Node.LocalPosition += by * (to - from);
        Node.LocalAngle += angle * (to - from);
    }
}

/// <summary>Swells and shrinks, and may dim as it shrinks: <c>Pulse: 0.1</c>.</summary>
public class Pulse : Swing, IValidated
{
    /// <summary>The share by which it grows and shrinks, below 1.</summary>
    [MainField]
    public Vector2 by;

    /// <summary>The share of its opacity that the object's picture, text or group has lost when it is smallest.</summary>
    public float dim;

    private Channel? alpha;

    void IValidated.Validate(ContentCheck check)
    {
        check.Require(Math.Abs(by.X) < 1 && Math.Abs(by.Y) < 1, "a pulse must stay below 1", nameof(by));
        check.Require(dim == 0 || FindAlpha() is not null, "there is nothing to dim on this node", nameof(dim));
    }

    protected override void OnCreate() => alpha = dim > 0 ? FindAlpha() : null;

    protected override void Move(float from, float to)
    {
        Node.LocalScale *= (Vector2.One + by * to) / (Vector2.One + by * from);
        alpha?.Write(TrackValue.Of(alpha.Rest.Number * (1 - dim * (1 - to) / 2)));
    }

    private MemberChannel? FindAlpha()
    {
        foreach (var component in Node.Components)
        {
            if (
                ContentType.Of(component.GetType()).Member("alpha") is { } member
                && AnimatedMember.Of(member) is { } found
            )
                return new MemberChannel(component, found);
        }
        return null;
    }
}

/// <summary>A quick, uneven pulse for flames and arcs; no two keep time: <c>Flicker: [0.05, 0.2]</c>.</summary>
public sealed class Flicker : Pulse
{
    public Flicker() => period = 0.16f;

    protected override void OnEnable() => phase = VisualDice.Value * Cycles;

    protected override float Wave(float cycles) => 0.6f * base.Wave(cycles) + 0.4f * base.Wave(cycles * 1.73f);
}
