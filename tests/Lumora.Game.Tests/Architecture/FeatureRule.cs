namespace Lumora.Game.Tests.Architecture;

/// <summary>
/// The rule of the game's folders. Below the root namespace each first name is an area: the foundation's (the names
/// given) or a feature's (any other). The foundation uses no feature, and a feature uses another feature only through
/// what that one exposes: the types and members that another assembly could see. What it keeps <c>internal</c> or
/// <c>private</c> is its inside. Types in the root namespace itself, such as the game's setup, may use anything.
/// </summary>
public sealed class FeatureRule(string root, IReadOnlySet<string> foundation)
{
    /// <summary>Every use that breaks the rule, once for each place it is written.</summary>
    public IEnumerable<Offence> Check(IEnumerable<TypeReference> references) =>
        references.Select(Judge).OfType<Offence>();

    /// <summary>One line for each type that uses another wrongly, with the files where it does, sorted.</summary>
    public static string Describe(IEnumerable<Offence> offences) =>
        string.Join(
            "\n",
            offences
                .GroupBy(offence => (From: offence.Reference.From.Name, To: offence.Reference.To.Name, offence.Why))
                .OrderBy(group => group.Key.From, StringComparer.Ordinal)
                .ThenBy(group => group.Key.To, StringComparer.Ordinal)
                .Select(group =>
                {
                    string[] files = [.. group.Select(offence => offence.Reference.File).OfType<string>().Distinct()];
                    string where = files.Length > 0 ? $" ({string.Join(", ", files.Order())})" : "";
                    return $"{group.Key.From}{where} -> {group.Key.To}: {group.Key.Why}";
                })
        );

    private Offence? Judge(TypeReference reference)
    {
        if (AreaOf(reference.From) is not { } from || AreaOf(reference.To) is not { } to || from == to)
            return null;
        if (foundation.Contains(from))
        {
            // A member's use is also its type's: report the type once.
            return foundation.Contains(to) || reference.To.Member is not null
                ? null
                : new(reference, $"the foundation uses the feature {to}");
        }
        return foundation.Contains(to) || reference.To.Exposed
            ? null
            : new(reference, $"it is inside the feature {to}");
    }

    private string? AreaOf(Declared declared)
    {
        if (!declared.Namespace.StartsWith(root + ".", StringComparison.Ordinal))
            return null;
        string below = declared.Namespace[(root.Length + 1)..];
        int dot = below.IndexOf('.');
        return dot < 0 ? below : below[..dot];
    }
}

/// <summary>A use that breaks the rule, and why.</summary>
public sealed record Offence(TypeReference Reference, string Why);

/// <summary>A use that another change is to remove: from one type, in one file, into one namespace or below it.</summary>
public sealed record Allowance(string From, string File, string Into)
{
    public bool Covers(Offence offence) =>
        offence.Reference.From.Name == From
        && offence.Reference.File == File
        && (offence.Reference.To.Namespace == Into || offence.Reference.To.Namespace.StartsWith(Into + "."));
}
