namespace Lumora.Engine.Tweens;

/// <summary>Tweens of a sprite's or another renderer's tint, and of anything's opacity.</summary>
public static class RendererTweens
{
    public static ValueTween<Color> TweenColor(this Renderer renderer, Color to, float seconds) =>
        Tween.Property(renderer, () => renderer.color, value => renderer.color = value, to, seconds);

    public static ValueTween<float> TweenAlpha<T>(this T target, float to, float seconds)
        where T : Component, IFadeable =>
        Tween.Property(target, () => target.Alpha, value => target.Alpha = value, to, seconds);
}
