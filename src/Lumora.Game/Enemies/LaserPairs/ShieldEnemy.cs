namespace Lumora.Game.Enemies.LaserPairs;

/// <summary>The shield over one pod of a laser pair. It stops shots and takes no harm from them.</summary>
public sealed class ShieldEnemy : Component, IHealth
{
    public void HP(float atk, bool isDamagePerSecond = false, Node? obj = null) { }
}
