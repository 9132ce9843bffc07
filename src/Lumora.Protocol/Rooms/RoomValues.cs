using System.Globalization;
using System.Text.Json;

namespace Lumora.Protocol.Rooms;

/// <summary>
/// The tagged form in which a room's property values and call arguments travel, so that each comes back with its own
/// type: a two-element array of a tag and the value, as ["y",3] for a byte, ["i",3] an int, ["f",3.0] a float,
/// ["b",true] a bool, ["s","text"] a text and ["ia",[1,2]] an array of ints. Nothing else travels.
/// </summary>
public static class RoomValues
{
    public const string Byte = "y";
    public const string Int = "i";
    public const string Float = "f";
    public const string Bool = "b";
    public const string Text = "s";
    public const string IntArray = "ia";

    /// <summary>
    /// Whether a value is one of the six kinds that travel, or an enumeration over a byte or an int, which travels as
    /// that number; a float must be finite.
    /// </summary>
    public static bool IsSupported(object? value) =>
        Normalize(value) is byte or int or bool or string or int[] || value is float single && float.IsFinite(single);

    /// <summary>An enumeration over a byte or an int as that number; anything else as it is.</summary>
    public static object? Normalize(object? value) =>
        value is Enum choice
        && Enum.GetUnderlyingType(choice.GetType()) is var under
        && (under == typeof(byte) || under == typeof(int))
            ? Convert.ChangeType(choice, under, CultureInfo.InvariantCulture)
            : value;

    /// <summary>The tagged JSON of a supported value.</summary>
    /// <exception cref="ArgumentException">The value is of another kind.</exception>
    public static JsonElement ToElement(object value)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
            Write(writer, value);
        using var document = JsonDocument.Parse(buffer.ToArray());
        return document.RootElement.Clone();
    }

    public static void Write(Utf8JsonWriter writer, object value)
    {
        writer.WriteStartArray();
        switch (Normalize(value))
        {
            case byte small:
                writer.WriteStringValue(Byte);
                writer.WriteNumberValue(small);
                break;
            case int whole:
                writer.WriteStringValue(Int);
                writer.WriteNumberValue(whole);
                break;
            case float single when float.IsFinite(single):
                writer.WriteStringValue(Float);
                string text = single.ToString("R", CultureInfo.InvariantCulture);
                writer.WriteRawValue(ProtocolJson.IsFloatText(text) ? text : text + ".0", skipInputValidation: true);
                break;
            case bool flag:
                writer.WriteStringValue(Bool);
                writer.WriteBooleanValue(flag);
                break;
            case string words:
                writer.WriteStringValue(Text);
                writer.WriteStringValue(words);
                break;
            case int[] numbers:
                writer.WriteStringValue(IntArray);
                writer.WriteStartArray();
                foreach (int number in numbers)
                    writer.WriteNumberValue(number);
                writer.WriteEndArray();
                break;
            default:
                throw new ArgumentException(
                    $"A room value is a byte, an int, a finite float, a bool, a text or an int array, not {value.GetType().Name}."
                );
        }
        writer.WriteEndArray();
    }

    /// <summary>Reads a tagged value; false with the reason for anything that is not exactly one of the six forms.</summary>
    public static bool TryRead(JsonElement element, out object value, out string problem)
    {
        value = 0;
        problem = "";
        if (
            element.ValueKind != JsonValueKind.Array
            || element.GetArrayLength() != 2
            || element[0].ValueKind != JsonValueKind.String
        )
        {
            problem = "a value is a tag and its value";
            return false;
        }
        var tagged = element[1];
        switch (element[0].GetString())
        {
            case Byte when tagged.ValueKind == JsonValueKind.Number && tagged.TryGetByte(out byte small):
                value = small;
                return true;
            case Int when tagged.ValueKind == JsonValueKind.Number && tagged.TryGetInt32(out int whole):
                value = whole;
                return true;
            case Float
                when tagged.ValueKind == JsonValueKind.Number
                    && tagged.TryGetSingle(out float single)
                    && float.IsFinite(single):
                value = single;
                return true;
            case Bool when tagged.ValueKind is JsonValueKind.True or JsonValueKind.False:
                value = tagged.GetBoolean();
                return true;
            case Text when tagged.ValueKind == JsonValueKind.String:
                value = tagged.GetString()!;
                return true;
            case IntArray when tagged.ValueKind == JsonValueKind.Array:
                var numbers = new int[tagged.GetArrayLength()];
                int at = 0;
                foreach (var item in tagged.EnumerateArray())
                {
                    if (item.ValueKind != JsonValueKind.Number || !item.TryGetInt32(out numbers[at++]))
                    {
                        problem = "an int array holds only ints";
                        return false;
                    }
                }
                value = numbers;
                return true;
            default:
                problem = "the tag does not fit the value";
                return false;
        }
    }

    /// <summary>A table in its tagged form.</summary>
    public static Dictionary<string, JsonElement> WriteTable(IEnumerable<KeyValuePair<string, object>> table) =>
        table.ToDictionary(pair => pair.Key, pair => ToElement(pair.Value));

    /// <summary>Reads a whole table; false at the first value that does not read.</summary>
    public static bool TryReadTable(
        IReadOnlyDictionary<string, JsonElement>? table,
        out Dictionary<string, object> values,
        out string problem
    )
    {
        values = [];
        problem = "";
        foreach (var (key, element) in table ?? new Dictionary<string, JsonElement>())
        {
            if (!TryRead(element, out var value, out problem))
            {
                problem = $"\"{Shorten(key)}\": {problem}";
                return false;
            }
            values[key] = value;
        }
        return true;
    }

    /// <summary>Reads a list of arguments; false at the first that does not read.</summary>
    public static bool TryReadList(IReadOnlyList<JsonElement>? list, out object[] values, out string problem)
    {
        values = new object[list?.Count ?? 0];
        problem = "";
        for (int at = 0; at < values.Length; at++)
            if (!TryRead(list![at], out values[at], out problem))
            {
                problem = $"argument {at}: {problem}";
                return false;
            }
        return true;
    }

    /// <summary>
    /// A copy that the sender can no longer change, in the form that travels: arrays are copied, enumerations become
    /// their numbers, the rest are values already.
    /// </summary>
    public static object Copy(object value) =>
        Normalize(value) is int[] numbers ? (int[])numbers.Clone() : Normalize(value)!;

    private static string Shorten(string text) => text.Length <= 32 ? text : text[..32] + "…";
}
