namespace Lumora.Engine.Tweens;

/// <summary>Tweens of a sprite's or another renderer's tint.</summary>
public static class RendererTweens
{
    public static ValueTween<Color> TweenColor(this Renderer renderer, Color to, float seconds) =>
        Tween.Property(renderer, () => renderer.color, value => renderer.color = value, to, seconds);

    public static ValueTween<float> TweenAlpha(this Renderer renderer, float to, float seconds) =>
        Tween.Property(renderer, () => renderer.Alpha, value => renderer.Alpha = value, to, seconds);
}
