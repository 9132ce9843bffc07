using Lumora.Game.Online.Session;
using R3;

namespace Lumora.Game.Online.Server;

/// <summary>What the rest of the game asks of the game server's client.</summary>
public static class TarvekServices
{
    /// <summary>The login attempt (at once when logged in); a failure ends the stream with its error.</summary>
    public static Observable<Unit> LoginSequence(bool showLoading) => TarvekIO.Instance.SendLoginRequest(showLoading);

    /// <summary>The account has a social account linked; false before the first login.</summary>
    public static bool IsFBLinked() => Context.profile is { FacebookId.Length: > 0 };

    public static bool IsGoogleLinked() => Context.profile is { GoogleId.Length: > 0 };

    public static bool IsGameCenterLinked() => Context.profile is { GameCenterId.Length: > 0 };

    /// <summary>Some account of a platform or a social network vouches for the player.</summary>
    public static bool IsVerified() => IsFBLinked() || IsGoogleLinked() || IsGameCenterLinked();

    /// <summary>Queues an event of the player for the server, which goes out once uploads are allowed.</summary>
    public static void WritePlayerEvent(string event_name, Dictionary<string, object?> dictionary) =>
        UserDataServices.Instance.EventStream(event_name, dictionary);
}
