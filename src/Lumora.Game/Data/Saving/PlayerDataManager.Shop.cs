using static Lumora.Game.Data.Saving.PlayerPrefsP;

namespace Lumora.Game.Data.Saving;

// The coin, diamond and energy shops, chests and VIP.
public sealed partial class PlayerDataManager
{
    public bool GetStatusProductShopCoin(int idProduct) => GetBool(Key("StatusProductShopCoin", idProduct));

    public void SetStatusProductShopCoin(int idProduct, bool value) =>
        SetBool(Key("StatusProductShopCoin", idProduct), value);

    public bool GetStatusProductShopDamond(int idProduct) => GetBool(Key("StatusProductShopDiamond", idProduct));

    public void SetStatusProductShopDamond(int idProduct, bool value) =>
        SetBool(Key("StatusProductShopDiamond", idProduct), value);

    public string GetTimeResetShop() => GetString("TimeResetShop");

    public void SaveTimeResetShop(string time) => SetString("TimeResetShop", time);

    public int GetNumEnergyPuchase() => GetInt("NumberEnergyPucharse");

    public void SetNumEnergyPuchase(int value) => SetInt("NumberEnergyPucharse", value);

    public string GetTimeShowVideoOpenChestRare() => GetString("TimeShowVideoOpenChestRare");

    public void SaveTimeShowVideoOpenChestRare(string time) => SetString("TimeShowVideoOpenChestRare", time);

    public string GetTimeShowVideoOpenChestEpic() => GetString("TimeShowVideoOpenChestEpic");

    public void SaveTimeShowVideoOpenChestEpic(string time) => SetString("TimeShowVideoOpenChestEpic", time);

    /// <summary>The videos watched towards the rare chest.</summary>
    public int GetCountShowVideo() => GetInt("CountShowVideo");

    public void SetCountShowVideo(int value) => SetInt("CountShowVideo", value);

    public int GetQuantityFreeOpenChest(TypeTreasure typeChest) => GetInt(Key("TotolFreeOpenChest", (int)typeChest));

    public void SetQuantityFreeOpenChest(TypeTreasure typeChest, int value) =>
        SetInt(Key("TotolFreeOpenChest", (int)typeChest), value);

    public TypeVip GetTypeVip() => GetEnum("TypeVip", TypeVip.VIP_0);

    public void SetTypeVip(TypeVip value) => SetInt("TypeVip", (int)value);

    /// <summary>All the diamonds ever bought with money, which decide the VIP level.</summary>
    public int GetNumberDiamondsBought() => GetInt("TotalDiamondsBuy");

    public void SetNumberDiamondsBought(int value) => SetInt("TotalDiamondsBuy", value);

    public bool IsReceiveGiftVip(TypeVip typeVip) => GetBool(Key("ReceiveGiftVip", (int)typeVip));

    public void SetReceiveGiftVip(TypeVip typeVip, bool value) => SetBool(Key("ReceiveGiftVip", (int)typeVip), value);
}
