namespace Lumora.Game.Bullets;

/// <summary>The aircraft, as hostile fire sees it.</summary>
public static class PlayerSide
{
    /// <summary>The aircraft of the run, while there is one.</summary>
    public static ShipController? Aircraft => GameController.Find()?.shipController.IfAlive;

    /// <summary>Where hostile shots aim: the aircraft, or the origin without one.</summary>
    public static Vector2 AimPoint => Aircraft?.Node.Position ?? Vector2.Zero;

    /// <summary>The hit points that make a percentage of the aircraft's maximum; none without an aircraft.</summary>
    public static float PercentOfHull(float percent) => Aircraft is { } ship ? ship.maxHp * percent / 100 : 0;

    /// <summary>Hurts the aircraft, if the collider is its own. True when it was.</summary>
    public static bool TryHit(Collider other, float atk)
    {
        if (other.Node.Tag == Tags.PlayerSupport && Escort is { } unit)
        {
            unit.HP(atk);
            return true;
        }
        if (other.Node.Tag != Tags.Player || Aircraft is not { } ship)
            return false;
        ship.HP(atk);
        return true;
    }

    /// <summary>The escorted unit of the level, while there is one.</summary>
    public static Gameplay.Escort.PlayerSupport? Escort => GameController.Find()?.playerSupport.IfAlive;
}
