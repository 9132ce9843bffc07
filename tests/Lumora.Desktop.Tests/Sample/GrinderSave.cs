using System.Globalization;
using Lumora.Desktop.Tests.RealWindow;
using Lumora.Engine.Hosting;
using Lumora.Game.Data.Snapshots;
using Lumora.Game.Lobby.Quests;
using Lumora.Services;

namespace Lumora.Desktop.Tests.Sample;

/// <summary>The save that a <see cref="Grinder"/> plays on, opened from the tests as a launch of the game would.</summary>
internal static class GrinderSave
{
    private const int Linnet = Grinder.Aircraft;

    /// <summary>
    /// A player who is past the first lessons and has won the first levels, with plenty to spend, energy for the next
    /// runs and room for more upgrades, and who has had today's login bonus.
    /// </summary>
    public static GrinderState TopUp()
    {
        if (SaveData.GetLevelReached() == 1)
        {
            SaveData.SaveLevelReached(5);
            foreach (int level in Campaign.PassedLevels)
                new DataLevelSync { starModeEasy = 1, missionModeEasy = [true] }.Write(level);
            foreach (var step in Enum.GetValues<StepTut>())
                SaveData.SaveStateTutorial((int)step, (int)StageTut.Done);
        }
        // A player this far has been told of each mode as it opened.
        Lumora.Tools.Saves.SaveKind.MarkModeNoticesSeen();
        // The game that plays the save reads the system's clock, not this host's.
        SaveData.SaveTimeLogin(SavedTime.Write(TimeProvider.System.GetLocalNow().DateTime));
        SaveData.SaveCoin(100_000_000);
        SaveData.SaveMaterialGear(1_000_000);
        // Above any level's cap, which the VIP levels that the packs reach raise, so that no energy comes back by
        // itself in the middle of a life.
        SaveData.SaveEnergy(1_000);
        // The lobby's greeting popups have been read and turned down for good.
        Saves.Preferences.SetInt(PreferenceKeys.WatchedBigUpdatePopup, 1);
        Saves.Preferences.SetInt(
            PreferenceKeys.Num_DontShowSupperOffToDay,
            Game.Shop.Offers.SupperOfferDiamond.MaxRefusals
        );
        // Each life may buy the premium and the growth pack anew, and claim the growth pack's steps again.
        SaveData.SaveIdPackPurchaseSuccess(IdPackIap.Premium_Pack, false);
        SaveData.SaveNumberDayPremium(0);
        SaveData.SaveIdPackPurchaseSuccess(IdPackIap.GrowthPack, false);
        for (int step = 0; step < Profile.GrowthPackSteps; step++)
            SaveData.SaveInfoClaimRewardGrowthPack(step, false);
        // Diamonds for a multi-chest, and one free opening.
        SaveData.SaveDiamond(Math.Max(SaveData.GetDiamond(), 2_000));
        SaveData.SetQuantityFreeOpenChest(TypeTreasure.Rare, 1);
        // A new quest day, with the stages of some quests reached already, so that every life has claims to make.
        for (int chest = 0; chest < DailyQuestController.Chests; chest++)
            SaveData.SetClamedGiftDailyQuest(chest, false);
        foreach (var type in Enum.GetValues<TypeDailyQuest>())
        {
            SaveData.SetDailyQuest(type, ReachedQuests.GetValueOrDefault(type));
            SaveData.SetProgressDailyQuest(type, 0);
            SaveData.SetClamedDailyQuest(type, false);
        }
        // And buy the coin shop's row again.
        SaveData.SetStatusProductShopCoin(Grinder.ShopRow, false);
        int upgrade = SaveData.GetCurrentLevelShipUpgrade(Linnet);
        if (upgrade < 1 || upgrade + 4 >= Helper.GetMaxLevelShip(Linnet))
            SaveData.SetCurrentLevelUpgradeShip(Linnet, 1);
        return Read();
    }

    /// <summary>
    /// The player of <see cref="TopUp"/>, come far enough for PvP and named already, so that no popup asks him for a
    /// name before his first duel.
    /// </summary>
    public static GrinderState TopUpForDuels()
    {
        TopUp();
        if (SaveData.GetLevelReached() < DuelLevel)
            SaveData.SaveLevelReached(DuelLevel);
        SaveData.SetFreeChangeProfile(true);
        return Read();
    }

    /// <summary>A level reached that is past PvP's unlock.</summary>
    private const int DuelLevel = 20;

    /// <summary>The counts of the day's quests that each life starts with: every stage of them can be claimed.</summary>
    private static readonly Dictionary<TypeDailyQuest, int> ReachedQuests = new()
    {
        [TypeDailyQuest.Launch] = 6,
        [TypeDailyQuest.Destination] = 9,
    };

    /// <summary>The diamonds of the big sale that <see cref="WriteBigSale"/> puts on.</summary>
    public const int SaleDiamonds = 777;

    /// <summary>The seconds that a duel lasts for the game that plays the folder of <see cref="WriteShortDuels"/>.</summary>
    public const int DuelSeconds = 20;

    /// <summary>
    /// Shortens the duels of the game that plays the folder, by a newer record of the server's tunable values, which
    /// the game takes in place of the one that it ships with.
    /// </summary>
    public static void WriteShortDuels(string folder)
    {
        const int Version = 1_000;
        string config =
            $$$"""{"version": {{{Version}}}, "egvrConfig": {"lvlUnlock": 1000, "tAppear": 600}, "pvpConfig": {"timePlayPvp": {{{DuelSeconds}}}}}""";
        var values = new Dictionary<string, object> { ["ServerConfigVersion"] = Version, ["ServerConfig"] = config };
        File.WriteAllText(
            Path.Combine(folder, "remote-config.json"),
            System.Text.Json.JsonSerializer.Serialize(values)
        );
    }

    /// <summary>Puts a big sale of diamonds on for the game that plays the folder, from yesterday to tomorrow.</summary>
    public static void WriteBigSale(string folder)
    {
        var now = TimeProvider.System.GetLocalNow().DateTime;
        string Date(int days) =>
            now.AddDays(days).ToString(Game.Shop.Offers.SaleDates.DatePattern, CultureInfo.InvariantCulture);
        var sale = new Dictionary<string, string>
        {
            ["ShowBigSale"] = """{"isShow": true, "typeSale": 1}""",
            ["BigSaleConfig"] =
                $$"""{"minLevelShow": 1, "percentSaleOff": 50, "diamond": {{SaleDiamonds}}, "startDate": "{{Date(-1)}}", "endDate": "{{Date(1)}}"}""",
        };
        File.WriteAllText(Path.Combine(folder, "remote-config.json"), System.Text.Json.JsonSerializer.Serialize(sale));
    }

    public static GrinderState Read() => GrinderState.Of(Grinder.Read());

    /// <summary>Opens the save with the game's rules and tables, as a launch would, and makes sure that it loads.</summary>
    public static T With<T>(string folder, Func<T> use)
    {
        using var save = new SaveFolder(folder);
        using var host = new HeadlessHost(Composition.Settings() with { Save = save, Scenes = [] });
        Assert.False(Saves.TryTakeNotice(out var notice), $"The save was not whole: {notice}.");
        GameManager.Instance.Init();
        host.Step();
        var result = use();
        host.Step();
        return result;
    }

    /// <summary>The states that the game printed, in order.</summary>
    public static List<GrinderState> States(GameProcess game) =>
        [.. game.Output.Where(line => line.StartsWith(Grinder.State)).Select(GrinderState.Parse)];
}

/// <summary>What a <see cref="Grinder"/> prints of the save.</summary>
public sealed record GrinderState(
    int Coins,
    int Gear,
    int Upgrade,
    int Wins,
    int Reached,
    int Diamonds,
    int Bought,
    int Premium,
    int Growth,
    int Claims,
    int Sold,
    int Nuts,
    int Gas,
    int Energy,
    int Free,
    int Stages,
    int Activity,
    int Gifts,
    int Hoard,
    int Points,
    int Matches,
    int Victories,
    int RankGift,
    int Rest
)
{
    /// <summary>The state without its digest of the rest of the record, which a launch's own writes change.</summary>
    public GrinderState Balances() => this with { Rest = 0 };

    // The values of a line, in the order of the record's own.
    private static readonly System.Reflection.ConstructorInfo fields = typeof(GrinderState).GetConstructors().Single();

    public static GrinderState Of(int[] values) =>
        values.Length == fields.GetParameters().Length
            ? (GrinderState)fields.Invoke([.. values.Cast<object>()])
            : throw new FormatException($"{string.Join(' ', values)} is no state.");

    public static GrinderState Parse(string line) => Of([.. line.Split(' ')[1..].Select(int.Parse)]);
}
