using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Lumora.Game.Online.Platform;
using Lumora.Game.Online.Social;
using R3;

namespace Lumora.Game.Online.Sdk.FacebookHelper;

/// <summary>
/// The SDK's social facade, through which the lobby's friends, invitation and sharing screens use the network: it
/// checks each caller's preconditions, keeps the signed-in member's record and picture, and hands each request to one
/// of its features. Every answer comes back through the callbacks given with it.
/// </summary>
[Singleton("FbController", isDontDestroy: true)]
public sealed class FbController : Singleton<FbController>
{
    public const string NotLoggedIn = "Is not logged in";
    public const string NoSuccess = "onSuccess null";

    public required FbLogin fbLogin;
    public required FbGetUserInfor fbGetUserInfor;
    public required FbShare fbShare;
    public required FbInviteFriend fbInviteFriend;

    /// <summary>The member signed in through this facade, or restored by the SDK; null while signed out.</summary>
    public FbUserInfo? LoggedInUserInfo { get; internal set; }

    /// <summary>That member's downloaded picture.</summary>
    public Picture? UserProfilePicture { get; internal set; }

    public bool IsSendingDataToFacebook { get; internal set; }

    internal static ISocialNetwork? Sdk => App.Current.FindService<ISocialNetwork>();

    protected override void OnAwake()
    {
        IsSendingDataToFacebook = false;
        fbLogin.controller = fbGetUserInfor.controller = fbShare.controller = fbInviteFriend.controller = this;
        fbLogin.InitFacebook(null);
    }

    public void LoginWithReadPermission(Action<bool>? callback) => fbLogin.LoginWithReadPermission(callback);

    public void LoginWithPublishAction(Action<bool>? callback) => fbLogin.LoginWithPublishAction(callback);

    public void Logout()
    {
        Sdk?.LogOut();
        ClearCurrentData();
    }

    public bool IsLoggedIn() => Sdk is { IsLoggedIn: true };

    public void ClearCurrentData()
    {
        LoggedInUserInfo = null;
        UserProfilePicture = null;
    }

    public void GetUserInfomation(Action<FbUserInfo>? onSuccess, Action<string>? onFail)
    {
        if (!HeldMember(onFail))
            return;
        if (onSuccess is null)
        {
            onFail?.Invoke(NoSuccess);
            return;
        }
        fbGetUserInfor.GetUserInfomation(onSuccess, onFail);
    }

    public void GetCurrentUserProfilePicture(Action<Picture>? onSuccess, Action<string>? onFail)
    {
        if (!HeldMember(onFail))
            return;
        if (onSuccess is null)
        {
            onFail?.Invoke(NoSuccess);
            return;
        }
        fbGetUserInfor.GetCurrentUserProfilePicture(onSuccess, onFail);
    }

    /// <summary>D1.</summary>
    public void GetProfilePicture(string imageURL, Action<Picture>? onSuccess, Action<string>? onFail)
    {
        if (onSuccess is null)
        {
            onFail?.Invoke(NoSuccess);
            return;
        }
        EnsureMember();
        fbGetUserInfor.DownloadD1(imageURL, onSuccess, onFail);
    }

    /// <summary>D2: fills the image when the picture arrives, and leaves it as it is otherwise.</summary>
    public void GetProfilePicture(string imageURL, Image avatar) => fbGetUserInfor.DownloadD2(imageURL, avatar);

    /// <summary>D3.</summary>
    public void GetProfilePicture(string imageURL, Image avatar, Action<Image>? OnSuccess, Action<string>? OnFail) =>
        fbGetUserInfor.DownloadD3(imageURL, avatar, OnSuccess, OnFail);

    /// <summary>D5: the member's own picture is kept when the link is the member's.</summary>
    public void GetProfilePicture(string imageURL, Action<Picture>? callback)
    {
        if (callback is null)
            return;
        EnsureMember();
        string own = LoggedInUserInfo?.ProfileImageURL ?? "";
        Download(
            imageURL,
            picture =>
            {
                if (imageURL == own)
                    UserProfilePicture = picture;
                callback(picture);
            },
            null
        );
    }

    /// <summary>
    /// Has the next frame drawn written to the screenshot file; <paramref name="done"/> hears whether it was, and
    /// false at once where nothing draws the screen.
    /// </summary>
    public void TakeScreenshotForShare(Action<bool>? done = null)
    {
        if (App.Current.FindService<IScreenCapture>() is not { } capture || FBUtils.ScreenshotFile is not { } file)
        {
            Log.Info("This game draws no screen to take a picture of.");
            done?.Invoke(false);
            return;
        }
        capture.CaptureScreenshot(file, done);
    }

    /// <summary>Shares the screenshot file with the member's friends as a photo with its message.</summary>
    public void ShareScreenshot(string message, Action<bool>? callback)
    {
        if (IsSendingDataToFacebook || !IsLoggedIn())
        {
            callback?.Invoke(false);
            return;
        }
        fbShare.UploadPhoto(message, FBUtils.GetScreenshot, callback);
    }

    public void FeedShare(
        string link,
        string linkName,
        string linkCaption,
        string linkDescription,
        string linkPicture,
        Action<bool>? callback
    )
    {
        if (!IsLoggedIn())
        {
            callback?.Invoke(false);
            return;
        }
        fbShare.FeedShare(link, linkName, linkCaption, linkDescription, linkPicture, callback);
    }

    /// <summary>Friends who play (or members who could be invited), at most <paramref name="numberFriend"/>.</summary>
    public void GetFriends(
        int numberFriend,
        bool isFriendAndPlayed,
        Action<List<FbUserInfo>>? onSuccess,
        Action<string>? onFail
    )
    {
        if (!IsLoggedIn())
            onFail?.Invoke(NotLoggedIn);
        else if (numberFriend <= 0)
            onFail?.Invoke("number of friend <= 0");
        else if (onSuccess is null)
            onFail?.Invoke(NoSuccess);
        else
            fbInviteFriend.GetFriends(numberFriend, isFriendAndPlayed, onSuccess, onFail);
    }

    /// <summary>Invites the friends named, and answers with how many it reached; 0 when nothing was sent.</summary>
    public void InviteFriends(string message, IReadOnlyList<string>? friendList, Action<int>? callback)
    {
        if (!IsLoggedIn() || friendList is not { Count: > 0 })
        {
            callback?.Invoke(0);
            return;
        }
        fbInviteFriend.InviteFriends(message, friendList, callback);
    }

    /// <summary>The facade's own friends query; a failure answers nothing.</summary>
    public void GetFriends(int numberFriend, bool justFriendPlayedGame, Action<List<FbUserInfo>>? callback)
    {
        if (!IsLoggedIn() || numberFriend <= 0 || callback is null)
            return;
        Sdk!.Graph(
            justFriendPlayedGame
                ? "/me/friends?fields=id,name,picture.width(130).height(130)&limit=1000"
                : "/me/invitable_friends?fields=id,name,picture.width(130).height(130)&limit=1000",
            GraphMethod.GET,
            null,
            result =>
            {
                if (result.IsSuccess)
                    callback(Members(result, numberFriend, withScores: false));
            }
        );
    }

    /// <summary>Invites with data; only an answer that reached someone is answered.</summary>
    public void InviteFriends(string message, IReadOnlyList<string>? friendList, string data, Action<int>? callback)
    {
        if (!IsLoggedIn())
            return;
        Sdk!.AppRequest(
            message,
            friendList,
            data,
            Application.ProductName,
            result =>
            {
                if (result.IsSuccess && callback is not null)
                    callback(Reached(result) ?? 0);
            }
        );
    }

    /// <summary>The link of a member's picture on the graph.</summary>
    public string PictureLink(string fbId) =>
        (Sdk?.GraphHost ?? "").TrimEnd('/') + "/" + Uri.EscapeDataString(fbId) + "/picture?width=130&height=130";

    /// <summary>
    /// Signed in with no record of the member, as when the SDK restored the sign-in or the game server's client
    /// signed in: the record is made from the token's member first, with the link of its picture, so that what reads
    /// it has one.
    /// </summary>
    internal void EnsureMember()
    {
        if (LoggedInUserInfo is null && Sdk?.CurrentToken is { } token)
            LoggedInUserInfo = new FbUserInfo(token.UserId, "", "", 0, PictureLink(token.UserId));
    }

    private bool HeldMember(Action<string>? onFail)
    {
        if (!IsLoggedIn())
        {
            onFail?.Invoke(NotLoggedIn);
            return false;
        }
        EnsureMember();
        return true;
    }

    /// <summary>A cancelled or failed answer goes to the failure callback; true when it did.</summary>
    internal static bool Failed(SocialResult result, Action<string>? onFail)
    {
        if (result.Cancelled)
            onFail?.Invoke("Cancelled == true");
        else if (!string.IsNullOrEmpty(result.Error))
            onFail?.Invoke("Error = " + result.Error);
        else
            return false;
        return true;
    }

    /// <summary>How many members an invitation reached, from its "to"; null without one.</summary>
    internal static int? Reached(SocialResult result) =>
        FBManager.Parse(result.RawResult)?["to"] is JsonValue to && to.TryGetValue(out string? ids)
            ? ids.Split(',', StringSplitOptions.RemoveEmptyEntries).Length
            : null;

    /// <summary>
    /// The members of a list answer: at most <paramref name="count"/>, a run of them from a random start when there
    /// are more, in the graph's order.
    /// </summary>
    internal static List<FbUserInfo> Members(SocialResult result, int count, bool withScores)
    {
        var entries =
            FBManager.Parse(result.RawResult)?["data"] as JsonArray
            ?? throw new FormatException("The answer has no list.");
        int start = entries.Count > count ? Dice.Range(0, entries.Count - count) : 0;
        var list = new List<FbUserInfo>();
        foreach (var entry in entries.Skip(start).Take(count))
        {
            int score = 0;
            if (withScores && entry?["score"]?["data"] is JsonArray scores && scores.Count > 0)
                score = (int?)scores[^1]?["score"] ?? 0;
            list.Add(
                new FbUserInfo(
                    (string?)entry?["id"] ?? "",
                    (string?)entry?["name"] ?? "",
                    "",
                    score,
                    (string?)entry?["picture"]?["data"]?["url"] ?? ""
                )
            );
        }
        return list;
    }

    internal static void Download(string link, Action<Picture> onSuccess, Action? onFail)
    {
        bool arrived = false;
        Helper
            .DownloadOrCache(link)
            .Subscribe(
                picture =>
                {
                    arrived = true;
                    onSuccess(picture);
                },
                _ =>
                {
                    if (!arrived)
                        onFail?.Invoke();
                }
            );
    }
}
