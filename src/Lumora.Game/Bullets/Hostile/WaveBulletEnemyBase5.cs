using Lumora.Game.Bullets.Shots;

namespace Lumora.Game.Bullets.Hostile;

/// <summary>Lines of an enemy fan around a fixed heading, from the shot.</summary>
public class WaveBulletEnemyBase5 : FanShot
{
    public float m_centerAngle = 180;

    protected override PyxBullet? FireBullet(int index) => Launch(FanAngle(index, m_centerAngle));
}

/// <summary>Lines of an enemy fan from a point that its owner writes before each shot.</summary>
public sealed class WaveBulletEnemyBase6 : WaveBulletEnemyBase5
{
    public Vector2 posShoot;

    protected override PyxBullet? FireBullet(int index) => Launch(FanAngle(index, m_centerAngle), posShoot);
}

/// <summary>Lines of an enemy fan from a fixed point or the shot, whose bullets may fly back to a turn target.</summary>
public sealed class WaveBulletNShoot : WaveBulletEnemyBase5
{
    public Vector2 posShot = NotSet;
    public Node? targetTurn;
    public bool isTurnTarget;

    protected override PyxBullet? FireBullet(int index) =>
        Launch(
            CourseOf(m_bulletSpeed, FanAngle(index, m_centerAngle)) with
            {
                IsTurnTarget = isTurnTarget,
                TargetTurn = targetTurn,
            },
            SpawnAt(posShot)
        );
}

/// <summary>Lines of an enemy fan whose centre sweeps from side to side, under the name that its guns use.</summary>
public sealed class SinWaveBulletEnemyMB2Z11 : PyxWavingNwayShot { }
