using SkiaSharp;

namespace Lumora.Desktop.Rendering;

/// <summary>Draws a picture at its own pixel size and encodes it, as a photo to be sent away.</summary>
public sealed class PictureEncoder(ContentFiles files) : IImageEncoder
{
    /// <summary>What shows through a picture's transparent parts, which a JPEG cannot keep: the screens' ground.</summary>
    private static readonly SKColor ground = new(0x08, 0x0e, 0x22);

    private readonly Art.Rasteriser rasteriser = new(files);

    public byte[]? EncodeToJpeg(Picture picture, int quality = 85)
    {
        try
        {
            using var drawn = rasteriser.Draw(picture, Screen.PixelsPerUnit);
            using var opaque = new SKBitmap(drawn.Width, drawn.Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
            using (var canvas = new SKCanvas(opaque))
            {
                canvas.Clear(ground);
                using var image = SKImage.FromBitmap(drawn);
                canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest));
            }
            using var jpeg = opaque.Encode(SKEncodedImageFormat.Jpeg, Math.Clamp(quality, 1, 100));
            return jpeg?.ToArray();
        }
        catch (Exception error) when (error is FormatException or IOException or ArgumentException)
        {
            Log.Warning($"A picture could not be encoded: {error.Message}");
            return null;
        }
    }
}
