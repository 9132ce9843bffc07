using Lumora.Game.Online.Platform;

namespace Lumora.Services.Online;

/// <summary>The game server's files over HTTP, from the server that the host named and from no other.</summary>
public sealed class HttpServerFiles(App app) : IServerFiles
{
    /// <summary>Larger answers are dropped rather than read: a picture of a promoted game is far smaller.</summary>
    private const int MaxBytes = 8 << 20;

    private static readonly HttpClient http = new() { Timeout = TimeSpan.FromSeconds(15) };

    private Uri? Server =>
        app.FindService<GameServerAddress>()?.Address is { IsCompletedSuccessfully: true } known ? known.Result : null;

    public Uri? Resolve(string pathAndQuery) => Server is { } server ? new Uri(server, pathAndQuery) : null;

    public void Get(Uri address, Action<byte[]?> onDone)
    {
        if (Server is not { } server || !IsOn(server, address))
        {
            app.Post(() => onDone(null));
            return;
        }
        _ = FetchAsync(address, onDone);
    }

    public static bool IsOn(Uri server, Uri address) =>
        address.IsAbsoluteUri
        && address.Scheme == server.Scheme
        && string.Equals(address.Host, server.Host, StringComparison.OrdinalIgnoreCase)
        && address.Port == server.Port;

    private async Task FetchAsync(Uri address, Action<byte[]?> onDone)
    {
        byte[]? bytes = null;
        try
        {
            using var response = await http.GetAsync(address, HttpCompletionOption.ResponseHeadersRead);
            if (response.IsSuccessStatusCode && response.Content.Headers.ContentLength is null or <= MaxBytes)
            {
                await using var body = await response.Content.ReadAsStreamAsync();
                using var copy = new MemoryStream();
                var chunk = new byte[64 * 1024];
                for (int read; (read = await body.ReadAsync(chunk)) > 0 && copy.Length <= MaxBytes; )
                    copy.Write(chunk, 0, read);
                bytes = copy.Length <= MaxBytes ? copy.ToArray() : null;
            }
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException or IOException)
        {
            // A server that is down or slow answers as no file.
        }
        app.Post(() => onDone(bytes));
    }
}
