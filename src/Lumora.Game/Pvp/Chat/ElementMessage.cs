using Lumora.Game.Pvp.Session;
using Lumora.Game.Pvp.Ui;

namespace Lumora.Game.Pvp.Chat;

/// <summary>
/// One entry of the world chat's list: the sender's avatar, rank badge and name over a text, an emoticon, or a
/// challenge with the button that joins its room. Another player's values are outside input: an avatar or rank
/// outside its list shows entry 0.
/// </summary>
public class ElementMessage : Component
{
    /// <summary>Pixels of an entry above and below its text.</summary>
    public float offset = 120;

    /// <summary>The heights of a challenge entry and of an emoticon entry, in pixels.</summary>
    public float heightWarPvp = 247;
    public float heighIconChat = 130;

    public string hexColorMe = "#FFCC7FFF";
    public string hexColorOther = "#FFFFFFFF";

    public required Text txtName;
    public required Image imgAvatar;
    public required Image imgRank;

    public required Node gText;
    public required Image bgText;
    public required Text txtMessage;

    public required Image imgIconChat;

    public required Node gWarPvp;
    public required Image bgWarPvp;
    public required Button btnWarPvp;
    public Text? txtRoomName;

    /// <summary>The room that this entry's challenge names.</summary>
    public string nameRoom { get; protected set; } = "";

    /// <summary>The height of the entry after its last fill.</summary>
    public float heightMess { get; protected set; }

    /// <summary>True on the player's own posts, whose challenge cannot be taken.</summary>
    public bool isMine { get; private set; }

    // A fill that a later one replaced must not show its late avatar.
    private int fills;

    protected override void OnCreate() => btnWarPvp.onClick.Add(OnClickBtnWarPvp);

    public float GetHeightMess() => heightMess;

    public virtual void SetInfo(string sender, MessageInfo messageInfo, int indexIconChat)
    {
        SetCommon(sender, messageInfo);
        if (messageInfo.typeChat == TypeChat.Challenge)
        {
            nameRoom = messageInfo.msg;
            txtRoomName?.Show("lb_chat_room", messageInfo.msg);
            Show(gWarPvp);
            SetHeight(heightWarPvp);
        }
        else if (indexIconChat >= 0 && IconPicture(indexIconChat) is { } icon)
        {
            imgIconChat.image = icon;
            imgIconChat.UseNativeSize();
            Show(imgIconChat.Node);
            SetHeight(heighIconChat);
        }
        else
        {
            txtMessage.Value = messageInfo.msg;
            Show(gText);
            // The text's own box follows its lines; the entry is that and its frame.
            Node.Require<Box>().LayOut();
            float lines = txtMessage.PreferredHeight;
            var box = txtMessage.Box;
            box.size = new Extent(box.size.Width, lines);
            SetHeight(lines + offset);
        }
    }

    /// <summary>Joins the challenged room, through the session controller.</summary>
    public virtual void OnClickBtnWarPvp() => PVPControler.Instance.LoginAndJoinRoomChallenge(nameRoom);

    /// <summary>Name, colours, avatar and badge: what every entry shows.</summary>
    protected void SetCommon(string sender, MessageInfo messageInfo)
    {
        isMine = sender == (Node.GetInParent<ChatController>()?.OwnName ?? User.username);
        btnWarPvp.Interactable = !isMine;
        var colour = ParseColor(isMine ? hexColorMe : hexColorOther);
        bgText.color = colour;
        bgWarPvp.color = colour;
        txtName.Value = sender;
        imgRank.image = PvpSprite.Instance.RankSprite(messageInfo.rank);
        int fill = ++fills;
        if (messageInfo.idAvatar >= 0)
            imgAvatar.image = SpriteLoader.AvatarAt(
                messageInfo.idAvatar < Manager.objectPooler.listAvatar.Count ? messageInfo.idAvatar : 0
            );
        else
        {
            imgAvatar.image = SpriteLoader.AvatarAt(0);
            SpriteLoader.GetSprite(
                messageInfo.urlAvatarFb,
                picture =>
                {
                    if (fill == fills && this.IsAlive)
                        imgAvatar.image = picture;
                },
                null
            );
        }
    }

    private void Show(Node shown)
    {
        gText.SetActive(shown == gText);
        imgIconChat.Node.SetActive(shown == imgIconChat.Node);
        gWarPvp.SetActive(shown == gWarPvp);
    }

    private void SetHeight(float height)
    {
        var box = Node.Require<Box>();
        box.size = new Extent(box.size.Width, height);
        heightMess = height;
    }

    private static Picture? IconPicture(int index)
    {
        var icons = Assets.Load<DataLobby>().listIconChat;
        return index < icons.Count ? icons[index] : null;
    }

    private static Color ParseColor(string hex) => Color.TryParse(hex, out var colour) ? colour : Color.White;
}
