/*
 * Compares each language's table with the base language's in both directions, and yields an error
 * for every missing key, surplus key or differing set of placeholders. The tables are looked up
 * and compared only as the caller enumerates the result.
 */
using System.Text.RegularExpressions;

namespace Lumora.Engine.Localisation;

/// <summary>Every language has the same keys, and each of its texts the same placeholders, as the base language.</summary>
internal sealed partial class TranslationRule : IContentRule
{
    /// <summary>
    /// The match stops after the digits, so {0} and {0:F1} both give "{0" and a translation may
    /// format a value differently.
    /// </summary>
    [GeneratedRegex(@"\{\d+")]
    private static partial Regex Placeholder { get; }

    public IEnumerable<ContentError> Check()
    {
        var originals = Texts.Table(Texts.BaseLanguage);
        foreach (string language in Texts.Languages)
        {
            var translations = Texts.Table(language);
            foreach (var (key, original) in originals)
            {
                if (!translations.TryGetValue(key, out var translation))
                    yield return original.Error($"'{key}' has no text in '{language}'");
                else if (!PlaceholdersIn(original.Text).SetEquals(PlaceholdersIn(translation.Text)))
                    yield return translation.Error($"'{key}' has other placeholders than in '{Texts.BaseLanguage}'");
            }
            foreach (string key in translations.Keys.Except(originals.Keys))
                yield return translations[key].Error($"'{key}' has no text in '{Texts.BaseLanguage}'");
        }
    }

    /// <summary>
    /// A set ignores order and repeats, so "{1} {0} {0}" agrees with "{0} {1}".
    /// </summary>
    private static HashSet<string> PlaceholdersIn(string text) =>
        [.. Placeholder.Matches(text).Select(match => match.Value)];
}
