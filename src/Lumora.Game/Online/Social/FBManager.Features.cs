/*
 * Sends invitations and reads the invitable friends page by page through the social SDK. Each
 * request passes a handler of this class, which turns the answer into one of the callbacks that a
 * screen has set; a callback still unset when the answer comes is skipped. The paging cursor is
 * kept in the preferences between calls. The friends are collected in _listNode, and the success
 * callback gets that very list, so a receiver that wants to keep the entries must copy them before
 * the next query or invitation answer empties it.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Lumora.Game.Online.Platform;

namespace Lumora.Game.Online.Social;

// The features beside the login: invitations and the invitable friends.
public sealed partial class FBManager
{
    public const int MaxInviteRecipients = 50;

    public void SendInvite(string dataToSend) => SendInvite(dataToSend, null);

    public void SendInvite(string dataToSend, IReadOnlyList<string>? to) =>
        Sdk?.AppRequest("Come to play with me.", Limited(to), dataToSend, "", HandleSendInvite);

    public void GetInvitableFriends()
    {
        string path = "/me/invitable_friends?fields=id,name,picture.width(40).height(40)&limit=50";
        string cursor = Saves.Preferences.GetString(NextInvitableKey);
        // Without a stored cursor the query asks for the first page. The cursor is escaped because
        // it becomes part of a URL.
        if (cursor.Length > 0)
            path += "&after=" + Uri.EscapeDataString(cursor);
        Sdk?.Graph(path, GraphMethod.GET, null, HandleFriendInvite);
    }

    private void HandleFriendInvite(SocialResult result)
    {
        if (!string.IsNullOrEmpty(result.Error))
        {
            // Forgetting the cursor makes the next call start again from the first page instead of
            // repeating a position that failed.
            Saves.Preferences.SetString(NextInvitableKey, "");
            GetInvitableFriendsFailAction?.Invoke(result.Error);
            return;
        }
        var answer = Fill(result, keep: null);
        var paging = answer?["paging"];
        // The cursor counts only when "next" holds a non-empty link. On the last page that link is
        // missing, so an empty text is stored and the next call begins anew.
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

    /// <summary>Empties the list and refills it from the answer's "data", keeping what <paramref name="keep"/> keeps.</summary>
    private JsonNode? Fill(SocialResult result, Func<JsonNode?, bool>? keep)
    {
        _listNode.Clear();
        var answer = Parse(result.RawResult);
        // Missing or non-array "data" leaves the list empty. Cloning detaches each entry from the
        // answer's tree.
        foreach (var node in answer?["data"] as JsonArray ?? [])
            if (node is not null && (keep is null || keep(node)))
                _listNode.Add(node.DeepClone());
        return answer;
    }

    /// <summary>
    /// A list of 60 becomes its first 50; null and lists of up to 50 pass through unchanged.
    /// </summary>
    private static IReadOnlyList<string>? Limited(IReadOnlyList<string>? to) =>
        to is { Count: > MaxInviteRecipients } ? [.. to.Take(MaxInviteRecipients)] : to;
}
