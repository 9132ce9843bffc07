/*
 * Holds the strings that saved values are filed under, grouped by the feature that they belong to.
 * Writer and reader have to use the same constant, because a key that differs by one letter or by
 * case is another key, and the value under the old one would no longer be found. Renaming a
 * constant leaves saves alone, since its string is what they hold. Several constants take their
 * string from PreferenceKeys, so their spelling is decided there. The class is partial, so each
 * name must also be unique among the members that Helper declares elsewhere.
 */
namespace Lumora.Game.Core;

// The words that saved keys are made of. Saves hold them as they stand, so a value must never change.
public static partial class Helper
{
    // Campaign.
    public const string ReachedLevel = "ReachedLevel";
    /// <summary>
    /// Also the beginning of StarEasy, StarNormal, StarHeroic and StarReward, so a search of keys
    /// by this prefix would pick those up too.
    /// </summary>
    public const string Star = "Star";
    /// <summary>
    /// The saved word is InforLevel, with an r that the constant's name lacks.
    /// </summary>
    public const string InfoLevel = "InforLevel";
    public const string numLose = "NumLose";
    public const string BestScore = "BestScore";
    public const string NumberRemainingShipCallBack = "NumberRemainingShipCallBack";
    public const string NumberReceiveFragShip = "NumberReceiveFragShip";
    public const string CheckNewDayReceiveFragShip = "CheckNewDayReceiveFragShip";
    public const string ShowNotiPassZone = "ShowNotiPassZone";
    public const string ProbabilityHackT2 = "ProbabilityHackT2";
    public const string ModeBoss = "ModeBoss";
    public const string CheckNewDayModeBoss = "CheckNewDayModeBoss";
    /// <summary>
    /// The difficulty is spelled out in the word, so these three do not depend on the numbers
    /// behind TypeMode.
    /// </summary>
    public const string StarEasy = "StarEasy";
    public const string StarNormal = "StarNormal";
    public const string StarHeroic = "StarHeroic";
    /// <summary>
    /// All three mission words are saved as Misson; correcting the spelling would cut them off from
    /// existing saves.
    /// </summary>
    public const string MissonEasy = "MissonEasy";
    public const string MissonNormal = "MissonNormal";
    public const string MissonHeroic = "MissonHeroic";
    /// <summary>
    /// An alias: both names stand for one key, so editing the string in PreferenceKeys changes this
    /// one as well. The initializer also requires the member there to stay a constant.
    /// </summary>
    public const string NotDieLevel1 = PreferenceKeys.NotDieLevel1;
    public const string NotDieLevel2 = PreferenceKeys.NotDieLevel2;
    public const string TimeResetCountShipCallback = PreferenceKeys.TimeResetCountShipCallback;

    // Endless.
    public const string LevelEndlessSelect = "LevelEndlessSelect";
    public const string ModeLevelEndless = "ModeLevelEndless";
    public const string DataListLevelEndless = "DataListLevelEndless";
    public const string SavePointEndless = "SavePointEndless";
    public const string SaveCoinEndless = "SaveCoinEndless";
    public const string SaveScoreEndless = "SaveScoreEndless";
    public const string NumberShieldIngameEndless = "NumberShieldIngameEndless";
    public const string NumberBombIngameEndless = "NumberBombIngameEndless";
    public const string RemainingBombCanBuyEndless = "RemainingBombCanBuyEndless";
    /// <summary>
    /// Begins with Remainings where the bomb's word begins with Remaining, so neither can be built
    /// from the other by swapping Bomb and Shield.
    /// </summary>
    public const string RemainingsShieldCanBuyEndless = "RemainingsShieldCanBuyEndless";
    public const string numberBackupEndless = "numberBackupEndless";
    /// <summary>
    /// Has a small b in backup, while IsBackupEndless has a capital one.
    /// </summary>
    public const string ShipbackupEndless = "ShipbackupEndless";
    public const string IsBackupEndless = "IsBackupEndless";
    public const string CoefficientHpEndless = "CoefficientHpEndless";
    public const string TotalTimeEndless = "TotalTimeEndless";
    public const string RewardEndlessRecive = "RewardEndlessRecive";
    public const string CheckNewDayModeEndless = "CheckNewDayModeEndless";

    // Equipment.
    public const string DevicesGun = "DevicesGun";
    public const string DevicesWing = "DevicesWing";
    public const string DevicesArmor = "DevicesArmor";
    public const string CouponDevicesGun = "CouponDevicesGun";
    public const string CouponDevicesWing = "CouponDevicesWing";
    /// <summary>
    /// Spelled Amor, unlike DevicesArmor. Putting Coupon before DevicesGun or DevicesWing happens
    /// to give their coupon words, but before DevicesArmor it gives CouponDevicesArmor, which is a
    /// different key. Use the constants instead of building the word.
    /// </summary>
    public const string CouponDevicesAmor = "CouponDevicesAmor";
    public const string DeviceEquipped = "DeviceEquipped";
    public const string AtkBonusDevice = "AtkBonusDevice";
    public const string HpBonusDevice = "HpBonusDevice";
    /// <summary>
    /// The saved word ends in Combie, without the n of the methods that deal with this luck.
    /// </summary>
    public const string PercentLuckyCombie = "PercentLuckyCombie";
    public const string FirtPlayOpenBoxDevice = "FirtPlayOpenBoxDevice";
    public const string IndexDeviceGunEquip = "IndexDeviceGunEquip";

    // Fleet.
    public const string Ship = "ship";
    public const string LevelAE = "LevelAE";
    public const string LevelSE = "LevelSE";
    public const string CurrentLevelSatellite = "CurrentLevelSatellite";
    public const string CurrentRareShip = "CurrentRareShip";
    public const string CurrentRareAE = "CurrentRareAE";
    public const string CurrentRareSE = "CurrentRareSE";
    public const string CurrentRareSatellite = "CurrentRareSatellite";
    /// <summary>
    /// The beginning of the three words below and of ConditionUnlockSkill. A number joined to it
    /// cannot produce one of them, but text such as AE would.
    /// </summary>
    public const string ConditionUnlock = "ConditionUnlock";
    public const string ConditionUnlockAE = "ConditionUnlockAE";
    public const string ConditionUnlockSE = "ConditionUnlockSE";
    public const string ConditionUnlockSatellite = "ConditionUnlockSatellite";
    public const string SkillPassive = "skillPassive";
    public const string LevelSkillActive = "LevelSkillActive";
    /// <summary>
    /// The string has Levl and Statellite, so it does not share a beginning with
    /// CurrentLevelSatellite.
    /// </summary>
    public const string CurrentLevlSkillStatellite = "CurrentLevlSkillStatellite";
    public const string SkinShip = "SkinShip";
    public const string SkinCardShip = "SkinCardShip";
    public const string NumberExpandUpgrade = "NumberExpandUpgrade";
    /// <summary>
    /// Saved simply as Player; the constant's name does not occur in saves.
    /// </summary>
    public const string CurrentPlayer = "Player";
    public const string CurrentAELeft = "CurrentAELeft";
    public const string CurrentAERight = "CurrentAERight";
    public const string CurrentSE = "CurrentSE";
    public const string CurrentSatellite = "CurrentSatellite";
    public const string ConditionUnlockSkill = "ConditionUnlockSkill";
    /// <summary>
    /// The four FIRST words are aliases as well, so their strings are to be looked up in
    /// PreferenceKeys.
    /// </summary>
    public const string FIRST_AE_LEFT = PreferenceKeys.FIRST_AE_LEFT;
    public const string FIRST_AE_RIGHT = PreferenceKeys.FIRST_AE_RIGHT;
    public const string FIRST_SE = PreferenceKeys.FIRST_SE;
    public const string FIRST_Satellite = PreferenceKeys.FIRST_Satellite;

    // Packs.
    public const string IdPackBuySuccess = "Buy Success";
    public const string CheckBuyIAP = "CheckBuyIAP";
    public const string CheckBuyIAPOneTime = "CheckBuyIAPOneTime";
    /// <summary>
    /// The string leaves out the Buy of the constant's name.
    /// </summary>
    public const string NumberBuyIAPNew = "NumberIAPNew";
    public const string PackIapNew = "PackIapNew";
    public const string IdPackX2 = "IdPackX2";
    public const string TimeResetShopIAPNoBuy = "TimeResetShopIAPNoBuy";
    public const string TimeResetShopIAPBought = "TimeResetShopIAPBought";
    public const string PackIapNewOneTimeOffer = "PackIapNewOneTimeOffer";
    public const string CheckResetOneTimeOffer = "CheckResetOneTimeOffer";
    public const string CheckChangeX2Offer = "CheckChangeX2Offer";
    public const string CheckTimeLoginIapNew = "CheckTimeLoginIapNew";
    public const string TimeDailyPurchase = "TimeDailyPurchase";
    public const string RestoreSuccess = "RestoreSuccess";
    public const string ClaimRewardGrowthPack = "ClaimRewardGrowthPack";
    /// <summary>
    /// Has a small p after Daily, while DailyPermanent has a capital one; a rule that derives one
    /// from the other would miss.
    /// </summary>
    public const string dailyPremium = "Dailypremium";
    public const string TimePremiumDaily = "TimePremiumDaily";
    public const string dailyPermanent = "DailyPermanent";
    public const string TimePermanentDaily = "TimePermanentDaily";
    public const string RemoveAds = "RemoveAds";
    public const string NumPackBuy = "Num_Pack_Buy_Success";
    public const string IsFirstPurchase = PreferenceKeys.IsFirstPurchase;
    public const string IsFirstPurchaseDiamond = PreferenceKeys.IsFirstPurchaseDiamond;
    public const string DayStarterPack = "DayStarterPack";

    // PvP and War.
    public const string PvpPoint = "PvpPoint";
    public const string PvpSession = "PvpSession";
    public const string PvpMedal = "PvpMedal";
    public const string WarMedal = "WarMedal";
    /// <summary>
    /// Written PvP, whereas the other words of this group that start the same way are written Pvp.
    /// A prefix test that respects case passes over it.
    /// </summary>
    public const string PvPCoin = "PvPCoin";
    public const string PvpReceveivedGiftRank = "PvpReceveivedGiftRank";
    public const string PvpTotalTurn = "PvpTotalTurn";
    public const string PvpWinTurn = "PvpWinTurn";
    public const string PvpFirstTimePlay = "PvpFirstTimePlay";
    public const string PvpIsBonusFirstTime = "PvpIsBonusFirstTime";
    public const string WarSession = "WarSession";
    public const string WarTurns = "WarTurns";
    public const string WarZoneReward = "WarZoneReward";
    /// <summary>
    /// The four coupon words start with a small c, unlike CouponDevicesGun and its kin.
    /// </summary>
    public const string couponShipPvpOwned = "couponShipPvpOwned";
    public const string couponAEPvpOwned = "couponAEPvpOwned";
    public const string couponSEPvpOwned = "couponSEPvpOwned";
    public const string couponSatellitePvpOwned = "couponSatellitePvpOwned";
    public const string RankReward = "RankReward";
    public const string WarWin = "WarWin";

    // Quests.
    public const string ProgressQuest = "ProgressQuest";
    public const string ClaimedProgressQuest = "ClaimedProgressQuest";
    /// <summary>
    /// The string already ends in a digit, so a number joined straight to it runs on: 2 would give
    /// DailyQuest12. The progress and claim words below carry no such digit.
    /// </summary>
    public const string DailyQuest = "DailyQuest1";
    public const string ProgressDailyQuest = "ProgressDailyQuest";
    public const string ClaimedDailyQuest = "ClaimedDailyQuest";
    public const string ClaimedGiftDailyQuest = "ClaimedGiftDailyQuest";
    /// <summary>
    /// Also the beginning of the video word that follows, which is a separate entry.
    /// </summary>
    public const string TimeResetDailyQuest = "TimeResetDailyQuest";
    public const string TimeResetDailyQuestVideo = "TimeResetDailyQuestVideo";

    // Resources.
    public const string Coin = "Coin";
    public const string Diamond = "Diamond";
    public const string Energy = "Energy";
    public const string MaterialGear = "MaterialGear";
    public const string Bomb = "Bomb";
    public const string Shield = "Shield";
    public const string Nut = "Nut";
    public const string Gas = "Gas";
    public const string SoulMedal = "SoulMedal";
    public const string NumKeyChest = "NumKeyChest";
    public const string NumACE_BADGE = "NumACE_BADGE";
    /// <summary>
    /// Saved without the Num that NumKeyChest and NumACE_BADGE keep. The next word ends with this
    /// one, so a test on the ending would confuse the two.
    /// </summary>
    public const string NumUNICRADS = "UNICRADS";
    public const string NumMINI_UNICRADS = "MINI_UNICRADS";
    public const string BoosterPow = "BoosterPow";
    public const string BoosterHP = "BoosterHP";
    /// <summary>
    /// A separate entry from NumberPumpkin; the different spelling is not a second name for the
    /// same value.
    /// </summary>
    public const string Punkin = "Punkin";
    public const string TimeEnergy = "TimeEnergy";

    // Rewards.
    public const string WatchVideoReward = "WatchVideoReward";
    public const string OnlineReward = "OnlineReward";
    public const string TimeOnline = "TimeOnline";
    public const string DateTimeLogin = "DateTimeLogin";
    public const string DailyBonusCount = "DailyBonusCount";
    public const string TimeLogin = "TimeLogin";
    public const string StarReward = "StarReward";
    public const string ClambDiamondFriend = "ClambDiamondFriend";
    /// <summary>
    /// Saved with a capital N, while the diamond word below keeps its small n.
    /// </summary>
    public const string numSpinByCoin = "NumSpinByCoin";
    public const string numSpinByDiamod = "numSpinByDiamod";
    public const string TimeLastSpinByVideo = "TimeLastSpinByVideo";
    public const string TimeLastSpinByFree = "TimeLastSpinByFree";
    public const string TimeLastBuyItem = "TimeLastBuyItem";
    public const string numTurnBuyItemEventInDay = "numTurnBuyItemEventInDay";
    /// <summary>
    /// This alias and the four GIFTBOX ones below get their strings from PreferenceKeys.
    /// </summary>
    public const string Check30Day = PreferenceKeys.Check30Day;
    public const string TIME_GIFTBOX = PreferenceKeys.TIME_GIFTBOX;
    public const string ID_GIFTBOX = PreferenceKeys.ID_GIFTBOX;
    public const string ID_ICON_GIFTBOX = PreferenceKeys.ID_ICON_GIFTBOX;
    public const string ID_REWARD_GIFTBOX = PreferenceKeys.ID_REWARD_GIFTBOX;
    public const string NumberPumpkin = "NumberPumpkin";
    public const string BigEventData = "BigEventData";
    public const string TimeResetVideoPlayWithItem = "TimeResetVideoPlayWithItem";

    // Settings.
    public const string SoundOn = "SoundOn";
    public const string MusicOn = "MusicOn";
    public const string Control = "Control";
    public const string PositionSkill = "PositionSkill";
    /// <summary>
    /// The string has the same Quanlity as the name, so searching saves for Quality finds nothing.
    /// </summary>
    public const string QuanlityGraphic = "QuanlityGraphic";
    public const string UseName = "UseName";
    public const string UseNameDefault = "UseNameDefault";
    public const string FreeChangeName = "FreeChangeName";
    /// <summary>
    /// The word for the save. The room table that SyncPvpInfo fills uses PVPPlayer_Avatar, so the
    /// two can change independently.
    /// </summary>
    public const string Avatar = "Avatar";
    public const string AvaFbLink = "AvaFbLink";
    public const string HonorSelected = "HonorSelected";
    public const string Honor = "Honor";
    public const string Tutorial = "Tutorial";
    public const string FirstLoginPlayfab = "FirstLoginPlayfab";
    public const string Language = "Language";
    /// <summary>
    /// The general word and its two level variants are three separate keys, each defined in
    /// PreferenceKeys.
    /// </summary>
    public const string RateGame = PreferenceKeys.RateGame;
    public const string RateGameLvl4 = PreferenceKeys.RateGameLvl4;
    public const string RateGameLvl7 = PreferenceKeys.RateGameLvl7;
    public const string AvatarFB = "AvatarFB";
    public const string DataSync = "DataSync";

    // Settings that stay on the device.
    public const string FBID = "FBID";
    public const string USERID = "USERID";

    // Shop.
    public const string StatusProductShopCoin = "StatusProductShopCoin";
    public const string StatusProductShopDiamond = "StatusProductShopDiamond";
    /// <summary>
    /// Also the beginning of TimeResetShopIAPNoBuy and TimeResetShopIAPBought, which belong to the
    /// packs; clearing keys by this prefix would take those with it.
    /// </summary>
    public const string TimeResetShop = "TimeResetShop";
    /// <summary>
    /// The string writes Number in full where the name has Num.
    /// </summary>
    public const string NumEnergyPucharse = "NumberEnergyPucharse";
    public const string TimeShowVideoOpenChestRare = "TimeShowVideoOpenChestRare";
    public const string TimeShowVideoOpenChestEpic = "TimeShowVideoOpenChestEpic";
    public const string CountShowVideo = "CountShowVideo";
    public const string TotolFreeOpenChest = "TotolFreeOpenChest";
    /// <summary>
    /// Saved as TypeVip, without the Str of the name.
    /// </summary>
    public const string StrTypeVip = "TypeVip";
    public const string TotalDiamondsBuy = "TotalDiamondsBuy";
    public const string ReceiveGiftVip = "ReceiveGiftVip";
}
