using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Lumora.Desktop.Tests.RealWindow;

/// <summary>The polite way to end a process, which <see cref="Process"/> lacks.</summary>
internal static class Signals
{
    private const int SigTerm = 15;

    public static void Terminate(this Process process)
    {
        if (!process.HasExited)
            _ = Send(process.Id, SigTerm);
    }

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Send(int processId, int signal);
}
