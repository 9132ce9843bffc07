namespace Lumora.Game.Core;

/// <summary>Fetches files from the web. Without one the game counts as offline and uses what it has cached.</summary>
public interface IDownloads
{
    bool IsReachable { get; }

    /// <summary>Calls back once, on the main loop, with the file or with null after any failure.</summary>
    void Get(string url, Action<byte[]?> onDone);
}
