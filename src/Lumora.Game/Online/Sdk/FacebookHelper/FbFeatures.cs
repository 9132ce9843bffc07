/*
 * Carries out what FbController hands on: sign-in, the member's record and pictures, shares,
 * friends lists and invitations. The controller's OnAwake links itself to these components before
 * it starts the SDK through InitFacebook, and they keep their shared state on it: the member's
 * record, the member's picture and the flag for a running upload. Sign-in stores a record that
 * holds only an id, and GetUserInfomation completes it later from the graph. The SDK is looked up
 * anew for each request, and a sign-in, share, invitation or graph request made without one ends
 * with no answer. Pictures go through FbController.Download instead.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Lumora.Game.Online.Platform;
using Lumora.Game.Online.Social;
using R3;

namespace Lumora.Game.Online.Sdk.FacebookHelper;

/// <summary>Starts the SDK, and signs the player in and out.</summary>
public sealed class FbLogin : Component
{
    private const string OtherUser = "logged in as different Facebook user";

    internal FbController controller = null!;

    public void InitFacebook(Action? callback)
    {
        if (FbController.Sdk is not { } sdk)
            return;
        // A started SDK is only told that the game runs, and the callback is not called. LogIn
        // loses nothing by this, since it comes here only while the SDK is not initialized.
        if (sdk.IsInitialized)
        {
            sdk.ActivateApp();
            return;
        }
        sdk.Init(() =>
        {
            // Init can call back without the SDK being ready. Running the callback then would send
            // a waiting sign-in back into InitFacebook, so it is dropped unanswered.
            if (!sdk.IsInitialized)
                return;
            callback?.Invoke();
            sdk.ActivateApp();
        });
    }

    /// <summary>
    /// The second argument calls this same method again with the same callback, so that a sign-in
    /// asked for too early resumes by itself once the SDK has started.
    /// </summary>
    public void LoginWithReadPermission(Action<bool>? callback) =>
        LogIn(
            callback,
            () => LoginWithReadPermission(callback),
            (sdk, answer) => sdk.LogInWithReadPermissions(["public_profile", "email", "user_friends"], answer)
        );

    public void LoginWithPublishAction(Action<bool>? callback) =>
        LogIn(
            callback,
            () => LoginWithPublishAction(callback),
            (sdk, answer) => sdk.LogInWithPublishPermissions(["publish_actions"], answer)
        );

    // Starts the network first if it has not started yet, then asks for the permissions.
    private void LogIn(Action<bool>? callback, Action again, Action<ISocialNetwork, Action<SocialResult>> ask)
    {
        if (FbController.Sdk is not { } sdk)
            return;
        // After InitFacebook succeeds, the retry passes through here again and takes the other
        // branch, where the permissions are asked for.
        if (!sdk.IsInitialized)
            InitFacebook(again);
        else
            ask(sdk, result => Answer(result, callback));
    }

    private void Answer(SocialResult result, Action<bool>? callback)
    {
        if (!result.IsSuccess)
        {
            // A session left by another member blocks the sign-in. Logging out also clears the
            // held record and picture, and the new attempt asks for the read permissions whichever
            // sign-in failed; the callback waits for that attempt's answer.
            if (result.Error?.Contains(OtherUser, StringComparison.Ordinal) == true)
            {
                controller.Logout();
                LoginWithReadPermission(callback);
                return;
            }
            callback?.Invoke(false);
            return;
        }
        // Only the id is known at this point. The empty name is what makes GetUserInfomation ask
        // the graph, and a new sign-in replaces a completed record with such a bare one.
        controller.LoggedInUserInfo = new FbUserInfo(FbController.Sdk?.CurrentToken?.UserId ?? "", "", "", 0, "");
        callback?.Invoke(true);
    }
}

/// <summary>The signed-in member's own record and picture, and pictures of others.</summary>
public sealed class FbGetUserInfor : Component
{
    internal FbController controller = null!;

    public void GetUserInfomation(Action<FbUserInfo> onSuccess, Action<string>? onFail)
    {
        // The facade checks the sign-in and calls EnsureMember before it comes here, which makes a
        // record from the token when none is held. A new caller must do the same.
        var info = controller.LoggedInUserInfo!;
        // A name is present only after the graph has answered, so a completed record is returned
        // without another request.
        if (info.Name.Length > 0)
        {
            onSuccess(info);
            return;
        }
        FbController.Sdk?.Graph(
            "/me?fields=name,email,id",
            GraphMethod.GET,
            null,
            result =>
            {
                // Failed has already told onFail about the error or cancellation, so nothing more
                // is reported here.
                if (FbController.Failed(result, onFail))
                    return;
                // A missing answer or id throws FormatException, and a JSON value of an unexpected
                // kind throws InvalidOperationException; both become a failure message for the
                // caller.
                try
                {
                    var me =
                        FBManager.Parse(result.RawResult) ?? throw new FormatException("The answer does not read.");
                    string id = (string?)me["id"] ?? throw new FormatException("The answer has no id.");
                    // Updates the captured record in place, so the controller sees the name and
                    // link too while it still holds that object.
                    info.UpdateInfo((string?)me["name"] ?? "", (string?)me["email"] ?? "", controller.PictureLink(id));
                    onSuccess(info);
                }
                catch (Exception error) when (error is FormatException or InvalidOperationException)
                {
                    onFail?.Invoke("Exception = " + error.Message);
                }
            }
        );
    }

    public void GetCurrentUserProfilePicture(Action<Picture> onSuccess, Action<string>? onFail)
    {
        // The held picture saves a download; ClearCurrentData drops it at logout.
        if (controller.UserProfilePicture is { } held)
            onSuccess(held);
        else
            DownloadD1(controller.LoggedInUserInfo!.ProfileImageURL, onSuccess, onFail);
    }

    /// <summary>D1: the member's own picture is kept when the link is still the member's.</summary>
    public void DownloadD1(string link, Action<Picture>? onSuccess, Action<string>? onFail)
    {
        // Read before the download starts, so the link is compared with the one held at the time
        // of the request.
        string own = controller.LoggedInUserInfo?.ProfileImageURL ?? "";
        FbController.Download(
            link,
            picture =>
            {
                if (link == own)
                    controller.UserProfilePicture = picture;
                onSuccess?.Invoke(picture);
            },
            () => onFail?.Invoke("The picture could not be downloaded.")
        );
    }

    /// <summary>D2: into the image, while it lives; nothing on a failure.</summary>
    public void DownloadD2(string link, Image avatar) =>
        FbController.Download(
            link,
            picture =>
            {
                // The download may finish after the image's node is gone, in which case the
                // picture is ignored.
                if (avatar.Node.IsAlive)
                    avatar.image = picture;
            },
            null
        );

    /// <summary>D3: into the image, while it lives, and then its callback.</summary>
    public void DownloadD3(string link, Image avatar, Action<Image>? onSuccess, Action<string>? onFail) =>
        FbController.Download(
            link,
            picture =>
            {
                // With the node gone, neither callback is called.
                if (!avatar.Node.IsAlive)
                    return;
                avatar.image = picture;
                onSuccess?.Invoke(avatar);
            },
            () => onFail?.Invoke("The picture could not be downloaded.")
        );
}

/// <summary>Shares a photo or a link with the member's friends.</summary>
public sealed class FbShare : Component
{
    internal FbController controller = null!;

    /// <summary>
    /// Sends the picture as a JPEG to "/me/photos". Without the permission to post, the member is asked for it first,
    /// and the upload starts again once it is given; refused, the share is left unanswered.
    /// </summary>
    public void UploadPhoto(string message, Func<Picture?> picture, Action<bool>? callback)
    {
        if (FbController.Sdk is not { } sdk)
            return;
        // Comparing with true also sends a missing token down the permission path.
        if (sdk.CurrentToken?.Permissions.Contains("publish_actions") != true)
        {
            controller.LoginWithPublishAction(allowed =>
            {
                if (allowed)
                    UploadPhoto(message, picture, callback);
            });
            return;
        }
        // While this is set, FbController.ShareScreenshot refuses another share, so each way out
        // below has to clear it. The picture is read only now, after the permission is settled.
        controller.IsSendingDataToFacebook = true;
        // Nothing to send is a failed share: a screenshot that was never written, or art that does not encode.
        if (
            picture() is not { } chosen
            || App.Current.FindService<IImageEncoder>()?.EncodeToJpeg(chosen) is not { } jpeg
        )
        {
            controller.IsSendingDataToFacebook = false;
            callback?.Invoke(false);
            return;
        }
        sdk.GraphUpload(
            "/me/photos",
            new Dictionary<string, string> { ["message"] = message },
            "image",
            jpeg,
            "image/jpeg",
            result =>
            {
                callback?.Invoke(result.IsSuccess);
                controller.IsSendingDataToFacebook = false;
            }
        );
    }

    /// <summary>
    /// The callback hears false for a cancelled share as well as for a failed one.
    /// </summary>
    public void FeedShare(
        string link,
        string linkName,
        string linkCaption,
        string linkDescription,
        string linkPicture,
        Action<bool>? callback
    ) =>
        FbController.Sdk?.FeedShare(
            link,
            linkName,
            linkCaption,
            linkDescription,
            linkPicture,
            result => callback?.Invoke(result.IsSuccess)
        );
}

/// <summary>The friends lists and invitations.</summary>
public sealed class FbInviteFriend : Component
{
    internal FbController controller = null!;

    /// <summary>
    /// Asks for up to 1000 entries and leaves the cut to Members. With 250 entries and numberFriend
    /// 50, it takes 50 in a row from a start drawn with Dice.Range(0, 200).
    /// </summary>
    public void GetFriends(
        int numberFriend,
        bool isFriendAndPlayed,
        Action<List<FbUserInfo>> onSuccess,
        Action<string>? onFail
    ) =>
        FbController.Sdk?.Graph(
            isFriendAndPlayed
                ? "/me/friends?fields=id,name,picture&limit=1000"
                : "/me/invitable_friends?fields=id,name,picture.width(100).height(100)&limit=1000",
            GraphMethod.GET,
            null,
            result =>
            {
                if (FbController.Failed(result, onFail))
                    return;
                // Members throws FormatException when the answer has no "data" list, which reaches
                // the caller as a failure message.
                try
                {
                    onSuccess(FbController.Members(result, numberFriend, withScores: true));
                }
                catch (Exception error) when (error is FormatException or InvalidOperationException)
                {
                    onFail?.Invoke("Exception = " + error.Message);
                }
            }
        );

    public void InviteFriends(string message, IReadOnlyList<string> friendList, Action<int>? callback) =>
        FbController.Sdk?.AppRequest(
            message,
            friendList,
            "",
            Application.ProductName,
            result =>
            {
                if (!result.IsSuccess)
                {
                    callback?.Invoke(0);
                    return;
                }
                // A "to" of "12,34,56" answers 3. A successful answer without a readable "to"
                // calls nothing back, unlike a failure, which answers 0.
                if (callback is not null && FbController.Reached(result) is { } count)
                    callback(count);
            }
        );
}

/// <summary>The name that the game shows the network, as the title of its invitations.</summary>
internal static class Application
{
    public const string ProductName = "Lumora";
}
