using System.Runtime.InteropServices;
using SkiaSharp;
using Svg.Skia;

namespace Lumora.Desktop.Rendering.Art;

/// <summary>Turns pictures into pixels. Safe to call from several threads.</summary>
public sealed class Rasteriser(ContentFiles files)
{
    /// <summary>With its padding, a raster fits the smallest texture limit of the graphics cards we run on.</summary>
    private const int LongestSide = 4096 - 2 * Raster.Padding;

    private readonly SvgComposer composer = new(files);

    /// <summary>Starts Skia in the background: its first drawing takes a few tenths of a second.</summary>
    public static void WarmUp() =>
        Task.Run(() =>
        {
            using var svg = new SKSvg();
            svg.FromSvg(
                """
                <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8" width="8" height="8">
                  <linearGradient id="g"><stop stop-color="#fff"/></linearGradient>
                  <path id="p" d="M0 0H8V8z" fill="url(#g)" stroke="#000"/><use href="#p" transform="scale(-1 1)"/>
                </svg>
                """
            );
        });

    public Raster Rasterise(Picture picture, float pixelsPerUnit)
    {
        using var bitmap = Draw(picture, pixelsPerUnit);
        return new Raster(MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()), bitmap.Width, bitmap.Height);
    }

    /// <summary>The picture's pixels at that density, over a transparent ground.</summary>
    public SKBitmap Draw(Picture picture, float pixelsPerUnit)
    {
        var (width, height) = (Pixels(picture.Size.X), Pixels(picture.Size.Y));
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        switch (picture.Source)
        {
            case SvgSource source:
                canvas.Scale(width / picture.PixelSize.X, height / picture.PixelSize.Y);
                DrawSvg(canvas, source);
                break;
            case ImageSource source:
                DrawImage(canvas, source, new SKRect(0, 0, width, height));
                break;
        }
        return bitmap;

        int Pixels(float units) => Math.Clamp((int)MathF.Round(units * pixelsPerUnit), 1, LongestSide);
    }

    /// <summary>A download that turns out to be damaged stays blank.</summary>
    private static void DrawImage(SKCanvas canvas, ImageSource source, SKRect target)
    {
        using var image = SKImage.FromEncodedData(source.Bytes);
        if (image is not null)
            canvas.DrawImage(image, target, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
    }

    private void DrawSvg(SKCanvas canvas, SvgSource source)
    {
        using (var svg = new SKSvg())
            canvas.DrawPicture(svg.FromSvg(composer.Compose(source)) ?? throw new FormatException("it draws nothing"));
        // Skia keeps the result of every blur and colour filter in a cache of its own, up to 128 MB, for a picture that
        // is drawn again; none of ours is, so what it kept is only resident memory.
        SKGraphics.PurgeAllCaches();
    }
}
