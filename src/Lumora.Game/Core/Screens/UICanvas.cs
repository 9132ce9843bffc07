namespace Lumora.Game.Core.Screens;

/// <summary>A screen that is shown and hidden as a whole, with the clips "Open" and "Close" if it has them.</summary>
public class UICanvas : Component
{
    private const string OpenClip = "Open";
    private const string CloseClip = "Close";

    public Animator? _animator;

    /// <summary>The node is switched on and off with the screen. Otherwise a hidden screen goes on updating.</summary>
    public bool isDisableObject;

    private IDisposable? closing;

    public Canvas? canvas => field ??= Node.Get<Canvas>();
    public CanvasGroup? canvasGroup => field ??= Node.Get<CanvasGroup>();

    /// <summary>The screen has been shown at least once.</summary>
    public bool isInit { get; protected set; }

    /// <summary>False from the moment a hide begins, while the closing clip may still be playing.</summary>
    public bool isShow { get; protected set; }

    /// <summary>Like <see cref="isShow"/>, but already true inside <see cref="OnEnableCanvas"/>.</summary>
    public bool isEnable { get; private set; }

    public virtual void Show(bool isShown, bool isShowAnimation = false)
    {
        isInit |= isShown;
        if (isShown == isShow)
            return;
        if (isShown)
            Activate();
        else
            Deactivate();
        isShow = isShown;
    }

    public virtual void UpdateUI() { }

    /// <summary>The screen lies in its scene hidden until something shows it, whatever its template says.</summary>
    protected virtual bool startsHidden => false;

    protected override void OnCreate()
    {
        if (startsHidden)
        {
            canvas?.Enabled = false;
            canvasGroup?.Interactable = false;
        }
        isShow = canvas?.Enabled == true;
    }

    protected virtual void OnEnableCanvas() { }

    /// <summary>Runs when the screen has gone, which is after its closing clip.</summary>
    protected virtual void OnDisableCanvas() { }

    private void Activate()
    {
        // A hide that is still under way ends first, so that the two hooks always alternate.
        if (closing is not null)
            Finish();
        if (isDisableObject)
            Node.SetActive(true);
        SetVisible(true);
        isEnable = true;
        OnEnableCanvas();
        Replay(OpenClip);
    }

    private void Deactivate()
    {
        isEnable = false;
        if (!Replay(CloseClip))
        {
            Finish();
            return;
        }
        canvasGroup?.Interactable = false;
        closing = AfterRealSeconds(_animator!.LengthOf(CloseClip), Finish);
    }

    /// <summary>Screens also open and close over a paused game, so their timers follow real time.</summary>
    internal IDisposable AfterRealSeconds(float seconds, Action action) =>
        Timers.After(
            seconds,
            () =>
            {
                if (this.IsAlive)
                    action();
            },
            TimerMode.Real | TimerMode.Lasting
        );

    private void Finish()
    {
        closing?.Dispose();
        closing = null;
        SetVisible(false);
        OnDisableCanvas();
        if (isDisableObject)
            Node.SetActive(false);
    }

    private void SetVisible(bool visible)
    {
        canvas?.Enabled = visible;
        canvasGroup?.Interactable = visible;
        canvasGroup?.Alpha = visible ? 1 : 0;
    }

    private bool Replay(string clip)
    {
        if (_animator?.Has(clip) != true)
            return false;
        _animator.Rewind();
        _animator.Play(clip);
        return true;
    }
}
