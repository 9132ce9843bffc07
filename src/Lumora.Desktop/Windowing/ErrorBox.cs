namespace Lumora.Desktop.Windowing;

/// <summary>
/// Shows why the game cannot start or go on in a message box of the desktop's, besides the error stream, for a player
/// who started it from an icon and has no terminal to read.
/// </summary>
public static class ErrorBox
{
    /// <summary>
    /// Set to anything, keeps the box away: it waits for a person to close it, whom tests and scripts do not have. The
    /// game then prints on its output that the box would have shown.
    /// </summary>
    public const string OffVariable = "LUMORA_NO_MESSAGE_BOX";

    /// <summary>The line that the game prints in place of a box, followed by the sentence.</summary>
    public const string WouldShow = "A message box would show: ";

    /// <summary>Shows the sentence and waits until the player closes the box; without a display it does nothing.</summary>
    internal static void Show(string sentence)
    {
        if (!HasDisplay)
            return;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable(OffVariable)))
        {
            Console.WriteLine(WouldShow + sentence);
            return;
        }
        try
        {
            Sdl.ShowError("Lumora", sentence);
        }
        catch (DllNotFoundException)
        {
            // The error stream has said it already.
        }
    }

    /// <summary>Only on a Unix desktop can a program find itself with no display, and then neither variable is set.</summary>
    private static bool HasDisplay =>
        OperatingSystem.IsWindows()
        || OperatingSystem.IsMacOS()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
