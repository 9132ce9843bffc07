namespace Lumora.Game.Data.Remote;

/// <summary>
/// The shipped file of tunable values reads as the game reads it: a JSON object whose every key is a tunable value
/// of the remote source, written once, with a value in that value's range.
/// </summary>
internal sealed class RemoteFileRule : IContentRule
{
    public const string Path = "data/" + RemoteFile.FileName;

    public IEnumerable<ContentError> Check()
    {
        if (!Assets.Files.Exists(Path))
            yield break;
        var file = RemoteFile.Read(Assets.Files.ReadText(Path));
        if (file.Fault is { } fault)
            yield return new(Path, file.FaultLine, $"not a JSON object of keys and values: {fault}");

        HashSet<string> seen = new(StringComparer.Ordinal);
        foreach (var (key, text, line) in file.Entries)
        {
            var values = RemoteKeys.All[key].Where(value => !value.IsPushed).ToList();
            if (!seen.Add(key))
                yield return new(Path, line, $"'{key}' is written twice");
            else if (values.Count == 0)
                yield return new(Path, line, $"no tunable value is called '{key}'");
            else if (values.FirstOrDefault(value => !value.Accepts(text)) is { } value)
                yield return new(Path, line, $"'{key}' must be {value.Expected}, not '{text}'");
        }
    }
}
