using System.Security.Cryptography;
using System.Text;

namespace Lumora.Server.Accounts;

public interface IAccountGrain : IGrainWithStringKey
{
    /// <summary>Makes the account for its first device, and gives its secret.</summary>
    Task<AccountLogin> Create(string deviceId);

    /// <summary>
    /// Accepts the device's secret. A login without one is accepted only while the secret has not yet been shown by
    /// any login, and then gets it again. The saved data comes along when the client's version is older.
    /// </summary>
    Task<AccountLogin> Login(string? secret, int clientVersion);

    /// <summary>
    /// Stores the changes in their counters' order, each unless its key already holds a later change; the data version
    /// becomes the highest counter.
    /// </summary>
    Task<bool> Save(IReadOnlyList<SavedChange> changes, int uploadVersion);

    Task<int> DataVersion();

    /// <summary>The account's name and those of its saved values that are asked for, for what others see of it.</summary>
    Task<AccountShown> Shown(IReadOnlyCollection<string> keys);

    /// <summary>Whether the secret is one of the account's, without logging in or changing anything.</summary>
    Task<bool> Proves(string secret);

    /// <summary>
    /// Marks a gift code as redeemed by this account, which the secret must prove: true the first time, false when it
    /// was redeemed before, and null for a wrong secret.
    /// </summary>
    Task<bool?> Redeem(string secret, string code);

    /// <summary>The social account linked to this one; empty when there is none.</summary>
    Task<string> SocialId();

    /// <summary>Links a social account, whose name and picture the account then shows.</summary>
    Task LinkSocial(string socialId, string name, string picturePath);

    /// <summary>
    /// Lets another device play this account, which its social account has vouched for: gives that device a secret of
    /// its own, and the whole saved data.
    /// </summary>
    Task<AccountLogin> JoinDevice(string deviceId);
}

// Made on the node whose player asks for it first, which is the node that his connection keeps asking.
[Orleans.Placement.PreferLocalPlacement]
public sealed class AccountGrain(
    [PersistentState("account", ServerHost.Storage)] IPersistentState<AccountState> account
) : Grain, IAccountGrain
{
    /// <summary>More keys than the game has ever saved; an upload that would pass it is refused.</summary>
    public const int MaxKeys = 20000;

    /// <summary>The devices that may join an account through its social account, besides its first.</summary>
    public const int MaxDevices = 20;

    public async Task<AccountLogin> Create(string deviceId)
    {
        if (account.RecordExists)
            return AccountLogin.Refused(this.GetPrimaryKeyString());
        string secret = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(32));
        string id = this.GetPrimaryKeyString();
        account.State = new AccountState
        {
            DeviceId = deviceId,
            DisplayName = "Pilot " + id[..Math.Min(5, id.Length)].ToUpperInvariant(),
            SecretHash = Hash(secret),
            UnconfirmedSecret = secret,
            Created = DateTime.UtcNow,
            LastLogin = DateTime.UtcNow,
        };
        await account.WriteStateAsync();
        return Accepted(newlyCreated: true, secret, clientVersion: 0);
    }

    public async Task<AccountLogin> Login(string? secret, int clientVersion)
    {
        var state = account.State;
        if (!account.RecordExists)
            return AccountLogin.Refused(this.GetPrimaryKeyString());

        string? handedOut = null;
        if (string.IsNullOrEmpty(secret))
        {
            if (state.UnconfirmedSecret is null)
                return AccountLogin.Refused(this.GetPrimaryKeyString());
            handedOut = state.UnconfirmedSecret;
        }
        else if (!Owns(secret))
            return AccountLogin.Refused(this.GetPrimaryKeyString());
        else
            state.UnconfirmedSecret = null;

        state.LastLogin = DateTime.UtcNow;
        await account.WriteStateAsync();
        return Accepted(newlyCreated: false, handedOut, clientVersion);
    }

    public async Task<bool> Save(IReadOnlyList<SavedChange> changes, int uploadVersion)
    {
        var state = account.State;
        int added = changes.Select(change => change.Key).Distinct().Count(key => !state.Data.ContainsKey(key));
        if (!account.RecordExists || state.Data.Count + added > MaxKeys)
            return false;

        // A change that a later one of its key has overtaken is stale: a batch whose reply was lost, sent again
        // through another connection or node after a newer one had been stored. Storing it would take the newer
        // value back. A whole upload counts its entries 1, 2, 3, so each of them stands at the upload's version.
        foreach (var change in changes.OrderBy(change => change.Counter))
        {
            long counter = uploadVersion > 0 ? uploadVersion : change.Counter;
            if (state.Counters.TryGetValue(change.Key, out long stored) && counter < stored)
                continue;
            state.Data[change.Key] = change.Value;
            state.Counters[change.Key] = counter;
            state.DataVersion = (int)Math.Max(state.DataVersion, change.Counter);
        }
        state.DataVersion = Math.Max(state.DataVersion, uploadVersion);
        await account.WriteStateAsync();
        return true;
    }

    public Task<int> DataVersion() => Task.FromResult(account.State.DataVersion);

    public async Task<bool?> Redeem(string secret, string code)
    {
        if (!account.RecordExists || string.IsNullOrEmpty(secret) || !Owns(secret))
            return null;
        if (!account.State.RedeemedCodes.Add(code))
            return false;
        await account.WriteStateAsync();
        return true;
    }

    public Task<string> SocialId() => Task.FromResult(account.State.FacebookId);

    public async Task LinkSocial(string socialId, string name, string picturePath)
    {
        if (!account.RecordExists)
            return;
        account.State.FacebookId = socialId;
        account.State.DisplayName = name;
        account.State.AvatarUrl = picturePath;
        await account.WriteStateAsync();
    }

    public async Task<AccountLogin> JoinDevice(string deviceId)
    {
        if (!account.RecordExists)
            return AccountLogin.Refused(this.GetPrimaryKeyString());
        string secret = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(32));
        var joined = account.State.DeviceSecretHashes;
        joined.Add(Hash(secret));
        // The oldest devices give way when very many have joined.
        if (joined.Count > MaxDevices)
            joined.RemoveRange(0, joined.Count - MaxDevices);
        account.State.LastLogin = DateTime.UtcNow;
        await account.WriteStateAsync();
        _ = deviceId;
        return Accepted(newlyCreated: false, secret, clientVersion: -1);
    }

    private bool Owns(string secret)
    {
        byte[] given = Encoding.ASCII.GetBytes(Hash(secret));
        return CryptographicOperations.FixedTimeEquals(given, Encoding.ASCII.GetBytes(account.State.SecretHash))
            | account.State.DeviceSecretHashes.Aggregate(
                false,
                (found, hash) => found | CryptographicOperations.FixedTimeEquals(given, Encoding.ASCII.GetBytes(hash))
            );
    }

    public Task<bool> Proves(string secret) =>
        Task.FromResult(account.RecordExists && !string.IsNullOrEmpty(secret) && Owns(secret));

    public Task<AccountShown> Shown(IReadOnlyCollection<string> keys) =>
        Task.FromResult(
            new AccountShown(
                account.RecordExists,
                account.State.DisplayName,
                account.State.AvatarUrl,
                keys.Where(account.State.Data.ContainsKey).ToDictionary(key => key, key => account.State.Data[key])
            )
        );

    private AccountLogin Accepted(bool newlyCreated, string? secret, int clientVersion)
    {
        var state = account.State;
        // A client that has counted as far as the server has nothing to learn; one that is behind takes the copy.
        // A device that joins takes the copy however far it has counted (-1), even an empty one.
        bool behind = clientVersion < 0 || clientVersion < state.DataVersion && state.Data.Count > 0;
        return new AccountLogin(
            true,
            this.GetPrimaryKeyString(),
            state.DisplayName,
            state.AvatarUrl,
            state.FacebookId,
            newlyCreated,
            secret,
            state.DataVersion,
            behind ? new Dictionary<string, SavedValue>(state.Data) : null
        );
    }

    private static string Hash(string secret) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));
}
