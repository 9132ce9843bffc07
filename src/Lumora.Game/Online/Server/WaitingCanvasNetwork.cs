namespace Lumora.Game.Online.Server;

/// <summary>Covers everything while the game waits on the game server, and gives up after a time.</summary>
[Singleton("WaitingCanvasNetwork")]
public sealed class WaitingCanvasNetwork : SingletonUICanvas<WaitingCanvasNetwork>
{
    /// <summary>Seconds that the cover lingers after the reply, which swallows the second half of a double click.</summary>
    private const float HideDelay = 0.2f;

    public required Text text;

    private readonly List<IDisposable> timeoutObservableShow = [];
    private Action? timeoutAction;
    private IDisposable? timeoutObservableHide;

    /// <summary>
    /// Shows the cover. A second call leaves the first one's time-out running: the cover goes when the earliest
    /// time-out ends, and the last call's action is the one that runs then.
    /// </summary>
    public void Show(string txt, Action? timeoutAction, float timeout)
    {
        // A reply that has just hidden it must not take the cover from the wait that follows.
        timeoutObservableHide?.Dispose();
        text.Value = txt;
        Show(true);
        this.timeoutAction = timeoutAction;
        timeoutObservableShow.Add(
            AfterRealSeconds(
                timeout,
                () =>
                {
                    var action = this.timeoutAction;
                    Hide();
                    action?.Invoke();
                }
            )
        );
    }

    /// <summary>Hides the cover when there is one; a wait that never showed it leaves none behind.</summary>
    public static void HideShown()
    {
        if (Instantiated)
            Instance.Hide();
    }

    public void Hide()
    {
        timeoutObservableHide?.Dispose();
        timeoutObservableHide = AfterRealSeconds(
            HideDelay,
            () =>
            {
                Show(false);
                Forget();
            }
        );
    }

    protected override void OnDisableCanvas()
    {
        base.OnDisableCanvas();
        Forget();
        timeoutObservableHide?.Dispose();
    }

    // Once hidden it has nothing to time out.
    private void Forget()
    {
        timeoutAction = null;
        timeoutObservableShow.ForEach(timer => timer.Dispose());
        timeoutObservableShow.Clear();
    }
}
