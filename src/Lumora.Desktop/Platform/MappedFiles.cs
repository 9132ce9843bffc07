using System.Globalization;
using System.Runtime.InteropServices;

namespace Lumora.Desktop.Platform;

/// <summary>
/// The program's code and the libraries' are mapped from their files, and every page that the start once read stays
/// mapped, and so counts as the game's resident memory, though it never runs again: the server's and the runtime's
/// setting up, the reading of every table, the graphics driver's compiling of its ways of drawing. In a fight some 230
/// MB were so mapped, of which play touched about 100 again. Letting go of the mapped pages of files that the game only
/// reads leaves them in the system's cache of files, from which a page that is touched again comes back without reading
/// the disk, and from which the system can take them when it needs the room.
/// </summary>
/// <remarks>
/// Only mappings that cannot be written and hold no page of their own are let go of: a private mapping that was
/// written once, such as a library's table of addresses that the loader filled in and then made read-only, keeps
/// those pages, since letting go of them would bring the file's contents back in their place.
/// </remarks>
public static class MappedFiles
{
    private const int DontNeed = 4;
    private const string Listing = "/proc/self/smaps";

    /// <summary>
    /// Lets go of the pages of the program's own files (its code, assemblies and libraries) and of the system's
    /// libraries; returns their bytes. Linux only. It takes some milliseconds, and the pages that the threads run next
    /// come back as they run. Two threads may do it at once: a page is let go of twice.
    /// </summary>
    public static long LetGo() => LetGo(AppContext.BaseDirectory);

    /// <summary>
    /// Lets go of the resident pages of mappings that only read a file in the folder or below it, or a shared library;
    /// returns their bytes. Linux only.
    /// </summary>
    public static long LetGo(string folder)
    {
        if (!OperatingSystem.IsLinux())
            return 0;
        long freed = 0;
        try
        {
            foreach (
                var (start, length, resident) in ReadOnlyFileMappings(Path.TrimEndingDirectorySeparator(folder) + '/')
            )
            {
                if (Advise((nint)start, (nuint)length, DontNeed) == 0)
                    freed += resident;
            }
        }
        catch (Exception error)
            when (error is IOException or UnauthorizedAccessException or EntryPointNotFoundException)
        {
            // Without the listing or the call, the pages stay as they are.
        }
        return freed;
    }

    /// <summary>From the kernel's listing: mappings of a file, not writable, with no private page, and resident pages.</summary>
    private static List<(ulong Start, ulong Length, long Resident)> ReadOnlyFileMappings(string folder)
    {
        List<(ulong, ulong, long)> found = [];
        Mapping? current = null;
        foreach (var line in File.ReadLines(Listing))
        {
            if (Mapping.Parse(line, folder) is { } next)
            {
                Keep(current);
                current = next;
            }
            else if (current is not null)
            {
                current.Read(line);
            }
        }
        Keep(current);
        return found;

        void Keep(Mapping? mapping)
        {
            if (mapping is { IsCandidate: true, Resident: > 0, Anonymous: 0, Locked: 0 })
                found.Add((mapping.Start, mapping.End - mapping.Start, mapping.Resident));
        }
    }

    [DllImport("libc", EntryPoint = "madvise", SetLastError = true)]
    private static extern int Advise(nint address, nuint length, int advice);

    /// <summary>One mapping of the listing, in bytes.</summary>
    private sealed class Mapping
    {
        public ulong Start { get; private init; }
        public ulong End { get; private init; }

        /// <summary>Of a file on disk, and neither writable nor locked by its permissions.</summary>
        public bool IsCandidate { get; private init; }

        public long Resident { get; private set; } = -1;

        /// <summary>Pages of its own: written once, they are no longer the file's.</summary>
        public long Anonymous { get; private set; } = -1;

        public long Locked { get; private set; }

        // Such as "7f3a0000-7f3a4000 r-xp 00001000 fd:01 1234  /usr/lib/libc.so.6".
        public static Mapping? Parse(string line, string folder)
        {
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length < 5 || fields[0].Split('-') is not [var from, var to] || fields[1].Length != 4)
                return null;
            if (
                !ulong.TryParse(from, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var start)
                || !ulong.TryParse(to, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var end)
            )
                return null;
            string path = fields.Length == 6 ? fields[5].Trim() : "";
            // A file of the program's, or a shared library of the system's (the graphics driver's above all), as it
            // stands on the disk: not one deleted since, nor the runtime's or the display's shared memory.
            bool isFile =
                (path.StartsWith(folder, StringComparison.Ordinal) || IsLibrary(path))
                && fields[4] != "0"
                && !path.EndsWith(" (deleted)", StringComparison.Ordinal)
                && !path.StartsWith("/dev/", StringComparison.Ordinal)
                && !path.StartsWith("/memfd:", StringComparison.Ordinal);
            return new Mapping
            {
                Start = start,
                End = end,
                IsCandidate = isFile && fields[1][1] != 'w',
            };
        }

        private static bool IsLibrary(string path) =>
            path.StartsWith('/') && Path.GetFileName(path).Contains(".so", StringComparison.Ordinal);

        public void Read(string line)
        {
            if (line.StartsWith("Rss:", StringComparison.Ordinal))
                Resident = Kilobytes(line) * 1024;
            else if (line.StartsWith("Anonymous:", StringComparison.Ordinal))
                Anonymous = Kilobytes(line);
            else if (line.StartsWith("Locked:", StringComparison.Ordinal))
                Locked = Kilobytes(line);
        }

        // Such as "Rss:                 128 kB"; a line that cannot be read counts as one that forbids letting go.
        private static long Kilobytes(string line) =>
            long.TryParse(
                line.AsSpan(line.IndexOf(':') + 1).Trim().TrimEnd("kB").Trim(),
                CultureInfo.InvariantCulture,
                out var value
            )
                ? value
                : -1;
    }
}
