namespace Lumora.Game.Data.Shop;

/// <summary>The weighted draws of the two chests.</summary>
public sealed class UIChestData : Asset
{
    private const int BadgesForOwnedAircraft = 50;

    public List<InfoElementChest> listItemNormalChest = [];
    public List<InfoElementChest> listItemSpecialChest = [];

    public InfoElementChest GetItemNormalChest(int id) => listItemNormalChest[id];

    /// <summary>An entry of the special chest. The Dragonfly's cards turn into ace badges once it is owned.</summary>
    public InfoElementChest GetItemSpecialChest(int id)
    {
        var item = listItemSpecialChest[id];
        return item.typeReward == GiftCodeType.FRAG_SHIP_11 && CheckChangeRewardSpecials()
            ? new InfoElementChest
            {
                typeReward = GiftCodeType.ACE_BADGE,
                quantity = BadgesForOwnedAircraft,
                percent = item.percent,
            }
            : item;
    }

    public static bool CheckChangeRewardSpecials() =>
        PlayerDataManager.Instance.GetCurrentLevelShipUpgrade((int)TypeAircraft.Dragonfly) > 0;
}

/// <summary>One prize of a chest.</summary>
public sealed class InfoElementChest
{
    public GiftCodeType typeReward;
    public int quantity;

    /// <summary>Its weight in the draw.</summary>
    public float percent;
}
