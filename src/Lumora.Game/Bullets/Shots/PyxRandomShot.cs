namespace Lumora.Game.Bullets.Shots;

/// <summary>
/// Bullets at random speeds and headings within a range, a random moment apart. Spread evenly, each quarter of the
/// bullets keeps to its own quarter of the range.
/// </summary>
public class PyxRandomShot : VolleyShot
{
    public const string NoRandomSpeed = "Cannot shot because BulletNum or RandomSpeedMin or RandomSpeedMax is not set.";

    public float m_randomCenterAngle = 180;
    public float m_randomRangeSize = 360;
    public float m_randomSpeedMin = 1;
    public float m_randomSpeedMax = 3;

    /// <summary>Seconds between two bullets, drawn for each.</summary>
    public float m_randomDelayMin = 0.01f;
    public float m_randomDelayMax = 0.1f;
    public bool m_evenlyDistribute = true;

    // The numbers of the bullets still to fire, picked at random.
    private readonly List<int> numbers = [];

    protected override ref float Heading => ref m_randomCenterAngle;

    protected override string? Refusal =>
        m_bulletNum > 0 && m_randomSpeedMin > 0 && m_randomSpeedMax > 0 ? null : NoRandomSpeed;

    public override void Validate(ContentCheck check)
    {
        base.Validate(check);
        check.Require(
            !m_evenlyDistribute || m_bulletNum >= 4,
            "an evenly spread random shot needs 4 bullets or more",
            nameof(m_bulletNum)
        );
    }

    protected override void BeginVolley()
    {
        numbers.Clear();
        for (int i = 0; i < m_bulletNum; i++)
            numbers.Add(i);
    }

    protected override Wait? PauseBefore(int index) =>
        m_randomDelayMin >= 0 && m_randomDelayMax > 0 ? Pause(Dice.Range(m_randomDelayMin, m_randomDelayMax)) : null;

    protected override PyxBullet? FireBullet(int index)
    {
        int pick = Dice.Range(0, numbers.Count);
        int number = numbers[pick];
        float speed = Dice.Range(m_randomSpeedMin, m_randomSpeedMax);
        float lo = m_randomCenterAngle - m_randomRangeSize / 2;
        float hi = m_randomCenterAngle + m_randomRangeSize / 2;
        int quarter = m_bulletNum / 4;
        float angle;
        if (m_evenlyDistribute && quarter > 0)
        {
            int k = number / quarter;
            float span = MathF.Abs(hi - lo) * 0.25f;
            angle = Dice.Range(lo + span * k, lo + span * (k + 1));
        }
        else
            angle = Dice.Range(lo, hi);
        numbers.RemoveAt(pick);
        return Launch(CourseOf(speed, angle));
    }
}

/// <summary>A random spray centred on its target, and with <see cref="m_aiming"/> re-centred every frame.</summary>
public class PyxRandomLockOnShot : PyxRandomShot
{
    public bool m_setTargetFromTag = true;
    public string m_targetTagName = Tags.Player;
    public Node? m_targetTransform;
    public bool m_aiming;

    protected override PyxLockOn LockOn => new(ref m_targetTransform, m_setTargetFromTag, m_targetTagName, m_aiming);
}
