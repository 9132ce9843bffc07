namespace Lumora.Game.Data.Shop;

/// <summary>
/// The weighted draws of the two chests. The normal chest's reel and the chest screen's preview show every one of its
/// rows, and the special reel repeats its rows; each table's chances add up to 100.
/// </summary>
public sealed class UIChestData : Asset, IValidated
{
    public const int NormalRows = 28;
    public const int SpecialRows = 6;

    /// <summary>The percent by which a table may fall short of 100 or pass it, from the rounding of its rows.</summary>
    private const float Slack = 0.001f;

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

    public void Validate(ContentCheck check)
    {
        check.Exactly(NormalRows, listItemNormalChest);
        check.Exactly(SpecialRows, listItemSpecialChest);
        Rows(check, listItemNormalChest, nameof(listItemNormalChest));
        Rows(check, listItemSpecialChest, nameof(listItemSpecialChest));
    }

    private static void Rows(ContentCheck check, List<InfoElementChest> rows, string member)
    {
        float sum = rows.Sum(row => row.percent);
        check.Require(Math.Abs(sum - 100) <= Slack, $"the chances of {member} add up to {sum}, not 100", member);
        check.Require(rows.All(row => row.percent > 0), $"every row of {member} needs a chance above 0", member);
        check.Require(rows.All(row => row.quantity > 0), $"every row of {member} needs a quantity above 0", member);
        check.Require(
            rows.All(row => row.typeReward != GiftCodeType.NONE),
            $"a row of {member} names no reward",
            member
        );
    }
}

/// <summary>One prize of a chest.</summary>
public sealed class InfoElementChest
{
    public GiftCodeType typeReward;
    public int quantity;

    /// <summary>Its chance in the draw, in percent.</summary>
    public float percent;
}
