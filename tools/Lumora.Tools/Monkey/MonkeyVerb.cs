/*
 * Defines the monkey command and turns its parsed options into one run of the random player. The
 * option fields serve twice: Create adds them to the command, and Run reads the values back
 * through the same objects, so both must work on one instance. The outcome leaves as a line of
 * JSON and an exit code.
 */
using System.CommandLine;
using System.Text.Json;
using Lumora.Tools.Saves;

namespace Lumora.Tools.Monkey;

/// <summary><c>monkey --seed N --frames N</c>: random clicks, drags and back keys, until a fault or the last frame.</summary>
public sealed class MonkeyVerb
{
    private readonly Option<int> seed = new("--seed")
    {
        Description = "The seed of the hands and of the game's dice.",
        DefaultValueFactory = _ => 1,
    };
    /// <summary>
    /// A screen counts as stuck only after more than 5,400 unchanged frames, so a much shorter run
    /// cannot report one.
    /// </summary>
    private readonly Option<long> frames = new("--frames")
    {
        Description = "How many frames to play.",
        DefaultValueFactory = _ => 20_000,
    };
    private readonly Option<string> save = new("--save")
    {
        Description = string.Join(" | ", SaveKind.Names),
        DefaultValueFactory = _ => "new",
    };

    private readonly Option<bool> screens = new("--screens") { Description = "Also lists the screens seen." };

    /// <summary>
    /// Without a value this stays null, and the run leaves the host's clock as it is.
    /// </summary>
    private readonly Option<DateTime?> clock = new("--clock")
    {
        Description =
            "The local time at which the game starts, such as 2026-10-25T12:00, for what depends on the date.",
    };

    /// <summary>
    /// With the default 20,000 frames, the jumps come at the first actions from frames 6,666 and
    /// 13,333 on.
    /// </summary>
    private readonly Option<bool> moveClock = new("--move-clock")
    {
        Description =
            "Moves the clock to a minute before midnight after a third of the frames, and into the next event after two thirds.",
    };

    public static Command Create()
    {
        var verb = new MonkeyVerb();
        // An unknown save is refused while parsing, before a game is started.
        verb.save.AcceptOnlyFromAmong(SaveKind.Names);
        var command = new Command(
            "monkey",
            "Random clicks, drags and back keys on the game, from a new or a played save."
        )
        {
            verb.seed,
            verb.frames,
            verb.save,
            verb.screens,
            verb.clock,
            verb.moveClock,
        };
        command.SetAction(result => verb.Run(result, Console.Out));
        return command;
    }

    private int Run(ParseResult result, TextWriter output)
    {
        var report = new Monkey(
            result.GetValue(seed),
            result.GetValue(frames),
            result.GetValue(save)!,
            result.GetValue(screens),
            result.GetValue(clock),
            result.GetValue(moveClock)
        ).Run();
        // Null properties are left out, so a clean run's line has no fault, where or atFrame.
        output.WriteLine(JsonSerializer.Serialize(report, MonkeyReport.Options));
        // A fault gives exit code 1, so a calling script can tell without reading the JSON.
        return report.fault is null ? 0 : 1;
    }
}
