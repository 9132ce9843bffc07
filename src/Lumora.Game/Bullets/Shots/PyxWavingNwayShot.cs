namespace Lumora.Game.Bullets.Shots;

/// <summary>A fan whose centre sweeps from side to side with the patterns' clock, line after line.</summary>
public class PyxWavingNwayShot : FanShot
{
    public float m_waveCenterAngle = 180;

    /// <summary>The full sweep in degrees.</summary>
    public float m_waveRangeSize = 40;

    /// <summary>Hundredths of a radian per sixtieth of a second.</summary>
    public float m_waveSpeed = 5;

    /// <summary>Adds the shot's own heading to the centre.</summary>
    public bool isRotatitonFollowObj;

    public float tmp_angle { get; private set; }

    public PyxWavingNwayShot() => m_betweenAngle = 5;

    protected override ref float Heading => ref m_waveCenterAngle;

    protected override PyxBullet? FireBullet(int index)
    {
        tmp_angle = m_waveCenterAngle + (isRotatitonFollowObj ? Node.Angle : 0);
        float sweep = PyxUtil.Swing(m_waveRangeSize, m_waveSpeed, PyxTimer.instance.frameCount);
        return Launch(FanAngle(index, tmp_angle + sweep));
    }
}

/// <summary>A waving fan whose sweep is centred on its target, and with <see cref="m_aiming"/> follows it.</summary>
public class PyxWavingNwayLockOnShot : PyxWavingNwayShot
{
    public bool m_setTargetFromTag = true;
    public string m_targetTagName = Tags.Player;
    public Node? m_targetTransform;
    public bool m_aiming;

    protected override PyxLockOn LockOn => new(ref m_targetTransform, m_setTargetFromTag, m_targetTagName, m_aiming);
}
