using System.Text.Json;

namespace Lumora.Protocol;

/// <summary>The player's account on the game server, as its login reply gives it. The client never sends it back.</summary>
public sealed class ProfileModel
{
    /// <summary>The player's country, whose flag the PvP profile shows.</summary>
    public string? CountryCode;

    /// <summary>The player's id on the game server.</summary>
    public string? TarvekId;

    /// <summary>The linked social account; empty when there is none.</summary>
    public string? FacebookId;

    public string? GoogleId;
    public string? GameCenterId;

    /// <summary>The server's version of the saved data.</summary>
    public int DataVersion;

    public string? DisplayName;
    public string? AvatarUrl;
    public float LTVInApp;

    /// <summary>This login created the account.</summary>
    public bool NewlyCreated;

    /// <summary>The server asks for all the local data.</summary>
    public bool UploadAll;

    public UserRole UserRole;

    /// <summary>The server's copy of the saved data, by key.</summary>
    public Dictionary<string, JsonElement>? Data;

    /// <summary>The keys that belong to the cloud save.</summary>
    public List<string>? AllKey;

    /// <summary>The keys kept in the protected store.</summary>
    public List<string>? ProtectedKey;

    public Dictionary<string, JsonElement>? Settings;

    /// <summary>
    /// Given once, by the login that creates the account: the device keeps it and sends it with every later login,
    /// so that nobody takes an account over by sending its device id.
    /// </summary>
    public string? Secret;
}

public enum UserRole
{
    Player = 0,
    Tester = 1,
    Manager = 2,
    Admin = 99,
}
