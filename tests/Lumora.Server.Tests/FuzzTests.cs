/*
 * Fires a seeded mix of malformed messages at a live server over eight parallel connections and
 * checks that it refuses them without altering a bystander's account. The test logs in a victim,
 * saves one value and takes a snapshot, then runs Attack on each connection. Attack draws messages
 * from Hostile, which fills templates from the string tables through Pick, Garbage and the local
 * envelope builders, and counts refusals and messages that have no reply to wait for. Afterwards
 * the counts are compared with the server's log, and a second snapshot must equal the first.
 */
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using Lumora.Protocol;

namespace Lumora.Server.Tests;

/// <summary>
/// Malformed and hostile messages to a live server on the loopback address. `LUMORA_FUZZ=100000` sends the full
/// hundred thousand; CI sends a share that takes a few seconds.
/// </summary>
public class FuzzTests
{
    /// <summary>
    /// The connection number is also the attacker's random seed, and odd numbers log in first, so
    /// eight gives four attackers with an account and four without.
    /// </summary>
    private const int Connections = 8;

    [Fact]
    public async Task HostileMessagesAreRefusedOneByOneAndChangeNoAccount()
    {
        // An unset or non-numeric variable makes TryParse return false and leaves 12000, which is
        // 1500 messages for each connection.
        int total = int.TryParse(Environment.GetEnvironmentVariable("LUMORA_FUZZ"), out int count) ? count : 12000;
        await using var server = await LiveServer.StartAsync();

        await using var victim = await server.ConnectAsync();
        // The first login sends no secret and gets one back. Snapshot needs it later to log in to
        // this same account.
        string secret = ProtocolJson.Read<ProfileModel>((await victim.RequestAsync(Login("victim"))).Body)!.Secret!;
        var saved = new UpdatePrivateDataV1Request
        {
            Data = new()
            {
                ["4"] = new DataField { Key = "Gold", Val = 99 },
            },
        };
        Assert.True((await victim.RequestAsync(saved)).IsSuccess);
        string before = await Snapshot(server, secret);
        // Read after the setup and the first snapshot, so that the difference taken later leaves
        // out warnings they may have caused.
        int warningsBefore = server.Log.Warnings;

        var answered = await Task.WhenAll(
            Enumerable.Range(0, Connections).Select(n => Attack(server, n, total / Connections))
        );

        Assert.Empty(server.Log.Errors);
        // Integer division drops a remainder, so the expected count is rebuilt from the share: a
        // total of 100 gives 12 each and 96 in all.
        Assert.Equal(total / Connections * Connections, answered.Sum(a => a.Refused + a.Silent));
        // Two of the eighteen kinds that Hostile draws have no reply, about one message in nine,
        // so refusals must outnumber them on each connection.
        Assert.True(answered.All(a => a.Refused > a.Silent), "most hostile messages carry an acknowledgement id");
        // A lower bound, not an equality: other requests in the same span, such as each attacker's
        // closing login with a wrong secret, are free to add warnings.
        Assert.True(
            server.Log.Warnings - warningsBefore >= answered.Sum(a => a.Refused + a.Silent),
            "each one is logged"
        );
        // Taking this snapshot logs in with the victim's first secret, so it also shows that no
        // guessed login replaced it.
        Assert.Equal(before, await Snapshot(server, secret));
    }

    // Returns how many messages were answered with a failure, and how many had no id to answer.
    private static async Task<(int Refused, int Silent)> Attack(LiveServer server, int seed, int count)
    {
        // A fixed seed makes each attacker draw the same messages in each run, so a failure can be
        // repeated.
        var dice = new Random(seed);
        // Not an `await using`, because the loop may put a new connection into this variable.
        var client = await server.ConnectAsync();
        if (seed % 2 == 1)
        {
            // Half the attackers log in to an account of their own first, to reach the save's checks.
            Assert.True((await client.RequestAsync(Login("attacker" + seed))).IsSuccess);
        }
        int refused = 0,
            silent = 0,
            ack = 1000;
        for (int i = 0; i < count; i++)
        {
            // The id advances for each message, with or without a reply, so the first is 1001 and
            // a late answer cannot be taken for that of another message.
            var (text, answerable) = Hostile(dice, ++ack);
            // Written before the send, so the last line names the message that was in flight when
            // a run stopped. The seed in the file name keeps parallel attackers out of each
            // other's file; a binary message leaves only its index.
            if (Environment.GetEnvironmentVariable("LUMORA_FUZZ_TRACE") is { } trace)
                File.AppendAllText(trace + seed, i + " " + text?[..Math.Min(100, text.Length)] + "\n");
            // A hostile message may cost the connection. The replacement is not logged in, even
            // for an odd seed.
            if (!client.IsOpen)
                client = await server.ConnectAsync();
            if (text is null)
                await client.SendAsync(Bytes(dice), WebSocketMessageType.Binary);
            else
                await client.SendAsync(text);
            if (!answerable)
            {
                // Waiting here could only end in a timeout. The effect of such a message shows in
                // the warning count and in whether later messages are still answered.
                silent++;
                continue;
            }
            MessageResponse reply;
            try
            {
                reply = await client.AcknowledgementAsync(ack);
            }
            catch (TimeoutException)
            {
                // Rethrown with the start of the message, since the bare timeout would not tell
                // which of the thousands went unanswered.
                throw new TimeoutException("Unanswered: " + text?[..Math.Min(200, text.Length)]);
            }
            Assert.False(reply.IsSuccess, text);
            Assert.NotNull(reply.Error);
            refused++;
        }
        // Still served: a sound request on the same connection is answered.
        Assert.Equal(TarvekErrorCode.Unknown, (await client.RequestAsync(Login("victim", "wrong"))).Error!.Error);
        await client.DisposeAsync();
        return (refused, silent);
    }

    /// <summary>
    /// Draws one of eighteen kinds with equal chance. A null text tells the caller to send random
    /// bytes as a binary message; a false Answerable tells it not to wait for an acknowledgement.
    /// </summary>
    private static (string? Text, bool Answerable) Hostile(Random dice, int ack)
    {
        // Builds a Socket.IO event that asks for an acknowledgement: 4 is an Engine.IO message, 2
        // an event, then the id. With id 1001, name X and body {} it gives
        // 421001["msg",{"Name":"X","Body":{}}]. Name and body go in unescaped, so the caller
        // decides whether the result is valid JSON.
        string Envelope(string name, string body) => $"42{ack}[\"msg\",{{\"Name\":\"{name}\",\"Body\":{body}}}]";
        string Upload(string entries) => Envelope("UPDATE_PRIVATE_DATA_V1", $"{{\"Data\":{{{entries}}}}}");
        switch (dice.Next(18))
        {
            case 0:
                return ($"42{ack}#" + Garbage(dice), true);
            case 1:
                return ($"42{ack}[\"msg\",{Pick(dice, Values)}]", true);
            case 2:
                // Quotes and backslashes are removed so that the JSON stays well formed and the
                // refusal has to come from the unknown name, not from the parser.
                return (Envelope(Garbage(dice, 20).Replace("\"", "").Replace("\\", ""), "{}"), true);
            case 3:
                // Somebody else's device with a guessed secret.
                return (
                    Envelope("MOBILE_LOGIN_REQUEST", $"{{\"DeviceId\":\"victim\",\"Secret\":\"{dice.Next()}\"}}"),
                    true
                );
            case 4:
                return (
                    Envelope(
                        "MOBILE_LOGIN_REQUEST",
                        $"{{\"DeviceId\":{Pick(dice, BadIds)},\"DataVersion\":{Pick(dice, Numbers)}}}"
                    ),
                    true
                );
            case 5:
                // This kind and the next two each spoil one part of a save, the counter, the key
                // or the value, and keep the others sound, so each check is reached on its own.
                return (Upload($"\"{Pick(dice, BadCounters)}\":{{\"Key\":\"Gold\",\"Val\":1}}"), true);
            case 6:
                return (Upload($"\"{dice.Next(1, 1000)}\":{{\"Key\":{Pick(dice, BadKeys)},\"Val\":1}}"), true);
            case 7:
                return (Upload($"\"{dice.Next(1, 1000)}\":{{\"Key\":\"Gold\",\"Val\":{Pick(dice, BadValues)}}}"), true);
            case 8:
                return (
                    Envelope(
                        "DEVICE_UPLOAD_REQUEST",
                        $"{{\"DataVersion\":{Pick(dice, Numbers)},\"Data\":{Pick(dice, Values)}}}"
                    ),
                    true
                );
            case 9:
                // Between 33 and 2999 brackets are opened and only five closed, so the text is
                // both deeply nested and unbalanced.
                return ($"42{ack}" + new string('[', dice.Next(33, 3000)) + "\"msg\"" + new string(']', 5), true);
            case 10:
                return ($"42{ack}[\"{Pick(dice, Events)}\",{{}}]", true);
            case 11:
                return (
                    $"42{ack}[\"msg\",{{\"Name\":\"MOBILE_LOGIN_REQUEST\",\"Body\":{{\"DeviceId\":\"victim\",\"Secret\":null,\"Name\":{{}}}}}}]",
                    true
                );
            case 12:
                // The 300 KiB text comes up once in 200 draws of this kind, or about three times
                // in 12000 messages; otherwise a reason of 400 characters is sent.
                return (
                    i(dice)
                        ? $"42{ack}[\"msg\",\"{new string('x', 300 * 1024)}\"]"
                        : Envelope("LOG_DONG_BO", $"{{\"Reason\":\"{new string('r', 400)}\"}}"),
                    true
                );
            case 13:
                return (Pick(dice, Unanswerable), false);
            case 14:
                return (null, false);
            case 15:
                return (
                    dice.Next(2) == 0
                        ? Envelope(Pick(dice, Boards), Pick(dice, WrongBoards))
                        : Envelope("UPDATE_WORLDSCORE", Pick(dice, BadScores)),
                    true
                );
            case 16:
                // A social link with a guessed or malformed token, for some device.
                return (
                    Envelope(
                        "FB_LINK_REQUEST_V2",
                        $"{{\"AccessToken\":{Pick(dice, BadTexts)},\"DeviceId\":{Pick(dice, BadIds)},\"DataVersion\":{Pick(dice, Numbers)}}}"
                    ),
                    true
                );
            // Next(18) yields 0 to 17, so this branch is reached by 17 alone.
            default:
                return (
                    $"42{ack}[\"msg\",{{\"Name\":\"EVENT_STREAM_REQUEST\",\"Body\":{{\"Event_ID\":{Pick(dice, BadTexts)},\"Data\":{Pick(dice, Values)}}}}}]",
                    true
                );
        }
    }

    // Rarely: a message past the size limit is costly to make.
    private static bool i(Random dice) => dice.Next(200) == 0;

    /// <summary>
    /// Fragments of JSON source, pasted in as they stand; strings therefore bring their own quotes.
    /// 1e400 is valid JSON but lies beyond the range of a double.
    /// </summary>
    private static readonly string[] Values =
    [
        "null",
        "1",
        "-1",
        "1e400",
        "\"text\"",
        "[]",
        "[1,2]",
        "{}",
        "{\"Data\":1}",
        "true",
        "\"\\u0000\"",
    ];
    private static readonly string[] Boards =
    [
        "UPDATE_WORLDSCORE",
        "GET_TOP_WORLDSCORE_LEADERBOARD",
        "GET_LEADERBOARD_AROUND_ME",
        "GET_OTHER_DATA_WS",
        "GET_WORLDSCORE_INFO",
    ];

    // None names the one board there is.
    private static readonly string[] WrongBoards =
    [
        "{\"LeaderboardName\":\"Other\",\"id\":\"victim\"}",
        "{\"LeaderboardName\":\"../WorldScore\",\"Score\":5}",
        "{\"LeaderboardName\":null}",
        "{\"LeaderboardName\":[]}",
        "{\"LeaderboardName\":\"worldscore\"}",
        "{\"LeaderboardName\":\"WorldScore';--\"}",
        "{}",
    ];

    // The board's own name, with a score, a name or a picture that it cannot show.
    private static readonly string[] BadScores =
    [
        "{\"LeaderboardName\":\"WorldScore\",\"Score\":-5}",
        "{\"LeaderboardName\":\"WorldScore\",\"Score\":\"5\"}",
        "{\"LeaderboardName\":\"WorldScore\",\"Score\":5,\"DisplayName\":\"" + new string('n', 65) + "\"}",
        "{\"LeaderboardName\":\"WorldScore\",\"Score\":5,\"DisplayName\":\"a\\u0007b\"}",
        "{\"LeaderboardName\":\"WorldScore\",\"Score\":5,\"Avatar\":\"" + new string('a', 513) + "\"}",
    ];

    private static readonly string[] BadTexts = ["1", "[]", "{}", "true", "\"" + new string('e', 200) + "\""];
    /// <summary>
    /// Mixes the lowest int, the first number above the highest one, a fraction and wrong types.
    /// Some might be acceptable alone; the login and link templates pair them with an entry of
    /// BadIds.
    /// </summary>
    private static readonly string[] Numbers =
    [
        "-1",
        "-2147483648",
        "2147483648",
        "1.5",
        "\"1\"",
        "null",
        "[]",
        "99999999999999999999",
    ];
    private static readonly string[] BadIds =
    [
        "\"\"",
        "\"../../etc/passwd\"",
        "\"a b\"",
        "\"x'; DROP TABLE grains;--\"",
        "1",
        "[]",
        "{}",
        "\"" + new string('d', 200) + "\"",
    ];
    /// <summary>
    /// Pasted between quotes as a property name. The entries with a space would pass a default
    /// int.Parse, and the last is a digit to char.IsDigit though not ASCII, so a lenient parser
    /// would let them through.
    /// </summary>
    private static readonly string[] BadCounters =
    [
        "",
        "0",
        "-1",
        "abc",
        "1.5",
        "99999999999",
        "2147483648",
        " 1",
        "1 ",
        "١",
    ];
    private static readonly string[] BadKeys =
    [
        "null",
        "\"\"",
        "\"a.b\"",
        "\"..\"",
        "1",
        "{}",
        "\"" + new string('k', 200) + "\"",
        "\"\\u0001\"",
    ];
    /// <summary>
    /// The two integers lie one step outside the int range, 1e39 is past the largest float and
    /// 1e400 past the largest double.
    /// </summary>
    private static readonly string[] BadValues =
    [
        "null",
        "{}",
        "[]",
        "1e400",
        "2147483648",
        "-2147483649",
        "1e39",
        "\"" + new string('v', 17000) + "\"",
    ];
    private static readonly string[] Events =
    [
        "",
        "MSG",
        "msg ",
        "connect",
        "disconnect",
        "__proto__",
        "clan\u0000",
        "GET_TIME2",
    ];
    /// <summary>
    /// Sent whole, without an envelope and without the id that Hostile was given, so there is no
    /// acknowledgement to wait for.
    /// </summary>
    private static readonly string[] Unanswerable =
    [
        "",
        "9",
        "4",
        "4x",
        "49",
        "45-[\"msg\"]",
        "46-1[]",
        "7{}",
        "0",
        "5",
        "4/,",
        "42[\"clan\",{}]",
        "42",
        "4" + new string('9', 40) + "[]",
    ];

    private static string Pick(Random dice, string[] from) => from[dice.Next(from.Length)];

    /// <summary>
    /// Gives 0 to longest - 1 characters from 32 to 0x2FE. That is below the surrogate range, so
    /// the text always encodes as valid UTF-8, and it holds no control character below 32.
    /// </summary>
    private static string Garbage(Random dice, int longest = 200)
    {
        var text = new StringBuilder();
        for (int n = dice.Next(longest); n > 0; n--)
            text.Append((char)dice.Next(32, 0x2FF));
        return text.ToString();
    }

    /// <summary>
    /// One to 63 bytes, so the binary message is never empty.
    /// </summary>
    private static byte[] Bytes(Random dice)
    {
        var bytes = new byte[dice.Next(1, 64)];
        dice.NextBytes(bytes);
        return bytes;
    }

    private static MobileLoginRequest Login(string device, string? secret = null) =>
        new() { DeviceId = device, Secret = secret };

    /// <summary>
    /// Logs in again over a new connection, so it sees what the server hands out and not what an
    /// earlier client remembers. Only the compared members are serialized, and values by their raw
    /// JSON text, so a change from 99 to "99" would show too.
    /// </summary>
    private static async Task<string> Snapshot(LiveServer server, string secret)
    {
        await using var client = await server.ConnectAsync();
        var profile = ProtocolJson.Read<ProfileModel>((await client.RequestAsync(Login("victim", secret))).Body)!;
        return JsonSerializer.Serialize(
            new
            {
                profile.TarvekId,
                profile.DataVersion,
                Data = profile.Data?.ToDictionary(e => e.Key, e => e.Value.GetRawText()),
            }
        );
    }
}
