using System.Text;
using System.Text.Json;

namespace Lumora.Game.Data.Remote;

/// <summary>
/// A file of tunable values, <c>remote-config.json</c>: one JSON object whose keys are the values' keys. Texts stand
/// as they are, null is the empty text, and anything else (numbers, flags, objects) as it is written.
/// </summary>
public sealed class RemoteFile
{
    public const string FileName = "remote-config.json";

    private RemoteFile(IReadOnlyList<Entry> entries, string? fault, int faultLine) =>
        (Entries, Fault, FaultLine) = (entries, fault, faultLine);

    /// <summary>A key with its text and the line that it stands on.</summary>
    public readonly record struct Entry(string Key, string Text, int Line);

    /// <summary>The values in the order of the file, later ones of the same key after earlier ones.</summary>
    public IReadOnlyList<Entry> Entries { get; }

    /// <summary>Why the file could not be read, or null; such a file has no entries.</summary>
    public string? Fault { get; }

    public int FaultLine { get; }

    public static RemoteFile Read(string json)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(json);
        var reader = new Utf8JsonReader(bytes);
        List<Entry> entries = [];
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
                return Broken("it holds no JSON object of keys and values", LineAt(bytes, reader.TokenStartIndex));
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                string key = reader.GetString()!;
                int line = LineAt(bytes, reader.TokenStartIndex);
                reader.Read();
                entries.Add(new(key, TextOf(ref reader), line));
            }
            if (reader.Read())
                return Broken("it holds more than one JSON object", LineAt(bytes, reader.TokenStartIndex));
        }
        catch (JsonException failure)
        {
            return Broken(failure.Message, (int)(failure.LineNumber ?? 0) + 1);
        }
        return new(entries, null, 0);
    }

    private static RemoteFile Broken(string fault, int line) => new([], fault, line);

    private static string TextOf(ref Utf8JsonReader reader)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.String:
                return reader.GetString()!;
            case JsonTokenType.Null:
                return "";
            case JsonTokenType.StartObject or JsonTokenType.StartArray:
                using (var document = JsonDocument.ParseValue(ref reader))
                    return document.RootElement.GetRawText();
            default:
                return Encoding.UTF8.GetString(reader.ValueSpan);
        }
    }

    private static int LineAt(byte[] bytes, long index) =>
        1 + bytes.AsSpan(0, (int)Math.Min(index, bytes.Length)).Count((byte)'\n');
}
