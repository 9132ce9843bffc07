using System.Diagnostics;
using Lumora.Game.Online.Platform;

namespace Lumora.Desktop.Platform;

/// <summary>Hands a web address to the desktop's own opener, as one argument and never through a shell.</summary>
public sealed class SystemBrowser : IBrowser
{
    public void Open(Uri address)
    {
        var start = new ProcessStartInfo { UseShellExecute = false };
        if (OperatingSystem.IsWindows())
        {
            start.FileName = "explorer.exe";
        }
        else if (OperatingSystem.IsMacOS())
        {
            start.FileName = "open";
        }
        else
        {
            start.FileName = "xdg-open";
        }
        start.ArgumentList.Add(address.AbsoluteUri);
        try
        {
            using var process = Process.Start(start);
        }
        catch (Exception error) when (error is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"No browser could show {address.AbsoluteUri}: {error.Message}");
        }
    }
}
