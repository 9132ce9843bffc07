namespace Lumora.Game.Bullets.Shots;

/// <summary>
/// What the fans share: lines of <see cref="m_wayNum"/> bullets side by side, <see cref="m_betweenAngle"/> apart,
/// repeated every <see cref="m_nextLineDelay"/> until the shot's bullets are out.
/// </summary>
public abstract class FanShot : VolleyShot
{
    /// <summary>The spawn point that stands for the shot's own place.</summary>
    public static readonly Vector2 NotSet = new(-10000, -10000);

    public int m_wayNum = 5;

    /// <summary>Degrees between neighbouring bullets of a line.</summary>
    public float m_betweenAngle = 10;

    /// <summary>Seconds between two lines; with none, every line leaves at once.</summary>
    public float m_nextLineDelay = 0.1f;

    protected override string? Refusal => HasBullets && m_wayNum > 0 ? null : NoWays;

    protected int WayOf(int index) => index % m_wayNum;

    protected int LineOf(int index) => index / m_wayNum;

    protected float FanAngle(int index, float centerAngle) =>
        PyxUtil.FanAngle(WayOf(index), m_wayNum, centerAngle, m_betweenAngle);

    protected override Wait? PauseBefore(int index) => WayOf(index) == 0 ? Pause(m_nextLineDelay) : null;

    /// <summary>The given point, or the shot's place while it is left at <see cref="NotSet"/>.</summary>
    protected Vector2 SpawnAt(Vector2 point) =>
        Vector2.DistanceSquared(point, NotSet) < 9.99999944e-11f ? Node.Position : point;
}
