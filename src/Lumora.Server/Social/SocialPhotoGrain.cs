namespace Lumora.Server.Social;

public interface ISocialPhotoGrain : IGrainWithStringKey
{
    /// <summary>Keeps the member's photo; false when this id holds one already.</summary>
    Task<bool> Keep(string ownerId, byte[] jpeg);

    /// <summary>The photo's JPEG, or null when there is none.</summary>
    Task<byte[]?> Jpeg();

    Task Forget();
}

/// <summary>
/// One photo that a member shared, by an id that the server drew: the bytes as they were checked on arrival, never a
/// file of a name that a message chose.
/// </summary>
public sealed class SocialPhotoGrain(
    [PersistentState("socialPhoto", ServerHost.Storage)] IPersistentState<SocialPhotoState> photo
) : Grain, ISocialPhotoGrain
{
    public async Task<bool> Keep(string ownerId, byte[] jpeg)
    {
        if (photo.RecordExists)
            return false;
        photo.State = new SocialPhotoState
        {
            Owner = ownerId,
            Jpeg = jpeg,
            Created = DateTime.UtcNow,
        };
        await photo.WriteStateAsync();
        return true;
    }

    public Task<byte[]?> Jpeg() => Task.FromResult(photo.RecordExists ? photo.State.Jpeg : null);

    public async Task Forget()
    {
        if (photo.RecordExists)
            await photo.ClearStateAsync();
    }
}

[GenerateSerializer]
public sealed class SocialPhotoState
{
    [Id(0)]
    public string Owner { get; set; } = "";

    [Id(1)]
    public byte[] Jpeg { get; set; } = [];

    [Id(2)]
    public DateTime Created { get; set; }
}
