using System.Globalization;
using System.Runtime.InteropServices;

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
        // On Linux the box is drawn by a child process that the game waits for; told to close, the game ends, and the
        // box would stay on the screen on its own. So a signal ends both.
        PosixSignalRegistration[] signals = OperatingSystem.IsLinux()
            ? [.. new[] { PosixSignal.SIGHUP, PosixSignal.SIGINT, PosixSignal.SIGTERM }.Select(EndOn)]
            : [];
        try
        {
            Sdl.ShowError("Lumora", sentence);
        }
        catch (DllNotFoundException)
        {
            // The error stream has said it already.
        }
        finally
        {
            foreach (var signal in signals)
                signal.Dispose();
        }
    }

    private static PosixSignalRegistration EndOn(PosixSignal signal) =>
        PosixSignalRegistration.Create(signal, _ => EndNow());

    /// <summary>
    /// Ends the box's process and then this one, with the refusal's exit code: nothing is left to save, and the
    /// sentence is out.
    /// </summary>
    private static void EndNow()
    {
        foreach (int child in Children())
            _ = Send(child, SigKill);
        Console.Error.Flush();
        Console.Out.Flush();
        ExitAtOnce(1);
    }

    /// <summary>The processes that this one started, from their status lines: the parent's id follows the state.</summary>
    private static IEnumerable<int> Children()
    {
        string own = Environment.ProcessId.ToString(CultureInfo.InvariantCulture);
        foreach (var folder in Directory.EnumerateDirectories("/proc"))
        {
            if (!int.TryParse(Path.GetFileName(folder), NumberStyles.None, CultureInfo.InvariantCulture, out int id))
                continue;
            string status;
            try
            {
                status = File.ReadAllText(Path.Combine(folder, "stat"));
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                // It ended meanwhile.
                continue;
            }
            // The name, in brackets, may hold spaces and brackets of its own.
            var fields = status[(status.LastIndexOf(')') + 1)..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length > 1 && fields[1] == own)
                yield return id;
        }
    }

    private const int SigKill = 9;

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Send(int processId, int signal);

    [DllImport("libc", EntryPoint = "_exit")]
    private static extern void ExitAtOnce(int status);

    /// <summary>Only on a Unix desktop can a program find itself with no display, and then neither variable is set.</summary>
    private static bool HasDisplay =>
        OperatingSystem.IsWindows()
        || OperatingSystem.IsMacOS()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
