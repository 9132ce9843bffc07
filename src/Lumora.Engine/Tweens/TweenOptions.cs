namespace Lumora.Engine.Tweens;

/// <summary>The settings that every tween takes, in any order. Callbacks add up.</summary>
public static class TweenOptions
{
    /// <summary>Waits before the first loop. The start value is read after the wait.</summary>
    public static T Delay<T>(this T tween, float seconds)
        where T : Tween
    {
        tween.DelaySeconds = seconds;
        return tween;
    }

    /// <summary>Plays <paramref name="count"/> times in all, each time from the start.</summary>
    public static T Loops<T>(this T tween, int count = Tween.Forever)
        where T : Tween
    {
        tween.LoopCount = count;
        return tween;
    }

    /// <summary>Follows real time, and so plays while the game is paused.</summary>
    public static T Unscaled<T>(this T tween)
        where T : Tween
    {
        tween.IsUnscaled = true;
        return tween;
    }

    /// <summary>Names the target that the tween is killed by and, if it is a node or a component, ends with.</summary>
    public static T For<T>(this T tween, object target)
        where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>Runs after the delay, before the first change.</summary>
    public static T OnStart<T>(this T tween, Action action)
        where T : Tween
    {
        tween.Starting += action;
        return tween;
    }

    /// <summary>Runs after each step's change, the last included.</summary>
    public static T OnUpdate<T>(this T tween, Action action)
        where T : Tween
    {
        tween.Updated += action;
        return tween;
    }

    /// <summary>Runs once, after the last loop.</summary>
    public static T OnComplete<T>(this T tween, Action action)
        where T : Tween
    {
        tween.Completed += action;
        return tween;
    }
}
