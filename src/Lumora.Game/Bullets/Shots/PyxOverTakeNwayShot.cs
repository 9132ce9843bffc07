namespace Lumora.Game.Bullets.Shots;

/// <summary>An n-way fan whose every line is faster, and turned further, than the one before, so that lines overtake.</summary>
public class PyxOverTakeNwayShot : FanShot
{
    public float m_centerAngle = 180;

    /// <summary>Speed added with each line.</summary>
    public float m_diffSpeed = 0.5f;

    /// <summary>Degrees added with each line.</summary>
    public float m_shiftAngle;

    public PyxOverTakeNwayShot() => m_wayNum = 8;

    protected override ref float Heading => ref m_centerAngle;

    protected override PyxBullet? FireBullet(int index)
    {
        int line = LineOf(index);
        return Launch(m_bulletSpeed + m_diffSpeed * line, FanAngle(index, m_centerAngle) + m_shiftAngle * line);
    }

    private PyxBullet? Launch(float speed, float angle) => Launch(CourseOf(speed, angle));
}

/// <summary>An overtaking fan centred on its target when it starts; a call during its volley turns it all the same.</summary>
public class PyxOverTakeNwayLockOnShot : PyxOverTakeNwayShot
{
    public bool m_setTargetFromTag = true;
    public string m_targetTagName = Tags.Player;
    public Node? m_targetTransform;

    protected override PyxLockOn LockOn =>
        new(ref m_targetTransform, m_setTargetFromTag, m_targetTagName, aimsWhileShooting: true);
}
