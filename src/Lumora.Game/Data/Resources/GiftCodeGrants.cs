/*
 * Turns one entry of a gift code into what the player receives. Grant first asks ResourceTables
 * whether the kind is a plain resource, and otherwise runs the action stored for it in a table
 * that the static constructor fills before the first call. The Add methods fill that table through
 * ById, which turns a kind's position in its list into an id, so the order of those lists is data:
 * a kind inserted in the middle shifts the ids of those after it.
 */
using static Lumora.Game.Quenmar.GiftCodeType;

namespace Lumora.Game.Data.Resources;

/// <summary>
/// Books a <see cref="GiftCodeType"/>: a resource through the registry, and the fleet, cards and devices through the
/// record.
/// </summary>
internal static class GiftCodeGrants
{
    private const string Source = "GiftCode";

    /// <summary>
    /// The action takes the quantity alone; the id is already bound into it by ById.
    /// </summary>
    private static readonly Dictionary<GiftCodeType, Action<int>> grants = [];

    /// <summary>
    /// Runs after the field initialiser, so the table exists. A kind listed twice makes
    /// Dictionary.Add throw here, and the type then stays unusable for the rest of the process.
    /// </summary>
    static GiftCodeGrants()
    {
        AddFleet();
        AddCards();
        AddEquipment();
    }

    /// <summary>
    /// A kind that is neither a resource nor in the table does nothing and reports nothing.
    /// </summary>
    public static void Grant(GiftCodeType kind, int quantity)
    {
        if (ResourceTables.GiftCodes[kind] is { } resource)
            User.AddResource(resource, quantity, Source);
        else
            grants.GetValueOrDefault(kind)?.Invoke(quantity);
    }

    /// <summary>
    /// Whole items ignore the quantity: a code for 5 of SHIP1 makes the same single call as a code
    /// for 1.
    /// </summary>
    private static void AddFleet()
    {
        ById(
            [SHIP1, SHIP2, SHIP3, SHIP4, SHIP5, SHIP6, SHIP7, SHIP8, SHIP9, SHIP10, SHIP11],
            (id, _) => User.AddAircraft((TypeAircraft)id)
        );
        ById([AE_SIX_GUN, AE_GRENNADE, AE_BURST_GUN, AE_LASER_ROD], (id, _) => User.AddAE(id));
        ById([SE_FLY, SE_MOSQUITO, SE_BEE, SE_BUTTERFLY], (id, _) => User.AddSE(id));
        ById(
            [SATELLITE_LASER_INGOT, SATELLITE_ICE_SHIELD, SATELLITE_FLASH_LIGHT, SATELLITE_BEETLE],
            (id, _) => User.AddSatellite(id)
        );
    }

    /// <summary>
    /// Cards pass the quantity on. Their lists start in the order of the whole items, so FRAG_SHIP3
    /// and SHIP3 both give id 2.
    /// </summary>
    private static void AddCards()
    {
        ById(
            [
                FRAG_SHIP1,
                FRAG_SHIP2,
                FRAG_SHIP3,
                FRAG_SHIP4,
                FRAG_SHIP5_PVP,
                FRAG_SHIP6_HAWK,
                FRAG_SHIP7_DARKBAT,
                FRAG_SHIP8_TR15,
                FRAG_SHIP9,
                FRAG_SHIP10,
                FRAG_SHIP_11,
                FRAG_SHIP_12_PARROT,
            ],
            (id, count) => User.AddFragment((TypeAircraft)id, count)
        );
        // The last two have no whole item in AddFleet and take ids 4 and 5.
        ById(
            [FRAG_AE_SIX_GUN, FRAG_AE_GRENNADE, FRAG_AE_BURST_GUN, FRAG_AE_LASER_ROD, FRAG_AE1, FRAG_AE2],
            (id, count) => User.AddFragmentAE(id, count)
        );
        ById(
            [FRAG_SE_FLY, FRAG_SE_MOSQUITO, FRAG_SE_BEE, FRAG_SE_BUTTERFLY, FRAG_SE1],
            (id, count) => User.AddFragmentSE(id, count)
        );
        ById(
            [
                FRAG_SATELLITE_LASER_INGOT,
                FRAG_SATELLITE_ICE_SHIELD,
                FRAG_SATELLITE_FLASH_LIGHT,
                FRAG_SATELLITE_BEETLE,
                FRAG_SATELLITE_VT1,
            ],
            (id, count) => User.AddFragmentSatellte(id, count)
        );
    }

    /// <summary>
    /// Each line names only the gun but registers three kinds, all under that gun's number.
    /// </summary>
    private static void AddEquipment()
    {
        Devices(DEVICE_IRON_GUN, TypeGunDevices.Iron_Gun);
        Devices(DEVICE_BRONZE_GUN, TypeGunDevices.Bronze_Gun);
        Devices(DEVICE_SILVER_GUN, TypeGunDevices.Silver_Gun);
        Devices(DEVICE_STEEL1_GUN, TypeGunDevices.Steel_Gun);
        Devices(DEVICE_IRON2_GUN, TypeGunDevices.Iron_Gun_2);
        Devices(DEVICE_PLATIUM2_GUN, TypeGunDevices.Platium_Gun_2);
        Devices(DEVICE_STEEL2_GUN, TypeGunDevices.Steel_Gun_2);
        Devices(DEVICE_YELLOW_LIGHT_GUN, TypeGunDevices.Yellow_Light_Gun);
        Devices(DEVICE_YELLOW_DARK_GUN, TypeGunDevices.Yellow_Dark_Gun);

        Fragments(FRAG_DEVICE_IRON2_GUN, TypeGunDevices.Iron_Gun_2);
        Fragments(FRAG_DEVICE_PLATIUM2_GUN, TypeGunDevices.Platium_Gun_2);
        Fragments(FRAG_DEVICE_STEEL2_GUN, TypeGunDevices.Steel_Gun_2);
        Fragments(FRAG_DEVICE_STEEL3_GUN, TypeGunDevices.Steel_Gun_3);
        Fragments(FRAG_DEVICE_PLATIUM3_GUN, TypeGunDevices.Platium_Gun_3);
    }

    /// <summary>
    /// The position in the set becomes the catalogue: 0 for the gun, 1 for the wing, 2 for the
    /// armour. CatalogDevices must keep those values.
    /// </summary>
    private static void Devices(GiftCodeType gun, TypeGunDevices id) =>
        ById(SetOf(gun), (catalog, count) => User.profileDevice.AddDevice((CatalogDevices)catalog, (int)id, count));

    private static void Fragments(GiftCodeType gun, TypeGunDevices id) =>
        ById(
            SetOf(gun),
            (catalog, count) => User.profileDevice.AddFragmentDevice((CatalogDevices)catalog, (int)id, count)
        );

    // A gun's kind is always followed by those of its set's wing and armour.
    private static GiftCodeType[] SetOf(GiftCodeType gun) => [gun, gun + 1, gun + 2];

    /// <summary>Adds kinds whose place in the list is the id that their grant takes, before the quantity.</summary>
    private static void ById(GiftCodeType[] kinds, Action<int, int> grant)
    {
        // Each pass has its own id, so every stored action keeps the one it was made with.
        foreach (var (id, kind) in kinds.Index())
            grants.Add(kind, count => grant(id, count));
    }
}
