using System.Runtime.CompilerServices;

namespace Lumora.Game.Data.Saving;

/// <summary>
/// The player's record. While a key has no value, the default of its first read holds for every read.
/// </summary>
public static class PlayerPrefsP
{
    private static readonly PerRun<Dictionary<(Type, string), object>> firstDefaults = new(() => []);

    public static bool HasKey(string key) => Saves.Record.HasKey(key);

    public static int GetInt(string key, int defaultValue = 0) => Saves.Record.GetInt(key, First(key, defaultValue));

    public static bool GetBool(string key, bool defaultValue = false) =>
        Saves.Record.GetBool(key, First(key, defaultValue));

    public static float GetFloat(string key, float defaultValue = 0) =>
        Saves.Record.GetFloat(key, First(key, defaultValue));

    public static string GetString(string key, string defaultValue = "") =>
        Saves.Record.GetString(key, First(key, defaultValue));

    /// <summary>
    /// Reads an int as one of an enumeration's values. Any other number is damage and gives the default.
    /// </summary>
    public static T GetEnum<T>(string key, T defaultValue)
        where T : struct, Enum
    {
        var value = Unsafe.BitCast<int, T>(GetInt(key, Unsafe.BitCast<T, int>(defaultValue)));
        if (Enum.IsDefined(value))
            return value;

        SaveDamage.Report($"The saved \"{key}\" holds {value}, which is no {typeof(T).Name}; using the default.");
        return defaultValue;
    }

    /// <summary>Reads an int whose default is its lowest value. One out of range is damage and gives the default.</summary>
    public static int GetIntWithin(string key, int lowest, int highest)
    {
        int value = GetInt(key, lowest);
        if (value >= lowest && value <= highest)
            return value;

        SaveDamage.Report($"The saved \"{key}\" holds {value}, which is out of range; using the default.");
        return lowest;
    }

    /// <summary>Reads an int that counts something. One below 0 is damage and reads as 0.</summary>
    public static int GetCount(string key, int defaultValue = 0)
    {
        int value = GetInt(key, defaultValue);
        if (value >= 0)
            return value;

        SaveDamage.Report($"The saved \"{key}\" holds {value}, which is below 0; reading 0.");
        return 0;
    }

    public static void SetInt(string key, int value)
    {
        SaveChanges.Write(Saves.Record, key, value);
        Saves.Record.SetInt(key, value);
    }

    public static void SetBool(string key, bool value)
    {
        SaveChanges.Write(Saves.Record, key, value);
        Saves.Record.SetBool(key, value);
    }

    public static void SetFloat(string key, float value)
    {
        SaveChanges.Write(Saves.Record, key, value);
        Saves.Record.SetFloat(key, value);
    }

    public static void SetString(string key, string value)
    {
        SaveChanges.Write(Saves.Record, key, value);
        Saves.Record.SetString(key, value);
    }

    /// <summary>Forgets what earlier reads have fixed. Every saved value stays.</summary>
    public static void DeleteAll() => firstDefaults.Value.Clear();

    private static T First<T>(string key, T defaultValue)
        where T : notnull
    {
        if (firstDefaults.Value.TryGetValue((typeof(T), key), out var first))
            return (T)first;
        firstDefaults.Value[(typeof(T), key)] = defaultValue;
        return defaultValue;
    }
}
