using System.Diagnostics;
using System.Text.Json;
using Lumora.Game.Online.Platform;
using Lumora.Protocol;
using Lumora.Services.Online;

namespace Lumora.Tools.Crowd;

/// <summary>
/// The game's own socket to the game server, with a stopwatch on every request that waits for its reply: the time
/// from the emit to the moment the reply reached the client, before it waits for the client's next frame. A reply
/// that never comes, or that reports a failure, is an error of the crowd.
/// </summary>
public sealed class TimedGameSocket : IGameSocket, IDisposable
{
    private readonly SocketIoGameSocket inner;
    private readonly CrowdStats stats;

    // When the callback now running came off the wire; set on the client's thread just before it runs.
    private long arrivedAt;

    public TimedGameSocket(App app, CrowdStats stats)
    {
        this.stats = stats;
        inner = new SocketIoGameSocket(action => Stamped(app, action, at => arrivedAt = at));
    }

    /// <summary>Posts a callback to the client's thread with the time that it arrived.</summary>
    public static void Stamped(App app, Action action, Action<long>? arrived = null)
    {
        long at = Stopwatch.GetTimestamp();
        app.Post(() =>
        {
            arrived?.Invoke(at);
            action();
        });
    }

    public void Connect(Uri server, IGameSocketEvents events) => inner.Connect(server, events);

    public void Emit(string eventName, string json, Action<string?>? acknowledged)
    {
        if (acknowledged is null)
        {
            inner.Emit(eventName, json, null);
            return;
        }
        string kind = NameOf(json) ?? eventName;
        long sent = Stopwatch.GetTimestamp();
        inner.Emit(
            eventName,
            json,
            text =>
            {
                if (text is null)
                    stats.Error("no reply", $"{kind}: no reply (the connection was down, or lost before the reply)");
                else
                {
                    stats.Reply(kind, CrowdStats.Milliseconds(sent, arrivedAt));
                    if (ErrorOf(text) is { } error)
                        stats.Error(error, $"{kind}: {Shorten(text)}");
                }
                acknowledged(text);
            }
        );
    }

    public void Dispose() => inner.Dispose();

    /// <summary>
    /// The kind of error that a reply tells, or null for a success. A node of the cluster out of reach is what an
    /// outage causes: the request changed nothing, and the game sends it again.
    /// </summary>
    public static string? ErrorOf(string reply) =>
        ProtocolJson.Read<MessageResponse>(reply) switch
        {
            { IsSuccess: true } => null,
            { Error.ErrorMessage: MessageResponse.NodeOutOfReach } => "node out of reach",
            _ => "refused",
        };

    private static string? NameOf(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            return document.RootElement.TryGetProperty("Name", out var name) ? name.GetString() : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static string Shorten(string text) => text.Length <= 200 ? text : text[..200] + "…";
}
