using Lumora.Game.Bullets.Player;

namespace Lumora.Game.Bullets.Skills;

/// <summary>
/// The Dragonfly's missile passive: a fan of missiles that burst out at four times their speed, slow to it and then
/// seek the nearest enemy.
/// </summary>
public sealed class WavePassiveSkillShipDragon : ShipFanShot
{
    /// <summary>
    /// Units around the aircraft in which it looks for the nearest enemy, and the factor of the speed of the missiles
    /// at which they burst out.
    /// </summary>
    [Range(0, 50)]
    public float reach = 17;

    [Range(0, 20)]
    public float launchBoost = 4;

    public Collider? g_target { get; private set; }

    protected override PyxBullet? FireBullet(int index)
    {
        g_target = Overlap.Circle(Node.Position, reach, LayerMasks.Enemies);
        var bullet = GetBullet(Node.Position, Node.Angle);
        if (bullet is BulletSkillShipDragonfly missile)
        {
            missile.InitFollow(Node.Position, g_target);
            missile.speedReal = m_bulletSpeed;
        }
        ShotBullet(
            bullet,
            m_bulletSpeed * launchBoost,
            PyxUtil.FanAngle(index, m_bulletNum, m_centerAngle, m_betweenAngle)
        );
        return bullet;
    }
}
