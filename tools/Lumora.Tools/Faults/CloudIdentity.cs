using System.Text.Json;
using Lumora.Game.Online.Server;

namespace Lumora.Tools.Faults;

/// <summary>
/// What a game tells the fault harness of its cloud save once everything is acknowledged: the device's id and secret,
/// by which the harness reads the server's copy, and every value that the game holds, as JSON, to compare with it.
/// </summary>
public sealed record CloudIdentity(string device, string secret, Dictionary<string, JsonElement> values)
{
    public static CloudIdentity Read()
    {
        var values = new Dictionary<string, JsonElement>();
        // A key of the protected store wins, as the server's copy puts it there when both hold it.
        foreach (var store in new[] { Lumora.Engine.Storage.Saves.Preferences, Lumora.Engine.Storage.Saves.Record })
        {
            foreach (string key in store.Keys)
            {
                if (store.Find(key) is { } value and (int or float or string or bool))
                    values[key] = JsonSerializer.SerializeToElement(value, value.GetType());
            }
        }
        return new CloudIdentity(TarvekUtils.GetDeviceId(), TarvekIO.AccountSecret ?? "", values);
    }

    /// <summary>
    /// Where the server's copy differs from the game's own: a key that the game lacks, or holds another value of.
    /// Numbers are compared as numbers, since the game writes 3 where the server keeps 3.0.
    /// </summary>
    public IEnumerable<string> Differences(IReadOnlyDictionary<string, JsonElement> saved)
    {
        foreach (var (key, kept) in saved)
        {
            if (!values.TryGetValue(key, out var own))
                yield return $"the server keeps {key} = {kept.GetRawText()}, which the game does not hold";
            else if (!Same(own, kept))
                yield return $"the server keeps {key} = {Short(kept)}, the game {Short(own)}";
        }
    }

    private static bool Same(JsonElement one, JsonElement other) =>
        one.ValueKind == JsonValueKind.Number && other.ValueKind == JsonValueKind.Number
            ? one.GetDouble() == other.GetDouble()
            : one.GetRawText() == other.GetRawText();

    private static string Short(JsonElement value)
    {
        string text = value.GetRawText();
        return text.Length <= 60 ? text : text[..60] + "…";
    }
}
