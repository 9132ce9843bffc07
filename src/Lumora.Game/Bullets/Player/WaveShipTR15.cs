namespace Lumora.Game.Bullets.Player;

/// <summary>All its bullets from the shot's place along one heading, so that they fly as one heavy slug.</summary>
public sealed class WaveShipTR15 : VolleyShot
{
    /// <summary>Degrees; 0 is up the screen.</summary>
    public float m_angle;

    protected override bool UsesAutoRelease => isLooby;

    protected override PyxBullet? FireBullet(int index) => Launch(m_angle);
}
