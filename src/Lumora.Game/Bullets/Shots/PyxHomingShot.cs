namespace Lumora.Game.Bullets.Shots;

/// <summary>A stream of bullets that turn after their target as they fly.</summary>
public class PyxHomingShot : VolleyShot
{
    public float m_betweenDelay = 0.1f;

    /// <summary>Degrees a second that each bullet turns towards the target.</summary>
    public float m_homingAngleSpeed = 20;
    public bool m_setTargetFromTag = true;
    public string m_targetTagName = Tags.Player;
    public Node? m_targetTransform;

    protected override Wait? PauseBefore(int index) => Pause(m_betweenDelay);

    // Without a target the bullets leave at heading 0 and fly straight.
    protected override PyxBullet? FireBullet(int index)
    {
        if (m_targetTransform.IfAlive is null && m_setTargetFromTag)
            m_targetTransform = PyxUtil.GetTransformFromTagName(m_targetTagName);
        float angle = PyxUtil.GetAngleFromTwoPosition(Node, m_targetTransform);
        return Launch(
            CourseOf(m_bulletSpeed, angle) with
            {
                Homing = true,
                HomingTarget = m_targetTransform,
                HomingAngleSpeed = m_homingAngleSpeed,
            }
        );
    }
}
