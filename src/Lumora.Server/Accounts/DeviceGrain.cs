using System.Security.Cryptography;

namespace Lumora.Server.Accounts;

public interface IDeviceGrain : IGrainWithStringKey
{
    /// <summary>Logs the device in to its account, making one the first time.</summary>
    Task<AccountLogin> Login(string? secret, int clientVersion);

    /// <summary>Moves the device to another account, which its social account has vouched for.</summary>
    Task Bind(string tarvekId);
}

/// <summary>Binds a device to its account. One activation a device, so two first logins make one account.</summary>
// Made on the node whose player asks for it first, which is the node that his connection keeps asking.
[Orleans.Placement.PreferLocalPlacement]
public sealed class DeviceGrain([PersistentState("device", ServerHost.Storage)] IPersistentState<DeviceState> device)
    : Grain,
        IDeviceGrain
{
    private const string Letters = "abcdefghijkmnpqrstuvwxyz23456789";

    public async Task<AccountLogin> Login(string? secret, int clientVersion)
    {
        if (device.RecordExists)
            return await GrainFactory.GetGrain<IAccountGrain>(device.State.TarvekId).Login(secret, clientVersion);

        string id = RandomNumberGenerator.GetString(Letters, 12);
        var created = await GrainFactory.GetGrain<IAccountGrain>(id).Create(this.GetPrimaryKeyString());
        if (!created.Accepted)
            return created;
        device.State.TarvekId = id;
        await device.WriteStateAsync();
        return created;
    }

    public async Task Bind(string tarvekId)
    {
        device.State.TarvekId = tarvekId;
        await device.WriteStateAsync();
    }
}
