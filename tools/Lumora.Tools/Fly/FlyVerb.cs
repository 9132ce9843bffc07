/*
 * Declares the command line of a simulated flight and turns one parse of it into a run, a report
 * and an exit code. The option objects live in fields because they serve twice: Create registers
 * them on the command, and Run later looks up their values in the parse result by the same
 * objects. Run builds a Flight from those values, plays it and writes the report as one JSON line
 * to the output, while notes, allocation samples and the missing-shot message go to the error
 * stream. Scripts can thus parse the output and judge the run by its exit code.
 */
using System.CommandLine;
using System.Text.Json;

namespace Lumora.Tools.Fly;

/// <summary><c>fly --level N</c>: plays a level through the real scenes with pointer input, and reports how it went.</summary>
public sealed class FlyVerb
{
    private readonly Option<int> level = new("--level") { Description = "The level.", DefaultValueFactory = _ => 1 };
    /// <summary>
    /// The second argument is the fallback and the accepted values start after it, which is why
    /// "campaign" stands twice.
    /// </summary>
    private readonly Option<string> mode = Choice(
        "--mode",
        "campaign",
        "campaign",
        "boss",
        "endless",
        "halloween",
        "war"
    );
    private readonly Option<string> difficulty = Choice("--difficulty", "easy", "easy", "normal", "heroic");
    private readonly Option<int> ship = new("--ship")
    {
        Description = "The aircraft's id.",
        DefaultValueFactory = _ => 0,
    };
    private readonly Option<string> loadout = Choice("--loadout", "expected", "starter", "expected", "max");
    /// <summary>
    /// One token may carry several values, so "--wing-guns 2 3" fills both wings. Devices settles
    /// what a shorter list means.
    /// </summary>
    private readonly Option<int[]> wingGuns = new("--wing-guns")
    {
        Description = "With the top loadout: the left and right wing guns' ids, -1 for none.",
        DefaultValueFactory = _ => [0, 0],
        AllowMultipleArgumentsPerToken = true,
    };
    private readonly Option<int> support = new("--support")
    {
        Description = "With the top loadout: the support ship's id, -1 for none.",
        DefaultValueFactory = _ => 0,
    };
    private readonly Option<int> satellite = new("--satellite")
    {
        Description = "With the top loadout: the satellite's id, -1 for none.",
        DefaultValueFactory = _ => 0,
    };
    private readonly Option<string> pilot = Choice("--pilot", "auto", "auto", "idle");
    private readonly Option<bool> invulnerable = new("--invulnerable")
    {
        Description = "Neither the aircraft nor a unit that it escorts takes damage.",
    };
    private readonly Option<int> seed = new("--seed")
    {
        Description = "The dice's seed.",
        DefaultValueFactory = _ => 1,
    };
    private readonly Option<string[]> remote = new("--remote")
    {
        Description = "A tunable value for this run, as KEY=VALUE; may be given more than once.",
        DefaultValueFactory = _ => [],
    };
    private readonly Option<string?> shots = new("--shots") { Description = "A folder for a frame every few seconds." };
    /// <summary>
    /// Kept as text because it takes either a number of seconds or a word. Create checks it with
    /// SingleShot.Parse while the command line is parsed.
    /// </summary>
    private readonly Option<string?> shotAt = new("--shot-at")
    {
        Description = "With --shots, one frame only, named after the level: at this second of play, or the busiest.",
    };
    private readonly Option<int> endlessLevels = new("--levels")
    {
        Description = "In endless mode, the levels to clear for a win.",
        DefaultValueFactory = _ => 5,
    };
    private readonly Option<string> language = new("--language")
    {
        Description = "The language of the texts.",
        DefaultValueFactory = _ => "en",
    };

    private readonly Option<bool> allocations = new("--allocations")
    {
        Description = "Prints to the error stream which types the frames of play allocate, from a sample.",
    };

    /// <summary>
    /// A new option needs both a field and an entry in this list; Run can only read what the user
    /// typed for options that the command knows. The action's closure keeps this one instance, so
    /// parsing and lookup share the same option objects.
    /// </summary>
    public static Command Create()
    {
        var verb = new FlyVerb();
        var command = new Command("fly", "Plays a level through the real scenes with pointer input.")
        {
            verb.level,
            verb.mode,
            verb.difficulty,
            verb.ship,
            verb.loadout,
            verb.wingGuns,
            verb.support,
            verb.satellite,
            verb.pilot,
            verb.invulnerable,
            verb.seed,
            verb.shots,
            verb.shotAt,
            verb.endlessLevels,
            verb.remote,
            verb.language,
            verb.allocations,
        };
        verb.shotAt.Validators.Add(result =>
        {
            // Without the option the value is null and the pattern fails, so leaving it out is
            // valid.
            if (result.GetValueOrDefault<string?>() is { } moment && SingleShot.Parse(moment) is null)
                result.AddError($"--shot-at takes a number of seconds or '{SingleShot.Busiest}', not '{moment}'.");
        });
        verb.endlessLevels.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<int>() < 1)
                result.AddError("--levels must be 1 or more.");
        });
        command.SetAction(result => verb.Run(result, Console.Out));
        return command;
    }

    /// <summary>
    /// Builds an option that rejects any value outside the list, so Run can take the text as it is.
    /// The description is the list itself, joined as in "auto | idle".
    /// </summary>
    private static Option<string> Choice(string name, string fallback, params string[] values)
    {
        var option = new Option<string>(name)
        {
            Description = string.Join(" | ", values),
            DefaultValueFactory = _ => fallback,
        };
        option.AcceptOnlyFromAmong(values);
        return option;
    }

    /// <summary>
    /// Fills in the wing guns that were not given: "2 3" gives left 2 and right 3, a single "2"
    /// arms both wings with 2, and an empty list gives -1, none, for both.
    /// </summary>
    private Flight.Devices Devices(ParseResult result)
    {
        int[] guns = result.GetValue(wingGuns) ?? [];
        int left = guns.Length > 0 ? guns[0] : -1;
        return new(left, guns.Length > 1 ? guns[1] : left, result.GetValue(support), result.GetValue(satellite));
    }

    private int Run(ParseResult result, TextWriter output)
    {
        var overrides = RemoteOverrides.Parse(result.GetValue(remote) ?? []);
        foreach (string note in RemoteOverrides.Notes(overrides))
            Console.Error.WriteLine(note);
        var flight = new Flight(
            result.GetValue(level),
            result.GetValue(mode)!,
            result.GetValue(difficulty)!,
            result.GetValue(ship),
            result.GetValue(loadout)!,
            result.GetValue(pilot) == "idle",
            result.GetValue(invulnerable),
            result.GetValue(seed),
            result.GetValue(shots),
            Devices(result),
            overrides,
            result.GetValue(language)!,
            result.GetValue(endlessLevels),
            result.GetValue(shotAt)
        )
        {
            Sampler = result.GetValue(allocations) ? new Bench.AllocationSampler() : null,
        };
        var report = flight.Run();
        // The sampler exists only with --allocations. It is settled before its report is read, and
        // disposed last.
        if (flight.Sampler is { } sampler)
        {
            sampler.Settle();
            foreach (var line in sampler.Report())
                Console.Error.WriteLine(line);
            sampler.Dispose();
        }
        output.WriteLine(JsonSerializer.Serialize(report, FlyReport.Options));
        // Without --shots no single frame is due, so --shot-at alone cannot fail the run.
        string? at = result.GetValue(shots) is null ? null : result.GetValue(shotAt);
        bool isShotMissing = at is not null && report.shot is null;
        if (isShotMissing)
            Console.Error.WriteLine($"Play ended after {report.seconds} s, before the frame at {at} s.");
        // A lost flight still exits with 0, since the code tells whether the run worked, not who
        // won. Being stuck, any error or a missing shot gives 1.
        return report.outcome != "stuck" && report.errors == 0 && !isShotMissing ? 0 : 1;
    }
}
