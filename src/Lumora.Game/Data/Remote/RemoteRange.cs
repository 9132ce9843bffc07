using System.Globalization;
using System.Numerics;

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
        Within(TarvekRemoteConfig.ToInt, lowest, highest, "a whole number");

    /// <summary>Finite numbers only: NaN and the infinities are never a tunable value.</summary>
    public static RemoteRange<float> Number(float lowest, float highest) =>
        Within(TarvekRemoteConfig.ToFloat, lowest, highest, "a number");

    private static RemoteRange<T> Within<T>(Func<string?, T?> read, T lowest, T highest, string kind)
        where T : struct, INumber<T> =>
        new(
            (string text, out T value) =>
            {
                value = read(text) ?? T.Zero;
                return read(text) is { } number && number >= lowest && number <= highest;
            },
            string.Create(CultureInfo.InvariantCulture, $"{kind} from {lowest} to {highest}")
        );
}
