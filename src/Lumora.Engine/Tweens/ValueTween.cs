namespace Lumora.Engine.Tweens;

/// <summary>Carries one value from a start to an end.</summary>
public sealed class ValueTween<T> : Tween
    where T : struct
{
    private readonly Func<T> get;
    private readonly Action<T> set;
    private readonly Func<T, T, float, T> blend;
    private readonly float duration;
    private T? from;
    private T to;
    private double elapsed;
    private Ease ease;
    private bool yoyo;

    internal ValueTween(object? target, Func<T> get, T to, float seconds, Action<T> set, Func<T, T, float, T> blend)
        : base(target)
    {
        this.get = get;
        this.to = to;
        this.set = set;
        this.blend = blend;

        // Durations are often a distance over a speed, and 0 / 0 should simply arrive.
        duration = seconds > 0 ? seconds : 0;
    }

    public ValueTween<T> Ease(Ease curve)
    {
        ease = curve;
        return this;
    }

    /// <summary>Sets the value at once and starts from there.</summary>
    public ValueTween<T> From(T start)
    {
        from = start;
        set(start);
        return this;
    }

    /// <summary>Plays there and back; each way counts as one loop.</summary>
    public ValueTween<T> Yoyo(int loops = Forever)
    {
        yoyo = true;
        return this.Loops(loops);
    }

    /// <summary>Plays again between new values.</summary>
    public void Restart(T start, T end)
    {
        from = start;
        to = end;
        Restart();
    }

    private protected override bool PlayLoop(ref float seconds)
    {
        from ??= get();
        elapsed += seconds;
        bool ended = elapsed >= duration - Slack;
        seconds = ended ? (float)Math.Max(0, elapsed - duration) : 0;

        float fraction = ended ? 1 : (float)(elapsed / duration);
        bool returning = yoyo && Loop % 2 == 1;
        set(blend(from.Value, to, ease.At(returning ? 1 - fraction : fraction)));
        return ended;
    }

    private protected override void RewindLoop() => elapsed = 0;
}
