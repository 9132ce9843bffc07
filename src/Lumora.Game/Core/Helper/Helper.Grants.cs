using Lumora.Game.Shop.Gifts;

namespace Lumora.Game.Core;

// Rewards are booked at once, before any animation shows them.
public static partial class Helper
{
    /// <summary>Grants a reward of a level or a chest. A chest or a box itself grants nothing until it is opened.</summary>
    /// <param name="analytic">The source that coins and diamonds are reported under.</param>
    public static void SaveGift(TypeGift typeGift, int quantity, string analytic) =>
        GiftGrants.Grant(typeGift, quantity, analytic);

    /// <summary>Grants a gift. An open kind, such as any material, must first be drawn with its Get_ function.</summary>
    public static void SaveGift(GiftCodeType giftType, int quantity) => GiftCodeGrants.Grant(giftType, quantity);

    /// <summary>How many of an item the player holds; 0 for kinds that are not counted.</summary>
    public static int GetQuantityItem(TypeTitleInfo typeReward) =>
        typeReward switch
        {
            TypeTitleInfo.BOMB => User.GetBomb(),
            TypeTitleInfo.SHIELD => User.GetShield(),
            TypeTitleInfo.GAS => User.GetGas(),
            TypeTitleInfo.NUT => User.GetNut(),
            TypeTitleInfo.GEAR => User.GetMaterialGear(),
            TypeTitleInfo.COIN => User.GetCoin(),
            TypeTitleInfo.DIAMOND => User.GetDiamond(),
            TypeTitleInfo.PVP_COIN => User.GetPvPMedal(),
            TypeTitleInfo.BOOSTER_HP => User.getNumberBoosterHP(),
            TypeTitleInfo.BOOSTER_POW => User.getNumberPow(),
            TypeTitleInfo.KEYCHEST => User.GetNumKeyChest(),
            TypeTitleInfo.ACE_BADGE => User.GetACE_BADGE(),
            TypeTitleInfo.UNICRADS => User.GetNumUNICRADS(),
            TypeTitleInfo.MINI_UNICRADS => User.GetNumMINI_UNICRADS(),
            _ => 0,
        };
}
