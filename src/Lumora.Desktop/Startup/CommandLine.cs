using System.CommandLine;

namespace Lumora.Desktop.Startup;

/// <summary>The executable's options.</summary>
public static class CommandLine
{
    private const int BadUsage = 2;

    /// <summary>Does what the arguments ask, which is usually to play <paramref name="game"/>, and gives the exit code.</summary>
    public static int Run(string[] arguments, Func<AppSettings> game)
    {
        var dataFolder = FolderOption("--data-dir", "The folder for the save and the log.");
        dataFolder.DefaultValueFactory = _ => DataFolder.Default;
        var content = FolderOption(
            "--content",
            "The folder of the game's content, in place of the one beside the program (for development)."
        );
        var command = new RootCommand("Lumora, a vertical shoot-'em-up.") { dataFolder, content };
        command.SetAction(parsed =>
        {
            // Before the game is put together, which reads its content.
            if (parsed.GetValue(content) is { } folder)
                ContentFiles.ShippedFolder = folder;
            return Launcher.Play(game, Path.GetFullPath(parsed.GetRequiredValue(dataFolder)));
        });

        var parsed = command.Parse(arguments);
        if (parsed.Errors is not [var error, ..])
            return parsed.Invoke();
        Console.Error.WriteLine($"{error.Message.TrimEnd('.')} (--help lists the options).");
        return BadUsage;
    }

    private static Option<string> FolderOption(string name, string description)
    {
        var option = new Option<string>(name) { Description = description, HelpName = "folder" };
        option.Validators.Add(result =>
        {
            if (result.Tokens.Any(token => string.IsNullOrWhiteSpace(token.Value)))
                result.AddError($"The option '{name}' needs a folder.");
        });
        return option;
    }
}
