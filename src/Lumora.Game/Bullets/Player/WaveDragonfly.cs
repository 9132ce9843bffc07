namespace Lumora.Game.Bullets.Player;

/// <summary>The Dragonfly's gun: a fan of stings, all at once.</summary>
public sealed class WaveDragonfly : ShipFanShot;
