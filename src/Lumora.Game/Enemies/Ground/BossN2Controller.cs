namespace Lumora.Game.Enemies.Ground;

/// <summary>An armoured hulk that only drifts down the screen with the ground: all it has is its hit points.</summary>
public sealed class BossN2Controller : EnemyMoveStraight;
