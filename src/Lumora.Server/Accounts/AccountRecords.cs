namespace Lumora.Server.Accounts;

/// <summary>One saved value as the account keeps it: its kind ("INT", "FLO", "STR" or "BOOL") and its JSON.</summary>
[GenerateSerializer, Immutable]
public sealed record SavedValue([property: Id(0)] string Kind, [property: Id(1)] string Json);

/// <summary>One change of the cloud save, under the client's counter: a higher counter is a later change.</summary>
[GenerateSerializer, Immutable]
public sealed record SavedChange(
    [property: Id(0)] long Counter,
    [property: Id(1)] string Key,
    [property: Id(2)] SavedValue Value
);

/// <summary>What a login learns of its account.</summary>
[GenerateSerializer, Immutable]
public sealed record AccountLogin(
    [property: Id(0)] bool Accepted,
    [property: Id(1)] string TarvekId,
    [property: Id(2)] string DisplayName,
    [property: Id(3)] string AvatarUrl,
    [property: Id(4)] string FacebookId,
    [property: Id(5)] bool NewlyCreated,
    [property: Id(6)] string? Secret,
    [property: Id(7)] int DataVersion,
    [property: Id(8)] IReadOnlyDictionary<string, SavedValue>? Data
)
{
    public static AccountLogin Refused(string tarvekId) => new(false, tarvekId, "", "", "", false, null, 0, null);
}

/// <summary>What others may see of an account: its name, its picture and some of its saved values.</summary>
[GenerateSerializer, Immutable]
public sealed record AccountShown(
    [property: Id(0)] bool Exists,
    [property: Id(1)] string DisplayName,
    [property: Id(2)] string AvatarUrl,
    [property: Id(3)] IReadOnlyDictionary<string, SavedValue> Values
);

/// <summary>The account's durable state.</summary>
[GenerateSerializer]
public sealed class AccountState
{
    [Id(0)]
    public string DeviceId { get; set; } = "";

    [Id(1)]
    public string DisplayName { get; set; } = "";

    /// <summary>The social picture's path on this server; a reply makes it absolute.</summary>
    [Id(2)]
    public string AvatarUrl { get; set; } = "";

    /// <summary>The linked social account, empty while there is none.</summary>
    [Id(3)]
    public string FacebookId { get; set; } = "";

    /// <summary>The SHA-256 of the secret, in hexadecimal.</summary>
    [Id(4)]
    public string SecretHash { get; set; } = "";

    /// <summary>The secret itself, kept only until a login shows it, in case the reply that gave it was lost.</summary>
    [Id(5)]
    public string? UnconfirmedSecret { get; set; }

    /// <summary>The SHA-256 of each secret given to a device that joined through the social account.</summary>
    [Id(6)]
    public List<string> DeviceSecretHashes { get; set; } = [];

    [Id(7)]
    public int DataVersion { get; set; }

    [Id(8)]
    public Dictionary<string, SavedValue> Data { get; set; } = [];

    /// <summary>The counter of the change that each key of <see cref="Data"/> holds; a key missing here holds none.</summary>
    [Id(9)]
    public Dictionary<string, long> Counters { get; set; } = [];

    [Id(10)]
    public DateTime Created { get; set; }

    [Id(11)]
    public DateTime LastLogin { get; set; }

    /// <summary>The gift codes that the account has redeemed, in upper case: each pays once.</summary>
    [Id(12)]
    public HashSet<string> RedeemedCodes { get; set; } = [];
}

/// <summary>Which account a device belongs to.</summary>
[GenerateSerializer]
public sealed class DeviceState
{
    [Id(0)]
    public string TarvekId { get; set; } = "";
}
