using Lumora.Protocol.Rooms;
using Lumora.Server.Sockets;

namespace Lumora.Server.Rooms;

/// <summary>One connection's standing with the room service: its version, its lobby, its seat, its sending rate.</summary>
public sealed class RoomLink(Session session, string version, string nickName) : IRoomMember
{
    public Session Session { get; } = session;

    public string Version { get; } = version;

    public string NickName { get; set; } = nickName;

    /// <summary>How the rooms and the lobby reach this connection; made once the link is.</summary>
    public IRoomMember Reference { get; set; } = null!;

    /// <summary>The key of the lobby watched, or null.</summary>
    public string? LobbyKey { get; set; }

    /// <summary>The key of the room sat in, or null, with the seat's number and the node that the room runs on.</summary>
    public string? RoomKey { get; set; }

    public SiloAddress? RoomNode { get; set; }

    public int Actor { get; set; }

    private double allowance = -1;
    private long lastSend = Environment.TickCount64;

    /// <summary>The connection has ended; notices still on their way are dropped.</summary>
    public bool Closed { get; set; }

    public void Notice(string json)
    {
        if (!Closed)
            Session.Emit(RoomRequest.Event, json);
    }

    /// <summary>A notice already made into its packet (<see cref="Session.EventPacket"/>), for many connections.</summary>
    public void NoticePacket(string packet)
    {
        if (!Closed)
            Session.EmitPacket(packet);
    }

    /// <summary>Whether one more publication or call fits the rate: a bucket that refills by the rate every second.</summary>
    public bool MaySend(int perSecond)
    {
        long now = Environment.TickCount64;
        if (allowance < 0)
            allowance = perSecond;
        allowance = Math.Min(perSecond, allowance + (now - lastSend) * perSecond / 1000.0);
        lastSend = now;
        if (allowance < 1)
            return false;
        allowance -= 1;
        return true;
    }
}
