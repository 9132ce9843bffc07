using Lumora.Game.Online.Platform;

namespace Lumora.Services.Platform;

/// <summary>Writes the pages that the game asks for to the log, and remembers them for the tests.</summary>
public sealed class LoggedBrowser : IBrowser
{
    public List<Uri> Opened { get; } = [];

    public void Open(Uri address)
    {
        Opened.Add(address);
        Log.Debug($"Asked to show {address.AbsoluteUri}");
    }
}
