using System.Runtime.InteropServices;

namespace Lumora.Desktop.Platform;

/// <summary>
/// The C library on Linux gives every thread that allocates a pool of its own, up to eight for each processor, and
/// keeps what each pool once held. The software OpenGL driver draws with a thread for every processor, so the game held
/// some 30 MB more in such pools than it uses. Capped before the drawing threads start, they share two pools. A setting
/// of the player's own (<c>MALLOC_ARENA_MAX</c>) is kept, and a C library without the call is left as it is.
/// </summary>
internal static class MallocArenas
{
    private const string Variable = "MALLOC_ARENA_MAX";

    // The C library's number for the cap on the pools.
    private const int ArenaMax = -8;

    public const int Pools = 2;

    public static void Cap()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(Variable) is not null)
            return;
        try
        {
            SetOption(ArenaMax, Pools);
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
            // Another C library keeps its own ways.
        }
    }

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int SetOption(int option, int value);
}
