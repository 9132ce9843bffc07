namespace Lumora.Game.Core.Screens;

/// <summary>Covers everything while the game waits for something, and gives up after a time.</summary>
[Singleton("WaitingCanvas")]
public sealed class WaitingCanvas : SingletonUICanvas<WaitingCanvas>
{
    /// <summary>Seconds that the cover lingers, which swallows the second half of a double click.</summary>
    private const float HideDelay = 0.2f;

    public required Text text;

    private IDisposable? timeoutObservableShow;
    private IDisposable? timeoutObservableHide;

    /// <summary>Shows the overlay. A second call replaces the text, the time-out and its action.</summary>
    public void Show(string txt, Action? timeoutAction, float timeout)
    {
        StopTimers();
        text.Value = txt;
        Show(true);
        timeoutObservableShow = AfterRealSeconds(
            timeout,
            () =>
            {
                Hide();
                timeoutAction?.Invoke();
            }
        );
    }

    public void Hide()
    {
        StopTimers();
        timeoutObservableHide = AfterRealSeconds(
            HideDelay,
            () =>
            {
                Show(false);
                Manager.isClickOnlineReward = false;
            }
        );
    }

    protected override void OnDisableCanvas()
    {
        base.OnDisableCanvas();
        StopTimers();
    }

    private void StopTimers()
    {
        timeoutObservableShow?.Dispose();
        timeoutObservableHide?.Dispose();
    }
}
