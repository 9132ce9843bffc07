namespace Lumora.Engine.Content;

/// <summary>A value with its own way of being written. Copies share it, unless it is also <see cref="ICopied"/>.</summary>
public interface IContentValue<TSelf>
    where TSelf : IContentValue<TSelf>
{
    /// <summary>Reads the value, or throws <see cref="ContentValue.Error"/>.</summary>
    static abstract TSelf Read(ContentValue value);
}

/// <summary>A content value that holds references into its own tree, or state, and so copies itself.</summary>
public interface ICopied
{
    object Copy(Copier copier);
}

/// <summary>A component, record or asset with rules of its own, which are tested once everything is read.</summary>
public interface IValidated
{
    void Validate(ContentCheck check);
}

/// <summary>A rule about the content as a whole. The check finds and runs every one.</summary>
public interface IContentRule
{
    IEnumerable<ContentError> Check();
}
