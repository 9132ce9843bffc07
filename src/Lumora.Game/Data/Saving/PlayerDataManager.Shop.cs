/*
 * Holds what the shops, chests and VIP need to remember: purchase flags per product, video and
 * free-opening counts, time stamps and the VIP level. Every value is its own entry in the player's
 * record and no setter updates another, so the calling code keeps related values in step.
 */
using static Lumora.Game.Data.Saving.PlayerPrefsP;

namespace Lumora.Game.Data.Saving;

// The coin, diamond and energy shops, chests and VIP.
public sealed partial class PlayerDataManager
{
    /// <summary>
    /// The coin and diamond shops use separate words, so the same product id can be bought in one
    /// and not in the other.
    /// </summary>
    public bool GetStatusProductShopCoin(int idProduct) => GetBool(Key(Helper.StatusProductShopCoin, idProduct));

    public void SetStatusProductShopCoin(int idProduct, bool isPuchased) =>
        SetBool(Key(Helper.StatusProductShopCoin, idProduct), isPuchased);

    public bool GetStatusProductShopDamond(int idProduct) => GetBool(Key(Helper.StatusProductShopDiamond, idProduct));

    public void SetStatusProductShopDamond(int idProduct, bool isPuchased) =>
        SetBool(Key(Helper.StatusProductShopDiamond, idProduct), isPuchased);

    public string GetTimeResetShop() => GetString(Helper.TimeResetShop);

    /// <summary>
    /// Moves the stamp only; purchase flags and the energy count stay until they are set back.
    /// </summary>
    public void SaveTimeResetShop(string time) => SetString(Helper.TimeResetShop, time);

    public int GetNumEnergyPuchase() => GetInt(Helper.NumEnergyPucharse);

    public void SetNumEnergyPuchase(int value) => SetInt(Helper.NumEnergyPucharse, value);

    public string GetTimeShowVideoOpenChestRare() => GetString(Helper.TimeShowVideoOpenChestRare);

    public void SaveTimeShowVideoOpenChestRare(string time) => SetString(Helper.TimeShowVideoOpenChestRare, time);

    public string GetTimeShowVideoOpenChestEpic() => GetString(Helper.TimeShowVideoOpenChestEpic);

    public void SaveTimeShowVideoOpenChestEpic(string time) => SetString(Helper.TimeShowVideoOpenChestEpic, time);

    /// <summary>The videos watched towards the rare chest.</summary>
    public int GetCountShowVideo() => GetInt(Helper.CountShowVideo);

    public void SetCountShowVideo(int value) => SetInt(Helper.CountShowVideo, value);

    public int GetQuantityFreeOpenChest(TypeTreasure typeChest) =>
        GetCount(Key(Helper.TotolFreeOpenChest, (int)typeChest));

    public void SetQuantityFreeOpenChest(TypeTreasure typeChest, int value) =>
        SetInt(Key(Helper.TotolFreeOpenChest, (int)typeChest), value);

    /// <summary>
    /// The level is saved as the enum's number. One that matches no member is reported and reads as
    /// VIP_0.
    /// </summary>
    public TypeVip GetTypeVip() => GetEnum(Helper.StrTypeVip, TypeVip.VIP_0);

    public void SetTypeVip(TypeVip value) => SetInt(Helper.StrTypeVip, (int)value);

    /// <summary>All the diamonds ever bought with money, which decide the VIP level.</summary>
    public int GetNumberDiamondsBought() => GetCount(Helper.TotalDiamondsBuy);

    /// <summary>
    /// Expects the new running total: 500 bought before and 80 now means passing 580. The VIP level
    /// is not recalculated; that takes SetTypeVip.
    /// </summary>
    public void SetNumberDiamondsBought(int value) => SetInt(Helper.TotalDiamondsBuy, value);

    public bool IsReceiveGiftVip(TypeVip typeVip) => GetBool(Key(Helper.ReceiveGiftVip, (int)typeVip));

    /// <summary>
    /// Flags are kept per level, so reaching a higher level leaves the earlier claims as they were.
    /// </summary>
    public void SetReceiveGiftVip(TypeVip typeVip, bool isReceive) =>
        SetBool(Key(Helper.ReceiveGiftVip, (int)typeVip), isReceive);
}
