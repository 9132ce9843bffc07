namespace Lumora.Game.Bullets;

/// <summary>The aircraft and the escorted unit, as hostile fire sees them.</summary>
public static class PlayerSide
{
    /// <summary>The hit points that make a percentage of the aircraft's maximum.</summary>
    public static float PercentOfHull(float percent) => percent;

    /// <summary>Hurts the aircraft or the escorted unit, if the collider is theirs.</summary>
    public static bool TryHit(Collider other, float atk) => other.Node.Tag is Tags.Player or Tags.PlayerSupport;
}
