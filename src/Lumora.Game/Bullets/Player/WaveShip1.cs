namespace Lumora.Game.Bullets.Player;

/// <summary>A fan of the aircraft's bullets, fired at once from the shot's point.</summary>
public class WaveShip1 : VolleyShot
{
    /// <summary>The fan's middle heading, in degrees; 0 is up the screen.</summary>
    public float m_centerAngle;

    /// <summary>Degrees between neighbouring bullets.</summary>
    public float m_betweenAngle = 10;

    protected override string? Refusal => HasBullets ? null : NoWays;

    // Bullets of the aircraft return to the pool by themselves only in the hangar's preview.
    protected override bool UsesAutoRelease => isLooby;

    protected override PyxBullet? FireBullet(int index) =>
        Launch(PyxUtil.FanAngle(index, m_bulletNum, m_centerAngle, m_betweenAngle));
}
