namespace Lumora.Game.Bullets.Devices;

/// <summary>
/// Lines of a fan, one after another: with 12 bullets and 5 ways it fires lines of 5, 5 and 2, a pause apart.
/// </summary>
public class WaveAE1 : WaveAEShot
{
    /// <summary>Bullets to a line.</summary>
    public int m_wayNum = 5;

    /// <summary>Degrees; 0 is up the screen.</summary>
    public float m_centerAngle = 180;
    public float m_betweenAngle = 10;

    /// <summary>Seconds between lines; none fires every line at once.</summary>
    public float m_nextLineDelay = 0.1f;

    protected override int WayCount => m_wayNum;

    protected override bool UsesAutoRelease => isLooby;

    protected override Wait? PauseBefore(int index) => index % m_wayNum == 0 ? Pause(m_nextLineDelay) : null;

    protected override PyxBullet? FireBullet(int index) =>
        LaunchTagged(
            CourseOf(m_bulletSpeed, PyxUtil.FanAngle(index % m_wayNum, m_wayNum, m_centerAngle, m_betweenAngle)),
            Node.Position,
            Node.Angle
        );
}
