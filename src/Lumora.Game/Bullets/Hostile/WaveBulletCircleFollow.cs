using Lumora.Game.Bullets.Shots;

namespace Lumora.Game.Bullets.Hostile;

/// <summary>
/// A ring of homing bullets, launched evenly round the gun at once; each then turns after the aircraft for the follow
/// time of its template.
/// </summary>
public sealed class WaveBulletCircleFollow : PyxCircleShot
{
    protected override PyxBullet? FireBullet(int index)
    {
        var bullet = base.FireBullet(index);
        (bullet as BulletBase3)?.FindTarget();
        return bullet;
    }
}
