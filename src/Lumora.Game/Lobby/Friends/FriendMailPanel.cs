/*
 * Fills one list of reused cells with two kinds of mail, fetched by two chained requests: first
 * the invitations, then the shares. Load starts the chain and Fill draws both results together. A
 * cell showing an invitation keeps the panel and the request id, so its button can hand the click
 * back to Accept, which posts the answer and then loads the page again. A counter shared by the
 * loads lets only the latest one draw.
 */
using System.Text.Json.Nodes;
using Lumora.Game.Online.Platform;
using Lumora.Game.Online.Sdk.FacebookHelper;
using Lumora.Game.Online.Social;

namespace Lumora.Game.Lobby.Friends;

/// <summary>
/// The mail page: the invitations that other members sent the player, each of which makes them friends once
/// accepted, and below them what friends have shared.
/// </summary>
public sealed class FriendMailPanel : Component
{
    public required Node transContents;
    public required Template elementMail;
    public required Text txtEmpty;
    public List<ElementFriendMail> listElementMail = [];

    /// <summary>The invitations accepted, which the friend list shows on its next filling.</summary>
    public event Action? Accepted;

    private static ISocialNetwork? Sdk => App.Current.FindService<ISocialNetwork>();

    /// <summary>
    /// Number of the latest load. Each reply compares it with the number captured at its start, so
    /// if load 2 begins while load 1 waits, load 1 stops at its next reply.
    /// </summary>
    private int loading;

    public void Load()
    {
        // With no service or no signed-in member nothing is requested, and the cells stay as they
        // were.
        if (Sdk is not { IsLoggedIn: true } sdk)
            return;
        int run = ++loading;
        var invitations = new List<JsonNode>();
        sdk.Graph(
            "/me/apprequests?fields=id,data,from,message",
            GraphMethod.GET,
            null,
            requests =>
            {
                if (run != loading)
                    return;
                // A failed request adds no entries, and the shares are still asked for.
                invitations.AddRange(Entries(requests));
                sdk.Graph(
                    "/me/home?limit=20",
                    GraphMethod.GET,
                    null,
                    home =>
                    {
                        // The page may have been destroyed during the wait, and Fill touches its
                        // nodes.
                        if (run == loading && Node.IsAlive)
                            Fill(invitations, Entries(home));
                    }
                );
            }
        );
    }

    private void Fill(List<JsonNode> invitations, List<JsonNode> shares)
    {
        int used = 0;
        foreach (var invitation in invitations)
            Cell(used++).ShowInvitation(this, invitation);
        foreach (var share in shares)
            Cell(used++).ShowShare(share);
        // Spare cells are hidden and kept: 2 invitations and 3 shares use cells 0 to 4, so of 7
        // cells, 5 and 6 hide.
        for (int i = used; i < listElementMail.Count; i++)
            listElementMail[i].Node.SetActive(false);
        if (used == 0)
            txtEmpty.Key = "lb_no_mail";
        else
            txtEmpty.Value = "";
    }

    /// <summary>Makes the sender and the player friends.</summary>
    public void Accept(ElementFriendMail cell, string requestId)
    {
        // Blocks a second press while the request runs; ShowInvitation enables the button again
        // when the cell is refilled.
        cell.btnAccept.Interactable = false;
        Sdk?.Graph(
            "/" + Uri.EscapeDataString(requestId) + "/accept",
            GraphMethod.POST,
            null,
            result =>
            {
                if (!Node.IsAlive)
                    return;
                // Only a success raises the event, but the reload follows a failure too.
                if (result.IsSuccess)
                    Accepted?.Invoke();
                Load();
            }
        );
    }

    private ElementFriendMail Cell(int index)
    {
        // Indexes must rise by one from 0, because a cell is made only for the index just past the
        // end.
        if (index == listElementMail.Count)
            listElementMail.Add(elementMail.Instantiate(transContents).Require<ElementFriendMail>());
        var cell = listElementMail[index];
        cell.Node.SetActive(true);
        return cell;
    }

    /// <summary>
    /// A failed result, or one whose "data" is not an array, gives an empty list; null entries are
    /// dropped.
    /// </summary>
    private static List<JsonNode> Entries(SocialResult result) =>
        result.IsSuccess && FBManager.Parse(result.RawResult)?["data"] is JsonArray data
            ? [.. data.OfType<JsonNode>()]
            : [];
}

/// <summary>One invitation, with its accept button, or one share of a friend.</summary>
public sealed class ElementFriendMail : Component
{
    public required Image avatar;
    public required Text txtMessage;
    public required Button btnAccept;

    /// <summary>The photo of a share that is one, in its frame where an invitation has its button.</summary>
    public required Image photo;

    private Node PhotoFrame => photo.Node.Parent ?? photo.Node;

    /// <summary>
    /// Null while the cell shows a share, which makes OnClickAccept do nothing.
    /// </summary>
    private FriendMailPanel? panel;
    private string requestId = "";

    public void ShowInvitation(FriendMailPanel panel, JsonNode invitation)
    {
        this.panel = panel;
        requestId = (string?)invitation["id"] ?? "";
        Sender(invitation["from"], out string name);
        txtMessage.Show("lb_mail_invite", name);
        PhotoFrame.SetActive(false);
        // An invitation without an id cannot be accepted, so it shows no button.
        btnAccept.Node.SetActive(requestId.Length > 0);
        btnAccept.Interactable = true;
    }

    public void ShowShare(JsonNode share)
    {
        panel = null;
        requestId = "";
        Sender(share["from"], out string name);
        // The description wins if it has text, then the link, then an empty string.
        string what = (string?)share["description"] is { Length: > 0 } description
            ? description
            : (string?)share["link"] ?? "";
        txtMessage.Show("lb_mail_share", name, what);
        btnAccept.Node.SetActive(false);
        // Requiring a non-empty picture here is what lets the request below cast it without a null
        // check.
        bool isPhoto = (string?)share["type"] == "photo" && (string?)share["picture"] is { Length: > 0 };
        PhotoFrame.SetActive(isPhoto);
        // A cell that showed another photo before shows the plate while this one comes.
        photo.image = null;
        photo.Node.SetActive(false);
        if (isPhoto)
            FbController.Instance.GetProfilePicture(
                (string)share["picture"]!,
                photo,
                shown => shown.Node.SetActive(true),
                null
            );
    }

    public void OnClickAccept()
    {
        if (panel is not null && requestId.Length > 0)
            panel.Accept(this, requestId);
    }

    private void Sender(JsonNode? from, out string name)
    {
        name = (string?)from?["name"] ?? "";
        if ((string?)from?["picture"]?["data"]?["url"] is { Length: > 0 } link)
            FbController.Instance.GetProfilePicture(link, avatar);
    }
}
