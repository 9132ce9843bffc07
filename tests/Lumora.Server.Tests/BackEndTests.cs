/*
 * Tests the back end by asking a live server for recorded runs and war sessions over HTTP, and by
 * feeding room events straight into its traffic recorder. A server test starts its own LiveServer
 * and sends requests through GetAsync, which gives back the status and the JSON body to compare.
 * The recording test plays three runs as timed events, waits until the level's grain has kept the
 * finished ones, then fetches them as the next player would. The session tests pass in a date or
 * run the server on MovingClock, so their results don't depend on the real date.
 */
using System.Net;
using System.Text.Json;
using Lumora.Protocol;
using Lumora.Server.BackEnd;
using Lumora.Server.Rooms;
using Lumora.Server.Settings;
using Microsoft.Extensions.DependencyInjection;

namespace Lumora.Server.Tests;

/// <summary>
/// The back end of PvP and War over HTTP: its three paths with good and hostile requests, the recordings that a new
/// server starts with, runs recorded from a room's traffic and served to the next player, and War's sessions.
/// </summary>
public class BackEndTests
{
    private static readonly HttpClient http = new();

    /// <summary>
    /// Levels that must have recordings on a new server. The gaps matter: level 2 is missing here
    /// and is used below as a level that has none.
    /// </summary>
    private static readonly int[] matchLevels =
    [
        1,
        3,
        4,
        6,
        8,
        10,
        11,
        13,
        15,
        17,
        18,
        20,
        22,
        24,
        25,
        27,
        29,
        31,
        32,
        34,
        36,
        38,
        39,
        41,
        43,
        45,
        46,
        48,
        50,
        52,
        53,
        55,
        57,
        59,
        60,
        62,
    ];

    private static async Task<(HttpStatusCode Status, JsonElement Body)> GetAsync(Uri server, string path, string? p)
    {
        // A null p sends no query at all, while an empty one sends "?p=" with nothing after it;
        // the two are separate cases in the refusal table. Escaping lets quotes, braces and broken
        // JSON reach the server unchanged.
        string query = p is null ? "" : "?p=" + Uri.EscapeDataString(p);
        using var response = await http.GetAsync(new Uri(server, path + query));
        string text = await response.Content.ReadAsStringAsync();
        return (response.StatusCode, JsonDocument.Parse(text).RootElement.Clone());
    }

    private static Task<(HttpStatusCode Status, JsonElement Body)> CompetitorAsync(Uri server, int level, int ship) =>
        GetAsync(
            server,
            BackEndApi.PvpCompetitorPath,
            $$"""{"version":23,"level":{{level}},"mode":0,"levelShip":{{ship}}}"""
        );

    [Fact]
    public async Task EveryMatchLevelHasRecordingsOnANewServerAndHostileRequestsAreRefused()
    {
        await using var server = await LiveServer.StartAsync();
        var address = server.Host.Address;

        // Every level that a match flies has runs of its own from the start, rising over about a minute and a half.
        foreach (int level in matchLevels)
        {
            var (status, body) = await CompetitorAsync(address, level, 40);
            Assert.Equal(HttpStatusCode.OK, status);
            Assert.False(body.TryGetProperty("error", out _), $"level {level}: {body}");
            var run = ProtocolJson.Read<LevelInfo>(body.GetProperty("levelInfo"))!;
            Assert.Equal((23, level, 0), (run.version, run.level, run.mode));
            Assert.InRange(run.levelShip, 1, 100);
            Assert.False(run.name.StartsWith("id"), run.name);
            Assert.True(run.eScore.Count > 20, $"level {level} has {run.eScore.Count} scores");
            // Sorts the entries by time, then by score, and expects the same sequence of scores:
            // 10, 30, 20 at 1, 3 and 2 s would sort to 10, 20, 30 and fail.
            Assert.Equal(run.eScore.OrderBy(e => e.t).ThenBy(e => e.s).Select(e => e.s), run.eScore.Select(e => e.s));
            // A run ends at its failure if it has one, otherwise at its last score; that end must
            // fall between 35 and 95 seconds, both included.
            Assert.InRange(run.eFailed?.t ?? run.eScore[^1].t, 35, 95);
        }
        var (warStatus, war) = await GetAsync(
            address,
            BackEndApi.WarCompetitorPath,
            """{"version":23,"level":8,"mode":1,"levelShip":50,"shipType":3}"""
        );
        Assert.Equal(HttpStatusCode.OK, warStatus);
        Assert.Equal(8, war.GetProperty("levelInfo").GetProperty("level").GetInt32());

        string pvp = BackEndApi.PvpCompetitorPath;
        // The flag separates two kinds of failure: true expects status 400 for a request that
        // can't be read, false expects 200 with an error in the body. A level of 99999999999
        // doesn't fit an int and is refused, while -3 reads well but has no recordings.
        foreach (
            var (path, p, refused) in new (string, string?, bool)[]
            {
                (pvp, null, true),
                (pvp, "", true),
                (pvp, "not json", true),
                (pvp, "[1,2]", true),
                (pvp, """{"version":23,"level":"3","mode":0,"levelShip":4}""", true),
                (pvp, """{"version":23,"level":3.5,"mode":0,"levelShip":4}""", true),
                (pvp, """{"version":23,"level":3,"mode":0,"levelShip":4,"sql":"1;DROP"}""", true),
                (pvp, """{"version":23,"level":3,"mode":0,"levelShip":4""", true),
                (pvp, "{\"version\":23,\"level\":3,\"name\":\"" + new string('x', 600) + "\"}", true),
                (pvp, """{"version":23,"level":99999999999,"mode":0,"levelShip":4}""", true),
                (BackEndApi.WarSessionPath, """{"session":1}""", true),
                // Requests that read but ask for what is not there are answered with an error.
                (pvp, """{"version":22,"level":3,"mode":0,"levelShip":4}""", false),
                (pvp, """{"version":23,"level":2,"mode":0,"levelShip":4}""", false),
                (pvp, """{"version":23,"level":-3,"mode":0,"levelShip":4}""", false),
                (pvp, """{"version":23,"level":3,"mode":7,"levelShip":4}""", false),
                (pvp, """{"version":23,"level":3,"mode":2,"levelShip":4}""", false),
                (
                    BackEndApi.WarCompetitorPath,
                    """{"version":23,"level":3,"mode":0,"levelShip":4,"shipType":-1}""",
                    false
                ),
            }
        )
        {
            var (status, body) = await GetAsync(address, path, p);
            Assert.Equal(refused ? HttpStatusCode.BadRequest : HttpStatusCode.OK, status);
            Assert.True(body.GetProperty("error").GetString() is { Length: > 0 }, $"{p}: {body}");
            Assert.False(body.TryGetProperty("levelInfo", out _));
        }
        // Built by hand because GetAsync writes at most one p; two must be refused rather than one
        // of them being picked.
        using var doubled = await http.GetAsync(new Uri(address, pvp + "?p={}&p={}"));
        Assert.Equal(HttpStatusCode.BadRequest, doubled.StatusCode);
        Assert.Empty(server.Log.Errors);
    }

    [Fact]
    public async Task ARunFollowedThroughARoomIsKeptAndServedWhileBrokenAndUnfinishedOnesAreNot()
    {
        await using var server = await LiveServer.StartAsync();
        var traffic = server.Host.Services.GetRequiredService<IRoomTraffic>();
        // A fixed start makes the times exact. Recorded times count from here, the moment each
        // actor's State becomes 3, so the calls at -3 and -2 come before the runs.
        var start = new DateTimeOffset(2026, 6, 1, 10, 0, 0, TimeSpan.Zero);
        var at = (double seconds) => start.AddSeconds(seconds);
        var tables = new Dictionary<int, Dictionary<string, object>>();
        foreach (var (actor, level) in new[] { (1, 500), (2, 300), (3, 500) })
            tables[actor] = new()
            {
                ["avatarUrl"] = "https://pictures.example/kim.png",
                ["rank"] = 6,
                ["winRate"] = 0.625f,
                ["shipType"] = (byte)3,
                ["shipLevel"] = level,
                ["countryCode"] = "vn",
                ["skin"] = 1,
                ["rare"] = 4,
            };
        // Merges the changes into the actor's table before reporting, so the recorder is given
        // both what changed and the full table as it stands afterwards, bad values included.
        void Publish(int actor, string name, double seconds, params (string Key, object Value)[] changes)
        {
            var changed = changes.ToDictionary(change => change.Key, change => change.Value);
            foreach (var (key, value) in changed)
                tables[actor][key] = value;
            traffic.PropertiesPublished("duel", actor, name, changed, tables[actor], at(seconds));
        }

        // The master agrees the level pair; the first entry is the level flown.
        traffic.CallSent("duel", 1, "_sendLevel", [1, """[{"level":3,"mode":0},{"level":4,"mode":0}]"""], at(-3));
        // Malformed handshakes change nothing: the runs below are still kept under level 3.
        traffic.CallSent("duel", 2, "_sendReady", [2], at(-2));
        traffic.CallSent("duel", 2, "_sendReady", [2, "9", 0], at(-2));
        traffic.CallSent("duel", 2, "_sendReady", [2, 2000, 0], at(-2));
        traffic.CallSent("duel", 2, "_sendLevel", [2, """[{"level":"x","mode":0}]"""], at(-2));
        traffic.CallSent("duel", 2, "_sendLevel", [2, "[{not json"], at(-2));
        traffic.CallSent("duel", 2, "_sendLevel", [2, 17], at(-2));
        traffic.CallSent("duel", 2, "_updateItem", [], at(-2));
        foreach (int actor in new[] { 1, 2, 3 })
            Publish(actor, "p" + actor, 0, ("State", (byte)3));
        Publish(1, "Kim", 1.5, ("score", 120));
        // The repeated score must not be recorded twice; only the hp gives a new entry, 2.25:0.8.
        Publish(1, "Kim", 2.25, ("score", 120), ("hp", 0.8f));
        // Neither a text score nor a NaN hp may leave an entry, and the run must go on afterwards.
        Publish(1, "Kim", 3, ("score", "lots"), ("hp", float.NaN));
        traffic.CallSent("duel", 1, "_updateItem", [3, 1], at(4));
        traffic.CallSent("duel", 1, "_updateItem", [5, 1], at(4.5));
        traffic.CallSent("duel", 1, "_updateItem", [900, 1], at(4.6));
        traffic.CallSent("duel", 1, "_updateShieldInfo", [1, 1], at(4));
        // The shipType is now text where a byte was. The run must still be served with ship type
        // 3, while the score in the same change counts.
        Publish(1, "Kim", 60, ("score", 4200), ("shipType", "forged"));
        // Player 2 is shot down at 30 s; player 3 leaves half way.
        Publish(2, "Lee", 10, ("score", 300));
        Publish(3, "Max", 10, ("score", 900));
        // A score of -1 marks the failure: it sets eFailed to 30 s and is not listed as a score,
        // so Lee's scores stay 10:300. The State change at 30.1 s doesn't move that time.
        Publish(2, "Lee", 30, ("score", -1));
        Publish(2, "Lee", 30.1, ("State", (byte)4));
        traffic.PlayerLeft("duel", 3, at(40));
        // The last score comes in the same change as the end state and must still be counted. Its
        // time of 90.004 is expected back as 90, while 2.25 above keeps both decimals.
        Publish(1, "Kim", 90.004, ("score", 5000), ("State", (byte)4));

        var grain = server
            .Host.Services.GetRequiredService<IGrainFactory>()
            .GetGrain<IRecordedRunsGrain>(RecordedRunsGrain.Key(3, 0));
        // Runs are kept in the background, so the count is polled every 50 ms for up to 10
        // seconds. The loop also ends above 6, which is why an exact check follows.
        for (long deadline = Environment.TickCount64 + 10000; await grain.Count() < 6; )
        {
            Assert.True(Environment.TickCount64 < deadline, "the runs were never kept");
            await Task.Delay(50);
        }
        // The two finished runs join the level's four of its own; the one that was left is not among them.
        Assert.Equal(6, await grain.Count());

        // Neither finished run has a ship level of 499, so the closer one must be served: Kim's
        // 500 rather than Lee's 300.
        var (status, body) = await CompetitorAsync(server.Host.Address, 3, 499);
        Assert.Equal(HttpStatusCode.OK, status);
        var run = ProtocolJson.Read<LevelInfo>(body.GetProperty("levelInfo"))!;
        Assert.Equal(
            ("Kim", "https://pictures.example/kim.png", 6, 0.625f, 3, 500, "vn", 1, 4),
            (
                run.name,
                run.avatarUrl,
                run.pvpRank,
                run.winRate,
                run.shipType,
                run.levelShip,
                run.countryCode,
                run.skin,
                run.rare
            )
        );
        Assert.Equal("1.5:120 60:4200 90:5000", string.Join(' ', run.eScore.Select(e => $"{e.t}:{e.s}")));
        Assert.Equal("2.25:0.8", string.Join(' ', run.eHP.Select(e => $"{e.t}:{e.h}")));
        Assert.Equal("4:3", string.Join(' ', run.eItem.Select(e => $"{e.t}:{e.i}")));
        Assert.Equal("4:1", string.Join(' ', run.eShield.Select(e => $"{e.t}:{e.i}")));
        Assert.Null(run.eFailed);

        var (_, failedBody) = await CompetitorAsync(server.Host.Address, 3, 300);
        var failed = ProtocolJson.Read<LevelInfo>(failedBody.GetProperty("levelInfo"))!;
        Assert.Equal(
            ("Lee", 30f, "10:300"),
            (failed.name, failed.eFailed?.t, string.Join(' ', failed.eScore.Select(e => $"{e.t}:{e.s}")))
        );
        // Kept or dropped, each of the three runs must be let go; a count above zero would mean
        // that the recorder still follows a finished or departed actor.
        Assert.Equal(0, ((RunRecorder)traffic).Following);
        Assert.Empty(server.Log.Errors);
    }

    [Fact]
    public void SessionsRiseWithTheClockAndMoveTheirZonesOn()
    {
        var war = new WarSettings();
        var first = war.FirstSessionUtc;
        var a = WarSessionGrain.At(war, first.AddHours(1));
        var b = WarSessionGrain.At(war, first.AddDays(7).AddSeconds(10));
        var early = WarSessionGrain.At(war, first.AddDays(-30));

        // One hour into the first week leaves 604800 - 3600 = 601200 seconds; ten seconds into the
        // second leaves 604790. A time before the first session is held at session 1 instead of
        // falling to zero or below.
        Assert.Equal((1, 7 * 86400 - 3600), (a.session, a.remainTime));
        Assert.Equal((2, 7 * 86400 - 10), (b.session, b.remainTime));
        Assert.Equal(1, early.session);
        Assert.Equal([0, 1, 2, 3], a.infoZone);
        Assert.Equal([1, 2, 3, 4], b.infoZone);
        for (int week = 0; week < 20; week++)
        {
            var session = WarSessionGrain.At(war, first.AddDays(7 * week + 3));
            Assert.Equal(week + 1, session.session);
            Assert.Equal(4, session.infoZone.Distinct().Count());
            Assert.All(session.infoZone, zone => Assert.InRange(zone, 0, 7));
            // Every player can fly the first card; the others ask for different aircraft.
            Assert.Equal(0, session.infoShip[0]);
            Assert.Equal(4, session.infoShip.Distinct().Count());
            Assert.All(session.infoShip, ship => Assert.InRange(ship, 0, 11));
        }
        var custom = new WarSettings
        {
            SessionDays = 1,
            Cards = 20,
            ZoneCount = 3,
            Aircraft = [5, 6],
        };
        // Four whole one-day sessions have passed, so this is session 5 with half a day, 43200
        // seconds, left. Its zones start at 4 mod 3 = 1 and wrap round, and the 20 cards asked for
        // shrink to the three zones there are.
        var small = WarSessionGrain.At(custom, first.AddDays(4.5));
        Assert.Equal((5, 43200), (small.session, small.remainTime));
        Assert.Equal([1, 2, 0], small.infoZone);
        Assert.Equal(0, small.infoShip[0]);
    }

    [Fact]
    public async Task TheSessionPathFollowsTheServersClock()
    {
        // Day 64 is one day into session 10, since nine whole weeks have passed, which leaves six
        // days. Nine steps over eight zones come round to start at zone 1.
        var clock = new MovingClock(new WarSettings().FirstSessionUtc.AddDays(7 * 9 + 1));
        await using var server = await LiveServer.StartAsync(clock: clock);
        var (status, body) = await GetAsync(server.Host.Address, BackEndApi.WarSessionPath, "{}");
        Assert.Equal(HttpStatusCode.OK, status);
        var info = ProtocolJson.Read<WarSessionInfo>(body.GetProperty("sessionInfo"))!;
        Assert.Equal((10, 6 * 86400), (info.session, info.remainTime));
        Assert.Equal([1, 2, 3, 4], info.infoZone);

        // Six more days land exactly on day 70, which already belongs to session 11. The server
        // keeps running, so an answer held from the first request would fail here.
        clock.Now += TimeSpan.FromDays(6);
        var (_, next) = await GetAsync(server.Host.Address, BackEndApi.WarSessionPath, "{}");
        Assert.Equal(11, next.GetProperty("sessionInfo").GetProperty("session").GetInt32());
    }

    private sealed class MovingClock(DateTime start) : TimeProvider
    {
        public DateTime Now { get; set; } = start;

        /// <summary>
        /// The implicit conversion takes its offset from the Kind of the DateTime: only a Utc value
        /// is read as UTC, others as local time.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => Now;
    }
}
