namespace Lumora.Engine.Tweens;

public abstract partial class Tween
{
    public static ValueTween<float> Value(float from, float to, float seconds, Action<float> set) =>
        new(null, () => from, to, seconds, set, Blend);

    /// <summary>Counts in whole numbers.</summary>
    public static ValueTween<int> Count(int from, int to, float seconds, Action<int> set) =>
        new(null, () => from, to, seconds, set, (a, b, t) => (int)Math.Round(a + ((double)b - a) * t));

    /// <summary>Drives a property of <paramref name="target"/> from the value it has when the tween starts.</summary>
    public static ValueTween<float> Property(
        object target,
        Func<float> get,
        Action<float> set,
        float to,
        float seconds
    ) => new(target, get, to, seconds, set, Blend);

    /// <inheritdoc cref="Property(object, Func{float}, Action{float}, float, float)"/>
    public static ValueTween<Vector2> Property(
        object target,
        Func<Vector2> get,
        Action<Vector2> set,
        Vector2 to,
        float seconds
    ) => new(target, get, to, seconds, set, Blend);

    /// <inheritdoc cref="Property(object, Func{float}, Action{float}, float, float)"/>
    public static ValueTween<Color> Property(
        object target,
        Func<Color> get,
        Action<Color> set,
        Color to,
        float seconds
    ) => new(target, get, to, seconds, set, Color.Lerp);

    public static Sequence Sequence() => new();

    /// <summary>Kills the tweens of one target. A node and each of its components are separate targets.</summary>
    public static void KillFor(object target, bool complete = false) => App.Current.TweenRunner.Kill(target, complete);

    public static void KillAll(bool complete = false) => App.Current.TweenRunner.Kill(null, complete);

    // Unclamped, because some eases overshoot.
    internal static Vector2 Blend(Vector2 from, Vector2 to, float progress) => from * (1 - progress) + to * progress;

    private static float Blend(float from, float to, float progress) => from * (1 - progress) + to * progress;
}
