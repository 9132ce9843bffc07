using Lumora.Game.Online.Platform;
using Lumora.Game.Pvp.Opponents;

namespace Lumora.Game.Pvp.Chat;

/// <summary>
/// A made-up pilot beside the player's chat, on a connection of its own, who posts a greeting or an emoticon every
/// half minute or so while the channel is quiet: at most two while the player's panel is closed, and none once the
/// channel holds more than ten posts.
/// </summary>
public sealed class ChatBotController : Component, IChatClientListener
{
    /// <summary>A channel with more buffered posts than this is lively enough without the bot.</summary>
    private const int QuietChannel = 10;

    /// <summary>Whole seconds between two posts: from the first, the last excluded.</summary>
    private const int LeastGap = 30;
    private const int GapTop = 60;

    public List<TextKey> listMessBot = [];

    public List<string> ChannelsToJoinOnConnect = [];

    [Range(0, 100)]
    public int HistoryLengthToFetch = 20;

    public int MaxMessSendWhenOffChat = 2;

    public ChatBot? Bot { get; private set; }
    public float time { get; private set; }
    public float timeSend { get; private set; }
    public string selectedChannelName { get; private set; } = "";
    public bool isConnected { get; private set; }
    public ChatController? chatController { get; private set; }
    public int NumberMessSentWhenOffChat { get; private set; }
    public bool isStopChat { get; private set; }

    /// <summary>The bot's connection, made on its first <see cref="Connect"/>.</summary>
    public IChatClient? chatClient { get; private set; }

    public void Init(ChatController controller)
    {
        chatController = controller;
        NumberMessSentWhenOffChat = 0;
        isStopChat = false;
    }

    /// <summary>The player has opened his panel: the bot may post again.</summary>
    public void OnPanelOpened() => NumberMessSentWhenOffChat = 0;

    protected override void OnStart()
    {
        Bot = ChatBot.Make(NameGenerator.GetName());
        time = 0;
        timeSend = 0;
        Connect();
    }

    protected override void OnFrame()
    {
        if (chatClient is null)
            return;
        chatClient.Service();
        if (isConnected)
            Step(Clock.Delta);
    }

    protected override void OnDestroy()
    {
        chatClient?.Dispose();
        chatClient = null;
    }

    public void Connect()
    {
        if (!Reachability.IsReachable)
        {
            isConnected = false;
            return;
        }
        if (isConnected || Bot is null)
            return;
        chatClient ??= App.Current.FindService<IChatService>()?.CreateClient(this);
        chatClient?.Connect(
            chatController?.appId ?? "lumora-world",
            ChatController.AppVersion,
            Bot.Name,
            ChatController.Account(bot: true)
        );
    }

    private void Step(float delta)
    {
        time += delta;
        if (time <= timeSend)
            return;
        timeSend = Dice.Range(LeastGap, GapTop);
        time = 0;
        string text =
            Dice.Value < 0.5f || listMessBot.Count == 0 ? Dice.Pick(Helper.listIconChat) : Dice.Pick(listMessBot).Text;
        Post(text, TypeChat.SendMessage);
    }

    private void Post(string text, TypeChat type)
    {
        if (!Reachability.IsReachable)
        {
            isConnected = false;
            return;
        }
        if (type == TypeChat.SendMessage && string.IsNullOrEmpty(text))
            return;
        bool panelClosed = chatController is not { isOpened: true };
        if (panelClosed && NumberMessSentWhenOffChat >= MaxMessSendWhenOffChat)
            return;
        if (isStopChat || Bot is null)
            return;
        var info = new MessageInfo(Bot.IdAvatar, null, Bot.CurrentRank, text, type);
        chatClient?.PublishMessage(selectedChannelName, info.ToJson());
        if (panelClosed)
            NumberMessSentWhenOffChat++;
    }

    void IChatClientListener.OnConnected()
    {
        isConnected = true;
        if (ChannelsToJoinOnConnect.Count > 0)
            chatClient?.Subscribe(ChannelsToJoinOnConnect, HistoryLengthToFetch);
    }

    void IChatClientListener.OnDisconnected() => isConnected = false;

    void IChatClientListener.OnSubscribed(IReadOnlyList<string> channels, IReadOnlyList<bool> results)
    {
        if (channels.Count > 0)
            selectedChannelName = channels[0];
    }

    void IChatClientListener.OnGetMessages(
        string channelName,
        IReadOnlyList<string> senders,
        IReadOnlyList<string> messages
    )
    {
        if (chatClient?.TryGetChannel(channelName, out var channel) == true)
            isStopChat = channel.MessageCount > QuietChannel;
    }
}
