namespace Lumora.Engine.UI.Controls;

/// <summary>A widget that the player operates. While it is not interactable it looks dull and swallows presses.</summary>
[Needs(typeof(Box))]
public abstract class Control : Component, IPressListener, IBrushChanger
{
    private static readonly Color DullTint = new(0.6f, 0.62f, 0.68f, 1);

    [Content]
    public bool Interactable { get; set; } = true;

    /// <summary>Whether the pointer went down on it and has not been let go.</summary>
    public bool IsHeld { get; private set; }

    void IPressListener.OnPress(PointerEvent pointer)
    {
        if (!Interactable)
            return;
        IsHeld = true;
        OnPressed(pointer);
    }

    void IPressListener.OnRelease(PointerEvent pointer) => LetGo();

    void IBrushChanger.Change(ref Brush brush)
    {
        if (!Interactable)
            (brush.Tint, brush.IsDull) = (brush.Tint * DullTint, true);
        else if (IsHeld)
            ShowHeld(ref brush);
    }

    protected override void OnDisable() => LetGo();

    private protected virtual void OnPressed(PointerEvent pointer) { }

    private protected virtual void OnReleased() { }

    private protected virtual void ShowHeld(ref Brush brush) { }

    private void LetGo()
    {
        if (!IsHeld)
            return;
        IsHeld = false;
        OnReleased();
    }
}
