namespace Lumora.Game.Online.Payment;

public static class PaymentOnManager
{
    extension(GameManager manager)
    {
        /// <summary>The store's side of the packs, on a child of the manager's object.</summary>
        public PaymentManager paymentManager => manager.Part<PaymentManager>();
    }
}
