using System.Globalization;
using System.Runtime.InteropServices;

namespace Lumora.Desktop.Platform;

/// <summary>
/// Settings for the software OpenGL driver that a computer without a graphics card falls back on, made before the
/// first drawing since it reads them once as it starts. A setting of the player's own is kept, and other drivers
/// ignore the variables.
/// </summary>
internal static class SoftwareDriver
{
    /// <summary>
    /// It draws with a thread for every processor of the computer, even when this program may run on only some of
    /// them; its threads then queue for those few and a frame waits for the last. Told how many the program may use, it
    /// makes that many.
    /// </summary>
    private const string Threads = "LP_NUM_THREADS";

    /// <summary>
    /// Its switches for speed. Told <c>no_linear</c>, it filters no picture between texels but takes the nearest texel
    /// whatever it is asked for. Filtering drew the winter sea's faint drifting copy off screen as a flat pale veil when
    /// the program could run on four processors (the sea and the panels over it came out grey), and in the window the
    /// busiest fight took a third or more processor time a frame with it than without. The renderer asks for the
    /// nearest texel itself (<see cref="Rendering.QuadBatch.Begin"/>), which draws the same pixels; the switch stays, so
    /// that the driver's other ways of filling quads are left as they were.
    /// </summary>
    private const string Switches = "LP_PERF";

    private const string NoFiltering = "no_linear";

    public static void Prepare()
    {
        if (!OperatingSystem.IsLinux())
            return;
        // The runtime counts the processors that the program may use, not all of the computer's.
        Set(Threads, Environment.ProcessorCount.ToString(CultureInfo.InvariantCulture));
        Set(Switches, NoFiltering);
    }

    private static void Set(string variable, string value)
    {
        if (Environment.GetEnvironmentVariable(variable) is not null)
            return;
        // The driver reads the process's own environment, which the runtime's copy does not reach.
        if (SetEnvironment(variable, value, overwrite: 0) == 0)
            Environment.SetEnvironmentVariable(variable, value);
    }

    [DllImport("libc", EntryPoint = "setenv", CharSet = CharSet.Ansi)]
    private static extern int SetEnvironment(string name, string value, int overwrite);
}
