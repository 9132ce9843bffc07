namespace Lumora.Engine.Tweens;

/// <summary>Tweens of what only widgets have. They move and scale like any node.</summary>
public static class WidgetTweens
{
    public static ValueTween<Color> TweenColor(this Graphic graphic, Color to, float seconds) =>
        Tween.Property(graphic, () => graphic.color, value => graphic.color = value, to, seconds);

    public static ValueTween<float> TweenFill(this Image image, float to, float seconds) =>
        Tween.Property(image, () => image.Fill, value => image.Fill = value, to, seconds);

    public static ValueTween<Vector2> TweenSize(this Box box, Vector2 to, float seconds) =>
        Tween.Property(box, () => box.Size, value => box.Size = value, to, seconds);
}
