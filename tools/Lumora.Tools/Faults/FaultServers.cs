using System.Text.Json;
using Lumora.Tools.Pvp;

namespace Lumora.Tools.Faults;

/// <summary>
/// The nodes of a fault run, as the PvP checks see them: the players connect to the first, and each player's account
/// is read back through the game's socket and compared with the game's own save.
/// </summary>
public sealed class FaultServers(IReadOnlyList<ServerNode> nodes, int struck) : IPvpServer
{
    /// <summary>The players meet on the node that the fault strikes, so that their match is lost with it.</summary>
    public Uri Address => nodes[struck].Address;

    public IReadOnlyList<string> Errors => [.. nodes.SelectMany(node => node.Errors)];

    /// <summary>How many saved values were compared, over every player.</summary>
    public int ValuesCompared { get; private set; }

    public async Task<(int? Points, int Season)> BoardAsync(
        string player,
        string account,
        JsonElement done,
        List<string> errors
    )
    {
        if (!done.TryGetProperty("cloud", out var told) || told.Deserialize<CloudIdentity>() is not { } cloud)
        {
            errors.Add($"{player} did not tell its cloud save.");
            return (null, 0);
        }
        // Whichever node is asked, it must give the same account.
        var node = nodes[Math.Abs(player.GetHashCode(StringComparison.Ordinal)) % nodes.Count];
        CloudCopy copy;
        try
        {
            copy = await NodeReader.ReadAsync(node.Address, cloud.device, cloud.secret);
        }
        catch (Exception failure) when (failure is TimeoutException or InvalidOperationException)
        {
            errors.Add($"{player}: reading its account from {node.Name} failed: {failure.Message}");
            return (null, 0);
        }
        foreach (string difference in cloud.Differences(copy.Saved).Take(5))
            errors.Add($"{player}: {difference}.");
        if (copy.Saved.Count == 0)
            errors.Add($"{player}: the server keeps nothing of its save.");
        ValuesCompared += copy.Saved.Count;
        return (copy.Points, copy.Season);
    }
}
