using System.Globalization;
using System.Runtime.InteropServices;

namespace Lumora.Desktop.Platform;

/// <summary>
/// The software OpenGL driver that a computer without a graphics card falls back on draws with a thread for every
/// processor of the computer, even when this program may run on only some of them; its threads then queue for those
/// few and a frame waits for the last. Told before the first drawing how many the program may use, it makes that many.
/// A setting of the player's own is kept, and other drivers ignore the variable.
/// </summary>
internal static class DrawingThreads
{
    private const string Variable = "LP_NUM_THREADS";

    public static void FitToProcessors()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(Variable) is not null)
            return;
        // The runtime counts the processors that the program may use, not all of the computer's.
        var allowed = Environment.ProcessorCount.ToString(CultureInfo.InvariantCulture);
        // The driver reads the process's own environment, which the runtime's copy does not reach.
        if (SetEnvironment(Variable, allowed, overwrite: 0) == 0)
            Environment.SetEnvironmentVariable(Variable, allowed);
    }

    [DllImport("libc", EntryPoint = "setenv", CharSet = CharSet.Ansi)]
    private static extern int SetEnvironment(string name, string value, int overwrite);
}
