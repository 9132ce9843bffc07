namespace Lumora.Game.Bullets.Shots;

/// <summary>A fan of lines around a centre. Its bullets can be sent back to a turn target once they slow past zero.</summary>
public class PyxNwayShot : FanShot
{
    public float m_centerAngle = 180;

    /// <summary>A fixed point to fire from; <see cref="FanShot.NotSet"/> fires from the shot.</summary>
    public Vector2 posShot = NotSet;

    public Node? targetTurn;
    public bool isTurnTarget;

    protected override ref float Heading => ref m_centerAngle;

    protected override PyxBullet? FireBullet(int index) =>
        Launch(
            CourseOf(m_bulletSpeed, FanAngle(index, m_centerAngle)) with
            {
                IsTurnTarget = isTurnTarget,
                TargetTurn = targetTurn,
            },
            SpawnAt(posShot)
        );
}

/// <summary>An n-way fan centred on its target, and with <see cref="m_aiming"/> re-centred every frame.</summary>
public class PyxNwayLockOnShot : PyxNwayShot
{
    public bool m_setTargetFromTag = true;
    public string m_targetTagName = Tags.Player;
    public Node? m_targetTransform;
    public bool m_aiming;

    protected override PyxLockOn LockOn => new(ref m_targetTransform, m_setTargetFromTag, m_targetTagName, m_aiming);
}
