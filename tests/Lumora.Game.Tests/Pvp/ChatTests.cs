using System.Diagnostics;
using Lumora.Game.Online.Platform;
using Lumora.Game.Pvp;
using Lumora.Game.Pvp.Chat;
using Lumora.Game.Pvp.Popups;
using Lumora.Game.Tests.Lobby;
using Lumora.Game.Tests.Online.Server;
using Lumora.Services.Platform;

namespace Lumora.Game.Tests.Pvp;

/// <summary>
/// The lobby's world chat against a real game server, through its real panel: a second client in the same process
/// stands for another player. Posts reach every subscriber in order, the sender's own included; another player's
/// values are outside input, and a post that does not parse never breaks the list.
/// </summary>
public sealed class ChatTests : LobbyTest, IDisposable
{
    private readonly TestServer server;
    private readonly LocalPlatform network;
    private readonly Rival rival = new();

    public ChatTests()
        // The rival posts faster than the server lets a person post.
        : this(
            new TestServer(new Dictionary<string, string?> { ["Lumora:Chat:RateCount"] = "100" }),
            new LocalPlatform()
        ) { }

    private ChatTests(TestServer server, LocalPlatform network)
        : base(services: app =>
        {
            app.Provide<IReachability>(network);
            server.Offer(app);
        })
    {
        this.server = server;
        this.network = network;
        EnterLobby(reached: 3);
        Pump(() => Chat.isConnected && Bot.isConnected && Chat.selectedChannelName == "world");
    }

    void IDisposable.Dispose()
    {
        rival.Client?.Dispose();
        Dispose();
        server.Dispose();
    }

    private static ChatController Chat => Hub.chatController!;

    private static ChatBotController Bot => Chat.chatBot!;

    private static IEnumerable<ElementMessage> Shown => Chat.listElementMessage.Where(entry => entry.Node.ActiveSelf);

    private IEnumerable<ElementMessage> FromRival => Shown.Where(entry => entry.txtName.Value == Rival.Name);

    private void ConnectRival()
    {
        rival.Client = App.Current.FindService<IChatService>()!.CreateClient(rival);
        rival.Client.Connect(Chat.appId, ChatController.AppVersion, "ignored", server.ChatPilot(Rival.Name));
        Pump(() => rival.IsConnected);
        rival.Client.Subscribe(["world"], 20);
        Pump(() => rival.Subscribed);
    }

    private void RivalPosts(params string[] texts)
    {
        foreach (string text in texts)
            Assert.True(rival.Client!.PublishMessage("world", text));
    }

    private void OpenPanel()
    {
        Host.Click("btnChat");
        Host.StepSeconds(0.5f);
        Assert.True(Chat.isOpened);
        Assert.True(Host.IsShown("panel/bg/list"));
    }

    [Fact]
    public void APostTypedInThePanelReachesEveryoneAndAnotherPlayersBadValuesShowEntryZero()
    {
        ConnectRival();
        OpenPanel();
        Host.Click(Chat.inputLine);
        Host.Type("Anyone up for a duel?");
        Host.Click("btnSend");
        Pump(() => rival.Heard.Any(post => post.Text.Contains("Anyone up for a duel?")));
        Assert.Equal("", Chat.inputLine.Value);

        // What the rival heard is the player's own post, under his name, with his avatar and rank.
        var (sender, text) = rival.Heard.Last(post => post.Text.Contains("duel"));
        Assert.Equal(User.username, sender);
        // Its members in their order, with their JSON types.
        Assert.Matches("""^\{"idAvatar":-?\d+,"urlAvatarFb":(null|".*"),"rank":\d+,"msg":".*","typeChat":0\}$""", text);
        Assert.True(MessageInfo.TryRead(text, out var mine));
        Assert.Equal(
            new MessageInfo(
                User.idAvatar,
                SaveData.GetAvaFbLink(),
                (int)User.GetCurrentRank(),
                "Anyone up for a duel?",
                TypeChat.SendMessage
            ),
            mine
        );
        // The echo: the player sees his own post, in his own colour.
        Pump(() => Shown.Any(entry => entry.txtMessage.Value == "Anyone up for a duel?"));
        var own = Shown.Last(entry => entry.txtMessage.Value == "Anyone up for a duel?");
        Assert.True(own.isMine);
        Assert.Equal(Color.Parse(own.hexColorMe), own.bgText.color);

        RivalPosts(
            new MessageInfo(999, null, 999, ":D", TypeChat.SendMessage).ToJson(),
            "not a post at all",
            """{"idAvatar":1.5,"urlAvatarFb":null,"rank":0,"msg":"half an avatar","typeChat":0}""",
            """{"idAvatar":1,"urlAvatarFb":null,"rank":0,"msg":"no such kind","typeChat":7}""",
            """{"idAvatar":1,"urlAvatarFb":null,"rank":0}""",
            new MessageInfo(-1, "file:///etc/passwd", -5, ":d", TypeChat.SendMessage).ToJson(),
            new MessageInfo(2, null, 3, "Room_42", TypeChat.Challenge).ToJson()
        );
        Pump(() => FromRival.Count() == 3);

        var (smile, lower, challenge) = (FromRival.ElementAt(0), FromRival.ElementAt(1), FromRival.ElementAt(2));
        var avatars = Manager.objectPooler.listAvatar;
        var ranks = Game.Pvp.Ui.PvpSprite.Instance.rankSprites;
        // ":D" is the emoticon; the avatar and rank past their lists show their first entries.
        Assert.Equal(
            (130f, true, false),
            (smile.heightMess, smile.imgIconChat.Node.ActiveSelf, smile.gText.ActiveSelf)
        );
        Assert.Equal(Assets.Load<DataLobby>().listIconChat[(int)IconChat.Big_Smile], smile.imgIconChat.image);
        Assert.Equal((avatars[0], ranks[0]), (smile.imgAvatar.image, smile.imgRank.image));
        // ":d" is text; a link that is not on the web leaves the first avatar.
        Assert.Equal((true, ":d"), (lower.gText.ActiveSelf, lower.txtMessage.Value));
        Assert.Equal(lower.txtMessage.PreferredHeight + lower.offset, lower.heightMess, 0.01f);
        Assert.Equal((avatars[0], ranks[0]), (lower.imgAvatar.image, lower.imgRank.image));
        // Another player's challenge can be taken; its entry names the room.
        Assert.Equal((247f, true, "Room_42"), (challenge.heightMess, challenge.gWarPvp.ActiveSelf, challenge.nameRoom));
        Assert.True(challenge.btnWarPvp.Interactable);
        Assert.Equal((avatars[2], ranks[3]), (challenge.imgAvatar.image, challenge.imgRank.image));

        // The player's own challenge, even with an empty room name, shows a join button that cannot be pressed.
        Chat.SendChatMessage("", TypeChat.Challenge);
        Pump(() => Shown.Any(entry => entry.isMine && entry.gWarPvp.ActiveSelf));
        Assert.False(Shown.Last(entry => entry.isMine && entry.gWarPvp.ActiveSelf).btnWarPvp.Interactable);
        Assert.Empty(Host.TakeErrors());
    }

    [Fact]
    public void PostsThatCameWhileThePanelWasClosedShowAtTheirOwnHeightWhenItOpens()
    {
        ConnectRival();
        RivalPosts(new MessageInfo(1, null, 1, "Where are you from?", TypeChat.SendMessage).ToJson());
        Pump(() => FromRival.Any() || Chat.listElementMessage.Any(entry => entry.txtName.Value == Rival.Name));
        OpenPanel();
        var entry = Chat.listElementMessage.Last(entry => entry.txtName.Value == Rival.Name);
        Assert.True(entry.Node.ActiveSelf);
        Assert.Equal(entry.txtMessage.PreferredHeight + entry.offset, entry.heightMess, 0.01f);
        Assert.True(entry.heightMess < 2 * entry.offset, $"a one-line post is {entry.heightMess} high");
    }

    [Fact]
    public void EmoticonsAndEmptyTextsAndTheBackKeyBehaveAsThePanelShows()
    {
        ConnectRival();
        OpenPanel();
        int heard = rival.Heard.Count;
        // An empty field sends nothing.
        Host.Click("btnSend");
        Host.Click("btnIconChat");
        Host.StepSeconds(0.3f);
        Assert.True(Chat.isOpenPanelIconChat);
        Host.Click(Chat.listIconChat[(int)IconChat.Heart].Node);
        Pump(() => rival.Heard.Skip(heard).Any(post => Message(post.Text)?.msg == "<3"));
        Assert.DoesNotContain(rival.Heard.Skip(heard), post => Message(post.Text)?.msg == "");
        Assert.False(Chat.isOpenPanelIconChat);
        Pump(() => Shown.Any(entry => entry.isMine && entry.imgIconChat.Node.ActiveSelf));

        // The back key closes the panel as its button does.
        Assert.Equal(4, Chat.canvas.order);
        Back();
        Assert.False(Chat.isOpened);
        Assert.False(Host.IsShown("panel/bg/list"));
        Assert.Empty(CloseStack);
        Assert.Equal(2, Chat.canvas.order);

        // Over the duel's matching screen the chat stays on top, open or closed.
        Chat.canvas.order = ChatController.OrderOverMatching;
        OpenPanel();
        Back();
        Assert.Equal(ChatController.OrderOverMatching, Chat.canvas.order);
    }

    [Fact]
    public void ThePlayersOwnPostScrollsToTheBottomAndAnotherPlayersDoesNotWhileHeHasScrolledUp()
    {
        ConnectRival();
        OpenPanel();
        for (int i = 0; i < 12; i++)
            RivalPosts(new MessageInfo(1, null, 1, $"line {i} " + new string('x', 60), TypeChat.SendMessage).ToJson());
        Pump(() => FromRival.Count() == 12);
        Host.StepSeconds(0.5f);
        Assert.True(Chat.currentPosYMess > 0);
        Assert.Equal(Chat.currentPosYMess, Chat.scroll.Offset.Y, 1f);

        Chat.scroll.Offset = Vector2.Zero;
        RivalPosts(new MessageInfo(1, null, 1, "while scrolled up", TypeChat.SendMessage).ToJson());
        Pump(() => FromRival.Count() == 13);
        Host.StepSeconds(0.5f);
        Assert.Equal(0, Chat.scroll.Offset.Y, 1f);

        Chat.SendChatMessage("mine", TypeChat.SendMessage);
        Pump(() => Shown.Any(entry => entry.isMine && entry.txtMessage.Value == "mine"));
        Host.StepSeconds(0.5f);
        Assert.Equal(Chat.currentPosYMess, Chat.scroll.Offset.Y, 1f);
    }

    [Fact]
    public void TheBotPostsTwiceWhileThePanelIsClosedAndGoesOnOnceItOpens()
    {
        ConnectRival();
        string name = Bot.Bot!.Name;
        // Its first post was due at once, before its channel was known, and went nowhere; the next ones come 30 to
        // 59 s apart, of game time. Four minutes hold four of them or more, of which one more counts.
        for (int i = 0; i < 4 * 60; i++)
            Pump(() => true, seconds: 1);
        Pump(() => rival.Heard.Any(post => post.Sender == name));
        Pump(() => true, seconds: 1);
        Assert.Single(rival.Heard, post => post.Sender == name);
        Assert.Equal(2, Bot.NumberMessSentWhenOffChat);
        Assert.True(Chat.objNewMessage!.ActiveSelf);

        OpenPanel();
        Assert.False(Chat.objNewMessage.ActiveSelf);
        Assert.Equal(0, Bot.NumberMessSentWhenOffChat);
        for (int i = 0; i < 2 * 60; i++)
            Pump(() => true, seconds: 1);
        Pump(() => rival.Heard.Count(post => post.Sender == name) >= 3);
        Assert.True(Bot.NumberMessSentWhenOffChat == 0);
        Assert.All(
            rival.Heard.Where(post => post.Sender == name),
            post => Assert.True(MessageInfo.TryRead(post.Text, out var info) && info.urlAvatarFb is null)
        );
    }

    [Fact]
    public void AChannelOfMoreThanTenPostsSilencesTheBot()
    {
        ConnectRival();
        for (int i = 0; i < 11; i++)
            RivalPosts(new MessageInfo(1, null, 1, $"busy {i}", TypeChat.SendMessage).ToJson());
        Pump(() => Bot.isStopChat);
        int before = rival.Heard.Count(post => post.Sender == Bot.Bot!.Name);
        OpenPanel();
        for (int i = 0; i < 2 * 60; i++)
            Pump(() => true, seconds: 1);
        Host.StepSeconds(1);
        Assert.Equal(before, rival.Heard.Count(post => post.Sender == Bot.Bot!.Name));
    }

    [Fact]
    public void LosingTheNetworkClosesAnOpenPanelHidesTheWaitingOverlayAndSaysSo()
    {
        network.IsReachable = false;
        Host.Click("btnChat");
        Host.StepSeconds(0.5f);
        Assert.False(Chat.isOpened);
        Assert.False(Chat.isConnected);
        Assert.True(Popup.Instance.isShow);
        Assert.Equal(
            (LocalizePvp.disconnected, LocalizePvp.disconnected_try_again),
            (Popup.Instance.title.Value, Popup.Instance.content.Value)
        );
        Assert.False(WaitingCanvas.Instance.isShow);
        // Sending finds no network either: nothing goes, nothing breaks.
        Chat.SendChatMessage("into the void", TypeChat.SendMessage);
        Host.StepSeconds(0.5f);
        Assert.Empty(Host.TakeErrors());
    }

    [Fact]
    public void WithoutAServerTheChatNeverConnectsAndOpeningItSaysSo()
    {
        server.Stop();
        Pump(() => !Chat.isConnected);
        Host.Click("btnChat");
        Pump(() => Popup.Instance.isShow);
        Assert.False(Chat.isOpened);
        Host.StepSeconds(0.5f);
        Assert.False(WaitingCanvas.Instance.isShow);
    }

    private static MessageInfo? Message(string text) => MessageInfo.TryRead(text, out var info) ? info : null;

    /// <summary>Steps the game and the rival's connection until the condition holds, in real time, bounded.</summary>
    private void Pump(Func<bool> condition, float seconds = 0)
    {
        Host.App.MakeCurrent();
        var watch = Stopwatch.StartNew();
        int frames = (int)(seconds * Clock.FramesPerSecond);
        for (int frame = 0; frame < frames || !condition(); frame++)
        {
            if (watch.Elapsed.TotalSeconds > Answers.Patience)
                throw new TimeoutException($"Still waiting after {Answers.Patience} real seconds.");
            Host.Step();
            rival.Client?.Service();
            if (frame >= frames)
                Thread.Sleep(5);
        }
    }

    /// <summary>Another player, on a chat connection of his own in this process.</summary>
    private sealed class Rival : IChatClientListener
    {
        public const string Name = "Rival";

        public IChatClient? Client { get; set; }
        public bool IsConnected { get; private set; }
        public bool Subscribed { get; private set; }
        public List<(string Sender, string Text)> Heard { get; } = [];

        public void OnConnected() => IsConnected = true;

        public void OnDisconnected() => IsConnected = false;

        public void OnSubscribed(IReadOnlyList<string> channels, IReadOnlyList<bool> results)
        {
            Subscribed = results.All(result => result);
            if (Client!.TryGetChannel("world", out var history))
                OnGetMessages("world", history.Senders, history.Messages);
        }

        public void OnGetMessages(string channelName, IReadOnlyList<string> senders, IReadOnlyList<string> messages)
        {
            for (int i = 0; i < senders.Count; i++)
                Heard.Add((senders[i], messages[i]));
        }
    }
}
