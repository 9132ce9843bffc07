using Lumora.Game.Bullets.Player;

namespace Lumora.Game.Bullets.Skills;

/// <summary>The Dragonfly's gun: a fan of stings, all at once.</summary>
public sealed class WaveDragonfly : ShipFanShot;
