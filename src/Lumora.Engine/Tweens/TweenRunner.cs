namespace Lumora.Engine.Tweens;

/// <summary>Steps the tweens of one run from the oldest to the newest, so that the newest has the last word.</summary>
internal sealed class TweenRunner
{
    private readonly List<Tween> tweens = [];

    public void Add(Tween tween)
    {
        if (tween.IsListed)
            return;
        tween.IsListed = true;
        tweens.Add(tween);
    }

    public void Step()
    {
        // Tweens that callbacks add wait for the next frame.
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            var tween = tweens[i];
            float seconds = tween.IsUnscaled ? Clock.UnscaledDelta : Clock.Delta;
            if (!tween.IsNested && seconds > 0)
                tween.Advance(seconds);
        }
        tweens.RemoveAll(Unlist);
    }

    /// <summary>Kills the tweens of a target, or all of them for null. Those that completions start are spared.</summary>
    public void Kill(object? target, bool complete)
    {
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            var tween = tweens[i];
            if (!tween.IsNested && !tween.IsDone && (target is null || tween.Target == target))
                tween.Kill(complete);
        }
    }

    private static bool Unlist(Tween tween)
    {
        tween.IsListed = !tween.IsDone && !tween.IsNested;
        return !tween.IsListed;
    }
}
