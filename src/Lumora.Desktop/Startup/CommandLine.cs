/*
 * Turns the executable's arguments into a single call of Launcher.Play and an exit code. Run
 * declares the options and parses the arguments, then either invokes the root command, whose
 * action starts the game, or prints the first error and returns. Custom parsers and validators
 * report a bad value by adding an error to the parse result, which keeps the action from running
 * at all.
 */
using System.CommandLine;
using System.Globalization;

namespace Lumora.Desktop.Startup;

/// <summary>The executable's options.</summary>
public static class CommandLine
{
    private const int BadUsage = 2;

    /// <summary>Does what the arguments ask, which is usually to play <paramref name="game"/>, and gives the exit code.</summary>
    /// <param name="joinsServer">False for a host that plays as the tools do, with no game server and no option for one.</param>
    public static int Run(string[] arguments, Func<AppSettings> game, bool joinsServer = true)
    {
        var dataFolder = FolderOption("--data-dir", "The folder for the save and the log.");
        dataFolder.DefaultValueFactory = _ => DataFolder.Default;
        var content = FolderOption(
            "--content",
            "The folder of the game's content, in place of the one beside the program (for development)."
        );
        // Left out, the option gives Embedded; given, it must hold exactly one token that
        // ServerChoice.Parse accepts, as a null from either test falls through to Refuse.
        var server = new Option<ServerChoice>("--server")
        {
            Description = "The game server to join, such as http://your-server:2268, or none to play with no network.",
            HelpName = "address",
            DefaultValueFactory = _ => ServerChoice.Embedded,
            CustomParser = result =>
                (result.Tokens is [var token] ? ServerChoice.Parse(token.Value) : null) ?? Refuse(result),
        };
        var developer = new Option<bool>("--developer")
        {
            Description = "Lets the saved entry Hack_test open the testers' panel in the lobby (for development).",
        };
        var clock = new Option<DateTime?>("--clock")
        {
            Description =
                "Starts the game's clock at this local time, such as 2026-10-25T09:00, to play inside an event or across midnight (for development).",
            HelpName = "time",
            CustomParser = result =>
                result.Tokens is [var token]
                && DateTime.TryParse(
                    token.Value,
                    CultureInfo.InvariantCulture,
                    DateTimeStyles.AllowWhiteSpaces,
                    out var time
                )
                    ? time
                    : RefuseTime(result),
        };
        var command = new RootCommand("Lumora, a vertical shoot-'em-up.") { dataFolder, developer, clock, content };
        // The action reads this option under the same flag, so the two conditions must stay in
        // step; without the option, --server is a parse error.
        if (joinsServer)
            command.Options.Add(server);
        command.SetAction(parsed =>
        {
            // Before the game is put together, which reads its content.
            if (parsed.GetValue(content) is { } folder)
                ContentFiles.ShippedFolder = folder;
            // Null when --clock is absent, and then the factory is passed on as it came. Otherwise
            // it is wrapped, not called, so the settings are still made only when the launcher
            // asks for them.
            var start = parsed.GetValue(clock);
            return Launcher.Play(
                start is { } time ? () => game() with { WallClock = new SetClock(time) } : game,
                Path.GetFullPath(parsed.GetRequiredValue(dataFolder)),
                joinsServer ? parsed.GetRequiredValue(server) : null,
                parsed.GetValue(developer)
            );
        });

        var parsed = command.Parse(arguments);
        if (parsed.Errors is not [var error, ..])
            return parsed.Invoke();
        // The message's own full stop is trimmed so that the hint in brackets ends the sentence.
        Console.Error.WriteLine($"{error.Message.TrimEnd('.')} (--help lists the options).");
        return BadUsage;
    }

    private static Option<string> FolderOption(string name, string description)
    {
        var option = new Option<string>(name) { Description = description, HelpName = "folder" };
        // Catches a blank value such as --data-dir "" here, as a usage error, before
        // Path.GetFullPath would throw on an empty path.
        option.Validators.Add(result =>
        {
            if (result.Tokens.Any(token => string.IsNullOrWhiteSpace(token.Value)))
                result.AddError($"The option '{name}' needs a folder.");
        });
        return option;
    }

    /// <summary>
    /// The null only satisfies the parser's return type; the added error stops Run before it could
    /// pass for an absent --clock.
    /// </summary>
    private static DateTime? RefuseTime(System.CommandLine.Parsing.ArgumentResult result)
    {
        result.AddError("The option '--clock' needs a time such as 2026-10-25T09:00.");
        return null;
    }

    private static ServerChoice Refuse(System.CommandLine.Parsing.ArgumentResult result)
    {
        result.AddError(
            $"The option '--server' needs an address such as http://your-server:2268, or {ServerChoice.NoneWord}."
        );
        return ServerChoice.None;
    }
}
