namespace Lumora.Game.Bullets.Player;

/// <summary>The plain fan, as one of several waves of a gun.</summary>
public sealed class WaveBaseShip_MultiWave : ShipFanShot;
