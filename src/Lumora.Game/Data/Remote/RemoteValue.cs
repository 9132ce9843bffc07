using System.Globalization;

namespace Lumora.Game.Data.Remote;

/// <summary>What every tunable value shares, whatever its type.</summary>
public interface IRemoteValue
{
    string Key { get; }

    /// <summary>Pushed by the game server, rather than read from the remote source and its file.</summary>
    bool IsPushed { get; }

    /// <summary>What the value may be, as the log and the check name it.</summary>
    string Expected { get; }

    /// <summary>Whether a text is a value that this one can take.</summary>
    bool Accepts(string text);
}

/// <summary>
/// A tunable value: its key, its default and the values it may take. A text that is no such value is logged with
/// its key, once, and the default holds in its place.
/// </summary>
public sealed class RemoteValue<T>(string key, T defaultValue, RemoteRange<T> range, bool isPushed = false)
    : IRemoteValue
{
    public string Key => key;

    public T Default => defaultValue;

    public bool IsPushed => isPushed;

    public string Expected => range.Expected;

    /// <summary>The value in force now.</summary>
    public T Value => Read(isPushed ? TarvekRemoteConfig.PushedText(key) : TarvekRemoteConfig.RemoteText(key));

    public bool Accepts(string text) => range.TryRead(text, out _);

    /// <summary>The value that a text gives; the default for none, and for one that is no value of this key.</summary>
    public T Read(string? text)
    {
        if (text is null)
            return defaultValue;
        if (range.TryRead(text, out var value))
            return value;
        Log.WarningOnce(
            string.Create(
                CultureInfo.InvariantCulture,
                $"The tunable value {key} = \"{text}\" is not {range.Expected}, so its default {defaultValue} holds."
            )
        );
        return defaultValue;
    }
}
