/*
 * Posts gift code requests to a live server with an account's id and secret in headers, and checks
 * who may redeem and how often. The account comes from a login over the socket, whose profile
 * supplies both values. Refused attempts run first, so the success after them shows that they did
 * not use up the code. A restart then separates the first redemption from the repeat.
 */
using System.Net;
using System.Text;
using Lumora.Protocol;

namespace Lumora.Server.Tests;

/// <summary>Gift codes over HTTP: only the account's own secret redeems, once, and a hostile request changes nothing.</summary>
public class GiftCodeTests
{
    /// <summary>
    /// Shared by the requests here, so id and secret are set on each request and not as default
    /// headers, where they would carry over.
    /// </summary>
    private static readonly HttpClient http = new();

    /// <summary>
    /// The leading slash replaces any path of the server's address. The reply is parsed whatever
    /// the status, so a refusal must have a readable body too.
    /// </summary>
    private static async Task<(HttpStatusCode, ResultData?)> Post(Uri server, string body, string id, string secret)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(server, "/Tarvek/gift_code"))
        {
            Content = new StringContent(body, Encoding.UTF8, "application/json"),
        };
        request.Headers.Add("X-Tarvek-Id", id);
        request.Headers.Add("X-Tarvek-Secret", secret);
        using var response = await http.SendAsync(request);
        return (response.StatusCode, ProtocolJson.Read<ResultData>(await response.Content.ReadAsStringAsync()));
    }

    [Fact]
    public async Task OnlyTheAccountsSecretRedeemsACodeAndOnlyOnce()
    {
        await using var server = await LiveServer.StartAsync();
        await using var client = await server.ConnectAsync();
        var profile = ProtocolJson.Read<ProfileModel>(
            (await client.RequestAsync(new MobileLoginRequest { DeviceId = "redeemer", AppVersion = 200163 })).Body
        )!;
        string code = """{"gift_code":"welcome","player_id":"","package_name":"com.tarvek.lumora","version":200163}""";

        var (status, _) = await Post(server.Host.Address, code, profile.TarvekId!, new string('0', 64));
        Assert.Equal(HttpStatusCode.Unauthorized, status);
        // Each request has the right secret and one other flaw: a body that is not JSON, an id
        // shaped like a path, or 5000 characters of body. The answer must be 400, which sets them
        // apart from the 401 above.
        foreach (
            var (body, id) in new[]
            {
                ("not json", profile.TarvekId!),
                (code, "../other"),
                (new string('x', 5000), profile.TarvekId!),
            }
        )
            Assert.Equal(HttpStatusCode.BadRequest, (await Post(server.Host.Address, body, id, profile.Secret!)).Item1);

        var (accepted, reply) = await Post(server.Host.Address, code, profile.TarvekId!, profile.Secret!);
        Assert.Equal((HttpStatusCode.OK, 1), (accepted, reply!.errorCode));
        Assert.Equal("""{"DIAMOND":20,"ENERGY":50}""", reply.data);
        // The refused attempts spent nothing, and the accepted one spends the code for good, across a restart.
        await server.RestartAsync();
        var (_, again) = await Post(server.Host.Address, code, profile.TarvekId!, profile.Secret!);
        // A repeat is told by error code 2 and absent data, where the first redemption had code 1
        // and the reward.
        Assert.Equal((2, null), (again!.errorCode, again.data));
        Assert.Empty(server.Log.Errors);
    }
}
