namespace Lumora.Game.Enemies.Citadel;

/// <summary>
/// A saw blade loosed from the citadel's works: it sinks down the screen at its speed while it sways from side to side
/// about its falling centre, starting each life at a random point of the sway.
/// </summary>
public sealed class EnemySaw : EnemyMoveStraight
{
    /// <summary>Half the width of the sway, in world units.</summary>
    [Range(0, 10)]
    public float m_amplitude = 1;

    /// <summary>Seconds of one whole sway, there and back.</summary>
    [Range(0.05, 30)]
    public float m_period = 1;

    /// <summary>The centre of the sway, which sinks; it starts where the blade is placed.</summary>
    public Vector2 m_centerPosition { get; private set; }

    /// <summary>The phase of the sway in degrees, in [0, 360).</summary>
    public float m_degrees { get; private set; }

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        m_centerPosition = Node.Position;
        m_degrees = Dice.Range(0f, 360f) % 360;
    }

    public override void Move(Vector2 dir)
    {
        m_centerPosition -= new Vector2(0, moveSpeed * Clock.Delta);
        m_degrees = (m_degrees + Clock.Delta * 360 / m_period) % 360;
        float sway = m_amplitude * MathF.Sin(m_degrees * Maths.DegToRad);
        Node.Position = new(m_centerPosition.X + sway, m_centerPosition.Y);
    }
}
