/*
 * Turns what happens in the game into named events for the analytics service and, for finished
 * levels and video clicks, for attribution as well. A typical method completes a name, adds its
 * parameters and calls Gated, which asks IsReady and passes the report to Send. The two shop
 * reports call Send directly and so do not ask. Reports to both destinations ask once at the top
 * and then send to each. Nothing is queued: a gated report made before OstrelServices exists and
 * its check has succeeded is gone.
 */
using System.Globalization;
using Lumora.Game.Data.Shop;
using Lumora.Game.Online.Platform;
using Lumora.Game.Online.Services;
using static Lumora.Game.Online.Platform.AnalyticsParameter;

namespace Lumora.Game.Online.Tracking;

/// <summary>
/// How every feature reports what players do. A gated report is dropped, for every destination, until the product
/// services are ready. Reports never fail and are never retried.
/// </summary>
public static partial class Analytics
{
    /// <summary>
    /// These two values go with each attribution event, whatever its name.
    /// </summary>
    private static readonly IReadOnlyDictionary<string, string> attributionValues = new Dictionary<string, string>
    {
        ["af_quantity"] = "1",
        ["a_tarvek"] = "1",
    };

    /// <summary>
    /// Looked up at each use, so a service registered later is still found; while there is none,
    /// the report is silently skipped.
    /// </summary>
    private static IAnalyticsService? Service => App.Current.FindService<IAnalyticsService>();

    /// <summary>
    /// Asking does not create OstrelServices. Until something else has created it, the answer is
    /// false.
    /// </summary>
    private static bool IsReady => OstrelServices.IsReady;

    /// <summary>
    /// A property set too early is lost and must be set again. OstrelServices therefore sets its
    /// own only after its ready flag has turned true.
    /// </summary>
    public static void SetUserProperty(string key, string value)
    {
        if (IsReady)
            Service?.SetUserProperty(key, value);
    }

    /// <summary>A grant of a resource that analytics hears of, under the source that the caller names.</summary>
    public static void LogCollected(ResourceReport report, string storeItem, int value) =>
        Gated(report.Collected + storeItem, Of(report.Parameter, value));

    /// <param name="value">The amount spent, as the negative change.</param>
    public static void LogSpent(ResourceReport report, string storeItem, int value) =>
        Gated(report.Spent + storeItem, Of(report.Parameter, value));

    /// <summary>
    /// Passes by the ready check; only a missing analytics service drops it.
    /// </summary>
    public static void LogBuyShop(ElementShopCoinConfig data) =>
        Send(
            BUY_SHOP,
            Of("type", MoneyName(data.typeMoney)),
            Of("product", data.type.ToString()),
            Of("price", data.price),
            Of("quantity", data.quantity)
        );

    public static void LogResetShop(TypeMoney typeMoney) => Send(RESET_SHOP, Of("type", MoneyName(typeMoney)));

    /// <summary>
    /// Does not ask IsReady itself. The callers in this class ask first, while a call from
    /// elsewhere reaches attribution whenever that service is present.
    /// </summary>
    public static void SendEventAppsflyer(string event_name) =>
        App.Current.FindService<IAttribution>()?.LogEvent(event_name, attributionValues);

    /// <param name="mode">The difficulty, as an index of <see cref="listMode"/>.</param>
    public static void LogEndGameWin(int level, int mode) => LogEndGame(LEVEL_WIN, level, mode);

    /// <inheritdoc cref="LogEndGameWin"/>
    public static void LogEndGameLose(int level, int mode) => LogEndGame(LEVEL_LOSE, level, mode);

    public static void LogVideoRespawn() => Gated("respawn_video");

    public static void LogOpenTreasureOneRareByVideo() => Gated(TREASURE_RARE + "1_video");

    public static void LogOpenTreasureOneEpicByVideo() => Gated(TREASURE_RARE + "1_video");

    public static void LogOpenTreasureOneRareByCoin() => Gated(TREASURE_RARE + "1_coin");

    public static void LogOpenTreasureOneEpicByDiamond() => Gated(TREASURE_RARE + "1_coin");

    public static void LogOpenTreasureTenRareByCoin() => Gated(TREASURE_RARE + "10");

    public static void LogOpenTreasureTenEpicByDiamond() => Gated(TREASURE_RARE + "10");

    /// <summary>
    /// Counts under the same "daily_login" event as LogDailyLogin, so calling both for one day
    /// reports it twice.
    /// </summary>
    public static void LogDailyGift(int day) => LogDailyLogin(day);

    public static void LogDailyLogin(int day) => Gated("daily_login", Of("day", day));

    public static void LogExchangeHalloween(string name) => Gated("exchangeHalloween", Of("type", name));

    public static void LogPlayPvP_1vs1() => Gated(PLAY_PVP);

    public static void LogPlayPvP_1vs3() => Gated(PLAY_PVP_1VS3);

    public static void LogPlayPvP_War() => Gated(PLAY_PVP_WAR);

    /// <summary>
    /// The mode's enum name becomes part of the event name, so renaming a TypeMode member also
    /// renames the event. Ship and level stay parameters, which keeps the number of event names
    /// small.
    /// </summary>
    public static void LogPlayCampaign(TypeMode typeModeCampaign, int level, int shipType, int levelShip) =>
        Gated(
            PLAY_CAMPAIGN + "_" + typeModeCampaign,
            Of("level", level),
            Of("shipType", shipType),
            Of("levelShip", levelShip)
        );

    public static void LogFirstWinCampaign(TypeMode typeModeCampaign, int level, int shipType, int levelShip) =>
        Gated(
            FIRST_WIN_CAMPAIGN + "_" + typeModeCampaign,
            Of("level", level),
            Of("shipType", shipType),
            Of("levelShip", levelShip)
        );

    public static void LogPlayHalloween(int shipType, int levelShip) =>
        Gated("playHalloween", Of("shipType", shipType), Of("levelShip", levelShip));

    /// <param name="typeVideo">One of the <c>video_…</c> names.</param>
    public static void LogClickVideo(string typeVideo)
    {
        // One check covers both destinations, so analytics and attribution either both get the
        // click or both miss it.
        if (!IsReady)
            return;
        Send(click_video, Of("src", typeVideo));
        SendEventAppsflyer("video_reward");
    }

    public static void LogGameEndless() => Gated(LEVEL_PLAY_ENDLESS);

    public static void LogBossMode() => Gated(BOSS_MODE);

    /// <summary>Makes sure that the product services exist, whichever scene is opened first.</summary>
    public static void LogSceneName(string sceneName) => OstrelServices.Instance.Init();

    public static void LogVIP(int vip) => Gated(VIP + vip.ToString(CultureInfo.InvariantCulture));

    public static void LogInitIapFail() => Gated(click_iap_init_fail);

    private static void LogEndGame(string prefix, int level, int mode)
    {
        if (!IsReady)
            return;
        // With the prefix "level_win_", mode 1 and level 12 the name is "level_win_normal_12". A
        // mode outside the list is clamped to its ends: -1 counts as easy and 5 as heroic, instead
        // of failing on the index.
        string name =
            prefix + listMode[Math.Clamp(mode, 0, listMode.Count - 1)] + level.ToString(CultureInfo.InvariantCulture);
        Send(name);
        SendEventAppsflyer(name);
    }

    /// <summary>
    /// Fixed words keep the reported currency independent of the enum's member names. A currency
    /// without its own case is reported as "none" and does not throw.
    /// </summary>
    private static string MoneyName(TypeMoney money) =>
        money switch
        {
            TypeMoney.Coin => "coin",
            TypeMoney.Diamond => "diamond",
            TypeMoney.Pvp_Coin => "pvpCoin",
            _ => "none",
        };

    /// <summary>
    /// The check comes after the caller has built the name and parameters, so a dropped report
    /// still evaluates its arguments.
    /// </summary>
    private static void Gated(string name, params AnalyticsParameter[] parameters)
    {
        if (IsReady)
            Send(name, parameters);
    }

    /// <summary>
    /// The last step of each analytics event. It does not check readiness, so a new report that
    /// must wait for the services has to go through Gated or ask IsReady first.
    /// </summary>
    private static void Send(string name, params AnalyticsParameter[] parameters) =>
        Service?.LogEvent(name, parameters);
}
