/*
 * Runs the reference client's script in a Node process against a live server and judges it by exit
 * code and printed lines. The client package is installed first, then the server starts, then the
 * script gets the package folder and the server's address as arguments. Both npm and node go
 * through one helper that collects their output, which becomes the failure message.
 */
using System.Diagnostics;

namespace Lumora.Server.Tests;

/// <summary>Our server against the reference socket.io client, which this test installs from npm on its first run.</summary>
public class ReferenceClientTests
{
    private const string ClientVersion = "4.8.1";

    [Fact]
    public async Task TheReferenceClientConnectsLogsInSavesAndHearsPushes()
    {
        string modules = await InstallClient();
        await using var server = await LiveServer.StartAsync(fastPings: true);
        string script = Path.Combine(AppContext.BaseDirectory, "Reference", "protocol.js");
        // The script appends "/elsewhere" to the address, so the trailing slash is cut to avoid a
        // double one.
        var (code, output) = await Run(
            "node",
            script,
            Path.Combine(modules, "socket.io-client"),
            server.Host.Address.ToString().TrimEnd('/')
        );
        Assert.True(code == 0, output);
        // Node also exits with 0 when it merely runs out of work, so the line of the script's last
        // check proves that it got to the end.
        Assert.Contains("ok the saved value comes back", output);
        Assert.Empty(server.Log.Errors);
    }

    // Into a folder of the build's artifacts, once; later runs find it there.
    private static async Task<string> InstallClient()
    {
        string folder = Path.Combine(Artifacts(), "node");
        string modules = Path.Combine(folder, "node_modules");
        // The presence of package.json decides; ClientVersion matters only when npm runs.
        if (File.Exists(Path.Combine(modules, "socket.io-client", "package.json")))
            return modules;
        Directory.CreateDirectory(folder);
        var (code, output) = await Run(
            "npm",
            "install",
            "--prefix",
            folder,
            "--no-audit",
            "--no-fund",
            "--no-save",
            $"socket.io-client@{ClientVersion}"
        );
        Assert.True(code == 0, "npm could not install the reference client: " + output);
        return modules;
    }

    /// <summary>
    /// Climbs from the test binaries to the nearest folder named "artifacts", and falls back to the
    /// temporary folder when no parent has that name.
    /// </summary>
    private static string Artifacts()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (folder.Name == "artifacts")
                return folder.FullName;
        }
        return Path.Combine(Path.GetTempPath(), "lumora-artifacts");
    }

    private static async Task<(int Code, string Output)> Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string argument in arguments)
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        // Both reads start before the wait: a child that fills an unread pipe would block and
        // never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        // After three minutes the wait is cancelled and throws, so a hung child fails the test
        // instead of stalling the run.
        using var limit = new CancellationTokenSource(TimeSpan.FromMinutes(3));
        await process.WaitForExitAsync(limit.Token);
        return (process.ExitCode, await output + await errors);
    }
}
