using Lumora.Game.Online.Platform;
using Lumora.Game.Online.Server;
using Lumora.Game.Online.Session;

namespace Lumora.Game.Pvp.Chat;

/// <summary>
/// The lobby's world chat: the panel that slides in with the channel's recent posts, the text field, the emoticon
/// palette, and the player's own connection to the chat, which comes up with the lobby. The matching screen reads
/// <see cref="isConnected"/> and <see cref="isOpened"/>, sets <see cref="loginChatSuccess"/> and the panel's
/// <see cref="canvas"/> order, and sends its challenges through <see cref="SendChatMessage"/>.
/// </summary>
public sealed class ChatController : Component, IChatClientListener, IValidated
{
    /// <summary>The chat's version: only players of the same version meet.</summary>
    public const string AppVersion = "23";

    /// <summary>Seconds that the panel takes to slide, and that the waiting overlay waits for the connection.</summary>
    private const float SlideSeconds = 0.25f;
    private const float ConnectTimeout = 15;

    /// <summary>Seconds after a jump to the newest post before the list may be dragged again.</summary>
    private const float ScrollLock = 0.3f;

    private const int OrderOpen = 4;
    private const int OrderClosed = 2;

    /// <summary>The order that the duel's matching screen lifts the chat to while it shows, for its challenge.</summary>
    public const int OrderOverMatching = 13;

    public required Canvas canvas;
    public required Node panel;
    public required Node background;
    public Node? imgDim;
    public required Button btnSend;
    public required Button btnClose;
    public Button? btnConnectChat;
    public required Button btnIconChat;
    public required TextField inputLine;
    public required ScrollView scroll;
    public required Box content;
    public required Template elementMessage;
    public required Node panelIconChat;
    public List<ElementIconChat> listIconChat = [];
    public Node? objNewMessage;
    public ChatBotController? chatBot;

    /// <summary>The chat application of the game server's chat.</summary>
    public string appId = "lumora-world";

    public List<string> ChannelsToJoinOnConnect = [];

    [Range(0, 100)]
    public int HistoryLengthToFetch = 20;

    public float sizeHeight = 1050;
    public float offsetY = 100;
    public float offsetX = 11.5f;

    public bool isOpened { get; private set; }
    public bool isConnected { get; private set; }
    public bool isOpenPanelIconChat { get; private set; }
    public string selectedChannelName { get; private set; } = "";
    public List<ElementMessage> listElementMessage { get; } = [];
    public float currentPosYMess { get; private set; }

    /// <summary>The background's closed and open anchored positions.</summary>
    public Vector2 posStart { get; private set; }
    public Vector2 posConnected { get; private set; }

    /// <summary>Runs each time the connection comes up.</summary>
    public Action? loginChatSuccess { get; set; }

    /// <summary>The connection, made on the first <see cref="Connect"/>.</summary>
    public IChatClient? chatClient { get; private set; }

    private IDisposable? scrollUnlock;

    public void Validate(ContentCheck check)
    {
        check.RequireCount(listIconChat, Enum.GetValues<IconChat>().Length, nameof(listIconChat));
        check.Require(ChannelsToJoinOnConnect.Count > 0, "the chat needs a channel", nameof(ChannelsToJoinOnConnect));
    }

    protected override void OnStart()
    {
        btnConnectChat?.onClick.Add(OnClickBtnConnectChat);
        btnClose.onClick.Add(OnClickBtnConnectChat);
        btnSend.onClick.Add(OnClickBtnSendMessage);
        btnIconChat.onClick.Add(OnClickIconChat);
        inputLine.onSubmit.Add(_ => OnClickBtnSendMessage());

        // Anchored positions: the panel is hidden, so its places on the screen are not known yet.
        posStart = background.LocalPosition;
        posConnected = new Vector2(offsetX - posStart.X, posStart.Y);

        panel.SetActive(false);
        imgDim?.SetActive(false);
        isOpened = false;
        isOpenPanelIconChat = false;
        panelIconChat.SetActive(false);
        isConnected = false;
        foreach (var cell in listIconChat)
            cell.chatController = this;
        objNewMessage?.SetActive(false);
        canvas.order = OrderClosed;
        Connect();
        chatBot?.Init(this);
    }

    protected override void OnFrame() => chatClient?.Service();

    protected override void OnDestroy()
    {
        scrollUnlock?.Dispose();
        chatClient?.Disconnect();
        chatClient?.Dispose();
        chatClient = null;
    }

    public bool IsConectedChat() => isConnected;

    public void Connect()
    {
        if (!Reachability.IsReachable)
        {
            OnDisconnectedHandling();
            return;
        }
        if (isConnected)
            return;
        chatClient ??= App.Current.FindService<IChatService>()?.CreateClient(this);
        chatClient?.Connect(appId, AppVersion, User.username, Account(bot: false));
    }

    /// <summary>The account that the player's chat clients speak for, once the game has logged in to the server.</summary>
    public static ChatAccount? Account(bool bot) =>
        Context.profile?.TarvekId is { Length: > 0 } id && TarvekIO.AccountSecret is { } secret
            ? new ChatAccount(id, secret, bot)
            : null;

    /// <summary>The name that the chat shows the player's own posts under: the chat's, once it has given one.</summary>
    public string OwnName => chatClient?.UserId is { Length: > 0 } given ? given : User.username;

    public void OnClickBtnConnectChat()
    {
        if (!isOpened)
            Open();
        else
            Close();
    }

    public void OnClickBtnSendMessage()
    {
        string text = inputLine.Value;
        inputLine.Value = "";
        SendChatMessage(text, TypeChat.SendMessage);
    }

    public void OnClickIconChat()
    {
        isOpenPanelIconChat = !isOpenPanelIconChat;
        panelIconChat.SetActive(isOpenPanelIconChat);
    }

    /// <summary>Posts a text, an emoticon code or, for a challenge, the room's name, to the shown channel.</summary>
    public void SendChatMessage(string inputLine, TypeChat type)
    {
        if (!Reachability.IsReachable)
        {
            OnDisconnectedHandling();
            return;
        }
        if (type == TypeChat.SendMessage && string.IsNullOrEmpty(inputLine))
            return;
        var info = new MessageInfo(User.idAvatar, SaveData.GetAvaFbLink(), (int)User.GetCurrentRank(), inputLine, type);
        chatClient?.PublishMessage(selectedChannelName, info.ToJson());
    }

    /// <summary>Rebuilds the list from the channel's posts, keeping the player's place unless he is at the bottom.</summary>
    public void ShowChannel(string channelName)
    {
        if (string.IsNullOrEmpty(channelName) || chatClient?.TryGetChannel(channelName, out var channel) != true)
            return;
        if (!isOpened)
            objNewMessage?.SetActive(true);

        // A list shorter than its view is at its bottom: it scrolls by nothing.
        bool atBottom =
            listElementMessage.Count == 0 || MathF.Abs(MathF.Max(currentPosYMess, 0) - scroll.Offset.Y) < offsetY;
        scroll.vertical = false;
        scrollUnlock?.Dispose();
        selectedChannelName = channelName;
        foreach (var entry in listElementMessage)
            entry.Node.SetActive(false);

        float total = 0;
        int shown = 0;
        var messages = channel.Messages;
        for (int i = 0; i < messages.Count; i++)
        {
            // A post that does not parse is left out; it never breaks the list.
            if (!MessageInfo.TryRead(messages[i], out var info))
                continue;
            string sender = channel.Senders[i];
            int icon = IndexOfIcon(info.msg);
            if (shown >= listElementMessage.Count)
                listElementMessage.Add(elementMessage.Instantiate(content.Node).Require<ElementMessage>());
            var entry = listElementMessage[shown++];
            entry.Node.SetActive(true);
            entry.SetInfo(sender, info, icon);
            total += entry.GetHeightMess();
            if (i == messages.Count - 1 && sender == OwnName)
                atBottom = true;
        }

        content.LayOut();
        currentPosYMess = total - sizeHeight;
        if (atBottom)
        {
            if (currentPosYMess > 0)
            {
                // The view keeps its offset inside the axes it scrolls along, so it scrolls for this one jump.
                scroll.vertical = true;
                scroll.Offset = new Vector2(0, currentPosYMess);
                scroll.vertical = false;
            }
            scrollUnlock = Timers.After(ScrollLock, () => scroll.vertical = true, TimerMode.Real);
        }
        else
            scroll.vertical = true;
    }

    void IChatClientListener.OnConnected()
    {
        isConnected = true;
        if (ChannelsToJoinOnConnect.Count > 0)
            chatClient?.Subscribe(ChannelsToJoinOnConnect, HistoryLengthToFetch);
        if (WaitingCanvas.Instantiated)
            WaitingCanvas.Instance.Hide();
        loginChatSuccess?.Invoke();
    }

    void IChatClientListener.OnDisconnected() => OnDisconnectedHandling();

    void IChatClientListener.OnSubscribed(IReadOnlyList<string> channels, IReadOnlyList<bool> results)
    {
        if (channels.Count == 0)
            return;
        selectedChannelName = channels[0];
        ShowChannel(selectedChannelName);
    }

    void IChatClientListener.OnGetMessages(
        string channelName,
        IReadOnlyList<string> senders,
        IReadOnlyList<string> messages
    ) => ShowChannel(channelName);

    private void Open()
    {
        panel.SetActive(true);
        objNewMessage?.SetActive(false);
        Manager.m_objectCloseStack.Push(OnClickBtnConnectChat);
        background.KillTweens();
        background.TweenLocalMove(posConnected, SlideSeconds).Unscaled().For(background);
        isOpened = true;
        // Posts that came while the panel was hidden were measured without its width: now it has one again.
        ShowChannel(selectedChannelName);
        chatBot?.OnPanelOpened();
        imgDim?.SetActive(true);
        SetOrder(OrderOpen);
        if (!isConnected)
            WaitingCanvas.Instance.Show(LocalizePvp.connecting, null, ConnectTimeout);
        Connect();
        chatBot?.Connect();
    }

    private void Close()
    {
        panel.SetActive(false);
        background.KillTweens();
        background.TweenLocalMove(posStart, SlideSeconds).Unscaled().For(background);
        SetOrder(OrderClosed);
        imgDim?.SetActive(false);
        isOpened = false;
        Manager.PopStack();
    }

    /// <summary>The duel's matching screen shows a named room: the chat rises over it, for the challenge.</summary>
    public void LiftOverMatching() => canvas.order = OrderOverMatching;

    /// <summary>The matching screen has closed: the chat goes back under the lobby's screens.</summary>
    public void LowerFromMatching()
    {
        if (canvas.order == OrderOverMatching)
            canvas.order = isOpened ? OrderOpen : OrderClosed;
    }

    // The matching screen lifts the chat over itself while it shows and lowers it as it closes; meanwhile the chat stays.
    private void SetOrder(int order) => canvas.order = canvas.order == OrderOverMatching ? OrderOverMatching : order;

    /// <summary>The connection is down: an open panel closes and says so, and the waiting overlay goes.</summary>
    private void OnDisconnectedHandling()
    {
        isConnected = false;
        if (!isOpened)
            return;
        OnClickBtnConnectChat();
        // The overlay of the opening would otherwise cover the popup until its time-out.
        if (WaitingCanvas.Instantiated)
            WaitingCanvas.Instance.Hide();
        ShowDisconnected();
    }

    private static void ShowDisconnected() =>
        Popups.Popup.Instance.Show(LocalizePvp.disconnected, LocalizePvp.disconnected_try_again);

    private static int IndexOfIcon(string text)
    {
        var codes = Helper.listIconChat;
        for (int i = 0; i < codes.Count; i++)
            if (codes[i] == text)
                return i;
        return -1;
    }
}
