namespace Lumora.Tools.Fly;

/// <summary>The game's own tunable values, with some of them set from the command line.</summary>
public sealed class RemoteOverrides(IRemoteValues? inner, IReadOnlyDictionary<string, string> values) : IRemoteValues
{
    public bool IsReady => true;

    public string? Find(string key) => values.TryGetValue(key, out string? value) ? value : inner?.Find(key);

    public void Fetch(TimeSpan maxAge, Action onDone)
    {
        if (inner is null)
            onDone();
        else
            inner.Fetch(maxAge, onDone);
    }

    /// <summary>
    /// What the game will make of the pairs, a line for each that it ignores: a key that no tunable value has, and a
    /// value outside its key's range, whose default then holds.
    /// </summary>
    public static IEnumerable<string> Notes(IReadOnlyDictionary<string, string> values)
    {
        foreach (var (key, text) in values)
        {
            var tunables = RemoteKeys.All[key].ToList();
            if (tunables.Count == 0)
                yield return $"--remote {key}: no tunable value is called so, and it changes nothing.";
            else if (tunables.FirstOrDefault(tunable => !tunable.Accepts(text)) is { } tunable)
                yield return $"--remote {key}={text}: it is not {tunable.Expected}, so the default holds.";
        }
    }

    /// <summary>Reads KEY=VALUE pairs; a pair without '=' or without a key is refused with a message.</summary>
    public static Dictionary<string, string> Parse(IEnumerable<string> pairs)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (string pair in pairs)
        {
            int equals = pair.IndexOf('=', StringComparison.Ordinal);
            if (equals <= 0)
                throw new ArgumentException($"--remote takes KEY=VALUE, not \"{pair}\"");
            values[pair[..equals]] = pair[(equals + 1)..];
        }
        return values;
    }
}
