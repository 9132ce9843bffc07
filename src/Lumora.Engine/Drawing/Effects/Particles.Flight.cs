using System.Runtime.InteropServices;

namespace Lumora.Engine.Drawing.Effects;

// A particle keeps only how it was thrown. Where it is now is worked out when it is drawn, so that a game without a
// window pays next to nothing for its effects.
public sealed partial class Particles
{
    // Reserving stops here, for an effect that lives for ever or throws without end; such a list grows if it must.
    private const int MostReserved = 4096;
    private const float MostReservedSeconds = 60;

    private readonly List<Particle> particles = [];
    private bool isEmitting;

    // Doubles, because a lobby may be left running for days.
    private double now;
    private double startTime;
    private double nextBurst;
    private double nextSingle;
    private Vector2? lastPosition;

    public override Area Bounds
    {
        get
        {
            var bounds = Area.Around(Node.Position, Vector2.Zero);
            foreach (var particle in particles)
            {
                var at = Vector2.Transform(FlightOf(particle).Position, Space);
                bounds = bounds.Union(Area.Around(at, new Vector2(particle.Size * Space.MeanScale())));
            }
            return bounds;
        }
    }

    private Matrix3x2 Space => local ? Node.WorldMatrix : Matrix3x2.Identity;

    public override void Draw(DrawList list)
    {
        var space = Space;
        var aspect = image is null ? 1 : image.Size.Y / image.Size.X;
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(particles))
        {
            var age = AgeOf(particle);
            var (position, velocity) = FlightOf(particle);
            var half = new Vector2(1, aspect) * (particle.Size * sizes.At(age / particle.Life) / 2);
            var radians = float.DegreesToRadians(particle.Angle + particle.Spin * age);
            if (stretch > 0)
            {
                half.X += velocity.Length() * stretch / 2;
                radians = MathF.Atan2(velocity.Y, velocity.X);
            }

            var matrix = Matrix3x2.CreateRotation(radians) with { Translation = position };
            list.Add(image, new Area(-half, half), matrix * space, color * colors.At(age / particle.Life), Paint);
        }
    }

    /// <summary>
    /// Draws the picture at the smallest and the largest size that a particle takes, for a renderer to get ready
    /// before any is thrown.
    /// </summary>
    internal void DrawAhead(DrawList list)
    {
        if (image is null)
            return;
        var aspect = image.Size.Y / image.Size.X;
        var scale = Node.WorldMatrix.MeanScale();
        var (least, most) = sizes.Length == 0 ? (1f, 1f) : (sizes.Min(), sizes.Max());
        foreach (var width in (ReadOnlySpan<float>)[Math.Min(size.From, size.To) * least, size.Max * most])
        {
            var half = new Vector2(1, aspect) * (width * scale / 2);
            list.Add(image, new Area(-half, half), Matrix3x2.Identity, color, Paint);
        }
    }

    protected override void OnEnable()
    {
        if (playOnEnable)
            Begin();
    }

    // The most that can be in flight at once: the bursts that a lifetime overlaps, and a lifetime of the stream.
    internal override void Reserve()
    {
        float lifetime = Math.Min(life.Max, MostReservedSeconds);
        float bursts = burst * (every > 0 ? MathF.Floor(lifetime / every) + 1 : 1);
        particles.Capacity = (int)Math.Clamp(bursts + MathF.Ceiling(rate * lifetime) + 1, 1, MostReserved);
    }

    protected override void OnDisable()
    {
        isEmitting = false;
        particles.Clear();
    }

    // Late, so that particles leave from where the object is drawn in this frame.
    protected override void OnLateFrame()
    {
        if (!isEmitting && particles.Count == 0)
            return;
        var step = unscaledTime ? Clock.UnscaledDelta : Clock.Delta;
        now += step;
        if (isEmitting)
            Emit(step);
        RemoveDead();
    }

    private void Begin()
    {
        if (!IsRunning)
            return;
        isEmitting = true;
        lastPosition = null;
        startTime = nextBurst = nextSingle = now + delay - (prewarm ? life.Max : 0);
    }

    private void Emit(float step)
    {
        var endTime = startTime + EmittingSeconds;
        var until = Math.Min(now, endTime);
        while (burst > 0 && nextBurst <= until)
        {
            // Rounded up, so that thinning never removes a lone flash or shock ring.
            for (var i = 0; i < MathF.Ceiling(burst * Density); i++)
                Throw(nextBurst, Vector2.Zero);
            nextBurst += every > 0 ? every : float.PositiveInfinity;
        }

        // A stream is spread along the way that the object has come, or a fast rocket would leave dotted smoke.
        var back = local || step <= 0 ? Vector2.Zero : (lastPosition ?? Node.Position) - Node.Position;
        while (rate > 0 && nextSingle <= until && nextSingle < endTime)
        {
            if (VisualDice.Value < Density)
                Throw(nextSingle, Maths.Lerp(Vector2.Zero, back, step > 0 ? (float)(now - nextSingle) / step : 0));
            nextSingle += 1 / rate;
        }

        lastPosition = Node.Position;
        isEmitting = now < endTime;
    }

    private void Throw(double birth, Vector2 shift)
    {
        var matrix = local ? Matrix3x2.Identity : Node.WorldMatrix;
        var heading = Vector2.FromAngle(direction.Pick());
        var origin = heading * radius.Pick() + box * new Vector2(VisualDice.Value - 0.5f, VisualDice.Value - 0.5f);
        var scale = matrix.MeanScale();
        particles.Add(
            new Particle(
                birth,
                life.Pick(),
                Vector2.Transform(origin, matrix) + shift,
                Vector2.TransformNormal(heading * speed.Pick(), matrix),
                gravity * scale,
                size.Pick() * scale,
                angle.Pick() + (local ? 0 : Node.Angle),
                spin.Pick()
            )
        );
    }

    // Keeps the order, or overlapping smoke would flicker.
    private void RemoveDead()
    {
        var all = CollectionsMarshal.AsSpan(particles);
        var kept = 0;
        foreach (ref readonly var particle in all)
        {
            if (AgeOf(particle) < particle.Life)
                all[kept++] = particle;
        }
        CollectionsMarshal.SetCount(particles, kept);
    }

    private float AgeOf(in Particle particle) => (float)(now - particle.Birth);

    private (Vector2 Position, Vector2 Velocity) FlightOf(in Particle particle)
    {
        var age = AgeOf(particle);
        var (origin, velocity, pull) = (particle.Origin, particle.Velocity, particle.Gravity);
        if (drag <= 0)
            return (origin + velocity * age + pull * (age * age / 2), velocity + pull * age);

        var terminal = pull / drag;
        var left = MathF.Exp(-drag * age);
        return (
            origin + terminal * age + (velocity - terminal) * ((1 - left) / drag),
            terminal + (velocity - terminal) * left
        );
    }

    private readonly record struct Particle(
        double Birth,
        float Life,
        Vector2 Origin,
        Vector2 Velocity,
        Vector2 Gravity,
        float Size,
        float Angle,
        float Spin
    );
}
