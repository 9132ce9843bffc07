namespace Lumora.Game.Lobby.Hub;

/// <summary>
/// One lobby screen: made from its template the first time it is opened, then only shown and hidden. While it is open
/// it has exactly one action on the close stack, which the back key runs and its own close removes. The hub keeps one
/// for each template path in its <see cref="LobbyScreenSet"/>.
/// </summary>
/// <remarks>
/// A second open while the screen is shown or still loading pushes nothing and loads nothing, so one close always
/// brings back what was under it. The action that the back key runs is removed even when it finds nothing to hide.
/// </remarks>
public sealed class LobbyPanel<T>
    where T : UICanvas
{
    private readonly UIMainMenuController hub;
    private readonly bool isAsync;
    private readonly Action closeAction;

    /// <param name="isAsync">Loads the template in the background under the waiting overlay, as full screens do.</param>
    internal LobbyPanel(UIMainMenuController hub, string path, bool isAsync)
    {
        this.hub = hub;
        this.path = path;
        this.isAsync = isAsync;
        closeAction = () =>
        {
            if (!(close?.Invoke(this) ?? Close()))
                Forget();
        };
    }

    public string path { get; }

    /// <summary>
    /// The screen's own close path, which the back key takes; it returns whether it hid the screen. Without one the
    /// back key only closes it.
    /// </summary>
    public Func<LobbyPanel<T>, bool>? close { get; init; }

    /// <summary>
    /// False for a screen that lies inside another, which alone has an action on the stack and closes it: the screen
    /// then pushes nothing and its close only hides it.
    /// </summary>
    public bool isStacked { get; init; } = true;

    /// <summary>Runs once, when the screen has just been made; a made screen starts visible.</summary>
    public Action<T>? onCreated { get; init; }

    /// <summary>Runs at every open, once the screen exists and is shown.</summary>
    public Action<T>? onShown { get; init; }

    /// <summary>The screen once made; a screen that destroyed itself is made anew at its next opening.</summary>
    public T? Screen
    {
        get => field.IsAlive ? field : null;
        private set;
    }

    public bool IsLoading { get; private set; }

    public bool IsShown => Screen is { isShow: true };

    /// <summary>Its close action is on the stack.</summary>
    public bool IsOpen => Manager.m_objectCloseStack.Contains(closeAction);

    public void Open()
    {
        if (IsLoading)
            return;
        if (IsShown)
        {
            onShown?.Invoke(Screen!);
            return;
        }

        if (isStacked && !IsOpen)
            Manager.m_objectCloseStack.Push(closeAction);
        if (Screen is not null)
        {
            Screen.Show(true);
            onShown?.Invoke(Screen);
            return;
        }

        if (!isAsync)
        {
            Created(hub.CreateLayer(path));
            return;
        }

        IsLoading = true;
        WaitingCanvas.Instance.Show("", null, UIMainMenuController.TimeOutLoading);
        hub.CreateLayer(
            path,
            node =>
            {
                IsLoading = false;
                WaitingCanvas.Instance.Hide();
                Created(node);
            },
            isCanvas: true
        );
    }

    /// <summary>
    /// Makes the screen at once and hidden, for a caller that needs it to exist before its first opening; it pushes
    /// nothing. A screen that loads in the background is left to its opening.
    /// </summary>
    public void Make()
    {
        if (Screen is not null || IsLoading || isAsync)
            return;
        Screen = hub.CreateLayer(path).Require<T>();
        Screen.Show(false);
        onCreated?.Invoke(Screen);
    }

    /// <summary>
    /// Runs the screen's own way back, for a close path that leaves as its back button does; it returns whether the
    /// screen was shown.
    /// </summary>
    public bool Leave(Action<T> back)
    {
        if (!IsShown)
            return false;
        back(Screen!);
        return true;
    }

    /// <summary>Hides the screen and removes its action. Nothing happens when it is not shown.</summary>
    public bool Close()
    {
        if (!IsShown)
            return false;
        if (isStacked)
            Forget();
        Screen!.Show(false);
        return true;
    }

    /// <summary>Takes the screen's action off the stack, wherever it lies, and lets the main view return.</summary>
    private void Forget() => Manager.Forget(closeAction);

    private void Created(Node node)
    {
        // A load that outlasted the waiting overlay may find its action taken off by the back key meanwhile.
        if (isStacked && !IsOpen)
            Manager.m_objectCloseStack.Push(closeAction);
        Screen = node.Require<T>();
        if (!Screen.isShow)
            Screen.Show(true);
        onCreated?.Invoke(Screen);
        onShown?.Invoke(Screen);
    }
}
