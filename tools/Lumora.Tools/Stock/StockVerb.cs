using System.CommandLine;
using System.Globalization;
using System.Text;
using Lumora.Engine.Hosting;
using Lumora.Game.Gameplay.Pools;
using Lumora.Services;
using Lumora.Tools.Fly;

namespace Lumora.Tools.Stock;

/// <summary>
/// <c>stock</c>: flies every campaign and boss-mode level the ways that the tests and the benchmarks fly them and
/// writes, for each level, how many copies of each template it made from its start to the end of play, which the level
/// then makes ahead as it loads.
/// </summary>
public static class StockVerb
{
    public const string TablePath = "content/data/LevelStock.yaml";

    // Other seeds and pilots make a few more of some things than the flights measured: a quarter more.
    private const int MarginDivisor = 4;

    private static readonly string[] Header =
    [
        "# How many copies of each template a level makes from its start to the end of play: the most that flights with",
        "# the top loadout made on Easy and Heroic, moving and holding still, and in an endless run, and a quarter more",
        "# (rounded down). Loading the level makes them ahead, so that play copies nothing. ./tools.sh stock measures",
        "# and writes this file; run it after changing what a level's waves, bosses or guns make.",
        "asset: LevelStock",
        "levels:",
    ];

    public static Command Create()
    {
        var filter = new Option<int[]>("--level")
        {
            Description = "Measures only these levels and keeps the rest of the table.",
            AllowMultipleArgumentsPerToken = true,
        };
        var command = new Command("stock", $"Measures what each level makes and writes {TablePath}.") { filter };
        command.SetAction(parsed => Run(parsed.GetValue(filter) ?? []));
        return command;
    }

    private static int Run(int[] only)
    {
        var flights = Levels()
            .Where(level => only.Length == 0 || only.Contains(level.Number))
            .SelectMany(level =>
                Ways.Where(way => level.Mode != "endless" || way == Ways[0]).Select(way => (level, way))
            )
            .ToList();
        var measured = new Dictionary<string, Dictionary<string, int>>(StringComparer.Ordinal);
        var gate = new Lock();
        int failures = 0;
        Parallel.ForEach(
            flights,
            new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 3) },
            flight =>
            {
                var (level, way) = flight;
                var remote = level.Switch is null ? null : new Dictionary<string, string> { [level.Switch] = "true" };
                var run = new Flight(
                    level.Number,
                    level.Mode,
                    way.Difficulty,
                    0,
                    way.Loadout,
                    way.Idle,
                    true,
                    1,
                    null,
                    remote: remote
                );
                var report = run.Run();
                lock (gate)
                {
                    Console.Error.WriteLine(
                        $"{level.Mode} {level.Number}{(level.Switch is null ? "" : $" {level.Switch}")} "
                            + $"{way.Difficulty}{(way.Idle ? " idle" : "")} {way.Loadout}: {report.outcome}"
                    );
                    if (report.errors > 0 || report.outcome == "stuck")
                    {
                        failures++;
                        return;
                    }
                    foreach (var (flown, made) in run.Watch.Copies)
                    {
                        var counts = measured.TryGetValue(flown, out var known)
                            ? known
                            : measured[flown] = new(StringComparer.Ordinal);
                        foreach (var (template, copies) in made)
                            counts[template] = Math.Max(counts.GetValueOrDefault(template), copies);
                    }
                }
            }
        );
        if (failures > 0)
        {
            Console.Error.WriteLine($"{failures} flights failed; the table is left as it was.");
            return 1;
        }
        Write(measured, only);
        return 0;
    }

    /// <summary>
    /// Writes what was measured into the table. A level measured in its own flights takes the new counts in place of
    /// its old; one that only an endless run drew while other levels were measured keeps the most of both, since its
    /// own flights did not run.
    /// </summary>
    private static void Write(Dictionary<string, Dictionary<string, int>> measured, int[] only)
    {
        var table = Read();
        foreach (var (level, counts) in measured)
        {
            var withMargin = counts.ToDictionary(pair => pair.Key, pair => pair.Value + pair.Value / MarginDivisor);
            if (only.Length == 0 || only.Contains(NumberOf(level)) || !table.TryGetValue(level, out var old))
                table[level] = withMargin;
            else
            {
                foreach (var (template, copies) in withMargin)
                    old[template] = Math.Max(old.GetValueOrDefault(template), copies);
            }
        }

        // A campaign level's flights may win before its boss has shown all that it makes (the octopus's electric
        // balls), and its boss-mode level fights that boss alone: the campaign level stocks at least what that made.
        foreach (var (level, counts) in table)
        {
            if (LevelStock.CampaignOf(level) is not { } campaign || !table.TryGetValue(campaign, out var ends))
                continue;
            foreach (var (template, copies) in counts.Where(pair => pair.Key != level))
                ends[template] = Math.Max(ends.GetValueOrDefault(template), copies);
        }

        // A PvP level flies its campaign level's waves with three more pick-ups, which every level stocks already: it
        // makes what that level makes.
        for (int number = 1; number <= LastLevel; number++)
        {
            if (
                Assets.HasTemplate(Helper.Path_LevelMapPvP + number)
                && table.TryGetValue(Helper.Path_LevelMap + number, out var campaign)
            )
                table[Helper.Path_LevelMapPvP + number] = new(campaign, StringComparer.Ordinal);
        }

        var text = new StringBuilder();
        foreach (var line in Header)
            text.Append(line).Append('\n');
        foreach (var (level, counts) in table.OrderBy(pair => pair.Key, StringComparer.Ordinal))
        {
            text.Append(CultureInfo.InvariantCulture, $"  {level}:\n");
            foreach (var (template, copies) in counts.OrderBy(pair => pair.Key, StringComparer.Ordinal))
                text.Append(CultureInfo.InvariantCulture, $"    \"{template}\": {copies}\n");
        }
        File.WriteAllText(TablePath, text.ToString());
        Console.Error.WriteLine($"Wrote {TablePath}: {table.Count} levels.");
    }

    // The Halloween hunt's level has no number of its own: it is measured as 0.
    private static int NumberOf(string level) =>
        level == Helper.Path_levelHalloween
            ? 0
            : int.Parse(level[(level.LastIndexOf('_') + 1)..], CultureInfo.InvariantCulture);

    // The table as it stands, so that measuring some levels keeps the others.
    private static Dictionary<string, Dictionary<string, int>> Read()
    {
        var table = new Dictionary<string, Dictionary<string, int>>(StringComparer.Ordinal);
        if (!File.Exists(TablePath))
            return table;
        Dictionary<string, int>? counts = null;
        foreach (var line in File.ReadLines(TablePath))
        {
            if (line.StartsWith("    \"", StringComparison.Ordinal))
            {
                int end = line.LastIndexOf('"');
                counts![line[5..end]] = int.Parse(line[(end + 2)..], CultureInfo.InvariantCulture);
            }
            else if (line.StartsWith("  ", StringComparison.Ordinal) && line.EndsWith(':'))
                table[line.Trim().TrimEnd(':')] = counts = new(StringComparer.Ordinal);
        }
        return table;
    }

    // A level of an alternative set is flown with its remote switch on, which the game reads as it enters the level.
    private sealed record Level(int Number, string Mode, string? Switch = null);

    private sealed record Way(string Difficulty, bool Idle, string Loadout = "max");

    // The last level that the tables reach to.
    private const int LastLevel = 84;

    // The alternative sets, which stand in for some campaign levels while their remote switch is on: their folder,
    // the levels that they cover and their switch.
    private static readonly (string Prefix, int First, int Last, string Switch)[] AlternativeSets =
    [
        (
            Helper.Path_NewLevelMap_Dravo,
            GameController.FirstDravoLevel,
            GameController.LastDravoLevel,
            RemoteKeys.ShowNewLevelDravo.Key
        ),
        (
            Helper.Path_NewLevelMap,
            GameController.FirstVoskLevel,
            GameController.LastVoskLevel,
            RemoteKeys.ShowNewLevel.Key
        ),
    ];

    // The top loadout as the tests fly it, idle as the benchmarks do, and, idle on Heroic, the loadout that the campaign
    // expects: the longest fights, which reach the late phases of bosses that the top loadout never sees.
    private static readonly Way[] Ways =
    [
        new("easy", false),
        new("heroic", false),
        new("heroic", true),
        new("heroic", true, "expected"),
    ];

    // Every level that the map offers, the boss-mode levels among them, those of the alternative sets, and an endless
    // run as the tests fly it: each level that it draws is a campaign level whose enemies last longer.
    private static List<Level> Levels()
    {
        using var host = new HeadlessHost(Composition.Settings());
        int offered = Manager.dataPlayer.MaxLevelMap;
        List<Level> levels = [];
        for (int number = 1; number <= offered; number++)
        {
            levels.Add(new(number, "campaign"));
            if (Assets.HasTemplate($"LevelBoss/LevelBoss_{number}"))
                levels.Add(new(number, "boss"));
            foreach (var (prefix, first, last, key) in AlternativeSets)
            {
                if (number >= first && number <= last && Assets.HasTemplate(prefix + number))
                    levels.Add(new(number, "campaign", key));
            }
        }
        // The zones to come have their levels and their bosses' boss-mode levels before the map reaches them.
        for (int number = offered + 1; number <= LastLevel; number++)
        {
            if (Assets.HasTemplate(Helper.Path_LevelMap + number))
                levels.Add(new(number, "campaign"));
            if (Assets.HasTemplate($"LevelBoss/LevelBoss_{number}"))
                levels.Add(new(number, "boss"));
        }
        levels.Add(new(offered, "endless"));
        // The Halloween hunt, measured under the number 0.
        levels.Add(new(0, "halloween"));
        return levels;
    }
}
