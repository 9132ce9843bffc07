/*
 * Scatters bullets at random around one or several turning spiral arms. The index alone fixes a
 * bullet's centre heading, and LaunchAround then draws its speed and stray, so strays never add
 * up. The multi-arm form keeps that draw but splits the index into arm and turn.
 */
namespace Lumora.Game.Bullets.Shots;

/// <summary>A spiral whose bullets stray at random around it, at random speeds and a random moment apart.</summary>
public class PyxRandomSpiralShot : VolleyShot
{
    public float m_startAngle = 180;

    /// <summary>Degrees that the spiral turns with each bullet.</summary>
    public float m_shiftAngle = 5;
    public float m_randomRangeSize = 30;
    public float m_randomSpeedMin = 1;
    public float m_randomSpeedMax = 3;
    public float m_randomDelayMin = 0.01f;
    public float m_randomDelayMax = 0.1f;

    protected override string? Refusal =>
        m_bulletNum > 0 && m_randomSpeedMin > 0 && m_randomSpeedMax > 0 ? null : PyxRandomShot.NoRandomSpeed;

    /// <summary>
    /// A negative minimum, or a maximum of zero or less, gives no pause.
    /// </summary>
    protected override Wait? PauseBefore(int index) =>
        m_randomDelayMin >= 0 && m_randomDelayMax > 0 ? Pause(Dice.Range(m_randomDelayMin, m_randomDelayMax)) : null;

    protected override PyxBullet? FireBullet(int index) => LaunchAround(m_startAngle + m_shiftAngle * index);

    protected PyxBullet? LaunchAround(float center)
    {
        float speed = Dice.Range(m_randomSpeedMin, m_randomSpeedMax);
        // Half the range lies on each side: centre 180 and range 30 give 165 to 195.
        float angle = Dice.Range(center - m_randomRangeSize / 2, center + m_randomRangeSize / 2);
        return Launch(CourseOf(speed, angle));
    }
}

/// <summary>Several random spirals, their arms evenly round the circle.</summary>
public class PyxRandomSpiralMultiShot : PyxRandomSpiralShot
{
    public const string NoArms =
        "Cannot shot because BulletNum or RandomSpeedMin or RandomSpeedMax or SpiralWayNum is not set.";

    public int m_spiralWayNum = 4;

    /// <summary>
    /// The arm count must be positive because the methods below divide by it.
    /// </summary>
    protected override string? Refusal =>
        m_bulletNum > 0 && m_spiralWayNum > 0 && m_randomSpeedMin > 0 && m_randomSpeedMax > 0 ? null : NoArms;

    /// <summary>
    /// Only a turn's first arm waits.
    /// </summary>
    protected override Wait? PauseBefore(int index) => index % m_spiralWayNum == 0 ? base.PauseBefore(index) : null;

    /// <summary>
    /// With the defaults, index 6 is arm 2 of turn 1: 180 + 180 + 5 = 365 degrees.
    /// </summary>
    protected override PyxBullet? FireBullet(int index) =>
        LaunchAround(
            m_startAngle + 360f / m_spiralWayNum * (index % m_spiralWayNum) + m_shiftAngle * (index / m_spiralWayNum)
        );
}
