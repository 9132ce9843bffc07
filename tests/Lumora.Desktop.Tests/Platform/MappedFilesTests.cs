/*
 * Maps a file of 64 distinguishable pages into this process through libc and calls
 * MappedFiles.LetGo on its folder. The kernel's page map shows whether pages left memory, and
 * reading them again shows whether their content survived. Each test unmaps in a finally block,
 * before the folder is deleted.
 */
using System.Runtime.InteropServices;
using Lumora.Desktop.Platform;
using Lumora.Desktop.Tests.RealWindow;

namespace Lumora.Desktop.Tests.Platform;

/// <summary>
/// Letting go of mapped pages: a file that is only read loses its resident pages and reads the same after, and a
/// private mapping that was written keeps what was written, whether it can still be written or not.
/// </summary>
public sealed class MappedFilesTests : IDisposable
{
    private const int PageSize = 4096;
    private const int Pages = 64;
    private const int Read = 1;
    private const int Write = 2;
    /// <summary>
    /// A mapping flag, not a protection: it goes into another argument of mmap than Write, which
    /// has the same value.
    /// </summary>
    private const int Private = 2;

    private readonly string folder = Directory.CreateTempSubdirectory("lumora-mapped-").FullName;
    private readonly string file;

    public MappedFilesTests()
    {
        file = Path.Combine(folder, "mapped");
        var bytes = new byte[Pages * PageSize];
        // Each page is filled with its own index, so any byte of page 3 is 3.
        for (var i = 0; i < bytes.Length; i++)
            bytes[i] = (byte)(i / PageSize);
        File.WriteAllBytes(file, bytes);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [LinuxFact]
    public void AFileThatIsOnlyReadLosesItsResidentPagesAndReadsTheSame()
    {
        using var handle = File.OpenHandle(file);
        var start = Map(handle, Read);
        try
        {
            // Reading a byte of each page brings it into memory, which makes the count of present
            // pages below exact.
            var sum = TouchAll(start);
            Assert.Equal(Pages, PresentPages(start));

            Assert.True(MappedFiles.LetGo(folder) >= Pages * PageSize);

            // Counted before the pages are read again, since reading brings them back.
            Assert.Equal(0, PresentPages(start));
            Assert.Equal(sum, TouchAll(start));
        }
        finally
        {
            Unmap(start);
        }
    }

    [LinuxTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void APrivateMappingThatWasWrittenKeepsWhatWasWritten(bool madeReadOnlyAfter)
    {
        // Read access is enough for a writable private mapping, because writes go to a copy in
        // memory and not to the file.
        using var handle = File.OpenHandle(file, FileMode.Open, FileAccess.Read);
        var start = Map(handle, Read | Write);
        try
        {
            TouchAll(start);
            // This byte now exists only in memory. If the page were dropped, the next read would
            // bring back the file's 3.
            Marshal.WriteByte(start, PageSize * 3, 0xA5);
            // The mapping then looks like one that is only read, although it still holds a changed
            // page.
            if (madeReadOnlyAfter)
                Assert.Equal(0, Protect(start, Pages * PageSize, Read));

            MappedFiles.LetGo(folder);

            Assert.Equal(0xA5, Marshal.ReadByte(start, PageSize * 3));
            // The file itself is as it was.
            Assert.Equal(3, File.ReadAllBytes(file)[PageSize * 3]);
        }
        finally
        {
            Unmap(start);
        }
    }

    private static nint Map(Microsoft.Win32.SafeHandles.SafeFileHandle handle, int protection)
    {
        var start = MapFile(0, Pages * PageSize, protection, Private, (int)handle.DangerousGetHandle(), 0);
        // mmap reports failure as -1, not as zero.
        Assert.NotEqual(-1, start);
        return start;
    }

    private static void Unmap(nint start) => UnmapFile(start, Pages * PageSize);

    private static long TouchAll(nint start)
    {
        long sum = 0;
        for (var page = 0; page < Pages; page++)
            sum += Marshal.ReadByte(start, page * PageSize) * (page + 1);
        return sum;
    }

    /// <summary>The pages of the range that this process has mapped in, from the kernel's page map.</summary>
    private static int PresentPages(nint start)
    {
        using var map = File.OpenRead("/proc/self/pagemap");
        // The page map holds one eight-byte entry for each virtual page, so the page number times
        // 8 is the offset.
        map.Seek(start / PageSize * 8, SeekOrigin.Begin);
        var entries = new byte[Pages * 8];
        map.ReadExactly(entries);
        var present = 0;
        for (var page = 0; page < Pages; page++)
        {
            // The top bit of an entry says that the page is present in memory.
            if ((BitConverter.ToUInt64(entries, page * 8) >> 63) != 0)
                present++;
        }
        return present;
    }

    [DllImport("libc", EntryPoint = "mmap")]
    private static extern nint MapFile(nint address, nuint length, int protection, int flags, int file, nint offset);

    [DllImport("libc", EntryPoint = "munmap")]
    private static extern int UnmapFile(nint address, nuint length);

    [DllImport("libc", EntryPoint = "mprotect")]
    private static extern int Protect(nint address, nuint length, int protection);
}
