/*
 * Sends GET and POST requests to the one game server and hands each outcome to a callback. Get and
 * Post first compare the address with Server, then start FetchAsync or PostAsync without awaiting
 * it. A refused address or a network error is not thrown to the caller: Get gives null bytes and
 * Post gives status 0. Callbacks are handed to app.Post rather than called directly.
 */
using Lumora.Game.Online.Platform;

namespace Lumora.Services.Online;

/// <summary>The game server's web side over HTTP, on the server that the host named and on no other.</summary>
public sealed class HttpServerWeb(App app) : IServerWeb
{
    /// <summary>Larger answers are dropped rather than read: a picture of a promoted game is far smaller.</summary>
    private const int MaxBytes = 8 << 20;

    private static readonly HttpClient http = new() { Timeout = TimeSpan.FromSeconds(15) };

    /// <summary>
    /// Null until the host's address task has completed successfully, so reading Result here does
    /// not wait; until then Resolve gives null and requests are refused.
    /// </summary>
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

    public void Post(Uri address, string json, IReadOnlyDictionary<string, string> headers, Action<int, string?> onDone)
    {
        if (Server is not { } server || !IsOn(server, address))
        {
            app.Post(() => onDone(0, null));
            return;
        }
        _ = PostAsync(address, json, headers, onDone);
    }

    /// <summary>
    /// Uri fills in the default port, so an http address without a port matches one that names port
    /// 80, but not its https twin. A relative address is turned down first, because reading its
    /// Scheme would throw.
    /// </summary>
    public static bool IsOn(Uri server, Uri address) =>
        address.IsAbsoluteUri
        && address.Scheme == server.Scheme
        && string.Equals(address.Host, server.Host, StringComparison.OrdinalIgnoreCase)
        && address.Port == server.Port;

    private async Task PostAsync(
        Uri address,
        string json,
        IReadOnlyDictionary<string, string> headers,
        Action<int, string?> onDone
    )
    {
        (int status, string? text) = (0, null);
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, address)
            {
                Content = new StringContent(json, System.Text.Encoding.UTF8, "application/json"),
            };
            foreach (var (name, value) in headers)
                request.Headers.TryAddWithoutValidation(name, value);
            using var response = await http.SendAsync(request);
            // Error statuses such as 404 are passed on too; only a failed exchange gives 0.
            status = (int)response.StatusCode;
            if (response.Content.Headers.ContentLength is null or <= MaxBytes)
                text = await response.Content.ReadAsStringAsync();
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException or IOException)
        {
            // The status may already be set when reading the text fails, so it is put back to 0.
            status = 0;
        }
        app.Post(() => onDone(status, text));
    }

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
                // The length may be undeclared, so the bytes are counted as well: copying stops
                // once past 8,388,608, at most one 65,536-byte chunk over, and the result is then
                // null.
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
