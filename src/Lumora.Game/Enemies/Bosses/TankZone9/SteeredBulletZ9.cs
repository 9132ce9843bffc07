using Lumora.Game.Bullets.Hostile;

namespace Lumora.Game.Enemies.Bosses.TankZone9;

/// <summary>
/// A bullet of the tank's that the tank steps itself rather than the pattern package. A touch hurts the aircraft or
/// the escorted unit and shows the hit, and the bullet flies on to its point: only its arrival ends it.
/// </summary>
public abstract class SteeredBulletZ9 : EnemyBullet
{
    protected override void OnContactEnter(Collider other)
    {
        if (isEnemyBullet)
            PlayerSide.TryHit(other, atk);
        ExplodeOn(other);
    }
}
