namespace Lumora.Game.Bullets.Hostile;

/// <summary>
/// One bullet from each muzzle at once, each aimed from the shot's own place at <see cref="posShoot"/>, which the
/// owner sets before each shot.
/// </summary>
public sealed class WaveBulletStraightEnemy2 : WaveBulletStraightEnemy
{
    /// <summary>The point to aim at.</summary>
    public Vector2 posShoot;

    protected override PyxBullet? FireBullet(int index) =>
        index < pos.Count ? Launch(PyxUtil.Aim(Node.Position, posShoot, out _), pos[index].Position) : null;
}
