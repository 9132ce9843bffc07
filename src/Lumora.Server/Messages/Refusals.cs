using Lumora.Protocol;
using Lumora.Server.Sockets;

namespace Lumora.Server.Messages;

/// <summary>How a handler refuses a message: a failure for the client and a line for the operator.</summary>
public static class Refusals
{
    /// <param name="what">What the connection asked for, as "sent account data".</param>
    public static MessageResponse NotLoggedIn(ILogger log, Session session, string what)
    {
        log.LogWarning("Connection {Id} {What} before logging in; refused.", session.Id, what);
        return MessageResponse.Failure(TarvekErrorCode.NotLogin, "Log in first.");
    }

    /// <param name="what">What the client did, as "sent a negative data version".</param>
    public static MessageResponse Refuse(ILogger log, Session session, string what)
    {
        log.LogWarning("Connection {Id} ({Account}) {What}; refused.", session.Id, session.TarvekId, what);
        return MessageResponse.Failure(TarvekErrorCode.Unknown, "Refused: the client " + what + ".");
    }
}
