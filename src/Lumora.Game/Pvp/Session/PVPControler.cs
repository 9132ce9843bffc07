using Lumora.Game.Lobby.Hub;
using Lumora.Game.Lobby.Profile;
using Lumora.Game.Online;
using Lumora.Game.Online.Platform;
using Lumora.Game.Online.Server;
using Lumora.Game.Pvp.Lobby;
using Lumora.Game.Pvp.Matching;
using Lumora.Game.Pvp.Popups;
using Lumora.Game.Pvp.Ranking;
using Lumora.Game.Pvp.Rooms;
using Lumora.Game.Pvp.Season;
using Lumora.Game.Shop.Shops;

namespace Lumora.Game.Pvp.Session;

/// <summary>
/// The lobby's side of PvP: opens the PvP lobby once the player may fight and is online, logs in to the room service
/// with his public profile, turns the lobby's buttons into requests for rooms, joins the room of a chat challenge, and
/// answers every failure with a message. Rooms themselves belong to <see cref="ClientRoom"/>.
/// </summary>
[Singleton("Pvp/PVPController")]
public sealed partial class PVPControler : Singleton<PVPControler>
{
    /// <summary>Seconds of every wait on the room service.</summary>
    public const float NetworkWait = 15;

    /// <summary>Seconds after the lobby opens before the player may be asked for a name of his own.</summary>
    private const float ChangeNameDelay = 0.01f;

    /// <summary>Seconds that a challenge waits for the lobby's list of rooms to arrive after the login.</summary>
    private const float ChallengeListWait = 0.5f;

    public PVPState state;
    public Action? showLobbyFromMainMenuCallback;
    public bool isShownChangeName;
    public bool _willShowQuickPlay1vs1;
    public bool _willShowQuickPlay1vs3;

    private readonly List<IDisposable> timers = [];
    private OnChangeName? _onChangeName;
    private IRoomService? rooms;
    private RoomEventHub? hub;
    private Reports? reports;
    private IReadOnlyList<RoomListing> roomList = [];

    /// <summary>The game version that the room service matches on: only clients of the same protocol meet.</summary>
    public static string GameVersion => "Ostrel_" + TarvekConfig.versionPvp;

    protected override void OnAwake()
    {
        if (isDestroy)
            return;
        rooms = App.Current.FindService<IRoomService>();
        if (rooms is null)
            return;
        reports = new Reports(this);
        hub = RoomEventHub.Of(rooms);
        hub.Add(reports);
    }

    protected override void OnStart()
    {
        Helper.SetTimeScale(1);
        state = PVPState.EXITED;
        PVP_Lobby.backButtonClick = Back;
        PVP_Lobby.createButtonClick = OnCreateButtonClick;
        PVP_Lobby.playButtonClick = OnPlayButtonClick;
        PVP_Lobby.joinButtonClick = OnJoinButtonClick;
        PVP_Lobby.pvpButtonClick = OnPvpButtonClick;
        PVP_Lobby.questionMarkButtonClick = () => PVP_RankingReward.Instance.ShowRanking();
        PVP_Lobby.rankingButtonClick = () => PVP_RankingReward.Instance.ShowRanking();
        PVP_Lobby.rewardButtonClick = () => PVP_RankingReward.Instance.ShowReward();
        PVP_Matching1vs1.onExitButtonClick = LeaveMatching;
        PVP_Matching1vs3.onExitButtonClick = LeaveMatching;
        SessionManager.Instance.NewSessionAction = OnNewSession;
    }

    protected override void OnDestroy()
    {
        if (reports is not null)
            hub?.Remove(reports);
        foreach (var timer in timers)
            timer.Dispose();
        timers.Clear();
        if (_onChangeName is not null && UIMainMenuController.Find()?.uiChangeName is { } changeName)
            changeName.OnChangeName_ -= _onChangeName;
    }

    /// <summary>Opens PvP from the lobby: the level gate, the connection, the login, then the PvP lobby.</summary>
    public void ShowLobbyFromMainMenu()
    {
        if (!PassesLevelGate() || !checkInternet())
            return;
        state = PVPState.INLOBBY;
        LoginRoomService(() =>
        {
            WaitingCanvasNetwork.HideShown();
            PVP_Lobby.Instance.Show(true);
            After(ChangeNameDelay, ShowPopupChangeNameIfNeed);
        });
    }

    /// <summary>The ranking itself opens on its own; this only says so when the game is offline.</summary>
    public void ShowRanking() => checkInternet();

    public void ShowQuickPlay1vs1() => RequestQuickPlay(ref _willShowQuickPlay1vs1);

    public void ShowQuickPlay1vs3() => RequestQuickPlay(ref _willShowQuickPlay1vs3);

    /// <summary>
    /// True when the game is online and has a game server for its rooms; otherwise the offline message, and PvP is left.
    /// </summary>
    public bool checkInternet()
    {
        if (Reachability.IsReachable && rooms is not null && App.Current.FindService<GameServerAddress>() is not null)
            return true;
        HideAllPopup();
        ShowMessage(LocalizePvp.no_internet, LocalizePvp.check_internet_try_again, Back);
        return false;
    }

    /// <summary>
    /// Logs in to the room service with the player's public profile and runs <paramref name="done"/> once its lobby
    /// is joined; when already connected, refreshes the profile and runs it at once.
    /// </summary>
    public void LoginRoomService(Action? done)
    {
        if (rooms is null)
            return;
        if (rooms.IsConnected)
        {
            Helper.SyncPvpInfo();
            done?.Invoke();
            return;
        }
        rooms.Connect(GameVersion, autoJoinLobby: true);
        WaitingCanvasNetwork.Instance.Show(LocalizePvp.connecting, null, NetworkWait);
        Helper.SyncPvpInfo();
        rooms.LocalPlayer.NickName = User.username;
        rooms.SetLocalProperties(
            new Dictionary<string, object>
            {
                [Helper.PvPPlayer_Score] = 0,
                [Helper.PvPPlayer_Hp] = 1f,
                [Helper.PvPPlayer_State] = (byte)PlayerState.CONNECTED,
            }
        );
        showLobbyFromMainMenuCallback = done;
    }

    /// <summary>True when the bet can be paid; otherwise the shortage panel of its currency opens.</summary>
    public bool CheckEnoughMoney(int n, TypeMoney type)
    {
        if (n < 0)
            return false;
        var (held, shortage) = type switch
        {
            TypeMoney.Diamond => (User.GetDiamond(), TypeNotEnough.Diamond),
            TypeMoney.Coin => (User.GetCoin(), TypeNotEnough.Coin),
            _ => (-1, TypeNotEnough.None),
        };
        if (shortage == TypeNotEnough.None)
            return false;
        if (held >= n)
            return true;
        UIMainMenuController.Find()?.ShowNotEnoughResourcesPanel(true, shortage);
        return false;
    }

    /// <summary>Leaves PvP: the PvP screens close, the room service disconnects and the campaign is selected again.</summary>
    public void Back()
    {
        if (Manager.m_objectCloseStack.Count == 1)
            UIMainMenuController.Find()?.ShowMain(true);
        HideAll();
        state = PVPState.EXITED;
        User.currentGameModeSelect = GameMode.Campain;
        rooms?.Disconnect();
    }

    public void OnPvpButtonClick()
    {
        UIMainMenuController.Find()?.OpenPanelShopPvP();
        ShopPVPController.OnBack = () =>
        {
            if (PVP_Lobby.Instantiated)
                PVP_Lobby.Instance.updateDisplay();
        };
    }

    public void HideAll()
    {
        HideShown<PVP_CreateRoom>();
        HideShown<PVP_JoinRoom>();
        HideShown<PVP_Matching1vs1>();
        HideShown<PVP_Lobby>();
        HideShown<PVP_ChooseLevel1vs1>();
        HideShown<PVP_ChooseLevel1vs3>();
        HideShown<PVP_Matching1vs3>();
        HideShown<PVP_RankingReward>();
    }

    /// <summary>The waiting cover and every screen of a request in progress.</summary>
    public void HideAllPopup()
    {
        WaitingCanvasNetwork.HideShown();
        HideShown<PVP_ChooseLevel1vs1>();
        HideShown<PVP_ChooseLevel1vs3>();
        HideShown<PVP_CreateRoom>();
        HideShown<PVP_JoinRoom>();
    }

    /// <summary>A new season has begun: the first season of a player starts with a bonus of points.</summary>
    public void OnNewSession()
    {
        BonusIfFirstTime();
        if (PVP_Lobby.Instantiated)
            PVP_Lobby.Instance.updateDisplay();
    }

    private static void BonusIfFirstTime()
    {
        if (User.IsBonusFirstTimePvp())
            return;
        User.ResetForNewPvpSession();
        User.AddPvpPoint(ServerConfig.PvpConfig.firstBonusPoint);
        User.SetBonusFirstTimePvp(true);
        Helper.UpdateWinRateAndRank();
    }

    /// <summary>
    /// A pause in the lobby gives up the wait of a duel: the count-down stops, and the room is left, since the other
    /// player cannot wait for a game in the background.
    /// </summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused || SingletonSlot<PVP_Matching1vs1>.Resolved is not { isShow: true } matching)
            return;
        matching.CancelCountDown();
        if (ClientRoom.instance is null)
            return;
        matching.Show(false);
        ClientRoom.cleanClientRoomIfNeeded();
    }

    /// <summary>The room service's lobby is joined: a quick play waiting for it goes first, else the login's action.</summary>
    private void OnJoinedLobby()
    {
        state = PVPState.INLOBBY;
        if (_willShowQuickPlay1vs1)
        {
            _willShowQuickPlay1vs1 = false;
            QuickJoin(2);
        }
        else if (_willShowQuickPlay1vs3)
        {
            _willShowQuickPlay1vs3 = false;
            QuickJoin(4);
        }
        else if (showLobbyFromMainMenuCallback is { } done)
        {
            showLobbyFromMainMenuCallback = null;
            done();
        }
    }

    private void OnDisconnected(RoomDisconnectCause cause)
    {
        if (state == PVPState.EXITED || cause == RoomDisconnectCause.ClientClosed)
            return;
        showLobbyFromMainMenuCallback = null;
        HideAllPopup();
        ShowMessage(LocalizePvp.disconnected, LocalizePvp.check_internet_try_again, Back);
    }

    private bool PassesLevelGate()
    {
        int unlock = ServerConfig.PvpConfig.levelUnlock;
        if (SaveData.GetLevelReached() > unlock)
            return true;
        var text = Manager.txtCollection.dictContentPopup[TypeContentPopup.ConditionUnlockPVP].Text;
        DialogAttentionController
            .Find()
            ?.ShowDialog(TypeTitlePopup.Attention, TypeContentPopup.ConditionUnlockPVP, string.Format(text, unlock));
        return false;
    }

    private void ShowPopupChangeNameIfNeed()
    {
        if (
            SaveData.GetFreeChangeProfile()
            || !User.username.StartsWith("id", StringComparison.Ordinal)
            || !User.IsFirstTimePlayPvp()
            || isShownChangeName
            || UIMainMenuController.Find() is not { } lobby
        )
            return;
        isShownChangeName = true;
        lobby.ChangeName();
        if (_onChangeName is null && lobby.uiChangeName is { } changeName)
        {
            _onChangeName = name =>
            {
                if (rooms is not null)
                    rooms.LocalPlayer.NickName = name;
                if (PVP_Lobby.Instantiated)
                    PVP_Lobby.Instance.updateDisplay();
            };
            changeName.OnChangeName_ += _onChangeName;
        }
    }

    private static void ShowMessage(string title, string content, Action? onHide = null)
    {
        Popup.Instance.Show(title, content, true);
        Popup.Instance.SetOnHide(onHide);
    }

    private static void HideShown<T>()
        where T : UICanvas => HideScreen(SingletonSlot<T>.Resolved);

    private static void HideScreen(UICanvas? screen)
    {
        if (screen is { isInit: true, isShow: true })
            screen.Show(false);
    }

    /// <summary>Runs a step later on real time, unless this controller goes first.</summary>
    private void After(float seconds, Action step)
    {
        IDisposable? timer = null;
        timer = Timers.After(
            seconds,
            () =>
            {
                timers.Remove(timer!);
                if (this.IsAlive)
                    step();
            },
            TimerMode.Real
        );
        timers.Add(timer);
    }

    /// <summary>Hears the room service for the controller, which needs only a few of its reports.</summary>
    private sealed class Reports(PVPControler controller) : IRoomServiceEvents
    {
        public void OnConnected() { }

        public void OnDisconnected(RoomDisconnectCause cause) => controller.OnDisconnected(cause);

        public void OnJoinedLobby() => controller.OnJoinedLobby();

        public void OnRoomListUpdate(IReadOnlyList<RoomListing> rooms) => controller.roomList = rooms;

        public void OnCreatedRoom() { }

        public void OnCreateRoomFailed(RoomErrorCode code, string message) { }

        public void OnJoinedRoom() { }

        public void OnJoinRoomFailed(RoomErrorCode code, string message) { }

        public void OnJoinRandomFailed(RoomErrorCode code, string message) { }

        public void OnLeftRoom() { }

        public void OnPlayerEntered(RoomPlayer player) { }

        public void OnPlayerLeft(RoomPlayer player) { }

        public void OnPlayerPropertiesUpdate(RoomPlayer player, IReadOnlyDictionary<string, object> changes) { }

        public void OnMasterClientSwitched(RoomPlayer newMaster) { }

        public void OnCall(string method, RoomPlayer sender, IReadOnlyList<object> args) { }
    }
}
