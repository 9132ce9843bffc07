namespace Lumora.Game.Bullets.Devices;

/// <summary>
/// The burst of a grenade: lines of a fan from the point where it burst. Its grenade goes back to the pool at once, so
/// the template fires every line without a pause.
/// </summary>
public sealed class WaveAE3Special : WaveAEShot
{
    public int m_wayNum = 5;

    /// <summary>Degrees; 0 is up the screen.</summary>
    public float m_centerAngle = 180;
    public float m_betweenAngle = 10;
    public float m_nextLineDelay = 0.1f;

    /// <summary>Where the burst starts; the grenade writes it before it fires.</summary>
    public Vector2 pos { get; set; }

    protected override int WayCount => m_wayNum;

    protected override Wait? PauseBefore(int index) => index % m_wayNum == 0 ? Pause(m_nextLineDelay) : null;

    /// <summary>Fragments go back by the shot's timer in every mode.</summary>
    protected override bool UsesAutoRelease => true;

    protected override PyxBullet? FireBullet(int index)
    {
        float heading = PyxUtil.FanAngle(index % m_wayNum, m_wayNum, m_centerAngle, m_betweenAngle);
        return LaunchTagged(CourseOf(m_bulletSpeed, heading), pos, 0);
    }
}
