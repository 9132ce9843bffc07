using System.Text.Json;
using Orleans.Storage;

namespace Lumora.Server.Storage;

/// <summary>Grain state as the JSON that the single node's SQLite file keeps too, for the cluster's database.</summary>
public sealed class JsonStateSerializer : IGrainStorageSerializer
{
    private static readonly JsonSerializerOptions json = new() { IncludeFields = true };

    public BinaryData Serialize<T>(T? input) => new(JsonSerializer.SerializeToUtf8Bytes(input, json));

    public T Deserialize<T>(BinaryData input) => JsonSerializer.Deserialize<T>(input.ToMemory().Span, json)!;
}
