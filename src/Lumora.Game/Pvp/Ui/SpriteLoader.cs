using System.Globalization;
using R3;

namespace Lumora.Game.Pvp.Ui;

/// <summary>
/// Turns another player's picture reference into a picture: "avatar" and a number for a built-in avatar, or a web link.
/// What it has loaded is kept for the run.
/// </summary>
public static class SpriteLoader
{
    private const string AvatarPrefix = "avatar";

    /// <summary>The avatar number that stands for the player's own picture.</summary>
    private const int OwnPicture = -1;

    private static readonly PerRun<Dictionary<string, Picture>> spriteCache = new(() => []);

    /// <summary>
    /// Hands the picture to <paramref name="successCallback"/>, at once when it is known, else once it has come.
    /// <paramref name="errorCallback"/> runs for a failed download, and for a link that is neither an avatar nor on
    /// the web.
    /// </summary>
    public static void GetSprite(string? url, Action<Picture>? successCallback, Action? errorCallback)
    {
        if (string.IsNullOrEmpty(url))
        {
            errorCallback?.Invoke();
            return;
        }
        if (spriteCache.Value.TryGetValue(url, out var cached))
        {
            successCallback?.Invoke(cached);
            return;
        }
        if (url.StartsWith(AvatarPrefix, StringComparison.Ordinal))
        {
            successCallback?.Invoke(Avatar(url));
            return;
        }
        if (!IsWebLink(url))
        {
            errorCallback?.Invoke();
            return;
        }

        Picture? received = null;
        Helper
            .DownloadOrCache(url)
            .Subscribe(
                picture => received = picture,
                _ =>
                {
                    if (received is null)
                    {
                        errorCallback?.Invoke();
                        return;
                    }
                    // Two requests for one link both download; the later answer is the one kept.
                    spriteCache.Value[url] = received;
                    successCallback?.Invoke(received);
                }
            );
    }

    public static bool IsSpriteLoaded(string url) => spriteCache.Value.ContainsKey(url);

    /// <summary>
    /// Shows a pilot's picture: the player's own, one from the web, or a built-in avatar by its number; no picture, a
    /// number that cannot be read, or a negative one shows the first avatar, never the player's own. A picture from the
    /// web that comes once <paramref name="stillWanted"/> is false is dropped, as when a row has scrolled on to another
    /// player.
    /// </summary>
    public static void ShowAvatar(Image image, string? link, bool isMe, Func<bool> stillWanted)
    {
        if (isMe)
            image.image = User.GetAvatar();
        else if (link is not null && link.StartsWith("http", StringComparison.OrdinalIgnoreCase))
        {
            image.image = AvatarAt(0);
            GetSprite(
                link,
                picture =>
                {
                    if (stillWanted())
                        image.image = picture;
                },
                null
            );
        }
        else
            image.image = AvatarAt(AvatarIndex(link));
    }

    /// <summary>A built-in avatar's number from another player's text; 0 for anything but a whole number of 0 or more.</summary>
    public static int AvatarIndex(string? text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int index) && index >= 0
            ? index
            : 0;

    /// <summary>The built-in avatar of a number, by its place in the list; 0 for a number that cannot be read.</summary>
    public static Picture AvatarAt(int index)
    {
        var avatars = Manager.objectPooler.listAvatar;
        return avatars[index >= 0 ? index % avatars.Count : 0];
    }

    /// <remarks>
    /// The player's own picture is not kept, since he may choose another during the run; the built-in ones are.
    /// </remarks>
    private static Picture Avatar(string url)
    {
        bool isNumber = int.TryParse(
            url.AsSpan(AvatarPrefix.Length),
            NumberStyles.AllowLeadingSign,
            CultureInfo.InvariantCulture,
            out int index
        );
        if (isNumber && index == OwnPicture)
            return User.GetAvatar();
        var picture = AvatarAt(isNumber ? index : 0);
        spriteCache.Value[url] = picture;
        return picture;
    }

    // Links come from other players: only the web is asked, never a file on this computer.
    private static bool IsWebLink(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var link) && link.Scheme is "http" or "https";
}
