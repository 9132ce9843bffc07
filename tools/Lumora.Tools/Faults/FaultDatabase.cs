using System.Diagnostics;

namespace Lumora.Tools.Faults;

/// <summary>
/// The PostgreSQL server of a fault run's cluster, on a free port of the loopback address, with a fresh data folder;
/// <c>scripts/postgres.sh</c> installs, starts and removes it.
/// </summary>
public sealed class FaultDatabase : IDisposable
{
    private readonly string folder;

    private FaultDatabase(string folder, string connection)
    {
        this.folder = folder;
        Connection = connection;
    }

    /// <summary>The connection string, with the password of this start.</summary>
    public string Connection { get; }

    public static FaultDatabase Start(string folder)
    {
        // A free port, so that a run never meets another database that listens already.
        Script("start", folder, ServerNode.FreePort().ToString(System.Globalization.CultureInfo.InvariantCulture));
        return new FaultDatabase(folder, File.ReadAllText(Path.Combine(folder, "postgres.connection")).Trim());
    }

    // The run's data goes with it: run as root, PostgreSQL keeps it in a folder of its own under /tmp.
    public void Dispose() => Script("remove", folder);

    private static void Script(params string[] arguments)
    {
        string root = Path.GetDirectoryName(Path.GetFullPath(ContentFiles.ShippedFolder ?? "content"))!;
        var start = new ProcessStartInfo(Path.Combine(root, "scripts", "postgres.sh"))
        {
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string argument in arguments)
            start.ArgumentList.Add(argument);
        using var script = Process.Start(start)!;
        string said = script.StandardError.ReadToEnd();
        script.WaitForExit();
        if (script.ExitCode != 0)
            throw new InvalidOperationException($"postgres.sh {arguments[0]} failed: {said.Trim()}");
    }
}
