namespace Lumora.Engine.Numerics;

/// <summary>The run's random source: the same seed and input give the same run.</summary>
public static class Dice
{
    /// <summary>From 0 to 1, both included.</summary>
    public static float Value => App.Current.Dice.Range(0f, 1f);

    /// <inheritdoc cref="Generator.Range(int, int)"/>
    public static int Range(int min, int top) => App.Current.Dice.Range(min, top);

    /// <inheritdoc cref="Generator.Range(float, float)"/>
    public static float Range(float from, float to) => App.Current.Dice.Range(from, to);

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    /// <summary>A point spread evenly over the disc of radius 1.</summary>
    public static Vector2 InCircle() => Vector2.FromAngle(Range(0f, 360f)) * MathF.Sqrt(Value);
}

/// <summary>A seeded stream of random numbers. Decoration keeps its own, so that it never changes a fight.</summary>
public sealed class Generator(int seed)
{
    private const int FloatSteps = (1 << 24) - 1;
    private ulong state = (ulong)seed;

    /// <summary>An integer from <paramref name="min"/> towards <paramref name="top"/>, which is excluded.</summary>
    public int Range(int min, int top)
    {
        long span = (long)top - min;
        long offset = (long)((Next() >> 32) * (ulong)Math.Abs(span) >> 32);
        return (int)(min + Math.Sign(span) * offset);
    }

    /// <summary>A number between two bounds in either order, both included.</summary>
    public float Range(float from, float to) => from + (to - from) * ((Next() >> 40) / (float)FloatSteps);

    // SplitMix64: neighbouring seeds give unrelated streams.
    private ulong Next()
    {
        ulong bits = state += 0x9e3779b97f4a7c15;
        bits = (bits ^ bits >> 30) * 0xbf58476d1ce4e5b9;
        bits = (bits ^ bits >> 27) * 0x94d049bb133111eb;
        return bits ^ bits >> 31;
    }
}
