using Lumora.Game.Shop.Purchases;

namespace Lumora.Game.Hangar.Skins;

/// <summary>
/// The skin packs of the store. They are sold through the shop's purchase controller, which saves the skin when the
/// store delivers and then announces the pack, so a purchase is never half granted. A failed or cancelled purchase
/// changes nothing.
/// </summary>
public static class SkinStore
{
    /// <summary>The price shown while the store has not told it.</summary>
    public const string UnknownPrice = "?";

    /// <summary>The store's price of a pack, or "?" until the store is there.</summary>
    public static string LocalizedPrice(IdPackIap pack) => Manager.iapController.LocalizedPrice(pack);

    public static void Purchase(IdPackIap pack) => Manager.iapController.PurchaseProduct(pack, false);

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
}
