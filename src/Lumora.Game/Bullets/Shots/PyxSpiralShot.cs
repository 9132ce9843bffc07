namespace Lumora.Game.Bullets.Shots;

/// <summary>Bullets one after another, each turned <see cref="m_shiftAngle"/> further than the last.</summary>
public class PyxSpiralShot : VolleyShot
{
    public float m_startAngle = 180;
    public float m_shiftAngle = 5;
    public float m_betweenDelay = 0.2f;

    protected override Wait? PauseBefore(int index) => Pause(m_betweenDelay);

    protected override PyxBullet? FireBullet(int index) => Launch(m_startAngle + m_shiftAngle * index);
}

/// <summary>Several spirals at once, their arms evenly round the circle, one turn of all arms at a time.</summary>
public class PyxSpiralMultiShot : VolleyShot
{
    public const string NoArms = "Cannot shot because BulletNum or BulletSpeed or SpiralWayNum is not set.";

    public int m_spiralWayNum = 4;
    public float m_startAngle = 180;
    public float m_shiftAngle = 5;
    public float m_betweenDelay = 0.2f;

    protected override string? Refusal => HasBullets && m_spiralWayNum > 0 ? null : NoArms;

    protected override Wait? PauseBefore(int index) => index % m_spiralWayNum == 0 ? Pause(m_betweenDelay) : null;

    protected override PyxBullet? FireBullet(int index) =>
        Launch(
            m_startAngle + 360f / m_spiralWayNum * (index % m_spiralWayNum) + m_shiftAngle * (index / m_spiralWayNum)
        );
}

/// <summary>A fan whose centre turns <see cref="m_shiftAngle"/> with each line.</summary>
public class PyxSpiralNwayShot : FanShot
{
    public float m_startAngle = 180;
    public float m_shiftAngle = 5;

    public PyxSpiralNwayShot() => m_betweenAngle = 5;

    protected override PyxBullet? FireBullet(int index) =>
        Launch(FanAngle(index, m_startAngle + m_shiftAngle * LineOf(index)));
}

/// <summary>Several turning fans evenly round the circle; a line is one fan on every arm.</summary>
public class PyxSpiralMultiNwayShot : FanShot
{
    public const string NoArms = "Cannot shot because BulletNum or BulletSpeed or WayNum or SpiralWayNum is not set.";

    public int m_spiralWayNum = 4;
    public float m_startAngle = 180;
    public float m_shiftAngle = 5;

    /// <summary>A fixed point to fire from; <see cref="FanShot.NotSet"/> fires from the shot.</summary>
    public Vector2 posShoot = NotSet;

    public PyxSpiralMultiNwayShot() => m_betweenAngle = 5;

    protected override string? Refusal => HasBullets && m_wayNum > 0 && m_spiralWayNum > 0 ? null : NoArms;

    private int ArmOf(int index) => LineOf(index) % m_spiralWayNum;

    protected override Wait? PauseBefore(int index) =>
        WayOf(index) == 0 && ArmOf(index) == 0 ? Pause(m_nextLineDelay) : null;

    protected override PyxBullet? FireBullet(int index)
    {
        float center = m_startAngle + 360f / m_spiralWayNum * ArmOf(index) + m_shiftAngle * LineOf(index);
        return Launch(FanAngle(index, center), SpawnAt(posShoot));
    }
}
