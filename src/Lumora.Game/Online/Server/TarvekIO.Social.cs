using Lumora.Game.Online.Platform;
using Lumora.Game.Online.Session;
using Lumora.Game.Online.Social;
using Lumora.Protocol;
using R3;

namespace Lumora.Game.Online.Server;

// The link of the player's social account to the game account: every social login is taken to the server, which
// links it, or brings this device over to the account that the social account already plays as.
public sealed partial class TarvekIO
{
    /// <summary>Seconds that the link waits for the server.</summary>
    public const float LinkTimeout = 30;

    /// <summary>The social network's facade, made with the client and kept for the run.</summary>
    public FBManager fbManager { get; } = new();

    /// <summary>
    /// Hears every social login. A failed login ends a stream, so the subscription is made again after each one: a
    /// later login in the same run is linked too.
    /// </summary>
    private void WatchSocialLogins() =>
        fbManager
            .LoginObservable()
            .Subscribe(
                OnSocialLogin,
                ended =>
                {
                    if (ended.IsFailure)
                        WatchSocialLogins();
                }
            );

    /// <summary>The social token may go to this server: over TLS, or to this computer.</summary>
    public bool MaySendSocialToken => SecureTransport.Allows(Server);

    private static string? SocialToken =>
        App.Current.FindService<ISocialNetwork>()?.CurrentToken?.TokenString is { Length: > 0 } token ? token : null;

    private void OnSocialLogin(LoginEvent _)
    {
        if (SocialToken is not { } token)
            return;
        if (!MaySendSocialToken)
        {
            Log.Warning("The social account is not linked: the game server is reached without TLS.");
            LinkFailed("TarvekServices_LoginSequence_Error");
            return;
        }
        TarvekServices
            .LoginSequence(true)
            .Subscribe(
                _ => { },
                loggedIn =>
                {
                    if (loggedIn.IsFailure)
                        LinkFailed("TarvekServices_LoginSequence_Error");
                    else
                        Link(token);
                }
            );
    }

    private void Link(string token)
    {
        var request = new FBLinkRequest
        {
            AccessToken = token,
            DeviceId = TarvekUtils.GetDeviceId(),
            DeviceModel = "Desktop",
            Platform = 0,
            DataVersion = UserDataServices.DataChangeCount,
        };
        UserDataServices.Instance.AllowUpload(false, "TarvekServices_LoginSequence_LinkFBRequest_SuccessCallback");
        SendMessage<LinkResponse>(request, LinkTimeout, true)
            .Subscribe(
                reply =>
                {
                    if (reply is null)
                    {
                        Log.Warning("The server's link reply holds nothing.");
                        LinkFailed("TarvekServices_LoginSequence_LinkFBRequest_Error");
                        return;
                    }
                    fbManager.OnLoginFBObservable();
                    fbManager.GetAvatarLink();
                    OnLinkFacebookSuccess(reply);
                },
                ended =>
                {
                    if (ended.IsFailure)
                        OnLinkError(ended.Exception);
                }
            );
    }

    private void OnLinkError(Exception error)
    {
        if (error is TarvekException { Error: { } refusal })
        {
            switch (refusal.Error)
            {
                case TarvekErrorCode.AccountBanned:
                    LoginState = ELoginState.BANNED;
                    if (refusal.ClearData)
                    {
                        Saves.Preferences.DeleteAll();
                        Saves.Record.DeleteAll();
                    }
                    last_tarvekException = refusal;
                    Warn(refusal.ErrorMessage ?? "");
                    break;
                case TarvekErrorCode.MultiDeviceOnline:
                    multi_device = true;
                    if (!IsPlaying)
                        OnMultipleDevice();
                    break;
                case TarvekErrorCode.FACEBOOK_ALREADY_LINK:
                    DialogBehaviour.Instance.ShowDialog(
                        TypeTitlePopup.Error,
                        Texts.Get("lb_cant_login_other_facebook"),
                        TypeButtonPopup.Blue
                    );
                    break;
            }
            Log.Info($"The social link failed: {refusal.Error} {refusal.ErrorMessage}");
        }
        else
            Log.Info($"The social link failed: {error.Message}");
        LinkFailed("TarvekServices_LoginSequence_LinkFBRequest_Error");
    }

    /// <summary>Forgets the social account and lets the saves go up again.</summary>
    private void LinkFailed(string location)
    {
        DataManagerIO.FacebookID = "";
        LoadMyAvatar("");
        fbManager.Logout();
        WaitingCanvasNetwork.HideShown();
        UserDataServices.Instance.AllowUpload(true, location);
    }

    public void OnLinkFacebookSuccess(LinkResponse linkResponse)
    {
        var cloud = UserDataServices.Instance;
        if (linkResponse.LinkType == LinkFBType.LinkNewDevice)
        {
            cloud.ClearPrivateQueue("TarvekServices_LoginSequence_LinkFBRequest_SuccessCallback");
            // This device plays the other account from now on, proving itself with the secret that it was given.
            if (linkResponse.Secret is { Length: > 0 } secret)
                AccountSecret = secret;
        }
        var profile = Context.profile ??= new ProfileModel();
        profile.TarvekId = linkResponse.TarvekId;
        profile.DisplayName = linkResponse.DisplayName;
        profile.FacebookId = linkResponse.FacebookId;
        profile.GoogleId = linkResponse.GoogleId;
        profile.GameCenterId = linkResponse.GameCenterId;
        profile.AvatarUrl = linkResponse.AvatarUrl;
        DataManagerIO.FbName = linkResponse.DisplayName ?? "";
        DataManagerIO.AvatarLink = linkResponse.AvatarUrl ?? "";
        DataManagerIO.FacebookID = linkResponse.FacebookId ?? "";
        Log.Info(
            $"The social account {linkResponse.FacebookId} plays as {linkResponse.TarvekId} ({linkResponse.LinkType})."
        );
        LoadMyAvatar(DataManagerIO.FacebookID);

        if (linkResponse.Data is not null)
        {
            UserDataServices.ReasonUpdateData = "LinkFacebook-FB";
            cloud.ClearPrivateQueue("OnLinkFacebookSuccess");
            cloud.HandlePrivateData(
                linkResponse.Data,
                linkResponse.AllKey,
                linkResponse.DataVersion,
                linkResponse.ProtectedKey,
                "OnLinkFacebookSuccess"
            );
            return;
        }
        WaitingCanvasNetwork.HideShown();
        if (!linkResponse.UploadAll)
            cloud.AllowUpload(true, "OnLinkFacebookSuccess linkResponse.Data == null");
        else
        {
            cloud.ClearPrivateQueue("OnLinkFacebookSuccess UploadAll");
            UploadAllData(linkResponse.AllKey, linkResponse.ProtectedKey, "OnLinkFacebookSuccess");
        }
    }
}
