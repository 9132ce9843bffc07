/*
 * Starts a game server, brings a headless game to its home screen and joins two more players to
 * the same chat from this process. Their posts travel through the server into the game's chat
 * panel, whose layout is then audited in English and Spanish and once more with the emoticons
 * open. Wait drives it all: it steps the game and services the other players' clients until a
 * condition holds. The players leave first, then the game closes, and the server stops last.
 */
using System.Diagnostics;
using Lumora.Desktop.Tests.Rendering;
using Lumora.Engine.Hosting;
using Lumora.Game.Lobby.Hub;
using Lumora.Game.Online.Platform;
using Lumora.Game.Pvp.Chat;
using Lumora.Server;
using Lumora.Services;
using Lumora.Tools.Saves;
using Lumora.Tools.Screens;

namespace Lumora.Desktop.Tests.Pvp;

/// <summary>
/// The world chat drawn as a player sees it, with other players' real posts from a game server on the loopback
/// address: nothing of it overlaps or is cut off, in either language. <c>LUMORA_SHOTS</c> names a folder for its
/// pictures.
/// </summary>
public sealed class ChatPanelPixelTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("lumora-chat-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void TheOpenChatWithOtherPlayersPostsLaysOutInBothLanguages() =>
        DrawingThread.Run(capture =>
        {
            // The drawing callback is synchronous, so the server's start is run on the thread pool
            // and waited for here.
            var server = Task.Run(() =>
                    ServerHost.StartAsync(
                        new ServerLaunch
                        {
                            DataFolder = folder,
                            Overrides = new Dictionary<string, string?>
                            {
                                ["Lumora:SiloPort"] = "0",
                                ["Lumora:GatewayPort"] = "0",
                            },
                        }
                    )
                )
                .GetAwaiter()
                .GetResult();
            try
            {
                // Declared inside the try, so the game is disposed before the finally block stops
                // the server it is connected to.
                using var host = Launch(server.Address);
                var chat = UIMainMenuController.Instance.chatController!;
                Wait(host, () => chat.isConnected);

                var players = new[] { new Player("Marisol"), new Player("Kenji") };
                foreach (var player in players)
                    player.Join(chat, Lumora.Tests.ChatPilot.Make(server, player.Name));
                // Nothing is posted until both players are subscribed to the channel.
                Wait(host, () => players.All(player => player.Ready), players);
                // The posts differ in what they ask of the layout: a plain line, very short ones,
                // a challenge and a text long enough to need several lines.
                players[0]
                    .Post(
                        new MessageInfo(3, null, 7, "Anyone up for a round on the desert map?", TypeChat.SendMessage)
                    );
                players[1].Post(new MessageInfo(5, null, 11, ":D", TypeChat.SendMessage));
                players[1].Post(new MessageInfo(5, null, 11, "Kenji_duel", TypeChat.Challenge));
                players[0].Post(new MessageInfo(3, null, 7, "<3", TypeChat.SendMessage));
                players[0]
                    .Post(
                        new MessageInfo(
                            3,
                            null,
                            7,
                            "The storm level is hard with a slow ship: take the wing guns and stay low, the lightning never reaches the bottom row.",
                            TypeChat.SendMessage
                        )
                    );
                // Five posts were made above, three by the first player and two by the second, and
                // all must be showing.
                Wait(host, () => chat.listElementMessage.Count(entry => entry.Node.ActiveSelf) >= 5, players);

                host.Click("btnChat");
                // The half second is a minimum, which gives the panel time to settle even if
                // isOpened turns true at once.
                Wait(host, () => chat.isOpened, players, seconds: 0.5f);
                chat.SendChatMessage("Ready when you are!", TypeChat.SendMessage);
                // The player's own message is waited for too, so that the audit covers both kinds
                // of entry.
                Wait(host, () => chat.listElementMessage.Any(entry => entry.isMine), players, seconds: 0.5f);

                foreach (string language in new[] { "en", "es" })
                {
                    Texts.Language = language;
                    // The texts get half a second to be laid out in the new language before they
                    // are judged.
                    host.StepSeconds(0.5f);
                    var faults = host.AuditLayout();
                    Assert.True(faults.Count == 0, string.Join("\n", faults));
                    Save(capture, $"chat-{language}");
                }
                // The emoticons, over the newest posts.
                host.Click("btnIconChat");
                host.StepSeconds(0.5f);
                Assert.True(chat.isOpenPanelIconChat);
                Assert.Empty(host.AuditLayout());
                Save(capture, "chat-emoticons-es");
                // The language is shared by the whole process, and the loop above left it at
                // Spanish.
                Texts.Language = "en";
                foreach (var player in players)
                    player.Client?.Dispose();
            }
            finally
            {
                Task.Run(() => server.DisposeAsync().AsTask()).GetAwaiter().GetResult();
            }
        });

    private static void Save(Desktop.Rendering.OffscreenCapture capture, string name)
    {
        // An unset or empty variable means no pictures; the layout is judged either way.
        if (Environment.GetEnvironmentVariable("LUMORA_SHOTS") is { Length: > 0 } shots)
            capture.SaveStage(Path.Combine(shots, name + ".png"));
    }

    private static HeadlessHost Launch(Uri server)
    {
        var settings = Composition.Settings();
        // Added delegates run from left to right, so the server's address is provided before the
        // game's own boot looks for services.
        var offered = settings with
        {
            Boot = (app => app.Provide(new GameServerAddress(Task.FromResult<Uri?>(server), "chat"))) + settings.Boot,
        };
        var host = new HeadlessHost(offered, start: false);
        host.Start();
        host.Step();
        // Prepared between a first start and a restart, so that the home screen waited for belongs
        // to a run that began with this save.
        SaveKind.Prepare("advanced");
        host.Restart();
        new ScreenTour(host, () => ScreenTour.Step(host)).WaitForHome();
        return host;
    }

    private static void Wait(HeadlessHost host, Func<bool> condition, Player[]? players = null, float seconds = 0)
    {
        var watch = Stopwatch.StartNew();
        // Goes on while frames of the minimum remain or the condition is unmet. At 60 frames a
        // second, 0.5 gives at least 30 frames; with zero seconds and a condition that already
        // holds, no frame is stepped.
        for (int frame = 0; frame < seconds * Clock.FramesPerSecond || !condition(); frame++)
        {
            // Measured in real time, since the server answers in real time however fast the frames
            // are stepped.
            Assert.True(watch.Elapsed.TotalSeconds < 30, "the chat did not answer in 30 s");
            host.Step();
            // The game does not know these clients, so they are serviced here. A wait that is
            // given no players leaves them idle.
            foreach (var player in players ?? [])
                player.Client?.Service();
            Thread.Sleep(5);
        }
    }

    /// <summary>Another player, on a chat connection of his own in this process.</summary>
    private sealed class Player(string name) : IChatClientListener
    {
        public string Name => name;

        public IChatClient? Client { get; private set; }
        public bool Ready { get; private set; }

        public void Join(ChatController chat, ChatAccount account)
        {
            // The client comes from the game's own chat service, so the other players talk to the
            // server as the game does.
            Client = App.Current.FindService<IChatService>()!.CreateClient(this);
            Client.Connect(chat.appId, ChatController.AppVersion, name, account);
        }

        /// <summary>
        /// Join must have come first, since it creates the client. A post that the client refuses
        /// fails the test here, not later as a timeout.
        /// </summary>
        public void Post(MessageInfo message) => Assert.True(Client!.PublishMessage("world", message.ToJson()));

        /// <summary>
        /// Subscribing on connection leads to OnSubscribed, which sets Ready; that is what the test
        /// waits for before it posts.
        /// </summary>
        public void OnConnected() => Client!.Subscribe(["world"], 0);

        public void OnDisconnected() => Ready = false;

        public void OnSubscribed(IReadOnlyList<string> channels, IReadOnlyList<bool> results) => Ready = true;

        /// <summary>
        /// What the players receive is ignored, because only the game's panel is under test.
        /// </summary>
        public void OnGetMessages(string channelName, IReadOnlyList<string> senders, IReadOnlyList<string> messages) { }
    }
}
