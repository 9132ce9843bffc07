using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Lumora.Protocol;

/// <summary>
/// The messages' JSON: members by their exact names, enumerations as numbers, absent references as null, unknown
/// keys ignored, and a whole float written with a decimal point, so that it reads back as a float and not an int.
/// </summary>
public static class ProtocolJson
{
    public static JsonSerializerOptions Options { get; } = Create();

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);

    public static string Write(object value, Type type) => JsonSerializer.Serialize(value, type, Options);

    public static JsonElement ToElement(object value, Type type) =>
        JsonSerializer.SerializeToElement(value, type, Options);

    /// <summary>The record in the text, or null when the text holds none. Never throws.</summary>
    public static T? Read<T>(string? text)
        where T : class
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;
        try
        {
            return JsonSerializer.Deserialize<T>(text, Options);
        }
        catch (Exception error) when (error is JsonException or NotSupportedException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>The record in a JSON value, read again from its text, or null.</summary>
    public static T? Read<T>(JsonElement? value)
        where T : class =>
        value is { ValueKind: not (JsonValueKind.Null or JsonValueKind.Undefined) } element
            ? Read<T>(element.GetRawText())
            : null;

    /// <summary>A number with a fraction, a point or an exponent: what a float was written as.</summary>
    public static bool IsFloatText(string number) => number.AsSpan().IndexOfAny(".eE") >= 0;

    private static JsonSerializerOptions Create()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            PropertyNamingPolicy = null,
            DictionaryKeyPolicy = null,
            PropertyNameCaseInsensitive = false,
            DefaultIgnoreCondition = JsonIgnoreCondition.Never,
            NumberHandling = JsonNumberHandling.Strict,
            MaxDepth = 32,
        };
        options.Converters.Add(new FloatConverter());
        options.Converters.Add(new DoubleConverter());
        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }

    private static void WriteDecimal(Utf8JsonWriter writer, double value, string text)
    {
        if (!double.IsFinite(value))
        {
            // JSON has no such number; a value that means nothing reaches the other side as none.
            writer.WriteNullValue();
            return;
        }
        writer.WriteRawValue(IsFloatText(text) ? text : text + ".0", skipInputValidation: true);
    }

    private sealed class FloatConverter : JsonConverter<float>
    {
        public override float Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            reader.GetSingle();

        public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options) =>
            WriteDecimal(writer, value, value.ToString("R", CultureInfo.InvariantCulture));
    }

    private sealed class DoubleConverter : JsonConverter<double>
    {
        public override double Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            reader.GetDouble();

        public override void Write(Utf8JsonWriter writer, double value, JsonSerializerOptions options) =>
            WriteDecimal(writer, value, value.ToString("R", CultureInfo.InvariantCulture));
    }
}
