namespace Lumora.Game.Bullets.Devices;

/// <summary>Lines of a fan whose centre swings from side to side with the patterns' clock.</summary>
public sealed class WaveAE4 : WaveAEShot
{
    public int m_wayNum = 5;

    /// <summary>Degrees; 0 is up the screen. An enemy that carries the pattern turns it itself.</summary>
    public float m_waveCenterAngle = 180;

    /// <summary>The full swing of the centre, in degrees.</summary>
    public float m_waveRangeSize = 40;

    /// <summary>Hundredths of a radian per frame of the patterns' clock.</summary>
    public float m_waveSpeed = 5;
    public float m_betweenAngle = 5;
    public float m_nextLineDelay = 0.1f;

    protected override int WayCount => m_wayNum;

    /// <summary>The centre of the fan at this frame of the patterns' clock.</summary>
    public float CenterAt(float frameCount) =>
        m_waveCenterAngle + PyxUtil.Swing(m_waveRangeSize, m_waveSpeed, frameCount);

    protected override Wait? PauseBefore(int index) => index % m_wayNum == 0 ? Pause(m_nextLineDelay) : null;

    protected override PyxBullet? FireBullet(int index)
    {
        float centre = CenterAt(PyxTimer.instance.frameCount);
        float heading = PyxUtil.FanAngle(index % m_wayNum, m_wayNum, centre, m_betweenAngle);
        return LaunchTagged(CourseOf(m_bulletSpeed, heading), Node.Position, Node.Angle);
    }
}
