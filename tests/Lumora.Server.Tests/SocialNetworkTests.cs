/*
 * Talks to a live server in two ways: plain HTTP requests for the social network, and game
 * connections for linking a member to an account. Send and Upload return status and text without
 * judging them, so the same helpers serve accepted and refused requests, while SignIn, Login and
 * Friends also assert success. Each test starts its own server and signs its members up first,
 * because the later steps need their ids and tokens. Steps within a test build on one another, so
 * their order matters.
 */
using System.Buffers.Binary;
using System.Net;
using System.Net.Http.Headers;
using System.Text;
using Lumora.Protocol;

namespace Lumora.Server.Tests;

/// <summary>
/// The server's social network over HTTP and its link to game accounts: names and passwords are checked and slow to
/// guess, a token speaks only for its own member, a hostile request is refused and changes nothing, neither a
/// password nor a token reaches the log, and a member's account carries its save to a new device.
/// </summary>
public class SocialNetworkTests
{
    /// <summary>
    /// Shared by the tests, so it carries no default credentials; a token is set on the single
    /// request that needs it.
    /// </summary>
    private static readonly HttpClient http = new();

    /// <summary>
    /// Sends one request and hands back the status with the text. An error status does not throw
    /// here, which lets callers compare refusals like any other answer.
    /// </summary>
    private static async Task<(HttpStatusCode Status, string Text)> Send(
        Uri server,
        HttpMethod method,
        string path,
        string? body = null,
        string? token = null
    )
    {
        using var request = new HttpRequestMessage(method, new Uri(server, path));
        // Without a body no content is attached at all, which is not the same as sending an empty
        // JSON text.
        if (body is not null)
            request.Content = new StringContent(body, Encoding.UTF8, "application/json");
        if (token is not null)
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        using var response = await http.SendAsync(request);
        return (response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    /// <summary>
    /// For steps that need a session to go on: it asserts success and puts the member's name and
    /// the server's answer into the failure message.
    /// </summary>
    private static async Task<SocialSession> SignIn(Uri server, string name, string password, bool create)
    {
        var (status, text) = await Send(
            server,
            HttpMethod.Post,
            "/social/signin",
            ProtocolJson.Write(
                new SocialSignInRequest
                {
                    name = name,
                    password = password,
                    create = create,
                }
            )
        );
        Assert.True(status == HttpStatusCode.OK, $"{name}: {status} {text}");
        return ProtocolJson.Read<SocialSession>(text)!;
    }

    /// <summary>
    /// Gives just the request text, for sign-ins that are expected to fail and so cannot go through
    /// SignIn.
    /// </summary>
    private static string SignInBody(string name, string password, bool create = false) =>
        ProtocolJson.Write(
            new SocialSignInRequest
            {
                name = name,
                password = password,
                create = create,
            }
        );

    /// <summary>
    /// Runs a table of bad requests first, then the invitation, picture, lockout and sign-out steps
    /// on the same server. Those steps double as proof that the refused requests changed nothing.
    /// The lockout has to come late, since Ann cannot sign in again after it.
    /// </summary>
    [Fact]
    public async Task HostileRequestsAreRefusedWithTheirStatusAndChangeNothing()
    {
        // Log lines are kept so that the end of the test can search them for passwords and tokens.
        await using var server = await LiveServer.StartAsync(keepLines: true);
        var at = server.Host.Address;
        // Both members must exist before the table is built: it uses Ann's token and Bo's id, and
        // one row needs Ann's name to be taken already.
        var ann = await SignIn(at, "Ann Pilot", "ann-secret-1", create: true);
        var bo = await SignIn(at, "Bo Pilot", "bo-secret-1", create: true);

        // The rows go from malformed to forbidden. Names of 2 and 25 characters, a leading space,
        // markup, a five-character password and one with a tab are bad requests. "ANN PILOT"
        // conflicts with "Ann Pilot", so names are compared without regard to case, and an unknown
        // name gets the same 401 as a wrong password further down. Lists of 51 recipients and 3000
        // characters of data are refused too. Comparing the path along with the status makes a
        // failing row name itself.
        foreach (
            var (method, path, body, token, expected) in new (HttpMethod, string, string?, string?, HttpStatusCode)[]
            {
                (
                    HttpMethod.Post,
                    "/social/signin",
                    SignInBody("ab", "long-enough", true),
                    null,
                    HttpStatusCode.BadRequest
                ),
                (
                    HttpMethod.Post,
                    "/social/signin",
                    SignInBody(new string('n', 25), "long-enough", true),
                    null,
                    HttpStatusCode.BadRequest
                ),
                (
                    HttpMethod.Post,
                    "/social/signin",
                    SignInBody(" Ann", "long-enough", true),
                    null,
                    HttpStatusCode.BadRequest
                ),
                (
                    HttpMethod.Post,
                    "/social/signin",
                    SignInBody("Ann<b>", "long-enough", true),
                    null,
                    HttpStatusCode.BadRequest
                ),
                (
                    HttpMethod.Post,
                    "/social/signin",
                    SignInBody("Cy Pilot", "12345", true),
                    null,
                    HttpStatusCode.BadRequest
                ),
                (
                    HttpMethod.Post,
                    "/social/signin",
                    SignInBody("Cy Pilot", "tab\there", true),
                    null,
                    HttpStatusCode.BadRequest
                ),
                (HttpMethod.Post, "/social/signin", "not json", null, HttpStatusCode.BadRequest),
                (
                    HttpMethod.Post,
                    "/social/signin",
                    "{\"name\":\"" + new string('x', 20000) + "\"}",
                    null,
                    HttpStatusCode.BadRequest
                ),
                (
                    HttpMethod.Post,
                    "/social/signin",
                    SignInBody("ANN PILOT", "another-one", true),
                    null,
                    HttpStatusCode.Conflict
                ),
                (
                    HttpMethod.Post,
                    "/social/signin",
                    SignInBody("Nobody Here", "whatever1"),
                    null,
                    HttpStatusCode.Unauthorized
                ),
                (HttpMethod.Get, "/graph/me/friends", null, null, HttpStatusCode.Unauthorized),
                (HttpMethod.Get, "/graph/me/friends", null, new string('a', 64), HttpStatusCode.Unauthorized),
                (HttpMethod.Get, "/graph/me/friends", null, "../../etc", HttpStatusCode.Unauthorized),
                (
                    HttpMethod.Post,
                    "/graph/me/apprequests",
                    ProtocolJson.Write(
                        new SocialAppRequestPost { to = [.. Enumerable.Range(0, 51).Select(i => "m" + i)] }
                    ),
                    ann.token,
                    HttpStatusCode.BadRequest
                ),
                (
                    HttpMethod.Post,
                    "/graph/me/apprequests",
                    ProtocolJson.Write(new SocialAppRequestPost { to = ["../x"] }),
                    ann.token,
                    HttpStatusCode.BadRequest
                ),
                (
                    HttpMethod.Post,
                    "/graph/me/apprequests",
                    ProtocolJson.Write(new SocialAppRequestPost { to = [bo.userId!], data = new string('d', 3000) }),
                    ann.token,
                    HttpStatusCode.BadRequest
                ),
                (HttpMethod.Post, "/graph/" + bo.userId + "_0000/accept", null, ann.token, HttpStatusCode.NotFound),
                (HttpMethod.Get, "/graph?ids=[not json&method=delete", null, ann.token, HttpStatusCode.BadRequest),
                (
                    HttpMethod.Post,
                    "/graph/me/feed",
                    ProtocolJson.Write(new SocialPost { link = "javascript:alert(1)" }),
                    ann.token,
                    HttpStatusCode.BadRequest
                ),
                (HttpMethod.Post, "/graph/me/scores", "{\"score\":\"-5\"}", ann.token, HttpStatusCode.Forbidden),
                (HttpMethod.Get, "/graph/..%2F..%2Fetc/picture", null, null, HttpStatusCode.BadRequest),
            }
        )
            Assert.Equal((path, expected), (path, (await Send(at, method, path, body, token)).Status));

        // Bo invites Ann, and her acceptance alone makes them friends; his own token cannot accept for her.
        var (sent, reached) = await Send(
            at,
            HttpMethod.Post,
            "/graph/me/apprequests",
            ProtocolJson.Write(
                new SocialAppRequestPost { to = [ann.userId!, bo.userId!, "nobody123"], message = "Fly" }
            ),
            bo.token
        );
        // Three recipients were named, yet the answer lists Ann alone: the sender himself and an
        // unknown id are left out without failing the request.
        Assert.Equal((HttpStatusCode.OK, ann.userId), (sent, ProtocolJson.Read<SocialAppRequestResult>(reached)!.to));
        var invitations = ProtocolJson.Read<SocialPage<SocialAppRequest>>(
            (await Send(at, HttpMethod.Get, "/graph/me/apprequests", token: ann.token)).Text
        )!;
        // Exactly one invitation may be waiting, so Bo's request arrived once and nothing else
        // reached Ann's list.
        string invitation = Assert.Single(invitations.data).id!;
        // The sender gets 404 and not 403, the same answer that an invitation unknown to the
        // server gives.
        Assert.Equal(
            HttpStatusCode.NotFound,
            (await Send(at, HttpMethod.Post, $"/graph/{invitation}/accept", token: bo.token)).Status
        );
        // Checked between the failed and the real acceptance, so the invitation by itself has made
        // no friendship.
        Assert.Empty(Friends(await Send(at, HttpMethod.Get, "/graph/me/friends", token: bo.token)));
        Assert.Equal(
            HttpStatusCode.OK,
            (await Send(at, HttpMethod.Post, $"/graph/{invitation}/accept", token: ann.token)).Status
        );
        // One acceptance must show on both sides, so both lists are read, each with its owner's
        // token.
        Assert.Equal(["Ann Pilot"], Friends(await Send(at, HttpMethod.Get, "/graph/me/friends", token: bo.token)));
        Assert.Equal(["Bo Pilot"], Friends(await Send(at, HttpMethod.Get, "/graph/me/friends", token: ann.token)));
        // Once friends, neither is offered to the other to invite.
        Assert.Empty(Friends(await Send(at, HttpMethod.Get, "/graph/me/invitable_friends", token: ann.token)));

        // A member's picture is a PNG of the size asked, within bounds.
        using var picture = await http.GetAsync(new Uri(at, $"/graph/{ann.userId}/picture?width=130&height=130"));
        byte[] png = await picture.Content.ReadAsByteArrayAsync();
        Assert.Equal("image/png", picture.Content.Headers.ContentType?.MediaType);
        // A PNG starts with an 8-byte signature, then the 4-byte length and 4-byte type of its
        // header chunk. The width is therefore the big-endian number at offset 8 + 4 + 4 = 16.
        Assert.Equal(130, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)));

        // Five wrong passwords lock the account for a while, even against the right one; a signed-out token ends.
        for (int i = 0; i < 5; i++)
            Assert.Equal(
                HttpStatusCode.Unauthorized,
                (await Send(at, HttpMethod.Post, "/social/signin", SignInBody("Ann Pilot", "wrong-" + i))).Status
            );
        // The password is correct this time, so the 429 can come only from the five failures
        // counted before it.
        Assert.Equal(
            HttpStatusCode.TooManyRequests,
            (await Send(at, HttpMethod.Post, "/social/signin", SignInBody("Ann Pilot", "ann-secret-1"))).Status
        );
        // Bo's token worked in the steps above; after signing out, the same token must be turned
        // away.
        Assert.Equal(HttpStatusCode.OK, (await Send(at, HttpMethod.Post, "/social/signout", "{}", bo.token)).Status);
        Assert.Equal(
            HttpStatusCode.Unauthorized,
            (await Send(at, HttpMethod.Get, "/graph/me", token: bo.token)).Status
        );

        // Whatever was refused, no password and no token reached the log.
        string log = string.Join("\n", server.Log.Lines);
        // Covers passwords of accepted and of refused requests: "long-enough" was sent only in
        // sign-ups that failed. The search comes last so that it sees the lines of the whole test.
        foreach (string secret in new[] { "ann-secret-1", "bo-secret-1", "long-enough", ann.token!, bo.token! })
            Assert.DoesNotContain(secret, log, StringComparison.Ordinal);
        Assert.Empty(server.Log.Errors);
    }

    /// <summary>
    /// Takes the whole reply and insists on 200 first; otherwise a refused request could pass for
    /// an empty list of friends.
    /// </summary>
    private static List<string> Friends((HttpStatusCode Status, string Text) reply)
    {
        Assert.Equal(HttpStatusCode.OK, reply.Status);
        return [.. ProtocolJson.Read<SocialPage<SocialUser>>(reply.Text)!.data.Select(user => user.name!)];
    }

    /// <summary>
    /// Without a secret this is a device's first login, which creates an account; with one it
    /// returns to the account that the secret belongs to.
    /// </summary>
    private static async Task<ProfileModel> Login(RawClient client, string device, string? secret = null)
    {
        var reply = await client.RequestAsync(
            new MobileLoginRequest
            {
                DeviceId = device,
                AppVersion = 200163,
                Secret = secret,
            }
        );
        Assert.True(reply.IsSuccess, reply.Error?.ErrorMessage);
        return ProtocolJson.Read<ProfileModel>(reply.Body)!;
    }

    /// <summary>
    /// Returns the raw answer, because most callers here expect a refusal or look into the body
    /// themselves.
    /// </summary>
    private static Task<MessageResponse> Link(RawClient client, string token, string device) =>
        client.RequestAsync(new FBLinkRequest { AccessToken = token, DeviceId = device });

    /// <summary>
    /// Follows one account through its link: refused attempts, the first link, a repeated link,
    /// another member's attempt, and at last a second device that joins it. The save is made before
    /// the first link, so that the second device has something to receive.
    /// </summary>
    [Fact]
    public async Task AMembersAccountLinksOnceAndCarriesItsSaveToAnotherDevice()
    {
        await using var server = await LiveServer.StartAsync();
        var at = server.Host.Address;
        var ann = await SignIn(at, "Ann Pilot", "ann-secret-1", create: true);
        var other = await SignIn(at, "Other One", "other-secret", create: true);

        await using var first = await server.ConnectAsync();
        // The token and the device name are the ones that succeed later; what is missing is a
        // login on this connection.
        Assert.Equal(TarvekErrorCode.NotLogin, (await Link(first, ann.token!, "device-a")).Error!.Error);
        var account = await Login(first, "device-a");
        // The answer is not checked here. The value shows up again when the second device receives
        // 4321 from the shared account.
        await first.RequestAsync(
            new UpdatePrivateDataV1Request
            {
                Data = new()
                {
                    ["1"] = new DataField { Key = "Coin", Val = 4321 },
                },
            }
        );
        // A link names the device that logged in, and carries a token that the network gave.
        Assert.False((await Link(first, ann.token!, "device-b")).IsSuccess);
        Assert.False((await Link(first, new string('0', 64), "device-a")).IsSuccess);
        // That this still counts as FirstLink shows that none of the refused attempts above left a
        // link behind.
        var linked = ProtocolJson.Read<LinkResponse>((await Link(first, ann.token!, "device-a")).Body)!;
        Assert.Equal(
            (LinkFBType.FirstLink, account.TarvekId, ann.userId, "Ann Pilot"),
            (linked.LinkType, linked.TarvekId, linked.FacebookId, linked.DisplayName)
        );
        // The linking device stays on its own account, so no save is sent back; the second device,
        // which changes accounts, does get one.
        Assert.Null(linked.Data);
        // The address must be this server's own and name Ann's id. Comparing the start alone
        // leaves room for a query after it.
        Assert.StartsWith(at.ToString().TrimEnd('/') + "/graph/" + ann.userId + "/picture", linked.AvatarUrl);
        // The same member again is a new login; another member is refused: the account has one.
        Assert.Equal(
            LinkFBType.ReLogin,
            ProtocolJson.Read<LinkResponse>((await Link(first, ann.token!, "device-a")).Body)!.LinkType
        );
        Assert.Equal(TarvekErrorCode.FACEBOOK_ALREADY_LINK, (await Link(first, other.token!, "device-a")).Error!.Error);

        // Another device, with an account of its own, joins Ann's and takes her save with a secret of its own.
        await using var second = await server.ConnectAsync();
        // Device B first gets an account of its own. The inequality below makes sure that the
        // later match with Ann's account is the work of the link and not of the login.
        var own = await Login(second, "device-b");
        Assert.NotEqual(account.TarvekId, own.TarvekId);
        var joined = ProtocolJson.Read<LinkResponse>((await Link(second, ann.token!, "device-b")).Body)!;
        Assert.Equal((LinkFBType.LinkNewDevice, account.TarvekId), (joined.LinkType, joined.TarvekId));
        // The raw JSON text is compared, so the coins must arrive as a number; a string would read
        // "4321" with its quotes.
        Assert.Equal("4321", joined.Data!["Coin"].GetRawText());
        Assert.Equal(64, joined.Secret!.Length);

        // Logs in on a fresh connection, so nothing remembered from the link can help: the device
        // and its new secret alone must lead to Ann's account.
        await using var again = await server.ConnectAsync();
        Assert.Equal(account.TarvekId, (await Login(again, "device-b", joined.Secret)).TarvekId);
        // The same device name with a wrong secret must fail, so knowing a device's name is not
        // enough to get at its account.
        await using var stranger = await server.ConnectAsync();
        Assert.False(
            (
                await stranger.RequestAsync(
                    new MobileLoginRequest
                    {
                        DeviceId = "device-b",
                        AppVersion = 200163,
                        Secret = new string('1', 64),
                    }
                )
            ).IsSuccess
        );
        Assert.Empty(server.Log.Errors);
    }

    /// <summary>A JPEG's markers around a frame header of the size given: enough to read as one, no pixels.</summary>
    private static byte[] Jpeg(int width, int height) =>
        [
            0xFF,
            0xD8, // start of image
            0xFF,
            0xE0,
            0x00,
            0x04,
            0x00,
            0x00, // an application segment
            0xFF,
            0xC0,
            0x00,
            0x0B,
            0x08,
            (byte)(height >> 8),
            (byte)height,
            (byte)(width >> 8),
            (byte)width,
            0x01,
            0x01,
            0x11,
            0x00, // one component
            0xFF,
            0xDA,
            0x00,
            0x02,
            0x12,
            0x34, // scan header and data
            0xFF,
            0xD9, // end of image
        ];

    /// <summary>
    /// Posts a multipart form with a fixed message and any number of files, none included. Field
    /// name, bytes and declared type are the caller's choice, so a test can declare PNG bytes as a
    /// JPEG or use the wrong field name.
    /// </summary>
    private static async Task<(HttpStatusCode Status, string Text)> Upload(
        Uri server,
        string? token,
        params (string Name, byte[] Bytes, string Type)[] files
    )
    {
        using var form = new MultipartFormDataContent { { new StringContent("Look at this"), "message" } };
        // The name serves as form field and, with ".jpg" added, as file name; two files under one
        // name make two parts of the same field.
        foreach (var (name, bytes, type) in files)
        {
            var file = new ByteArrayContent(bytes);
            file.Headers.ContentType = new MediaTypeHeaderValue(type);
            form.Add(file, name, name + ".jpg");
        }
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(server, "/graph/me/photos"))
        {
            Content = form,
        };
        if (token is not null)
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        using var response = await http.SendAsync(request);
        return (response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    /// <summary>
    /// Sets up three members: Ann, who may post; Bo, her friend without that permission; and Cy,
    /// who is no friend. Refused uploads come first, so that Bo's empty feed proves they left
    /// nothing. One photo is then followed through the feed and its link until newer ones push it
    /// out.
    /// </summary>
    [Fact]
    public async Task APhotoIsCheckedKeptUnderTheServersOwnIdAndSeenByFriendsAlone()
    {
        await using var server = await LiveServer.StartAsync();
        var at = server.Host.Address;
        // Signs up a member with the given permissions. SignIn has no parameter for them, so the
        // request is written out here.
        async Task<SocialSession> Member(string name, params string[] permissions)
        {
            var (status, text) = await Send(
                at,
                HttpMethod.Post,
                "/social/signin",
                ProtocolJson.Write(
                    new SocialSignInRequest
                    {
                        name = name,
                        password = name + "-secret",
                        create = true,
                        permissions = [.. permissions],
                    }
                )
            );
            Assert.Equal(HttpStatusCode.OK, status);
            return ProtocolJson.Read<SocialSession>(text)!;
        }
        // Ann alone receives the permission to post; Bo, without it, provides the forbidden case
        // in the table below.
        var ann = await Member("Ann Pilot", "publish_actions");
        var bo = await Member("Bo Pilot");
        var cy = await Member("Cy Pilot");
        await Send(
            at,
            HttpMethod.Post,
            "/graph/me/apprequests",
            ProtocolJson.Write(new SocialAppRequestPost { to = [bo.userId!], message = "Fly" }),
            ann.token
        );
        var invitations = ProtocolJson.Read<SocialPage<SocialAppRequest>>(
            (await Send(at, HttpMethod.Get, "/graph/me/apprequests", token: bo.token)).Text
        )!;
        // The answer is not checked here; if the acceptance failed, Bo's feed would stay empty and
        // the check for a single post would catch it.
        await Send(at, HttpMethod.Post, $"/graph/{Assert.Single(invitations.data).id}/accept", token: bo.token);

        // The frame header stores height before width, high byte first: 1280 becomes 05 00 and 720
        // becomes 02 D0.
        var photo = Jpeg(720, 1280);
        // The eight bytes of a PNG signature and a little filler. The upload declares them as
        // image/jpeg, so the refusal has to come from the bytes and not from the declared type.
        byte[] png = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 0];
        // Most rows differ from the accepted upload in one respect. "Cut short" drops the two
        // bytes of the end marker. "Too big" puts 2 MiB of zeros before that marker, so beginning
        // and end still look right: the 29-byte photo grows to 2,097,181 bytes. Wrong size in
        // bytes gives 400, while content that is no acceptable JPEG gives 415.
        var refused = new (string What, HttpStatusCode Status, string? Token, (string, byte[], string)[] Files)[]
        {
            ("without a token", HttpStatusCode.Unauthorized, null, [("image", photo, "image/jpeg")]),
            ("without the permission to post", HttpStatusCode.Forbidden, bo.token, [("image", photo, "image/jpeg")]),
            ("without an image", HttpStatusCode.BadRequest, ann.token, []),
            ("under another name", HttpStatusCode.BadRequest, ann.token, [("file", photo, "image/jpeg")]),
            (
                "with two",
                HttpStatusCode.BadRequest,
                ann.token,
                [("image", photo, "image/jpeg"), ("image", photo, "image/jpeg")]
            ),
            ("as a PNG", HttpStatusCode.UnsupportedMediaType, ann.token, [("image", png, "image/jpeg")]),
            ("cut short", HttpStatusCode.UnsupportedMediaType, ann.token, [("image", photo[..^2], "image/jpeg")]),
            ("too wide", HttpStatusCode.UnsupportedMediaType, ann.token, [("image", Jpeg(5000, 100), "image/jpeg")]),
            ("of no size", HttpStatusCode.UnsupportedMediaType, ann.token, [("image", Jpeg(0, 100), "image/jpeg")]),
            (
                "too big",
                HttpStatusCode.BadRequest,
                ann.token,
                [("image", [.. photo[..^2], .. new byte[2 * 1024 * 1024], 0xFF, 0xD9], "image/jpeg")]
            ),
        };
        // The first element of a row only completes the failure message, for example "A photo cut
        // short was not refused with UnsupportedMediaType."
        foreach (var (what, status, token, files) in refused)
            Assert.True(
                (await Upload(at, token, files)).Status == status,
                $"A photo {what} was not refused with {status}."
            );
        // Nothing refused reached anyone's feed.
        Assert.Equal(
            "[]",
            ProtocolJson.Write(
                ProtocolJson
                    .Read<SocialPage<SocialPost>>(
                        (await Send(at, HttpMethod.Get, "/graph/me/home", token: bo.token)).Text
                    )!
                    .data
            )
        );

        var (sent, answer) = await Upload(at, ann.token, ("image", photo, "image/jpeg"));
        Assert.Equal(HttpStatusCode.OK, sent);
        var feed = ProtocolJson.Read<SocialPage<SocialPost>>(
            (await Send(at, HttpMethod.Get, "/graph/me/home", token: bo.token)).Text
        )!;
        var post = Assert.Single(feed.data);
        // The description is the "message" field of the upload form, so the text and the image of
        // one request end up in the same post.
        Assert.Equal(("photo", "Look at this", "Ann Pilot"), (post.type, post.description, post.from!.name));
        // The link is the server's own, by the id that it drew, and gives the bytes back as they came.
        string id = System.Text.Json.JsonDocument.Parse(answer).RootElement.GetProperty("id").GetString()!;
        Assert.Equal(at.ToString().TrimEnd('/') + "/graph/photos/" + id, post.picture);
        // No token goes with this request: the feed is limited to friends, but the picture's
        // address opens for whoever holds it.
        using (var served = await http.GetAsync(post.picture))
        {
            Assert.Equal("image/jpeg", served.Content.Headers.ContentType?.MediaType);
            // Byte for byte the same as sent, so the server has not encoded the picture anew.
            Assert.Equal(photo, await served.Content.ReadAsByteArrayAsync());
        }
        // Cy is signed in but no friend of Ann's, so the request succeeds with an empty feed.
        Assert.Empty(
            ProtocolJson
                .Read<SocialPage<SocialPost>>((await Send(at, HttpMethod.Get, "/graph/me/home", token: cy.token)).Text)!
                .data
        );
        // An id never drawn, an encoded path and the real id in upper case get the same 404; ids
        // are therefore matched with their exact case.
        foreach (string other in new[] { new string('0', 32), "..%2F..%2Fetc%2Fpasswd", id.ToUpperInvariant() })
            Assert.Equal(HttpStatusCode.NotFound, (await Send(at, HttpMethod.Get, "/graph/photos/" + other)).Status);

        // Only the newest few photos are kept: the oldest goes with its post.
        for (int i = 0; i < Social.SocialUserGrain.MaxPhotos; i++)
            Assert.Equal(
                HttpStatusCode.OK,
                (await Upload(at, ann.token, ("image", Jpeg(64, 64 + i), "image/jpeg"))).Status
            );
        // The loop added MaxPhotos pictures to the first one, one more than is kept, so exactly
        // the first must be gone. Heights from 64 upwards made the new pictures differ from one
        // another.
        Assert.Equal(HttpStatusCode.NotFound, (await Send(at, HttpMethod.Get, "/graph/photos/" + id)).Status);
        // A limit of 50 is asked for so that paging does not cut the list short and hide posts
        // that should be counted.
        Assert.Equal(
            Social.SocialUserGrain.MaxPhotos,
            ProtocolJson
                .Read<SocialPage<SocialPost>>(
                    (await Send(at, HttpMethod.Get, "/graph/me/home?limit=50", token: bo.token)).Text
                )!
                .data.Count(shared => shared.type == "photo")
        );
        Assert.Empty(server.Log.Errors);
    }
}
