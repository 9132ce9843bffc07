/*
 * Checks how downloaded pictures are cached on disk, using a fake web and a temporary data folder
 * for each test. Connect sets the web's reply and provides it to the app, and WidthOf then asks
 * for a link and reports the width of the picture it got. Because each reply has a chosen width,
 * the number tells whether a picture came from the cache or was fetched anew.
 */
using Lumora.Engine.Hosting;
using R3;

namespace Lumora.Game.Tests.Core.Formulas;

public sealed class DownloadTests : IDisposable
{
    /// <summary>
    /// Both links share this long ending, so a cache name built from the end of a link would mix up
    /// their pictures.
    /// </summary>
    private const string Tail = "/pictures/a-long-ending-that-both-links-share.png";
    private const string Link = "https://example.com/ann" + Tail;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();
    private readonly FakeWeb web = new();
    private readonly HeadlessHost host;

    public DownloadTests() => host = new(new AppSettings { DataFolder = folder.FullName });

    public void Dispose()
    {
        // The host works inside the folder, so it is shut down before the folder is deleted.
        host.Dispose();
        folder.Delete(recursive: true);
    }

    [Fact]
    public void APictureInDailyUseStillExpiresButOnlyOnline()
    {
        Connect(width: 10);
        Assert.Equal(10, WidthOf(Link));

        web.Reply = Png(20);
        host.WallClock.Advance(TimeSpan.FromDays(1.5));
        Assert.Equal(10, WidthOf(Link));

        // The picture is now three days old but was last used 1.5 days ago. That it expires shows
        // that using it does not renew it. While the web is out of reach the old picture is still
        // given.
        host.WallClock.Advance(TimeSpan.FromDays(1.5));
        web.IsReachable = false;
        Assert.Equal(10, WidthOf(Link));
        web.IsReachable = true;
        Assert.Equal(20, WidthOf(Link));
    }

    [Fact]
    public void LinksThatEndAlikeKeepTheirOwnPictures()
    {
        Connect(width: 10);
        WidthOf(Link);
        web.Reply = Png(20);

        Assert.Equal(20, WidthOf("https://example.com/bob" + Tail));
        Assert.Equal(10, WidthOf(Link));
    }

    [Fact]
    public void AFailureYieldsNothingAndCachesNothing()
    {
        Assert.Null(WidthOf(Link));

        Connect(width: 10);
        // The fake web would answer this link with a valid picture, so null means that the scheme
        // itself is refused.
        Assert.Null(WidthOf("file:///home/ann/private.png"));
        foreach (byte[]? reply in new[] { null, "Not found"u8.ToArray() })
        {
            web.Reply = reply;
            Assert.Null(WidthOf(Link));
        }
        Assert.Empty(folder.GetFileSystemInfos());
    }

    [Fact]
    public void ACacheThatCannotBeWrittenCostsNoPicture()
    {
        // A file with the name of the cache folder keeps that folder from being created, so
        // storing the picture must fail.
        File.WriteAllText(Path.Combine(folder.FullName, "cache"), "a file in the folder's place");
        Connect(width: 10);

        Assert.Equal(10, WidthOf(Link));
    }

    private static int? WidthOf(string link)
    {
        // The fake web answers within the call itself, so the sequence has already completed here
        // and no frames need to be stepped.
        using var pictures = Helper.DownloadOrCache(link).ToLiveList();
        Assert.True(pictures.IsCompleted);
        return pictures.SingleOrDefault() is { } picture ? Maths.Round(picture.PixelSize.X) : null;
    }

    // The engine reads no further than the header.
    private static byte[] Png(byte width) => [0x89, .. "PNG\r\n\x1a\n\0\0\0\rIHDR"u8, 0, 0, 0, width, 0, 0, 0, 1];

    private void Connect(byte width)
    {
        web.Reply = Png(width);
        host.App.Provide<IDownloads>(web);
    }

    private sealed class FakeWeb : IDownloads
    {
        public bool IsReachable { get; set; } = true;
        public byte[]? Reply { get; set; }

        public void Get(string url, Action<byte[]?> onDone) => onDone(Reply);
    }
}
