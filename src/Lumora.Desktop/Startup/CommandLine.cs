using System.CommandLine;

namespace Lumora.Desktop.Startup;

/// <summary>The executable's options.</summary>
public static class CommandLine
{
    private const int BadUsage = 2;

    /// <summary>Does what the arguments ask, which is usually to play <paramref name="game"/>, and gives the exit code.</summary>
    /// <param name="joinsServer">False for a host that plays as the tools do, with no game server and no option for one.</param>
    public static int Run(string[] arguments, Func<AppSettings> game, bool joinsServer = true)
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
        var server = new Option<ServerChoice>("--server")
        {
            Description = "The game server to join, such as http://192.168.1.5:2268, or none to play with no network.",
            HelpName = "address",
            DefaultValueFactory = _ => ServerChoice.Embedded,
            CustomParser = result =>
                (result.Tokens is [var token] ? ServerChoice.Parse(token.Value) : null) ?? Refuse(result),
        };
        var command = new RootCommand("Lumora, a vertical shoot-'em-up.") { dataFolder, server };
        command.SetAction(parsed =>
            Launcher.Play(game, Path.GetFullPath(parsed.GetRequiredValue(dataFolder)), parsed.GetRequiredValue(server))
        );

        var parsed = command.Parse(arguments);
        if (parsed.Errors is not [var error, ..])
            return parsed.Invoke();
        Console.Error.WriteLine($"{error.Message.TrimEnd('.')} (--help lists the options).");
        return BadUsage;
    }

    private static ServerChoice Refuse(System.CommandLine.Parsing.ArgumentResult result)
    {
        result.AddError(
            $"The option '--server' needs an address such as http://192.168.1.5:2268, or {ServerChoice.NoneWord}."
        );
        return ServerChoice.None;
    }
}
