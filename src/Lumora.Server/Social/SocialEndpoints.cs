/*
 * Maps the social network's HTTP routes to handlers that keep no state between requests: accounts,
 * names, tokens and photos live in Orleans grains. Signing in draws a random token, issues its
 * grant to a grain keyed by the token's hash, and returns the token itself in the reply. Handlers
 * that act for a member first call CallerAsync and go on only when its Refusal is null; photos and
 * pictures are read without a token. Small bodies come in through ReadAsync, photos as a form, and
 * Refuse both logs and answers a request that is turned down.
 */
using System.Globalization;
using System.Net;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Lumora.Protocol;
using Lumora.Server.Messages;

namespace Lumora.Server.Social;

/// <summary>
/// The social network of this server over HTTP: signing in at /social, and the graph of members, friends,
/// invitations, shares, scores and pictures at /graph. Tokens and passwords are taken only over TLS or from the
/// loopback address, and never written to the log; every request is read within its limits, and a bad one is
/// answered with its status and a log line and changes nothing.
/// </summary>
public static class SocialEndpoints
{
    public const string SignInPath = "/social/signin";
    public const string SignOutPath = "/social/signout";
    /// <summary>
    /// The photo route, the picture links and the paging links are all built on this, so that
    /// changing it moves the routes and the links in replies together.
    /// </summary>
    public const string GraphPath = "/graph";

    /// <summary>Where the photos that members shared are read, each by the id that the server drew for it.</summary>
    public const string PhotosPath = GraphPath + "/photos";

    /// <summary>A photo's largest file, and its longest side in pixels.</summary>
    public const int MaxPhotoBytes = 2 * 1024 * 1024;
    public const int MaxPhotoSide = 4096;

    /// <summary>How long a token is good for.</summary>
    public static readonly TimeSpan TokenLife = TimeSpan.FromDays(30);

    /// <summary>
    /// These four bounds are checked at every sign-in, not just when an account is made, so
    /// tightening one also shuts out the accounts whose name or password no longer fits.
    /// </summary>
    public const int MinNameLength = 3;
    public const int MaxNameLength = 24;
    public const int MinPasswordLength = 6;
    public const int MaxPasswordLength = 128;
    /// <summary>
    /// The bound on a body read by ReadAsync; a photo's form has a larger one of its own in
    /// SharePhotoAsync.
    /// </summary>
    private const int MaxBodyBytes = 16 * 1024;
    public const int MaxRecipients = 50;
    /// <summary>
    /// Caps both the "limit" that a list may ask for and the number of ids in one batch delete.
    /// </summary>
    private const int MaxPage = 1000;

    /// <summary>
    /// What a token may be allowed. Every sign-in has the profile and the friends, which are what this network is
    /// for; posting scores only when asked.
    /// </summary>
    public static readonly string[] Permissions = ["public_profile", "email", "user_friends", "publish_actions"];

    /// <summary>
    /// Granted whether asked for or not. SignInAsync filters Permissions by this list, so a name
    /// added here alone, and not there, would never be granted.
    /// </summary>
    private static readonly string[] Always = ["public_profile", "email", "user_friends"];

    /// <summary>
    /// The 32 characters of a member's id, without l, o, 0 and 1. Each draw gives 5 bits, so the 12
    /// draws of a new id give 60.
    /// </summary>
    private const string Letters = "abcdefghijkmnpqrstuvwxyz23456789";

    /// <summary>
    /// The handlers are wrapped by their shape: Handled for those that take the context alone,
    /// Routed for those that also take the route's id, and Plain for the one that has nothing to
    /// await.
    /// </summary>
    public static void Map(WebApplication app)
    {
        app.MapPost(SignInPath, Handled(SignInAsync));
        app.MapPost(SignOutPath, Handled(SignOutAsync));
        // A batch delete arrives as a GET on the graph's root, with the method and the ids in its
        // query.
        app.MapGet(GraphPath, Handled(BatchDeleteAsync));
        app.MapGet(GraphPath + "/me", Handled(MeAsync));
        app.MapGet(GraphPath + "/me/friends", Handled(FriendsAsync));
        app.MapGet(GraphPath + "/me/invitable_friends", Handled(InvitableAsync));
        app.MapGet(GraphPath + "/me/apprequests", Handled(RequestsAsync));
        app.MapPost(GraphPath + "/me/apprequests", Handled(InviteAsync));
        app.MapPost(GraphPath + "/me/feed", Handled(ShareAsync));
        app.MapPost(GraphPath + "/me/photos", Handled(SharePhotoAsync));
        app.MapGet(PhotosPath + "/{id}", Routed(PhotoAsync));
        app.MapGet(GraphPath + "/me/home", Handled(HomeAsync));
        app.MapPost(GraphPath + "/me/scores", Handled(PostScoreAsync));
        app.MapGet(GraphPath + "/app/scores", Handled(ScoresAsync));
        app.MapGet(GraphPath + "/{id}/picture", Plain(Picture));
        app.MapPost(GraphPath + "/{id}/accept", Routed(AcceptAsync));
        app.MapDelete(GraphPath + "/{id}", Routed(DeleteAsync));
    }

    // Handlers return their results, which a cast to a delegate lets the framework write.
    private static Delegate Handled(Func<HttpContext, Task<IResult>> handler) => handler;

    /// <summary>
    /// The framework binds the route's value by name, so a handler's second parameter must be
    /// called "id", as in the patterns of Map.
    /// </summary>
    private static Delegate Routed(Func<HttpContext, string, Task<IResult>> handler) => handler;

    private static Delegate Plain(Func<HttpContext, string, IResult> handler) => handler;

    /// <summary>The picture's path of a member, which a reply makes absolute on the address that it was asked at.</summary>
    public static string PicturePath(string userId, int size = 130) =>
        string.Create(CultureInfo.InvariantCulture, $"{GraphPath}/{userId}/picture?width={size}&height={size}");

    /// <summary>Whether a token may travel on this request: over TLS, or from this computer.</summary>
    public static bool IsSecure(HttpContext context) =>
        context.Request.IsHttps || context.Connection.RemoteIpAddress is { } remote && IPAddress.IsLoopback(remote);

    /// <summary>The address that a client reached this server at, for the links in its replies.</summary>
    public static string Origin(HttpRequest request) => request.Scheme + "://" + request.Host.ToUriComponent();

    /// <summary>The key of a token's grain: its SHA-256, so that the database holds no token.</summary>
    public static string TokenKey(string token) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    /// <summary>A member's name: letters, digits, blanks inside, "-" and "_".</summary>
    public static bool IsName(string? name) =>
        name is { Length: >= MinNameLength and <= MaxNameLength }
        && name.Trim() == name
        && name.All(c => char.IsLetterOrDigit(c) || c is ' ' or '-' or '_');

    /// <summary>
    /// Makes an account or checks a password, depending on "create", and then issues a token the
    /// same way for both, so a new member is signed in at once.
    /// </summary>
    private static async Task<IResult> SignInAsync(HttpContext context)
    {
        var log = Log(context);
        if (!IsSecure(context))
            return Refuse(log, "A sign-in came over a connection without TLS", StatusCodes.Status403Forbidden);
        // ReadAsync gives null for a body that is too long, which is answered here like a bad name
        // or password. The connection is checked before this, so that no password is read from a
        // refused one.
        var request = await ReadAsync<SocialSignInRequest>(context.Request);
        if (request is null || !IsName(request.name) || !IsPassword(request.password))
            return Refuse(
                log,
                "A sign-in without a valid name or password was refused",
                StatusCodes.Status400BadRequest
            );
        // A missing list passes and asks for nothing extra. The count is only a bound on the
        // input: unknown or repeated names are dropped when the grant is made.
        if (request.permissions is { Count: > 8 })
            return Refuse(log, "A sign-in asked for too many permissions", StatusCodes.Status400BadRequest);

        var grains = Grains(context);
        // The name's grain is keyed in lower case, so "Ann" and "ann" are one name and cannot
        // belong to two accounts.
        var nameGrain = grains.GetGrain<ISocialNameGrain>(request.name!.ToLowerInvariant());
        string userId;
        if (request.create)
        {
            userId = RandomNumberGenerator.GetString(Letters, 12);
            // The name is claimed before anything else is made, so that of two requests for one
            // name the loser stops here and leaves no account behind.
            if (!await nameGrain.Claim(userId))
                return Refuse(log, "A new social account asked for a name in use", StatusCodes.Status409Conflict);
            await grains.GetGrain<ISocialUserGrain>(userId).Create(request.name, request.password!);
            // Added after the account is created, because InvitableAsync shows whoever the
            // directory lists and reads the name from the account.
            await grains.GetGrain<ISocialDirectoryGrain>(SocialDirectoryGrain.Key).Add(userId);
            log.LogInformation("The social account {User} was made.", userId);
        }
        else
        {
            if (await nameGrain.Owner() is not { } owner)
                return Refuse(log, "A sign-in named no account", StatusCodes.Status401Unauthorized);
            // Only the outcomes listed here refuse; any other falls out of the switch and is given
            // a token. A new outcome that should refuse therefore needs a case of its own.
            switch (await grains.GetGrain<ISocialUserGrain>(owner).SignIn(request.password!))
            {
                case SignInOutcome.Locked:
                    return Refuse(
                        log,
                        $"A sign-in to {owner} came while it is locked",
                        StatusCodes.Status429TooManyRequests
                    );
                case SignInOutcome.WrongPassword:
                    return Refuse(
                        log,
                        $"A sign-in to {owner} gave a wrong password",
                        StatusCodes.Status401Unauthorized
                    );
            }
            userId = owner;
        }

        // 32 random bytes make 64 lower-case hex digits, the exact form that CallerAsync demands;
        // change the two together.
        string token = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(32));
        // Walks the known permissions rather than the requested ones, so a name that is not in
        // Permissions cannot enter the grant, and a repeated one enters once. Asking for
        // "publish_actions" gives all four; asking for nothing gives the three of Always.
        var granted = Permissions
            .Where(permission => Always.Contains(permission) || request.permissions?.Contains(permission) == true)
            .ToList();
        var expires = DateTime.UtcNow + TokenLife;
        // The grain is found by the token's hash, so the token cannot be read back later: the
        // reply below is where the client gets it.
        await grains.GetGrain<ISocialTokenGrain>(TokenKey(token)).Issue(userId, granted, expires);
        // The name is read from the account, since the one typed at sign-in may differ from it in
        // case.
        var member = await grains.GetGrain<ISocialUserGrain>(userId).Member();
        log.LogInformation("The social account {User} signed in.", userId);
        return Json(
            new SocialSession
            {
                token = token,
                userId = userId,
                name = member.Name,
                permissions = granted,
                expires = expires.ToString("O", CultureInfo.InvariantCulture),
            }
        );
    }

    /// <summary>
    /// Ends only the token that this request carries; the member's tokens from other sign-ins have
    /// grains of their own and are not touched.
    /// </summary>
    private static async Task<IResult> SignOutAsync(HttpContext context)
    {
        var caller = await CallerAsync(context);
        if (caller.Refusal is { } refused)
            return refused;
        await Grains(context).GetGrain<ISocialTokenGrain>(TokenKey(caller.Token)).Revoke();
        return Json(new { success = true });
    }

    private static async Task<IResult> MeAsync(HttpContext context)
    {
        var caller = await CallerAsync(context);
        if (caller.Refusal is { } refused)
            return refused;
        // The picture's size comes from the query, and is 100 when none is given or it does not
        // read.
        return Json(await ShowAsync(context, caller.UserId, Size(context.Request, 100)));
    }

    private static async Task<IResult> FriendsAsync(HttpContext context)
    {
        var caller = await CallerAsync(context, "user_friends");
        if (caller.Refusal is { } refused)
            return refused;
        var friends = await Grains(context).GetGrain<ISocialUserGrain>(caller.UserId).Friends();
        int limit = Limit(context.Request, 100);
        var page = new SocialPage<SocialUser>();
        // The limit is applied before the members are looked up, because each one shown costs a
        // call to its grain.
        foreach (string id in friends.Take(limit))
            page.data.Add(await ShowAsync(context, id, Size(context.Request, 100)));
        return Json(page);
    }

    /// <summary>The members who are not yet friends, a page at a time, after the cursor "after".</summary>
    private static async Task<IResult> InvitableAsync(HttpContext context)
    {
        var caller = await CallerAsync(context, "user_friends");
        if (caller.Refusal is { } refused)
            return refused;
        var grains = Grains(context);
        var friends = (await grains.GetGrain<ISocialUserGrain>(caller.UserId).Friends()).ToHashSet();
        int limit = Limit(context.Request, 50);
        // An empty "after" counts as none, and the list then starts at the directory's beginning.
        string? after = context.Request.Query["after"].ToString() is { Length: > 0 } cursor ? cursor : null;
        if (after is not null && !Checks.IsId(after))
            return Refuse(Log(context), "An invitable list gave a bad cursor", StatusCodes.Status400BadRequest);

        var page = new SocialPage<SocialUser>();
        var directory = grains.GetGrain<ISocialDirectoryGrain>(SocialDirectoryGrain.Key);
        string? last = after;
        bool more = true;
        // Reads the directory in slices, skipping the caller and its friends, until the page is full.
        while (page.data.Count < limit && more)
        {
            var slice = await directory.After(last, 200);
            // A slice shorter than what was asked for is the directory's last. This number must
            // equal the one passed to After, or the loop would stop too early or ask once too
            // often.
            more = slice.Count == 200;
            foreach (string id in slice)
            {
                // The cursor moves before the test below, so it passes skipped members too. If it
                // moved only for those shown, a slice made up wholly of friends would be read
                // again without end.
                last = id;
                if (id != caller.UserId && !friends.Contains(id))
                    page.data.Add(await ShowAsync(context, id, Size(context.Request, 100)));
                if (page.data.Count >= limit)
                {
                    // The page filled up inside a slice, whose length no longer tells whether
                    // anyone follows. With 60 members and a limit of 50, the slice of 60 is short
                    // and would say that nothing is left, so one id past the cursor is asked for.
                    more = (await directory.After(last, 1)).Count > 0;
                    break;
                }
            }
        }
        // The link is given only while ids remain after the cursor. They may all be friends or the
        // caller, so a following page can come back empty. The cursor itself is null only when
        // none was sent and the directory gave no ids.
        page.paging = new SocialPaging
        {
            cursors = new SocialCursors { after = last },
            next = more ? Origin(context.Request) + GraphPath + "/me/invitable_friends?after=" + last : null,
        };
        return Json(page);
    }

    private static async Task<IResult> RequestsAsync(HttpContext context)
    {
        var caller = await CallerAsync(context);
        if (caller.Refusal is { } refused)
            return refused;
        var requests = await Grains(context).GetGrain<ISocialUserGrain>(caller.UserId).Requests();
        var page = new SocialPage<SocialAppRequest>();
        // The id shown here is the one that accepting and deleting expect in their path, not the
        // sender's id, which is under "from".
        foreach (var request in requests)
            page.data.Add(
                new SocialAppRequest
                {
                    id = request.Id,
                    message = request.Message,
                    data = request.Data,
                    from = await ShowAsync(context, request.From, Size(context.Request, 100)),
                    created_time = request.Created.ToString("O", CultureInfo.InvariantCulture),
                }
            );
        return Json(page);
    }

    /// <summary>
    /// Sends one invitation to several members and reports which of them took it; nobody taking it
    /// is still a success, with an empty "to".
    /// </summary>
    private static async Task<IResult> InviteAsync(HttpContext context)
    {
        var caller = await CallerAsync(context);
        if (caller.Refusal is { } refused)
            return refused;
        var log = Log(context);
        var post = await ReadAsync<SocialAppRequestPost>(context.Request);
        // A body that did not read makes "post?.to" null and fails the first test, so the ones
        // after it can use post. One bad id refuses the whole invitation before any member has
        // received it.
        if (
            post?.to is not { Count: > 0 and <= MaxRecipients } to
            || !to.All(Checks.IsId)
            || !Checks.IsShortText(post.message, 500)
            || !Checks.IsShortText(post.data, 2048)
            || !Checks.IsShortText(post.title, 100)
        )
            return Refuse(log, $"An invitation of {caller.UserId} was out of bounds", StatusCodes.Status400BadRequest);

        var grains = Grains(context);
        var reached = new List<string>();
        // A member named twice is invited once, and the caller's own id is passed over rather than
        // refused.
        foreach (string id in to.Distinct())
        {
            if (id == caller.UserId)
                continue;
            // A null from Receive means that the invitation was not taken, and the member is left
            // out of the reply.
            if (
                await grains.GetGrain<ISocialUserGrain>(id).Receive(caller.UserId, post.message ?? "", post.data ?? "")
                is not null
            )
                reached.Add(id);
        }
        log.LogInformation("{User} invited {Count} members.", caller.UserId, reached.Count);
        // The request id is 8 random bytes made for this reply; it is not one of the ids that the
        // recipients' invitations have, so it cannot be used to accept or delete them.
        return Json(
            new SocialAppRequestResult
            {
                request = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(8)),
                to = string.Join(",", reached),
            }
        );
    }

    /// <summary>Accepting an invitation makes its sender and its member friends, and removes it.</summary>
    private static async Task<IResult> AcceptAsync(HttpContext context, string id)
    {
        var caller = await CallerAsync(context);
        if (caller.Refusal is { } refused)
            return refused;
        var grains = Grains(context);
        var me = grains.GetGrain<ISocialUserGrain>(caller.UserId);
        // Take both finds the invitation and removes it, so accepting it a second time gets a 404.
        // The length is tested first, so that an overlong id never reaches the grain.
        if (id.Length > Checks.MaxIdLength || await me.Take(id) is not { } request)
            return Refuse(
                Log(context),
                $"{caller.UserId} accepted an invitation that it has not",
                StatusCodes.Status404NotFound
            );
        // Friendship is kept on both sides, each in its own member's grain, so both calls are
        // needed for each to see the other in its lists.
        await me.Befriend(request.From);
        await grains.GetGrain<ISocialUserGrain>(request.From).Befriend(caller.UserId);
        Log(context).LogInformation("{User} and {Friend} became friends.", caller.UserId, request.From);
        return Json(await ShowAsync(context, request.From, 130));
    }

    /// <summary>
    /// Takes an invitation away without befriending anyone. One that is not there gives "success":
    /// false with a normal status, not an error.
    /// </summary>
    private static async Task<IResult> DeleteAsync(HttpContext context, string id)
    {
        var caller = await CallerAsync(context);
        if (caller.Refusal is { } refused)
            return refused;
        bool removed =
            id.Length <= Checks.MaxIdLength
            && await Grains(context).GetGrain<ISocialUserGrain>(caller.UserId).Take(id) is not null;
        return Json(new { success = removed });
    }

    /// <summary>"?ids=[…]&amp;method=delete": removes the caller's invitations of those ids, and says which went.</summary>
    private static async Task<IResult> BatchDeleteAsync(HttpContext context)
    {
        var caller = await CallerAsync(context);
        if (caller.Refusal is { } refused)
            return refused;
        var log = Log(context);
        var query = context.Request.Query;
        List<string>? ids = null;
        // Another method, a missing list, JSON that does not parse and a literal null all leave
        // the ids null, and the test below refuses them together.
        try
        {
            ids =
                query["method"] == "delete" ? JsonSerializer.Deserialize<List<string>>(query["ids"].ToString()) : null;
        }
        catch (JsonException) { }
        if (ids is not { Count: > 0 and <= MaxPage })
            return Refuse(log, $"{caller.UserId} sent a batch that does not read", StatusCodes.Status400BadRequest);
        var me = Grains(context).GetGrain<ISocialUserGrain>(caller.UserId);
        var answer = new Dictionary<string, bool>();
        // Repeated ids are taken once, or the second try would overwrite a true with a false.
        // Null, empty and overlong ids are skipped and do not appear in the answer; an id that the
        // caller does not have appears as false.
        foreach (string id in ids.Distinct())
            if (id is { Length: > 0 and <= Checks.MaxIdLength })
                answer[id] = await me.Take(id) is not null;
        return Json(answer);
    }

    private static async Task<IResult> ShareAsync(HttpContext context)
    {
        var caller = await CallerAsync(context);
        if (caller.Refusal is { } refused)
            return refused;
        var post = await ReadAsync<SocialPost>(context.Request);
        // Every field but the body itself may be missing; the missing ones are passed to the grain
        // as empty text.
        if (
            post is null
            || !IsLinkOrEmpty(post.link)
            || !IsLinkOrEmpty(post.picture)
            || !Checks.IsShortText(post.name, 100)
            || !Checks.IsShortText(post.caption, 100)
            || !Checks.IsShortText(post.description, 500)
        )
            return Refuse(
                Log(context),
                $"A share of {caller.UserId} was out of bounds",
                StatusCodes.Status400BadRequest
            );
        string id = await Grains(context)
            .GetGrain<ISocialUserGrain>(caller.UserId)
            .Share(post.link ?? "", post.name ?? "", post.caption ?? "", post.description ?? "", post.picture ?? "");
        Log(context).LogInformation("{User} shared a link.", caller.UserId);
        return Json(new { id });
    }

    /// <summary>
    /// A photo, as a form with the JPEG as its one file "image" and the text "message": it is checked to be a JPEG of
    /// a bounded size, kept under an id of the server's own and shared with the member's friends.
    /// </summary>
    private static async Task<IResult> SharePhotoAsync(HttpContext context)
    {
        var caller = await CallerAsync(context, "publish_actions");
        if (caller.Refusal is { } refused)
            return refused;
        var log = Log(context);
        var request = context.Request;
        // Leaves 64 KiB beyond the largest photo for the form's own boundaries, headers and
        // message: 2,097,152 + 65,536 = 2,162,688 bytes.
        const int formBytes = MaxPhotoBytes + 64 * 1024;
        // A body without a declared length is refused too, because its size could not be judged
        // before reading it.
        if (!request.HasFormContentType || request.ContentLength is null or > formBytes)
            return Refuse(
                log,
                $"A photo of {caller.UserId} came without a form of a known, bounded size",
                StatusCodes.Status400BadRequest
            );
        IFormCollection form;
        // The form is read with limits of its own, as the declared length alone says nothing about
        // how many fields it has or how long they are. A form that breaks them or is malformed is
        // refused below; a cancelled request is not caught and ends the handler.
        try
        {
            form = await request.ReadFormAsync(
                new Microsoft.AspNetCore.Http.Features.FormOptions
                {
                    MultipartBodyLengthLimit = formBytes,
                    ValueCountLimit = 8,
                    ValueLengthLimit = 4096,
                    KeyLengthLimit = 64,
                    MultipartHeadersLengthLimit = 4096,
                },
                context.RequestAborted
            );
        }
        catch (Exception error) when (error is InvalidDataException or IOException or BadHttpRequestException)
        {
            return Refuse(log, $"A photo of {caller.UserId} does not read as a form", StatusCodes.Status400BadRequest);
        }
        string message = form["message"].ToString();
        // The list pattern matches exactly one file, whose field is "image" and which is not
        // empty; two files, or one under another name, are refused. Its length also bounds the
        // buffer allocated next.
        if (
            form.Files is not [{ Name: "image", Length: > 0 and <= MaxPhotoBytes } image]
            || !Checks.IsShortText(message, 500)
        )
            return Refuse(
                log,
                $"A photo of {caller.UserId} came without one image of a bounded size",
                StatusCodes.Status400BadRequest
            );
        var jpeg = new byte[image.Length];
        await using (var stream = image.OpenReadStream())
            await stream.ReadExactlyAsync(jpeg, context.RequestAborted);
        // The content decides, not the type or file name that the client gave. Jpeg.Size is null
        // for bytes without the right markers, which fails the pattern just as a side of 0 or 4097
        // does.
        if (Jpeg.Size(jpeg) is not { Width: > 0 and <= MaxPhotoSide, Height: > 0 and <= MaxPhotoSide })
            return Refuse(
                log,
                $"A photo of {caller.UserId} is not a JPEG of a bounded size",
                StatusCodes.Status415UnsupportedMediaType
            );
        var grains = Grains(context);
        // 16 random bytes make the 32 lower-case hex digits that PhotoAsync requires of an id.
        string photoId = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        // The picture is kept before it is shared, so that a post never points to a photo that was
        // turned away.
        if (!await grains.GetGrain<ISocialPhotoGrain>(photoId).Keep(caller.UserId, jpeg))
            return Refuse(log, $"A photo of {caller.UserId} met an id in use", StatusCodes.Status409Conflict);
        string postId = await grains.GetGrain<ISocialUserGrain>(caller.UserId).SharePhoto(message, photoId);
        log.LogInformation("{User} shared a photo of {Bytes} bytes.", caller.UserId, jpeg.Length);
        return Json(new { id = photoId, post_id = postId });
    }

    /// <summary>
    /// A shared photo. Its id is drawn at random and given only to the member's friends with the share, as the
    /// pictures' links are given; it names a grain, never a file.
    /// </summary>
    private static async Task<IResult> PhotoAsync(HttpContext context, string id)
    {
        // Only the form that SharePhotoAsync draws goes on, so arbitrary text from the path does
        // not become the key of a grain. Both refusals answer 404, and differ only in the log.
        if (id.Length != 32 || !id.All(char.IsAsciiHexDigitLower))
            return Refuse(Log(context), "A photo was asked for by an id that is none", StatusCodes.Status404NotFound);
        return await Grains(context).GetGrain<ISocialPhotoGrain>(id).Jpeg() is { } jpeg
            ? Results.Bytes(jpeg, "image/jpeg")
            : Refuse(Log(context), "A photo was asked for that is not kept", StatusCodes.Status404NotFound);
    }

    /// <summary>What the caller's friends have shared, newest first.</summary>
    private static async Task<IResult> HomeAsync(HttpContext context)
    {
        var caller = await CallerAsync(context, "user_friends");
        if (caller.Refusal is { } refused)
            return refused;
        var grains = Grains(context);
        var posts = new List<SocialPost>();
        // Each friend is looked up once, and all of that friend's posts share the result. Every
        // post is gathered before the limit is applied, because the newest ones may belong to any
        // friend.
        foreach (string friend in await grains.GetGrain<ISocialUserGrain>(caller.UserId).Friends())
        {
            var from = await ShowAsync(context, friend, 40);
            foreach (var post in await grains.GetGrain<ISocialUserGrain>(friend).Posts())
                posts.Add(
                    new SocialPost
                    {
                        id = post.Id,
                        link = post.Link,
                        name = post.Name,
                        caption = post.Caption,
                        description = post.Description,
                        picture =
                            post.Photo.Length > 0
                                ? Origin(context.Request) + PhotosPath + "/" + post.Photo
                                : post.Picture,
                        type = post.Photo.Length > 0 ? "photo" : "link",
                        from = from,
                        created_time = post.Created.ToString("O", CultureInfo.InvariantCulture),
                    }
                );
        }
        var page = new SocialPage<SocialPost>();
        // The times can be compared as text: the "O" format has a fixed width and runs from the
        // year down to fractions of a second, so for times of one kind ordinal order is order in
        // time.
        page.data.AddRange(
            posts.OrderByDescending(post => post.created_time, StringComparer.Ordinal).Take(Limit(context.Request, 50))
        );
        return Json(page);
    }

    private static async Task<IResult> PostScoreAsync(HttpContext context)
    {
        var caller = await CallerAsync(context, "publish_actions");
        if (caller.Refusal is { } refused)
            return refused;
        var form = await ReadAsync<Dictionary<string, string>>(context.Request);
        // With no number styles allowed, only plain digits pass: "-5", " 5", "1,000" and
        // "2147483648", which is one beyond an int, are all refused.
        if (
            form?.GetValueOrDefault("score") is not { } text
            || !int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int score)
        )
            return Refuse(Log(context), $"A score of {caller.UserId} does not read", StatusCodes.Status400BadRequest);
        await Grains(context).GetGrain<ISocialUserGrain>(caller.UserId).PostScore(score);
        return Json(new { success = true });
    }

    /// <summary>The scores of the caller and its friends, highest first.</summary>
    private static async Task<IResult> ScoresAsync(HttpContext context)
    {
        var caller = await CallerAsync(context);
        if (caller.Refusal is { } refused)
            return refused;
        var grains = Grains(context);
        var scores = new List<SocialScore>();
        // The caller is not among its own friends' ids, so it is added at the end; without that
        // its own score would be missing.
        foreach (string id in (await grains.GetGrain<ISocialUserGrain>(caller.UserId).Friends()).Append(caller.UserId))
        {
            var member = await grains.GetGrain<ISocialUserGrain>(id).Member();
            if (member.Exists)
                scores.Add(
                    new SocialScore
                    {
                        user = new SocialUser { id = member.Id, name = member.Name },
                        score = member.Score,
                    }
                );
        }
        var page = new SocialPage<SocialScore>();
        // The sort is stable, so members with equal scores stay in the order of the friends list,
        // with the caller after them.
        page.data.AddRange(scores.OrderByDescending(score => score.score).Take(Limit(context.Request, 100)));
        return Json(page);
    }

    /// <summary>A member's picture, which anyone may see, as members' pictures are.</summary>
    private static IResult Picture(HttpContext context, string id)
    {
        // The picture is computed from the id alone, with no look at the account, so an id of the
        // right form gets one even when no member has it.
        if (!Checks.IsId(id))
            return Refuse(Log(context), "A picture was asked for a bad id", StatusCodes.Status400BadRequest);
        return Results.Bytes(Identicon.Png(id, Size(context.Request, 130)), "image/png");
    }

    /// <summary>
    /// Builds the form in which members appear in replies. The picture is only a link, whose image
    /// is drawn when the client follows it, and the email is always left empty.
    /// </summary>
    private static async Task<SocialUser> ShowAsync(HttpContext context, string id, int size)
    {
        var member = await Grains(context).GetGrain<ISocialUserGrain>(id).Member();
        return new SocialUser
        {
            id = id,
            name = member.Name,
            email = "",
            picture = new SocialPicture
            {
                data = new SocialPictureData
                {
                    url = Origin(context.Request) + PicturePath(id, size),
                    width = size,
                    height = size,
                },
            },
        };
    }

    /// <summary>The member whose token the request carries, or why it is refused.</summary>
    private readonly record struct Caller(string UserId, string Token, IResult? Refusal);

    /// <summary>
    /// Every handler that acts for a member starts here and must return Refusal when it is not
    /// null, as the other two fields are then empty. The checks run from cheap to dear: connection,
    /// form of the token, its grain, and last the permission.
    /// </summary>
    private static async Task<Caller> CallerAsync(HttpContext context, string? permission = null)
    {
        var log = Log(context);
        if (!IsSecure(context))
            return new(
                "",
                "",
                Refuse(log, "A token came over a connection without TLS", StatusCodes.Status403Forbidden)
            );
        // "Bearer " is 7 characters long, so the token starts at index 7. A missing header or
        // another scheme gives an empty token, which the length test refuses.
        string header = context.Request.Headers.Authorization.ToString();
        string token = header.StartsWith("Bearer ", StringComparison.Ordinal) ? header[7..] : "";
        if (token.Length != 64 || !token.All(char.IsAsciiHexDigitLower))
            return new("", "", Refuse(log, "A graph request came without a token", StatusCodes.Status401Unauthorized));
        // Resolve gives null for a token that grants nothing now, and the client then has to sign
        // in again.
        if (await Grains(context).GetGrain<ISocialTokenGrain>(TokenKey(token)).Resolve() is not { } grant)
            return new(
                "",
                "",
                Refuse(log, "A graph request came with an ended token", StatusCodes.Status401Unauthorized)
            );
        // A null permission asks for no more than a valid token.
        if (permission is not null && !grant.Permissions.Contains(permission))
            return new(
                "",
                "",
                Refuse(
                    log,
                    $"{grant.UserId} asked for what \"{permission}\" allows without it",
                    StatusCodes.Status403Forbidden
                )
            );
        return new(grant.UserId, token, null);
    }

    /// <summary>
    /// The length counts UTF-16 units, not bytes, so a character outside the basic plane counts as
    /// two. Control characters, such as a line break, are refused.
    /// </summary>
    private static bool IsPassword(string? password) =>
        password is { Length: >= MinPasswordLength and <= MaxPasswordLength } && !password.Any(char.IsControl);

    /// <summary>
    /// "http" or "https" is one pattern, so the length and the parse must hold for both. Relative
    /// links and other schemes, such as "ftp", are refused.
    /// </summary>
    private static bool IsLinkOrEmpty(string? link) =>
        string.IsNullOrEmpty(link)
        || link.Length <= 512 && Uri.TryCreate(link, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https";

    /// <summary>
    /// A number out of range is pulled into it, so 0 becomes 1 and 5000 becomes 1000; text that is
    /// not plain digits, "-3" included, gives the fallback.
    /// </summary>
    private static int Limit(HttpRequest request, int fallback) =>
        int.TryParse(request.Query["limit"], NumberStyles.None, CultureInfo.InvariantCulture, out int limit)
            ? Math.Clamp(limit, 1, MaxPage)
            : fallback;

    /// <summary>A picture's size: "width=N" of a picture's link, or "picture.width(N)" of a list's fields.</summary>
    private static int Size(HttpRequest request, int fallback)
    {
        // "width" wins when both are given, and "fields" is searched only without it. For
        // "name,picture.width(130)" the match is at 5 and the prefix is 14 long, so the text runs
        // from 19 up to the bracket at 22: "130". Without a closing bracket the end is -1, the
        // text is empty and the fallback holds.
        string text = request.Query["width"].ToString();
        if (text.Length == 0 && request.Query["fields"].ToString() is { } fields)
        {
            int at = fields.IndexOf("picture.width(", StringComparison.Ordinal);
            if (at >= 0)
            {
                int start = at + "picture.width(".Length,
                    end = fields.IndexOf(')', start);
                text = end > start ? fields[start..end] : "";
            }
        }
        // Clamped to the sizes that Identicon draws, so that the width and height written in a
        // reply match the picture behind its link: 5 becomes 16, and 9999 becomes 512.
        return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int width)
            ? Math.Clamp(width, Identicon.Smallest, Identicon.Largest)
            : fallback;
    }

    private static async Task<T?> ReadAsync<T>(HttpRequest request)
        where T : class
    {
        // A declared length that is too long is refused before reading. A missing one is null,
        // which compares as false, so such a body is measured by the loop below.
        if (request.ContentLength > MaxBodyBytes)
            return null;
        // The one byte to spare tells a body of exactly 16,384 bytes, which is read, from a longer
        // one, which is refused. It also keeps the slice passed to ReadAsync from being empty
        // while the loop runs, so a read of 0 means the body's end.
        var buffer = new byte[MaxBodyBytes + 1];
        int length = 0;
        for (int read; length <= MaxBodyBytes && (read = await request.Body.ReadAsync(buffer.AsMemory(length))) > 0; )
            length += read;
        return length > MaxBodyBytes ? null : ProtocolJson.Read<T>(Encoding.UTF8.GetString(buffer, 0, length));
    }

    /// <summary>
    /// The parameter is an object, so the value's own type is passed on for the writer to see its
    /// members; the anonymous replies depend on this.
    /// </summary>
    private static IResult Json(object value) =>
        Results.Text(ProtocolJson.Write(value, value.GetType()), "application/json", Encoding.UTF8);

    /// <summary>
    /// The exact reason goes only to the log, while the client gets a general text chosen by the
    /// status: an unknown name and a wrong password both read alike as 401. Since the reason is
    /// logged, it must not contain a password or a token.
    /// </summary>
    private static IResult Refuse(ILogger log, string what, int status)
    {
        log.LogWarning("{What}; refused with {Status}.", what, status);
        string message = status switch
        {
            StatusCodes.Status401Unauthorized => "Wrong name or password, or the sign-in has ended.",
            StatusCodes.Status403Forbidden => "Not allowed.",
            StatusCodes.Status409Conflict => "That name is taken.",
            StatusCodes.Status429TooManyRequests => "Too many tries: wait a minute.",
            StatusCodes.Status404NotFound => "No such thing.",
            _ => "The request does not read.",
        };
        return Results.Text(
            ProtocolJson.Write(new SocialError { error = message }),
            "application/json",
            Encoding.UTF8,
            status
        );
    }

    private static IGrainFactory Grains(HttpContext context) =>
        context.RequestServices.GetRequiredService<IGrainFactory>();

    private static ILogger Log(HttpContext context) =>
        context.RequestServices.GetRequiredService<ILoggerFactory>().CreateLogger(typeof(SocialEndpoints));
}
