namespace Lumora.Game.Enemies.Bosses.BigBoss6;

/// <summary>Hurts the aircraft, or the escorted unit, by <see cref="atk"/> hit points each time it touches them.</summary>
public sealed class ObjectTakeHPShipPlayer : Component
{
    [Range(0, 100000)]
    public float atk = 10;

    protected override void OnContactEnter(Collider other) => PlayerSide.TryHit(other, atk);
}
