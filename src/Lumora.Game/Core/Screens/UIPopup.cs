namespace Lumora.Game.Core.Screens;

/// <summary>A screen whose frame can pop in.</summary>
public class UIPopup : UICanvas
{
    public required Node PopupContainer;

    /// <summary>The frame's scale as it starts to pop in.</summary>
    public Vector2 scaleVector = new(0.65f);

    /// <summary>Seconds.</summary>
    public float time = 0.25f;

    public void ShowPopup()
    {
        Show(true);
        canvasGroup?.Alpha = 0;
        canvasGroup?.TweenAlpha(1, time).Ease(Ease.Linear).Unscaled();
        PopupContainer.LocalScale = scaleVector;
        PopupContainer.TweenScale(Vector2.One, time).Ease(Ease.OutBack).Unscaled();
    }

    public void HidePopup() => Show(false);
}
