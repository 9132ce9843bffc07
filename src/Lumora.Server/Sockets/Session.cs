using System.Threading.Channels;
using Lumora.Protocol;

namespace Lumora.Server.Sockets;

/// <summary>One client's connection: who it has logged in as, and the way to push to it.</summary>
public sealed class Session(string id, Channel<string> outgoing, Action? end = null)
{
    public string Id { get; } = id;

    /// <summary>The account that this connection has logged in to, or null before a login.</summary>
    public string? TarvekId { get; set; }

    public bool IsLoggedIn => TarvekId is not null;

    /// <summary>The device that this connection logged in as.</summary>
    public string? DeviceId { get; set; }

    /// <summary>The connection came over TLS, or from this computer: social tokens may travel on it.</summary>
    public bool IsSecure { get; init; }

    /// <summary>The address that the client reached the server at, such as "http://127.0.0.1:2268", for links.</summary>
    public string Origin { get; init; } = "";

    private readonly List<string> afterReply = [];

    /// <summary>Cancelled when the connection ends, so that nothing waits on its behalf after that.</summary>
    public CancellationToken Ending { get; init; }

    /// <summary>The server ends the connection once the reply to the message in hand has gone out.</summary>
    public bool EndsAfterReply { get; private set; }

    /// <summary>Ends the connection after the reply to the message in hand, which the client still receives.</summary>
    public void EndAfterReply() => EndsAfterReply = true;

    /// <summary>Closes the connection, as the server does when what it held is gone.</summary>
    public void End()
    {
        try
        {
            end?.Invoke();
        }
        catch (ObjectDisposedException)
        {
            // The connection has ended already.
        }
    }

    /// <summary>Sends a message on "msgAsync" that the client reads by its name.</summary>
    public void Push(string name, object body) => outgoing.Writer.TryWrite(Packet(name, body));

    /// <summary>Emits an event of its own name with one argument, given as its JSON text.</summary>
    public void Emit(string eventName, string json) => outgoing.Writer.TryWrite(EventPacket(eventName, json));

    /// <summary>
    /// The packet of an event of its own name with one argument, given as its JSON text, for
    /// <see cref="EmitPacket"/>: one event told to many connections is made once.
    /// </summary>
    public static string EventPacket(string eventName, string json) =>
        "42[" + System.Text.Json.JsonSerializer.Serialize(eventName) + "," + json + "]";

    /// <summary>Emits a packet that <see cref="EventPacket"/> made.</summary>
    public void EmitPacket(string packet) => outgoing.Writer.TryWrite(packet);

    /// <summary>Pushes once the reply to the message in hand has gone out.</summary>
    public void PushAfterReply(string name, object body) => afterReply.Add(Packet(name, body));

    internal void FlushAfterReply()
    {
        foreach (string packet in afterReply)
            outgoing.Writer.TryWrite(packet);
        afterReply.Clear();
    }

    private static string Packet(string name, object body) =>
        "42[\"msgAsync\"," + ProtocolJson.Write(MessageResponse.Success(body, name)) + "]";
}
