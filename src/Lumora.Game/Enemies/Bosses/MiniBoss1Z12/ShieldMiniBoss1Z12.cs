namespace Lumora.Game.Enemies.Bosses.MiniBoss1Z12;

/// <summary>
/// The nebula carrier's shield over its core: it catches every shot and takes no harm. The carrier shows it while a
/// wing stands and hides it once both are down.
/// </summary>
public sealed class ShieldMiniBoss1Z12 : PartEnemyNoHarm
{
    public override void HP(float atk, bool isDamagePerSecond = false, Node? obj = null) { }

    /// <summary>Switches its colliders, for a shield that should let shots through while it shows.</summary>
    public void ActiveShield(bool isActive) => ActiveBoxCollider(isActive);

    // It is never set up as a part, so its own set-up does nothing.
    public override void InitInfor(InfoWave? infoWave) { }

    public override void UpdateEnemy(Vector2 dir) { }
}
