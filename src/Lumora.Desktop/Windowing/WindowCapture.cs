using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;
using Xna = Microsoft.Xna.Framework;

namespace Lumora.Desktop.Windowing;

/// <summary>
/// Pictures of the window's screen: the frame after an ask is read back from the graphics card where the letterbox
/// puts it, and written as a PNG on another thread, so that the frame after it is not held up.
/// </summary>
public sealed class WindowCapture(App app) : IScreenCapture
{
    private readonly List<(string File, Action<bool>? Done)> asked = [];

    public void CaptureScreenshot(string file, Action<bool>? done = null)
    {
        lock (asked)
            asked.Add((file, done));
    }

    /// <summary>After a frame has been drawn to the back buffer, before it is presented.</summary>
    internal void AfterDraw(GraphicsDevice device, Xna.Rectangle viewport)
    {
        (string File, Action<bool>? Done)[] jobs;
        lock (asked)
        {
            if (asked.Count == 0 || viewport.Width <= 0 || viewport.Height <= 0)
                return;
            jobs = [.. asked];
            asked.Clear();
        }
        var pixels = new uint[viewport.Width * viewport.Height];
        device.GetBackBufferData(viewport, pixels, 0, pixels.Length);
        Task.Run(() =>
        {
            foreach (var (file, done) in jobs)
            {
                bool written = Write(pixels, viewport.Width, viewport.Height, file);
                app.Post(() => done?.Invoke(written));
            }
        });
    }

    /// <summary>Writes beside the file first, so that a reader never meets half a picture.</summary>
    public static bool Write(uint[] pixels, int width, int height, string file)
    {
        string part = file + ".part";
        try
        {
            using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);
            MemoryMarshal.AsBytes(pixels.AsSpan()).CopyTo(bitmap.GetPixelSpan());
            using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
            File.WriteAllBytes(part, png.ToArray());
            File.Move(part, file, overwrite: true);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The picture of the screen could not be written to \"{file}\": {error.Message}");
            if (File.Exists(part))
                File.Delete(part);
            return false;
        }
    }
}
