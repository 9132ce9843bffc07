/*
 * Declares the game's tunable values as static fields that hold no fetched data: reading a field's
 * Value asks TarvekRemoteConfig for the text in force, passes it through the field's range and
 * falls back to the default. The short factories at the end pair a key and default with a range,
 * while the values pushed by the game server call the constructor themselves to set isPushed.
 * Static initialisers run from top to bottom, so All, which finds the fields by reflection, must
 * stay below them: a field declared after it would still be null and drop out unnoticed.
 * RemoteFileRule looks keys up in All, and would then report that key as unknown.
 */
using System.Reflection;

namespace Lumora.Game.Data.Remote;

/// <summary>
/// Every tunable value with its default and, for numbers, the lowest and highest values it may take:
/// <c>RemoteKeys.NumberNeedBackup.Value</c>. A value outside its range is logged and its default holds.
/// </summary>
public static class RemoteKeys
{
    // Seconds, for the periods that a value may set.
    private const int Day = 24 * 60 * 60;
    /// <summary>
    /// Comes to 604800. This and Day are small enough to become floats exactly, so the decimal
    /// values can use them as bounds as well as the whole numbers.
    /// </summary>
    private const int Week = 7 * Day;

    // Switches
    public static readonly RemoteValue<bool> HideBtnNext = Flag("hide_btn_next", true);
    /// <summary>
    /// With a text of "0" or "2" this is false, since a number counts as true only at 1. A text
    /// such as "yes" is neither a flag nor a number, so it is logged and the true given here holds.
    /// </summary>
    public static readonly RemoteValue<bool> HideVideoX2Material = Flag("hide_video_x2_material", true);
    /// <summary>
    /// Reads the same key as HideVideoX2Material, so the two differ only while no usable text is in
    /// force: then this one is false and the other true. A remote "true" or "1" makes both true,
    /// and neither can be set without the other.
    /// </summary>
    public static readonly RemoteValue<bool> HideVideoX2MaterialBossMode = Flag("hide_video_x2_material", false);
    public static readonly RemoteValue<bool> NeedForBackUpShip = Flag("need_for_back_up_ship", false);
    public static readonly RemoteValue<bool> RewardDiamondNew = Flag("reward_diamond_new", true);
    public static readonly RemoteValue<bool> ShowEvolShipByIAP = Flag("show_EvolShipByIAP", true);
    public static readonly RemoteValue<bool> ShowModeEndless = Flag("show_Mode_Endless", true);
    public static readonly RemoteValue<bool> ShowNewLevel = Flag("show_NewLevel", false);
    public static readonly RemoteValue<bool> ShowNewLevelDravo = Flag("show_NewLevel_Dravo", false);
    public static readonly RemoteValue<bool> ShowStartBox = Flag("show_StartBox", false);
    public static readonly RemoteValue<bool> ShowStarterPackDiscount = Flag("show_Starter_Pack_Discount", false);
    public static readonly RemoteValue<bool> ShowFirstPurchase = Flag("show_first_purchase", true);
    public static readonly RemoteValue<bool> ShowLeaderboardCoin = Flag("show_leaderboard_coin", false);
    public static readonly RemoteValue<bool> ShowLeaderboardDiamond = Flag("show_leaderboard_diamond", false);
    public static readonly RemoteValue<bool> ShowPopupsaleLose = Flag("show_popupsale_lose", false);
    public static readonly RemoteValue<bool> ShowShopIapNewX2Weekend = Flag("show_shop_iap_new_x2_weekend", true);

    // Whole numbers
    public static readonly RemoteValue<int> MaxNumPackBeginer = Whole("Max_NumPack_Beginer", 1, 0, 100);
    /// <summary>
    /// Both bounds are allowed values, so "0" and "1000000" are taken. A text beyond them is not
    /// cut to the nearest bound: "1000001" is refused and gives 3000.
    /// </summary>
    public static readonly RemoteValue<int> PvpPointHack = Whole("PVP_POINT_HACK", 3000, 0, 1000000);
    /// <summary>
    /// The default is also the lowest value allowed, so "-1" is taken and "-2" refused. With the
    /// top at the largest int, the upper bound refuses nothing itself; "2147483648" already fails
    /// to parse and gives -1.
    /// </summary>
    public static readonly RemoteValue<int> ServerConfigVersion = Whole("ServerConfigVersion", -1, -1, int.MaxValue);
    /// <summary>
    /// Only whole-number text parses here: "4" is taken, while "4.0" is refused for its decimal
    /// point and gives 3.
    /// </summary>
    public static readonly RemoteValue<int> CountShopVideoCoin = Whole("count_shop_video_coin", 3, 0, 100);
    public static readonly RemoteValue<int> CountShopVideoFragment = Whole("count_shop_video_fragment", 3, 0, 100);
    public static readonly RemoteValue<int> CountShopVideoMaterials = Whole("count_shop_video_materials", 3, 0, 100);
    public static readonly RemoteValue<int> CountShopVideoSpecial = Whole("count_shop_video_special", 3, 0, 100);
    /// <summary>
    /// Takes up to 1000, ten times the top of the separate counts above: "500" is valid here, but
    /// would put any of those back to its default of 3.
    /// </summary>
    public static readonly RemoteValue<int> CountShopVideoSpecialAll = Whole(
        "count_shop_video_special_all",
        30,
        0,
        1000
    );
    /// <summary>
    /// Starts at 1, so a reader never gets zero or a negative number of days: "0" is refused and
    /// gives 5.
    /// </summary>
    public static readonly RemoteValue<int> DayResetOneTimeOffer = Whole("day_reset_one_time_offer", 5, 1, 365);
    public static readonly RemoteValue<int> DiamondEndlessMode = Whole("diamond_endless_mode", 50, 0, 100000);
    public static readonly RemoteValue<int> DiamondOnlineReward = Whole("diamond_online_reward", 50, 0, 100000);
    public static readonly RemoteValue<int> DiamondResetShop = Whole("diamond_reset_shop", 20, 0, 100000);
    public static readonly RemoteValue<int> LevelShowPopupSaleShip = Whole("level_Show_Popup_Sale_Ship", 1, 0, 1000);
    public static readonly RemoteValue<int> Levelshowvideoendgame = Whole("levelshowvideoendgame", 0, 0, 1000);
    public static readonly RemoteValue<int> LvlShowAds = Whole("lvl_show_Ads", 3, 0, 1000);
    public static readonly RemoteValue<int> MaxvideoCoinEndgame = Whole("maxvideo_coin_endgame", 30, 0, 1000);
    public static readonly RemoteValue<int> MaxvideoMaterialsEndgame = Whole("maxvideo_materials_endgame", 30, 0, 1000);
    public static readonly RemoteValue<int> NumberNeedBackup = Whole("number_need_backup", 3, 0, 100);
    /// <summary>
    /// From one second to a week. A text of "0" gives 300, so code that reads this period need not
    /// handle one of zero or less.
    /// </summary>
    public static readonly RemoteValue<int> TimeResetVideoMaterialsEndgame = Whole(
        "timeReset_video_Materials_endgame",
        300,
        1,
        Week
    );
    public static readonly RemoteValue<int> TimeResetVideoCoinEndgame = Whole(
        "timeReset_video_coin_endgame",
        300,
        1,
        Week
    );
    /// <summary>
    /// Unlike the two periods above, this one may be 0, so its readers have to cope with a period
    /// of no length.
    /// </summary>
    public static readonly RemoteValue<int> TimeresetvideoPlaywithitem = Whole(
        "timeresetvideo_playwithitem",
        1800,
        0,
        Week
    );

    // Decimal numbers
    public static readonly RemoteValue<float> TimeResetVideoChest = Number("TimeResetVideo_Chest", 7200, 1, Week);
    /// <summary>
    /// Decimal text uses a point in every locale and may have an exponent: "150.5" and "1e3" are
    /// taken, the latter as 1000. "1,5" does not parse and gives 150.
    /// </summary>
    public static readonly RemoteValue<float> AtkDuplicateZone = Number("atk_duplicate_zone", 150, 0, 10000);
    public static readonly RemoteValue<float> MaxHpDuplicateZone = Number("max_hp_duplicate_zone", 150, 0, 10000);
    public static readonly RemoteValue<float> MinHpDuplicateZone = Number("min_hp_duplicate_zone", 150, 0, 10000);
    /// <summary>
    /// At least one second and at most a day, so "0.5" and "86401" both give 180. The lower bound
    /// keeps a countdown of zero length from reaching the readers.
    /// </summary>
    public static readonly RemoteValue<float> TimeCountDownEnergy = Number("time_count_down_energy", 180, 1, Day);

    // Texts
    public static readonly RemoteValue<string> ServerConfig = Text("ServerConfig", "");
    /// <summary>
    /// A text is never refused, so malformed JSON reaches the reader as it stands, with no warning
    /// and no return to this default; whoever parses it must handle the failure. In the remote file
    /// the value may be written as a plain JSON object, because RemoteFile hands an object on as
    /// its raw text.
    /// </summary>
    public static readonly RemoteValue<string> StarUnlockZone = Text(
        "star_unlock_zone",
        """{"config":[ 7, 14, 21, 28, 35, 42, 49, 56, 63, 70, 77,84,91,98,105,112,119,126,133,140,147,154,161]}"""
    );
    /// <summary>
    /// A bare comma-separated list, not JSON. In the remote file it has to be written in quotes, as
    /// unquoted commas would break the object and leave the whole file without entries.
    /// </summary>
    public static readonly RemoteValue<string> HpEasyConfig = Text("hp_easy_config", "0,0,0,0,0");
    public static readonly RemoteValue<string> HpNormalConfig = Text("hp_normal_config", "0,0,0,0,0");
    public static readonly RemoteValue<string> HpHeroeicConfig = Text("hp_heroeic_config", "0,0,0,0,0");
    public static readonly RemoteValue<string> BigsaleBlackfriday = Text("bigsale_blackfriday", """{"dates":[7]}""");
    public static readonly RemoteValue<string> DiamondDailyQuest = Text(
        "diamond_daily_quest",
        """{"diamonds":[1,5,10]}"""
    );
    /// <summary>
    /// Both lists travel in one text and so change together. A remote text replaces all of it: a
    /// list that it leaves out is not filled in from this default.
    /// </summary>
    public static readonly RemoteValue<string> SetUpBigSaleShip = Text(
        "Set_Up_BigSale_Ship",
        """{"date":[2,4,6],"idShip":[6,7,6,6]}"""
    );
    /// <summary>
    /// Holds only while the source has no text for the key. Any text that is there takes its place,
    /// as no wording is refused.
    /// </summary>
    public static readonly RemoteValue<string> TextSaleContentBlackfriday = Text(
        "TextSaleContent_Blackfriday",
        "ARE YOU READY?"
    );
    public static readonly RemoteValue<string> TextSaleTiteBlackfriday = Text(
        "TextSaleTite_Blackfriday",
        "ONLY TODAY!"
    );
    public static readonly RemoteValue<string> TextSaleLobbyBlackfriday = Text(
        "TextSaleLobby_Blackfriday",
        "BACK FRIDAY"
    );
    /// <summary>
    /// As with the other JSON texts, dates and packages are replaced as one; a remote text that
    /// means to change only one of them must repeat the other.
    /// </summary>
    public static readonly RemoteValue<string> IapX3Config = Text(
        "iap_x3_config",
        """{"dates":[3,6],"packages":[6]}"""
    );
    public static readonly RemoteValue<string> ShowBigSale = Text("ShowBigSale", "");
    public static readonly RemoteValue<string> BigSaleConfig = Text("BigSaleConfig", "");
    public static readonly RemoteValue<string> BigSaleConfigShipOwn = Text("BigSaleConfig_Ship_Own", "");
    public static readonly RemoteValue<string> UserAdsConfig = Text("user_ads_config", """{"config":[0,0,0,0,0]}""");
    public static readonly RemoteValue<string> UserAdsConfigLose = Text("user_ads_configLose", "");
    public static readonly RemoteValue<string> PopupSaleConfig = Text("PopupSaleConfig", "");
    public static readonly RemoteValue<string> LinkFlag = Text("Link_Flag", "");

    /// <summary>The community's web page; the settings screen hides its button while this is empty.</summary>
    public static readonly RemoteValue<string> LinkCommunity = Text("link_community", "");

    /// <summary>The game's page in the store, shown after a five-star rating.</summary>
    public static readonly RemoteValue<string> LinkStorePage = Text("link_store_page", "");

    /// <summary>
    /// The store products of the packs that can be renamed remotely, by pack, each defaulting to its built-in id.
    /// The other packs keep the id of their catalogue entry.
    /// </summary>
    public static readonly IReadOnlyDictionary<IdPackIap, RemoteValue<string>> ProductIds = new Dictionary<
        IdPackIap,
        RemoteValue<string>
    >
    {
        [IdPackIap.One] = Product("price_pack_one", "one"),
        [IdPackIap.Heap] = Product("price_pack_heap", "heap"),
        [IdPackIap.Pack] = Product("price_pack_pack", "pack"),
        [IdPackIap.Cloth_Sack] = Product("price_pack_clothsack", "clothsack"),
        [IdPackIap.Iron_Case] = Product("price_pack_ironcase", "ironcase"),
        [IdPackIap.GoldenChest] = Product("price_pack_goldenchest", "goldenchest"),
        [IdPackIap.Fantastic3] = Product("price_fantastic_pack", "fantastic3"),
        [IdPackIap.X_File] = Product("price_xfile_pack", "xfile"),
        [IdPackIap.Golden_Pack] = Product("price_golden_pack", "goldenpack"),
        [IdPackIap.Premium_Pack] = Product("price_premium_pack", "premium"),
        [IdPackIap.Supply_pack] = Product("price_supply_pack", "supplypack"),
        [IdPackIap.Permanent_Pack] = Product("price_pack_permanent", "permanentpack"),
        // This pack and DarkPack are crosswise to their keys, as the store has always had them.
        [IdPackIap.DarkBat_Pack] = Product("price_dark_pack", "darkpack"),
        [IdPackIap.Ocean_Pack] = Product("price_ocean_pack", "oceanpack1"),
        [IdPackIap.Scarlet_Pack] = Product("price_scarlet_pack", "scarletpack"),
        [IdPackIap.Rocket_Pack] = Product("price_rocket_pack", "rocketpack"),
        [IdPackIap.DarkPack] = Product("price_dark_bat_pack", "darkbatpack"),
        [IdPackIap.BlueturnPack] = Product("price_blue_tern_pack", "blueternpack"),
        [IdPackIap.PhoenixPack] = Product("price_phoenix_pack", "phoenixpack"),
        [IdPackIap.Flaming_Pack] = Product("price_flaming_pack", "flamingpack"),
        [IdPackIap.Skin_Ship_Linnet] = Product("price_skin_linnet_pack", "skinlinnet1"),
        [IdPackIap.Skin_Ship_Lark] = Product("price_skin_lark_pack", "skinlark1"),
    };

    // Pushed by the game server
    public static readonly RemoteValue<bool> LogClientDataHandle = new(
        "log_client_data_handle",
        true,
        RemoteRange.Flag,
        isPushed: true
    );

    /// <summary>Minutes that a downloaded picture is kept.</summary>
    public static readonly RemoteValue<float> DownloadCachedTime = new(
        "download_cached_time",
        2880,
        RemoteRange.Number(0, 365 * 24 * 60),
        isPushed: true
    );

    /// <summary>What every store product id of the game starts with.</summary>
    public const string ProductPrefix = "com.tarvek.lumora.";

    /// <summary>Every value above, by key; two values may share a key, each with its own default.</summary>
    public static readonly ILookup<string, IRemoteValue> All = typeof(RemoteKeys)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => field.GetValue(null))
        .SelectMany<object?, IRemoteValue>(value => value is IRemoteValue one ? [one] : [])
        .Concat(ProductIds.Values)
        .ToLookup(value => value.Key, StringComparer.Ordinal);

    /// <summary>
    /// The suffix "one" gives the prefix followed by "one". A remote text replaces the whole id, so
    /// it must bring the prefix itself. ProductPrefix has to stay a const: it is declared below
    /// ProductIds, and as a static readonly field it would still be null while that dictionary is
    /// built.
    /// </summary>
    private static RemoteValue<string> Product(string key, string suffix) => Text(key, ProductPrefix + suffix);

    /// <summary>
    /// Leaves isPushed false, as the other factories do, so the value comes from the remote source
    /// and may stand in the remote file.
    /// </summary>
    private static RemoteValue<bool> Flag(string key, bool value) => new(key, value, RemoteRange.Flag);

    /// <summary>
    /// Both bounds are included. The default is returned without passing through the range, so it
    /// must be chosen within the bounds by hand.
    /// </summary>
    private static RemoteValue<int> Whole(string key, int value, int lowest, int highest) =>
        new(key, value, RemoteRange.Whole(lowest, highest));

    /// <summary>
    /// Bounds given as ints, such as Week, are converted to float on the way in. The same care
    /// applies to the default as for whole numbers.
    /// </summary>
    private static RemoteValue<float> Number(string key, float value, float lowest, float highest) =>
        new(key, value, RemoteRange.Number(lowest, highest));

    /// <summary>
    /// Its range takes any text, so the default serves only a key without one.
    /// </summary>
    private static RemoteValue<string> Text(string key, string value) => new(key, value, RemoteRange.Text);
}
