using Lumora.Game.Lobby.Hub;

namespace Lumora.Game.Shop.Chests;

/// <summary>
/// The draws of the chests and what they cost. A draw picks a row by its chance and makes an open kind (cards,
/// devices, material) one member of its group; the grant books it at once, before any reel shows it.
/// </summary>
public static class ChestDraws
{
    /// <summary>Diamonds for one normal chest before the VIP discount.</summary>
    public const int PriceOneChest = 30;

    /// <summary>The most chests that one multi-chest opens, and the fewest.</summary>
    public const int MaxChests = 10;
    public const int MinChests = 2;

    /// <summary>Keys that open one special chest.</summary>
    public const int KeysPerSpecialChest = 20;

    private const string Source = "GiftCode";

    /// <summary>The running sums of a table's chances, in row order.</summary>
    public static List<float> Cumulative(IEnumerable<InfoElementChest> rows)
    {
        float sum = 0;
        return [.. rows.Select(row => sum += row.percent)];
    }

    /// <summary>The first row whose running sum lies above a uniform draw from 0 to 100; a table short of 100 falls to its last row.</summary>
    public static int Draw(IReadOnlyList<float> cumulative)
    {
        float draw = Dice.Range(0f, 100f);
        for (int row = 0; row < cumulative.Count; row++)
        {
            if (draw < cumulative[row])
                return row;
        }
        return cumulative.Count - 1;
    }

    /// <summary>An open kind becomes one member of its group, drawn evenly; any other kind stays.</summary>
    public static GiftCodeType GetGiftTypeRandom(GiftCodeType kind) =>
        kind switch
        {
            GiftCodeType.EVOLUTION_CARD_SHIP => Helper.Get_EVOLUTION_CARD_SHIP(),
            GiftCodeType.EVOLUTION_CARD_MINISHIP => Helper.Get_EVOLUTION_CARD_MINISHIP(),
            GiftCodeType.DEVICES_BLUE => Helper.Get_DEVICES_BLUE(),
            GiftCodeType.DEVICES_YELLOW => Helper.Get_DEVICES_YELLOW(),
            GiftCodeType.MATERIAL => Helper.Get_MATERIAL(),
            _ => kind,
        };

    /// <summary>A drawn row as a prize of its concrete kind.</summary>
    public static InfoElementChest Resolve(InfoElementChest row) =>
        new()
        {
            typeReward = GetGiftTypeRandom(row.typeReward),
            quantity = row.quantity,
            percent = row.percent,
        };

    /// <summary>
    /// Books a prize of the normal chest. Coins are saved without the top bar counting them: the reveal counts them on
    /// what it shows.
    /// </summary>
    public static void GrantNormal(InfoElementChest prize)
    {
        if (prize.typeReward == GiftCodeType.COIN)
            User.AddCoin(prize.quantity, Source, isAnimMove: true);
        else
            Helper.SaveGift(prize.typeReward, prize.quantity);
    }

    /// <summary>One normal chest's price after the VIP discount.</summary>
    public static int Price() => Helper.GetPriceChest(PriceOneChest);

    /// <summary>
    /// How many chests the multi-chest opens: as many as the diamonds pay for from two to nine, and ten otherwise, so a
    /// player short of two is offered ten and refused at payment.
    /// </summary>
    public static int GetMaxChestCanBuy()
    {
        int price = Price();
        int affordable = price > 0 ? User.GetDiamond() / price : 0;
        return affordable is >= MinChests and < MaxChests ? affordable : MaxChests;
    }

    /// <summary>Free openings left, of both kinds.</summary>
    public static int FreeOpenings() =>
        User.GetQuantityFreeOpenChest(TypeTreasure.Rare) + User.GetQuantityFreeOpenChest(TypeTreasure.Epic);

    /// <summary>Uses up one free opening, of the rare kind while there is one.</summary>
    public static void SpendFreeOpening() =>
        User.SetQuantityFreeOpenChest(
            User.GetQuantityFreeOpenChest(TypeTreasure.Rare) > 0 ? TypeTreasure.Rare : TypeTreasure.Epic,
            -1
        );

    /// <summary>Spends diamonds for chests, or opens the shortage panel and spends nothing.</summary>
    public static bool TrySpend(int diamonds)
    {
        if (User.GetDiamond() < diamonds)
        {
            UIMainMenuController.Instance.ShowNotEnoughResourcesPanel(true, TypeNotEnough.Diamond);
            return false;
        }
        return User.AddResource(TypeResource.Diamond, -diamonds, Helper.SourceTreasure);
    }
}
