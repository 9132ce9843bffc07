namespace Lumora.Engine.Tweens;

/// <summary>How a tween spreads its change over its time.</summary>
public enum Ease
{
    /// <summary>The default: sets off briskly and settles.</summary>
    OutQuad,
    Linear,
    InQuad,
    InOutQuad,
    InSine,
    OutSine,
    InOutSine,
    OutQuart,

    /// <summary>Draws back before it sets off.</summary>
    InBack,

    /// <summary>Overshoots the end and returns.</summary>
    OutBack,

    /// <summary>Overshoots the end and swings about it.</summary>
    OutElastic,
}

/// <summary>The curves behind <see cref="Ease"/>.</summary>
public static class EaseCurves
{
    // Makes the back curves overshoot by a tenth.
    private const float Overshoot = 1.70158f;
    private const float ElasticPeriod = 0.3f;

    /// <summary>The progress at a fraction of the time: exactly 0 at the start and exactly 1 at the end.</summary>
    public static float At(this Ease ease, float t) =>
        ease switch
        {
            _ when t <= 0 => 0,
            _ when t >= 1 => 1,
            Ease.OutQuad => t * (2 - t),
            Ease.Linear => t,
            Ease.InQuad => t * t,
            Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t),
            Ease.InSine => 1 - float.CosPi(t / 2),
            Ease.OutSine => float.SinPi(t / 2),
            Ease.InOutSine => (1 - float.CosPi(t)) / 2,
            Ease.OutQuart => 1 - MathF.Pow(1 - t, 4),
            Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
            Ease.OutBack => 1 - Ease.InBack.At(1 - t),
            Ease.OutElastic => 1 - MathF.Pow(2, -10 * t) * float.CosPi(2 * t / ElasticPeriod),
            _ => throw new ArgumentOutOfRangeException(nameof(ease)),
        };
}
