/*
 * Signs the player in against the game server and carries graph reads, posts, uploads and
 * invitations to it with the member's bearer token. Graph calls pass two gates, a permitted
 * address and a signed-in member, then go through Call to SendAsync, and the outcome returns to
 * the caller by app.Post. Sign-in runs through a dialog whose submissions end in Signed, which
 * sets the token and stores it. All of them share the token property, which reads the stored
 * session the first time it is used with a known server. A 401 reply or a logout drops the token
 * from both memory and store.
 */
using System.Net.Http.Headers;
using System.Text;
using Lumora.Game.Online.Platform;
using Lumora.Protocol;

namespace Lumora.Services.Social;

/// <summary>
/// The social network of the game server that the host named: the player signs in on the game's own dialog, and the
/// graph is the server's. Names, passwords and tokens go only over TLS or to this computer; the signed-in member is
/// kept beside the save, for that server alone, so that the next run is still signed in.
/// </summary>
public sealed class ServerSocialNetwork(App app) : ISocialNetwork
{
    /// <summary>
    /// 1 &lt;&lt; 20 is 1,048,576. It is held against the declared length in bytes first, then
    /// against the length of the decoded text in characters.
    /// </summary>
    private const int MaxBytes = 1 << 20;

    /// <summary>
    /// One client is shared by all instances. A request that outlasts the 15 seconds throws
    /// TaskCanceledException, which SendAsync turns into status 0.
    /// </summary>
    private static readonly HttpClient http = new() { Timeout = TimeSpan.FromSeconds(15) };

    /// <summary>
    /// Go through the token property rather than this field, or the stored session may not have
    /// been read yet.
    /// </summary>
    private SocialToken? signedIn;
    /// <summary>
    /// Becomes true once the store has been read or the token has been set, to null included, so a
    /// logout is not undone by a later read.
    /// </summary>
    private bool restored;
    private SignInDialog? dialog;

    /// <summary>The member signed in, restored from the last run once the server is known.</summary>
    private SocialToken? token
    {
        get
        {
            // While the server's address is still unknown this returns null and leaves the flag
            // down, so a later read tries again. Marking it restored too early would lose the
            // stored sign-in for this run.
            if (!restored && Server is not null)
            {
                restored = true;
                signedIn ??= StoredSession.Read(ServerName);
            }
            return signedIn;
        }
        set
        {
            restored = true;
            signedIn = value;
        }
    }

    public bool IsInitialized { get; private set; }

    /// <summary>The sign-in dialog while it shows.</summary>
    public SignInDialog? Dialog => dialog is { Node.IsAlive: true } ? dialog : null;

    /// <summary>
    /// Asking this can itself trigger the read of the stored session.
    /// </summary>
    public bool IsLoggedIn => token is not null;

    public SocialToken? CurrentToken => token;

    /// <summary>The game server, once known.</summary>
    private Uri? Server =>
        app.FindService<GameServerAddress>()?.Address is { IsCompletedSuccessfully: true } known ? known.Result : null;

    private string ServerName => app.FindService<GameServerAddress>()?.Name ?? "";

    /// <summary>
    /// The graph path starts with a slash, so it replaces any path in the server's address instead
    /// of extending it.
    /// </summary>
    public string GraphHost => Server is { } server ? new Uri(server, SocialPaths.Graph).ToString() : "";

    public void Init(Action? onInit)
    {
        // Already true before the posted callback runs; nothing here waits for the server.
        IsInitialized = true;
        if (onInit is not null)
            app.Post(onInit);
    }

    public void ActivateApp() => Log.Debug("The social network hears that the game runs.");

    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<SocialResult> onDone) =>
        SignIn(permissions, onDone);

    // Posting for the member is asked for on its own, when a share first needs it: the dialog says so.
    public void LogInWithPublishPermissions(IReadOnlyList<string> permissions, Action<SocialResult> onDone) =>
        SignIn([.. token?.Permissions ?? [], .. permissions], onDone, "lb_social_publish_hint");

    public void LogOut()
    {
        // The token is captured before it is cleared below, since the server needs it to end the
        // session. The reply is not awaited: the local sign-out goes ahead whatever the server
        // says.
        if (token is { } ended && Server is { } server && SecureTransport.Allows(server))
            _ = SendAsync(HttpMethod.Post, new Uri(server, SocialPaths.SignOut), "{}", ended.TokenString);
        token = null;
        StoredSession.Clear();
    }

    public void Graph(
        string path,
        GraphMethod method,
        IReadOnlyDictionary<string, string>? form,
        Action<SocialResult> onDone
    )
    {
        // Both conditions give a failure, and a missing token decides the message: with no server
        // known yet there is no token either, so the caller hears that it is not logged in.
        if (Address(path) is not { } address || token is null)
        {
            Answer(onDone, SocialResult.Failure(token is null ? "Is not logged in" : NotSecure));
            return;
        }
        // Anything other than POST and DELETE is sent as GET, and only POST carries the form; a
        // form given with another method is not sent.
        var verb = method switch
        {
            GraphMethod.POST => HttpMethod.Post,
            GraphMethod.DELETE => HttpMethod.Delete,
            _ => HttpMethod.Get,
        };
        // A null form is written as an empty dictionary, so a POST has a body in either case.
        string? body = method == GraphMethod.POST ? ProtocolJson.Write(form ?? new Dictionary<string, string>()) : null;
        Call(verb, address, body, onDone);
    }

    public void GraphUpload(
        string path,
        IReadOnlyDictionary<string, string> fields,
        string fileField,
        byte[] file,
        string mediaType,
        Action<SocialResult> onDone
    )
    {
        if (Address(path) is not { } address || token is null)
        {
            Answer(onDone, SocialResult.Failure(token is null ? "Is not logged in" : NotSecure));
            return;
        }
        var form = new MultipartFormDataContent();
        foreach (var (name, value) in fields)
            form.Add(new StringContent(value, Encoding.UTF8), name);
        var bytes = new ByteArrayContent(file);
        bytes.Headers.ContentType = new MediaTypeHeaderValue(mediaType);
        // The part's file name is built from the field name: a field "source" of type image/jpeg
        // is sent as "source.jpg", and of another type as plain "source".
        form.Add(bytes, fileField, fileField + (mediaType == "image/jpeg" ? ".jpg" : ""));
        // The content is handed over here; the request that SendAsync builds disposes it.
        Call(HttpMethod.Post, address, form, onDone);
    }

    public void AppRequest(
        string message,
        IReadOnlyList<string>? to,
        string data,
        string title,
        Action<SocialResult> onDone
    )
    {
        // The game chooses whom to invite on its own list; there is no picker of the network's.
        if (to is not { Count: > 0 })
        {
            // No recipients, whether null or an empty list, counts as a cancelled request, and
            // nothing is sent.
            Answer(onDone, SocialResult.Cancel);
            return;
        }
        var post = new SocialAppRequestPost
        {
            message = message,
            data = data,
            title = title,
            to = [.. to],
        };
        Post("/me/apprequests", ProtocolJson.Write(post), onDone);
    }

    public void FeedShare(
        string link,
        string linkName,
        string linkCaption,
        string linkDescription,
        string linkPicture,
        Action<SocialResult> onDone
    ) =>
        Post(
            "/me/feed",
            ProtocolJson.Write(
                new SocialPost
                {
                    link = link,
                    name = linkName,
                    caption = linkCaption,
                    description = linkDescription,
                    picture = linkPicture,
                }
            ),
            onDone
        );

    private const string NotSecure = "The social network is reached only over TLS or on this computer.";

    private void Post(string path, string json, Action<SocialResult> onDone)
    {
        if (Address(path) is not { } address || token is null)
            Answer(onDone, SocialResult.Failure(token is null ? "Is not logged in" : NotSecure));
        else
            Call(HttpMethod.Post, address, json, onDone);
    }

    /// <summary>The graph's address of a path such as "/me/friends?…", "me/likes/…" or "?ids=…".</summary>
    private Uri? Address(string path)
    {
        // Every authorised graph call gets its address here, so returning null is what keeps the
        // token off a connection that SecureTransport does not allow.
        if (Server is not { } server || !SecureTransport.Allows(server))
            return null;
        // Paths come in three shapes: "/me/feed" and "?ids=1,2" are appended as they are, giving
        // "/graph/me/feed" and "/graph?ids=1,2", while "me/likes/1" first gains a slash.
        string relative = path.StartsWith('?') || path.StartsWith('/') ? path : "/" + path;
        var address = new Uri(server, SocialPaths.Graph + relative);
        // The resolved address must still have the server's host and port, because the bearer
        // token travels with it.
        return address.Host == server.Host && address.Port == server.Port ? address : null;
    }

    /// <summary>
    /// A rejected attempt does not call onDone; it only shows its reason in the dialog, which stays
    /// open for another try. The caller hears when a sign-in succeeds or the dialog is closed.
    /// </summary>
    private void SignIn(IReadOnlyList<string> permissions, Action<SocialResult> onDone, string? hint = null)
    {
        if (Server is not { } server || !SecureTransport.Allows(server))
        {
            // The player asked for it, and hears why not.
            DialogBehaviour.Instance.ShowDialog(
                TypeTitlePopup.Warning,
                Texts.Get(Server is null ? "lb_social_no_server" : "lb_social_needs_tls")
            );
            Answer(onDone, SocialResult.Failure(Server is null ? "There is no game server." : NotSecure));
            return;
        }
        // Closing an earlier dialog runs its close callback at once, which clears this field and
        // answers that caller with a cancel. It has to come before the new dialog is assigned, or
        // the callback would clear the new one.
        dialog?.Close();
        dialog = SignInDialog.Open(
            (name, password, create, answer) =>
            {
                var request = new SocialSignInRequest
                {
                    name = name,
                    password = password,
                    create = create,
                    permissions = [.. permissions.Distinct()],
                };
                // No bearer goes along, as there is no session yet. The reply is handled inside
                // app.Post because Signed touches the dialog and the token.
                _ = SendAsync(HttpMethod.Post, new Uri(server, SocialPaths.SignIn), ProtocolJson.Write(request), null)
                    .ContinueWith(sent => app.Post(() => Signed(sent.Result, answer, onDone)), TaskScheduler.Default);
            },
            () =>
            {
                dialog = null;
                onDone(SocialResult.Cancel);
            },
            hint
        );
    }

    private void Signed((int Status, string? Text) reply, Action<string?> answer, Action<SocialResult> onDone)
    {
        var session = reply.Status == 200 ? ProtocolJson.Read<SocialSession>(reply.Text) : null;
        // A 200 alone is not enough: without both a token and a user id the reply is treated as a
        // failed attempt.
        if (session is not { token.Length: > 0, userId.Length: > 0 })
        {
            // The dialog stays, with the reason, for another try.
            answer(ProtocolJson.Read<SocialError>(reply.Text)?.error ?? "The server did not answer.");
            return;
        }
        token = new SocialToken(session.token!, session.userId!, session.permissions ?? []);
        StoredSession.Write(ServerName, token);
        // A null answer makes the dialog drop its close callback before it ends, so ending it here
        // does not report a cancel.
        answer(null);
        dialog = null;
        Log.Info($"Signed in to the social network as {session.userId}.");
        // The caller receives the user id, name and permissions, but not the token.
        onDone(
            SocialResult.Success(
                ProtocolJson.Write(
                    new
                    {
                        session.userId,
                        session.name,
                        session.permissions,
                    }
                )
            )
        );
    }

    private void Call(HttpMethod method, Uri address, string? json, Action<SocialResult> onDone) =>
        Call(method, address, json is null ? null : new StringContent(json, Encoding.UTF8, "application/json"), onDone);

    private void Call(HttpMethod method, Uri address, HttpContent? body, Action<SocialResult> onDone)
    {
        // Callers must have checked that a token exists. It is read now, so the request keeps this
        // token even if the member signs out while it is under way.
        string bearer = token!.TokenString;
        _ = SendAsync(method, address, body, bearer)
            .ContinueWith(
                sent =>
                    app.Post(() =>
                    {
                        var (status, text) = sent.Result;
                        if (status == 401)
                        {
                            // The token has ended or been revoked: the player signs in again.
                            token = null;
                            // The stored copy must go too, or the next run would restore the token
                            // the server has just refused. The caller still gets its failure
                            // below.
                            StoredSession.Clear();
                        }
                        // Any 2xx succeeds. Otherwise the server's own error text comes first;
                        // without one, status 404 reads "The server answered 404." and status 0
                        // means no answer came.
                        onDone(
                            status is >= 200 and < 300
                                ? SocialResult.Success(text)
                                : SocialResult.Failure(
                                    ProtocolJson.Read<SocialError>(text)?.error
                                        ?? (
                                            status == 0
                                                ? "The server did not answer."
                                                : $"The server answered {status}."
                                        )
                                )
                        );
                    }),
                TaskScheduler.Default
            );
    }

    /// <summary>
    /// Early failures are posted as well, so they reach the caller by the same route as replies
    /// from the network.
    /// </summary>
    private void Answer(Action<SocialResult> onDone, SocialResult result) => app.Post(() => onDone(result));

    private static Task<(int, string?)> SendAsync(HttpMethod method, Uri address, string? json, string? bearer) =>
        SendAsync(
            method,
            address,
            json is null ? null : new StringContent(json, Encoding.UTF8, "application/json"),
            bearer
        );

    private static async Task<(int, string?)> SendAsync(
        HttpMethod method,
        Uri address,
        HttpContent? body,
        string? bearer
    )
    {
        try
        {
            // The request owns its content, and lets it go with it.
            using var request = new HttpRequestMessage(method, address) { Content = body };
            if (bearer is not null)
                request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", bearer);
            using var response = await http.SendAsync(request);
            // A reply that declares more than the limit is not read as text; one that declares no
            // length is read and then measured below. An oversized reply keeps its status but has
            // null text, for example (200, null).
            string? text = response.Content.Headers.ContentLength is null or <= MaxBytes
                ? await response.Content.ReadAsStringAsync()
                : null;
            return ((int)response.StatusCode, text is { Length: <= MaxBytes } ? text : null);
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException or IOException)
        {
            // Zero is no HTTP status, so callers can tell a failed or timed-out request from a
            // refusal. Other exceptions are not caught and fault the task.
            return (0, null);
        }
    }
}

/// <summary>Where the server's social network answers.</summary>
public static class SocialPaths
{
    /// <summary>
    /// These paths start with a slash and end without one; Address relies on that when it appends
    /// "/me/feed" or "?ids=1,2" to the graph path.
    /// </summary>
    public const string SignIn = "/social/signin";
    public const string SignOut = "/social/signout";
    public const string Graph = "/graph";
}
