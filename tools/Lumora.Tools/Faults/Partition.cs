using System.Diagnostics;
using System.Globalization;

namespace Lumora.Tools.Faults;

/// <summary>
/// Cuts the loopback traffic of some ports with an nftables table of its own: every packet from or to them is dropped
/// without a word, as a lost network drops it, so that both ends see silence rather than a closed connection.
/// Healing deletes the table. It needs nftables and the right to change the rules (root); <c>tools.sh</c> installs
/// the package.
/// </summary>
public sealed class Partition : IDisposable
{
    private readonly string table = "lumora_faults_" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture);

    public bool IsCut { get; private set; }

    /// <summary>
    /// Drops every packet from or to the ports, and every packet that the processes of the user send, wherever it
    /// goes: so a node of its own user loses its peers and its database too.
    /// </summary>
    public void Cut(IEnumerable<int> ports, int? user = null)
    {
        string owner = user is { } id ? "meta skuid " + id.ToString(CultureInfo.InvariantCulture) + " drop" : "";
        string set = string.Join(", ", ports.Select(port => port.ToString(CultureInfo.InvariantCulture)));
        // On the loopback address each packet, either way, goes out once: the output hook sees them all.
        Run(
            "-f -",
            $$"""
            table inet {{table}} {
              chain out {
                type filter hook output priority -10; policy accept;
                tcp dport { {{set}} } drop
                tcp sport { {{set}} } drop
                {{owner}}
              }
            }
            """
        );
        IsCut = true;
    }

    public void Heal()
    {
        if (!IsCut)
            return;
        Run($"delete table inet {table}", null);
        IsCut = false;
    }

    public void Dispose() => Heal();

    private static void Run(string arguments, string? input)
    {
        var start = new ProcessStartInfo("nft", arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        Process nft;
        try
        {
            nft = Process.Start(start)!;
        }
        catch (System.ComponentModel.Win32Exception error)
        {
            throw new InvalidOperationException(
                "A partition needs nftables (Debian's package nftables), which is not installed: " + error.Message
            );
        }
        using (nft)
        {
            if (input is not null)
                nft.StandardInput.Write(input);
            nft.StandardInput.Close();
            string said = nft.StandardError.ReadToEnd();
            nft.WaitForExit();
            if (nft.ExitCode != 0)
                throw new InvalidOperationException(
                    $"nft {arguments} failed (it needs the right to change the rules, as root): {said.Trim()}"
                );
        }
    }
}
