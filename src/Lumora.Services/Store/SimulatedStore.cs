/*
 * Turns product definitions into priced products at Initialize, then settles each purchase through
 * a PurchaseSheet instead of a payment. Initialize must come first, because it stores the listener
 * that every later answer goes to. Its own result and the refusals of InitiatePurchase go through
 * Later, while the player's answer arrives from the sheet's callback. The sheet field links one
 * purchase to the next, so only one sheet is up at a time.
 */
using System.Globalization;
using Lumora.Game.Online.Platform;

namespace Lumora.Services.Store;

/// <summary>
/// A store that sells every product of the catalogue at its listed price, and charges nothing: each purchase asks on a
/// sheet, and both answers reach the game as a real store's would.
/// </summary>
public sealed class SimulatedStore(IReachability network) : IStore, IStoreController
{
    public const string SheetTemplate = "Store/CanvasPurchaseSheet";

    private IStoreListener? listener;
    /// <summary>
    /// Keeps pointing at the last sheet after that sheet destroys itself, so it is tested with
    /// IfAlive and not with null alone.
    /// </summary>
    private PurchaseSheet? sheet;

    public IReadOnlyList<StoreProduct> Products { get; private set; } = [];

    public void Initialize(IReadOnlyList<ProductDefinition> products, IStoreListener listener)
    {
        this.listener = listener;
        var prices = Assets.Load<StorePrices>().products;
        Products = [.. products.Select(definition => Shelve(definition, prices))];
        Later(() =>
        {
            if (!network.IsReachable)
                listener.OnInitializeFailed(InitializationFailureReason.PurchasingUnavailable, "offline");
            else if (!Products.Any(product => product.availableToPurchase))
                listener.OnInitializeFailed(InitializationFailureReason.NoProductsAvailable, null);
            else
                listener.OnInitialized(this);
        });
    }

    public void InitiatePurchase(StoreProduct product, string payload)
    {
        if (listener is not { } answer)
            return;
        if (sheet.IfAlive is not null)
        {
            Later(() => answer.OnPurchaseFailed(product, PurchaseFailureReason.AlreadyInProgress));
            return;
        }
        // Both conditions are read at the moment of purchase, so a connection lost since
        // Initialize still refuses it. When both fail, being offline decides the reason.
        if (!network.IsReachable || !product.availableToPurchase)
        {
            var reason = network.IsReachable
                ? PurchaseFailureReason.ProductUnavailable
                : PurchaseFailureReason.PurchasingUnavailable;
            Later(() => answer.OnPurchaseFailed(product, reason));
            return;
        }

        var node = Assets.Template(SheetTemplate).Instantiate();
        sheet = node.Require<PurchaseSheet>();
        sheet.Ask(
            product,
            Assets.Load<StorePrices>().products.GetValueOrDefault(product.definition.id),
            confirmed =>
            {
                if (confirmed)
                    answer.ProcessPurchase(product);
                else
                    answer.OnPurchaseFailed(product, PurchaseFailureReason.Cancelled);
            }
        );
    }

    /// <summary>
    /// A product without a listed price stays in Products under its id, but is marked unavailable,
    /// so buying it ends in ProductUnavailable.
    /// </summary>
    private static StoreProduct Shelve(ProductDefinition definition, Dictionary<string, StoreItem> prices) =>
        prices.TryGetValue(definition.id, out var item)
            ? new StoreProduct(definition, item.title.Text, Price(item.price), true)
            : new StoreProduct(definition, definition.id, new ProductMetadata("", 0), false);

    /// <summary>
    /// The invariant culture keeps a point as the separator on any system: 5 becomes "$5.00".
    /// </summary>
    private static ProductMetadata Price(decimal dollars) =>
        new("$" + dollars.ToString("0.00", CultureInfo.InvariantCulture), dollars);

    private static void Later(Action action) => Timers.After(0, action, TimerMode.Real | TimerMode.Lasting);
}
