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

    private static IEnumerable<string> Declared(string prefix) =>
        typeof(Helper)
            .GetFields()
            .Where(field => field.IsLiteral && field.Name.StartsWith(prefix, StringComparison.Ordinal))
            .Select(field => (string)field.GetRawConstantValue()!);
}
