/*
 * Pictures are shared here over HTTP with a real test server, by a game that runs headless.
 * Friends first makes two befriended members through the server's web interface; Launch then
 * stores Ann's session and restarts the game so that it boots signed in. The two share tests end a
 * run, one by winning and one by losing, and pass their panel's button to ShareAndCheck, which
 * compares coins, screenshot file and Bo's feed. The last test posts a photo without a game and
 * reads it in Bo's lobby mail. Fixed bytes stand in for the screen, so a picture can be compared
 * byte for byte at each stage.
 */
using System.Net.Http.Headers;
using System.Text;
using Lumora.Engine.Hosting;
using Lumora.Game.Gameplay.Tutorial;
using Lumora.Game.Online.Platform;
using Lumora.Game.Online.Sdk.FacebookHelper;
using Lumora.Game.Online.Server;
using Lumora.Protocol;
using Lumora.Services.Social;

namespace Lumora.Game.Tests.Online.Server;

/// <summary>
/// A won level or a lost run shared as a picture of the screen: the result panel's share offer sends the screenshot file to the
/// pilot network, a friend's feed has it, and the offer pays its coins once.
/// </summary>
public sealed class ShareOfferTests : IDisposable
{
    /// <summary>
    /// One client serves all the tests of the class and is not disposed with any of them.
    /// </summary>
    private static readonly HttpClient http = new();

    /// <summary>The markers of a JPEG of 720 × 1280 pixels: what the screen's picture is taken to be here.</summary>
    private static readonly byte[] screen =
    [
        0xFF,
        0xD8,
        0xFF,
        0xC0,
        0x00,
        0x0B,
        0x08,
        0x05,
        0x00,
        0x02,
        0xD0,
        0x01,
        0x01,
        0x11,
        0x00,
        0xFF,
        0xDA,
        0x00,
        0x02,
        0x12,
        0x34,
        0xFF,
        0xD9,
    ];

    /// <summary>
    /// The test framework makes a new instance of the class for each test, so each has its own
    /// server, accounts and data folder.
    /// </summary>
    private readonly TestServer server = new();
    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("lumora-share-");

    public void Dispose()
    {
        // The tests hold their games in using declarations, so a game is closed before its server
        // stops and its data folder is deleted.
        server.Dispose();
        data.Delete(recursive: true);
    }

    /// <summary>The window's part: the next frame's picture, as a file.</summary>
    private sealed class ScreenFile(App app) : IScreenCapture
    {
        /// <summary>
        /// Counts the captures, so that a test can tell one press of the button from a repeated
        /// shot.
        /// </summary>
        public int Taken { get; private set; }

        public void CaptureScreenshot(string file, Action<bool>? done = null)
        {
            Taken++;
            File.WriteAllBytes(file, screen);
            // The file is complete before the callback is posted, and the caller hears of it from
            // the game's own queue, not from inside its call.
            app.Post(() => done?.Invoke(true));
        }
    }

    /// <summary>A picture that is a JPEG already is sent as it is.</summary>
    private sealed class AsItIs : IImageEncoder
    {
        /// <summary>
        /// Passing the bytes through unchanged is what lets the tests compare the published picture
        /// with the array above. A picture from another kind of source gives null.
        /// </summary>
        public byte[]? EncodeToJpeg(Picture picture, int quality = 85) => (picture.Source as ImageSource)?.Bytes;
    }

    /// <summary>
    /// The services callback runs inside the base constructor, where no member of this class can be
    /// set yet. The one-element array therefore carries the capture object out to the test, which
    /// reads the slot only after Launch.
    /// </summary>
    private sealed class Pilot(TestServer server, string folder, ScreenFile[] capture)
        : GameTest(
            withScenes: true,
            services: app =>
            {
                server.Offer(app);
                app.Provide<IScreenCapture>(capture[0] = new ScreenFile(app));
                app.Provide<IImageEncoder>(new AsItIs());
            },
            dataFolder: folder
        )
    {
        public HeadlessHost Game => Host;

        public void Relaunch() => Restart();
    }

    /// <summary>
    /// Creates the account in the same call that signs it in, with a password made from the name,
    /// and returns the session whose token and user id the other helpers use.
    /// </summary>
    private async Task<SocialSession> Member(string name, params string[] permissions)
    {
        using var reply = await http.PostAsync(
            new Uri(server.Address, "/social/signin"),
            new StringContent(
                ProtocolJson.Write(
                    new SocialSignInRequest
                    {
                        name = name,
                        password = name + "-secret",
                        create = true,
                        permissions = [.. permissions],
                    }
                ),
                Encoding.UTF8,
                "application/json"
            )
        );
        return ProtocolJson.Read<SocialSession>(await reply.Content.ReadAsStringAsync())!;
    }

    /// <summary>
    /// Sends one request as the member who owns the token and gives back the reply's body as text,
    /// which callers parse or ignore.
    /// </summary>
    private async Task<string> Graph(HttpMethod method, string path, string token, string? json = null)
    {
        using var request = new HttpRequestMessage(method, new Uri(server.Address, "/graph" + path));
        if (json is not null)
            request.Content = new StringContent(json, Encoding.UTF8, "application/json");
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        using var reply = await http.SendAsync(request);
        return await reply.Content.ReadAsStringAsync();
    }

    /// <summary>Ann and Bo, friends on the pilot network; Ann may publish.</summary>
    private async Task<(SocialSession Ann, SocialSession Bo)> Friends()
    {
        var ann = await Member("Ann Pilot", "publish_actions");
        var bo = await Member("Bo Pilot");
        // Friendship takes three steps in this order: Ann sends a request to Bo's id, Bo reads his
        // requests to learn its id, and Bo accepts it under his own token.
        await Graph(
            HttpMethod.Post,
            "/me/apprequests",
            ann.token!,
            ProtocolJson.Write(new SocialAppRequestPost { to = [bo.userId!], message = "Fly" })
        );
        var invitation = ProtocolJson.Read<SocialPage<SocialAppRequest>>(
            await Graph(HttpMethod.Get, "/me/apprequests", bo.token!)
        )!;
        await Graph(HttpMethod.Post, $"/{Assert.Single(invitation.data).id}/accept", bo.token!);
        return (ann, bo);
    }

    /// <summary>Ann's computer in a run of the first level, signed in as a sign-in in an earlier run leaves it.</summary>
    private static GameController Launch(Pilot pilot, SocialSession ann)
    {
        // The pilot's constructor has already started a game. The session, the finished tutorials
        // and the login time are written into that one, and the restart makes the next boot find
        // them.
        StoredSession.Write("test", new SocialToken(ann.token!, ann.userId!, ann.permissions ?? []));
        Manager.tutorialController.DoneAllTutorial();
        SaveData.SaveTimeLogin(SavedTime.Now);
        pilot.Relaunch();
        var host = pilot.Game;
        host.StepUntilAnswered(() => TarvekIO.IsLogined);
        // Logging in does not mean that the run has begun, so the state is awaited as well; Find
        // may return null until the controller exists.
        host.StepUntil(() => GameController.Find()?.State == GameState.InGame, 60);
        return GameController.Instance;
    }

    /// <summary>Presses a panel's share offer and checks that it paid once, and what reached Bo's feed.</summary>
    private async Task ShareAndCheck(
        HeadlessHost host,
        GameController game,
        Button share,
        Node used,
        ScreenFile capture,
        SocialSession bo
    )
    {
        // Gives the result panel time to bring out its share button, which must be active in the
        // hierarchy before it can be clicked.
        host.StepSeconds(4);
        Assert.True(share.Node.ActiveInHierarchy);
        // The reward goes to two counters, the player's coins and the run's own, so both are read
        // before the click.
        int coins = User.GetCoin(),
            runCoins = game.data.coin;

        host.Click(share);
        // The node that replaces the offer becomes active only when the share has succeeded, which
        // makes it the signal that the server has replied.
        host.StepUntilAnswered(() => used.ActiveSelf);
        int reward = Manager.dataPlayer.rewardCoinShare;
        Assert.Equal((coins + reward, runCoins + reward), (User.GetCoin(), game.data.coin));
        Assert.False(share.Node.ActiveSelf);
        Assert.Equal(1, capture.Taken);
        // The file has a png name but holds the JPEG bytes that ScreenFile wrote, in the folder
        // given to the game as its data folder.
        Assert.Equal(screen, File.ReadAllBytes(Path.Combine(data.FullName, "FbCaptureImage.png")));
        // A second success of any share pays nothing more.
        EventManager.Instance.Raise(new EventShareSuccess());
        Assert.Equal(coins + reward, User.GetCoin());
        // Read on the game's thread: the awaits below may go on on another.
        string message = Texts.Get("lb_share_photo");

        // Bo's feed has the photo, from Ann, with its message, and its link gives the picture as it was taken.
        var feed = ProtocolJson.Read<SocialPage<SocialPost>>(await Graph(HttpMethod.Get, "/me/home", bo.token!))!;
        // Single also proves that one press published one post.
        var post = Assert.Single(feed.data);
        Assert.Equal(("photo", "Ann Pilot"), (post.type, post.from!.name));
        Assert.Equal(message, post.description);
        Assert.Equal(screen, await http.GetByteArrayAsync(post.picture));
    }

    [Fact]
    public async Task AWinSharedAsAPictureReachesAFriendsFeedAndPaysItsCoinsOnce()
    {
        var (ann, bo) = await Friends();
        var capture = new ScreenFile[1];
        using var pilot = new Pilot(server, data.FullName, capture);
        var game = Launch(pilot, ann);
        var host = pilot.Game;
        // Returns at game over, while the victory panel may still be on its way, hence the wait
        // that follows.
        Fly(host, game);
        host.StepUntil(() => game.uiController.victoryPanel is { isShow: true }, 10);
        var panel = game.uiController.victoryPanel!;
        await ShareAndCheck(host, game, panel.btnShareFb!, panel.objDisableFeedShare!, capture[0], bo);
    }

    [Fact]
    public async Task ALostRunCanBeSharedTooAndPaysItsCoinsOnce()
    {
        var (ann, bo) = await Friends();
        var capture = new ScreenFile[1];
        using var pilot = new Pilot(server, data.FullName, capture);
        var game = Launch(pilot, ann);
        var host = pilot.Game;
        var ship = game.shipController!;
        // The ship cannot be lost while its shield is up, so the test waits for that to end and
        // then clears the imperishable flag before it strikes.
        host.StepUntil(() => !ship.shipData.isShieldWhenRivive, 10);
        ship.parameterShip.isImperishable = false;
        // Each call is worth ten times the full health. The loop stops as soon as the run leaves
        // InGame, and the limit of 30 keeps it from running forever if the ship does not fall.
        for (int i = 0; i < 30 && game.State == GameState.InGame; i++)
            ship.HP(ship.maxHp * 10);
        host.StepSeconds(1.1f);
        // The failed-mission panel comes only after both offers to go on are turned down, in this
        // order.
        host.Click("btnNo");
        host.Click("btnGiveUp");
        host.StepUntil(() => game.uiController.missionFaildPanel is { isShow: true }, 10);
        var panel = game.uiController.missionFaildPanel!;
        await ShareAndCheck(host, game, panel.btnShareFb!, panel.objDisableShare!, capture[0], bo);
    }

    /// <summary>A computer in the lobby, signed in to a member of the network as an earlier run leaves it.</summary>
    private sealed class Friend : Lobby.LobbyTest
    {
        public Friend(TestServer server, string folder, SocialSession member)
            : base(services: server.Offer, dataFolder: folder)
        {
            // Written before the lobby is entered, so that the lobby finds the member already
            // signed in.
            StoredSession.Write("test", new SocialToken(member.token!, member.userId!, member.permissions ?? []));
            EnterLobby(reached: 3);
            Host.StepUntilAnswered(() => TarvekIO.IsLogined);
        }

        public HeadlessHost Game => Host;

        /// <summary>
        /// Walks the way a player would, from the profile to the friends and then the mail. After
        /// each panel reports itself shown, half a second more passes before the next click.
        /// </summary>
        public Lumora.Game.Lobby.Friends.FriendMailPanel OpenMail()
        {
            Host.Click(Hub.topUIMenuPanel.btnProfile);
            Host.StepUntil(() => Hub.uiProfile is { isShow: true });
            Host.StepSeconds(0.5f);
            Host.Click("btnFriends");
            Host.StepUntil(() => Hub.uiFriendsPanel is { isShow: true });
            Host.StepSeconds(0.5f);
            Host.Click(Hub.uiFriendsPanel!.btnMail);
            return Hub.uiFriendsPanel.mailPanel;
        }
    }

    [Fact]
    public async Task AFriendSeesASharedPhotoInTheMailBesideItsMessage()
    {
        var (ann, bo) = await Friends();
        // The photo is posted straight to the server with Ann's token, which has the publishing
        // permission. The block ends before Bo's game starts, so the post is already there when
        // his mail opens.
        using (var form = new MultipartFormDataContent { { new StringContent("Look at this"), "message" } })
        {
            var file = new ByteArrayContent(screen);
            file.Headers.ContentType = new MediaTypeHeaderValue("image/jpeg");
            form.Add(file, "image", "image.jpg");
            using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(server.Address, "/graph/me/photos"))
            {
                Content = form,
            };
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", ann.token);
            using var sent = await http.SendAsync(request);
            Assert.True(sent.IsSuccessStatusCode);
        }

        using var friend = new Friend(server, data.FullName, bo);
        var mail = friend.OpenMail();
        // The picture arrives after its message, so the wait is for a cell with an image, not just
        // for a cell.
        friend.Game.StepUntilAnswered(() => mail.listElementMail.Exists(cell => cell.photo.image is not null));
        // The list may hold inactive cells too; exactly one must be in use.
        var cell = mail.listElementMail.Single(cell => cell.Node.ActiveSelf);
        Assert.Contains("Look at this", cell.txtMessage.Value, StringComparison.Ordinal);
        Assert.Equal(screen, Assert.IsType<ImageSource>(cell.photo.image!.Source).Bytes);
        Assert.True(cell.photo.Node.ActiveInHierarchy);
        Assert.False(cell.btnAccept.Node.ActiveSelf);
    }

    /// <summary>Holds the pointer under the lowest enemy, with an aircraft that nothing can hurt, to the run's end.</summary>
    private static void Fly(HeadlessHost host, GameController game)
    {
        // The screen conversion expects a position relative to the camera, so the camera's centre
        // is taken off first.
        static Vector2 ToPixels(Vector2 world) => Screen.ToPixels(world - Camera.Center);
        var ship = game.shipController!;
        ship.parameterShip.isImperishable = true;
        // The press begins on the ship itself, and the pointer is then dragged from there without
        // being released until the run is over.
        host.Press(ToPixels(ship.Node.Position));
        for (int frame = 0; game.State != GameState.GameOver; frame++)
        {
            // A run that does not end fails after 240 * 60 = 14400 frames, and the message tells
            // the state and time it was stuck at.
            Assert.True(frame < 240 * 60, $"{game.State} after {Clock.Time} s");
            // Enemies still above the play area are left out. Of the rest the one with the
            // smallest Y, nearest the bottom, is chosen, or null when there is none.
            var target = game
                .listEnemy.Where(enemy =>
                    enemy.IsAlive && enemy.Node.ActiveInHierarchy && enemy.Node.Position.Y < PlayArea.Top
                )
                .OrderBy(enemy => enemy.Node.Position.Y)
                .FirstOrDefault();
            // Only X follows the target: an enemy at X 1.5 puts the pointer at 1.5, and with no
            // target it goes to 0. Y stays 2 units above the bottom edge.
            host.MovePointer(ToPixels(new Vector2(target?.Node.Position.X ?? 0, PlayArea.Bottom + 2)));
            host.Step();
        }
        host.Release();
    }
}
