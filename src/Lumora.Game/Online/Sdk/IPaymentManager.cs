/*
 * Contract between the shop and the payment service that SdkManager holds: callbacks report how
 * initialization and purchases end, while products are looked up singly by id or as a list, and
 * either lookup can answer null.
 */
using Lumora.Game.Online.Platform;

namespace Lumora.Game.Online.Sdk;

/// <summary>The payment service, as the shop's purchase controller uses it.</summary>
public interface IPaymentManager
{
    void RegisterListener(
        Action? onInitializeSuccess,
        Action<InitializationFailureReason>? onInitializeFail,
        Action<StoreProduct>? onPurchaseSuccess,
        Action<string, PurchaseFailureReason, string>? onPurchaseFail
    );

    void Initialize();

    void PurchaseProduct(string productId, string payload, long userId);

    StoreProduct? GetProduct(string productId);

    IReadOnlyList<StoreProduct>? GetAllProducts();

    bool IsInitialized();

    void Init();
}
