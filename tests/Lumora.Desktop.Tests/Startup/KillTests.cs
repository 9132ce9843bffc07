using System.Globalization;
using Lumora.Desktop.Tests.RealWindow;
using Lumora.Desktop.Tests.Sample;
using Xunit.Abstractions;

namespace Lumora.Desktop.Tests.Startup;

/// <summary>
/// The real game, grinding wins, upgrades, a row of the coin shop, packs of diamonds and the big sale's diamonds, is
/// killed at random moments. Every launch loads what the last one saved, and every change that the save went through
/// was a whole upgrade, a whole shop purchase, a whole pack (of diamonds, the premium or the growth pack), a whole claim
/// of a growth step or a whole win. The number of kills is
/// <c>LUMORA_KILLS</c>, or a few; <c>LUMORA_KILLS=100</c> gives the long form. The kills are shared among a few
/// classes, which run side by side, each on a data folder of its own: kill n goes to share n modulo their number, so
/// that each share has kills from early in a life to late in it.
/// </summary>
public abstract class KillTests(int share, ITestOutputHelper output) : IDisposable
{
    /// <summary>The number of classes that share the kills, which is how many games run at once.</summary>
    public const int Shares = 4;

    private const int Linnet = Grinder.Aircraft;

    /// <summary>Longer than the start and a round of two upgrades and a won level take in the window.</summary>
    private const int LongestLifeMilliseconds = 24_000;

    /// <summary>How much longer than the first round, measured on the spot, a life may last.</summary>
    private const double RoundMargin = 1.25;

    private static readonly Lock tallyLock = new();

    /// <summary>What the shares that have ended saw, since only all the kills together must see upgrades and wins.</summary>
    private static (int Upgrades, int Wins, int Packs, int Sales, int Purchases, int Shares) tally;

    private readonly string folder = Directory.CreateTempSubdirectory("lumora-kill-").FullName;

    private static int Kills =>
        int.TryParse(Environment.GetEnvironmentVariable("LUMORA_KILLS"), CultureInfo.InvariantCulture, out int kills)
            ? kills
            : 8;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [LinuxFact]
    public void AWinOrAnUpgradeIsNeverHalfSavedWhereverTheGameIsKilled()
    {
        var dice = new Random(Environment.TickCount + share);
        var (upgrades, wins, packs, offers, sales, purchases) = (0, 0, 0, 0, 0, 0);
        var kills = Enumerable.Range(1, Kills).Where(kill => kill % Shares == share).ToList();
        if (kills.Count > 0)
        {
            using var screen = new VirtualScreen();
            // On a busy machine a round takes longer: stretch the lives so that every stage still gets its kills.
            int longestLife = Math.Max(LongestLifeMilliseconds, FirstRoundMilliseconds(screen));
            GrinderSave.WriteBigSale(folder);
            foreach (int kill in kills)
            {
                var before = GrinderSave.With(folder, GrinderSave.TopUp);
                // A random moment in each of as many even stretches of a life, so that every stage gets its kills.
                int lifetime = (int)((kill - 1 + dice.NextDouble()) * longestLife / Kills);
                using var game = GameProcess.StartSample(screen, SampleProgram.Grinding, "--data-dir", folder);
                game.WaitUntil(() => game.Output.Any(line => line.StartsWith(Grinder.State)), "its first state");
                Thread.Sleep(lifetime);
                game.Kill();
                Assert.Empty(game.Errors);
                List<GrinderState> states = GrinderSave.States(game);

                var (saved, steps) = GrinderSave.With(folder, () => (GrinderSave.Read(), Classify(states)));
                output.WriteLine($"kill {kill} after {lifetime} ms: {string.Join(", ", steps)}");
                string story = $"Killed after {lifetime} ms, it had saved {saved}.\n{game.Transcript}";
                Assert.True(before == states[0], story);
                Assert.True(!steps.Contains(null), story);
                // The frame that printed the last state may not have committed it.
                Assert.True(states.TakeLast(2).Contains(saved), story);
                upgrades += steps.Count(step => step == "upgrade");
                wins += steps.Count(step => step == "win");
                packs += steps.Count(step => step == "pack");
                offers += steps.Count(step => step is "premium" or "growth" or "claim");
                sales += steps.Count(step => step == "sale");
                purchases += steps.Count(step => step == "shop");
            }
        }

        (int Upgrades, int Wins, int Packs, int Sales, int Purchases, int Shares) total;
        lock (tallyLock)
            total = tally = (
                tally.Upgrades + upgrades,
                tally.Wins + wins,
                tally.Packs + packs,
                tally.Sales + sales,
                tally.Purchases + purchases,
                tally.Shares + 1
            );
        output.WriteLine(
            $"{kills.Count} of {Kills} kills, {upgrades} upgrades, {packs} packs, {offers} premium or growth steps, {sales} sales, {purchases} shop purchases and {wins} wins"
        );
        // The last share to end checks them all; a share run alone does not.
        if (total.Shares == Shares)
            Assert.True(
                total is { Upgrades: > 0, Wins: > 0, Packs: > 0, Sales: > 0, Purchases: > 0 },
                $"{total.Upgrades} upgrades, {total.Packs} packs, {total.Sales} sales, {total.Purchases} shop purchases and {total.Wins} wins"
            );
    }

    /// <summary>Plays from the start to the first won level, a little longer than a life must be to see it all.</summary>
    private int FirstRoundMilliseconds(VirtualScreen screen)
    {
        GrinderSave.With(folder, GrinderSave.TopUp);
        using var game = GameProcess.StartSample(screen, SampleProgram.Grinding, "--data-dir", folder);
        var watch = System.Diagnostics.Stopwatch.StartNew();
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
                    bool isUpgrade =
                        now
                        == was with
                        {
                            Upgrade = was.Upgrade + 1,
                            Coins = was.Coins - Helper.GetPriceUpgrade(was.Upgrade, Linnet),
                            Gear = was.Gear - Helper.GetMaterialUpgrade(was.Upgrade),
                        };
                    // A repeated win of an early level pays its run's coins and perhaps some gear and diamonds.
                    bool isWin =
                        now.Wins == was.Wins + 1
                        && now.Coins >= was.Coins
                        && now.Gear >= was.Gear
                        && now.Diamonds >= was.Diamonds
                        && now with
                        {
                            Coins = was.Coins,
                            Gear = was.Gear,
                            Diamonds = was.Diamonds,
                            Wins = was.Wins,
                        } == was;
                    // A pack of diamonds pays exactly what it counts as bought, and perhaps a purchase bonus of coins
                    // and gear.
                    bool isPack =
                        now.Diamonds - was.Diamonds is > 0 and var paid
                        && now.Bought - was.Bought == paid
                        && now.Coins >= was.Coins
                        && now.Gear >= was.Gear
                        && now with
                        {
                            Coins = was.Coins,
                            Gear = was.Gear,
                            Diamonds = was.Diamonds,
                            Bought = was.Bought,
                        } == was;
                    // The premium pack pays its diamonds and starts its days in one save.
                    bool isPremium =
                        was.Premium == 0 && now == was with { Diamonds = was.Diamonds + premiumDiamonds, Premium = 1 };
                    bool isGrowth = now == was with { Growth = 1 } && was.Growth == 0;
                    // Claims go up the ladder: the next step's coins and diamonds with its mark.
                    // The big sale pays exactly its diamonds, which are not counted as bought.
                    bool isSale = now == was with { Diamonds = was.Diamonds + GrinderSave.SaleDiamonds };
                    // The coin shop's row takes its price, gives its goods and is sold out, together.
                    bool isShop =
                        was.Sold == 0
                        && now
                            == was with
                            {
                                Coins = was.Coins - shopRow.price,
                                Gear = was.Gear + shopRow.quantity,
                                Sold = 1,
                            };
                    bool isClaim =
                        was.Claims < steps.Count
                        && now
                            == was with
                            {
                                Claims = was.Claims + 1,
                                Coins = was.Coins + steps[was.Claims].coin,
                                Diamonds = was.Diamonds + steps[was.Claims].diamond,
                            };
                    return isUpgrade ? "upgrade"
                        : isWin ? "win"
                        : isPack ? "pack"
                        : isPremium ? "premium"
                        : isGrowth ? "growth"
                        : isClaim ? "claim"
                        : isSale ? "sale"
                        : isShop ? "shop"
                        : null;
                }),
        ];
    }
}

public sealed class KillTests1(ITestOutputHelper output) : KillTests(0, output);

public sealed class KillTests2(ITestOutputHelper output) : KillTests(1, output);

public sealed class KillTests3(ITestOutputHelper output) : KillTests(2, output);

public sealed class KillTests4(ITestOutputHelper output) : KillTests(3, output);
