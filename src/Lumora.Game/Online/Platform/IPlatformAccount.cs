namespace Lumora.Game.Online.Platform;

/// <summary>The platform's game services account.</summary>
public interface IPlatformAccount
{
    /// <summary>Signs the local player in, and calls back once with the outcome.</summary>
    void Authenticate(Action<bool> onDone);
}
