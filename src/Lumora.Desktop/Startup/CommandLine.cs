using System.CommandLine;

namespace Lumora.Desktop.Startup;

/// <summary>The executable's options.</summary>
public static class CommandLine
{
    private const int BadUsage = 2;

    /// <summary>Does what the arguments ask, which is usually to play <paramref name="game"/>, and gives the exit code.</summary>
    public static int Run(string[] arguments, Func<AppSettings> game)
    {
        var dataFolder = new Option<string>("--data-dir")
        {
            Description = "The folder for the save and the log.",
            HelpName = "folder",
            DefaultValueFactory = _ => DataFolder.Default,
        };
        dataFolder.Validators.Add(result =>
        {
            if (result.Tokens.Any(token => string.IsNullOrWhiteSpace(token.Value)))
                result.AddError("The option '--data-dir' needs a folder.");
        });
        var command = new RootCommand("Lumora, a vertical shoot-'em-up.") { dataFolder };
        command.SetAction(parsed => Launcher.Play(game, Path.GetFullPath(parsed.GetRequiredValue(dataFolder))));

        var parsed = command.Parse(arguments);
        if (parsed.Errors is not [var error, ..])
            return parsed.Invoke();
        Console.Error.WriteLine($"{error.Message.TrimEnd('.')} (--help lists the options).");
        return BadUsage;
    }
}
