namespace Lumora.Server.Settings;

/// <summary>
/// The section "Lumora:Cluster": a node of a cluster whose membership and durable data are in PostgreSQL. Off by
/// default, when the server is one node with its data in SQLite; `./server.sh --cluster` turns it on.
/// </summary>
public sealed class ClusterSettings
{
    public bool Enabled { get; set; }

    /// <summary>
    /// The database that every node of the cluster shares, such as
    /// "Host=127.0.0.1;Port=55432;Username=lumora;Password=…;Database=lumora". The environment variable
    /// LUMORA_Lumora__Cluster__ConnectionString keeps a password out of the file.
    /// </summary>
    public string ConnectionString { get; set; } = "";

    /// <summary>The nodes that name the same cluster join one another; the service names whose data they share.</summary>
    public string ClusterId { get; set; } = "lumora";

    public string ServiceId { get; set; } = "lumora";

    /// <summary>The address at which the other nodes reach this one, and on which it listens for them.</summary>
    public string AdvertisedAddress { get; set; } = "127.0.0.1";

    /// <summary>This node's ports: between the nodes, for Orleans clients, and for the game (0 picks a free one).</summary>
    public int SiloPort { get; set; } = 11111;

    public int GatewayPort { get; set; } = 30000;

    /// <summary>The game's port; when not given, the server's own address holds (2268 for `./server.sh`).</summary>
    public int? HttpPort { get; set; }

    /// <summary>
    /// How long a node waits for another to answer a probe, and how many answers it may miss before the others take
    /// it for dead and its grains start again elsewhere.
    /// </summary>
    public double ProbeSeconds { get; set; } = 5;

    public int MissedProbes { get; set; } = 3;

    /// <summary>
    /// How long the grains of a node that died unannounced wait before they start again on another: the time that a
    /// node which only seemed dead has to find out and stop, so that no grain ever runs twice.
    /// </summary>
    public double LeaseSeconds { get; set; } = 30;

    /// <summary>How long a call to another node may take before it fails.</summary>
    public double CallSeconds { get; set; } = 30;
}
