using Lumora.Game.Pvp.Cards;
using Lumora.Game.Pvp.Results;
using Lumora.Game.Pvp.Rooms;
using Lumora.Game.Pvp.Session;

namespace Lumora.Game.Pvp.Matching;

/// <summary>
/// What both matching screens do while the player waits in a room: the points at stake, a tip, the clock, the
/// three-second count-down once the room is full, the ready signal at its end, and, when every seat is ready, the
/// charge of the stake and the game scene. Every timer of a screen ends when it closes, so that nothing it asked for
/// can reach a room it has left.
/// </summary>
public abstract class PvpMatchingScreen<T> : SingletonUICanvasAutoClose<T>
    where T : PvpMatchingScreen<T>
{
    /// <summary>Seconds of each half of the count-down's pop.</summary>
    private const float CountPop = 0.15f;

    private const int CountFrom = 3;

    /// <summary>
    /// Seconds that the others may take to answer this game's ready signal. Their games answer within moments; one
    /// that never does, such as a room master that keeps back its level list, would otherwise hold the player behind
    /// the exit that the count-down locked.
    /// </summary>
    public const float ReadyWait = 30;

    private static readonly PerRun<Action?> exitAction = new();

    public required Button exitButton;
    public required Text countDown;
    public required Node clock;
    public required Text roomName;
    public required Text tip;

    protected ClientRoom? clientRoom;
    protected IDisposable? countDownObservable;
    protected Tween? tweenerClock;
    private IDisposable? readyWait;

    /// <summary>Leaves the room and closes; set by the session controller and by the match's controller.</summary>
    public static Action? onExitButtonClick
    {
        get => exitAction.Value;
        set => exitAction.Value = value;
    }

    /// <summary>The change of points charged as the provisional loss when all were ready.</summary>
    public static int tempPvpPoint => PvpSettlement.tempPvpPoint;

    /// <summary>The seats of the room.</summary>
    protected abstract int Slots { get; }

    protected abstract GameMode Mode { get; }

    /// <summary>Every card of the screen, the player's own first.</summary>
    protected abstract IEnumerable<PVPCard> Cards { get; }

    protected PvP_PlayerManager? Seats => clientRoom?.PlayerManager;

    /// <summary>The room was created or joined by its name: friends, no simulated opponents.</summary>
    protected static bool IsNamedRoom => User.isPlayPvpByCreateRoom;

    protected override void OnCreate()
    {
        base.OnCreate();
        OnBackAndroid = OnExitButtonClick;
        Helper.AddListenerWithSound(exitButton, OnExitButtonClick);
        countDown.Node.LocalScale = Vector2.Zero;
    }

    public void OnExitButtonClick()
    {
        countDown.Value = "";
        DisposeCountDown();
        onExitButtonClick?.Invoke();
    }

    public abstract void OnPlayerJoin(int pos);

    public abstract void OnPlayerExit(int pos);

    public abstract void CancelCountDown();

    /// <summary>Every seat is ready: the stake and the provisional points are taken, and the match loads.</summary>
    public void OnAllReady(int level, int mode)
    {
        StopReadyWait();
        PvpSettlement.ChargeAllReady(Slots, PVPRoomInfo.typeMoney, PVPRoomInfo.n);
        User.currentLevelSelect = level;
        User.currentModeSelect = (TypeMode)mode;
        User.currentGameModeSelect = Mode;
        LoadingManager.Instance.LoadLevelAsync(GameScenes.Game, false, false);
    }

    public virtual void OnCancelReady()
    {
        StopReadyWait();
        exitButton.Interactable = true;
    }

    protected override void OnEnableCanvas()
    {
        base.OnEnableCanvas();
        SoundManager.Instance.PlayMusic(Helper.Music_ChooseLevelMap, true);
        clientRoom = ClientRoom.instance;
        if (clientRoom is null)
            return;
        clientRoom.PvpOnPlayerJoin = OnPlayerJoin;
        clientRoom.PvpOnPlayerExit = OnPlayerExit;
        clientRoom.PvpOnAllReady = OnAllReady;
        clientRoom.PvpOnCancelReady = OnCancelReady;
    }

    protected override void OnDisableCanvas()
    {
        foreach (var card in Cards)
            card.playerInfo.ActiveLight(false);
        base.OnDisableCanvas();
        StopTimers();
        DisposeCountDown();
        StopReadyWait();
        tweenerClock?.Kill();
        tweenerClock = null;
        // A room that outlives the screen reports to whoever shows next, not to this screen.
        if (clientRoom is { } room && room.IsAlive)
        {
            if (room.PvpOnPlayerJoin == OnPlayerJoin)
                room.PvpOnPlayerJoin = null;
            if (room.PvpOnPlayerExit == OnPlayerExit)
                room.PvpOnPlayerExit = null;
        }
    }

    /// <summary>Ends the timers that the screen keeps of its own: the calls for opponents above all.</summary>
    protected abstract void StopTimers();

    /// <summary>The points for each place, as the server's tables give them for the player's rank and the stake.</summary>
    protected static int[] PointRow(bool fourSeats)
    {
        var pvp = ServerConfig.PvpConfig;
        bool diamonds = PVPRoomInfo.typeMoney == TypeMoney.Diamond;
        var table = fourSeats
            ? (diamonds ? pvp.p1vs3Diamond : pvp.p1vs3Gold)
            : (diamonds ? pvp.p1vs1Diamond : pvp.p1vs1Gold);
        return User.GetCurrentRank() <= PVPRank.Silver_1 ? table.pLessTG3 : table.pGreTEG3;
    }

    /// <summary>Writes an entry of a point row, its sign carried by the format.</summary>
    protected static void ShowPoints(Text text, string format, int[] row, int index) =>
        text.Show(format, Math.Abs(index < row.Length ? row[index] : 0));

    protected void StartCountDown()
    {
        BeforeCountDown();
        StopWaitingEffect();
        DisposeCountDown();
        countDown.Node.SetActive(true);
        countDown.Value = CountFrom.ToString(System.Globalization.CultureInfo.InvariantCulture);
        countDown.Node.LocalScale = Vector2.Zero;
        countDown.Node.TweenScale(1, CountPop).Unscaled();
        int step = 0;
        countDownObservable = Timers.Every(
            1,
            () =>
            {
                if (!this.IsAlive)
                    return;
                step++;
                if (step < CountFrom)
                {
                    int shown = CountFrom - step;
                    countDown
                        .Node.TweenScale(0, CountPop)
                        .Unscaled()
                        .OnComplete(() =>
                        {
                            countDown.Value = shown.ToString(System.Globalization.CultureInfo.InvariantCulture);
                            countDown.Node.TweenScale(1, CountPop).Unscaled();
                        });
                    return;
                }
                countDown.Value = "0";
                DisposeCountDown();
                OnDoneCountDown();
            },
            TimerMode.Real
        );
    }

    /// <summary>The count-down has run out: the ready signal goes to the room, unless the game went offline.</summary>
    private void OnDoneCountDown()
    {
        exitButton.Interactable = false;
        if (PVPControler.Find() is { } controller && !controller.checkInternet())
            return;
        if (clientRoom is not { } room || !room.IsAlive)
            return;
        SendReady(room);
        StopReadyWait();
        readyWait = Later(ReadyWait, () => OnReadyUnanswered(room));
    }

    /// <summary>
    /// The others never answered the ready signal: the player leaves the room as by the exit, and is told why. Nothing
    /// was charged, since the stake is taken only when every seat is ready.
    /// </summary>
    private void OnReadyUnanswered(ClientRoom room)
    {
        readyWait = null;
        if (!isShow || !room.IsAlive || room.roomState != ClientRoomState.CONNECTED)
            return;
        GameManager.Find()?.isNoBack = false;
        OnExitButtonClick();
        Popups.Popup.Instance.Show(LocalizePvp.timeOut, Texts.Get("lb_ready_unanswered"), true);
    }

    private void StopReadyWait()
    {
        readyWait?.Dispose();
        readyWait = null;
    }

    protected abstract void SendReady(ClientRoom room);

    /// <summary>What the screen locks as the count-down begins.</summary>
    protected virtual void BeforeCountDown() { }

    protected abstract void StopWaitingEffect();

    protected void DisposeCountDown()
    {
        countDownObservable?.Dispose();
        countDownObservable = null;
    }

    /// <summary>Turns the clock a full turn clockwise every second, until stopped.</summary>
    protected void SpinClock()
    {
        if (tweenerClock is { IsDone: false })
            return;
        clock.LocalScale = Vector2.One;
        tweenerClock = clock.TweenTurn(-360, 1).Ease(Ease.Linear).Loops().Unscaled();
    }

    /// <summary>Stops the clock with a pulse.</summary>
    protected void StopClock()
    {
        tweenerClock?.Kill();
        tweenerClock = null;
        clock.TweenScale(1.5f, 0.25f).Unscaled().OnComplete(() => clock.TweenScale(1.2f, 0.25f).Unscaled());
    }

    /// <summary>Whether this client is the room's master client, who proposes the level.</summary>
    protected static bool IsMaster(ClientRoom room) =>
        room.Service is { CurrentRoom: { } current } service && current.MasterClientId == service.LocalPlayer.ActorId;

    /// <summary>Runs a step later, unless the screen closes first; the screen ends it with its other timers.</summary>
    protected IDisposable Later(float seconds, Action step) => AfterRealSeconds(seconds, step);
}
