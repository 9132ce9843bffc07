namespace Lumora.Game.Bullets.Shots;

/// <summary>All lines of a fan at once, each slower than the one before, so that they spread out as they fly.</summary>
public class PyxSpreadNwayShot : FanShot
{
    public float m_centerAngle = 180;

    /// <summary>Speed that each line loses.</summary>
    public float m_diffSpeed = 0.5f;

    private float speed;

    public PyxSpreadNwayShot() => m_wayNum = 8;

    protected override ref float Heading => ref m_centerAngle;

    protected override bool IsImmediate => true;

    protected override Wait? PauseBefore(int index) => null;

    protected override void BeginVolley() => speed = m_bulletSpeed;

    protected override PyxBullet? FireBullet(int index)
    {
        if (index > 0 && WayOf(index) == 0)
        {
            speed -= m_diffSpeed;
            // A line is never fired at no speed or backwards.
            while (speed <= 0 && m_diffSpeed != 0)
                speed += MathF.Abs(m_diffSpeed);
        }
        return Launch(CourseOf(speed, FanAngle(index, m_centerAngle)));
    }
}

/// <summary>A spreading fan centred on its target.</summary>
public class PyxSpreadNwayLockOnShot : PyxSpreadNwayShot
{
    public bool m_setTargetFromTag = true;
    public string m_targetTagName = Tags.Player;
    public Node? m_targetTransform;

    protected override PyxLockOn LockOn => new(ref m_targetTransform, m_setTargetFromTag, m_targetTagName);
}
