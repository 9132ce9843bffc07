using System.Runtime.InteropServices;
using SkiaSharp;
using Svg.Skia;

namespace Lumora.Desktop.Rendering.Art;

/// <summary>Turns pictures into pixels. Safe to call from several threads.</summary>
public sealed class Rasteriser(ContentFiles files)
{
    /// <summary>With its padding, a raster fits the smallest texture limit of the graphics cards we run on.</summary>
    private const int LongestSide = 4096 - 2 * Raster.Padding;

    /// <summary>
    /// Pixels drawn at once, at most, over all threads, those of a picture with filters counted several times over
    /// (<see cref="LayersPerFilter"/>): a fight's loading drew its large pictures side by side, some 50 MB more
    /// resident memory for a moment than the game holds afterwards. A picture larger than this is drawn alone.
    /// </summary>
    private const long PixelsAtOnce = 2_000_000;

    /// <summary>
    /// The layers that each filter of a picture (a blur, a colour matrix, a drop shadow) takes at about its size while
    /// it is drawn, and the filters counted at most: counted by their pixels alone, the pictures drawn at once during a
    /// fight's loading held some 60 MB of such layers.
    /// </summary>
    private const int LayersPerFilter = 3;

    private const int FiltersCounted = 4;

    /// <summary>
    /// What Skia may keep of the blurs and filters that it has drawn, in bytes, between the purges after each picture:
    /// it keeps them for a picture drawn again, which none of ours is, up to 128 MB by default.
    /// </summary>
    private const long SkiaCacheBytes = 2 << 20;

    static Rasteriser() => SKGraphics.SetResourceCacheTotalByteLimit(SkiaCacheBytes);

    private readonly SvgComposer composer = new(files);
    private readonly object gate = new();
    private long drawing;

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
        var document = picture.Source is SvgSource svg ? composer.Compose(svg) : null;
        long pixels = (long)width * height;
        if (document is not null)
            pixels *= 1 + LayersPerFilter * Math.Min(FiltersCounted, Filters(document));
        Begin(pixels);
        try
        {
            var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear();
            switch (picture.Source)
            {
                case SvgSource:
                    canvas.Scale(width / picture.PixelSize.X, height / picture.PixelSize.Y);
                    DrawSvg(canvas, document!);
                    break;
                case ImageSource source:
                    DrawImage(canvas, source, new SKRect(0, 0, width, height));
                    break;
            }
            return bitmap;
        }
        finally
        {
            End(pixels);
        }

        int Pixels(float units) => Math.Clamp((int)MathF.Round(units * pixelsPerUnit), 1, LongestSide);
    }

    /// <summary>Waits until this many more pixels may be drawn; nothing waits while nothing else is drawn.</summary>
    private void Begin(long pixels)
    {
        lock (gate)
        {
            while (drawing > 0 && drawing + pixels > PixelsAtOnce)
                Monitor.Wait(gate);
            drawing += pixels;
        }
    }

    private void End(long pixels)
    {
        lock (gate)
        {
            drawing -= pixels;
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>A download that turns out to be damaged stays blank.</summary>
    private static void DrawImage(SKCanvas canvas, ImageSource source, SKRect target)
    {
        using var image = SKImage.FromEncodedData(source.Bytes);
        if (image is not null)
            canvas.DrawImage(image, target, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
    }

    /// <summary>How many times the document applies a filter.</summary>
    private static int Filters(string document)
    {
        var (count, at) = (0, 0);
        while ((at = document.IndexOf(FilterUse, at, StringComparison.Ordinal)) >= 0)
            (count, at) = (count + 1, at + FilterUse.Length);
        return count;
    }

    private const string FilterUse = "filter=\"url(#";

    private void DrawSvg(SKCanvas canvas, string document)
    {
        using (var svg = new SKSvg())
            canvas.DrawPicture(svg.FromSvg(document) ?? throw new FormatException("it draws nothing"));
        // Skia keeps the result of every blur and colour filter in a cache of its own, up to 128 MB, for a picture that
        // is drawn again; none of ours is, so what it kept is only resident memory.
        SKGraphics.PurgeAllCaches();
    }
}
