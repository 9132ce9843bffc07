namespace Lumora.Game.Core.Audio;

/// <summary>A clip and the name that the game asks for it by.</summary>
public sealed class NamedClip
{
    public required string name;
    public required Sound clip;
}

/// <summary>The clip names that <see cref="Helper"/> declares, each of which needs exactly one file.</summary>
internal static class ClipNames
{
    public static IEnumerable<string> Music =>
        [.. Declared("Music_"), .. Declared("SpecialSound_"), Helper.FxSound_Sound_Stat];

    public static IEnumerable<string> Effects => Declared("FxSound_");

    public static void Check(ContentCheck check, NamedClip[] list, string member, IEnumerable<string> wanted)
    {
        foreach (string name in wanted)
            check.Require(list.Any(entry => entry.name == name), $"no clip is named '{name}'", member);
        foreach (var (name, count) in list.CountBy(entry => entry.name))
            check.Require(count == 1, $"{count} clips are named '{name}'", member);
    }

    /// <summary>
    /// Names that differ only in case, such as "warning" and "Warning", must lead to files whose paths differ by more:
    /// on some systems the two files could not lie side by side.
    /// </summary>
    public static void CheckCase(ContentCheck check, IEnumerable<NamedClip> all, string member)
    {
        var clips = all.DistinctBy(entry => entry.name).ToArray();
        foreach (var (one, other) in clips.SelectMany((one, i) => clips.Skip(i + 1).Select(other => (one, other))))
        {
            bool twins = string.Equals(one.name, other.name, StringComparison.OrdinalIgnoreCase);
            bool sameFile = string.Equals(one.clip.Path, other.clip.Path, StringComparison.OrdinalIgnoreCase);
            check.Require(
                !twins || !sameFile,
                $"'{one.name}' and '{other.name}' need files that differ by more than case",
                member
            );
        }
    }

    private static IEnumerable<string> Declared(string prefix) =>
        typeof(Helper)
            .GetFields()
            .Where(field => field.IsLiteral && field.Name.StartsWith(prefix, StringComparison.Ordinal))
            .Select(field => (string)field.GetRawConstantValue()!);
}
