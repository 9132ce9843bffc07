/*
 * Plays a refused and then a successful social login against a scripted game server, once for each
 * of four addresses. The scripted network hands out queued results and keeps the token of the last
 * success, the game is built on both doubles, and the test reads what the server received. One
 * flag per address decides both expectations: whether a link request was sent, and whether the
 * login after a reconnect carries the token.
 */
using Lumora.Game.Online.Platform;
using Lumora.Game.Online.Server;
using Lumora.Protocol;

namespace Lumora.Game.Tests.Online.Server;

/// <summary>
/// The social login's way to the game server: every successful login is linked, even after one that failed, and the
/// token goes only over TLS or to this computer.
/// </summary>
public sealed class SocialLinkTests
{
    /// <summary>A social network whose logins answer as the test says, on the game's thread.</summary>
    private sealed class ScriptedSocial : ISocialNetwork
    {
        public Queue<SocialResult> Logins { get; } = new();
        public SocialToken? CurrentToken { get; private set; }
        public bool IsInitialized => true;
        public bool IsLoggedIn => CurrentToken is not null;
        public string GraphHost => "";

        public void Init(Action? onInit) => onInit?.Invoke();

        public void ActivateApp() { }

        public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<SocialResult> onDone)
        {
            // Results are used up in order, one per login. With the queue empty this throws, so a
            // test must enqueue as many results as the logins it causes.
            var result = Logins.Dequeue();
            // The token is set before the answer is posted, so whoever hears of the success can
            // already read it. A failure leaves the token as it was.
            if (result.IsSuccess)
                CurrentToken = new SocialToken(new string('a', 64), "member1", [.. permissions]);
            App.Current.Post(() => onDone(result));
        }

        public void LogInWithPublishPermissions(IReadOnlyList<string> permissions, Action<SocialResult> onDone) =>
            LogInWithReadPermissions(permissions, onDone);

        public void LogOut() => CurrentToken = null;

        /// <summary>
        /// Fails every call with "offline", and the upload, request and share methods all end here,
        /// so only the logins can succeed.
        /// </summary>
        public void Graph(
            string path,
            GraphMethod method,
            IReadOnlyDictionary<string, string>? form,
            Action<SocialResult> onDone
        ) => App.Current.Post(() => onDone(SocialResult.Failure("offline")));

        public void GraphUpload(
            string path,
            IReadOnlyDictionary<string, string> fields,
            string fileField,
            byte[] file,
            string mediaType,
            Action<SocialResult> onDone
        ) => Graph(path, GraphMethod.POST, fields, onDone);

        public void AppRequest(
            string message,
            IReadOnlyList<string>? to,
            string data,
            string title,
            Action<SocialResult> onDone
        ) => Graph("", GraphMethod.POST, null, onDone);

        public void FeedShare(
            string link,
            string linkName,
            string linkCaption,
            string linkDescription,
            string linkPicture,
            Action<SocialResult> onDone
        ) => Graph("", GraphMethod.POST, null, onDone);
    }

    private sealed class Game : GameTest
    {
        /// <summary>
        /// Both doubles are registered through the base's services callback, so the test keeps its
        /// own references to them for scripting and for reading back.
        /// </summary>
        public Game(ScriptedServer server, ScriptedSocial social)
            : base(services: app =>
            {
                server.Offer(app);
                app.Provide<ISocialNetwork>(social);
            }) { }

        public Lumora.Engine.Hosting.HeadlessHost Run => Host;
    }

    [Theory]
    [InlineData("http://127.0.0.1:2268/", true)]
    [InlineData("https://play.example.com/", true)]
    [InlineData("http://lan.example.com:2268/", false)]
    [InlineData("ws://play.example.com:2268/", false)]
    public void EveryLoginIsLinkedAfterAFailedOneAndTheTokenTravelsOnlyOverTlsOrLoopback(string address, bool secure)
    {
        var server = new ScriptedServer { Address = new Uri(address) };
        // Only the link request gets an answer of its own. Its "member1" is the id that the test
        // later expects in the save data; the rest is answered as ScriptedServer.Account does.
        server.Answer = request =>
            request.Name == "FB_LINK_REQUEST_V2"
                ? MessageResponse.Success(
                    new LinkResponse
                    {
                        TarvekId = "pilot1",
                        FacebookId = "member1",
                        DisplayName = "Member One",
                    }
                )
                : ScriptedServer.Account(request);
        var social = new ScriptedSocial();
        social.Logins.Enqueue(SocialResult.Failure("The player said no."));
        social.Logins.Enqueue(SocialResult.Success("{}"));
        using var game = new Game(server, social);
        // The game must be logged in to its server before the social logins start, since the link
        // is made for that account.
        game.Run.StepUntil(() => TarvekIO.IsLogined, 5);

        // The first login fails, which ends a stream; the second is still heard.
        TarvekIO.Instance.fbManager.FirstLogin();
        game.Run.StepSeconds(1);
        TarvekIO.Instance.fbManager.FirstLogin();
        game.Run.StepSeconds(1);

        var links = server.Requests<FBLinkRequest>("FB_LINK_REQUEST_V2");
        // Two logins but one link: the refused one sends nothing. Over an address that is not
        // secure even the successful one sends none.
        Assert.Equal(secure ? 1 : 0, links.Count);
        if (secure)
            Assert.Equal((new string('a', 64), "member1"), (links[0].AccessToken, SaveData.GetFBId()));

        // The next login to the server carries the token only where nobody on the way can read it.
        server.Drop();
        server.Reconnect();
        game.Run.StepSeconds(1);
        // The last login request is the one made by the reconnect. The first was sent before the
        // social login, when there was no token to carry.
        var login = server.Requests<MobileLoginRequest>("MOBILE_LOGIN_REQUEST")[^1];
        // The social network holds a token in all four cases, so null here shows that it was held
        // back, not that it was missing.
        Assert.Equal(secure ? new string('a', 64) : null, login.AccessToken);
    }
}
