using Lumora.Game.Online.Platform;

namespace Lumora.Game.Online.Payment;

/// <summary>One entry of the store catalogue.</summary>
public sealed class InAppProduct
{
    /// <summary>The remote choice of id has been applied in this run.</summary>
    public bool isInited;

    public string name = "";

    /// <summary>The product's id in the store, which the remote choice may replace.</summary>
    public required string productId;

    public ProductType productType;

    public string iosAppStoreId = "";
}

/// <summary>Who decides that a purchase is real. Only the game itself reports successes.</summary>
public enum PurchaseValidationMethod
{
    LOCAL = 0,
    REMOTE_SERVER = 1,
}
