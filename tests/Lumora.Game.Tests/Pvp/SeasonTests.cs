using System.Globalization;
using Lumora.Game.Online.Server;
using Lumora.Game.Pvp.Popups;
using Lumora.Game.Pvp.Season;
using Lumora.Game.Tests.Online.Server;
using Lumora.Protocol;

namespace Lumora.Game.Tests.Pvp;

/// <summary>
/// The season's clock against a server that answers as each test says: the first season is taken silently, a new
/// one resets the player's season and tells him, the count runs down and asks again, and the leaderboard's reads
/// never wait on a login that has not happened.
/// </summary>
public sealed class SeasonTests : GameTest
{
    private readonly ScriptedServer server;
    private int version = 5;
    private string? endTime;
    private int left = 100;

    public SeasonTests()
        : this(new ScriptedServer()) { }

    private SeasonTests(ScriptedServer server)
        : base(services: server.Offer)
    {
        this.server = server;
        server.Answer = Answer;
        SecondsLeft(100);
        Host.StepUntil(() => TarvekIO.IsLogined);
    }

    private static SessionManager Season => SessionManager.Instance;

    private int Asked => server.Requests<EndtimePVP>("GET_WORLDSCORE_INFO").Count;

    [Fact]
    public void TheFirstSeasonIsTakenSilentlyAndANewOneResetsTheSeasonAndTellsThePlayer()
    {
        Assert.Equal(-1, User.GetPvpSessionNumber());
        Spend(points: 70, gift: PVPRank.Bronze_2, turns: 3);
        int newSeasons = 0;
        Season.NewSessionAction = () => newSeasons++;
        bool done = false;
        Season.CheckReset(() => done = true);
        Host.StepSeconds(0.5f);

        Assert.True(done);
        Assert.Equal((5, 1), (User.GetPvpSessionNumber(), newSeasons));
        Assert.Equal((0, PVPRank.None, 0), (User.GetPvpPoint(), User.GetPvpReceivedGiftRank(), User.GetPvpTotalTurn()));
        Assert.InRange(Season.RemainTime, 98, 100);
        Assert.False(Popup.Instantiated && Popup.Instance.isShow);

        // The same season again changes nothing but the count.
        Spend(points: 40, gift: PVPRank.None, turns: 1);
        Helper.SyncPvpInfo();
        SecondsLeft(50);
        Season.CheckReset();
        Host.StepSeconds(0.5f);
        Assert.Equal((40, 1), (User.GetPvpPoint(), newSeasons));
        Assert.InRange(Season.RemainTime, 48, 50);

        // The next season resets it and names the one that ended.
        version = 6;
        SecondsLeft(3600);
        Season.CheckReset();
        Host.StepSeconds(0.5f);
        Assert.Equal((6, 2, 0), (User.GetPvpSessionNumber(), newSeasons, User.GetPvpPoint()));
        // What the rooms show other players is the new season's rank and win rate, not the last one's.
        var shown = App.Current.FindService<Game.Online.Platform.IRoomService>()!.LocalPlayer.CustomProperties;
        Assert.Equal(
            (Helper.GetRank(0), 0f),
            ((int)shown[Helper.PVPPlayer_Rank], (float)shown[Helper.PVPPlayer_WinRate])
        );
        Assert.True(Popup.Instance.isShow);
        Assert.Contains("5", Popup.Instance.content.Value, StringComparison.Ordinal);
        Assert.False(Popup.Instance.enableBackAndroid);
    }

    [Fact]
    public void TheCountRunsDownAndAsksTheServerOnlyWhileTheLobbyWantsIt()
    {
        // The answer takes a frame, and the fraction is dropped: three seconds at the server count from two.
        SecondsLeft(3);
        Season.CheckReset();
        Host.StepSeconds(0.5f);
        Assert.Equal(2, Season.RemainTime);
        int asked = Asked;
        Season.enableAutoCheckReset = true;
        // From 2 the seventh tick reaches −5, which asks.
        Host.StepSeconds(6.2f);
        Assert.Equal((-4, asked), (Season.RemainTime, Asked));
        Host.StepSeconds(1);
        Assert.Equal(asked + 1, Asked);

        // The server still reports plenty left for the old season: ask every 3 s until it turns.
        SecondsLeft(401);
        Season.enableAutoCheckReset = false;
        Season.StartCount(-6);
        Season.CheckReset();
        Host.StepSeconds(0.1f);
        asked = Asked;
        Host.StepSeconds(3.2f);
        Assert.Equal(asked + 1, Asked);
        Host.StepSeconds(3);
        Assert.Equal(asked + 2, Asked);
        // A near end is trusted, and the asking stops.
        SecondsLeft(300);
        Host.StepSeconds(3.5f);
        asked = Asked;
        Host.StepSeconds(7);
        Assert.Equal(asked, Asked);
        Assert.InRange(Season.RemainTime, 280, 300);
    }

    public static TheoryData<string, bool> EndTimes =>
        new()
        {
            { "2026-03-04T13:00:00.0000000Z", true },
            { "2026-03-04T13:00:00", true },
            { "2026-03-04T14:00:00+01:00", true },
            { "03/04/2026 13:00:00", true },
            { "soon", false },
            { "", false },
        };

    [Theory]
    [MemberData(nameof(EndTimes))]
    public void TheEndIsReadInvariantlyAsUtcAndAnUnreadableOneIsIgnored(string text, bool readable)
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // A player whose computer writes days first and keeps another zone reads the same end.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("es-ES");
            var end = SessionManager.ReadEndTime(text);
            Assert.Equal(readable, end is not null);
            if (end is { } known)
                Assert.Equal(new DateTime(2026, 3, 4, 13, 0, 0, DateTimeKind.Utc), known);

            endTime = text;
            bool done = false;
            Season.CheckReset(() => done = true);
            Host.StepSeconds(0.5f);
            Assert.Equal(readable, done);
            Assert.Equal(readable ? 5 : -1, User.GetPvpSessionNumber());
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void LoggedOutTheReadsFailAtOnceAndOnlyTheScoreWaitsForTheLogin()
    {
        server.Drop();
        Host.Step();
        Assert.False(TarvekIO.IsLogined);
        var api = TarvekIO.Instance.pvpAPI;
        List<TarvekErrorCode> codes = [];
        api.GetDataLeaderdoardTotal(_ => Assert.Fail("answered"), error => codes.Add(error.Error));
        api.GetDataLeaderdoardMe(_ => Assert.Fail("answered"), error => codes.Add(error.Error));
        api.GetProfileOtherPlayer("pilot2", _ => Assert.Fail("answered"), error => codes.Add(error.Error));
        api.GetEndtime(_ => Assert.Fail("answered"), error => codes.Add(error.Error));
        Assert.Equal(Enumerable.Repeat(TarvekErrorCode.NotLogin, 4), codes);

        int queued = TarvekIO.Instance.RequestQueue.Count;
        SaveData.SaveAvatar(-1);
        Assert.True(api.UpdateScore(3000, null, null));
        Assert.False(api.UpdateScore(3001, null, null));
        Assert.Equal(queued + 1, TarvekIO.Instance.RequestQueue.Count);

        server.Reconnect();
        Host.StepUntil(() => server.Requests<UpdateWorldScore>("UPDATE_WORLDSCORE").Count > 0);
        var sent = Assert.Single(server.Requests<UpdateWorldScore>("UPDATE_WORLDSCORE"));
        Assert.Equal(("WorldScore", 3000, "-1"), (sent.LeaderboardName, sent.Score, sent.Avatar));
    }

    private static void Spend(int points, PVPRank gift, int turns)
    {
        SaveData.SavePvpPoint(points);
        User.SetPvpReceivedGiftRank(gift);
        for (int turn = 0; turn < turns; turn++)
            User.IncreasePvpTotalTurn();
    }

    private void SecondsLeft(int seconds) => (endTime, left) = (null, seconds);

    private MessageResponse? Answer(MessageData request) =>
        request.Name == "GET_WORLDSCORE_INFO"
            ? MessageResponse.Success(new DataEndTimePVP { EndTime = endTime ?? End(), Version = version })
            : ScriptedServer.Account(request);

    // The end by the game's own clock at the moment of the answer.
    private string End() => Clock.UtcNow.AddSeconds(left).ToString("O", CultureInfo.InvariantCulture);
}
