using System.Net.WebSockets;
using System.Text;

namespace Lumora.Server.Tests;

/// <summary>What the tests' own Engine.IO clients share: where a server's socket is, and reading one whole message.</summary>
internal static class EngineIoSocket
{
    public static Uri AddressOf(Uri server) =>
        new UriBuilder(server)
        {
            Scheme = "ws",
            Path = "/socket.io/",
            Query = "EIO=4&transport=websocket",
        }.Uri;

    /// <summary>The next whole message as text, or null once the server has closed the connection.</summary>
    public static async Task<string?> ReceiveAsync(ClientWebSocket socket, byte[] chunk, CancellationToken token)
    {
        using var text = new MemoryStream();
        WebSocketReceiveResult result;
        do
        {
            result = await socket.ReceiveAsync(chunk, token);
            text.Write(chunk, 0, result.Count);
        } while (!result.EndOfMessage);
        return result.MessageType == WebSocketMessageType.Close ? null : Encoding.UTF8.GetString(text.ToArray());
    }
}
