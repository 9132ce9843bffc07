/*
 * Wraps the preferences store so that its writes also reach the listener of SaveChanges. Unlike
 * PlayerPrefsP, reads remember no defaults: each call's own default applies while the key is
 * absent.
 */
namespace Lumora.Game.Data.Saving;

/// <summary>
/// The few preferences that belong to the player rather than to the device. A bool is saved as 1 or 0.
/// </summary>
public static class PlayerPrefsC
{
    public static int GetInt(string key, int defaultValue = 0) => Saves.Preferences.GetInt(key, defaultValue);

    public static bool GetBool(string key, bool defaultValue = false) => GetInt(key, defaultValue ? 1 : 0) != 0;

    public static float GetFloat(string key, float defaultValue = 0) => Saves.Preferences.GetFloat(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") =>
        Saves.Preferences.GetString(key, defaultValue);

    public static void SetInt(string key, int value)
    {
        // Must run before the store is updated, because it compares the new value with the held
        // one. Afterwards the two would match and the listener would hear nothing.
        SaveChanges.Write(Saves.Preferences, key, value);
        Saves.Preferences.SetInt(key, value);
    }

    /// <summary>
    /// Goes through SetInt, so the listener receives the number 1 or 0, not a bool.
    /// </summary>
    public static void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    public static void SetFloat(string key, float value)
    {
        SaveChanges.Write(Saves.Preferences, key, value);
        Saves.Preferences.SetFloat(key, value);
    }

    public static void SetString(string key, string value)
    {
        SaveChanges.Write(Saves.Preferences, key, value);
        Saves.Preferences.SetString(key, value);
    }
}
