namespace Lumora.Desktop.Tests.RealWindow;

/// <summary>A test that needs Xvfb, xdotool or Linux's signals, and is skipped elsewhere.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux())
            Skip = "Needs Linux.";
    }
}
