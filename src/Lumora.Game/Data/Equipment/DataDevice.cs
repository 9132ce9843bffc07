namespace Lumora.Game.Data.Equipment;

/// <summary>One catalogue of equipment: guns, wings or armours.</summary>
public sealed class DataDevice : Asset, IValidated
{
    public const int FirstIdWithFragments = 4;

    public int maxLevel;
    public int maxStar;

    /// <summary>By device id.</summary>
    public List<InfoDevice> listInfoDevices = [];

    /// <summary>Prices by star count.</summary>
    public Dictionary<int, InfoResource> dictInfoCoinDevices = [];

    public void Validate(ContentCheck check)
    {
        check.Require(
            maxStar == 5 && maxLevel == 10,
            "the saved inventory counts 5 stars and 10 levels",
            nameof(maxStar)
        );
        check.OneForEach<TypeSetDevices>(listInfoDevices);
        check.InEnumOrder(listInfoDevices.Select(device => device.typeSet), nameof(listInfoDevices));
        check.Require(
            listInfoDevices.Skip(FirstIdWithFragments).All(device => device.maxCoupon > 0),
            $"devices from id {FirstIdWithFragments} on are made of fragments, so their maxCoupon must be above 0",
            nameof(listInfoDevices)
        );

        var stars = Enumerable.Range(1, Math.Max(maxStar, 0));
        check.HasKeys(dictInfoCoinDevices, stars);
        foreach (var device in listInfoDevices)
            check.HasKeys(device.dictInfoDevices, stars, $"dictInfoDevices of {device.nameDevice}");
    }
}

/// <summary>One kind of device.</summary>
public sealed class InfoDevice
{
    public TypeSetDevices typeSet;
    public TypeRareDevice typeRare;
    public required TextKey nameDevice;

    /// <summary>The fragments that make one device.</summary>
    public int maxCoupon;

    /// <summary>Its numbers by star count.</summary>
    public Dictionary<int, InfoIndex> dictInfoDevices = [];
}

/// <summary>A device's attack and hit points at level 1, and what each further level adds.</summary>
public sealed class InfoIndex
{
    public int atkStart;
    public int ratioAtk;
    public int hpStart;
    public int ratioHp;
}

/// <summary>A device's upgrade and sale prices at level 1, and what each further level adds.</summary>
public sealed class InfoResource
{
    public int coinStart;
    public int ratioCoinUpgrade;
    public int gearStart;
    public int ratioGearUpgrade;
    public int coinSellStart;
    public int ratioCoinSell;
}
