using System.Globalization;
using System.Text.Json;
using Lumora.Server.Accounts;

namespace Lumora.Server.Messages;

/// <summary>What a message's fields may hold. Whatever fails here is refused before it reaches an account.</summary>
public static class Checks
{
    public const int MaxIdLength = 128;
    public const int MaxKeyLength = 128;
    public const int MaxTextLength = 16 * 1024;
    public const int MaxEntries = 5000;

    /// <summary>A device id or an account id: letters, digits, "-" and "_".</summary>
    public static bool IsId(string? text) =>
        text is { Length: > 0 and <= MaxIdLength } && text.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');

    /// <summary>A saved preference's key, as the game writes them: no dot, no control character.</summary>
    public static bool IsKey(string? text) =>
        text is { Length: > 0 and <= MaxKeyLength } && !text.Contains('.') && !text.Any(char.IsControl);

    public static bool IsShortText(string? text, int longest = MaxTextLength) => text is null || text.Length <= longest;

    /// <summary>A change counter: a decimal number from 1 to the largest int, as the client counts.</summary>
    public static bool TryCounter(string? text, out long counter)
    {
        counter = 0;
        return text is { Length: > 0 and <= 10 }
            && text.All(char.IsAsciiDigit)
            && long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out counter)
            && counter is > 0 and <= int.MaxValue;
    }

    /// <summary>A saved value's kind and its JSON; only what the game's two stores can hold.</summary>
    public static SavedValue? Value(object? value)
    {
        if (value is not JsonElement element)
            return null;
        switch (element.ValueKind)
        {
            case JsonValueKind.True or JsonValueKind.False:
                return new SavedValue("BOOL", element.GetRawText());
            case JsonValueKind.String when element.GetString()!.Length <= MaxTextLength:
                return new SavedValue("STR", element.GetRawText());
            case JsonValueKind.Number:
                string number = element.GetRawText();
                if (Protocol.ProtocolJson.IsFloatText(number))
                    return element.TryGetSingle(out float single) && float.IsFinite(single)
                        ? new SavedValue("FLO", number)
                        : null;
                return element.TryGetInt32(out _) ? new SavedValue("INT", number) : null;
            default:
                return null;
        }
    }
}
