using System.Text.Json;
using System.Text.Json.Nodes;
using Lumora.Game.Online.Platform;

namespace Lumora.Game.Online.Social;

// The features beside the login: invitations, a link share, the likes check, the friends lists and the invitations
// that opened the game.
public sealed partial class FBManager
{
    public const int MaxInviteRecipients = 50;

    public void SendInvite(string dataToSend) => SendInvite(dataToSend, null);

    public void SendInvite(string dataToSend, IReadOnlyList<string>? to) =>
        Sdk?.AppRequest("Come to play with me.", Limited(to), dataToSend, "", HandleSendInvite);

    public void Send50InviteWithHandle(string dataToSend, IReadOnlyList<string>? to) => SendInvite(dataToSend, to);

    public void ShareFacebook() =>
        Sdk?.FeedShare(shareLink, "Zorvane", "", "Lets have a great adventure.", sharePicture, FeedCallback);

    private void FeedCallback(SocialResult result) => GetShareResult?.Invoke(result);

    public void CheckUserLikes() =>
        Sdk?.Graph(
            "me/likes/" + socialPageId,
            GraphMethod.GET,
            null,
            result => HandleList(result, CheckUserLike, GetAllFriendsFailAction, keep: null, log: true)
        );

    public void GetAllFriends()
    {
        if (Sdk is not { } sdk)
            return;
        if (CheckPermisssion("user_friends"))
        {
            QueryAllFriends();
            return;
        }
        sdk.LogInWithReadPermissions(
            ["public_profile", "email", "user_friends"],
            _ =>
            {
                if (CheckPermisssion("user_friends"))
                    QueryAllFriends();
                else
                    GetAllFriendsFailAction?.Invoke("Dont have permission.");
            }
        );
    }

    private void QueryAllFriends() =>
        Sdk?.Graph(
            "/me/friends?fields=id,name,picture.width(40).height(40)&limit=100",
            GraphMethod.GET,
            null,
            HandleAllFriendsRequest
        );

    public void GetInvitableFriends()
    {
        string path = "/me/invitable_friends?fields=id,name,picture.width(40).height(40)&limit=50";
        string cursor = Saves.Preferences.GetString(NextInvitableKey);
        if (cursor.Length > 0)
            path += "&after=" + Uri.EscapeDataString(cursor);
        Sdk?.Graph(path, GraphMethod.GET, null, HandleFriendInvite);
    }

    public void CheckAppLink() =>
        Sdk?.GetAppLink(result => GetRequestInvite(result.IsSuccess ? result.RawResult : null));

    /// <summary>Reads the invitations when the link that opened the game names some.</summary>
    public void GetRequestInvite(string? url)
    {
        if (string.IsNullOrEmpty(url))
        {
            AppRequestFailAction?.Invoke("No app request.");
            return;
        }
        var parameters = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (System.Text.RegularExpressions.Match match in QueryParameter().Matches(url))
            parameters.TryAdd(
                Uri.UnescapeDataString(match.Groups[2].Value),
                Uri.UnescapeDataString(match.Groups[3].Value)
            );
        if (parameters.ContainsKey("request_ids"))
            Sdk?.Graph("/me/apprequests?fields=created_time,data,from", GraphMethod.GET, null, HandleAppRequest);
    }

    private void HandleAllFriendsRequest(SocialResult result) =>
        HandleList(result, GetAllFriendsSuccessAction, GetAllFriendsFailAction, keep: null, log: true);

    private void HandleFriendInvite(SocialResult result)
    {
        if (!string.IsNullOrEmpty(result.Error))
        {
            Saves.Preferences.SetString(NextInvitableKey, "");
            GetInvitableFriendsFailAction?.Invoke(result.Error);
            return;
        }
        var answer = Fill(result, keep: null);
        var paging = answer?["paging"];
        string cursor =
            paging?["next"] is JsonValue next
            && next.TryGetValue(out string? link)
            && link.Length > 0
            && paging["cursors"]?["after"] is JsonValue after
            && after.TryGetValue(out string? text)
                ? text
                : "";
        Saves.Preferences.SetString(NextInvitableKey, cursor);
        GetInvitableFriendsSuccessAction?.Invoke(_listNode);
    }

    private void HandleAppRequest(SocialResult result)
    {
        if (!string.IsNullOrEmpty(result.Error))
        {
            Log.Info(
                string.Format(System.Globalization.CultureInfo.InvariantCulture, "Apprequest Error:{0}", result.Error)
            );
            AppRequestFailAction?.Invoke(result.Error);
            return;
        }
        var answer = Fill(
            result,
            keep: node => node?["data"] is JsonValue data && data.TryGetValue(out string? text) && text.Length > 0
        );
        // Each invitation is read once: every one goes, whether it carried data or not.
        foreach (var request in answer?["data"] as JsonArray ?? [])
            if (request?["id"] is JsonValue id && id.TryGetValue(out string? text))
                Sdk?.Graph("/" + Uri.EscapeDataString(text), GraphMethod.DELETE, null, _ => { });
        AppRequestSuccessAction?.Invoke(_listNode);
    }

    private void HandleSendInvite(SocialResult result)
    {
        if (!string.IsNullOrEmpty(result.Error))
        {
            Log.Info(
                string.Format(System.Globalization.CultureInfo.InvariantCulture, "SendInvite Error:{0}", result.Error)
            );
            SendInviteFailAction?.Invoke(result.Error);
            return;
        }
        _listNode.Clear();
        if (result.Cancelled)
            SendInviteCancelledAction?.Invoke();
        else
            SendInviteSuccessAction?.Invoke();
    }

    private void HandleList(
        SocialResult result,
        Action<List<JsonNode>>? onSuccess,
        Action<string>? onFail,
        Func<JsonNode?, bool>? keep,
        bool log
    )
    {
        if (!string.IsNullOrEmpty(result.Error))
        {
            if (log)
                Log.Info(
                    string.Format(
                        System.Globalization.CultureInfo.InvariantCulture,
                        "Apprequest Error:{0}",
                        result.Error
                    )
                );
            onFail?.Invoke(result.Error);
            return;
        }
        Fill(result, keep);
        onSuccess?.Invoke(_listNode);
    }

    /// <summary>Empties the list and refills it from the answer's "data", keeping what <paramref name="keep"/> keeps.</summary>
    private JsonNode? Fill(SocialResult result, Func<JsonNode?, bool>? keep)
    {
        _listNode.Clear();
        var answer = Parse(result.RawResult);
        foreach (var node in answer?["data"] as JsonArray ?? [])
            if (node is not null && (keep is null || keep(node)))
                _listNode.Add(node.DeepClone());
        return answer;
    }

    private static IReadOnlyList<string>? Limited(IReadOnlyList<string>? to) =>
        to is { Count: > MaxInviteRecipients } ? [.. to.Take(MaxInviteRecipients)] : to;
}
