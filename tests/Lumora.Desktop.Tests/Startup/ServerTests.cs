/*
 * Starts the real game as a process on a virtual screen and checks which server it uses, from two
 * sources: the log in its data folder, and the kernel's tables of listening sockets. A test first
 * waits for a log line that shows the game is far enough along, and only then looks at the
 * sockets. It closes the game, requires exit code 0 and no errors, and ends by checking what the
 * game left in its data folder.
 */
using System.Globalization;
using System.Net;
using Lumora.Desktop.Tests.RealWindow;
using Lumora.Server;

namespace Lumora.Desktop.Tests.Startup;

/// <summary>The real game and its game server: its own by default, another one, or none.</summary>
public sealed class ServerTests : IDisposable
{
    private const string LoggedIn = "Logged in to the game server at ";

    private readonly string folder = Directory.CreateTempSubdirectory("lumora-server-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [LinuxFact]
    public void TheGameRunsItsOwnServerOnTheLoopbackAddressAloneAndLogsInToIt()
    {
        using var screen = new VirtualScreen();
        using var game = GameProcess.Start(screen, "--data-dir", folder);
        game.WaitUntil(() => ReadLog().Contains(LoggedIn + "http://127.0.0.1:"), "its login");

        // Read only after the login is logged: the game has reached its server by then, so the
        // server's port is already open.
        var listening = ListeningEndpoints(game.Id);
        // The server's own port, and those of its silo and the silo's gateway.
        Assert.NotEmpty(listening);
        // This check holds for an empty list too, so only the one before it shows that anything
        // listens at all.
        Assert.All(listening, endpoint => Assert.Equal(IPAddress.Loopback, endpoint.Address));
        Assert.Equal(0, game.Close());
        Assert.Empty(game.Errors);
        Assert.True(File.Exists(Path.Combine(folder, "server", "lumora-server.db")));
    }

    [LinuxFact]
    public void WithNoServerTheGamePlaysWithoutTheNetworkAndListensNowhere()
    {
        using var screen = new VirtualScreen();
        using var game = GameProcess.Start(screen, "--data-dir", folder, "--server", "none");
        game.WaitUntil(() => ReadLog().Contains("Level 1 begins"), "its first level");

        Assert.Contains("The game plays without a server.", ReadLog());
        Assert.Empty(ListeningEndpoints(game.Id));
        Assert.Equal(0, game.Close());
        Assert.Empty(game.Errors);
        Assert.False(Directory.Exists(Path.Combine(folder, "server")));
    }

    [LinuxFact]
    public async Task TheGameJoinsTheServerThatItIsGiven()
    {
        string data = Path.Combine(folder, "standalone");
        // Declared before the screen and the game, so it is disposed after them and outlives the
        // game. Its data folder is not named "server", which keeps the last check about what the
        // game itself makes.
        await using var server = await ServerHost.StartAsync(
            new ServerLaunch
            {
                DataFolder = data,
                Overrides = new Dictionary<string, string?> { ["Lumora:SiloPort"] = "0", ["Lumora:GatewayPort"] = "0" },
            }
        );
        // The same server by another spelling of its address.
        string address = server.Address.ToString().Replace("http://", "ws://", StringComparison.Ordinal);
        using var screen = new VirtualScreen();
        using var game = GameProcess.Start(screen, "--data-dir", folder, "--server", address);
        game.WaitUntil(() => ReadLog().Contains(LoggedIn + server.Address), "its login");

        // The given server runs in the test's process, so its sockets are not among the game's.
        Assert.Empty(ListeningEndpoints(game.Id));
        Assert.Equal(0, game.Close());
        Assert.Empty(game.Errors);
        Assert.False(Directory.Exists(Path.Combine(folder, "server")));
    }

    /// <summary>The TCP endpoints on which a process listens, from the kernel's tables and the process's sockets.</summary>
    private static List<IPEndPoint> ListeningEndpoints(int process)
    {
        // A socket's descriptor links to a name such as "socket:[48213]"; the slice drops the
        // first 8 characters and the last, leaving the inode "48213".
        var sockets = Directory
            .GetFiles($"/proc/{process}/fd")
            .Select(descriptor => new FileInfo(descriptor).LinkTarget)
            .Where(target => target?.StartsWith("socket:[", StringComparison.Ordinal) == true)
            .Select(target => target![8..^1])
            .ToHashSet();
        var listening = new List<IPEndPoint>();
        foreach (string table in new[] { "tcp", "tcp6" })
        {
            // These tables cover the process's whole network namespace, so other programs' sockets
            // appear too and are sifted out by inode. The first line holds the headings.
            foreach (string line in File.ReadLines($"/proc/{process}/net/{table}").Skip(1))
            {
                // sl local_address rem_address st tx_queue:rx_queue tr:tm->when retrnsmt uid timeout inode
                string[] fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                const string Listen = "0A";
                if (fields[3] == Listen && sockets.Contains(fields[9]))
                    listening.Add(Endpoint(fields[1]));
            }
        }
        return listening;
    }

    // The kernel writes an address as the hexadecimal of its bytes in the machine's order, then the port.
    private static IPEndPoint Endpoint(string text)
    {
        string[] parts = text.Split(':');
        var bytes = Convert.FromHexString(parts[0]);
        for (int word = 0; word < bytes.Length; word += 4)
            Array.Reverse(bytes, word, 4);
        var address = new IPAddress(bytes);
        if (address.IsIPv4MappedToIPv6)
            address = address.MapToIPv4();
        return new IPEndPoint(address, int.Parse(parts[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Gives an empty text until the log exists, so a wait can poll from the moment the game
    /// starts.
    /// </summary>
    private string ReadLog()
    {
        var file = Path.Combine(folder, "logs", "lumora.log");
        return File.Exists(file) ? File.ReadAllText(file) : "";
    }
}
