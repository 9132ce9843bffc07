using Lumora.Game.Bullets.Shots;

namespace Lumora.Game.Bullets.Hostile;

/// <summary>
/// A stream of homing shots that leave aimed a little ahead of the aircraft, at a point one unit above it, and then
/// turn after it as they fly.
/// </summary>
public sealed class WaveHomingTargetPlayerScript : PyxHomingShot
{
    /// <summary>World units above the target at which each shot leaves aimed.</summary>
    public const float AimAbove = 1;

    protected override PyxBullet? FireBullet(int index)
    {
        if (m_targetTransform.IfAlive is null && m_setTargetFromTag)
            m_targetTransform = PyxUtil.GetTransformFromTagName(m_targetTagName);
        return Launch(
            CourseOf(m_bulletSpeed, GetAngleToPlayerShip()) with
            {
                Homing = true,
                HomingTarget = m_targetTransform,
                HomingAngleSpeed = m_homingAngleSpeed,
            }
        );
    }

    /// <summary>The heading from the shot at the point above its target; 0, straight up, without one.</summary>
    public float GetAngleToPlayerShip()
    {
        if (m_targetTransform.IfAlive is not { } target)
            return 0;
        float dx = target.Position.X - Node.Position.X;
        float dy = target.Position.Y + AimAbove - Node.Position.Y;
        return -PyxUtil.Get360Angle(MathF.Atan2(dx, dy) * Maths.RadToDeg);
    }
}
