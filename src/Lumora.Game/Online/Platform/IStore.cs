namespace Lumora.Game.Online.Platform;

/// <summary>The in-app purchasing service. Every answer reaches the listener on the main loop.</summary>
public interface IStore
{
    void Initialize(IReadOnlyList<ProductDefinition> products, IStoreListener listener);
}

/// <summary>The store once it has started: its catalogue, and purchases.</summary>
public interface IStoreController
{
    IReadOnlyList<StoreProduct> Products { get; }

    void InitiatePurchase(StoreProduct product, string payload);
}

/// <summary>Hears the store's answers.</summary>
public interface IStoreListener
{
    void OnInitialized(IStoreController controller);

    void OnInitializeFailed(InitializationFailureReason reason, string? message);

    /// <summary>A purchase went through. True tells the store that it is complete, and consumed.</summary>
    bool ProcessPurchase(StoreProduct product);

    void OnPurchaseFailed(StoreProduct? product, PurchaseFailureReason reason);
}

/// <summary>A product as the game registers it, with its id in each store.</summary>
public sealed record ProductDefinition(string id, ProductType type, IReadOnlyDictionary<string, string> storeIds);

/// <summary>A product as the store knows it.</summary>
public sealed record StoreProduct(
    ProductDefinition definition,
    string title,
    ProductMetadata metadata,
    bool availableToPurchase
);

public enum ProductType
{
    Consumable = 0,
    NonConsumable = 1,
    Subscription = 2,
}

public enum InitializationFailureReason
{
    PurchasingUnavailable = 0,
    NoProductsAvailable = 1,
}

public enum PurchaseFailureReason
{
    PurchasingUnavailable = 0,
    AlreadyInProgress = 1,
    ProductUnavailable = 2,
    Cancelled = 3,
    Unknown = 4,
    PaymentDeclined = 5,
}
