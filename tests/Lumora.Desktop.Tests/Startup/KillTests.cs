using System.Globalization;
using Lumora.Desktop.Tests.RealWindow;
using Lumora.Desktop.Tests.Sample;
using Xunit.Abstractions;

namespace Lumora.Desktop.Tests.Startup;

/// <summary>
/// The real game, grinding wins, upgrades, packs of diamonds and the big sale's diamonds, is killed at random moments. Every launch loads what
/// the last one saved, and every change that the save went through was a whole upgrade, a whole pack or a whole win. The number of kills is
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
    private static (int Upgrades, int Wins, int Packs, int Sales, int Shares) tally;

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
        var (upgrades, wins, packs, sales) = (0, 0, 0, 0);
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
                sales += steps.Count(step => step == "sale");
            }
        }

        (int Upgrades, int Wins, int Packs, int Sales, int Shares) total;
        lock (tallyLock)
            total = tally = (
                tally.Upgrades + upgrades,
                tally.Wins + wins,
                tally.Packs + packs,
                tally.Sales + sales,
                tally.Shares + 1
            );
        output.WriteLine(
            $"{kills.Count} of {Kills} kills, {upgrades} upgrades, {packs} packs, {sales} sales and {wins} wins"
        );
        // The last share to end checks them all; a share run alone does not.
        if (total.Shares == Shares)
            Assert.True(
                total is { Upgrades: > 0, Wins: > 0, Packs: > 0, Sales: > 0 },
                $"{total.Upgrades} upgrades, {total.Packs} packs, {total.Sales} sales and {total.Wins} wins"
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

    /// <summary>Names what took one state to the next, or null when it was no whole purchase or win.</summary>
    private static List<string?> Classify(List<GrinderState> states) =>
        [
            .. states
                .Zip(states.Skip(1))
                .Select(pair =>
                {
                    var (from, to) = pair;
                    bool isUpgrade =
                        to.Upgrade == from.Upgrade + 1
                        && to.Coins == from.Coins - Helper.GetPriceUpgrade(from.Upgrade, Linnet)
                        && to.Gear == from.Gear - Helper.GetMaterialUpgrade(from.Upgrade)
                        && (to.Wins, to.Reached, to.Diamonds, to.Bought)
                            == (from.Wins, from.Reached, from.Diamonds, from.Bought);
                    // A repeated win of an early level pays its run's coins and perhaps some gear and diamonds.
                    bool isWin =
                        to.Wins == from.Wins + 1
                        && to.Coins >= from.Coins
                        && to.Gear >= from.Gear
                        && to.Diamonds >= from.Diamonds
                        && (to.Upgrade, to.Reached, to.Bought) == (from.Upgrade, from.Reached, from.Bought);
                    // A pack of diamonds pays exactly what it counts as bought, and perhaps a purchase bonus of coins
                    // and gear.
                    bool isPack =
                        to.Diamonds - from.Diamonds is > 0 and var paid
                        && to.Bought - from.Bought == paid
                        && to.Coins >= from.Coins
                        && to.Gear >= from.Gear
                        && (to.Upgrade, to.Wins, to.Reached) == (from.Upgrade, from.Wins, from.Reached);
                    // The big sale pays exactly its diamonds, which are not counted as bought.
                    bool isSale =
                        to.Diamonds - from.Diamonds == GrinderSave.SaleDiamonds
                        && (to.Coins, to.Gear, to.Upgrade, to.Wins, to.Reached, to.Bought)
                            == (from.Coins, from.Gear, from.Upgrade, from.Wins, from.Reached, from.Bought);
                    return isUpgrade ? "upgrade"
                        : isWin ? "win"
                        : isPack ? "pack"
                        : isSale ? "sale"
                        : null;
                }),
        ];
}

public sealed class KillTests1(ITestOutputHelper output) : KillTests(0, output);

public sealed class KillTests2(ITestOutputHelper output) : KillTests(1, output);

public sealed class KillTests3(ITestOutputHelper output) : KillTests(2, output);

public sealed class KillTests4(ITestOutputHelper output) : KillTests(3, output);
