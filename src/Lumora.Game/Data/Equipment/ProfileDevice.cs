namespace Lumora.Game.Data.Equipment;

/// <summary>
/// The player's equipment: the devices owned, the fragments towards more, and what is worn. The saved counts and
/// cells are the truth; the lists are built from them and kept best first.
/// </summary>
public sealed partial class ProfileDevice
{
    public const int maxStar = 5;
    public const int maxLevel = 10;
    public const int countDevices = (int)TypeGunDevices.Yellow_Dark_Gun + 1;
    public const int countRares = (int)TypeRareDevice.Red + 1;

    private static readonly CatalogDevices[] catalogs = Enum.GetValues<CatalogDevices>();

    public List<BaseInfoDevice> listDeviceGunsOwned { get; } = [];
    public List<BaseInfoDevice> listDeviceWingsOwned { get; } = [];
    public List<BaseInfoDevice> listDeviceArmorsOwned { get; } = [];

    /// <summary>The saved counts of all kinds of gun, by <c>Helper.GetIndexDevice</c>. Each read builds the array anew.</summary>
    public int[] listCountDeviceGun => CountsOf(CatalogDevices.Gun);
    public int[] listCountDeviceWing => CountsOf(CatalogDevices.Wing);
    public int[] listCountDeviceArmor => CountsOf(CatalogDevices.Armor);

    public bool isInit { get; private set; }

    private static PlayerDataManager Saved => PlayerDataManager.Instance;

    /// <summary>Builds the inventory from the save; with <paramref name="isCheckInit"/>, only the first time.</summary>
    public void Init(bool isCheckInit)
    {
        if (isCheckInit && isInit)
            return;
        isInit = true;

        foreach (var catalog in catalogs)
            LoadDevices(catalog);
        foreach (var catalog in catalogs)
            LoadFragments(catalog);
        SetAllIndexDeviceEquipped();
        atkDeviceBonus = Saved.GetAtkBonusDevice();
        hpDeviceBonus = Saved.GetHpBonusDevice();
    }

    /// <summary>One entry for each device, and at most one stack of fragments for each id.</summary>
    public List<BaseInfoDevice> Owned(CatalogDevices catalog) =>
        catalog switch
        {
            CatalogDevices.Gun => listDeviceGunsOwned,
            CatalogDevices.Wing => listDeviceWingsOwned,
            CatalogDevices.Armor => listDeviceArmorsOwned,
            _ => throw new ArgumentOutOfRangeException(nameof(catalog)),
        };

    /// <summary>Grants <paramref name="bonus"/> new devices of one star and level 1.</summary>
    public void AddDevice(CatalogDevices catalogDevice, int id, int bonus)
    {
        for (int i = 0; i < bonus; i++)
            SaveNumberDevices(catalogDevice, NewEntry(catalogDevice, id));
    }

    /// <summary>Saves and lists one more device.</summary>
    public void SaveNumberDevices(CatalogDevices catalogDevice, BaseInfoDevice info)
    {
        if (!Enum.IsDefined(catalogDevice))
            return;
        int count = SavedCount(catalogDevice, (info.id, info.rare, info.star, info.level));
        Saved.SetNumberTypeDevice(catalogDevice, info.id, info.star, info.level, info.rare, count + 1);
        InsertNewDevice(info, Owned(catalogDevice));
    }

    /// <summary>Lists an entry before its equals in rarity, stars and level. The saved count is the caller's to raise.</summary>
    public void InsertNewDevice(BaseInfoDevice infoDeviceNew, List<BaseInfoDevice> listDeviceOwned)
    {
        int place = listDeviceOwned.FindIndex(entry => Worth(entry).CompareTo(Worth(infoDeviceNew)) <= 0);
        listDeviceOwned.Insert(place < 0 ? listDeviceOwned.Count : place, infoDeviceNew);
        SetAllIndexDeviceEquipped();

        static (int, int, int) Worth(BaseInfoDevice device) => (device.rare, device.star, device.level);
    }

    /// <summary>Unlists that very entry, not an equal one. The saved count is the caller's to lower.</summary>
    public void RemoveDevice(CatalogDevices catalogDevice, BaseInfoDevice info)
    {
        Owned(catalogDevice).Remove(info);
        SetAllIndexDeviceEquipped();
    }

    /// <summary>Unlists the entry at a position; a negative one does nothing.</summary>
    public void RemoveDevice(int index, List<BaseInfoDevice> listDevices)
    {
        if (index < 0)
            return;
        listDevices.RemoveAt(index);
        SetAllIndexDeviceEquipped();
    }

    private void LoadDevices(CatalogDevices catalog)
    {
        var devices =
            from kind in Kinds()
            from copy in Enumerable.Range(0, SavedCount(catalog, kind))
            orderby (kind.Rare, kind.Star, kind.Level, kind.Id) descending
            select new BaseInfoDevice(kind.Id, kind.Rare, kind.Star, kind.Level);
        Owned(catalog).Clear();
        Owned(catalog).AddRange(devices);
    }

    private static BaseInfoDevice NewEntry(CatalogDevices catalog, int id, bool isCoupon = false, int coupon = 0) =>
        new(id, (int)DeviceStats.Info(catalog, id).typeRare, star: 1, level: 1, isCoupon, coupon);

    private static int[] CountsOf(CatalogDevices catalog) => [.. Kinds().Select(kind => SavedCount(catalog, kind))];

    private static int SavedCount(CatalogDevices catalog, (int Id, int Rare, int Star, int Level) kind) =>
        Math.Max(0, Saved.GetNumberTypeDevice(catalog, kind.Id, kind.Star, kind.Level, kind.Rare));

    /// <summary>Every kind of device that a catalogue can hold, in the order of the count arrays.</summary>
    internal static IEnumerable<(int Id, int Rare, int Star, int Level)> Kinds() =>
        from id in Enumerable.Range(0, countDevices)
        from rare in Enumerable.Range(0, countRares)
        from star in Enumerable.Range(1, maxStar).Reverse()
        from level in Enumerable.Range(1, maxLevel).Reverse()
        select (id, rare, star, level);
}
