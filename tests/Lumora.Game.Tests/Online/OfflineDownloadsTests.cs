/*
 * Checks Helper.DownloadOrCache while downloads are unreachable: an unknown link gives no picture,
 * and a file planted in the cache is served however old it is. The host keeps its data in a
 * temporary folder, deleted after the host is disposed.
 */
using Lumora.Engine.Hosting;
using Lumora.Services;
using R3;

namespace Lumora.Game.Tests.Online;

public sealed class OfflineDownloadsTests : IDisposable
{
    private const string Link = "https://example.com/pictures/ann.png";

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();
    private readonly HeadlessHost host;

    public OfflineDownloadsTests() =>
        host = new(Composition.Settings() with { DataFolder = folder.FullName, Scenes = [] });

    public void Dispose()
    {
        host.Dispose();
        folder.Delete(recursive: true);
    }

    [Fact]
    public void NoPictureIsFetchedAndACachedOneNeverExpires()
    {
        Assert.False(host.App.Service<IDownloads>().IsReachable);
        Assert.Null(WidthOf(Link));
        // Not even the cache folder exists after a miss.
        Assert.Empty(folder.GetFileSystemInfos("cache"));

        // Called for the path it gives out, where the planted file must lie to be found.
        Helper.getCachedWWW(Link, out var file, forceDownload: true);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        // The engine reads no further than the header.
        File.WriteAllBytes(file!, [0x89, .. "PNG\r\n\x1a\n\0\0\0\rIHDR"u8, 0, 0, 0, 12, 0, 0, 0, 1]);
        File.SetLastWriteTimeUtc(file!, Clock.UtcNow - TimeSpan.FromDays(365));

        Assert.Equal(12, WidthOf(Link));
        Assert.True(File.Exists(file));
    }

    private static int? WidthOf(string link)
    {
        // The sequence must end during the subscription itself; no picture gives null, and more
        // than one throws.
        using var pictures = Helper.DownloadOrCache(link).ToLiveList();
        Assert.True(pictures.IsCompleted);
        return pictures.SingleOrDefault() is { } picture ? Maths.Round(picture.PixelSize.X) : null;
    }
}
