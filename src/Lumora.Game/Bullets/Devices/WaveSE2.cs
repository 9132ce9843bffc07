namespace Lumora.Game.Bullets.Devices;

/// <summary>A single bullet a volley, whatever the count, at one angle.</summary>
public sealed class WaveSE2 : VolleyShot
{
    /// <summary>Degrees; 0 is up the screen.</summary>
    public float m_angle;

    protected override int BulletCount => 1;

    protected override bool UsesAutoRelease => isLooby;

    protected override PyxBullet? FireBullet(int index) => Launch(m_angle);
}
