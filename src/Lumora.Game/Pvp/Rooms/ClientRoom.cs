using Lumora.Game.Online.Platform;

namespace Lumora.Game.Pvp.Rooms;

/// <summary>
/// The one client of a PvP match room: finds or makes the room, keeps its seats, and takes it from gathering players
/// through the choice of level, loading, play and the end to a rematch or to leaving. Bots and replays sit in it as
/// players whose messages it makes itself. It lives on "__pvp__", which survives scene loads.
/// </summary>
public sealed partial class ClientRoom : Component, IRoomServiceEvents
{
    public const string NodeName = "__pvp__";

    /// <summary>The game version that the room service is joined with: only clients of the same protocol meet.</summary>
    public const string GameVersion = "Ostrel_23";

    /// <summary>The protocol number, also of recorded runs.</summary>
    public const int Version = 23;

    public static readonly byte JOIN_RANDOM = 0;
    public static readonly byte JOIN_WITH_NAME = 1;
    public static readonly byte CREATE_WITH_NAME = 2;

    /// <summary>Seconds: the ping period, the check period and the silence that counts as a drop.</summary>
    public const float TIME_OUT_SEND = 3f;

    private const string RandomLobby = "a";
    private const string BotLobby = "bot";
    private const int SeatTtlMs = 15000;

    private static readonly PerRun<ClientRoom?> current = new();

    public ClientRoomState roomState;

    /// <summary>The room size asked for: 2 (1vs1) or 4 (1vs3).</summary>
    public byte numberPlayers;
    public Dictionary<string, object> roomProperties = [];
    public IReadOnlyList<string> lobbyProperties = [];

    public Action? connectSucessCallback;
    public Action? connectFailedCallback;
    public Action? leftRoomCallback;

    public Action? PvpOnDisconnect;
    public Action<int>? PvpOnPlayerJoin;
    public Action<int>? PvpOnPlayerExit;
    public Action<byte, int>? PvpOnScoreChange;
    public Action<byte, float>? PvpOnHpChange;
    public Action<byte, int>? PvpOnEatItem;
    public Action<byte, int>? PVPOnUpdateShieldInfo;
    public Action<byte, int>? PvpOnDisableShield;
    public Action<int, int>? PvpOnAllReady;
    public Action? PvpOnCancelReady;
    public Action? PvpOnAllEndGame;
    public Action<byte>? PvpOnPlayerFail;
    public Action? PvpOnReceiveLuckyMoney;
    public Action? PVPOnOtherWantRematch;
    public Action? PVPOnAllWannaRematch;
    public Action? PVPOnOtherExitRematch;
    public Action<byte, int>? PvpOnRunEmotionFace;
    public Action? PvpOnAllPlayerLoadingDone;
    public Action<bool>? WarningOtherDisconnect;
    public Action? ReconnectSuccessed;

    /// <summary>The score of the local run's end when it came while the connection to the room was lost.</summary>
    private int? endWhileAway;

    /// <summary>Every delayed step of the room client; all are cancelled when it is disabled.</summary>
    public readonly HashSet<IDisposable> disposables = [];

    public bool isCheckReady;
    public bool isSendReadyRPC;
    public bool isCheckLoadingDone;
    public float timeToSendPing;
    public float timeToCheckConnect;

    /// <summary>Real seconds since start-up when the last ping came in.</summary>
    public float timeOtherLastSendPing;

    public PvP_PlayerManager _playerManager = null!;
    public byte _action;

    /// <summary>Half the width of the window of ship levels that random matching accepts.</summary>
    public int deltaLevelShip = 2;

    /// <summary>The level list (JSON) that this client sends in the level-list handshake.</summary>
    public string _infoLevel = "";
    public int level;
    public int mode;
    public List<Helper.Level_Mode> listLevelModePvP = [];

    private IRoomService? service;
    private RoomEventHub? hub;

    /// <summary>The room client of the running match, or null.</summary>
    public static ClientRoom? instance
    {
        get => current.Value.IfAlive;
        private set => current.Value = value;
    }

    public PvP_PlayerManager PlayerManager => _playerManager;

    public IRoomService? Service => service;

    private int OwnId => service?.LocalPlayer.ActorId ?? 0;

    private bool InRoom => service?.CurrentRoom is not null;

    private bool IsMasterClient => service?.CurrentRoom is { } room && room.MasterClientId == OwnId;

    public static ClientRoom? joinRandomRoom(
        byte numberPlayers,
        Dictionary<string, object> roomProperties,
        IReadOnlyList<string> lobbyProperties,
        Action? successCallback,
        Action? failedCallback
    ) =>
        Make(failedCallback)
            ?.Then(room =>
                room.joinRandom(numberPlayers, roomProperties, lobbyProperties, successCallback, failedCallback)
            );

    public static ClientRoom? joinRandomRoom_Bot(
        byte numberPlayers,
        Dictionary<string, object> roomProperties,
        IReadOnlyList<string> lobbyProperties,
        Action? successCallback,
        Action? failedCallback
    ) =>
        Make(failedCallback)
            ?.Then(room =>
                room.joinRandom_Bot(numberPlayers, roomProperties, lobbyProperties, successCallback, failedCallback)
            );

    public static ClientRoom? createRoomWithName(
        string name,
        byte numberPlayers,
        Dictionary<string, object> roomProperties,
        IReadOnlyList<string> lobbyProperties,
        Action? successCallback,
        Action? failedCallback
    ) =>
        Make(failedCallback)
            ?.Then(room =>
                room.createRoom(name, numberPlayers, roomProperties, lobbyProperties, successCallback, failedCallback)
            );

    public static ClientRoom? joinRoomWithName(
        string name,
        byte numberPlayers,
        Dictionary<string, object> roomProperties,
        IReadOnlyList<string> lobbyProperties,
        Action? successCallback,
        Action? failedCallback
    ) =>
        Make(failedCallback)
            ?.Then(room =>
                room.joinRoom(name, numberPlayers, roomProperties, lobbyProperties, successCallback, failedCallback)
            );

    /// <summary>Destroys "__pvp__" if there is one, and leaves the room if the client is in one.</summary>
    public static void cleanClientRoomIfNeeded()
    {
        Stage.FindNamed(NodeName)?.DestroyNow();
        LeaveServiceRoom();
    }

    public bool IsFull() => _playerManager.IsFull();

    protected override void OnCreate()
    {
        if (instance is not null)
        {
            Log.Error("ClientRoom already exist");
            return;
        }
        instance = this;
        roomState = ClientRoomState.INITED;
        Node.SurviveSceneLoads();
        deltaLevelShip = 60;
        service = App.Current.FindService<IRoomService>();
        if (service is not null)
        {
            hub = RoomEventHub.Of(service);
            hub.Add(this);
        }
        _playerManager = new PvP_PlayerManager(2, service?.LocalPlayer ?? new RoomPlayer(0, "", true), PublishLocal);
    }

    protected override void OnDisable()
    {
        foreach (var pending in disposables.ToArray())
            pending.Dispose();
        disposables.Clear();
    }

    protected override void OnDestroy()
    {
        hub?.Remove(this);
        StopOpponents();
        if (current.Value == this)
            instance = null;
    }

    // A stale client means an earlier match did not end cleanly: clear it and let the caller try again. So does a room
    // that the service still sits in with no client for it, as when the answer to a join that was given up on came
    // after all: every new join would be refused while it stays.
    private static ClientRoom? Make(Action? failedCallback)
    {
        var stale = Stage.FindNamed(NodeName);
        if (stale is not null || App.Current.FindService<IRoomService>() is { CurrentRoom: not null })
        {
            stale?.DestroyNow();
            failedCallback?.Invoke();
            LeaveServiceRoom();
            return null;
        }
        return new Node(NodeName).Add<ClientRoom>();
    }

    private static void LeaveServiceRoom()
    {
        if (App.Current.FindService<IRoomService>() is { CurrentRoom: not null } rooms)
            rooms.LeaveRoom(false);
    }

    private ClientRoom Then(Action<ClientRoom> step)
    {
        step(this);
        return this;
    }

    /// <summary>Runs a step later on game time, unless the client is disabled first.</summary>
    private void Schedule(float seconds, Action step)
    {
        IDisposable? timer = null;
        timer = Timers.After(
            seconds,
            () =>
            {
                disposables.Remove(timer!);
                step();
            },
            TimerMode.Lasting
        );
        disposables.Add(timer);
    }

    private void PublishLocal(IReadOnlyDictionary<string, object> table) => service?.SetLocalProperties(table);

    private void Send(string method, RoomCallTarget target, params object[] args) =>
        service?.Call(method, target, args);
}
