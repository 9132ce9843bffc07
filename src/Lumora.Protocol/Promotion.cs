namespace Lumora.Protocol;

// The "more games" list that the server hands out at /api/cross_promotion, read by field name.

public enum CreativeType
{
    Image = 0,
    Gif = 1,
    Video = 2,
}

/// <summary>The reply: the asking game's own entry, which nobody reads, and the games that it promotes.</summary>
public sealed class AppPromotion
{
    public string? PackageName;
    public string? Name;
    public string? Description;
    public string? Icon;
    public string? Bonus;
    public long Platform;
    public string? Url;
    public List<PromotionConfig>? App;
}

/// <summary>One promoted game.</summary>
public sealed class PromotionConfig
{
    /// <summary>The creative's version: a new one makes every game that cached the old one fetch it again.</summary>
    public int Version;

    public int Id;
    public string? PackageName;
    public string? Name;
    public string? Description;
    public string? Icon;
    public string? Bonus;
    public long Platform;

    /// <summary>The game's page, which its cell opens.</summary>
    public string? Url;

    /// <summary>The address of the picture or video that its cell shows.</summary>
    public string? Creative;

    public CreativeType Type;
}
