using System.Runtime.InteropServices;

namespace Lumora.Tools.Bench;

/// <summary>
/// The processor time that the calling thread has used, which a computer busy with other programs does not stretch as
/// it stretches the time on the clock; zero where the system cannot tell.
/// </summary>
public static class ThreadTime
{
    // Linux's number for the calling thread's clock.
    private const int ThreadClock = 3;

    public static double ProcessorMs()
    {
        if (!OperatingSystem.IsLinux() || ClockGetTime(ThreadClock, out var time) != 0)
            return 0;
        return time.Seconds * 1e3 + time.Nanoseconds / 1e6;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);
}
