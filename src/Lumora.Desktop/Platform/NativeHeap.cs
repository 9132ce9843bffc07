using System.Runtime.InteropServices;

namespace Lumora.Desktop.Platform;

/// <summary>
/// Two habits of the C library's allocator on Linux that cost the game resident memory it does not use:
/// <list type="bullet">
/// <item>It gives every thread that allocates a pool of its own, up to eight for each processor, and keeps what each
/// pool once held. The software OpenGL driver draws with a thread for every processor, so the game held some 30 MB
/// more in such pools than it uses. Capped before the drawing threads start, they share two pools.</item>
/// <item>It hands a large block (a texture, a picture being rasterised with its blurs) straight from the system and
/// back, until the first such block is freed; from then on it keeps blocks of up to 32 MB in its pools, where a freed
/// one stays resident among live ones. A fight's loading rasterises hundreds of pictures, which left 50 to 80 MB so
/// held. With the threshold fixed, every large block goes back to the system as it is freed.</item>
/// </list>
/// A setting of the player's own (<c>MALLOC_ARENA_MAX</c>, <c>MALLOC_MMAP_THRESHOLD_</c>) is kept, and a C library
/// without the call is left as it is.
/// </summary>
internal static class NativeHeap
{
    // The C library's numbers for its options.
    private const int ArenaMax = -8;
    private const int MmapThreshold = -3;

    public const int Pools = 2;

    /// <summary>Bytes from which a block comes straight from the system: the C library's own first threshold.</summary>
    public const int LargeBlock = 128 * 1024;

    public static void Tune()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            if (Environment.GetEnvironmentVariable("MALLOC_ARENA_MAX") is null)
                SetOption(ArenaMax, Pools);
            if (Environment.GetEnvironmentVariable("MALLOC_MMAP_THRESHOLD_") is null)
                SetOption(MmapThreshold, LargeBlock);
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
            // Another C library keeps its own ways.
        }
    }

    /// <summary>
    /// Hands back to the system the free pages among the C library's live blocks, in every pool: after a loading has
    /// rasterised hundreds of pictures, some 5 MB of them.
    /// </summary>
    public static void GiveBack()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            Trim(0);
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
            // Another C library keeps its own ways.
        }
    }

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int Trim(nuint keep);

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int SetOption(int option, int value);
}
