namespace Lumora.Server.Social;

/// <summary>What the network knows of a member: its name, the game account that it is linked to, its score.</summary>
[GenerateSerializer, Immutable]
public sealed record SocialMember(
    [property: Id(0)] bool Exists,
    [property: Id(1)] string Id,
    [property: Id(2)] string Name,
    [property: Id(3)] string TarvekId,
    [property: Id(4)] int Score
);

/// <summary>An invitation waiting for its member.</summary>
[GenerateSerializer, Immutable]
public sealed record StoredRequest(
    [property: Id(0)] string Id,
    [property: Id(1)] string From,
    [property: Id(2)] string Message,
    [property: Id(3)] string Data,
    [property: Id(4)] DateTime Created
);

/// <summary>A link that a member shared, or a photo: the id of its <see cref="SocialPhotoGrain"/>.</summary>
[GenerateSerializer, Immutable]
public sealed record StoredPost(
    [property: Id(0)] string Id,
    [property: Id(1)] string Link,
    [property: Id(2)] string Name,
    [property: Id(3)] string Caption,
    [property: Id(4)] string Description,
    [property: Id(5)] string Picture,
    [property: Id(6)] DateTime Created,
    [property: Id(7)] string Photo = ""
);

/// <summary>Who a token speaks for, and what it was allowed.</summary>
[GenerateSerializer, Immutable]
public sealed record SocialGrant([property: Id(0)] string UserId, [property: Id(1)] IReadOnlyList<string> Permissions);

/// <summary>How a sign-in went.</summary>
public enum SignInOutcome
{
    Accepted,
    WrongPassword,

    /// <summary>Too many wrong passwords in a row: the account takes none for a while.</summary>
    Locked,
}

[GenerateSerializer]
public sealed class SocialUserState
{
    [Id(0)]
    public string Name { get; set; } = "";

    /// <summary>The password's salted slow hash, its salt and its cost; the password itself is never kept.</summary>
    [Id(1)]
    public string PasswordHash { get; set; } = "";

    [Id(2)]
    public string PasswordSalt { get; set; } = "";

    [Id(3)]
    public int Iterations { get; set; }

    [Id(4)]
    public int FailedSignIns { get; set; }

    [Id(5)]
    public DateTime LockedUntil { get; set; }

    [Id(6)]
    public HashSet<string> Friends { get; set; } = [];

    [Id(7)]
    public Dictionary<string, StoredRequest> Requests { get; set; } = [];

    [Id(8)]
    public List<StoredPost> Posts { get; set; } = [];

    [Id(9)]
    public int Score { get; set; }

    /// <summary>The game account that this member plays as; empty until the game links one.</summary>
    [Id(10)]
    public string TarvekId { get; set; } = "";

    [Id(11)]
    public DateTime Created { get; set; }
}

[GenerateSerializer]
public sealed class SocialNameState
{
    [Id(0)]
    public string UserId { get; set; } = "";
}

[GenerateSerializer]
public sealed class SocialTokenState
{
    [Id(0)]
    public string UserId { get; set; } = "";

    [Id(1)]
    public List<string> Permissions { get; set; } = [];

    [Id(2)]
    public DateTime Expires { get; set; }
}

[GenerateSerializer]
public sealed class SocialDirectoryState
{
    /// <summary>Every member, in the order of joining.</summary>
    [Id(0)]
    public List<string> Members { get; set; } = [];
}
