namespace Lumora.Game.Data.Saving;

/// <summary>
/// The keys that features keep beside the player's record, outside <see cref="PlayerDataManager"/>. They share one
/// key space with it, so every feature takes its key from here, and a new one is added here first. Saves hold them
/// as they stand, so a value must never change.
/// </summary>
/// <remarks>
/// Plain keys live in the preferences: they stay on this device and are not uploaded. Record keys live in the
/// player's record, written past its accessors. The comment of each group says which.
/// </remarks>
public static class PreferenceKeys
{
    // The foundation and the player data: plain, except the difficulty, which travels with the cloud save.
    public const string Current_Difficult = "Current_Difficult";
    public const string idShowPackMainMenu = "idShowPackMainMenu";
    public const string Language = Helper.Language;
    public const string SERVERCONFIG = ServerConfigManager.SERVERCONFIG;
    public const string CONFIG_CACHED = "CONFIG_CACHED";
    public const string SaleEvolve = "SaleEvolve";
    public const string CountVideoCoinEndgame = "CountVideoCoinEndgame";
    public const string CountVideoMaterialsEndgame = "CountVideoMaterialsEndgame";
    public const string TimeResetVideoCoinEndgame = "TimeResetVideoCoinEndgame";
    public const string TimeResetMaterialsCoinEndgame = "TimeResetMaterialsCoinEndgame";

    // A run and its aircraft: plain, except the call-for-backup stamp, which is a record key.
    public const string TimeResetCountShipCallback = "TimeResetCountShipCallback";
    public const string RateGameLvl4 = "RateGameLvl4";
    public const string RateGameLvl7 = "RateGameLvl7";
    public const string NotDieLevel1 = "NotDieLevel1";
    public const string NotDieLevel2 = "NotDieLevel2";

    // The developer panel, plain. The time scale is a float.
    public const string Hack_test = "Hack_test";
    public const string hack_time_ccale = "hack_time_ccale";
    public const string isHackImperishable = "isHackImperishable";

    // The lobby and the shops, plain.
    public const string FIRST_AE_LEFT = "FIRST_AE_LEFT";
    public const string FIRST_AE_RIGHT = "FIRST_AE_RIGHT";
    public const string FIRST_SE = "FIRST_SE";
    public const string FIRST_Satellite = "FIRST_Satellite";
    public const string NotiEndless = "NotiEndless";
    public const string NotiModeBoss = "NotiModeBoss";
    public const string NotiPVP = "NotiPVP";
    public const string NotiWarZone = "NotiWarZone";
    public const string RateGame = "RateGame";
    public const string EventBottom = "EventBottom";
    public const string DontShowSaleOffToDay = "DontShowSaleOffToDay";
    public const string DontShowSupperOffToDay = "DontShowSupperOffToDay";
    public const string Num_DontShowSupperOffToDay = "Num_DontShowSupperOffToDay";
    public const string WatchedBigUpdatePopup = "WatchedBigUpdatePopup";
    public const string IsFirstPurchaseDiamond = "IsFirstPurchaseDiamond";
    public const string IsFirstPurchase = "IsFirstPurchase";
    public const string Check30Day = "Check30Day";

    // Quests, rewards and events, plain: the gift box, the video shop and the daily ship sale.
    public const string ID_GIFTBOX = "ID_GIFTBOX";
    public const string ID_ICON_GIFTBOX = "ID_ICON_GIFTBOX";
    public const string ID_REWARD_GIFTBOX = "ID_REWARD_GIFTBOX";
    public const string FirstReward_GiftBoxVideo = "FirstReward_GiftBoxVideo";
    public const string TIME_GIFTBOX = "TIME_GIFTBOX";
    public const string Video_Shop_Fragment = "Video_Shop_Fragment";
    public const string Video_Shop_Materials = "Video_Shop_Materials";
    public const string Video_Shop_Money = "Video_Shop_Money";
    public const string Video_Shop_Special = "Video_Shop_Special";
    public const string Video_Shop_Special_Reward = "Video_Shop_Special_Reward";
    public const string timeResetVideoFragment = "timeResetVideoFragment";
    public const string timeResetVideoMaterials = "timeResetVideoMaterials";
    public const string timeResetVideoMoney = "timeResetVideoMoney";
    public const string timeResetVideoSpecial = "timeResetVideoSpecial";
    public const string idShipSale_Current = "idShipSale_Current";
    public const string idShipSale_Previous = "idShipSale_Previous";

    // Quests, rewards and events: an event's counters and stamps are its name followed by these, plain keys that stay on
    // the device; the pumpkins are a record key.
    public const string Punkin = Helper.Punkin;
    public const string PlayPass = "_PlayPass";
    public const string TurnBoughtItem = "_TurnBoughtItem";
    public const string TurnBoughtTurnPlay = "_TurnBoughtTurnPlay";
    public const string Timebought = "_Timebought";
    public const string TimeboughtTurnPlay = "_TimeboughtTurnPlay";
    public const string TimeReset = "_TimeReset";
    public const string TimeResetTurnPlay = "_TimeResetTurnPlay";

    /// <summary>The start of the season of a yearly event that the counts belong to.</summary>
    public const string Season = "_Season";

    /// <summary>Followed by an item's name: the seasonal event's items.</summary>
    public const string Halloween = "Halloween_";

    // Online services: the counter of the event stream travels with the cloud save; the queues and the server's
    // index are record keys; the rest is plain.
    public const string DATA_CHANGE_COUNT = "DATA_CHANGE_COUNT";
    public const string DATA_EVENT_COUNT = "DATA_EVENT_COUNT";
    public const string PRIVATE_DATAQUEUE_V1 = "PRIVATE_DATAQUEUE_V1";
    public const string EVENT_STREAM_CACHED = "EVENT_STREAM_CACHED";
    public const string REQUEST_GUARANTEED_CACHED = "REQUEST_GUARANTEED_CACHED";
    public const string REQUEST_GUARANTEED_COUNT = "REQUEST_GUARANTEED_COUNT";
    public const string SERVER_INDEX = "SERVER_INDEX";
    public const string FIRST_TIME_CONNECT_SERVER = "FIRST_TIME_CONNECT_SERVER";
    public const string CACHED_ADS = "CACHED_ADS";
    public const string TarvekPromoJsonCache = "TarvekPromoJsonCache";

    /// <summary>Followed by a promoted app's package name.</summary>
    public const string DOWNLOAD_ = "DOWNLOAD_";
    public const string INSTALL_VERSION = "INSTALL_VERSION";
    public const string INVITE_COUNT = "INVITE_COUNT";
    public const string SHARE_COUNT = "SHARE_COUNT";
    public const string MUSIC_KEY = "MUSIC_KEY";
    public const string gift_offline = "gift_offline";
    public const string LAST_DAILY_BONUS = "LAST_DAILY_BONUS";
    public const string LAST_INVITE = "LAST_INVITE";
    public const string LAST_SHARE = "LAST_SHARE";
    public const string FBNextInvitableFriends = "FBNextInvitableFriends";

    /// <summary>The social network's signed-in member and its token: the device's own, never uploaded.</summary>
    public const string SocialSession = "SOCIAL_SESSION";

    /// <summary>After an achievement's id: its progress. The id alone holds whether it is unlocked.</summary>
    public const string PROGRESS = "_PROGRESS";

    // PvP and War, plain.
    public const string CountryCode = "CountryCode";

    /// <summary>Followed by a zone's index; -1 when unset.</summary>
    public const string lvl_war = "lvl_war";
}
