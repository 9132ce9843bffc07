namespace Lumora.Game.Pvp.Popups;

/// <summary>The message popup of PvP, War and the chat: a title, a text, and buttons that close it.</summary>
[Singleton("Popup/Popup")]
public sealed class Popup : SingletonUICanvasAutoClose<Popup>
{
    public required Text title;
    public required Text content;
    public required Button exitButton;
    public required Button confirmButton;

    /// <summary>Whether the back key may close the popup; some messages must be read to the end.</summary>
    public bool enableBackAndroid { get; private set; } = true;

    /// <summary>What closing this showing does, first; cleared whenever the popup hides.</summary>
    private Action? _onHide;

    protected override void OnCreate()
    {
        base.OnCreate();
        Helper.AddListenerWithSound(exitButton, Hide);
        Helper.AddListenerWithSound(confirmButton, Hide);
        OnBackAndroid = () =>
        {
            if (enableBackAndroid)
                Hide();
        };
    }

    /// <summary>Texts are shown as they stand: they may carry another player's name.</summary>
    public void Show(string title, string content, bool enableBackAndroid = true)
    {
        this.title.Value = title;
        this.content.Value = content;
        this.enableBackAndroid = enableBackAndroid;
        Show(true);
    }

    /// <summary>Sets what closing the popup by a button or the back key does, for this showing only.</summary>
    public new void SetOnHide(Action? action) => _onHide = action;

    public void Hide()
    {
        // A button pressed again while the popup fades out does nothing more.
        if (!isShow)
            return;
        var onHide = _onHide;
        _onHide = null;
        onHide?.Invoke();
        Show(false);
    }

    protected override void OnDisableCanvas()
    {
        base.OnDisableCanvas();
        _onHide = null;
    }
}
