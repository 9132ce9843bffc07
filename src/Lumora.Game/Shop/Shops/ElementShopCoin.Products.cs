/*
 * Translates a shop product into the unit or equipment whose cards it gives, through stateless
 * lookups. Grant tries aircraft, AE, SE, satellite and then DeviceOf, and takes the first match,
 * so a product belongs in one lookup only. UpdateUIBG asks the first four in the same order to
 * pick the plate. DeviceOf computes its answer from the distance to the first product of a range,
 * so the order of those enum members matters: four past Blue_Iron_Gun_2 gives catalogue 4 / 3 = 1
 * and device 4 + 4 % 3 = 5.
 */
namespace Lumora.Game.Shop.Shops;

// Which unit or device a shop product gives cards of; -1 for a product that gives none of that kind.
public sealed partial class ElementShopCoin
{
    /// <summary>
    /// Callers test for &gt;= 0, which keeps an enum value of 0 usable as a result. The number also
    /// indexes the skin icons in UpdateIconSkinShip and the player data in AddFragmentShip, so a
    /// new arm needs entries there too.
    /// </summary>
    public static int GetTypeAircraftBuyTypeProductShop(TypeProductShop type) =>
        type switch
        {
            TypeProductShop.Linnet => (int)TypeAircraft.LinnetAircraft,
            TypeProductShop.Lark => (int)TypeAircraft.LarkAircraft,
            TypeProductShop.Swallow => (int)TypeAircraft.SwallowAircraft,
            TypeProductShop.Eagle => (int)TypeAircraft.EagleAircraft,
            TypeProductShop.PH90 => (int)TypeAircraft.PH90,
            TypeProductShop.HawkT2 => (int)TypeAircraft.HawkT2,
            TypeProductShop.DarkBat => (int)TypeAircraft.DarkBatAircraft,
            TypeProductShop.TR15 => (int)TypeAircraft.Tr15,
            TypeProductShop.H370 => (int)TypeAircraft.H370,
            TypeProductShop.NT07 => (int)TypeAircraft.NT07,
            TypeProductShop.Parrot => (int)TypeAircraft.Parrot,
            _ => -1,
        };

    /// <summary>
    /// The two enums share names with different meanings, so match by arm and not by name: product
    /// AE1 gives SixGun, while TypeAE.AE1 comes from product AEPvP1.
    /// </summary>
    public static int GetTypeAEBuyTypeProductShop(TypeProductShop type) =>
        type switch
        {
            TypeProductShop.AE1 => (int)TypeAE.SixGun,
            TypeProductShop.AE2 => (int)TypeAE.GrenadeLauncher,
            TypeProductShop.AE3 => (int)TypeAE.BurstGun,
            TypeProductShop.AE4 => (int)TypeAE.LaserRod,
            TypeProductShop.AEPvP1 => (int)TypeAE.AE1,
            TypeProductShop.AEPvP2 => (int)TypeAE.AE2,
            _ => -1,
        };

    /// <summary>
    /// The same name clash holds here: product SE1 gives Fly, and TypeSE.SE1 comes from SEPvP1.
    /// </summary>
    public static int GetTypeSEBuyTypeProductShop(TypeProductShop type) =>
        type switch
        {
            TypeProductShop.SE1 => (int)TypeSE.Fly,
            TypeProductShop.SE2 => (int)TypeSE.Mosquito,
            TypeProductShop.SE3 => (int)TypeSE.Bee,
            TypeProductShop.SE4 => (int)TypeSE.Butterfly,
            TypeProductShop.SEPvP1 => (int)TypeSE.SE1,
            _ => -1,
        };

    /// <summary>VT2 gives cards of satellite 2 and VT3 of satellite 1.</summary>
    public static int GetTypeSatelliteBuyTypeProductShop(TypeProductShop type) =>
        type switch
        {
            TypeProductShop.VT1 => (int)TypeSatellite.LaserIngot,
            TypeProductShop.VT2 => (int)TypeSatellite.Flashlight,
            TypeProductShop.VT3 => (int)TypeSatellite.DoranShield,
            TypeProductShop.VT4 => (int)TypeSatellite.Beetle,
            TypeProductShop.SatellitePvP1 => (int)TypeSatellite.VT1,
            _ => -1,
        };

    /// <summary>The catalogue and the device of an equipment product: the blue ones, and the light and dark sets.</summary>
    public static (CatalogDevices catalog, int id)? DeviceOf(TypeProductShop type) =>
        type switch
        {
            >= TypeProductShop.Blue_Iron_Gun_2 and <= TypeProductShop.Blue_Steel_Armor_2 => (
                (CatalogDevices)((type - TypeProductShop.Blue_Iron_Gun_2) / 3),
                4 + (type - TypeProductShop.Blue_Iron_Gun_2) % 3
            ),
            >= TypeProductShop.Light_Gun and <= TypeProductShop.Light_Armor => (
                (CatalogDevices)(type - TypeProductShop.Light_Gun),
                9
            ),
            >= TypeProductShop.Dark_Gun and <= TypeProductShop.Dark_Armor => (
                (CatalogDevices)(type - TypeProductShop.Dark_Gun),
                10
            ),
            _ => null,
        };
}
