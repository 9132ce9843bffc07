namespace Lumora.Desktop.Startup;

/// <summary>The game server that the game joins: its own, inside the process; another one; or none at all.</summary>
public sealed record ServerChoice
{
    /// <summary>The option's value for a game with no network.</summary>
    public const string NoneWord = "none";

    private ServerChoice(Uri? address, bool isEmbedded) => (Address, IsEmbedded) = (address, isEmbedded);

    /// <summary>The game starts a server of its own on the loopback address.</summary>
    public static ServerChoice Embedded { get; } = new(null, true);

    /// <summary>No server and no network.</summary>
    public static ServerChoice None { get; } = new(null, false);

    /// <summary>Another server's address, as the socket takes it (http or https).</summary>
    public Uri? Address { get; }

    public bool IsEmbedded { get; }

    /// <summary>The same server under every spelling of its address, and the game's own whatever its port.</summary>
    public string Name => IsEmbedded ? "this computer" : Address?.Authority ?? NoneWord;

    /// <summary>As the help shows the default.</summary>
    public override string ToString() =>
        IsEmbedded ? "its own, for this computer alone" : Address?.ToString() ?? NoneWord;

    /// <summary>Reads the option's value: "none", or an absolute address whose scheme is http, https, ws or wss.</summary>
    public static ServerChoice? Parse(string text)
    {
        if (text.Equals(NoneWord, StringComparison.OrdinalIgnoreCase))
            return None;
        if (
            !Uri.TryCreate(text, UriKind.Absolute, out var address)
            || address.Host.Length == 0
            || address.UserInfo.Length > 0
        )
            return null;
        // The socket speaks WebSocket either way; the scheme only says whether TLS carries it.
        string? scheme = address.Scheme switch
        {
            "http" or "ws" => Uri.UriSchemeHttp,
            "https" or "wss" => Uri.UriSchemeHttps,
            _ => null,
        };
        if (scheme is null)
            return null;
        var builder = new UriBuilder(address) { Scheme = scheme, Port = address.IsDefaultPort ? -1 : address.Port };
        return new ServerChoice(builder.Uri, false);
    }
}
