using System.Diagnostics.CodeAnalysis;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Lumora.Game.Core;

/// <summary>The game's JSON: by field name, enums as numbers, and absent fields keep their initial values.</summary>
public static class Json
{
    private static readonly JsonSerializerOptions options = new()
    {
        IncludeFields = true,
        IgnoreReadOnlyFields = true,
        IgnoreReadOnlyProperties = true,
        // A null where the record allows none is damage, and is refused here rather than thrown far away.
        RespectNullableAnnotations = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = JsonTypeInfoResolver.Combine(JsonShapes.Default, new DefaultJsonTypeInfoResolver()),
    };

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, options);

    /// <summary>Reads a record, or throws <see cref="JsonException"/>.</summary>
    public static T Read<T>(string text) =>
        JsonSerializer.Deserialize<T>(text, options) ?? throw new JsonException("The text holds no value.");

    /// <summary>
    /// Reads text that may be damaged. Empty text quietly gives false; malformed text is also logged, as a warning
    /// that names its <paramref name="source"/>.
    /// </summary>
    public static bool TryRead<T>(string? text, string source, [NotNullWhen(true)] out T? value)
        where T : class
    {
        value = null;
        if (string.IsNullOrWhiteSpace(text))
            return false;

        try
        {
            value = Read<T>(text);
            return true;
        }
        catch (JsonException exception)
        {
            Log.Warning($"Ignoring the malformed value of \"{source}\": {exception.Message}");
            return false;
        }
    }
}
