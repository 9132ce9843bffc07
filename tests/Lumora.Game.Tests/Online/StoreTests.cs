/*
 * Runs purchases through the payment manager and its confirmation dialog. The constructor
 * registers callbacks that write each outcome as a line in a shared list, so one comparison checks
 * results, order and absence of extra calls. StartStore must come before a purchase that should
 * succeed, and a step follows each purchase and each click so the dialog and callbacks can catch
 * up.
 */
using Lumora.Game.Online.Payment;
using Lumora.Game.Online.Platform;
using Lumora.Game.Online.Sdk;
using Lumora.Services.Platform;

namespace Lumora.Game.Tests.Online;

public sealed class StoreTests : GameTest
{
    private readonly List<string> reports = [];

    public StoreTests()
    {
        // Registered before any test initializes the store, so the "ready" call is recorded too.
        Payment.RegisterListener(
            () => reports.Add("ready"),
            reason => reports.Add($"not ready: {reason}"),
            product => reports.Add($"bought {product.definition.id}"),
            (id, reason, message) => reports.Add($"failed {id}: {reason}, {message}")
        );
    }

    private static IPaymentManager Payment => SdkManager.Instance.PaymentManager!;

    private static PaymentManager Manager => PaymentManager.instance!;

    [Fact]
    public void EveryPackIsOnSaleWithAPrice()
    {
        StartStore();

        var products = Payment.GetAllProducts()!;
        // One product for each IdPackIap value: a pack added to the enum without a product fails
        // here.
        Assert.Equal(Enum.GetValues<IdPackIap>().Length, products.Count);
        Assert.All(products, product => Assert.True(product.availableToPurchase, product.definition.id));
        Assert.Equal("$4.99", Manager.GetProductMetadata(Manager.GetIDPack(IdPackIap.Heap))!.localizedPriceString);
    }

    [Fact]
    public void AConfirmedPurchaseReachesTheSuccessCallbackAndACancelledOneTheFailure()
    {
        StartStore();
        string heap = Manager.GetIDPack(IdPackIap.Heap);

        Payment.PurchaseProduct(heap, "", 0);
        Host.Step();
        Assert.Equal("$4.99", Host.TextOf("txtPrice"));
        Assert.Contains("Nothing is charged", Host.TextOf("txtFree"));
        Assert.Empty(Host.AuditLayout());
        Host.Click("btnConfirm");
        Host.Step();

        Payment.PurchaseProduct(heap, "", 0);
        Host.Step();
        Host.Click("btnCancel");
        Host.Step();

        // The back key must end the purchase just as the cancel button does, with the same failure
        // line.
        Payment.PurchaseProduct(heap, "", 0);
        Host.Step();
        Host.PressBack();
        Host.Step();

        Assert.Equal(
            [
                "ready",
                $"bought {heap}",
                $"failed {heap}: Cancelled, Purchase failed: Cancelled",
                $"failed {heap}: Cancelled, Purchase failed: Cancelled",
            ],
            reports
        );
        Assert.False(Host.IsShown("btnConfirm"));
    }

    [Fact]
    public void APurchaseThatCannotStartFailsAtOnce()
    {
        // Bought before StartStore on purpose: its failure must precede "ready" in the list, and
        // it carries an empty product id.
        Payment.PurchaseProduct(Manager.GetIDPack(IdPackIap.Heap), "", 0);
        StartStore();
        Payment.PurchaseProduct("com.tarvek.lumora.nothing", "", 0);

        ((LocalPlatform)Host.App.Service<IReachability>()).IsReachable = false;
        // The product is known this time, so the failure names it; only the lost network stops the
        // purchase, before a dialog shows.
        Payment.PurchaseProduct(Manager.GetIDPack(IdPackIap.One), "", 0);
        Host.Step();

        Assert.Equal(
            [
                "failed : PurchasingUnavailable, Purchase product failed: Payment service is not initialized",
                "ready",
                "failed : ProductUnavailable, Purchase product failed: product is not available for purchase",
                "failed com.tarvek.lumora.one: PurchasingUnavailable, Purchase failed: PurchasingUnavailable",
            ],
            reports
        );
        Assert.False(Host.IsShown("btnConfirm"));
    }

    [Fact]
    public void ASuccessHandlerThatBreaksIsReportedAsAFailedPurchase()
    {
        StartStore();
        // "ready" has already gone to the constructor's listener, so this registration needs only
        // the purchase callbacks.
        Payment.RegisterListener(
            null,
            null,
            _ => throw new InvalidOperationException("no room"),
            (id, reason, message) => reports.Add($"failed {id}: {reason}, {message}")
        );
        string heap = Manager.GetIDPack(IdPackIap.Heap);

        Payment.PurchaseProduct(heap, "", 0);
        Host.Step();
        Host.Click("btnConfirm");
        Host.Step();

        // The handler's exception text must end up in the failure message and also in the
        // warnings.
        Assert.Equal($"failed {heap}: PaymentDeclined, Receipt is invalid: no room", reports[^1]);
        Assert.Contains(Warnings, warning => warning.Contains("no room"));
    }

    private void StartStore()
    {
        Payment.Initialize();
        Host.Step();
        Assert.True(Payment.IsInitialized());
    }
}
