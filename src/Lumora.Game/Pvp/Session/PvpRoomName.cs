using System.Text.RegularExpressions;

namespace Lumora.Game.Pvp.Session;

/// <summary>The rule of a room's name: 2 to 10 letters A to Z, a to z, or digits 0 to 9, nothing else.</summary>
public static partial class PvpRoomName
{
    public const int Shortest = 2;
    public const int Longest = 10;

    /// <summary>Why a name is refused, as the text of the popup that says so; null for a good name.</summary>
    public static string? Fault(string name) =>
        name.Length < Shortest ? LocalizePvp.must_contain_2_char
        : name.Length > Longest ? LocalizePvp.must_contain_10_char
        : LettersAndDigits().IsMatch(name) ? null
        : LocalizePvp.must_only_letter_number;

    [GeneratedRegex("^[a-zA-Z0-9]+$")]
    private static partial Regex LettersAndDigits();
}
