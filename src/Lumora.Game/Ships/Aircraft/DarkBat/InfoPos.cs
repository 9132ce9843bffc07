namespace Lumora.Game.Ships.Aircraft.DarkBat;

/// <summary>Where a bat of the skill sets out from, and which of the eight places that is.</summary>
public sealed record InfoPos(PosInstanceBat indexPos, Vector2 pos);
