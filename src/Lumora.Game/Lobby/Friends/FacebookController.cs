using Lumora.Game.Lobby.Hub;
using Lumora.Game.Online.Sdk.FacebookHelper;

namespace Lumora.Game.Lobby.Friends;

/// <summary>
/// What the lobby asks of the social facade: signing in, the member's own record, the friends who play, invitations,
/// a share and signing out. The friends screen carries it and its buttons call it.
/// </summary>
public sealed class FacebookController : Component
{
    public const string ShareName = "Brennick";
    public const string ShareCaption = "Play with me";
    public const string ShareDescription = "Amazing game. Play with me";
    public const string InviteMessage = "Play with me";

    /// <summary>The screen that shows the friends.</summary>
    public required UIFriendsPanel friendsScreen;

    private static FbController Facade => FbController.Instance;

    public bool IsLogin() => Facade.IsLoggedIn();

    /// <summary>The picture is the profile's business: it arrives with the game server's link.</summary>
    public void SetAvatar(Picture picture) { }

    /// <summary>The friends who play, at most a hundred; signs the player in first when needed.</summary>
    public void GetFriends()
    {
        if (IsLogin())
        {
            Facade.GetFriends(100, true, OnGetFriendSuccess, OnGetFriendFail);
            return;
        }
        Facade.LoginWithReadPermission(success =>
        {
            if (success)
                Facade.GetFriends(100, true, OnGetFriendSuccess, OnGetFriendFail);
            else
                friendsScreen.SetActiveBtnTryAgain(true);
        });
    }

    public void OnGetFriendSuccess(List<FbUserInfo> list)
    {
        friendsScreen.SetActiveBtnTryAgain(false);
        friendsScreen.friendsPanel.ShowFriends(list);
    }

    public void OnGetFriendFail(string message) => friendsScreen.SetActiveBtnTryAgain(true);

    /// <summary>The members who are not yet friends, for the invitation list.</summary>
    public void GetInvitableFriends(Action<List<FbUserInfo>> onSuccess) =>
        Facade.GetFriends(100, false, onSuccess, _ => onSuccess([]));

    public void FeedShare()
    {
        if (IsLogin())
        {
            ShareFB();
            return;
        }
        Facade.LoginWithReadPermission(success =>
        {
            if (success)
                ShareFB();
        });
    }

    public void ShareFB() =>
        Facade.FeedShare(
            RemoteKeys.LinkStorePage.Value,
            ShareName,
            ShareCaption,
            ShareDescription,
            Facade.PictureLink(Facade.LoggedInUserInfo?.Id ?? ""),
            success =>
            {
                if (success)
                    EventManager.Instance.Raise(new EventShareSuccess());
                else
                    DialogBehaviour.Instance.ShowDialog(
                        TypeTitlePopup.Error,
                        TypeContentPopup.ShareFaild,
                        TypeButtonPopup.Blue,
                        99
                    );
            }
        );

    /// <summary>Invites the friends named; how many it reached is not needed.</summary>
    public void InviteFriends(IReadOnlyList<string> friendList, Action<int>? onSent = null) =>
        Facade.InviteFriends(InviteMessage, friendList, count => onSent?.Invoke(count));

    public void LogOut()
    {
        Facade.Logout();
        UIMainMenuController.Instance.settingPanel?.SetIconLoginFB(false);
    }
}
