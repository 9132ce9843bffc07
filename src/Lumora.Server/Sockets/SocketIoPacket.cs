using System.Globalization;

namespace Lumora.Server.Sockets;

/// <summary>
/// One socket.io packet inside an Engine.IO message: a type digit, then an optional namespace ending in a comma,
/// an optional acknowledgement id, and the JSON data.
/// </summary>
public readonly record struct SocketIoPacket(SocketIoPacketType Type, string Namespace, long? AckId, string Data)
{
    /// <summary>Acknowledgement ids longer than this are refused rather than read.</summary>
    private const int MaxIdDigits = 9;

    public static bool TryParse(string text, out SocketIoPacket packet, out string problem)
    {
        packet = default;
        problem = "";
        if (text.Length == 0 || text[0] is < '0' or > '6')
        {
            problem = "no packet type";
            return false;
        }
        var type = (SocketIoPacketType)(text[0] - '0');
        int at = 1;
        if (type is SocketIoPacketType.BinaryEvent or SocketIoPacketType.BinaryAck)
        {
            problem = "binary attachments are not accepted";
            return false;
        }

        string space = "/";
        if (at < text.Length && text[at] == '/')
        {
            int comma = text.IndexOf(',', at);
            space = comma < 0 ? text[at..] : text[at..comma];
            at = comma < 0 ? text.Length : comma + 1;
        }

        int digits = at;
        while (digits < text.Length && char.IsAsciiDigit(text[digits]))
            digits++;
        long? id = null;
        if (digits > at)
        {
            if (digits - at > MaxIdDigits)
            {
                problem = "the acknowledgement id is too long";
                return false;
            }
            id = long.Parse(text.AsSpan(at, digits - at), CultureInfo.InvariantCulture);
        }
        packet = new SocketIoPacket(type, space, id, text[digits..]);
        return true;
    }
}

public enum SocketIoPacketType
{
    Connect = 0,
    Disconnect = 1,
    Event = 2,
    Ack = 3,
    ConnectError = 4,
    BinaryEvent = 5,
    BinaryAck = 6,
}
