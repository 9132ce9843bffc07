using Lumora.Game.Pvp.Cards;
using Lumora.Game.Pvp.Opponents;
using Lumora.Game.Pvp.Rooms;
using Lumora.Game.Pvp.Session;

namespace Lumora.Game.Pvp.Matching;

/// <summary>
/// Waiting in a two-seat room: the player's card and the opponent's, face down until someone comes. A random match
/// counts the seconds and calls in a simulated opponent after 27 to 28 of them; a named room waits for its friend.
/// </summary>
[Singleton("Pvp/PVP_Matching1vs1")]
public sealed class PVP_Matching1vs1 : PvpMatchingScreen<PVP_Matching1vs1>
{
    /// <summary>Seconds that a random match waits for a person before a simulated opponent is called, drawn between.</summary>
    public const float BotWaitFrom = 27;
    public const float BotWaitTo = 28;

    /// <summary>Percent of the simulated opponents that the player is likelier to beat.</summary>
    private const float UserWinChance = 80;

    private const float BotK1 = 0.8f;

    public required Text txtTimeOut;
    public required Text winPointText;
    public required Text loosePointText;
    public required PVPCard playerCard;
    public required PVPCard opponentCard;
    public required Button btnChallenge;

    /// <summary>The size that the waiting word of a named room pulses to.</summary>
    public Vector2 scaleTarget = new(1.2f, 1.2f);

    private static readonly PerRun<Action<string>?> postChallenge = new();

    private IDisposable? timeOutObservable;
    private IDisposable? timerBotObservable;
    private IDisposable? revealOpponent;
    private Tween? tweenerWaiting;
    private int secondsWaited;

    /// <summary>Posts a room's name as a challenge to the world chat; the chat sets it when it comes up.</summary>
    public static Action<string>? PostChallenge
    {
        get => postChallenge.Value;
        set => postChallenge.Value = value;
    }

    /// <summary>True while the call for a simulated opponent is pending.</summary>
    public bool IsBotCallPending => timerBotObservable is not null;

    protected override int Slots => 2;

    protected override GameMode Mode => GameMode.PVP_1vs1;

    protected override IEnumerable<PVPCard> Cards => [playerCard, opponentCard];

    protected override void OnCreate()
    {
        base.OnCreate();
        btnChallenge.onClick.Add(OnClickBtnChallenge);
    }

    protected override void OnEnableCanvas()
    {
        base.OnEnableCanvas();
        exitButton.Interactable = true;
        timerBotObservable?.Dispose();
        timerBotObservable = null;
        ShowPoints();
        if (Seats is not { } seats)
            return;
        playerCard.ShowNoEffect(seats.GetPlayerInfo(0));
        if (IsNamedRoom)
        {
            btnChallenge.Node.SetActive(true);
            btnChallenge.Interactable = false;
            roomName.Value = clientRoom!.Service?.CurrentRoom?.Name ?? "";
            txtTimeOut.Node.SetActive(false);
        }
        else
        {
            roomName.Value = LocalizePvp.title_1vs1;
            txtTimeOut.Node.SetActive(true);
            btnChallenge.Node.SetActive(false);
        }
        if (seats.GetPhotonPlayer(1) is not null)
        {
            ApplyLevelBonus(1);
            revealOpponent?.Dispose();
            revealOpponent = Later(0, () => opponentCard.ShowNoEffect(seats.GetPlayerInfo(1)));
            StartCountDown();
        }
        else
        {
            StartWaitingEffect();
            opponentCard.HideNoEffect();
            countDown.Value = "";
            if (!IsNamedRoom)
            {
                SetTimerBot();
                StartCountDownTimeOut();
            }
        }
        Helper.randomTipPvp(tip);
    }

    protected override void OnDisableCanvas()
    {
        base.OnDisableCanvas();
        GameManager.Find()?.isNoBack = false;
    }

    public override void OnPlayerJoin(int pos)
    {
        if (Seats is not { } seats || pos <= 0 || pos >= seats.SIZE)
            return;
        ApplyLevelBonus(pos);
        opponentCard.Show(seats.GetPlayerInfo(pos));
        if (!seats.IsFull())
            return;
        clientRoom!.LockRoom();
        StartCountDown();
    }

    public override void OnPlayerExit(int pos)
    {
        clientRoom?.UnlockRoom();
        CancelCountDown();
        opponentCard.Hide();
        countDown.Value = "";
        StartWaitingEffect();
    }

    public override void CancelCountDown()
    {
        if (!IsNamedRoom)
        {
            SetTimerBot();
            StartCountDownTimeOut();
        }
        StartWaitingEffect();
        countDown.Value = "";
        countDown.Node.SetActive(false);
        DisposeCountDown();
        exitButton.Interactable = true;
        GameManager.Find()?.isNoBack = false;
    }

    public override void OnCancelReady()
    {
        base.OnCancelReady();
        GameManager.Find()?.isNoBack = false;
    }

    /// <summary>Posts the room's name to the world chat as a challenge; the chat enables the button once it is in.</summary>
    public void OnClickBtnChallenge()
    {
        if (clientRoom?.Service?.CurrentRoom is { } room)
            PostChallenge?.Invoke(room.Name);
    }

    /// <summary>The world chat is connected: the room may be posted as a challenge.</summary>
    public void ChatLoginSucessed() => btnChallenge.Interactable = true;

    protected override void BeforeCountDown()
    {
        exitButton.Interactable = false;
        btnChallenge.Interactable = false;
        GameManager.Find()?.isNoBack = true;
    }

    protected override void SendReady(ClientRoom room)
    {
        StopWaitingText();
        if (!IsMaster(room))
        {
            room.SendReady("");
            return;
        }
        if (room.PlayerManager.GetPhotonPlayer(1) is FakePhotonPlayer replay)
        {
            room.sendReady(replay.levelInfo.level, (int)replay.levelInfo.mode);
            return;
        }
        Helper.Level_Mode[] picks = [Helper.GetLevelMode(), Helper.GetLevelMode()];
        room.SendReady(Json.Write(picks));
    }

    protected override void StopTimers()
    {
        timerBotObservable?.Dispose();
        timerBotObservable = null;
        StopCountDownTimeOut();
        revealOpponent?.Dispose();
        revealOpponent = null;
        tweenerWaiting?.Kill();
        tweenerWaiting = null;
    }

    protected override void StopWaitingEffect()
    {
        if (IsNamedRoom)
        {
            ActiveWaitingOnRoom(false, false);
            return;
        }
        StopCountDownTimeOut();
        txtTimeOut.Node.SetActive(false);
        StopClock();
    }

    /// <summary>Shows or hides the pulsing word for waiting of a named room; the clock is not shown there.</summary>
    public void ActiveWaitingOnRoom(bool isActive, bool isDestroy)
    {
        txtTimeOut.Node.SetActive(isActive);
        clock.SetActive(false);
        if (isActive)
        {
            txtTimeOut.Value = LocalizePvp.waiting;
            tweenerWaiting ??= txtTimeOut.Node.TweenScale(scaleTarget, 0.5f).Yoyo().Unscaled();
        }
        if (isDestroy)
        {
            tweenerWaiting?.Kill();
            tweenerWaiting = null;
        }
    }

    private void StartWaitingEffect()
    {
        if (IsNamedRoom)
        {
            ActiveWaitingOnRoom(true, false);
            return;
        }
        txtTimeOut.Node.SetActive(true);
        clock.SetActive(true);
        SpinClock();
    }

    private void StopWaitingText()
    {
        txtTimeOut.Node.SetActive(false);
        tweenerWaiting?.Kill();
        tweenerWaiting = null;
    }

    private void ShowPoints()
    {
        if (IsNamedRoom)
        {
            winPointText.Show("lb_points", 0);
            loosePointText.Show("lb_points", 0);
            return;
        }
        var row = PointRow(fourSeats: false);
        ShowPoints(winPointText, "lb_addPoint", row, 0);
        ShowPoints(loosePointText, "lb_subPoint", row, 1);
    }

    /// <summary>
    /// After a wait, a simulated opponent takes the empty seat; the player beats most of them. Once a wait, and only
    /// while the screen is open.
    /// </summary>
    private void SetTimerBot()
    {
        if (timerBotObservable is not null)
            return;
        timerBotObservable = Later(
            Dice.Range(BotWaitFrom, BotWaitTo),
            () =>
            {
                timerBotObservable = null;
                if (clientRoom is not { } room || !room.IsAlive)
                    return;
                room.LockRoom();
                if (room.IsFull())
                    return;
                room.EnableBot1vs1();
                room.PlayerManager.browseAllBotPlayer(info =>
                {
                    float winRate =
                        Dice.Range(0f, 100f) < UserWinChance
                            ? Helper.randomWinrateBot_UserWin()
                            : Helper.randomWinrateBot_UserFail();
                    (info.photonPlayer as BotPhotonPlayer)?.setWinRate(winRate, BotK1);
                });
            }
        );
    }

    private void StartCountDownTimeOut()
    {
        if (timeOutObservable is not null)
            return;
        secondsWaited = 1;
        txtTimeOut.Value = "1";
        timeOutObservable = Timers.Every(
            1,
            () =>
            {
                if (txtTimeOut.IsAlive)
                    txtTimeOut.Value = (++secondsWaited).ToString(System.Globalization.CultureInfo.InvariantCulture);
            },
            TimerMode.Real
        );
    }

    private void StopCountDownTimeOut()
    {
        timeOutObservable?.Dispose();
        timeOutObservable = null;
    }

    /// <summary>The weaker aircraft of the two is raised by the profile's handicap, and the own card shows it.</summary>
    private void ApplyLevelBonus(int pos)
    {
        if (Seats is not { } seats)
            return;
        var own = seats.GetPlayerInfo(0);
        var other = seats.GetPlayerInfo(pos);
        User.CheckLevelPvpBonus(own.shipLevel, other.shipLevel);
        Raise(own, 0);
        Raise(other, 1);
        if (User.IsChangeLvlPvp(0))
            playerCard.playerInfo.SetLayoutLevelBonus(User.GetLvlPvpBonus(0));
    }

    private static void Raise(PlayerInfo seat, int side)
    {
        if (!User.IsChangeLvlPvp(side))
            return;
        seat.shipLevel += User.GetLvlPvpBonus(side);
        seat.rare = Math.Max(seat.rare, Helper.GetRareOldVersion((int)seat.shipType, seat.shipLevel));
    }
}
