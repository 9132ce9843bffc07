namespace Lumora.Game.Online.Platform;

/// <summary>Shows a web page outside the game.</summary>
public interface IBrowser
{
    /// <param name="address">Always an absolute http or https address.</param>
    void Open(Uri address);
}

/// <summary>Opens the game's links. Addresses come from settings, so only plain web pages are let through.</summary>
public static class Links
{
    /// <summary>Whether the address is an absolute http or https address, the only kind that is opened.</summary>
    public static bool IsWebAddress(string? address, out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(address) || !Uri.TryCreate(address.Trim(), UriKind.Absolute, out var parsed))
            return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps)
            return false;
        uri = parsed;
        return true;
    }

    /// <summary>Opens a web page. An empty address opens nothing, and any other kind is refused with a warning.</summary>
    /// <returns>Whether a browser was asked to show it.</returns>
    public static bool Open(string? address)
    {
        if (string.IsNullOrWhiteSpace(address))
            return false;
        if (!IsWebAddress(address, out var uri))
        {
            Log.Warning($"The link \"{address}\" is not a web address, so it was not opened.");
            return false;
        }
        if (App.Current.FindService<IBrowser>() is not { } browser)
            return false;
        browser.Open(uri!);
        return true;
    }
}
