namespace Lumora.Engine.UI.Controls;

/// <summary>A control that sinks under the pointer and acts when it is let go.</summary>
public abstract class Clickable : Control, IClickListener
{
    private const float SunkScale = 0.96f;
    private const float SunkPixels = 3;
    private static readonly Color SunkTint = new(0.86f, 0.86f, 0.9f, 1);

    /// <summary>Off for wide surfaces that should not move, such as the dimmer behind a popup.</summary>
    public bool sinks = true;

    void IClickListener.OnClick(PointerEvent pointer)
    {
        if (Interactable)
            OnClicked();
    }

    private protected abstract void OnClicked();

    // Only the drawing sinks: the node's own pose stays free for tweens, and the target does not slip away.
    private protected override void ShowHeld(ref Brush brush)
    {
        if (!sinks)
            return;
        brush.Tint *= SunkTint;
        brush.Shift =
            Matrix3x2.CreateScale(SunkScale, Node.Require<Box>().WorldCenter)
            * Matrix3x2.CreateTranslation(0, -SunkPixels / Screen.PixelsPerUnit)
            * brush.Shift;
    }
}
