namespace Lumora.Game.Enemies.Bosses.Common;

/// <summary>
/// Makes a boss's beam or blade hurt: once each time the aircraft enters it, by <see cref="m_atk"/> tenths of a
/// percent of the aircraft's full hit points, worked out when the beam first shows. Showing and hiding the beam is
/// the boss's business.
/// </summary>
public sealed class LaserBoss : Component
{
    private const float PerMille = 1000;

    /// <summary>Tenths of a percent of the aircraft's full hit points.</summary>
    public float m_atk = 10;

    /// <summary>Pictures of the beam, brought back to full strength whenever it goes out.</summary>
    public List<Sprite> listSprites = [];

    /// <summary>Hit points of one hit.</summary>
    public float atk { get; private set; } = 1;

    protected override void OnStart() => atk = m_atk * (PlayerSide.Aircraft?.maxHp ?? 0) / PerMille;

    protected override void OnContactEnter(Collider other) => PlayerSide.TryHit(other, atk);

    protected override void OnDisable()
    {
        foreach (var sprite in listSprites)
            sprite.Alpha = 1;
    }
}
