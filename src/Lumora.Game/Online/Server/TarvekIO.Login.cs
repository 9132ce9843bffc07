/*
 * Takes the client from a connection to a logged-in account, then settles whether the server's
 * copy of the saves or the device's own is used. SendLoginRequest makes one shared attempt, waits
 * for Connected and hands over to Send. A good reply goes through OnLoginSucess, which runs
 * OnLogin for the session state and then DoLoginAction for the data; refusals and time-outs go
 * through Fail to OnLoginError. LoginState, Logining, _loginAsyncSubject and last_tarvekException
 * carry the state between calls, while the first-connect flag and the secrets are kept in
 * Saves.Preferences.
 */
using System.Text.Json;
using Lumora.Game.Online.Session;
using Lumora.Protocol;
using R3;

namespace Lumora.Game.Online.Server;

// Logging in, and what a login decides about the saved data.
public sealed partial class TarvekIO
{
    /// <summary>Seconds that a login waits for the connection.</summary>
    private const float ConnectWait = 10;

    /// <summary>Seconds that the network cover waits for a login, or for downloaded data to be applied.</summary>
    public const float LoginCover = 15;

    public const string FirstConnectKey = "FIRST_TIME_CONNECT_SERVER";

    /// <summary>
    /// The secrets of the device's accounts, one for each server by its name. Only this device knows them: the cloud
    /// save never uploads them nor lets a server write them.
    /// </summary>
    public const string SecretsKey = "SERVER_ACCOUNT_SECRETS";

    /// <summary>The device has never logged in.</summary>
    public static bool NerverConnectToServer
    {
        get => Saves.Preferences.GetInt(FirstConnectKey) == 0;
        // Any assignment stores 1, whatever the value, so the getter answers false from then on;
        // DoLoginAction relies on this to mark the first login as done.
        set => Saves.Preferences.SetInt(FirstConnectKey, 1);
    }

    public static MobileLoginRequest LoginRequest
    {
        get
        {
            // Reading this property has a side effect: before the first login it also sets the
            // reason that the cloud save reports.
            if (NerverConnectToServer)
                UserDataServices.ReasonUpdateData = "ReInstall";
            return new MobileLoginRequest
            {
                OS = Environment.OSVersion.VersionString,
                Platform = 0,
                // The token travels only where nobody can read it on the way.
                AccessToken = Instance.MaySendSocialToken ? SocialToken : null,
                DeviceId = TarvekUtils.GetDeviceId(),
                DeviceModel = Environment.MachineName.Length > 0 ? "Desktop" : "",
                FirstOpen = NerverConnectToServer,
                AppVersion = TarvekConfig.versionCode,
                PackageName = TarvekConfig.package_name,
                DataVersion = UserDataServices.DataChangeCount,
                Secret = AccountSecret,
            };
        }
    }

    /// <summary>The secret of this device's account on the current server; null before that server has given one.</summary>
    public static string? AccountSecret
    {
        // An empty stored secret counts as none, so the request then carries null.
        get => Secrets().GetValueOrDefault(Instance.ServerName) is { Length: > 0 } secret ? secret : null;
        set
        {
            // The whole dictionary is read, changed in one entry and written back, which keeps the
            // secrets of the other servers.
            var secrets = Secrets();
            if (value is null)
                secrets.Remove(Instance.ServerName);
            else
                secrets[Instance.ServerName] = value;
            Saves.Preferences.SetString(SecretsKey, JsonSerializer.Serialize(secrets));
        }
    }

    private static Dictionary<string, string> Secrets()
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string>>(Saves.Preferences.GetString(SecretsKey, "{}"))
                ?? [];
        }
        catch (JsonException)
        {
            // An unreadable text counts as no secrets, so play goes on; the next secret stored
            // then replaces that text.
            Log.Warning($"The saved \"{SecretsKey}\" does not read, so no account can be proved.");
            return [];
        }
    }

    /// <summary>The login attempt; calls while one is in flight share it.</summary>
    public Observable<Unit> SendLoginRequest(bool showLoading)
    {
        if (IsLogined)
            return Observable.Return(Unit.Default);
        // The cover lasts 15 seconds against 10 for the connection, so it is still up when the
        // wait for a connection runs out.
        if (showLoading)
            WaitingCanvasNetwork.Instance.Show("", null, LoginCover);

        if (!IntenetAvaiable)
        {
            // A fresh stream each time: an old one may have succeeded, and none may exist yet.
            var error = NetworkError();
            var failed = new ReplaySubject<Unit>();
            // The subject replays its end, so a caller that subscribes after this return still
            // receives the failure.
            failed.OnCompleted(Result.Failure(new TarvekException(error)));
            OnLoginError(error, showLoading);
            Logining = false;
            return failed;
        }

        // A new attempt starts only when none is in flight; otherwise the caller gets the running
        // one, and its own showLoading does not change how that attempt reports its result.
        if (!Logining || _loginAsyncSubject is null)
        {
            var attempt = _loginAsyncSubject = new ReplaySubject<Unit>();
            Logining = true;
            // The timer and the connection race for this flag, and the first one to set it decides
            // the attempt. With a connection after 4 seconds the timer is disposed and the request
            // goes out; with one after 12 seconds the attempt has already failed as ServerDown and
            // nothing is sent.
            bool settled = false;
            var waiting = Timers.After(
                ConnectWait,
                () =>
                {
                    if (settled)
                        return;
                    settled = true;
                    Fail(
                        attempt,
                        new TarvekError { Error = TarvekErrorCode.ServerDown, ErrorMessage = "ServerDown" },
                        showLoading
                    );
                },
                TimerMode.Lasting | TimerMode.Real
            );
            Connected.Subscribe(_ =>
            {
                if (settled)
                    return;
                settled = true;
                waiting.Dispose();
                Send(attempt, showLoading);
            });
        }
        return _loginAsyncSubject;
    }

    /// <summary>
    /// Uses SendMessageP because the login-gated SendMessage would refuse with NotLogin. The reply
    /// is handled before the attempt emits, so those who waited for the login find the session
    /// state already set.
    /// </summary>
    private void Send(ReplaySubject<Unit> attempt, bool showLoading)
    {
        // A ban already received is answered from memory without asking the server again. Fail
        // passes it to OnLoginError, which sets BANNED once more.
        if (LoginState == ELoginState.BANNED && last_tarvekException is { } ban)
        {
            Fail(attempt, ban, showLoading);
            return;
        }
        SendMessageP(
            LoginRequest,
            reply =>
            {
                OnLoginSucess(reply);
                if (showLoading)
                    WaitingCanvasNetwork.HideShown();
                attempt.OnNext(Unit.Default);
                attempt.OnCompleted();
                Logining = false;
            },
            error => Fail(attempt, error, showLoading)
        );
    }

    private void Fail(ReplaySubject<Unit> attempt, TarvekError error, bool showLoading)
    {
        // Subscribers hear the failure before OnLoginError changes LoginState or shows a dialog.
        attempt.OnCompleted(Result.Failure(new TarvekException(error)));
        OnLoginError(error, showLoading);
        Logining = false;
    }

    public void OnLoginSucess(MessageResponse reply)
    {
        if (ProtocolJson.Read<ProfileModel>(reply.Body) is not { } profile)
        {
            Log.Warning("The server's login reply holds no account.");
            return;
        }
        // A reply without a secret leaves the stored one in place.
        if (profile.Secret is { Length: > 0 } secret)
            AccountSecret = secret;
        // OnLogin must come first: it sets LOGINED, which the upload that DoLoginAction may start
        // needs to pass the login gate of SendMessage.
        OnLogin(profile);
        DoLoginAction(profile);
        OnLoginSuccess.OnNext(Unit.Default);
    }

    public void OnLogin(ProfileModel profile)
    {
        Log.Info($"Logged in to the game server at {Server} as {profile.TarvekId}.");
        LoginState = ELoginState.LOGINED;
        // Set before LoadMyAvatar, which returns at once while the profile is null.
        Context.profile = profile;
        DataManagerIO.FbName = profile.DisplayName ?? "";
        DataManagerIO.AvatarLink = profile.AvatarUrl ?? "";
        DataManagerIO.FacebookID = profile.FacebookId ?? "";
        LoadMyAvatar(profile.FacebookId);
        TarvekObservable.TarvekLoginObservable.OnNext(profile);
    }

    /// <summary>
    /// Chooses one of three outcomes. Data with entries is handed to HandlePrivateData; no data
    /// with UploadAll sends up everything on the device; no data without UploadAll just lets
    /// uploads run. An empty Data counts as no data.
    /// </summary>
    public void DoLoginAction(ProfileModel profile)
    {
        var cloud = UserDataServices.Instance;
        if (NerverConnectToServer)
        {
            // On a first login to an account that already existed, as after a reinstall, what this
            // device queued is dropped so that it does not go up over that account's saves.
            if (!profile.NewlyCreated)
                cloud.ClearPrivateQueue("DoLoginAction_NerverConnectToServer_!NewlyCreated");
            NerverConnectToServer = true;
        }
        if (profile.Data is { Count: > 0 })
        {
            // The queue is emptied before the server's data is handled, so changes queued earlier
            // do not follow it up.
            cloud.ClearPrivateQueue("DoLoginAction profile.Data.Count > 0");
            cloud.HandlePrivateData(
                profile.Data,
                profile.AllKey,
                profile.DataVersion,
                profile.ProtectedKey,
                "DoLoginAction"
            );
            return;
        }
        WaitingCanvasNetwork.HideShown();
        if (!profile.UploadAll)
            cloud.AllowUpload(true, "HandlePrivateData_(Data != null && Data.Count > 0)==false");
        else
        {
            cloud.ClearPrivateQueue("DoLoginAction UploadAll");
            UploadAllData(profile.AllKey, profile.ProtectedKey, "LoginAction");
        }
    }

    /// <summary>Brings the account's id, name and social picture into the player's data.</summary>
    public static void LoadMyAvatar(string? facebookID)
    {
        if (Context.profile is not { } profile)
            return;
        App.Current.FindService<Platform.IAnalyticsService>()?.SetUserId(profile.TarvekId ?? "");
        // The account's name is taken over only when GetFreeChangeProfile is false and the name is
        // not empty.
        if (!SaveData.GetFreeChangeProfile() && profile.DisplayName is { Length: > 0 } name)
        {
            SaveData.SaveUseName(name);
            EventManager.Instance.Raise(new EventTextUserName(name));
        }
        if (string.IsNullOrEmpty(facebookID))
        {
            SaveData.SetFBId("");
            return;
        }
        // The link must be saved before the download, which reads it back through GetAvaFbLink.
        SaveData.SetAvaFbLink(profile.AvatarUrl ?? "");
        SaveData.SetFBId(profile.FacebookId);
        Helper
            .DownloadOrCache(SaveData.GetAvaFbLink())
            .Subscribe(picture =>
            {
                User.UserProfilePicture = picture;
                EventManager.Instance.Raise(new EventAvatarFB(picture));
            });
    }

    /// <summary>
    /// Sends the device's data in one request. Uploads are allowed from the success callback only,
    /// so a refused request does not enable them here.
    /// </summary>
    public void UploadAllData(List<string>? allKey, List<string>? protectedKey, string location)
    {
        var data = UserDataServices.AllDeviceData(allKey, protectedKey);
        WaitingCanvasNetwork.HideShown();
        UserDataServices.ReasonUpdateData = location;
        SendMessage(
            new DeviceDataRequest { Data = data, DataVersion = UserDataServices.DataChangeCount },
            _ => UserDataServices.Instance.AllowUpload(true, "DeviceDataUpload"),
            _ => { }
        );
    }

    public void OnLoginError(TarvekError? error, bool showLoading)
    {
        // LOGOUT is the result for every error, null included, except a ban, which overrides it
        // below. Cases guarded by showLoading stay silent for a background login, while a ban and
        // a second device take effect either way.
        LoginState = ELoginState.LOGOUT;
        switch (error?.Error)
        {
            case TarvekErrorCode.AccountBanned:
                LoginState = ELoginState.BANNED;
                if (error.ClearData)
                {
                    // This also removes the first-connect flag and the account secrets, since both
                    // are kept in Preferences.
                    Saves.Preferences.DeleteAll();
                    Saves.Record.DeleteAll();
                }
                // Kept so that Send can answer later attempts with the same ban.
                last_tarvekException = error;
                if (showLoading)
                    Warn(error.ErrorMessage ?? "");
                break;
            case TarvekErrorCode.MultiDeviceOnline:
                // The flag stays set during play, so OnSceneLoaded can show the dialog at the next
                // scene without play.
                multi_device = true;
                if (!IsPlaying)
                    OnMultipleDevice();
                break;
            case TarvekErrorCode.CheckInternet when showLoading:
                Warn(Texts.Get("lb_popup_network"));
                break;
            case TarvekErrorCode.UpdateRequire when showLoading:
                Warn("error Need Update Newer Version");
                break;
            case TarvekErrorCode.ServerDown when showLoading:
                Warn("Maintenance");
                break;
        }
        // Runs after the switch, so the cover goes away for errors without a case of their own
        // too.
        if (showLoading)
            WaitingCanvasNetwork.HideShown();
        if (error is not null && error.Error != TarvekErrorCode.Success)
            Log.Info($"The login failed: {error.Error} {error.ErrorMessage}");
    }

    /// <summary>The dialog that quits the game, once the player is out of a fight.</summary>
    public void OnMultipleDevice() =>
        DialogBehaviour.Instance.ShowDialog(
            TypeTitlePopup.Warning,
            "This account is currently logged onto another device.",
            () => App.Current.Quit(),
            TypeButtonPopup.Blue
        );

    /// <summary>At every scene change: the multiple-device dialog waits for a scene without play.</summary>
    public void OnSceneLoaded()
    {
        if (!IsPlaying && multi_device)
            OnMultipleDevice();
    }

    private static void Warn(string text) =>
        DialogBehaviour.Instance.ShowDialog(TypeTitlePopup.Warning, text, TypeButtonPopup.Blue);
}
