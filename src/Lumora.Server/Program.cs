using Lumora.Server;

// The standalone server, for a LAN or the internet: `./server.sh` or `dotnet run --project src/Lumora.Server`.
// --settings FILE (server-settings.json by default) and --data FOLDER (server-data by default) say where it keeps
// things; --cluster makes it a node of the cluster that the settings' Cluster section names, and --node N (1 to 99)
// gives that node ports of its own: 2267 + N for the game, 11200 + N between the nodes and 30100 + N for Orleans
// clients. Every other argument is a setting, such as --urls http://0.0.0.0:2268 or --Lumora:Operator:Maintenance true.
string settings = Option("--settings") ?? "server-settings.json";
string data = Option("--data") ?? "server-data";
bool cluster = args.Contains("--cluster");
var overrides = new Dictionary<string, string?>();
if (cluster)
    overrides["Lumora:Cluster:Enabled"] = "true";
if (Option("--node") is { } node)
{
    if (!int.TryParse(node, out int n) || n is < 1 or > 99)
    {
        Console.Error.WriteLine($"Lumora's server cannot start: --node takes a number from 1 to 99, not \"{node}\".");
        return 1;
    }
    overrides["Lumora:Cluster:HttpPort"] = (2267 + n).ToString(System.Globalization.CultureInfo.InvariantCulture);
    overrides["Lumora:Cluster:SiloPort"] = (11200 + n).ToString(System.Globalization.CultureInfo.InvariantCulture);
    overrides["Lumora:Cluster:GatewayPort"] = (30100 + n).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
ServerHost server;
try
{
    server = await ServerHost.StartAsync(
        new ServerLaunch
        {
            DataFolder = Path.GetFullPath(data),
            SettingsFile = settings,
            Urls = "http://0.0.0.0:2268",
            Arguments = [.. Rest()],
            Overrides = overrides,
        }
    );
}
catch (InvalidOperationException error)
{
    Console.Error.WriteLine("Lumora's server cannot start: " + error.Message);
    return 1;
}
await using (server)
{
    Console.WriteLine(
        server.Cluster is { } joined
            ? $"Lumora's server listens at {server.Address} as a node of the cluster \"{joined}\"."
            : $"Lumora's server listens at {server.Address} with its data in {Path.GetFullPath(data)}."
    );
    await server.WaitForShutdownAsync();
}
return 0;

string? Option(string name) => args.SkipWhile(arg => arg != name).Skip(1).FirstOrDefault();

IEnumerable<string> Rest()
{
    for (int i = 0; i < args.Length; i++)
    {
        if (args[i] is "--settings" or "--data" or "--node")
            i++;
        else if (args[i] != "--cluster")
            yield return args[i];
    }
}
