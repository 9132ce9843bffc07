using Lumora.Game.Bullets.Shots;

namespace Lumora.Game.Bullets.Hostile.Bosses;

/// <summary>The burst of a homing rocket: lines of a fan around a heading, fired from the point where the rocket burst.</summary>
public sealed class WaveBulletRocketSpecial : FanShot
{
    /// <summary>The fan's middle heading: 180 is straight down.</summary>
    public float m_centerAngle = 180;

    /// <summary>Where the fan leaves from, set by the rocket.</summary>
    public Vector2 pos { get; set; }

    protected override PyxBullet? FireBullet(int index)
    {
        var bullet = GetBullet(pos, 0);
        ShotBullet(bullet, m_bulletSpeed, FanAngle(index, m_centerAngle));
        return bullet;
    }
}
