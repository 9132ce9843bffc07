/*
 * Runs the game's managers in a headless host against a scripted server, and checks what the
 * client sends, what it keeps while it cannot send, and what a new start finds again. Launch puts
 * each host on the same save and network, and Offer registers the test's server and reachability
 * with the app. A test sets server.Answer, acts through the game's static services and steps the
 * host, then reads the recorded requests. A second Launch without closing the first host plays a
 * crash, after which only the save carries state over.
 */
using Lumora.Engine.Hosting;
using Lumora.Game.Online.Platform;
using Lumora.Game.Online.Server;
using Lumora.Protocol;
using Lumora.Services;
using Lumora.Services.Platform;
using R3;

namespace Lumora.Game.Tests.Online.Server;

/// <summary>The game server's client against a server that answers as each test says.</summary>
public sealed class ClientTests : IDisposable
{
    private readonly ScriptedServer server = new();
    private readonly LocalPlatform network = new();
    /// <summary>
    /// Shared by all launches of one test, and so the only road from one run of the game to the
    /// next.
    /// </summary>
    private readonly MemorySave save = new();
    private readonly List<HeadlessHost> hosts = [];
    private readonly List<string> warnings = [];

    /// <summary>
    /// Looked up anew on each use, so that after a second Launch it shows the queue of the new run.
    /// </summary>
    private static SortedDictionary<string, DataField> Queue => UserDataServices.Instance.PrivateDataQueueNew;

    public void Dispose()
    {
        // Hosts abandoned as crashed are closed only here. Closing one before the next Launch
        // would turn the crash into an orderly exit.
        foreach (var host in hosts)
            host.Dispose();
    }

    /// <summary>Launches the game's managers on the test's save, as a player's computer does after a crash too.</summary>
    private HeadlessHost Launch()
    {
        var settings = Composition.Settings();
        // Delegates run in the order they are combined, so Offer has registered the test's
        // services before the game's own boot looks for them.
        var host = new HeadlessHost(
            settings with
            {
                Save = save,
                Scenes = [],
                Boot = Offer + settings.Boot,
                Logger = new WarningLog(warnings),
            }
        );
        hosts.Add(host);
        GameManager.Instance.Init();
        host.Step();
        return host;
    }

    private void Offer(App app)
    {
        app.Provide<IReachability>(network);
        server.Offer(app);
    }

    [Fact]
    public void AChangeOnItsWayWhenTheGameDiesIsStillQueuedAtTheNextStart()
    {
        // The server takes the batches in and never answers them.
        server.Answer = request => request.Name == "UPDATE_PRIVATE_DATA_V1" ? null : ScriptedServer.Account(request);
        var host = Launch();
        host.Step(3);
        Assert.True(TarvekIO.IsLogined);
        SaveData.SaveCoin(1234);
        host.Step(3);
        // Makes sure that the change had really gone out; otherwise the queue after the restart
        // would only show a change that was never sent.
        Assert.Contains(
            server.Requests<UpdatePrivateDataV1Request>("UPDATE_PRIVATE_DATA_V1"),
            batch => batch.Data!.Values.Any(change => change is { Key: Helper.Coin, Val: not null })
        );

        // The game is gone without closing: the next start has only what the frames committed.
        Launch();
        // Sending does not take a change off the queue. Without a reply it stays, and the next
        // start finds it in the save.
        Assert.Contains(Queue.Values, change => change.Key == Helper.Coin && Equals(change.Val, 1234));
    }

    [Fact]
    public void RequestsKeptWhileLoggedOutGoOutInTheirOrderAfterARestartOnePerReply()
    {
        server.IsUp = false;
        var host = Launch();
        // Eleven scores, because the order is kept only from ten upwards.
        for (int score = 1; score <= 11; score++)
            TarvekIO.Instance.SendMessageG(new UpdateWorldScore { LeaderboardName = "WorldScore", Score = score });
        host.Step();
        Assert.Empty(server.Requests<UpdateWorldScore>("UPDATE_WORLDSCORE"));

        host = Launch();
        Assert.Equal(11, TarvekIO.Instance.RequestQueue.Count);
        server.Reconnect();
        // Each request waits for the reply to the one before, so eleven of them need many frames.
        host.Step(40);
        // Ten or more keep their order, so the newest score is the last to arrive.
        Assert.Equal(
            Enumerable.Range(1, 11),
            server.Requests<UpdateWorldScore>("UPDATE_WORLDSCORE").Select(request => request.Score)
        );
        Assert.Empty(TarvekIO.Instance.RequestQueue);
    }

    [Fact]
    public void AFailedLoginWithoutAnErrorStillEndsTheAttemptAndTheNextConnectionLogsIn()
    {
        // This login reply is no success but names no error either. The exception therefore
        // carries the code Success, and a caller has to go by the failure and not by the code.
        server.Answer = request =>
            request.Name == "MOBILE_LOGIN_REQUEST" ? new MessageResponse { Status = 0 } : MessageResponse.Success();
        var host = Launch();
        host.Step(2);
        Assert.False(TarvekIO.IsLogined);
        Assert.False(TarvekIO.Instance.Logining);
        Exception? failure = null;
        TarvekIO.Instance.SendLoginRequest(false).Subscribe(_ => { }, result => failure = result.Exception);
        host.Step(2);
        Assert.Equal(TarvekErrorCode.Success, Assert.IsType<TarvekException>(failure).ErrorCode);

        server.Answer = ScriptedServer.Account;
        // The new connection is enough to start a login; the test does not ask for one.
        server.Drop();
        server.Reconnect();
        host.Step(2);
        Assert.True(TarvekIO.IsLogined);
    }

    [Fact]
    public void WithoutANetworkALoginFailsAtOnceWithItsOwnStreamEvenAfterAnEarlierSuccess()
    {
        var host = Launch();
        host.Step(2);
        Assert.True(TarvekIO.IsLogined);
        // Comes before the drop, so that the client finds no network when it loses the server.
        network.IsReachable = false;
        server.Drop();

        var outcomes = new List<string>();
        for (int attempt = 0; attempt < 2; attempt++)
            TarvekIO
                .Instance.SendLoginRequest(false)
                .Subscribe(
                    _ => outcomes.Add("logged in"),
                    result => outcomes.Add(result.Exception is TarvekException failed ? $"{failed.ErrorCode}" : "done")
                );
        // No frame is stepped in between, so both failures came during Subscribe. Each attempt
        // gets its own, and neither sees the result of the login that worked earlier.
        Assert.Equal(["CheckInternet", "CheckInternet"], outcomes);
        Assert.False(TarvekIO.Instance.Logining);
    }

    [Fact]
    public void AfterADownloadTheNextChangeIsCountedAboveEverythingTheServerHasSeen()
    {
        // The local count of 40 is behind the server's 60. Counting on from it would give 41, a
        // number the server has already passed; the change must get more than 60.
        Saves.Preferences.SetInt("DATA_CHANGE_COUNT", 40);
        server.Answer = request =>
            request.Name == "MOBILE_LOGIN_REQUEST"
                ? MessageResponse.Success(
                    new ProfileModel
                    {
                        TarvekId = "pilot1",
                        DataVersion = 60,
                        Data = new() { [Helper.Coin] = System.Text.Json.JsonSerializer.SerializeToElement(50) },
                        ProtectedKey = ["INT|" + Helper.Coin],
                    }
                )
                : MessageResponse.Success();
        var host = Launch();
        host.Step(3);
        Assert.Equal(50, SaveData.GetCoin());
        SaveData.SaveCoin(77);
        host.Step(3);

        var counters = server
            .Requests<UpdatePrivateDataV1Request>("UPDATE_PRIVATE_DATA_V1")
            .SelectMany(batch => batch.Data!)
            .ToList();
        // The value has been through JSON, so it is compared as text. Single also checks that the
        // 77 was sent only once.
        var last = counters.Single(change => change.Value is { Key: Helper.Coin } && $"{change.Value.Val}" == "77");
        Assert.All(counters, change => Assert.True(int.Parse(change.Key) > 60, change.Key));
        // The keys are strings and must be compared as numbers: as text, "100" would come before
        // "61".
        Assert.Equal(counters.Max(change => int.Parse(change.Key)), int.Parse(last.Key));
        Assert.Empty(Queue);
    }

    [Fact]
    public void ATypedRequestLogsInFirstUnderTheCoverAndEndsWithItsReplyItsFailureOrItsTimeOut()
    {
        server.IsUp = false;
        server.Answer = request =>
            request.Name switch
            {
                "MOBILE_LOGIN_REQUEST" => ScriptedServer.Account(request),
                "GET_TOP_WORLDSCORE_LEADERBOARD" => Answer(ProtocolJson.Read<LeaderBoardRequest>(request.Body)!),
                _ => MessageResponse.Success(),
            };
        var host = Launch();
        var outcomes = new List<string>();
        // Notes what a caller would see: the reply or "no body", then "done", or in place of that
        // the type of the exception.
        void Ask(string board) =>
            TarvekIO
                .Instance.SendMessage<GetServerTimeResponse>(
                    new LeaderBoardRequest { LeaderboardName = board },
                    timeout: 2,
                    showLoading: true
                )
                .Subscribe(
                    reply => outcomes.Add(reply?.timeServer ?? "no body"),
                    result => outcomes.Add(result.Exception?.GetType().Name ?? "done")
                );

        Ask("time");
        // The cover is up before there is a connection, as soon as the request is made.
        Assert.True(WaitingCanvasNetwork.Instance.isShow);
        server.Reconnect();
        host.Step(3);
        Assert.True(TarvekIO.IsLogined);
        Assert.Equal(["noon", "done"], outcomes);
        // The cover does not go down with the reply but a moment later.
        host.StepSeconds(0.3f);
        Assert.False(WaitingCanvasNetwork.Instance.isShow);

        outcomes.Clear();
        foreach (string board in new[] { "empty", "refused", "silent" })
            Ask(board);
        // Just past the time-out of 2 seconds. The empty reply gives two entries, "no body" and
        // "done"; the refused and the unanswered request give one each, as a failed stream does
        // not complete.
        host.StepSeconds(2.1f);
        Assert.Equal(["no body", "done", nameof(TarvekException), nameof(TimeoutException)], outcomes);

        // Null means that the server stays silent, which is what lets the time-out strike.
        static MessageResponse? Answer(LeaderBoardRequest request) =>
            request.LeaderboardName switch
            {
                "time" => MessageResponse.Success(new GetServerTimeResponse { timeServer = "noon" }),
                "empty" => MessageResponse.Success(),
                "refused" => MessageResponse.Failure(TarvekErrorCode.Unknown, "No such board."),
                _ => null,
            };
    }

    [Fact]
    public void PlayerEventsWaitForTheLoginSurviveARestartAndGoOutOneAtATimeInOrder()
    {
        server.IsUp = false;
        var host = Launch();
        Assert.False(TarvekServices.IsVerified());
        for (int level = 1; level <= 11; level++)
            TarvekServices.WritePlayerEvent("level_won", new() { ["level"] = level });
        host.Step(2);

        host = Launch();
        Assert.Equal(11, UserDataServices.Instance.Event_queue.Count);
        server.Reconnect();
        host.Step(40);
        var sent = server.Requests<EventStreamRequest>("EVENT_STREAM_REQUEST");
        // The ids are texts that count from 1, and the level sent with each shows that number and
        // content stayed together across the restart.
        Assert.Equal(Enumerable.Range(1, 11).Select(n => $"{n}"), sent.Select(request => request.Event_ID));
        Assert.Equal(Enumerable.Range(1, 11).Select(n => $"{n}"), sent.Select(request => $"{request.Data!["level"]}"));
        Assert.Empty(UserDataServices.Instance.Event_queue);
        // Its counter is the player's, and is mirrored as a change.
        Assert.Contains(
            server
                .Requests<UpdatePrivateDataV1Request>("UPDATE_PRIVATE_DATA_V1")
                .SelectMany(batch => batch.Data!.Values),
            change => change is { Key: "DATA_EVENT_COUNT" } && $"{change.Val}" == "11"
        );
    }

    [Fact]
    public void AnEventThatCannotBeStoredIsToldAndEverythingElseIsStillSaved()
    {
        server.IsUp = false;
        var host = Launch();
        // A Type object is something the save cannot write. The good event and the coins follow it
        // to show that they are not lost with it.
        TarvekServices.WritePlayerEvent("odd", new() { ["kind"] = typeof(int) });
        TarvekServices.WritePlayerEvent("level_won", new() { ["level"] = 3 });
        SaveData.SaveCoin(4321);
        host.Step(2);
        Assert.Contains(warnings, line => line.StartsWith("Save Error", StringComparison.Ordinal));

        Launch();
        Assert.Contains(Queue.Values, change => change.Key == Helper.Coin && Equals(change.Val, 4321));
        // Both events were counted, including the one whose content could not be stored.
        Assert.Equal(2, UserDataServices.DataEventCount);
    }
}
