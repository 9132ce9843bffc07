namespace Lumora.Game.Core;

// Rewards are booked at once, before any animation shows them.
public static partial class Helper
{
    // The sources that grants of coins and diamonds are reported under.
    public const string SourceTreasure = "treasure";
    public const string SourceEndlessReward = "endless_reward";

    /// <summary>Grants a reward of a level or a chest. A chest or a box itself grants nothing until it is opened.</summary>
    /// <param name="analytic">The source that coins and diamonds are reported under.</param>
    public static void SaveGift(TypeGift typeGift, int quantity, string analytic) =>
        GiftGrants.Grant(typeGift, quantity, analytic);

    /// <summary>Grants a gift. An open kind, such as any material, must first be drawn with its Get_ function.</summary>
    public static void SaveGift(GiftCodeType giftType, int quantity) => GiftCodeGrants.Grant(giftType, quantity);

    /// <summary>How many of an item the player holds; 0 for kinds that are not counted.</summary>
    public static int GetQuantityItem(TypeTitleInfo typeReward) =>
        ResourceTables.Items[typeReward] is { } resource ? User.GetResource(resource) : 0;
}
