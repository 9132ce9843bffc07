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

    /// <summary>What the shares that have ended saw, since only all the kills together must see upgrades and wins.</summary>
    private static (
        int Upgrades,
        int Wins,
        int Packs,
        int Sales,
        int Purchases,
        int Chests,
        int Quests,
        int Activity,
        int Stakes,
        int Duels,
        int Shares
    ) tally;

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
        var (upgrades, wins, packs, offers, sales, purchases) = (0, 0, 0, 0, 0, 0);
        var (chests, quests, activity, stakes, duelsWon) = (0, 0, 0, 0, 0);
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
                upgrades += steps.Count(step => step == "upgrade");
                wins += steps.Count(step => step == "win");
                packs += steps.Count(step => step == "pack");
                offers += steps.Count(step => step is "premium" or "growth" or "claim");
                sales += steps.Count(step => step == "sale");
                purchases += steps.Count(step => step == "shop");
                chests += steps.Count(step => step == "chest");
                quests += steps.Count(step => step == "quest");
                activity += steps.Count(step => step == "activity");
                stakes += steps.Count(step => step == "stake");
                duelsWon += steps.Count(step => step == "duel");
            }
        }

        lock (tallyLock)
            tally = (
                tally.Upgrades + upgrades,
                tally.Wins + wins,
                tally.Packs + packs,
                tally.Sales + sales,
                tally.Purchases + purchases,
                tally.Chests + chests,
                tally.Quests + quests,
                tally.Activity + activity,
                tally.Stakes + stakes,
                tally.Duels + duelsWon,
                tally.Shares + 1
            );
        var total = tally;
        output.WriteLine(
            $"{kills.Count} of {Kills} kills, {upgrades} upgrades, {packs} packs, {offers} premium or growth steps, {sales} sales, {purchases} shop purchases, {chests} chest openings, {quests} quest claims, {activity} activity chests, {stakes} duels' stakes, {duelsWon} duels won and {wins} wins"
        );
        // The last share to end checks them all; a share run alone does not.
        if (total.Shares == Shares)
            Assert.True(
                total
                    is {
                        Upgrades: > 0,
                        Wins: > 0,
                        Packs: > 0,
                        Sales: > 0,
                        Purchases: > 0,
                        Chests: > 0,
                        Quests: > 0,
                        Activity: > 0,
                        Stakes: > 0,
                    }
                    // A duel is won late in a life, which the few kills of the short form may all come before.
                    && (total.Duels > 0 || Kills < LongForm),
                $"{total.Upgrades} upgrades, {total.Packs} packs, {total.Sales} sales, {total.Purchases} shop purchases, {total.Chests} chest openings, {total.Quests} quest claims, {total.Activity} activity chests, {total.Stakes} duels' stakes, {total.Duels} duels won and {total.Wins} wins"
            );
    }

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

    /// <summary>Names what took one state to the next, or null when it was no whole purchase, claim or win.</summary>
    private static List<string?> Classify(List<GrinderState> states)
    {
        int premiumDiamonds = Manager
            .iapConfig.dictInfoPackage[IdPackIap.Premium_Pack]
            .listRewardPack.Where(row => row.type == TypeRewardIapPack.Diamond)
            .Sum(row => row.amount);
        var steps = Assets.Load<GrowthPackDataConfig>().info;
        var shopRow = Assets.Load<DataShopCoinConfig>("ShopCoin").listDataShopCoin[Grinder.ShopRow];
        return
        [
            .. states
                .Zip(states.Skip(1))
                .Select(pair =>
                {
                    var (was, now) = pair;
                    // Only a chest is judged by the hoard and the rest of the record: the other steps may move them (a
                    // win's fragments, say).
                    var rest = now with
                    {
                        Hoard = was.Hoard,
                        Rest = was.Rest,
                    };
                    bool isUpgrade =
                        rest
                        == was with
                        {
                            Upgrade = was.Upgrade + 1,
                            Coins = was.Coins - Helper.GetPriceUpgrade(was.Upgrade, Linnet),
                            Gear = was.Gear - Helper.GetMaterialUpgrade(was.Upgrade),
                        };
                    // A repeated win of an early level pays its run's coins and perhaps some gear, materials, diamonds
                    // and fragments.
                    bool isWin =
                        now.Wins == was.Wins + 1
                        && Grows(was, now, s => s.Coins, s => s.Gear, s => s.Diamonds, s => s.Nuts, s => s.Gas)
                        && rest with
                        {
                            Coins = was.Coins,
                            Gear = was.Gear,
                            Diamonds = was.Diamonds,
                            Nuts = was.Nuts,
                            Gas = was.Gas,
                            Wins = was.Wins,
                        } == was;
                    // A pack of diamonds pays exactly what it counts as bought, and perhaps a purchase bonus of coins,
                    // gear and energy, and the gift of a VIP level that it reaches, such as free chest openings.
                    bool isPack =
                        now.Diamonds - was.Diamonds is > 0 and var paid
                        && now.Bought - was.Bought == paid
                        && Grows(was, now, s => s.Coins, s => s.Gear, s => s.Energy, s => s.Free)
                        && rest with
                        {
                            Coins = was.Coins,
                            Gear = was.Gear,
                            Energy = was.Energy,
                            Free = was.Free,
                            Diamonds = was.Diamonds,
                            Bought = was.Bought,
                        } == was;
                    // The premium pack pays its diamonds and energy and starts its days in one save.
                    bool isPremium =
                        was.Premium == 0
                        && Grows(was, now, s => s.Energy)
                        && rest
                            == was with
                            {
                                Diamonds = was.Diamonds + premiumDiamonds,
                                Premium = 1,
                                Energy = now.Energy,
                            };
                    bool isGrowth = rest == was with { Growth = 1 } && was.Growth == 0;
                    // Claims go up the ladder: the next step's coins and diamonds with its mark.
                    bool isClaim =
                        was.Claims < steps.Count
                        && rest
                            == was with
                            {
                                Claims = was.Claims + 1,
                                Coins = was.Coins + steps[was.Claims].coin,
                                Diamonds = was.Diamonds + steps[was.Claims].diamond,
                            };
                    // The big sale pays exactly its diamonds, which are not counted as bought.
                    bool isSale = rest == was with { Diamonds = was.Diamonds + GrinderSave.SaleDiamonds };
                    // The coin shop's row takes its price, gives its goods and is sold out, together.
                    bool isShop =
                        was.Sold == 0
                        && rest
                            == was with
                            {
                                Coins = was.Coins - shopRow.price,
                                Gear = was.Gear + shopRow.quantity,
                                Sold = 1,
                            };
                    return isUpgrade ? "upgrade"
                        : isWin ? "win"
                        : isPack ? "pack"
                        : isPremium ? "premium"
                        : isGrowth ? "growth"
                        : isClaim ? "claim"
                        : isSale ? "sale"
                        : isShop ? "shop"
                        : IsChest(was, now) ? "chest"
                        : IsQuest(was, now) ? "quest"
                        : IsActivityChest(was, now) ? "activity"
                        : IsSpend(was, now) ? "spend"
                        : IsStake(was, now) ? "stake"
                        : IsDuelWon(was, now) ? "duel"
                        : null;
                }),
        ];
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
        var kept = was with
        {
            Coins = now.Coins,
            Gear = now.Gear,
            Nuts = now.Nuts,
            Gas = now.Gas,
            Energy = now.Energy,
            Hoard = now.Hoard,
            Rest = now.Rest,
            Diamonds = now.Diamonds,
            Free = now.Free,
        };
        bool hasPrize =
            prizes.Any(value => value(now) > value(was))
            || now.Rest != was.Rest
            || (isFree && now.Diamonds > was.Diamonds);
        return (isFree || isBought)
            && Grows(was, now, prizes)
            && (isBought || now.Diamonds >= was.Diamonds)
            && hasPrize
            && kept == now;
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
        return now.Activity == was.Activity + 1
            && paid is [var pay]
            && pay(now) > pay(was)
            && now with
            {
                Coins = was.Coins,
                Gear = was.Gear,
                Nuts = was.Nuts,
                Gas = was.Gas,
                Energy = was.Energy,
                Diamonds = was.Diamonds,
                Stages = was.Stages,
                Activity = was.Activity,
                Hoard = was.Hoard,
                Rest = was.Rest,
            } == was;
    }

    /// <summary>
    /// An activity chest of the quest page: its mark with its coins, diamonds and VIP points, and the gift of a VIP level
    /// that they reach.
    /// </summary>
    private static bool IsActivityChest(GrinderState was, GrinderState now) =>
        now.Gifts != was.Gifts
        && (now.Gifts & was.Gifts) == was.Gifts
        && int.IsPow2(now.Gifts - was.Gifts)
        && Grows(was, now, s => s.Coins, s => s.Diamonds, s => s.Bought, s => s.Free)
        && (now.Coins > was.Coins || now.Diamonds > was.Diamonds)
        && now with
        {
            Coins = was.Coins,
            Diamonds = was.Diamonds,
            Bought = was.Bought,
            Free = was.Free,
            Gifts = was.Gifts,
            Hoard = was.Hoard,
            Rest = was.Rest,
        } == was;

    /// <summary>A duel's start: the match counted, its stake taken and its provisional loss of points, together.</summary>
    private static bool IsStake(GrinderState was, GrinderState now) =>
        now.Matches == was.Matches + 1
        && now.Coins <= was.Coins
        && now.Points <= was.Points
        && now with
        {
            Coins = was.Coins,
            Points = was.Points,
            Matches = was.Matches,
            Hoard = was.Hoard,
            Rest = was.Rest,
        } == was;

    /// <summary>
    /// A duel won, settled in one save: the win counted, the provisional loss given back with the win's points, both
    /// stakes paid, a medal, and the reward of a rank that the points rise past.
    /// </summary>
    private static bool IsDuelWon(GrinderState was, GrinderState now) =>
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
        && now with
        {
            Coins = was.Coins,
            Points = was.Points,
            Victories = was.Victories,
            Hoard = was.Hoard,
            Rest = was.Rest,
            RankGift = was.RankGift,
            Diamonds = was.Diamonds,
            Gear = was.Gear,
            Nuts = was.Nuts,
            Gas = was.Gas,
        } == was;

    /// <summary>The energy that a level takes as it starts, and the bombs and shields that a fight uses.</summary>
    private static bool IsSpend(GrinderState was, GrinderState now) =>
        now.Energy <= was.Energy
        && now.Hoard <= was.Hoard
        && now with { Energy = was.Energy, Hoard = was.Hoard, Rest = was.Rest } == was;
}

public sealed class KillTests1(ITestOutputHelper output) : KillTests(0, output);

public sealed class KillTests2(ITestOutputHelper output) : KillTests(1, output);

public sealed class KillTests3(ITestOutputHelper output) : KillTests(2, output);

public sealed class KillTests4(ITestOutputHelper output) : KillTests(3, output);

/// <summary>The share whose game plays duels against bots, on the game server that it runs inside itself.</summary>
public sealed class KillTests5(ITestOutputHelper output) : KillTests(4, output, duels: true);
