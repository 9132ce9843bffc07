namespace Lumora.Engine.Numerics;

/// <summary>Interpolation, angles and rounding. Angles are degrees, counter-clockwise.</summary>
public static class Maths
{
    public const float DegToRad = MathF.PI / 180f;
    public const float RadToDeg = 57.29578f;

    public static float Clamp01(float value) => value < 0 ? 0 : MathF.Min(value, 1);

    /// <summary>The nearest integer, halves going to the even one.</summary>
    public static int Round(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    public static int Floor(float value) => (int)MathF.Floor(value);

    public static int Ceiling(float value) => (int)MathF.Ceiling(value);

    public static float Lerp(float from, float to, float t) => from + (to - from) * Clamp01(t);

    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + (to - from) * Clamp01(t);

    /// <summary>How far, from 0 to 1, a value lies between two others.</summary>
    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0 : Clamp01((value - from) / (to - from));

    /// <summary>Wraps a value into [0, length).</summary>
    public static float Repeat(float value, float length)
    {
        float rest = value % length;
        if (rest < 0)
            rest += length;
        // A tiny negative rest rounds up to the length itself.
        return rest >= length ? 0 : rest;
    }

    /// <summary>Runs from 0 to the length and back as the value grows.</summary>
    public static float PingPong(float value, float length) => length - MathF.Abs(Repeat(value, length * 2) - length);

    /// <summary>The same angle in [0, 360).</summary>
    public static float WrapAngle(float angle) => angle is >= 0 and < 360 ? angle : Repeat(angle, 360);

    /// <summary>The short turn from one angle to another, in (-180, 180].</summary>
    public static float DeltaAngle(float from, float to)
    {
        float turn = WrapAngle(to - from);
        return turn > 180 ? turn - 360 : turn;
    }

    public static float LerpAngle(float from, float to, float t) => from + DeltaAngle(from, to) * Clamp01(t);

    public static float MoveTowards(float from, float to, float maxStep) =>
        MathF.Abs(to - from) <= maxStep ? to : from + MathF.CopySign(1, to - from) * maxStep;

    public static float MoveTowardsAngle(float from, float to, float maxStep) =>
        MoveTowards(from, from + DeltaAngle(from, to), maxStep);

    public static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxStep)
    {
        float distance = Vector2.Distance(from, to);
        return distance <= maxStep || distance == 0 ? to : from + (to - from) / distance * maxStep;
    }

    /// <summary>One step of a critically damped spring that takes about <paramref name="smoothTime"/> to arrive.</summary>
    public static Vector2 SmoothDamp(Vector2 from, Vector2 to, ref Vector2 velocity, float smoothTime, float deltaTime)
    {
        if (deltaTime <= 0)
            return from;
        float omega = 2 / MathF.Max(smoothTime, 0.0001f);
        float decay = MathF.Exp(-omega * deltaTime);
        var offset = from - to;
        var drift = (velocity + omega * offset) * deltaTime;
        var nextOffset = (offset + drift) * decay;
        if (Vector2.Dot(offset, nextOffset) < 0)
        {
            velocity = Vector2.Zero;
            return to;
        }
        velocity = (velocity - omega * drift) * decay;
        return to + nextOffset;
    }

    /// <inheritdoc cref="SmoothDamp(Vector2, Vector2, ref Vector2, float, float)"/>
    public static float SmoothDamp(float from, float to, ref float velocity, float smoothTime, float deltaTime)
    {
        var speed = new Vector2(velocity, 0);
        float next = SmoothDamp(new Vector2(from, 0), new Vector2(to, 0), ref speed, smoothTime, deltaTime).X;
        velocity = speed.X;
        return next;
    }
}
