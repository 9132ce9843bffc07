namespace Lumora.Game.Data.Saving;

public static partial class TarvekUtils
{
    public const string DeviceIdKey = "DEVICE_ID";

    /// <summary>This installation's id, made up the first time it is asked for. It tells nothing about the computer.</summary>
    public static string GetDeviceId()
    {
        if (Saves.Preferences.GetString(DeviceIdKey) is "")
            Saves.Preferences.SetString(DeviceIdKey, Guid.NewGuid().ToString("N"));
        return Saves.Preferences.GetString(DeviceIdKey);
    }
}
