namespace Lumora.Game.Data.Shop;

/// <summary>The real-money packs on show.</summary>
public sealed class DataShopPackConfig : Asset, IValidated
{
    public List<ElementShopPackConfig> listDataShopPack = [];

    public void Validate(ContentCheck check) =>
        check.Require(
            listDataShopPack.DistinctBy(pack => pack.typePack).Count() == listDataShopPack.Count,
            "a pack may be listed only once",
            nameof(listDataShopPack)
        );
}

/// <summary>How one pack is shown, and who may buy it.</summary>
public sealed class ElementShopPackConfig
{
    public TextKey Name;
    public required IdPackIap typePack;
    public string contentDiscound = "";
    public string priceDiscount = "";
    public Picture? iconPack;
    public Picture? sprPopupPack;
    public bool isLimit = true;
    public int numLimit = 1;
    public TypeVip needVipUnlock;
    public int levelCampaignUnLock;
}

/// <summary>The packs of soul medals.</summary>
public sealed class DataShopSoulMedalConfig : Asset
{
    public List<ElementShopSoulMedalConfig> listDataShopSoulMedal = [];
}

/// <summary>One pack of soul medals.</summary>
public sealed class ElementShopSoulMedalConfig
{
    public TextKey Name;
    public required IdPackIap typePack;
    public float price;
    public int quantityMedal;
    public required Picture iconPack;
}
