namespace Lumora.Game.Bullets.Player;

/// <summary>The plain fan, whose every bullet goes back to the pool after the shot's release time.</summary>
public sealed class WaveShip4 : ShipFanShot
{
    protected override bool UsesAutoRelease => true;
}
