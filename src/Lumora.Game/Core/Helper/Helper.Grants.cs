using Lumora.Game.Shop.Gifts;

namespace Lumora.Game.Core;

// Rewards are booked at once, before any animation shows them.
public static partial class Helper
{
    // The sources that grants of coins and diamonds are reported under.
    public const string SourceTreasure = "treasure";
    public const string SourceEndlessReward = "endless_reward";
    public const string SourceLuckySpin = "Lucky Spin";

    // The aircraft whose cards the wheel pays, from HawkT2 to PH90.
    private static readonly TypeAircraft[] spinCards =
    [
        TypeAircraft.HawkT2,
        TypeAircraft.LinnetAircraft,
        TypeAircraft.LarkAircraft,
        TypeAircraft.SwallowAircraft,
        TypeAircraft.EagleAircraft,
        TypeAircraft.PH90,
    ];

    /// <summary>Grants a reward of a level or a chest. A chest or a box itself grants nothing until it is opened.</summary>
    /// <param name="analytic">The source that coins and diamonds are reported under.</param>
    public static void SaveGift(TypeGift typeGift, int quantity, string analytic) =>
        GiftGrants.Grant(typeGift, quantity, analytic);

    /// <summary>Grants a gift. An open kind, such as any material, must first be drawn with its Get_ function.</summary>
    public static void SaveGift(GiftCodeType giftType, int quantity) => GiftCodeGrants.Grant(giftType, quantity);

    /// <summary>Grants a prize of the lucky wheel. Its ordinary coins and diamonds fly to their counters.</summary>
    public static void SaveGiftSpin(TypeRewardSpin typeGift, int quantity)
    {
        switch (typeGift)
        {
            case TypeRewardSpin.Coin or TypeRewardSpin.SpecialCoin:
                User.AddCoin(quantity, SourceLuckySpin, true);
                break;
            case TypeRewardSpin.Diamond:
                User.AddDiamond(quantity, SourceLuckySpin, true);
                break;
            case TypeRewardSpin.SpecialDiamod:
                User.AddDiamond(quantity, SourceLuckySpin, false);
                break;
            case TypeRewardSpin.MaterialGear:
                User.AddMaterialGear(quantity);
                break;
            case TypeRewardSpin.Shield:
                User.AddShield(quantity);
                break;
            case TypeRewardSpin.Bomb:
                User.AddBomb(quantity);
                break;
            case TypeRewardSpin.Nut:
                User.AddNut(quantity);
                break;
            case TypeRewardSpin.Gas:
                User.AddGas(quantity);
                break;
            case TypeRewardSpin.PvPCoin or TypeRewardSpin.SpecialPvPMedal:
                User.AddPvpMedal(quantity);
                break;
            case >= TypeRewardSpin.HawkT2 and <= TypeRewardSpin.PH90:
                User.AddFragment(spinCards[typeGift - TypeRewardSpin.HawkT2], quantity);
                break;
            case TypeRewardSpin.Enegri:
                User.AddEnergy(quantity, true);
                break;
        }
    }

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
