using System.Diagnostics;
using Lumora.Game.Online.Platform;

namespace Lumora.Desktop.Platform;

/// <summary>Hands a web address to the desktop's own opener, as one argument and never through a shell.</summary>
public sealed class SystemBrowser : IBrowser
{
    /// <summary>
    /// The system's opener, by its full path: a program of the same name in the working directory or on the search
    /// path, which anyone could have put there, is never started in its place.
    /// </summary>
    public static string Opener =>
        OperatingSystem.IsWindows()
            ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.Windows), "explorer.exe")
        : OperatingSystem.IsMacOS() ? "/usr/bin/open"
        : "/usr/bin/xdg-open";

    public void Open(Uri address)
    {
        string opener = Opener;
        if (!File.Exists(opener))
        {
            Log.Warning($"No browser could show {address.AbsoluteUri}: the system has no \"{opener}\".");
            return;
        }
        var start = new ProcessStartInfo(opener) { UseShellExecute = false };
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
