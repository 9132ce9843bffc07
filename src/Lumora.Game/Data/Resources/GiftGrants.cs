using static Lumora.Game.Quenmar.TypeGift;

namespace Lumora.Game.Data.Resources;

/// <summary>
/// Books a <see cref="TypeGift"/>: a resource through the registry, and cards and devices through the record. Devices
/// and their fragments come singly, whatever the quantity.
/// </summary>
internal static class GiftGrants
{
    private const int FirstBlueDevice = (int)TypeGunDevices.Iron_Gun_2;
    private const int BlueDevices = 3;

    /// <summary>The whole devices, by catalogue, then by device id.</summary>
    public static IReadOnlyList<TypeGift[]> Devices { get; } =
    [
        [Device_Gun_0, Device_Gun_1, Device_Gun_2, Device_Gun_3],
        [Device_Wing_0, Device_Wing_1, Device_Wing_2, Device_Wing_3],
        [Device_Armor_0, Device_Armor_1, Device_Armor_2, Device_Armor_3],
    ];

    private static readonly Dictionary<TypeGift, TypeAircraft> cards = new()
    {
        [Frag_Linnet] = TypeAircraft.LinnetAircraft,
        [Frag_Lark] = TypeAircraft.LarkAircraft,
        [Frag_Swallow] = TypeAircraft.SwallowAircraft,
        [Frag_Eagle] = TypeAircraft.EagleAircraft,
        [Frag_Hawk] = TypeAircraft.HawkT2,
        [Frag_Dark_Bat] = TypeAircraft.DarkBatAircraft,
        [Frag_Blue_Tern] = TypeAircraft.Tr15,
        [Frag_Scarlet] = TypeAircraft.H370,
        [Frag_Thunder] = TypeAircraft.NT07,
    };

    public static void Grant(TypeGift kind, int quantity, string source)
    {
        if (ResourceTables.Gifts[kind] is { } resource)
            User.AddResource(resource, quantity, source);
        else if (kind == HackT2)
            User.AddFragment(TypeAircraft.HawkT2, 1);
        else if (kind is >= Frag_Iron_Gun_2 and <= Frag_Blue_Steel_Armor_2)
            GrantDeviceFragment(kind);
        else if (cards.TryGetValue(kind, out var aircraft))
            User.AddFragment(aircraft, quantity);
        else
            GrantIfDevice(kind);
    }

    // The enumeration lists the fragments by catalogue, then by device id.
    private static void GrantDeviceFragment(TypeGift kind)
    {
        var (catalog, blueDevice) = Math.DivRem(kind - Frag_Iron_Gun_2, BlueDevices);
        User.profileDevice.AddFragmentDevice((CatalogDevices)catalog, FirstBlueDevice + blueDevice, 1);
    }

    private static void GrantIfDevice(TypeGift kind)
    {
        foreach (var catalog in Enum.GetValues<CatalogDevices>())
        {
            if (Array.IndexOf(Devices[(int)catalog], kind) is >= 0 and var id)
                User.profileDevice.SaveNumberDevices(catalog, new BaseInfoDevice(id, rare: 0, star: 1, level: 1));
        }
    }
}
