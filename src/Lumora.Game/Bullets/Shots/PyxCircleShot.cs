namespace Lumora.Game.Bullets.Shots;

/// <summary>A ring of bullets evenly round the shot, all at once.</summary>
public class PyxCircleShot : VolleyShot
{
    protected override bool IsImmediate => true;

    protected float AngleOf(int index) => 360f / m_bulletNum * index;

    protected override PyxBullet? FireBullet(int index) => Launch(AngleOf(index));
}

/// <summary>A ring with a gap of <see cref="m_holeSize"/> degrees around <see cref="m_holeCenterAngle"/>.</summary>
public class PyxHoleCircleShot : PyxCircleShot
{
    public float m_holeCenterAngle = 180;
    public float m_holeSize = 20;

    protected override ref float Heading => ref m_holeCenterAngle;

    protected override void BeginVolley()
    {
        while (m_holeCenterAngle < 0)
            m_holeCenterAngle += 360;
        while (m_holeCenterAngle > 360)
            m_holeCenterAngle -= 360;
    }

    // No wrap at 0 and 360: a gap across north leaves one side of it filled.
    protected override bool Skips(int index)
    {
        float angle = AngleOf(index);
        return angle >= m_holeCenterAngle - m_holeSize / 2 && angle <= m_holeCenterAngle + m_holeSize / 2;
    }
}

/// <summary>A ring whose gap faces the target.</summary>
public class PyxHoleCircleLockOnShot : PyxHoleCircleShot
{
    public bool m_setTargetFromTag = true;
    public string m_targetTagName = Tags.Player;
    public Node? m_targetTransform;

    protected override PyxLockOn LockOn =>
        new(ref m_targetTransform, m_setTargetFromTag, m_targetTagName, aimsWhileShooting: true);
}
