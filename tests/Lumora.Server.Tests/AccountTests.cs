/*
 * Checks accounts on a live server through raw client connections: who may log in, what a save
 * keeps and which refusals a login can meet. A connection must log in before it may send changes,
 * and a later connection needs the secret from the account's first login, so the tests carry that
 * secret along. Changes are numbered by counters, and what a test saved is read back through a
 * fresh login at version 0. The helpers at both ends build the requests, and one repeats a request
 * until a changed setting takes effect.
 */
using System.Net.WebSockets;
using System.Text.Json;
using Lumora.Protocol;
using Lumora.Server.Accounts;
using Lumora.Tests;
using Microsoft.Extensions.DependencyInjection;

namespace Lumora.Server.Tests;

public class AccountTests
{
    /// <summary>
    /// The version is how far the client says it has counted; at 0 it is behind any saved change,
    /// so the profile brings the data. The app version matters when the operator sets a minimum
    /// above it.
    /// </summary>
    private static MobileLoginRequest Login(string device, string? secret = null, int version = 0) =>
        new()
        {
            DeviceId = device,
            Secret = secret,
            DataVersion = version,
            AppVersion = 200163,
        };

    [Fact]
    public async Task AnAccountNeedsTheSecretOfItsFirstLogin()
    {
        await using var server = await LiveServer.StartAsync();
        await using var client = await server.ConnectAsync();

        var first = ProtocolJson.Read<ProfileModel>((await client.RequestAsync(Login("owner"))).Body)!;
        Assert.True(first.NewlyCreated);
        Assert.Matches("^[0-9a-f]{64}$", first.Secret);

        // Until a login shows the secret, the reply that gave it may have been lost: it is given again.
        var again = ProtocolJson.Read<ProfileModel>((await client.RequestAsync(Login("owner"))).Body)!;
        // The account is found again, not made anew: same id and same secret, with NewlyCreated
        // now false.
        Assert.Equal((first.TarvekId, first.Secret, false), (again.TarvekId, again.Secret, again.NewlyCreated));

        var shown = await client.RequestAsync(Login("owner", first.Secret));
        Assert.True(shown.IsSuccess);
        // The client has proved that it holds the secret, so the reply no longer carries it.
        Assert.Null(ProtocolJson.Read<ProfileModel>(shown.Body)!.Secret);

        // One digit off; a secret that starts with 0 has its first digit made 1.
        string oneOff = (first.Secret![0] == '0' ? "1" : "0") + first.Secret[1..];
        // Null was accepted above, but that ended with the login that showed the secret. From then
        // on a missing secret is refused like a wrong one.
        foreach (string? wrong in new[] { null, "", oneOff, "short" })
        {
            var refused = await client.RequestAsync(Login("owner", wrong));
            Assert.False(refused.IsSuccess);
            Assert.Equal(TarvekErrorCode.Unknown, refused.Error!.Error);
        }
        // Four refusals in a row must not lock out the owner, nor change the secret.
        Assert.True((await client.RequestAsync(Login("owner", first.Secret))).IsSuccess);
    }

    [Fact]
    public async Task SavedChangesReachAClientThatIsBehindEvenAfterARestart()
    {
        await using var server = await LiveServer.StartAsync();
        string secret;
        await using (var client = await server.ConnectAsync())
        {
            // The connection has not logged in yet, so this change is refused and its Gold of 5
            // must not turn up in the save.
            Assert.Equal(TarvekErrorCode.NotLogin, (await client.RequestAsync(Changes(("1", "Gold", 5)))).Error!.Error);
            secret = ProtocolJson.Read<ProfileModel>((await client.RequestAsync(Login("saver"))).Body)!.Secret!;
            // Gold comes twice, with the higher counter listed first. Counter 3 must beat counter
            // 1 whatever their order in the batch, so 120 stays and 7 is dropped.
            var saved = await client.RequestAsync(
                Changes(
                    ("3", "Gold", 120),
                    ("1", "Gold", 7),
                    ("2", "Speed", 1.5f),
                    ("4", "Name", "Ace"),
                    ("5", "Tut", true),
                    ("6", "Current_Difficult", 2),
                    ("7", "Whole", 3f)
                )
            );
            Assert.True(saved.IsSuccess);
        }

        // The saving client is closed by now, so what the next login receives has outlived both
        // its connection and the server's restart.
        await server.RestartAsync();
        await using var other = await server.ConnectAsync();
        var profile = ProtocolJson.Read<ProfileModel>((await other.RequestAsync(Login("saver", secret))).Body)!;
        // The save's version is the highest counter it has taken, here 7, not the number of keys.
        Assert.Equal(7, profile.DataVersion);
        // The raw JSON text is compared because it shows the type as well: 3f must come back as
        // 3.0, or a client would take it for a whole number.
        Assert.Equal(
            new Dictionary<string, string>
            {
                ["Gold"] = "120",
                ["Speed"] = "1.5",
                ["Name"] = "\"Ace\"",
                ["Tut"] = "true",
                ["Current_Difficult"] = "2",
                ["Whole"] = "3.0",
            },
            profile.Data!.ToDictionary(entry => entry.Key, entry => entry.Value.GetRawText())
        );
        Assert.Equal(["Current_Difficult"], profile.AllKey!);
        // Protected keys carry their type before the name, and the whole-valued float is still
        // listed as FLO. Sorting keeps the check independent of the order sent.
        Assert.Equal(["BOOL|Tut", "FLO|Speed", "FLO|Whole", "INT|Gold", "STR|Name"], profile.ProtectedKey!.Order());

        // A client that has counted as far has nothing to take.
        Assert.Null(ProtocolJson.Read<ProfileModel>((await other.RequestAsync(Login("saver", secret, 7))).Body)!.Data);
    }

    [Fact]
    public async Task AStaleBatchSentAgainAfterANewerOneTakesNothingBackOnTheSaveOrTheBoard()
    {
        await using var server = await LiveServer.StartAsync();
        await using var first = await server.ConnectAsync();
        var account = ProtocolJson.Read<ProfileModel>((await first.RequestAsync(Login("resender"))).Body)!;
        // The batch whose reply a dropped connection lost, and the newer one sent through the next connection.
        var stale = Changes(("3", "PvpPoint", 7), ("4", "Gold", 100), ("5", "Speed", 1.5f));
        Assert.True((await first.RequestAsync(stale)).IsSuccess);
        // The first connection stays open and logged in, so that it can deliver its old batch
        // after this one has saved newer values.
        await using var second = await server.ConnectAsync();
        Assert.True((await second.RequestAsync(Login("resender", account.Secret))).IsSuccess);
        Assert.True((await second.RequestAsync(Changes(("6", "PvpPoint", 12), ("7", "Gold", 40)))).IsSuccess);

        // The stale batch arrives again, late, as it does from a node that was cut off, and once more.
        Assert.True((await first.RequestAsync(stale)).IsSuccess);
        Assert.True((await first.RequestAsync(stale)).IsSuccess);

        await using var reader = await server.ConnectAsync();
        var saved = ProtocolJson.Read<ProfileModel>(
            (await reader.RequestAsync(Login("resender", account.Secret))).Body
        )!;
        // Counters are compared key by key: PvpPoint at 6 beats 3 and Gold at 7 beats 4, while
        // Speed, which the newer batch lacks, keeps its value from counter 5.
        Assert.Equal(
            new Dictionary<string, string>
            {
                ["PvpPoint"] = "12",
                ["Gold"] = "40",
                ["Speed"] = "1.5",
            },
            saved.Data!.ToDictionary(entry => entry.Key, entry => entry.Value.GetRawText())
        );
        Assert.Equal(7, saved.DataVersion);
        var board = ProtocolJson.Read<DataLeaderboardPVP>(
            (await reader.RequestAsync(new LeaderBoardAroundMeRequest { LeaderboardName = "WorldScore" })).Body
        )!;
        // The board takes its score from PvpPoint and must hold the newer 12, not the 7 that
        // arrived last.
        Assert.Equal(12, board.MyData!.Score);

        // A whole upload stands at its version: older than the changes stored, it takes none of them back.
        var upload = new DeviceDataRequest
        {
            DataVersion = 5,
            Data = new()
            {
                ["1"] = new DataField { Key = "Gold", Val = 1 },
            },
        };
        Assert.True((await reader.RequestAsync(upload)).IsSuccess);
        upload.DataVersion = 9;
        upload.Data["2"] = new DataField { Key = "Name", Val = "Ace" };
        Assert.True((await reader.RequestAsync(upload)).IsSuccess);
        var after = ProtocolJson.Read<ProfileModel>(
            (await reader.RequestAsync(Login("resender", account.Secret))).Body
        )!;
        // Version 9 is past Gold's counter of 7, so the upload's Gold of 1 replaces 40, Name is
        // added and the save moves to version 9.
        Assert.Equal(
            ("1", "\"Ace\"", 9),
            (after.Data!["Gold"].GetRawText(), after.Data["Name"].GetRawText(), after.DataVersion)
        );
    }

    [Fact]
    public async Task OperatorStatesRefuseLoginsWithTheirCodes()
    {
        await using var server = await LiveServer.StartAsync();
        await using var client = await server.ConnectAsync();
        string id = ProtocolJson.Read<ProfileModel>((await client.RequestAsync(Login("held"))).Body)!.TarvekId!;

        // A ban may name the account's id or its device id, so both forms are tried. The minimum
        // of 300000 lies above the 200163 that the login reports.
        var cases = new (string Operator, TarvekErrorCode Code)[]
        {
            ("{\"Maintenance\":true}", TarvekErrorCode.ServerDown),
            ("{\"MinimumAppVersion\":300000}", TarvekErrorCode.UpdateRequire),
            (
                "{\"Bans\":[{\"Id\":\"" + id + "\",\"Message\":\"Cheating.\",\"ClearData\":true}]}",
                TarvekErrorCode.AccountBanned
            ),
            ("{\"Bans\":[{\"Id\":\"held\"}]}", TarvekErrorCode.AccountBanned),
            ("{\"OnlineElsewhere\":[\"" + id + "\"]}", TarvekErrorCode.MultiDeviceOnline),
        };
        foreach (var (states, code) in cases)
        {
            await File.WriteAllTextAsync(server.SettingsFile, "{\"Lumora\":{\"Operator\":" + states + "}}");
            var reply = await Eventually(client, Login("held"), reply => !reply.IsSuccess);
            Assert.Equal(code, reply.Error!.Error);
            if (code == TarvekErrorCode.AccountBanned && states.Contains("Cheating"))
                Assert.Equal(("Cheating.", true), (reply.Error.ErrorMessage, reply.Error.ClearData));
            // The state is lifted and a login must work again before the next case, or that case
            // could meet the refusal left over from this one.
            await File.WriteAllTextAsync(server.SettingsFile, "{}");
            await Eventually(client, Login("held"), reply => reply.IsSuccess);
        }
    }

    [Fact]
    public async Task ALoginThatFindsANodeOutOfReachAsksAgainAndOtherwiseClosesItsConnectionForTheNextLogin()
    {
        // The filter sits on the server's incoming grain calls, and Failures sets how many logins
        // it turns away, which stands in for a node that cannot be reached.
        var reach = new UnreachableLogins();
        await using var server = await LiveServer.StartAsync(services: services =>
            services.AddSingleton<IIncomingGrainCallFilter>(reach)
        );
        string secret;
        await using (var first = await server.ConnectAsync())
            secret = ProtocolJson.Read<ProfileModel>((await first.RequestAsync(Login("roamer"))).Body)!.Secret!;

        // A node that is back within the login's patience: the login is answered on the same connection.
        reach.Failures = 2;
        await using var patient = await server.ConnectAsync();
        Assert.True((await patient.RequestAsync(Login("roamer", secret))).IsSuccess);
        Assert.True((await patient.RequestAsync(Changes(("1", "Gold", 9)))).IsSuccess);

        // One that stays out of reach: the refusal comes, then the close, and the next connection logs in again.
        reach.Failures = int.MaxValue;
        await using var refused = await server.ConnectAsync();
        Assert.Equal(TarvekErrorCode.Unknown, (await refused.RequestAsync(Login("roamer", secret))).Error!.Error);
        // The refusal has already been read, so what this receive meets is the server's close,
        // which surfaces as an exception.
        await Assert.ThrowsAsync<WebSocketException>(refused.ReceiveAsync);
        reach.Failures = 0;
        await using var next = await server.ConnectAsync();
        var profile = ProtocolJson.Read<ProfileModel>((await next.RequestAsync(Login("roamer", secret))).Body)!;
        // This Gold was saved over the connection that had to wait, which shows that its login was
        // complete and that the later refusal cost no data.
        Assert.Equal("9", profile.Data!["Gold"].GetRawText());
        // A node out of reach is an expected state, so neither the retries nor the refusal may be
        // logged as errors.
        Assert.Empty(server.Log.Errors);
    }

    // The settings file is read again a moment after it changes.
    private static async Task<MessageResponse> Eventually(
        RawClient client,
        MessageRequest request,
        Func<MessageResponse, bool> done
    )
    {
        // Asks up to 101 times with 100 pauses of 100 ms, so about ten seconds plus the time of
        // the requests. If the condition is still unmet, the last reply is returned instead of an
        // exception.
        for (int attempt = 0; ; attempt++)
        {
            var reply = await client.RequestAsync(request);
            if (done(reply) || attempt == 100)
                return reply;
            await Task.Delay(100);
        }
    }

    /// <summary>
    /// Counters are the dictionary's keys, so one repeated within a batch throws here, while a data
    /// key may come again under another counter. The runtime type of each value decides the type
    /// that is saved: 3f is a float, 3 an integer.
    /// </summary>
    private static UpdatePrivateDataV1Request Changes(params (string Counter, string Key, object Value)[] changes) =>
        new()
        {
            Data = changes.ToDictionary(
                change => change.Counter,
                change => new DataField { Key = change.Key, Val = change.Value }
            ),
        };
}
