namespace Lumora.Game.Shop.Purchases;

public static class PurchasesOnManager
{
    extension(GameManager manager)
    {
        /// <summary>Sells the packs, and grants them once the store delivers. It is on the manager's object.</summary>
        public IapController iapController => manager.Part<IapController>();
    }
}
