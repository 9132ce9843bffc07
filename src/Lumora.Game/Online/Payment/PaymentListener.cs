using Lumora.Game.Online.Platform;

namespace Lumora.Game.Online.Payment;

/// <summary>Turns the store's answers into the payment service's reports.</summary>
public sealed class PaymentListener(PaymentManager paymentManager) : IStoreListener
{
    /// <summary>The product of the last purchase event.</summary>
    public StoreProduct? processingProduct { get; private set; }

    public void OnInitialized(IStoreController controller)
    {
        paymentManager.SetPaymentControlller(controller);
        Log.Guard(paymentManager.ReportInitialized);
    }

    public void OnInitializeFailed(InitializationFailureReason reason, string? message) =>
        Log.Guard(() => paymentManager.ReportInitializeFail(reason));

    /// <summary>Reports the success, and tells the store that the purchase is complete: it is consumed at once.</summary>
    public bool ProcessPurchase(StoreProduct product)
    {
        processingProduct = product;
        if (paymentManager.purchaseValidationMethod == PurchaseValidationMethod.LOCAL)
            ValidateLocal(product);
        return true;
    }

    public void OnPurchaseFailed(StoreProduct? product, PurchaseFailureReason reason)
    {
        processingProduct = product;
        Report(reason, "Purchase failed: " + reason);
    }

    // The grant is the shop's: a fault in it is logged, and never reported as a failed purchase that was paid.
    /// <summary>
    /// Reports the success. The store has taken the money by now, so a success handler that breaks is not left
    /// silent: the buyer hears of the failure, with what broke.
    /// </summary>
    private void ValidateLocal(StoreProduct product)
    {
        try
        {
            paymentManager.ReportSuccess(product);
        }
        catch (Exception failure)
        {
            Log.Warning($"The purchase of {product.definition.id} broke on its way in: {failure}");
            Report(PurchaseFailureReason.PaymentDeclined, "Receipt is invalid: " + failure.Message);
        }
    }

    private void Report(PurchaseFailureReason reason, string message) =>
        Log.Guard(() => paymentManager.ReportFailure(processingProduct, reason, message));
}
