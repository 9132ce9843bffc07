/*
 * Gives the rest of the program compile-time names for the templates of levels, screens and
 * popups. Nothing here loads a path or checks that it exists, so a mistyped value still compiles
 * and shows up when the template is asked for. The paths are relative, use forward slashes and
 * carry no file extension. Being constants, they are copied into the calling code when it is
 * built, so another assembly that uses one must be rebuilt after a change.
 */
namespace Lumora.Game.Core;

// The paths of templates.
public static partial class Helper
{
    // Levels. A path that ends in an underscore takes the level's number.
    public const string Path_LevelMap = "LevelMap/Level_";
    /// <summary>
    /// Differs from the campaign path in its folder alone: level 7 gives LevelMap_PvP/Level_7 here
    /// and LevelMap/Level_7 there.
    /// </summary>
    public const string Path_LevelMapPvP = "LevelMap_PvP/Level_";
    public const string Path_NewLevelMap = "LevelMap_Vosk/Level_";
    public const string Path_NewLevelMap_Dravo = "LevelMap_Dravo/Level_";
    public const string Path_LevelModeBoss = "LevelBoss/LevelBoss_";
    /// <summary>
    /// A whole path with no trailing underscore, so no level number is joined to it.
    /// </summary>
    public const string Path_levelHalloween = "LevelHalloween/LevelHalloween";

    // Shops and sales.
    public const string UIShopEnergy = "UI/UIShop/UIShopEnergy/CanvasShopEnergy";
    public const string UIShopPurchase = "UI/UIShop/UIShopPurchase/CanvasShopPurchase";
    /// <summary>
    /// The template lies in the UIBigSale folder, not under UIShop like the two shops above.
    /// </summary>
    public const string UISupperOfferDiamond = "UI/UIBigSale/CanvasSaleShopIAP";
    public const string UIGrowthpack = "UI/CanvasGrowthPack";
    public const string PopupBigsaleBlackFriday = "UI/CanvasBlackFriday";

    // Quests, chests and other rewards.
    public const string UIGiftCodePanel = "UI/UIGiftCode/CanvasGiftCode";
    public const string UIGiftPanel = "UI/UIGiftCode/CanvasGift";
    public const string UIChest = "UI/UIChest/CanvasChestNew";
    public const string UIOpenChest = "UI/UIChest/CanvasOpenChest";
    /// <summary>
    /// A different template from CanvasOpenChest, so the two constants are not interchangeable.
    /// </summary>
    public const string UIOpenChestNew = "UI/UIChest/CanvasOpenChestNew";
    public const string UIDailyBonus = "UI/UIDailyBonus/CanvasDailyBonus";
    public const string UIQuest = "UI/UIQuest/CanvasQuest";
    public const string UIGiftDailyQuest = "UI/UIQuest/CanvasGiftDailyQuest";
    /// <summary>
    /// The folder is OnlineReward, without the UI prefix that the neighbouring folders have.
    /// </summary>
    public const string UIOnlineReward = "UI/OnlineReward/CanvasOnlineReward";
    public const string UIBigEventGame = "UI/UIEventGame/CanvasBigEvent";
    public const string UIPopupBuyItemEvent = "UI/UIEventGame/PopupBuyItemEvent";

    // Choosing a level.
    public const string UIChooseLevelBoss = "UI/UIChooseMap/CanvasSelectBossMode";
    public const string UIChooseModeBoss = "UI/UIChooseMap/CanvasPreStartModeBoss";
    public const string UIPrestartEndless = "UI/UIChooseMap/CanvasPreStartEndless";
    public const string UIClaimRewardEndless = "UI/UIChooseMap/CanvasRewardEndless";
    public const string PopupInfoFragShip = "UI/UIChooseMap/PopupInfoFragShip";
    public const string PopupInfoRewardShip = "UI/UIChooseMap/PopupInfoShip";

    // In a run.
    public const string UIVictoryWarzone = "UI/Ingame/Victory/CanvasVictoryWarZone";
    public const string UIShopIngame = "UI/UIShop/UIShopIngame/CanvasShop";
    public const string UIShopCoin = "UI/UIShop/UIShopIngame/CanvasShopCoin";
    public const string UIShopDiamond = "UI/UIShop/UIShopIngame/CanvasShopDiamond";
    public const string UIShopPvP = "UI/UIShop/UIShopIngame/CanvasShopPvp";
    /// <summary>
    /// The value says WasZone; a search for WarZone does not find it.
    /// </summary>
    public const string UIShopWar = "UI/UIShop/UIShopIngame/CanvasShopWasZone";
    public const string UIShopSoulMedal = "UI/UIShop/UIShopIngame/CanvasShopSoulMedal";

    // Profile, settings and dialogs.
    public const string UIProfile = "UI/UIProfile/CanvasProfile";
    public const string UIProfile_ChangeName = "UI/UIProfile/CanvasChangeName";
    public const string UIProfile_ChangeAvatar = "UI/UIProfile/CanvasChangeAvatar";
    public const string UISetting = "UI/UISetting/CanvasSetting";
    /// <summary>
    /// Shares the folder of the settings screen, and its template name is singular where the
    /// constant is plural.
    /// </summary>
    public const string UIMoregames = "UI/UISetting/CanvasMoregame";
    public const string UIFriend = "UI/UIFriend/CanvasUIFriend";
    public const string UIPopup = "UI/CanvasPopup";
    public const string UIRateGame = "UI/UIRateGame/CanvasRateGame";

    // The hangar.
    public const string UIPreviewSoulMedal = "UI/UIUpgradeSkill/CanvasPreviewSoulMedal";
    /// <summary>
    /// The three upgrade templates spell Upgrde. The value has to match the template, so respelling
    /// one means renaming both together.
    /// </summary>
    public const string UIUpgradeSkillActive = "UI/UIUpgradeSkill/CanvasUpgrdeActiveSkill";
    public const string UIUpgradeSkillPassive = "UI/UIUpgradeSkill/CanvasUpgrdePassiveSkill";
    public const string UIUpgrdeSkillSatellite = "UI/UIUpgradeSkill/CanvasUpgrdeSkillSatellite";
    public const string UISkinShip = "UI/UISkinShip/CanvasSkinShip";
    public const string UIBigUpdateSkillShip = "UI/UIBigUpdateSkillShip/CanvasBigUpdateSkillShip";

    // Equipment.
    public const string UIMainDevices = "UI/UIDevices/CanvasDevices";
    public const string UIUpgradeDevices = "UI/UIDevices/CanvasUpgradeDevices";
    public const string UICombineDevices = "UI/UIDevices/CanvasCombine";
    public const string UIResultCombine = "UI/UIDevices/CanvasResultCombine";
    public const string UISellDevice = "UI/UIDevices/CanvasSellDevice";
    /// <summary>
    /// Easily confused with UIDetailSetDevices: this one opens CanvasDetailDeviceCombine, that one
    /// CanvasDetailDevices.
    /// </summary>
    public const string UIDetailDeviceCombo = "UI/UIDevices/CanvasDetailDeviceCombine";
    public const string UIInfoBoxDevice = "UI/UIDevices/PopupInfoBoxDevice";
    public const string UIDetailSetDevices = "UI/UIDevices/CanvasDetailDevices";

    // PvP and War.
    public const string PopUpRecieveSHipPVP = "Pvp/Popup_Recieve_ShipPvP_New";
    public const string UIGiftWarZone = "War/CanvasRewardWarZone";
}
