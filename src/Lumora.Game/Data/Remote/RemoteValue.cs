namespace Lumora.Game.Data.Remote;

/// <summary>A tunable value: its key, its default, and the getter that reads it.</summary>
public sealed class RemoteValue<T>(string key, T defaultValue, Func<string, T, T> read)
{
    public string Key => key;

    public T Default => defaultValue;

    /// <summary>The value in force now.</summary>
    public T Value => read(key, defaultValue);
}
