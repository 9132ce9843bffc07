/*
 * Holds the template paths that name the lobby's screens, and two lists built from them. A path
 * does double duty: LobbyScreenSet keys its panels by it, and LobbyPanel hands the same string to
 * the hub to create the layer. LobbyReadAhead returns All and Tables when the scene being loaded
 * is the lobby, and empty lists for other scenes. The two uses are not tied together by code: a
 * path left out of All still opens, but nothing here reads its template ahead. A new screen
 * therefore needs both a constant and an entry in All.
 */
namespace Lumora.Game.Lobby.Hub;

/// <summary>
/// The templates of the lobby's screens that are made on their first opening, and the tables of pictures that some of
/// them read only as they show. The loading screen reads them ahead, so that their art is rasterised behind it and a
/// screen opens without a stall.
/// </summary>
public static class LobbyScreens
{
    /// <summary>
    /// The dictionary in LobbyScreenSet compares paths exactly, case included, so a second spelling
    /// of this one would get a panel of its own, with its own close action. Opening through the
    /// constant keeps one panel for each screen.
    /// </summary>
    public const string SelectWingGun = "UI/UIAE/CanvasSelectAE";
    public const string SelectSupportShip = "UI/UISE/CanvasSelectSE";
    public const string SelectSatellite = "UI/UISatellite/CanvasSelectSatellite";
    /// <summary>
    /// The first Of or Declare for a path fixes its screen type. Asking for the same path later
    /// with another type throws, so two constants must not share a path unless they also share the
    /// type.
    /// </summary>
    public const string EvolveAircraft = "UI/UIShip/PopupInfoEvolveShip";
    public const string SelectAircraft = "UI/UIShip/CanvasSelectAircraft";
    /// <summary>
    /// Differs from RewardShip only by "Frag" in the last part of the path. A slip between the two
    /// still compiles and opens the wrong template, or fails when the screen type is required of
    /// it.
    /// </summary>
    public const string FragmentShip = "UI/UIChooseMap/PopupInfoFragShip";
    public const string RewardShip = "UI/UIChooseMap/PopupInfoShip";
    /// <summary>
    /// First in All, so its template is the first to be read ahead. The order of the constants has
    /// no effect on that; only the order in All counts.
    /// </summary>
    public const string SelectLevel = "UI/UIChooseMap/CanvasSelectLevel";
    public const string PreStart = "UI/UIChooseMap/CanvasPreStartGame";
    public const string UnlockAircraft = "UI/UIShip/CanvasUnlockShip";
    public const string UnlockWingGun = "UI/UIAE/CanvasUnlockAE";
    public const string UnlockSupportShip = "UI/UISE/CanvasUnlockSE";
    public const string UnlockSatellite = "UI/UISatellite/CanvasUnlockSatellite";

    // Screens whose paths the hub's helpers name as well.
    public const string Equipment = Helper.UIMainDevices;
    /// <summary>
    /// An alias, not a copy: a caller that passes the Helper constant and one that passes this name
    /// give the same string and so reach the same panel. A new path set in Helper carries over to
    /// here and to All.
    /// </summary>
    public const string UpgradeDevice = Helper.UIUpgradeDevices;
    public const string DeviceInfo = Helper.UIInfoBoxDevice;
    public const string SellDevice = Helper.UISellDevice;
    public const string CombineDevices = Helper.UICombineDevices;
    public const string CombineResult = Helper.UIResultCombine;
    public const string DeviceSet = Helper.UIDetailSetDevices;
    public const string DeviceCombo = Helper.UIDetailDeviceCombo;
    public const string ActiveSkill = Helper.UIUpgradeSkillActive;
    public const string PassiveSkill = Helper.UIUpgradeSkillPassive;
    public const string SoulMedal = Helper.UIPreviewSoulMedal;
    public const string SatelliteSkill = Helper.UIUpgrdeSkillSatellite;
    public const string Skins = Helper.UISkinShip;
    public const string BossLevels = Helper.UIChooseLevelBoss;
    public const string BossPreStart = Helper.UIChooseModeBoss;
    public const string EndlessPreStart = Helper.UIPrestartEndless;
    public const string EndlessReward = Helper.UIClaimRewardEndless;
    public const string Settings = Helper.UISetting;
    public const string MoreGames = Helper.UIMoregames;
    public const string GiftCode = Helper.UIGiftCodePanel;
    public const string Gift = Helper.UIGiftPanel;
    public const string GiftDailyQuest = Helper.UIGiftDailyQuest;
    /// <summary>
    /// Spelled out here, unlike its neighbours, so a change in Helper does not reach it. If the
    /// template moves, this string must follow.
    /// </summary>
    public const string StarsBox = "UI/UIChooseMap/PopupStarsBox";
    public const string OnlineReward = Helper.UIOnlineReward;
    public const string ShopVideo = "UI/UIShop/CanvasShopVideo";
    public const string Profile = Helper.UIProfile;
    public const string ChangeName = Helper.UIProfile_ChangeName;
    public const string ChangeAvatar = Helper.UIProfile_ChangeAvatar;
    public const string Friends = Helper.UIFriend;
    public const string RateGame = Helper.UIRateGame;
    public const string Chest = Helper.UIChest;
    /// <summary>
    /// A separate template from OpenChest, with its own panel and its own entry in All; opening one
    /// does not make or show the other.
    /// </summary>
    public const string OpenChestNew = Helper.UIOpenChestNew;
    public const string OpenChest = Helper.UIOpenChest;
    public const string DailyBonus = Helper.UIDailyBonus;

    // The shops.
    public const string ShopCoin = Helper.UIShopCoin;
    public const string ShopEnergy = Helper.UIShopEnergy;
    public const string ShopPvp = Helper.UIShopPvP;
    public const string ShopWar = Helper.UIShopWar;
    public const string ShopSoulMedal = Helper.UIShopSoulMedal;
    public const string ShopHost = Helper.UIShopIngame;
    public const string ShopDiamondTab = Helper.UIShopDiamond;
    public const string ConfirmPurchase = "UI/UIShop/UIShopIngame/PopupConfirmPurchase";
    public const string ShopIAP = "UI/UIShop/UIShopPurchase/CanvasShopPurchase2";
    /// <summary>
    /// The popup's own class holds the path. A const can only be set from another compile-time
    /// constant, so Path there must stay a const; turning it into a property or a readonly field
    /// breaks the build here.
    /// </summary>
    public const string ShopPackage = Shop.Store.PopUpShopPackage.Path;
    public const string ShopPack = "UI/UIShop/UIShopIngame/CanvasShopPack";
    public const string Premium = Shop.Store.PremiumPanel.Path;
    public const string GrowthPack = Helper.UIGrowthpack;

    // The PvP hub's screens, which make themselves on their first call.
    public const string PvpLobby = "Pvp/PVP_Lobby";
    /// <summary>
    /// Not the screen behind WarRanking, which has a path of its own; both are listed in All.
    /// </summary>
    public const string PvpRanking = "Pvp/PVP_RankingReward";
    public const string PvpProfile = "Pvp/PVP_ProfilePopup";
    public const string PvpChooseLevel = "Pvp/PVP_ChooseLevel1vs1";
    public const string PvpCreateRoom = "Pvp/PVP_CreateRoom";
    public const string PvpJoinRoom = "Pvp/PVP_JoinRoom";

    // The seasonal event.
    public const string EventGame = Helper.UIBigEventGame;
    /// <summary>
    /// All takes EventGame first, then EventBuyTurn, then this one.
    /// </summary>
    public const string EventBuyItem = "UI/UIEventGame/PopupBuyItemEvent";
    public const string EventBuyTurn = "UI/UIEventGame/PopupBuyTurn";

    // The offers.
    public const string SupperOffer = Helper.UISupperOfferDiamond;
    public const string BigUpdate = Helper.UIBigUpdateSkillShip;
    public const string BlackFriday = Helper.PopupBigsaleBlackFriday;
    public const string SalePanel = "UI/UIBigSale/CanvasSalePanel";

    // Popups that make themselves on their first call.
    public const string BuyResource = "UI/UIShop/CanvasBuyResourcePopup";
    public const string ItemInfo = "UI/PopupInfoDetail";

    /// <summary>The ranking of the four boards that the rankings menu opens besides the PvP one.</summary>
    public const string WarRanking = Pvp.Ranking.UIRanking.PanelPath;

    /// <summary>The PvP message popup, which the world chat opens when its connection is lost.</summary>
    public const string PvpMessage = "Popup/Popup";

    /// <summary>The most opened first: the read-ahead goes one a frame.</summary>
    public static IReadOnlyList<string> All { get; } =
    [
        SelectLevel,
        SelectAircraft,
        PreStart,
        Equipment,
        SelectWingGun,
        SelectSupportShip,
        SelectSatellite,
        ActiveSkill,
        PassiveSkill,
        Skins,
        ShopCoin,
        ConfirmPurchase,
        ShopEnergy,
        BuyResource,
        ItemInfo,
        EvolveAircraft,
        FragmentShip,
        RewardShip,
        UnlockAircraft,
        UnlockWingGun,
        UnlockSupportShip,
        UnlockSatellite,
        UpgradeDevice,
        DeviceInfo,
        BossLevels,
        BossPreStart,
        EndlessPreStart,
        EndlessReward,
        Settings,
        MoreGames,
        GiftCode,
        Gift,
        GiftDailyQuest,
        StarsBox,
        OnlineReward,
        ShopVideo,
        Profile,
        ChangeName,
        ChangeAvatar,
        Friends,
        SoulMedal,
        SatelliteSkill,
        SellDevice,
        CombineDevices,
        CombineResult,
        DeviceSet,
        DeviceCombo,
        RateGame,
        ShopSoulMedal,
        ShopPvp,
        PvpLobby,
        PvpRanking,
        PvpChooseLevel,
        PvpCreateRoom,
        PvpJoinRoom,
        PvpProfile,
        ShopWar,
        ShopHost,
        ShopIAP,
        ShopPackage,
        ShopPack,
        ShopDiamondTab,
        Chest,
        OpenChestNew,
        DailyBonus,
        OpenChest,
        Premium,
        GrowthPack,
        EventGame,
        EventBuyTurn,
        EventBuyItem,
        SalePanel,
        SupperOffer,
        BlackFriday,
        BigUpdate,
        PvpMessage,
        WarRanking,
    ];

    /// <summary>Tables that the screens load only when they first fill a cell, for the pictures that they name.</summary>
    public static IReadOnlyList<Func<Asset>> Tables { get; } =
    [
        () => Assets.Load<DataUIDeviceConfig>(),
        () => Assets.Load<DataCombineConfig>(),
        () => Assets.Load<DataUISatelliteLobbyConfig>(),
        () => Assets.Load<ResourceConfig>(),
        () => Assets.Load<DataLobby>(),
    ];
}
