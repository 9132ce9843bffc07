namespace Lumora.Game.Online.Platform;

/// <summary>
/// The social network's SDK: signing in, the graph of friends, invitations and shares. Every answer comes back once,
/// on the game's thread. Without the service the game has no social network.
/// </summary>
public interface ISocialNetwork
{
    bool IsInitialized { get; }

    /// <summary>Starts the SDK; <paramref name="onInit"/> runs once it is ready.</summary>
    void Init(Action? onInit);

    /// <summary>Tells the network that the game is running.</summary>
    void ActivateApp();

    bool IsLoggedIn { get; }

    /// <summary>The signed-in member's token, or null.</summary>
    SocialToken? CurrentToken { get; }

    /// <summary>Asks the player to sign in, allowing what is asked. A player who closes the sign-in cancels it.</summary>
    void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<SocialResult> onDone);

    void LogInWithPublishPermissions(IReadOnlyList<string> permissions, Action<SocialResult> onDone);

    void LogOut();

    /// <summary>A graph request, such as GET "/me/friends?limit=100"; the answer is the graph's JSON.</summary>
    void Graph(string path, GraphMethod method, IReadOnlyDictionary<string, string>? form, Action<SocialResult> onDone);

    /// <summary>
    /// A graph POST of a form that carries one file, such as a photo to "/me/photos": the text fields, and the file's
    /// bytes under <paramref name="fileField"/> with their media type.
    /// </summary>
    void GraphUpload(
        string path,
        IReadOnlyDictionary<string, string> fields,
        string fileField,
        byte[] file,
        string mediaType,
        Action<SocialResult> onDone
    );

    /// <summary>Sends an invitation, with its data, to the members named; the answer's "to" lists those it reached.</summary>
    void AppRequest(string message, IReadOnlyList<string>? to, string data, string title, Action<SocialResult> onDone);

    /// <summary>Shares a link with the member's friends.</summary>
    void FeedShare(
        string link,
        string linkName,
        string linkCaption,
        string linkDescription,
        string linkPicture,
        Action<SocialResult> onDone
    );

    /// <summary>Where the graph is, for the links of members' pictures; empty while unknown.</summary>
    string GraphHost { get; }
}

/// <summary>A signed-in member: the token's text, the member's id and what the member allowed.</summary>
public sealed record SocialToken(string TokenString, string UserId, IReadOnlyList<string> Permissions);

public enum GraphMethod
{
    GET,
    POST,
    DELETE,
}

/// <summary>The answer of a social call: an error text, or a cancellation, or the raw JSON.</summary>
public sealed record SocialResult(string? Error, bool Cancelled, string? RawResult)
{
    public static SocialResult Success(string? raw) => new(null, false, raw);

    public static SocialResult Failure(string error) => new(error, false, null);

    public static readonly SocialResult Cancel = new(null, true, null);

    public bool IsSuccess => string.IsNullOrEmpty(Error) && !Cancelled;
}

/// <summary>Where secrets may travel: over TLS, or to this computer's loopback address.</summary>
public static class SecureTransport
{
    public static bool Allows(Uri? address) =>
        address is { IsAbsoluteUri: true }
        && (
            address.Scheme is "https" or "wss"
            || address.IsLoopback
            || System.Net.IPAddress.TryParse(address.Host.Trim('[', ']'), out var ip)
                && System.Net.IPAddress.IsLoopback(ip)
        );
}
