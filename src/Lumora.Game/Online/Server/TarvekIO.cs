using Lumora.Game.Online.Platform;
using Lumora.Protocol;
using R3;

namespace Lumora.Game.Online.Server;

/// <summary>
/// The client of the game server: one socket.io connection, a login on every connection, the login's state, the
/// server's pushes and the ways of sending (<c>TarvekIO.Sends.cs</c>). Everything runs on the game's thread.
/// </summary>
public sealed partial class TarvekIO : SingletonClass<TarvekIO>, IService, IGameSocketEvents
{
    private static readonly PerRun<ELoginState> loginState = new(() => ELoginState.LOGOUT);

    public const string TAG = nameof(TarvekIO);

    /// <summary>The requests of the PvP leaderboard and season.</summary>
    public Pvp.Season.PVP_API pvpAPI { get; } = new();

    private IGameSocket? socket;
    private readonly Subject<Unit> _ConnectSubject = new();
    private readonly Subject<Unit> OnLoginSuccess = new();
    private ReplaySubject<Unit>? _loginAsyncSubject;

    // Whether the socket's failures to connect have been told since it was last connected: an outage is logged
    // once, not at every attempt.
    private bool connectFailureTold;

    public ConnectState connectState { get; private set; } = ConnectState.INITIAL;

    /// <summary>A login attempt is in flight.</summary>
    public bool Logining { get; private set; }

    /// <summary>The ban, reported again by later login attempts on the same connection.</summary>
    public TarvekError? last_tarvekException { get; private set; }

    /// <summary>The server said that the account is playing on another device.</summary>
    public bool multi_device { get; private set; }

    /// <summary>The server that this run talks to, once known.</summary>
    public Uri? Server { get; private set; }

    /// <summary>Which server it is, whatever its address this time; the account's secret is kept under it.</summary>
    public string ServerName { get; private set; } = "";

    public static ELoginState LoginState
    {
        get => loginState.Value;
        private set => loginState.Value = value;
    }

    public static bool IsLogined => LoginState == ELoginState.LOGINED;

    /// <summary>Yields once at once when logged in, else at the next successful login.</summary>
    public static Observable<Unit> LoginSequence =>
        IsLogined ? Observable.Return(Unit.Default) : Instance.OnLoginSuccess;

    /// <summary>True unless the platform reports the network unreachable.</summary>
    public static bool IntenetAvaiable => App.Current.FindService<IReachability>() is not { IsReachable: false };

    /// <summary>Yields once: at once when connected, else at the next connection.</summary>
    public Observable<Unit> Connected =>
        connectState == ConnectState.ACTION_CONNECTED ? Observable.Return(Unit.Default) : _ConnectSubject.Take(1);

    /// <summary>The play scene is showing, where the dialog that quits the game must wait.</summary>
    public static bool IsPlaying =>
        Stage.Scene?.Name is "Level" or "Online_WarOfScore" or "2v2_Game" or "LevelTutorial" or "GamePlay";

    public void Init()
    {
        LoginState = ELoginState.LOGOUT;
        InitQueue();
        WatchSocialLogins();
        if (App.Current.FindService<GameServerAddress>() is not { } address)
            return;
        ServerName = address.Name;
        Stage.Loaded += _ => OnSceneLoaded();
        // A server already known is joined at once; the game's own is known once it has started, on its thread.
        if (address.Address.IsCompleted)
            Join(address.Address);
        else
        {
            var app = App.Current;
            address.Address.ContinueWith(known => app.Post(() => Join(known)), TaskScheduler.Default);
        }
    }

    private void Join(Task<Uri?> known)
    {
        if (known.IsCompletedSuccessfully && known.Result is { } server)
        {
            ServerConfigManager.Instance.UseGameServer(server);
            Connect(server);
        }
        else
            Log.Info("The game plays without a server.");
    }

    public void Connect(Uri serverUri)
    {
        if (App.Current.FindService<IGameSocket>() is not { } found)
            return;
        Server = serverUri;
        socket = found;
        socket.Connect(serverUri, this);
    }

    /// <summary>The socket's connection events, by their names.</summary>
    public void OnConnectionEvent(string eventName, string? detail)
    {
        switch (eventName)
        {
            case "connect":
                OnConnect();
                break;
            case "disconnect":
                OnDisconnect();
                break;
            case "reconnecting":
                OnReconnecting();
                break;
            case "reconnect":
                OnReconnect(detail);
                break;
            case "connect_error" or "connect_timeout":
                OnConnectFailure(eventName, detail);
                break;
        }
    }

    public void OnConnect()
    {
        connectState = ConnectState.ACTION_CONNECTED;
        connectFailureTold = false;
        // Its failures are the login's own business: no dialog and no retry but the next connection's.
        SendLoginRequest(false).Subscribe(_ => { }, _ => { });
        _ConnectSubject.OnNext(Unit.Default);
    }

    public void OnDisconnect()
    {
        connectState = ConnectState.ACTION_DISCONNECTED;
        LoginState = ELoginState.LOGOUT;
        // Before any attempt there is no stream to fail.
        _loginAsyncSubject?.OnCompleted(Result.Failure(new TarvekException(NetworkError())));
        _loginAsyncSubject = null;
        Logining = false;
        UserDataServices.Instance.AllowUpload(false, "OnDisconnect");
    }

    public void OnReconnecting() => connectState = ConnectState.ACTION_RESCONNECTING;

    /// <summary>The connection is back; the "connect" that follows logs in again.</summary>
    public void OnReconnect(string? attempts) =>
        Log.Info($"The game server at {Server} is back after {attempts ?? "some"} attempts.");

    // The socket goes on trying by itself: the first failure of an outage is told, the rest only at debug level.
    private void OnConnectFailure(string eventName, string? detail)
    {
        string line = $"The game server at {Server} cannot be reached ({eventName}): {detail}";
        if (connectFailureTold)
            Log.Debug(line);
        else
            Log.Info(line);
        connectFailureTold = true;
    }

    public void OnMessage(string eventName, string json)
    {
        if (eventName == "msgAsync")
            OnMessageAsyn(json);
    }

    /// <summary>A push from the server, dispatched by its name. One that fails is logged and dropped.</summary>
    public static void OnMessageAsyn(string json)
    {
        try
        {
            var message = ProtocolJson.Read<MessageResponse>(json);
            switch (message?.Name)
            {
                case "REMOTECONFIG_RESPONSE":
                    TarvekRemoteConfig.OnLoadConfig(ProtocolJson.Read<RemoteConfigResponse>(message.Body)?.Data);
                    break;
                case "DATA_CHANGED_RESPONSE" when ProtocolJson.Read<DataChangedResponse>(message.Body) is { } changed:
                    UserDataServices.Instance.ClearPrivateQueue("HandlePrivateData");
                    UserDataServices.Instance.HandleDataChanged(
                        changed.Message ?? "",
                        changed.Data,
                        changed.AllKey,
                        changed.DataVersion,
                        changed.ProtectedKey,
                        "DataChange From Server"
                    );
                    break;
                case "ON_USER_LOGIN" when ProtocolJson.Read<OnUserLogin>(message.Body) is { } notice:
                    TarvekObservable.OnUserLogin.OnNext(notice);
                    break;
            }
        }
        catch (Exception error)
        {
            Log.Warning("Error when handler for message: " + json + " " + error.Message);
        }
    }

    private static TarvekError NetworkError() =>
        new() { Error = TarvekErrorCode.CheckInternet, ErrorMessage = Texts.Get("lb_popup_network") };

    public enum ConnectState
    {
        INITIAL = 0,
        ACTION_CONNECTED = 1,
        ACTION_DISCONNECTED = 2,
        ACTION_RECONNECTED = 3,
        ACTION_RESCONNECTING = 4,
    }

    public enum ELoginState
    {
        LOGINED = 0,
        LOGOUT = 1,
        BANNED = 2,
    }
}
