using System.Globalization;
using System.Text.RegularExpressions;

namespace Lumora.Server.Rooms;

/// <summary>
/// The one filter that random joins understand: "KEY BETWEEN a AND b" on whole numbers, both ends included. It is read,
/// never evaluated as text; anything else is refused.
/// </summary>
[GenerateSerializer, Immutable]
public sealed partial record RoomFilter(
    [property: Id(0)] string Key,
    [property: Id(1)] long Low,
    [property: Id(2)] long High
)
{
    /// <summary>A filter's longest text, in characters.</summary>
    public const int MaxLength = 128;

    /// <summary>Reads the filter; an empty one is none. False, with the reason, for anything else.</summary>
    public static bool TryParse(string? text, out RoomFilter? filter, out string problem)
    {
        filter = null;
        problem = "";
        if (string.IsNullOrWhiteSpace(text))
            return true;
        if (text.Length > MaxLength)
        {
            problem = "the filter is too long";
            return false;
        }
        var match = Between().Match(text);
        if (
            !match.Success
            || !long.TryParse(
                match.Groups[2].Value,
                NumberStyles.AllowLeadingSign,
                CultureInfo.InvariantCulture,
                out long low
            )
            || !long.TryParse(
                match.Groups[3].Value,
                NumberStyles.AllowLeadingSign,
                CultureInfo.InvariantCulture,
                out long high
            )
        )
        {
            problem = "a filter is \"KEY BETWEEN a AND b\" with whole numbers a and b";
            return false;
        }
        filter = new RoomFilter(match.Groups[1].Value, low, high);
        return true;
    }

    public bool Passes(IReadOnlyDictionary<string, long> whole) =>
        whole.TryGetValue(Key, out long value) && value >= Low && value <= High;

    [GeneratedRegex(
        @"^\s*([A-Za-z_][A-Za-z0-9_]{0,31})\s+BETWEEN\s+(-?[0-9]{1,18})\s+AND\s+(-?[0-9]{1,18})\s*$",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant,
        matchTimeoutMilliseconds: 100
    )]
    private static partial Regex Between();
}
