namespace Lumora.Game.Pvp.Popups;

/// <summary>Asks before something that cannot be undone, such as leaving a match.</summary>
[Singleton("Popup/OkCancelPopup")]
public sealed class OkCancelPopup : SingletonUICanvasAutoClose<OkCancelPopup>
{
    public required Text title;
    public required Text content;
    public required Button exitButton;
    public required Button okButton;
    public required Button cancelButton;

    private Action? _okAction;
    private Action? _cancelAction;

    protected override void OnCreate()
    {
        base.OnCreate();
        Helper.AddListenerWithSound(exitButton, Cancel);
        Helper.AddListenerWithSound(okButton, Ok);
        Helper.AddListenerWithSound(cancelButton, Cancel);
        OnBackAndroid = Cancel;
    }

    public void ShowPopup(string title, string content, Action? okAction, Action? cancelAction)
    {
        this.title.Value = title;
        this.content.Value = content;
        _okAction = okAction;
        _cancelAction = cancelAction;
        Show(true);
    }

    private void Ok() => HideThen(_okAction);

    private void Cancel() => HideThen(_cancelAction);

    /// <summary>Hides first, so that an action that asks again is not hidden by this answer.</summary>
    private void HideThen(Action? action)
    {
        if (!isShow)
            return;
        _okAction = _cancelAction = null;
        Show(false);
        action?.Invoke();
    }
}
