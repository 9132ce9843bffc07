namespace Lumora.Game.Bullets.Shots;

/// <summary>Bullets one after another along one heading.</summary>
public class PyxLinearShot : VolleyShot
{
    public float m_angle = 180;
    public float m_betweenDelay = 0.1f;

    protected override ref float Heading => ref m_angle;

    protected override Wait? PauseBefore(int index) => Pause(m_betweenDelay);

    protected override PyxBullet? FireBullet(int index) => Launch(m_angle);
}

/// <summary>A line of bullets at the target, and with <see cref="m_aiming"/> following it bullet by bullet.</summary>
public class PyxLinearLockOnShot : PyxLinearShot
{
    public bool m_setTargetFromTag = true;
    public string m_targetTagName = Tags.Player;
    public Node? m_targetTransform;
    public bool m_aiming;

    protected override PyxLockOn LockOn => new(ref m_targetTransform, m_setTargetFromTag, m_targetTagName, m_aiming);
}
