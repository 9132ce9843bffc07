namespace Lumora.Game.Bullets.Player;

/// <summary>The plain fan of an aircraft's gun.</summary>
public sealed class WaveShip1 : ShipFanShot;
