namespace Lumora.Game.Bullets.Hostile.Bosses;

/// <summary>
/// The damager of a fixed beam or blade of a boss: every time the aircraft enters it, it loses <see cref="m_atk"/> per
/// mille of its maximum hit points. The boss sets the strength, and shows and hides the beam.
/// </summary>
public sealed class LaserBoss : Component
{
    private const float PerMille = 1000;

    /// <summary>Per mille of the aircraft's maximum hit points, for each entry.</summary>
    public float m_atk;

    /// <summary>The hit points of one entry, taken from the aircraft as the beam lights.</summary>
    public float atk { get; private set; }

    /// <summary>Sets the strength, in per mille, and takes the hit points of an entry from the aircraft at once.</summary>
    public void SetStrength(float perMille)
    {
        m_atk = perMille;
        OnEnable();
    }

    protected override void OnEnable() => atk = PlayerSide.Aircraft is { } ship ? ship.maxHp * m_atk / PerMille : 0;

    protected override void OnContactEnter(Collider other)
    {
        if (atk <= 0)
            OnEnable();
        PlayerSide.TryHit(other, atk);
    }
}
