/*
 * Turns the command line into a benchmark run. Parsing the options and running the cases are
 * separate steps, joined by static settings on the draw and window cases, which must be set before
 * a case runs. The action then goes either to the boss survey or to the ordinary run, which checks
 * its input, gathers the cases, narrows them by name and measures them in turn. Bad input ends
 * with a message on the error stream and exit code 1, so standard output stays free for the JSON
 * lines.
 */
using System.CommandLine;
using System.Text.Json;

namespace Lumora.Tools.Bench;

/// <summary><c>bench [FILTER]</c>: runs the benchmarks and prints one JSON line for each.</summary>
public static class BenchVerb
{
    public static Command Create()
    {
        var filter = new Argument<string>("filter")
        {
            Description = "Runs only the cases whose name contains this.",
            DefaultValueFactory = _ => "",
        };
        var level = new Option<int?>("--level")
        {
            Description =
                "Flies this campaign level in the real window (Heroic, top loadout) in place of the boss fight; with "
                + "draw-fight, draws it off screen from the moment that its boss has come.",
        };
        var size = new Option<string>("--size")
        {
            Description = "The real window's size in pixels, such as 1080x1920.",
            DefaultValueFactory = _ => "540x960",
        };
        var bosses = new Option<bool>("--bosses")
        {
            Description =
                "Flies every boss's fight on Heroic with the top loadout and prints its logic figures, the busiest first.",
        };
        var frames = new Option<string?>("--frames")
        {
            Description =
                "Keeps some of the frames that draw-fight draws in this folder, or compares them with those kept there before.",
        };
        var layers = new Option<string?>("--layers")
        {
            Description =
                "Has draw-fight draw only these sorting layers, such as Ground,HostileShots, or none of them: none; or "
                + "each: each layer alone too, after every frame, to print what each costs.",
        };
        var command = new Command("bench", "Measures time and allocation; one JSON line a case.")
        {
            filter,
            level,
            size,
            bosses,
            frames,
            layers,
        };
        command.SetAction(parsed =>
        {
            DrawFightCase.FramesFolder = parsed.GetValue(frames);
            // The word each is taken before the list is parsed, since the parser would treat it as
            // a layer name. Without the option neither setting is touched.
            if (parsed.GetValue(layers) is "each")
                DrawFightCase.EachLayer = true;
            else if (parsed.GetValue(layers) is { } named)
            {
                if (ParseLayers(named) is not { } chosen)
                {
                    Console.Error.WriteLine(
                        $"--layers takes sorting layers ({string.Join(", ", Enum.GetNames<SortLayer>().Skip(1))}) "
                            + $"apart by commas, none or each, not {named}."
                    );
                    return 1;
                }
                DrawFightCase.Layers = chosen;
            }
            // With --bosses the filter, level and size are not read, so even a malformed size goes
            // unnoticed; a bad layer list has already ended the run.
            return parsed.GetValue(bosses)
                ? BossSurvey.Run()
                : Run(parsed.GetRequiredValue(filter), parsed.GetValue(level), parsed.GetRequiredValue(size));
        });
        return command;
    }

    private static int Run(string filter, int? level, string size)
    {
        // Exactly two positive whole numbers around a lowercase x pass: 1080x1920 gives 1080 and
        // 1920, while 1080, 1080X1920 and 0x960 are refused.
        if (
            size.Split('x') is not [var width, var height]
            || !int.TryParse(width, out int pixelsWide)
            || !int.TryParse(height, out int pixelsHigh)
            || pixelsWide <= 0
            || pixelsHigh <= 0
        )
        {
            Console.Error.WriteLine($"--size takes a width and a height in pixels, such as 1080x1920, not {size}.");
            return 1;
        }
        WindowFightCase.Size = (pixelsWide, pixelsHigh);
        // A missing level skips the range check and leads to the full list of cases below.
        if (level is { } asked && (asked < 1 || asked > WindowFightCase.LastLevel()))
        {
            Console.Error.WriteLine(
                $"--level takes a campaign level from 1 to {WindowFightCase.LastLevel()}, not {level}."
            );
            return 1;
        }
        // A level alone is flown in the window, as it always was; the draw bench draws it only when named.
        List<IBenchCase> all = level is { } number
            ? filter.StartsWith("draw", StringComparison.OrdinalIgnoreCase)
                ? [new DrawFightCase(number)]
                : [new WindowFightCase(number)]
            : FindCases();
        // With a level the list holds a single case, and the filter must still match its name, or
        // the run ends here with that one name as the choice.
        var chosen = all.FindAll(benchCase => benchCase.Name.Contains(filter, StringComparison.OrdinalIgnoreCase));
        if (chosen.Count == 0)
        {
            var names = string.Join(", ", all.Select(benchCase => benchCase.Name));
            Console.Error.WriteLine($"No case matches \"{filter}\". The cases are: {names}.");
            return 1;
        }

        foreach (var benchCase in chosen)
        {
            // One case's garbage must not be collected on the next one's time.
            GC.Collect();
            var (milliseconds, bytes) = benchCase.Run();
            // The property names become the JSON keys, so renaming one changes the output; the @
            // only lets the keyword case serve as a name. Milliseconds keep three decimals:
            // 1.23456 is printed as 1.235.
            var line = new
            {
                @case = benchCase.Name,
                ms = Math.Round(milliseconds, 3),
                bytes,
            };
            Console.WriteLine(JsonSerializer.Serialize(line));
        }
        return 0;
    }

    /// <summary>
    /// Null means that the list was not understood, while an empty set is a valid answer that asks
    /// for no layers; callers must keep the two apart.
    /// </summary>
    private static HashSet<SortLayer>? ParseLayers(string named)
    {
        if (named == "none")
            return [];
        var chosen = new HashSet<SortLayer>();
        // Spaces around names are dropped and case is ignored, so "ground, HostileShots" gives two
        // layers, and a repeated name counts once. One bad entry refuses the whole list, as does
        // the empty one after a trailing comma.
        foreach (var name in named.Split(',', StringSplitOptions.TrimEntries))
        {
            // The names alone: the parser would take numbers too.
            if (
                int.TryParse(name, out _)
                || !Enum.TryParse<SortLayer>(name, ignoreCase: true, out var layer)
                || layer == SortLayer.Inherited
            )
                return null;
            chosen.Add(layer);
        }
        return chosen;
    }

    /// <summary>
    /// Finds the cases by reflection, so a new one needs no registration, only a public constructor
    /// without parameters. Every case is created before the filter sees its name, so constructors
    /// run even for cases that are not chosen. Ordinal sorting keeps the order of the runs the same
    /// under any culture.
    /// </summary>
    private static List<IBenchCase> FindCases() =>
        [
            .. typeof(BenchVerb)
                .Assembly.GetTypes()
                .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(IBenchCase)))
                .Select(type => (IBenchCase)Activator.CreateInstance(type)!)
                .OrderBy(benchCase => benchCase.Name, StringComparer.Ordinal),
        ];
}
