namespace Lumora.Game.Bullets.Devices;

/// <summary>Lines of a fan whose bullets weave as they fly; every bullet goes back to the pool by its timer.</summary>
public sealed class BulletAE1 : WaveAEShot
{
    public int m_wayNum = 5;

    /// <summary>Degrees; 0 is up the screen.</summary>
    public float m_centerAngle = 180;
    public float m_betweenAngle = 10;
    public float m_nextLineDelay = 0.1f;

    /// <summary>Hundredths of a radian per frame.</summary>
    public float m_waveSpeed = 10;

    /// <summary>The full swing of each bullet, in degrees.</summary>
    public float m_waveRangeSize = 10;

    /// <summary>Fire from the shot's own place rather than from <see cref="pos"/>.</summary>
    public bool isUsePosParent = true;
    public Vector2 pos;

    protected override int WayCount => m_wayNum;

    protected override bool UsesAutoRelease => true;

    protected override Wait? PauseBefore(int index) => index % m_wayNum == 0 ? Pause(m_nextLineDelay) : null;

    protected override PyxBullet? FireBullet(int index)
    {
        float heading = PyxUtil.FanAngle(index % m_wayNum, m_wayNum, m_centerAngle, m_betweenAngle);
        var course = CourseOf(m_bulletSpeed, heading) with
        {
            Wave = true,
            WaveSpeed = m_waveSpeed,
            WaveRangeSize = m_waveRangeSize,
        };
        return LaunchTagged(course, isUsePosParent ? Node.Position : pos, Node.Angle);
    }
}
