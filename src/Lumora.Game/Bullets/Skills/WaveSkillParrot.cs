namespace Lumora.Game.Bullets.Skills;

/// <summary>
/// One of the support parrot's waves: a row of stars across the wave, all flying parallel. The parrot turns the row
/// to a new heading before each shot.
/// </summary>
public sealed class WaveSkillParrot : VolleyShot
{
    /// <summary>Degrees, for every star of the row.</summary>
    public float m_angle;

    /// <summary>Units between neighbouring stars.</summary>
    public float m_Distance = 1;

    /// <summary>Where the last star started.</summary>
    public Vector2 pos { get; private set; }

    protected override bool UsesAutoRelease => isLooby;

    protected override PyxBullet? FireBullet(int index)
    {
        var start = Node.Position;
        pos = start with { X = start.X + m_Distance * (2 * index - m_bulletNum + 1) / 2 };
        return Launch(m_angle, pos);
    }
}
