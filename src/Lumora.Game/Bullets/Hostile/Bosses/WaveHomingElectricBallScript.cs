using Lumora.Game.Bullets.Shots;

namespace Lumora.Game.Bullets.Hostile.Bosses;

/// <summary>
/// A stream of electric balls, each aimed at the aircraft as it leaves, that homes for
/// <see cref="timeBeforeChangeMovement"/> seconds and then flies straight on. Its bullet must be a
/// <see cref="BBZ11CustomStopHomingAfterTime"/>.
/// </summary>
public sealed class WaveHomingElectricBallScript : PyxHomingShot
{
    /// <summary>Seconds that each ball homes.</summary>
    [Range(0, 30)]
    public float timeBeforeChangeMovement = 1;

    protected override PyxBullet? FireBullet(int index)
    {
        if (m_targetTransform.IfAlive is null && m_setTargetFromTag)
            m_targetTransform = PyxUtil.GetTransformFromTagName(m_targetTagName);
        if (GetBullet(Node.Position, Node.Angle) is not { } taken)
            return null;
        if (taken is not BBZ11CustomStopHomingAfterTime bullet)
        {
            taken.Release();
            return null;
        }
        float angle = PyxUtil.GetAngleFromTwoPosition(Node, m_targetTransform);
        ShotBulletCustom(
            bullet,
            CourseOf(m_bulletSpeed, angle) with
            {
                Homing = true,
                HomingTarget = m_targetTransform,
                HomingAngleSpeed = m_homingAngleSpeed,
            },
            timeBeforeChangeMovement
        );
        return bullet;
    }

    /// <summary>Readies one ball, starts its homing clock, and launches it.</summary>
    public void ShotBulletCustom(BBZ11CustomStopHomingAfterTime? bullet, in Course course, float timeBeforeCallback)
    {
        if (bullet is null)
            return;
        bullet.Init(character);
        if (isChangeDmg)
            bullet.SetDamage(dmg);
        bullet.SetAutoStopHoming(timeBeforeCallback, null);
        bullet.Shot(course);
    }

    public override void Validate(ContentCheck check)
    {
        base.Validate(check);
        check.Require(
            m_bulletPrefab?.Root.Get<BBZ11CustomStopHomingAfterTime>() is not null,
            "its bullet must home for a while and then fly straight",
            nameof(m_bulletPrefab)
        );
    }
}
