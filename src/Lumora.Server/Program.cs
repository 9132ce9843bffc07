using Lumora.Server;

// The standalone server, for a LAN or the internet: `./server.sh` or `dotnet run --project src/Lumora.Server`.
// --settings FILE (server-settings.json by default) and --data FOLDER (server-data by default) say where it keeps
// things; every other argument is a setting, such as --urls http://0.0.0.0:2268 or --Lumora:Operator:Maintenance true.
string settings = Option("--settings") ?? "server-settings.json";
string data = Option("--data") ?? "server-data";
await using var server = await ServerHost.StartAsync(
    new ServerLaunch
    {
        DataFolder = Path.GetFullPath(data),
        SettingsFile = settings,
        Urls = "http://0.0.0.0:2268",
        Arguments = [.. Rest()],
    }
);
Console.WriteLine($"Lumora's server listens at {server.Address} with its data in {Path.GetFullPath(data)}.");
await server.WaitForShutdownAsync();

string? Option(string name) => args.SkipWhile(arg => arg != name).Skip(1).FirstOrDefault();

IEnumerable<string> Rest()
{
    for (int i = 0; i < args.Length; i++)
    {
        if (args[i] is "--settings" or "--data")
            i++;
        else
            yield return args[i];
    }
}
