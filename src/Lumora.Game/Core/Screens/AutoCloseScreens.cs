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
    private Action? pushed;
    private UICanvas? screen;
    private Func<Action?>? ownBackAction;

    public void PushSoon(UICanvas screen, Func<Action?> ownBackAction)
    {
        (this.screen, this.ownBackAction) = (screen, ownBackAction);
        pendingPush = screen.AfterRealSeconds(
            PushDelay,
            () =>
            {
                pendingPush = null;
                pushed = Back;
                Manager.m_objectCloseStack.Push(pushed);
            }
        );
    }

    // The entry's action: the screen's own back action, or else hiding it.
    private void Back()
    {
        // An entry whose screen has gone would hold the back key and the lobby's main view for good.
        if (screen is not { isShow: true } shown)
        {
            Manager.Forget(Back);
            return;
        }
        (ownBackAction?.Invoke() ?? (() => shown.Show(false)))();
    }

    public void Withdraw()
    {
        // Until the push has happened, the top of the stack belongs to another screen.
        pendingPush?.Dispose();
        pendingPush = null;
        // The entry comes off wherever it lies: a screen opened over this one keeps its own, and an entry that a change
        // of scene has cleared already takes nothing of another screen's.
        if (pushed is { } entry)
            Manager.Forget(entry);
        pushed = null;
    }
}
