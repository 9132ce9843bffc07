using Lumora.Game.Online.Platform;

namespace Lumora.Services.Platform;

/// <summary>The computer has no platform account and no network of its own to lose.</summary>
public sealed class LocalPlatform : IPlatformAccount, IReachability
{
    /// <summary>True while the stand-ins serve. Tests switch it off to play offline.</summary>
    public bool IsReachable { get; set; } = true;

    public void Authenticate(Action<bool> onDone) => onDone(false);
}
