namespace Lumora.Game.Online.Sdk.FacebookHelper;

/// <summary>The screenshot that a share sends, kept in the player's data folder.</summary>
public static class FBUtils
{
    public const string ScreenshotName = "FbCaptureImage.png";

    /// <summary>Where the screen's picture is written; null for a game without a data folder.</summary>
    public static string? ScreenshotFile =>
        App.Current.Settings.DataFolder is { } folder ? Path.Combine(folder, ScreenshotName) : null;

    /// <summary>The last screenshot taken, or null when there is none that reads as a picture.</summary>
    public static Picture? GetScreenshot()
    {
        if (ScreenshotFile is not { } file || !File.Exists(file))
            return null;
        try
        {
            return Picture.FromImage(File.ReadAllBytes(file));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The screenshot could not be read: {error.Message}");
            return null;
        }
    }
}
