/*
 * Holds the texts under which events, their sources and video placements are reported. The
 * reporting methods of this class send some of them whole and use others as the start of a longer
 * name. What reaches the services is the text and not the constant's name, so a constant can be
 * renamed freely, while a changed text starts a new series in the reports. Because constants are
 * compiled into the code that uses them, other assemblies must be rebuilt after a change.
 */
namespace Lumora.Game.Online.Tracking;

// The vocabulary of events: prefixes that others complete, and the source tags that grants pass back in.
public static partial class Analytics
{
    public const string LEVEL_PLAY_ENDLESS = "play_endless";
    public const string COIN = "coin";

    public const string FIRST_WIN_CAMPAIGN = "first_win_campaign";
    /// <summary>
    /// No underscore at the end: LogPlayCampaign adds one itself, followed by the name of the mode.
    /// LogFirstWinCampaign does the same with its own prefix.
    /// </summary>
    public const string PLAY_CAMPAIGN = "play_campaign";
    /// <summary>
    /// The spelling is part of the reported text here and in the three names below.
    /// </summary>
    public const string EVOLE_SE = "evole_SE";
    public const string EVOLE_AE = "evole_AE";
    public const string EVOLE_Satellite = "evole_Satellite";
    public const string EVOLE_SHIP = "evole_ship";
    public const string DAILY_QUEST = "daily_quest";
    public const string PROGRESS_QUEST = "progress_quest";
    public const string POPUP = "popup";
    public const string COMBINE = "combine_device";
    public const string UPGRADE_DEVICE = "upgrade_device";
    public const string WIN = "win";
    public const string LOSE = "lose";
    public const string BOSS_MODE = "Boss_Mode_";
    /// <summary>
    /// Sent whole; the currency, product, price and quantity travel as parameters, which keeps all
    /// purchases under one event.
    /// </summary>
    public const string BUY_SHOP = "buy_shop";
    public const string DSHOP = "dshop";
    public const string CSHOP = "cshop";
    public const string BOMB = "bomb";
    public const string STARSBOX = "stars_box";
    public const string SHIELD = "shield";
    public const string BOOSTER_HP = "boosterHP";
    public const string GEAR = "gear";
    public const string NUT = "nut";
    public const string GAS = "gas";
    public const string DEFENCE = "defence";
    public const string ENERGY = "energy";
    public const string RESET_SHOP = "reset_shop";
    public const string SPENT_COIN = "spent_coin_";

    /// <summary>Spelled so in every report so far, which keeps the series whole.</summary>
    public const string SPENT_DIAMOND = "spent_damond_";
    public const string COLLECT_COIN = "collect_coin_";
    public const string COLLECT_DIAMOND = "collect_diamond_";
    public const string SELL_DEVICE = "sell_device";
    /// <summary>
    /// Completed with an entry of listMode and the level number. Both of those parts rely on the
    /// underscore that ends the part before them.
    /// </summary>
    public const string LEVEL_WIN = "level_win_";
    public const string LEVEL_LOSE = "level_lose_";

    /// <summary>By difficulty: easy, normal, heroic.</summary>
    public static readonly IReadOnlyList<string> listMode = ["easy_", "normal_", "heroic_"];

    public const string UP_AIRCRAFT = "up_aircraft";
    public const string UNLOCK_AIRCRAFT = "unlock_aircraft";
    public const string UP_SKILL_AIRCRAFT = "up_skill_aircraft";
    public const string UP_AE = "up_ae";
    public const string UNLOCK_AE = "unlock_ae";
    public const string UP_SE = "up_se";
    public const string UNLOCK_SE = "unlock_se";
    public const string UP_SATELLITE = "up_satellite";
    public const string UNLOCK_SATELLITE = "unlock_satellite";
    public const string UP_SKILL_SATELLITE = "up_skill_satellite";
    /// <summary>
    /// Completed without a separator: followed by "1_coin" it gives "treasure_rare1_coin".
    /// </summary>
    public const string TREASURE_RARE = "treasure_rare";
    public const string TREASURE_EPIC = "treasure_epic";
    public const string TREASURE = "treasure";
    public const string DAILY_GIFT = "daily_gift";
    /// <summary>
    /// LogVIP appends the number, so 3 gives "VIP_3".
    /// </summary>
    public const string VIP = "VIP_";
    public const string click_iap_init_fail = "click_iap_init_fail";
    public const string MONEY_PVP = "money_pvp";
    /// <summary>
    /// The plain name stands for one against one. It is also the start of the two names below, so a
    /// report filtered by this prefix would count all three kinds.
    /// </summary>
    public const string PLAY_PVP = "play_pvp";
    public const string PLAY_PVP_1VS3 = "play_pvp_1vs3";
    public const string PLAY_PVP_WAR = "play_pvp_war";
    public const string BUY_TURN_HALLOWEEN = "buyTurnHalloween";
    public const string BUY_PUMKIN_HALLOWEEN = "buyPumpkin";

    // Rewarded videos: the source of a click, and the placement that the ads are asked for.
    public const string show_hotgirl = "show_hotgirl";
    public const string watch_hotgirl = "watch_hotgirl";
    /// <summary>
    /// The event of a click on a video. The names below that start with video_ go into its "src"
    /// parameter and are not events of their own, which is why "energy" and "daily_quest" can
    /// repeat texts used above.
    /// </summary>
    public const string click_video = "click_video";
    public const string video_energy = "energy";
    public const string video_daily_quest = "daily_quest";
    public const string video_chest_epic = "chest_epic";
    public const string video_chest_rare = "chest_rare";
    public const string video_shop_materials = "shop_materials";
    public const string video_shop_money = "shop_money";
    public const string video_shop_fragment = "shop_fragment";
    public const string video_shop_special = "shop_special";
}
