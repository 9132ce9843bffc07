using Lumora.Desktop.Rendering;
using Lumora.Desktop.Windowing;
using Lumora.Engine.Hosting;
using SkiaSharp;

namespace Lumora.Desktop.Tests.Rendering;

/// <summary>
/// The pictures that a share sends: the screen's frame written as a PNG that no reader meets half-written, and any
/// picture, art or download, encoded as a JPEG of its own size over the screens' ground.
/// </summary>
public sealed class PictureEncoderTests
{
    [Fact]
    public void ArtAndDownloadsBecomeJpegsOfTheirOwnSizeAndTheScreensFrameAPng()
    {
        using var host = new HeadlessHost(new AppSettings());
        var encoder = new PictureEncoder(ContentFiles.Shipped);
        using var photo = new SKBitmap(30, 20, SKColorType.Rgba8888, SKAlphaType.Premul);
        photo.Erase(SKColors.Transparent);
        var pictures = new[]
        {
            (Picture.Load("icons/items/coin"), Picture.Load("icons/items/coin").PixelSize),
            (Picture.FromImage(photo.Encode(SKEncodedImageFormat.Png, 100).ToArray())!, new Vector2(30, 20)),
        };
        foreach (var (picture, size) in pictures)
        {
            byte[] jpeg = encoder.EncodeToJpeg(picture)!;
            Assert.Equal(Vector2.Round(size), Vector2.Round(Picture.FromImage(jpeg)!.PixelSize));
            Assert.Equal((byte)0xD8, jpeg[1]);
        }
        // A transparent picture shows the ground, not black.
        using var decoded = SKBitmap.Decode(encoder.EncodeToJpeg(pictures[1].Item1)!);
        var ground = decoded.GetPixel(15, 10);
        Assert.InRange(ground.Blue, 0x1a, 0x2a);

        // The frame as the card gives it, as a PNG with the same pixels; a folder that cannot take it answers false.
        string folder = Directory.CreateTempSubdirectory("lumora-capture-").FullName;
        try
        {
            uint[] pixels = [.. Enumerable.Range(0, 12).Select(i => 0xFF000000u | (uint)(i * 20))];
            string file = Path.Combine(folder, "FbCaptureImage.png");
            Assert.True(WindowCapture.Write(pixels, 4, 3, file));
            using var written = SKBitmap.Decode(file);
            Assert.Equal((4, 3, (byte)220), (written.Width, written.Height, written.GetPixel(3, 2).Red));
            Assert.Equal(["FbCaptureImage.png"], Directory.GetFiles(folder).Select(Path.GetFileName));
            File.WriteAllText(Path.Combine(folder, "blocked"), "");
            Assert.False(WindowCapture.Write(pixels, 4, 3, Path.Combine(folder, "blocked", "shot.png")));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
