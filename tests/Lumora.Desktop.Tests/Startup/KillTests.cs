using System.Globalization;
using Lumora.Desktop.Tests.RealWindow;
using Lumora.Desktop.Tests.Sample;
using Xunit.Abstractions;

namespace Lumora.Desktop.Tests.Startup;

/// <summary>
/// The real game, grinding wins, upgrades, a row of the coin shop, packs of diamonds and the big sale's diamonds, chests
/// of the chest shop and the day's quests and activity chests, or duels for coins against bots, is killed at random
/// moments. Every launch loads what the last one saved, and every change that the save went through was a whole
/// upgrade, a whole shop purchase, a whole pack (of diamonds, the premium or the growth pack), a whole claim of a
/// growth step, a whole chest opening, a whole claim of a quest's stage or an activity chest, a duel's whole stake or
/// whole settlement, or a whole win. The number of kills is <c>LUMORA_KILLS</c>, or a few; <c>LUMORA_KILLS=100</c>
/// gives the long form. The kills are shared among a few classes, which run side by side, each on a data folder of its
/// own, the last of them playing the duels: kill n goes to share n modulo their number, so that each share has kills
/// from early in a life to late in it.
/// </summary>
public abstract class KillTests(int share, ITestOutputHelper output, bool duels = false) : IDisposable
{
    /// <summary>The number of classes that share the kills, which is how many games run at once.</summary>
    public const int Shares = 5;

    private const int Linnet = Grinder.Aircraft;

    /// <summary>Longer than the start and a round of the lobby and a won level, or a duel, take in the window.</summary>
    private const int LongestLifeMilliseconds = 24_000;

    /// <summary>How much longer than the first round, measured on the spot, a life may last.</summary>
    private const double RoundMargin = 1.25;

    private static readonly Lock tallyLock = new();

    /// <summary>What the shares that have ended saw, by kind, since only all the kills together must see them.</summary>
    private static readonly Dictionary<string, int> tally = [];

    private static int sharesEnded;

    private readonly string folder = Directory.CreateTempSubdirectory("lumora-kill-").FullName;

    /// <summary>The kills from which every kind of step must be seen, a won duel too.</summary>
    private const int LongForm = 50;

    private static int Kills =>
        int.TryParse(Environment.GetEnvironmentVariable("LUMORA_KILLS"), CultureInfo.InvariantCulture, out int kills)
            ? kills
            : 10;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [LinuxFact]
    public void NoPurchaseClaimSettlementOrWinIsHalfSavedWhereverTheGameIsKilled()
    {
        var dice = new Random(Environment.TickCount + share);
        var seen = Kinds.ToDictionary(kind => kind.Name, _ => 0);
        var kills = Enumerable.Range(1, Kills).Where(kill => kill % Shares == share).ToList();
        if (kills.Count > 0)
        {
            using var screen = new VirtualScreen();
            // On a busy machine a round takes longer: stretch the lives so that every stage still gets its kills.
            if (duels)
                GrinderSave.WriteShortDuels(folder);
            int longestLife = Math.Max(LongestLifeMilliseconds, FirstRoundMilliseconds(screen));
            if (!duels)
                GrinderSave.WriteBigSale(folder);
            foreach (int kill in kills)
            {
                var before = GrinderSave.With(folder, TopUp);
                // A random moment in each of as many even stretches of a life, so that every stage gets its kills.
                int lifetime = (int)((kill - 1 + dice.NextDouble()) * longestLife / Kills);
                using var game = GameProcess.StartSample(screen, Program, "--data-dir", folder);
                game.WaitUntil(() => game.Output.Any(line => line.StartsWith(Grinder.State)), "its first state");
                Thread.Sleep(lifetime);
                game.Kill();
                Assert.Empty(game.Errors);
                List<GrinderState> states = GrinderSave.States(game);

                var (saved, steps) = GrinderSave.With(folder, () => (GrinderSave.Read(), Classify(states)));
                output.WriteLine($"kill {kill} after {lifetime} ms: {string.Join(", ", steps)}");
                string story = $"Killed after {lifetime} ms, it had saved {saved}.\n{game.Transcript}";
                Assert.True(before.Balances() == states[0].Balances(), story);
                Assert.True(!steps.Contains(null), story);
                // The frame that printed the last state may not have committed it.
                Assert.True(states.TakeLast(2).Any(state => state.Balances() == saved.Balances()), story);
                foreach (string? step in steps)
                    seen[step!]++;
            }
        }

        Dictionary<string, int> total;
        bool last;
        lock (tallyLock)
        {
            foreach (var (kind, count) in seen)
                tally[kind] = tally.GetValueOrDefault(kind) + count;
            total = new(tally);
            last = ++sharesEnded == Shares;
        }
        output.WriteLine($"{kills.Count} of {Kills} kills: {Told(seen)}");
        // The last share to end checks them all; a share run alone does not.
        if (last)
            Assert.True(Kinds.Where(MustBeSeen).All(kind => total[kind.Name] > 0), Told(total));
    }

    private static bool MustBeSeen(Kind kind) =>
        kind.Seen is Seen.Always || (kind.Seen is Seen.InLongForm && Kills >= LongForm);

    private static string Told(Dictionary<string, int> counts) =>
        string.Join(", ", Kinds.Select(kind => $"{counts[kind.Name]} {kind.Told}"));

    private string Program => duels ? SampleProgram.Duelling : SampleProgram.Grinding;

    private GrinderState TopUp() => duels ? GrinderSave.TopUpForDuels() : GrinderSave.TopUp();

    /// <summary>Plays from the start to the first won level, a little longer than a life must be to see it all.</summary>
    private int FirstRoundMilliseconds(VirtualScreen screen)
    {
        GrinderSave.With(folder, TopUp);
        using var game = GameProcess.StartSample(screen, Program, "--data-dir", folder);
        var watch = System.Diagnostics.Stopwatch.StartNew();
        if (duels)
            game.WaitUntil(() => game.Output.Any(line => line.StartsWith(Grinder.DuelOver)), "its first duel's result");
        else
            game.WaitUntil(
                () => GrinderSave.States(game) is [var first, .., var last] && last.Wins > first.Wins,
                "its first won level"
            );
        int round = (int)(watch.ElapsedMilliseconds * RoundMargin);
        game.Kill();
        output.WriteLine($"The first round took {watch.ElapsedMilliseconds} ms");
        return round;
    }

    /// <summary>Whether all the kills together must see a kind of step.</summary>
    private enum Seen
    {
        Always,

        /// <summary>Only at the long form: a duel is won late in a life, which the few kills of the short form may all come before.</summary>
        InLongForm,
        Maybe,
    }

    /// <summary>What the steps pay or cost, from the game's own tables.</summary>
    private sealed record Tables(
        int PremiumDiamonds,
        List<InfoElementGrowthPack> Claims,
        ElementShopCoinConfig ShopRow
    );

    /// <summary>
    /// A kind of whole step from one saved state to the next: the values that it may move (the hoard and the digest of
    /// the rest of the record may always move: a win's fragments, say), and what it does to them.
    /// </summary>
    private sealed record Kind(
        string Name,
        string Told,
        Seen Seen,
        string Moves,
        Func<GrinderState, GrinderState, Tables, bool> Took
    );

    /// <summary>Every kind of whole step, tried in this order: the first that fits names the step.</summary>
    private static readonly Kind[] Kinds =
    [
        new(
            "upgrade",
            "upgrades",
            Seen.Always,
            "Upgrade Coins Gear",
            (was, now, _) =>
                now.Upgrade == was.Upgrade + 1
                && now.Coins == was.Coins - Helper.GetPriceUpgrade(was.Upgrade, Linnet)
                && now.Gear == was.Gear - Helper.GetMaterialUpgrade(was.Upgrade)
        ),
        // A repeated win of an early level pays its run's coins and perhaps some gear, materials, diamonds and fragments.
        new(
            "win",
            "wins",
            Seen.Always,
            "Wins Coins Gear Diamonds Nuts Gas",
            (was, now, _) =>
                now.Wins == was.Wins + 1
                && Grows(was, now, s => s.Coins, s => s.Gear, s => s.Diamonds, s => s.Nuts, s => s.Gas)
        ),
        // A pack of diamonds pays exactly what it counts as bought, and perhaps a purchase bonus of coins, gear and
        // energy, and the gift of a VIP level that it reaches, such as free chest openings.
        new(
            "pack",
            "packs",
            Seen.Always,
            "Diamonds Bought Coins Gear Energy Free",
            (was, now, _) =>
                now.Diamonds - was.Diamonds is > 0 and var paid
                && now.Bought - was.Bought == paid
                && Grows(was, now, s => s.Coins, s => s.Gear, s => s.Energy, s => s.Free)
        ),
        // The premium pack pays its diamonds and energy and starts its days in one save.
        new(
            "premium",
            "premium packs",
            Seen.Maybe,
            "Premium Diamonds Energy",
            (was, now, tables) =>
                (was.Premium, now.Premium) == (0, 1)
                && now.Diamonds == was.Diamonds + tables.PremiumDiamonds
                && Grows(was, now, s => s.Energy)
        ),
        new("growth", "growth packs", Seen.Maybe, "Growth", (was, now, _) => (was.Growth, now.Growth) == (0, 1)),
        // Claims go up the ladder: the next step's coins and diamonds with its mark.
        new(
            "claim",
            "growth claims",
            Seen.Maybe,
            "Claims Coins Diamonds",
            (was, now, tables) =>
                was.Claims < tables.Claims.Count
                && now.Claims == was.Claims + 1
                && now.Coins == was.Coins + tables.Claims[was.Claims].coin
                && now.Diamonds == was.Diamonds + tables.Claims[was.Claims].diamond
        ),
        // The big sale pays exactly its diamonds, which are not counted as bought.
        new(
            "sale",
            "sales",
            Seen.Always,
            "Diamonds",
            (was, now, _) => now.Diamonds == was.Diamonds + GrinderSave.SaleDiamonds
        ),
        // The coin shop's row takes its price, gives its goods and is sold out, together.
        new(
            "shop",
            "shop purchases",
            Seen.Always,
            "Sold Coins Gear",
            (was, now, tables) =>
                (was.Sold, now.Sold) == (0, 1)
                && now.Coins == was.Coins - tables.ShopRow.price
                && now.Gear == was.Gear + tables.ShopRow.quantity
        ),
        new(
            "chest",
            "chest openings",
            Seen.Always,
            "Free Diamonds Coins Gear Nuts Gas Energy",
            (was, now, _) => IsChest(was, now)
        ),
        new(
            "quest",
            "quest claims",
            Seen.Always,
            "Stages Activity Coins Gear Nuts Gas Energy Diamonds",
            (was, now, _) => IsQuest(was, now)
        ),
        // An activity chest of the quest page: its mark with its coins, diamonds and VIP points, and the gift of a VIP
        // level that they reach.
        new(
            "activity",
            "activity chests",
            Seen.Always,
            "Gifts Coins Diamonds Bought Free",
            (was, now, _) =>
                now.Gifts != was.Gifts
                && (now.Gifts & was.Gifts) == was.Gifts
                && int.IsPow2(now.Gifts - was.Gifts)
                && Grows(was, now, s => s.Coins, s => s.Diamonds, s => s.Bought, s => s.Free)
                && (now.Coins > was.Coins || now.Diamonds > was.Diamonds)
        ),
        // The energy that a level takes as it starts, and the bombs and shields that a fight uses.
        new(
            "spend",
            "spends",
            Seen.Maybe,
            "Energy",
            (was, now, _) => now.Energy <= was.Energy && now.Hoard <= was.Hoard
        ),
        // A duel's start: the match counted, its stake taken and its provisional loss of points, together.
        new(
            "stake",
            "duels' stakes",
            Seen.Always,
            "Matches Coins Points",
            (was, now, _) => now.Matches == was.Matches + 1 && now.Coins <= was.Coins && now.Points <= was.Points
        ),
        // A duel won, settled in one save: the win counted, the provisional loss given back with the win's points, both
        // stakes paid, a medal, and the reward of a rank that the points rise past.
        new(
            "duel",
            "duels won",
            Seen.InLongForm,
            "Victories Coins Points RankGift Diamonds Gear Nuts Gas",
            (was, now, _) =>
                now.Victories == was.Victories + 1
                && now.Coins > was.Coins
                && Grows(
                    was,
                    now,
                    s => s.Points,
                    s => s.Hoard,
                    s => s.RankGift,
                    s => s.Diamonds,
                    s => s.Gear,
                    s => s.Nuts,
                    s => s.Gas
                )
        ),
    ];

    /// <summary>The state's values by name.</summary>
    private static readonly Dictionary<string, Func<GrinderState, int>> Values = typeof(GrinderState)
        .GetProperties()
        .Where(property => property.PropertyType == typeof(int))
        .ToDictionary(
            property => property.Name,
            property => (Func<GrinderState, int>)(s => (int)property.GetValue(s)!)
        );

    /// <summary>Names what took one state to the next, or null when it was no whole purchase, claim or win.</summary>
    private static List<string?> Classify(List<GrinderState> states)
    {
        var tables = new Tables(
            Manager
                .iapConfig.dictInfoPackage[IdPackIap.Premium_Pack]
                .listRewardPack.Where(row => row.type == TypeRewardIapPack.Diamond)
                .Sum(row => row.amount),
            Assets.Load<GrowthPackDataConfig>().info,
            Assets.Load<DataShopCoinConfig>("ShopCoin").listDataShopCoin[Grinder.ShopRow]
        );
        return
        [
            .. states
                .Zip(states.Skip(1))
                .Select(pair =>
                    Kinds
                        .FirstOrDefault(kind =>
                            MovesOnly(pair.First, pair.Second, kind.Moves) && kind.Took(pair.First, pair.Second, tables)
                        )
                        ?.Name
                ),
        ];
    }

    /// <summary>Whether every value but these, the hoard and the digest of the rest is as it was.</summary>
    private static bool MovesOnly(GrinderState was, GrinderState now, string moves)
    {
        string[] moved = [.. moves.Split(' '), nameof(GrinderState.Hoard), nameof(GrinderState.Rest)];
        if (moved.FirstOrDefault(name => !Values.ContainsKey(name)) is { } unknown)
            throw new ArgumentException($"The state has no value {unknown}.");
        return Values.All(value => moved.Contains(value.Key) || value.Value(was) == value.Value(now));
    }

    /// <summary>Every one of the values is at least what it was.</summary>
    private static bool Grows(GrinderState was, GrinderState now, params Func<GrinderState, int>[] values) =>
        values.All(value => value(now) >= value(was));

    /// <summary>
    /// Chests from the chest shop: a free opening used up, or diamonds paid, with every prize booked in the same save.
    /// The prizes are drawn by chance, so the check is that something was paid, no currency fell, and a prize shows:
    /// a currency that rose, or a change to the rest of the record (cards, say, or the aircraft that they complete).
    /// </summary>
    private static bool IsChest(GrinderState was, GrinderState now)
    {
        bool isFree = now.Free == was.Free - 1;
        bool isBought = now.Free == was.Free && now.Diamonds != was.Diamonds;
        var prizes = new Func<GrinderState, int>[]
        {
            s => s.Coins,
            s => s.Gear,
            s => s.Nuts,
            s => s.Gas,
            s => s.Energy,
        };
        bool hasPrize =
            prizes.Any(value => value(now) > value(was))
            || now.Rest != was.Rest
            || (isFree && now.Diamonds > was.Diamonds);
        return (isFree || isBought)
            && Grows(was, now, prizes)
            && (isBought || now.Diamonds >= was.Diamonds)
            && hasPrize;
    }

    /// <summary>One stage of one of the day's quests: its mark, a claim counted toward the day's activity, and its pay.</summary>
    private static bool IsQuest(GrinderState was, GrinderState now)
    {
        if (!Grinder.Quests.Any(quest => now.Stages - was.Stages == Grinder.QuestPlace(quest)))
            return false;
        var pays = new Func<GrinderState, int>[]
        {
            s => s.Coins,
            s => s.Gear,
            s => s.Nuts,
            s => s.Gas,
            s => s.Energy,
            s => s.Diamonds,
        };
        var paid = pays.Where(value => value(now) != value(was)).ToList();
        return now.Activity == was.Activity + 1 && paid is [var pay] && pay(now) > pay(was);
    }
}

public sealed class KillTests1(ITestOutputHelper output) : KillTests(0, output);

public sealed class KillTests2(ITestOutputHelper output) : KillTests(1, output);

public sealed class KillTests3(ITestOutputHelper output) : KillTests(2, output);

public sealed class KillTests4(ITestOutputHelper output) : KillTests(3, output);

/// <summary>The share whose game plays duels against bots, on the game server that it runs inside itself.</summary>
public sealed class KillTests5(ITestOutputHelper output) : KillTests(4, output, duels: true);
