namespace Lumora.Engine.UI.Controls;

/// <summary>Raises <see cref="onClick"/> when a press is let go over it.</summary>
public sealed class Button : Clickable
{
    [MainField]
    public Signal onClick = new();

    /// <summary>With <see cref="onRelease"/>, for buttons that repeat while they are held.</summary>
    public Signal onPress = new();

    public Signal onRelease = new();

    private protected override void OnClicked() => onClick.Invoke();

    private protected override void OnPressed(PointerEvent pointer) => onPress.Invoke();

    private protected override void OnReleased() => onRelease.Invoke();
}
