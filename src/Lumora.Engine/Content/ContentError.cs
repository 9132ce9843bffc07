using Lumora.Engine.Content.Yaml;

namespace Lumora.Engine.Content;

/// <summary>Something wrong in a content file. The line is 0 when it concerns the whole file.</summary>
public sealed record ContentError(string File, int Line, string Message)
{
    public override string ToString() =>
        Line > 0 ? $"content/{File}:{Line}: {Message}"
        : File.Length > 0 ? $"content/{File}: {Message}"
        : $"content: {Message}";
}

/// <summary>Content could not be loaded.</summary>
public sealed class ContentException(params IReadOnlyList<ContentError> errors)
    : Exception(string.Join(Environment.NewLine, errors))
{
    public IReadOnlyList<ContentError> Errors => errors;
}

/// <summary>Collects the broken rules of one <see cref="IValidated"/> object, with the place where it is written.</summary>
public sealed class ContentCheck
{
    private readonly YamlValue source;
    private readonly List<ContentError> errors;

    internal ContentCheck(YamlValue source, List<ContentError> errors) => (this.source, this.errors) = (source, errors);

    /// <summary>Reports the message unless the condition holds, at the member's line if one is named.</summary>
    public bool Require(bool condition, string message, string? member = null)
    {
        if (!condition)
            errors.Add(LineOf(member).Error(message));
        return condition;
    }

    /// <summary>Requires an exact number of rows.</summary>
    public bool RequireCount(System.Collections.ICollection? rows, int count, string member) =>
        Require(rows?.Count == count, $"{member} needs {count} entries and has {rows?.Count ?? 0}", member);

    private YamlValue LineOf(string? member) =>
        (source as YamlMap)
            ?.Entries.FirstOrDefault(entry => entry.Key.Text.Equals(member, StringComparison.OrdinalIgnoreCase))
            .Key
        ?? source;
}
