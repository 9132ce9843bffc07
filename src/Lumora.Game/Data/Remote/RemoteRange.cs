using System.Globalization;

namespace Lumora.Game.Data.Remote;

/// <summary>The values that a tunable value may take, and how its text reads.</summary>
public sealed class RemoteRange<T>(RemoteRange<T>.Reader read, string expected)
{
    public delegate bool Reader(string text, out T value);

    /// <summary>What the value may be, such as "a number from 1 to 86400".</summary>
    public string Expected => expected;

    public bool TryRead(string text, out T value) => read(text, out value);
}

/// <summary>The kinds of range; numbers in any locale read as the invariant culture writes them.</summary>
public static class RemoteRange
{
    /// <summary>"true" or "false" in any case, or a whole number, which is true only at 1.</summary>
    public static readonly RemoteRange<bool> Flag = new(
        (string text, out bool value) =>
        {
            if (bool.TryParse(text, out value))
                return true;
            value = TarvekRemoteConfig.ToInt(text) == 1;
            return TarvekRemoteConfig.ToInt(text) is not null;
        },
        "true, false or a whole number"
    );

    /// <summary>Any text at all.</summary>
    public static readonly RemoteRange<string> Text = new(
        (string text, out string value) =>
        {
            value = text;
            return true;
        },
        "a text"
    );

    public static RemoteRange<int> Whole(int lowest, int highest) =>
        new(
            (string text, out int value) =>
            {
                value = TarvekRemoteConfig.ToInt(text) ?? 0;
                return TarvekRemoteConfig.ToInt(text) is not null && value >= lowest && value <= highest;
            },
            Between("a whole number", lowest, highest)
        );

    /// <summary>Finite numbers only: NaN and the infinities are never a tunable value.</summary>
    public static RemoteRange<float> Number(float lowest, float highest) =>
        new(
            (string text, out float value) =>
            {
                value = TarvekRemoteConfig.ToFloat(text) ?? 0;
                return TarvekRemoteConfig.ToFloat(text) is not null && value >= lowest && value <= highest;
            },
            Between("a number", lowest, highest)
        );

    private static string Between<TNumber>(string kind, TNumber lowest, TNumber highest)
        where TNumber : IFormattable =>
        string.Create(CultureInfo.InvariantCulture, $"{kind} from {lowest} to {highest}");
}
