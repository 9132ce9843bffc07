namespace Lumora.Game.Enemies.Bosses.Miniboss1Z9;

/// <summary>
/// A gun of the zone-9 mine crawler. It neither aims nor fires by itself: the crawler's attacks fire it, and each
/// shot lights its muzzle flash.
/// </summary>
public sealed class PartEnemyGunMiniboss1Z9 : PartEnemy
{
    /// <summary>The muzzle flash, which plays once each time it is shown.</summary>
    public Node? fxShot;

    public override void UpdateEnemy(Vector2 dir) { }

    public override void RotationToShip() { }

    public override void ActiveFXShot()
    {
        if (fxShot is null)
            return;
        // Shown again from hidden, so that its clip plays from the start at every shot.
        fxShot.SetActive(false);
        fxShot.SetActive(true);
    }
}
