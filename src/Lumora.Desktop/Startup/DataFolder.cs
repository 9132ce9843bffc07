namespace Lumora.Desktop.Startup;

/// <summary>Where the save and the log are kept.</summary>
public static class DataFolder
{
    /// <summary>The platform's folder for a user's data. On a new account it may not exist yet.</summary>
    public static string Default =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Lumora"
        );
}
