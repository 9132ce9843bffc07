namespace Lumora.Game.Enemies.Bosses.Common;

/// <summary>
/// A beam, blade or claw of a boss that hurts the aircraft or the escorted unit once each time it enters, by hit points
/// that the owning attack fixes.
/// </summary>
public abstract class BossContactDamage : Component
{
    /// <summary>Hit points of one touch.</summary>
    public float damage;

    public void Init(float damage) => this.damage = damage;

    protected override void OnContactEnter(Collider other) => PlayerSide.TryHit(other, damage);
}
