namespace Lumora.Services.Remote;

/// <summary>
/// Tunable values from a file that ships with the game, each of which a file of the same name in the player's folder
/// may override. Both are read once, at the start, so the values are in force before anything reads them.
/// </summary>
public sealed class LocalRemoteValues : IRemoteValues
{
    public const string FileName = RemoteFile.FileName;

    /// <summary>Where the shipped file lies under content.</summary>
    public const string ShippedPath = "data/" + FileName;

    private readonly Dictionary<string, string> values = new(StringComparer.Ordinal);

    private LocalRemoteValues() { }

    public bool IsReady => true;

    /// <summary>Reads the shipped values and the player's overrides. A file that cannot be read is reported and left out.</summary>
    public static LocalRemoteValues Load(ContentFiles content, string? dataFolder)
    {
        var remote = new LocalRemoteValues();
        if (content.Exists(ShippedPath))
            remote.Merge(content.ReadText(ShippedPath), $"content/{ShippedPath}");

        string? overrides = dataFolder is null ? null : Path.Combine(dataFolder, FileName);
        if (overrides is not null && File.Exists(overrides))
        {
            try
            {
                remote.Merge(File.ReadAllText(overrides), overrides);
            }
            catch (IOException failure)
            {
                Log.Warning($"{overrides} could not be read, so the shipped values hold: {failure.Message}");
            }
        }
        return remote;
    }

    public string? Find(string key) => values.GetValueOrDefault(key);

    /// <summary>Nothing is fetched: the values were in force from the start.</summary>
    public void Fetch(TimeSpan maxAge, Action onDone) => onDone();

    /// <summary>Lays the values of a JSON object over these. Malformed text changes nothing.</summary>
    private void Merge(string json, string source)
    {
        var file = RemoteFile.Read(json);
        if (file.Fault is { } fault)
        {
            Log.Warning($"Ignoring {source}, line {file.FaultLine}: it is no JSON object of keys and values. {fault}");
            return;
        }
        foreach (var entry in file.Entries)
            values[entry.Key] = entry.Text;
    }
}
