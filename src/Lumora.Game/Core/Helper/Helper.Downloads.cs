using System.Security.Cryptography;
using System.Text;
using R3;

namespace Lumora.Game.Core;

// Pictures from the web, cached in the data folder. A run without a data folder caches nothing.
public static partial class Helper
{
    private const string FileScheme = "file://";

    private static IDownloads? ReachableDownloads =>
        App.Current.FindService<IDownloads>() is { IsReachable: true } downloads ? downloads : null;

    /// <summary>Yields the picture once, from the cache if it can. After any failure it ends without one.</summary>
    public static Observable<Picture> DownloadOrCache(string url) =>
        Observable.Create<Picture>(observer =>
        {
            LoadPicture(
                url,
                picture =>
                {
                    if (picture is not null)
                        observer.OnNext(picture);
                    observer.OnCompleted();
                }
            );
            return Disposable.Empty;
        });

    /// <summary>The address to load: the cache file's or the link itself. Only being online expires a file.</summary>
    /// <param name="fileUrl">The path of the link's cache file, whether it exists or not.</param>
    public static string getCachedWWW(string url, out string? fileUrl, bool forceDownload)
    {
        string? file = fileUrl = CacheFileOf(url);
        if (!File.Exists(file))
            return url;

        double minutesOld = (Clock.UtcNow - File.GetLastWriteTimeUtc(file)).TotalMinutes;
        if (ReachableDownloads is not null && (forceDownload || minutesOld > RemoteKeys.DownloadCachedTime.Value))
            TouchCache(() => File.Delete(file));
        return File.Exists(file) ? FileScheme + file : url;
    }

    private static string? CacheFileOf(string url) =>
        App.Current.Settings.DataFolder is { } folder
            ? Path.Combine(folder, "cache", Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(url))))
            : null;

    private static void LoadPicture(string url, Action<Picture?> onDone)
    {
        Picture? cached = null;
        if (getCachedWWW(url, out string? file, forceDownload: false) != url)
            TouchCache(() => cached = Picture.FromImage(File.ReadAllBytes(file!)));

        if (cached is null && IsWebLink(url) && ReachableDownloads is { } downloads)
            downloads.Get(url, bytes => onDone(KeepDownload(bytes, file)));
        else
            onDone(cached);
    }

    // Links come from other players, and must not name a file on this computer.
    private static bool IsWebLink(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var link) && link.Scheme is "http" or "https";

    private static Picture? KeepDownload(byte[]? bytes, string? file)
    {
        if (bytes is null || Picture.FromImage(bytes) is not { } picture)
            return null;

        if (file is not null)
            TouchCache(() =>
            {
                Directory.CreateDirectory(Path.GetDirectoryName(file)!);
                File.WriteAllBytes(file, bytes);
                File.SetLastWriteTimeUtc(file, Clock.UtcNow);
            });
        return picture;
    }

    private static void TouchCache(Action access)
    {
        try
        {
            access();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The picture cache cannot be used: {error.Message}");
        }
    }
}
