namespace Lumora.Game.Core.Screens;

/// <summary>A singleton screen that is on the close stack while it is shown.</summary>
public abstract class SingletonUICanvasAutoClose<T> : SingletonUICanvas<T>
    where T : SingletonUICanvasAutoClose<T>
{
    private readonly CloseEntry entry = new();

    /// <summary>What the back key does instead of hiding the screen.</summary>
    public Action? OnBackAndroid { get; set; }

    protected override void OnEnableCanvas() => entry.PushSoon(this, () => OnBackAndroid);

    protected override void OnDisableCanvas()
    {
        base.OnDisableCanvas();
        entry.Withdraw();
    }
}

/// <summary>A singleton popup that is on the close stack while it is shown.</summary>
public abstract class SingletonUIPopupAutoClose<T> : SingletonUIPopup<T>
    where T : SingletonUIPopupAutoClose<T>
{
    private readonly CloseEntry entry = new();

    /// <summary>What the back key does instead of hiding the popup.</summary>
    public Action? OnBackAndroid { get; set; }

    /// <summary>Every hide takes an entry off the close stack, even when the popup was hidden already.</summary>
    public override void Show(bool isShown, bool isShowAnimation = false)
    {
        base.Show(isShown, isShowAnimation);
        if (!isShown)
            entry.Withdraw();
    }

    protected override void OnEnableCanvas() => entry.PushSoon(this, () => OnBackAndroid);
}

/// <summary>A screen's place on the close stack.</summary>
internal sealed class CloseEntry
{
    /// <summary>Lets the screen that this one replaces take its own entry off first.</summary>
    private const float PushDelay = 0.01f;

    private IDisposable? pendingPush;

    public void PushSoon(UICanvas screen, Func<Action?> ownBackAction) =>
        pendingPush = screen.AfterRealSeconds(
            PushDelay,
            () =>
            {
                pendingPush = null;
                Manager.m_objectCloseStack.Push(() => (ownBackAction() ?? (() => screen.Show(false)))());
            }
        );

    public void Withdraw()
    {
        // Until the push has happened, the top of the stack belongs to another screen.
        if (pendingPush is not null)
            pendingPush.Dispose();
        else if (Manager.m_objectCloseStack.Count > 0)
            Manager.PopStack();
        pendingPush = null;
    }
}
