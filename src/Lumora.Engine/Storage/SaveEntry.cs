namespace Lumora.Engine.Storage;

/// <summary>The two stores of a save. The names are written to the file.</summary>
public enum StoreName
{
    Record,
    Preferences,
}

/// <summary>One saved value: an int, float, bool, string or byte array. Among changes, null means deleted.</summary>
public readonly record struct SaveEntry(StoreName Store, string Key, object? Value);
