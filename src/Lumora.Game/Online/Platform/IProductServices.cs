namespace Lumora.Game.Online.Platform;

/// <summary>The service behind analytics, remote values and push messages, as far as its start and pushes go.</summary>
public interface IProductServices
{
    /// <summary>Raised on the main loop with the token that addresses this installation.</summary>
    event Action<string>? TokenReceived;

    /// <summary>Raised on the main loop for every push message.</summary>
    event Action<PushMessage>? MessageReceived;

    /// <summary>Checks whether the services can run here, and calls back once with the answer.</summary>
    void CheckDependencies(Action<bool> onDone);
}

/// <summary>A push message: what it shows, who sent it, and its data entries.</summary>
public sealed record PushMessage(
    PushNotification? Notification,
    string Sender,
    IReadOnlyDictionary<string, string> Data
);

/// <summary>The part of a push message that the system shows.</summary>
public sealed record PushNotification(string Title, string Body);
