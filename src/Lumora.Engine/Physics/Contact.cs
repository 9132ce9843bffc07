namespace Lumora.Engine.Physics;

/// <summary>Two colliders that overlapped in some step. Contacts sort by their two layers, then by their colliders' ages.</summary>
internal readonly struct Contact(Collider first, long firstSerial, Collider second, long secondSerial)
{
    private readonly long firstSerial = firstSerial;
    private readonly long secondSerial = secondSerial;

    public Collider First { get; } = first;
    public Collider Second { get; } = second;

    /// <summary>False once either collider has been switched off or has changed its layer, even if it is back.</summary>
    public bool IsCurrent => First.Serial == firstSerial && Second.Serial == secondSerial;

    private long Layers =>
        (firstSerial >> Collider.LayerShift) * LayerTable.LayerCount + (secondSerial >> Collider.LayerShift);

    public int CompareTo(in Contact other) =>
        Layers != other.Layers ? Layers.CompareTo(other.Layers)
        : firstSerial != other.firstSerial ? firstSerial.CompareTo(other.firstSerial)
        : secondSerial.CompareTo(other.secondSerial);
}
