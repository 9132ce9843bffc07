using Lumora.Game.Bullets.Player;

namespace Lumora.Game.Bullets.Skills;

/// <summary>
/// The Dragonfly's missile passive: a fan of missiles that burst out at four times their speed, slow to it and then
/// seek the nearest enemy.
/// </summary>
public sealed class WavePassiveSkillShipDragon : ShipFanShot
{
    private const float Reach = 17;
    private const float LaunchBoost = 4;

    public Collider? g_target { get; private set; }

    protected override PyxBullet? FireBullet(int index)
    {
        g_target = Overlap.Circle(Node.Position, Reach, LayerMasks.Enemies);
        var bullet = GetBullet(Node.Position, Node.Angle);
        if (bullet is BulletSkillShipDragonfly missile)
        {
            missile.InitFollow(Node.Position, g_target);
            missile.speedReal = m_bulletSpeed;
        }
        ShotBullet(
            bullet,
            m_bulletSpeed * LaunchBoost,
            PyxUtil.FanAngle(index, m_bulletNum, m_centerAngle, m_betweenAngle)
        );
        return bullet;
    }
}
