namespace Lumora.Game.Bullets.Player;

/// <summary>
/// A fan of the aircraft's gun, centred on an angle, from the shot's own place. Its owner sets the bullet count
/// from its lines of fire. In a hangar preview every bullet goes back to the pool after the release time.
/// </summary>
public abstract class ShipFanShot : VolleyShot
{
    /// <summary>Degrees; 0 is up the screen.</summary>
    public float m_centerAngle;

    /// <summary>Degrees between neighbouring bullets.</summary>
    public float m_betweenAngle = 10;

    protected override string? Refusal => HasBullets ? null : NoWays;

    protected override bool UsesAutoRelease => isLooby;

    protected override PyxBullet? FireBullet(int index) =>
        Launch(PyxUtil.FanAngle(index, m_bulletNum, m_centerAngle, m_betweenAngle));
}
