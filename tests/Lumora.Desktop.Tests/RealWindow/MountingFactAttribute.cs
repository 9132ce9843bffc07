namespace Lumora.Desktop.Tests.RealWindow;

/// <summary>A test that mounts a file system of its own, which takes Linux and root, and is skipped elsewhere.</summary>
public sealed class MountingFactAttribute : FactAttribute
{
    public MountingFactAttribute()
    {
        if (!OperatingSystem.IsLinux() || !Environment.IsPrivilegedProcess)
            Skip = "Needs Linux and root.";
    }
}
