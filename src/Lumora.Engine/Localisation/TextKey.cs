namespace Lumora.Engine.Localisation;

/// <summary>The key of a text, which the loader checks.</summary>
public readonly record struct TextKey(string Key) : IContentValue<TextKey>
{
    public bool IsEmpty => string.IsNullOrEmpty(Key);

    /// <summary>The text in the current language; empty without a key.</summary>
    public string Text => IsEmpty ? "" : Texts.Get(Key);

    public static implicit operator TextKey(string key) => new(key);

    public static TextKey Read(ContentValue value) =>
        value.IsNull ? default
        : Texts.Has(value.Text) ? new(value.Text)
        : new(value.OneOf(Texts.Table(Texts.BaseLanguage).Keys, "text key"));

    public override string ToString() => Key ?? "";
}
