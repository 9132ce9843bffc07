namespace Lumora.Server.Cluster;

/// <summary>
/// This node and what it knows of the others: where its connections are held, for the grains that push to them, and
/// when another node has been found dead, so that what watched a grain there can watch its new activation.
/// </summary>
public sealed class Nodes(ILocalSiloDetails local, IClusterMembershipService membership, ILogger<Nodes> log)
    : BackgroundService
{
    /// <summary>The node that holds this process's connections.</summary>
    public SiloAddress Here => local.SiloAddress;

    /// <summary>Raised, off any request, each time the cluster takes one or more nodes for dead.</summary>
    public event Action? NodeLost;

    /// <summary>Whether the cluster has taken the node for dead; a node that it does not know yet is alive.</summary>
    public static bool IsDead(IClusterMembershipService membership, SiloAddress? node) =>
        node is not null && membership.CurrentSnapshot.GetSiloStatus(node) == SiloStatus.Dead;

    protected override async Task ExecuteAsync(CancellationToken stopping)
    {
        var dead = new HashSet<SiloAddress>();
        bool first = true;
        try
        {
            await foreach (var snapshot in membership.MembershipUpdates.WithCancellation(stopping))
            {
                // The nodes that were dead before this one started are no news.
                if (first)
                {
                    first = false;
                    dead.UnionWith(
                        snapshot.Members.Values.Where(m => m.Status == SiloStatus.Dead).Select(m => m.SiloAddress)
                    );
                    continue;
                }
                var lost = snapshot
                    .Members.Values.Where(member => member.Status == SiloStatus.Dead && dead.Add(member.SiloAddress))
                    .Select(member => member.SiloAddress)
                    .Where(node => !node.Equals(Here))
                    .ToList();
                if (lost.Count == 0)
                    continue;
                log.LogWarning("The cluster has lost {Nodes}; what they held starts again elsewhere.", lost);
                NodeLost?.Invoke();
            }
        }
        catch (OperationCanceledException) when (stopping.IsCancellationRequested)
        {
            // The node is stopping.
        }
    }
}
