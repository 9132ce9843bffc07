namespace Lumora.Engine.Drawing.Pictures;

/// <summary>
/// The renderer's picture of the screen: the game's 9:16 area as the player sees it, without the letterbox's bars.
/// Only a renderer with a screen offers it; a game without one has no such service.
/// </summary>
public interface IScreenCapture
{
    /// <summary>
    /// Writes the next frame that is drawn to <paramref name="file"/> as a PNG, replacing the file once the picture is
    /// whole; <paramref name="done"/> then runs on the game's thread with true, or with false when it could not be
    /// written.
    /// </summary>
    void CaptureScreenshot(string file, Action<bool>? done = null);
}

/// <summary>Turns pictures into the bytes of image files, for what sends them away.</summary>
public interface IImageEncoder
{
    /// <summary>The picture as a JPEG of its own pixel size; null when it cannot be made.</summary>
    byte[]? EncodeToJpeg(Picture picture, int quality = 85);
}
