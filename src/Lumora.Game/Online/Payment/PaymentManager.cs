using Lumora.Game.Online.Platform;
using Lumora.Game.Online.Sdk;
using Lumora.Game.Online.Session;

namespace Lumora.Game.Online.Payment;

/// <summary>
/// Buys the store products of the packs. It decides each pack's product id, registers the catalogue with the store
/// and reports what comes of it to the four callbacks of the shop. What a pack grants is the shop's business.
/// </summary>
public sealed partial class PaymentManager : Component, IPaymentManager, IValidated, IManagerPart
{
    public const string strStarterPack1 = "com.tarvek.lumora.starterpack2";
    public const string strStarterPack2 = "com.tarvek.lumora.starterpack3";

    private static readonly PerRun<PaymentManager?> first = new();

    /// <summary>One entry for each pack, in the order of <see cref="IdPackIap"/>.</summary>
    public List<InAppProduct> productList = [];

    public PurchaseValidationMethod purchaseValidationMethod = PurchaseValidationMethod.LOCAL;

    private Action? onInitializeSuccess;
    private Action<InitializationFailureReason>? onInitializeFail;
    private Action<StoreProduct>? onPurchaseSuccess;
    private Action<string, PurchaseFailureReason, string>? onPurchaseFail;

    /// <summary>The first payment service of the run.</summary>
    public static PaymentManager? instance => first.Value.IfAlive;

    /// <summary>The store, once it has started.</summary>
    public IStoreController? storeController { get; private set; }

    /// <summary>The user id given with the last purchase.</summary>
    public long userId { get; private set; }

    void IManagerPart.OnManagerAwake() => Init();

    /// <summary>The rest of the in-house SDK starts after the purchases: the platform's sign-in, once a run.</summary>
    void IManagerPart.OnManagerStart() => Context.Init();

    public void Init()
    {
        if (instance is { } other && other != this)
        {
            Node.Destroy();
            return;
        }
        first.Value = this;
        SdkManager.Instance.RegisterService(ServiceType.PAYMENT, this);
    }

    public void RegisterListener(
        Action? onInitializeSuccess,
        Action<InitializationFailureReason>? onInitializeFail,
        Action<StoreProduct>? onPurchaseSuccess,
        Action<string, PurchaseFailureReason, string>? onPurchaseFail
    )
    {
        this.onInitializeSuccess = onInitializeSuccess;
        this.onInitializeFail = onInitializeFail;
        this.onPurchaseSuccess = onPurchaseSuccess;
        this.onPurchaseFail = onPurchaseFail;
    }

    /// <summary>Registers the catalogue, under the ids in force now, and starts the store.</summary>
    public void Initialize()
    {
        if (IsInitialized())
        {
            Log.Debug("Payment service is already initialized");
            onInitializeSuccess?.Invoke();
            return;
        }

        try
        {
            var store =
                App.Current.FindService<IStore>() ?? throw new InvalidOperationException("this computer has no store");
            var products = new ProductDefinition[productList.Count];
            for (int i = 0; i < products.Length; i++)
            {
                string id = GetIDPack(i);
                products[i] = new ProductDefinition(
                    id,
                    productList[i].productType,
                    new Dictionary<string, string> { ["GooglePlay"] = id, ["MacAppStore"] = GetIDPackIOS(i) }
                );
            }
            store.Initialize(products, new PaymentListener(this));
        }
        catch (Exception failure)
        {
            Log.Warning("Payment service initialize fail: " + failure.Message);
            onInitializeFail?.Invoke(InitializationFailureReason.PurchasingUnavailable);
        }
    }

    public bool IsInitialized() => storeController is not null;

    public void PurchaseProduct(string productId, string payload, long userId)
    {
        if (storeController is not { } store)
        {
            onPurchaseFail?.Invoke(
                "",
                PurchaseFailureReason.PurchasingUnavailable,
                "Purchase product failed: Payment service is not initialized"
            );
            return;
        }

        if (GetProduct(productId) is { availableToPurchase: true } product)
        {
            this.userId = userId;
            store.InitiatePurchase(product, payload);
        }
        else
        {
            onPurchaseFail?.Invoke(
                "",
                PurchaseFailureReason.ProductUnavailable,
                "Purchase product failed: product is not available for purchase"
            );
        }
    }

    public StoreProduct? GetProduct(string productId)
    {
        if (storeController is null)
            return null;
        foreach (var product in storeController.Products)
        {
            if (string.Equals(product.definition.id, productId, StringComparison.Ordinal))
                return product;
        }
        return null;
    }

    public IReadOnlyList<StoreProduct>? GetAllProducts() => storeController?.Products;

    /// <summary>The price of a product as the store shows it, or none while the store is not there or lacks it.</summary>
    public ProductMetadata? GetProductMetadata(string sku)
    {
        if (storeController is null)
        {
            Log.Debug("storeController nullll ");
            return null;
        }
        if (GetProduct(sku) is not { } product)
        {
            Log.Debug("product null");
            return null;
        }
        return product.metadata;
    }

    public void SetPaymentControlller(IStoreController controller) => storeController = controller;

    public void Validate(ContentCheck check) =>
        check.RequireCount(productList, Enum.GetValues<IdPackIap>().Length, nameof(productList));

    internal void ReportSuccess(StoreProduct product) => onPurchaseSuccess?.Invoke(product);

    internal void ReportFailure(StoreProduct? product, PurchaseFailureReason reason, string message) =>
        onPurchaseFail?.Invoke(product?.definition.id ?? "", reason, message);

    internal void ReportInitializeFail(InitializationFailureReason reason) => onInitializeFail?.Invoke(reason);

    internal void ReportInitialized() => onInitializeSuccess?.Invoke();

    protected override void OnDestroy() => SdkManager.Instance.UnregisterService(ServiceType.PAYMENT, this);
}
