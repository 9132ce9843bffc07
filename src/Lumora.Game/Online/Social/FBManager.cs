using System.Text.Json;
using System.Text.Json.Nodes;
using Lumora.Game.Online.Platform;
using R3;

namespace Lumora.Game.Online.Social;

/// <summary>
/// The game server's client's window on the social network: it signs the player in, and reports the login, the game
/// server's link and the logout as streams. Beside them it offers invitations, the invitable friends with paging and
/// the player's picture link, each answering through a callback that a screen sets.
/// </summary>
public sealed partial class FBManager
{
    public const string NextInvitableKey = PreferenceKeys.FBNextInvitableFriends;

    private readonly FacebookWrapper _facebookWrapper = new();

    /// <summary>The one result list of the list queries: each empties and refills it, and hands it on.</summary>
    private readonly List<JsonNode> _listNode = [];

    public Action? SendInviteSuccessAction;
    public Action? SendInviteCancelledAction;
    public Action<string>? SendInviteFailAction;
    public Action<string>? GetAvatarLinkSuccessAction;
    public Action<string>? GetAvatarLinkFailAction;
    public Action<List<JsonNode>>? GetInvitableFriendsSuccessAction;
    public Action<string>? GetInvitableFriendsFailAction;

    private static ISocialNetwork? Sdk => App.Current.FindService<ISocialNetwork>();

    public bool IsInit => Sdk is { IsInitialized: true };

    public bool IsLogin => IsInit && Sdk!.IsLoggedIn;

    public string? UserId => IsLogin ? Sdk!.CurrentToken?.UserId : null;

    /// <summary>Starts a login unless the player is signed in already.</summary>
    public void FirstLogin()
    {
        if (Sdk is not { } sdk || sdk.IsLoggedIn)
            return;
        sdk.LogInWithReadPermissions(["public_profile", "email"], HandleLogin);
    }

    /// <summary>Signed in already: a stream that completes at once with nothing. Else a login, and its stream.</summary>
    public Observable<LoginEvent> Login()
    {
        if (Sdk is { IsLoggedIn: true })
            return Observable.Empty<LoginEvent>();
        FirstLogin();
        return LoginObservable();
    }

    public Observable<LoginEvent> LoginObservable() => _facebookWrapper.EventStream<LoginEvent>();

    public void OnLoginFBObservable() => _facebookWrapper.OnEventStream(new LoginFBEvent());

    public void Logout()
    {
        Sdk?.LogOut();
        _facebookWrapper.OnEventStream(new LogoutEvent());
    }

    public void GetAvatarLink() =>
        Sdk?.Graph("/me/?fields=picture.width(100).height(100),name", GraphMethod.GET, null, HandleAvatarQuery);

    private void HandleLogin(SocialResult result)
    {
        if (string.IsNullOrEmpty(result.Error))
        {
            if (!result.Cancelled)
                _facebookWrapper.OnEventStream(new LoginEvent(result, true));
            return;
        }
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Login Error:{0}", result.Error));
        _facebookWrapper.OnEventStream(new LoginEvent(result, false));
    }

    private void HandleAvatarQuery(SocialResult result)
    {
        if (string.IsNullOrEmpty(result.Error))
        {
            if (
                Parse(result.RawResult)?["picture"]?["data"]?["url"] is JsonValue link
                && link.TryGetValue(out string? url)
            )
                GetAvatarLinkSuccessAction?.Invoke(url);
            return;
        }
        Log.Info(
            string.Format(System.Globalization.CultureInfo.InvariantCulture, "AvatarQuery  Error:{0}", result.Error)
        );
        GetAvatarLinkFailAction?.Invoke(result.Error!);
    }

    /// <summary>The answer's JSON, or null when it does not read.</summary>
    public static JsonNode? Parse(string? raw)
    {
        if (string.IsNullOrEmpty(raw))
            return null;
        try
        {
            return JsonNode.Parse(raw, documentOptions: new JsonDocumentOptions { MaxDepth = 32 });
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
