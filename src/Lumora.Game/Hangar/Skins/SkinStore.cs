using Lumora.Game.Online.Payment;
using Lumora.Game.Online.Platform;

namespace Lumora.Game.Hangar.Skins;

/// <summary>
/// Buys the skin packs from the store: the skin is saved when the store delivers, and then the pack is announced,
/// so a purchase is never half granted. A failed or cancelled purchase changes nothing.
/// </summary>
public static class SkinStore
{
    /// <summary>The price shown while the store has not told it.</summary>
    public const string UnknownPrice = "?";

    private static PaymentManager Payment => Manager.paymentManager;

    /// <summary>The store's price of a pack, or "?" until the store is there.</summary>
    public static string LocalizedPrice(IdPackIap pack)
    {
        Start();
        return Payment.GetProductMetadata(Payment.GetIDPack(pack))?.localizedPriceString is { Length: > 0 } price
            ? price
            : UnknownPrice;
    }

    public static void Purchase(IdPackIap pack)
    {
        Start();
        Payment.PurchaseProduct(Payment.GetIDPack(pack), "", 0);
    }

    /// <summary>The aircraft whose skin a pack is, if it is a skin pack.</summary>
    public static TypeAircraft? AircraftOf(IdPackIap pack) =>
        pack switch
        {
            IdPackIap.Skin_Ship_Linnet => TypeAircraft.LinnetAircraft,
            IdPackIap.Skin_Ship_Lark => TypeAircraft.LarkAircraft,
            IdPackIap.Skin_Ship_Swallow => TypeAircraft.SwallowAircraft,
            IdPackIap.EagleSkin => TypeAircraft.EagleAircraft,
            IdPackIap.PH90Skin => TypeAircraft.PH90,
            IdPackIap.HawkSkin => TypeAircraft.HawkT2,
            IdPackIap.Skin_Ship_DarkBat => TypeAircraft.DarkBatAircraft,
            IdPackIap.TR15Skin => TypeAircraft.Tr15,
            IdPackIap.Skin_Ship_Scarlet => TypeAircraft.H370,
            _ => null,
        };

    private static void Start()
    {
        Payment.RegisterListener(OnInitialized, OnInitializeFail, OnDelivered, OnFailed);
        if (!Payment.IsInitialized())
            Payment.Initialize();
    }

    private static void OnDelivered(StoreProduct product)
    {
        foreach (var pack in Enum.GetValues<IdPackIap>())
        {
            if (AircraftOf(pack) is not { } aircraft || Payment.GetIDPack(pack) != product.definition.id)
                continue;
            SkinShipController.AddSkinShip(aircraft);
            EventManager.Instance.Raise(new EventBuySuccess(pack));
            return;
        }
    }

    /// <summary>The prices are known now: the screens that show them refresh.</summary>
    private static void OnInitialized() => EventManager.Instance.Raise(new EventInitIAPSuccess());

    private static void OnFailed(string productId, PurchaseFailureReason reason, string message) =>
        Log.Debug($"The store did not sell {productId}: {reason}");

    private static void OnInitializeFail(InitializationFailureReason reason) =>
        Log.Debug($"The store is not there: {reason}");
}
