namespace Lumora.Game.Pvp.Session;

/// <summary>Where the player stands with PvP. A room of its own is never entered as a state.</summary>
public enum PVPState
{
    EXITED = 0,
    INLOBBY = 1,
    INROOM = 2,
}
