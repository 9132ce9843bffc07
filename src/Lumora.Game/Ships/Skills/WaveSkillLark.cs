namespace Lumora.Game.Ships.Skills;

/// <summary>The Lark's skill: a fan of arrows in lines, each line a moment after the last.</summary>
public sealed class WaveSkillLark : VolleyShot
{
    private static readonly Vector2 Unset = new(-10000, -10000);

    public int m_wayNum = 5;
    public float m_centerAngle = 180;
    public float m_betweenAngle = 10;

    /// <summary>Seconds between two lines.</summary>
    public float m_nextLineDelay = 0.1f;

    /// <summary>Where the arrows leave; the shot's own place while unset.</summary>
    public Vector2 posShot = Unset;
    public Node? targetTurn;
    public bool isTurnTarget;

    protected override string? Refusal => HasBullets && m_wayNum > 0 ? null : NoWays;

    protected override PyxBullet? FireBullet(int index)
    {
        float heading = PyxUtil.FanAngle(index % m_wayNum, m_wayNum, m_centerAngle, m_betweenAngle);
        var course = CourseOf(m_bulletSpeed, heading) with { IsTurnTarget = isTurnTarget, TargetTurn = targetTurn };
        return Launch(course, posShot == Unset ? null : posShot);
    }

    protected override Wait? PauseBefore(int index) => index % m_wayNum == 0 ? Pause(m_nextLineDelay) : null;
}
