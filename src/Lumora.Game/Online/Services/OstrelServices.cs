using System.Globalization;
using Lumora.Game.Online.Platform;
using Lumora.Game.Online.Tracking;

namespace Lumora.Game.Online.Services;

/// <summary>
/// Starts analytics, remote values and push messages, and says whether they can be used. It also takes the gifts
/// that push messages bring, and keeps them for the lobby.
/// </summary>
[Singleton("OstrelServices", isDontDestroy: true)]
public sealed class OstrelServices : Singleton<OstrelServices>
{
    /// <summary>Seconds of game time in which a successful check still starts the services.</summary>
    private const float StartWindow = 5;

    private static readonly TimeSpan sessionTimeout = TimeSpan.FromMinutes(30);

    // The check may answer from another thread, so the flag is read and written whole.
    private volatile bool ready;

    /// <summary>The services can be used. Those that need them read this first.</summary>
    public bool firebaseReady => ready;

    public bool firebaseInitialized => firebaseReady;

    /// <summary>The remote values have been fetched, whatever came of it, or the start failed.</summary>
    public bool isLoadRemoteConfigSucces { get; set; }

    /// <summary>The services were started.</summary>
    public bool isInit { get; private set; }

    /// <summary>Seconds of game time spent in the start window.</summary>
    public float tmpTimeWait { get; private set; }

    /// <summary>True when the instance exists and its services can be used. Asking creates nothing.</summary>
    public static bool IsReady => Instantiated && Instance.firebaseReady;

    private static IProductServices? Vendor => App.Current.FindService<IProductServices>();

    /// <summary>Starts the services: push handlers, remote values, then what analytics should know of the player.</summary>
    public void InitializeFirebase()
    {
        try
        {
            if (Vendor is { } vendor)
            {
                vendor.TokenReceived += OnTokenReceived;
                vendor.MessageReceived += OnMessageReceived;
            }

            TarvekRemoteConfig.RemoteConfigFirebaseInit();
            TarvekRemoteConfig.FetchData(() => isLoadRemoteConfigSucces = true);

            var analytics = App.Current.FindService<IAnalyticsService>();
            analytics?.SetCollectionEnabled(true);
            Analytics.SetUserProperty("last_login", Clock.Now.DayOfYear.ToString(CultureInfo.InvariantCulture));
            Analytics.SetUserProperty(
                "install_version",
                TarvekConfig.versionCode.ToString(CultureInfo.InvariantCulture)
            );
            if (SaveData.GetLevelReached() == 1)
                Analytics.SetUserProperty("current_level", "-1");
            analytics?.SetSessionTimeout(sessionTimeout);
            if (App.Current.FindService<IAttribution>() is { } attribution)
                analytics?.SetUserId(attribution.InstallId);
        }
        catch (Exception failure)
        {
            Log.Warning($"The product services did not start: {failure.Message}");
            isLoadRemoteConfigSucces = true;
        }
    }

    /// <summary>Hands the push token to attribution, which then notices when the game is removed.</summary>
    public void OnTokenReceived(string token)
    {
        try
        {
            App.Current.FindService<IAttribution>()?.SetUninstallToken(token);
        }
        catch (Exception failure)
        {
            Log.Warning($"The push token was not passed on: {failure.Message}");
        }
    }

    /// <summary>Keeps the gift of a push message until the lobby hands it to the player.</summary>
    public void OnMessageReceived(PushMessage message)
    {
        if (message.Notification is not { } notification || message.Sender is "" || message.Data.Count == 0)
            return;

        string gifts = message.Data.GetValueOrDefault("data") ?? "";
        if (gifts is "")
            return;
        Manager.AddGiftPush(new GiftPush(gifts, notification.Body, message.Data.GetValueOrDefault("url") ?? ""));
        // In the lobby the gift is handed over at once; elsewhere it waits for the lobby's next start.
        if (Lobby.Hub.UIMainMenuController.Instantiated)
            Lobby.Hub.UIMainMenuController.Instance.CheckRewardThreeDay();
    }

    protected override void OnAwake()
    {
        Node.Name = "OstrelServices";
        // The lookup gives the survival mark, and lets the readers of the flag see this one.
        if (!isDestroy)
            Instance.Init();
    }

    protected override void OnStart()
    {
        if (isDestroy)
            return;
        try
        {
            Vendor?.CheckDependencies(available => ready = available);
        }
        catch (Exception failure)
        {
            Log.Warning($"The product services could not be checked: {failure.Message}");
        }
    }

    protected override void OnFrame()
    {
        if (isDestroy || tmpTimeWait >= StartWindow)
            return;

        tmpTimeWait += Clock.Delta;
        if (firebaseReady && !isInit)
        {
            isInit = true;
            InitializeFirebase();
        }
    }
}
