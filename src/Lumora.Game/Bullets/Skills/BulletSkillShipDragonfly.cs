namespace Lumora.Game.Bullets.Skills;

/// <summary>
/// A missile of the Dragonfly's passive. It bursts out fast and slows to its cruising speed, flies straight on and
/// looks for an enemy every tenth of a second, and once it has one turns after it.
/// </summary>
public sealed class BulletSkillShipDragonfly : HomingMissile
{
    /// <summary>The share of the way to its target that it turns each frame.</summary>
    [Range(0, 1)]
    public float turn = 0.15f;

    /// <summary>Units a second lost each frame of the burst.</summary>
    [Range(0, 100)]
    public float brakePerFrame = 2;

    /// <summary>Units a second once the burst is over.</summary>
    public float speedReal { get; set; }
    public bool isStart { get; private set; }

    /// <summary>Called by the pattern with its place and the enemy it found, if any.</summary>
    public void InitFollow(Vector2 pos, Collider? _target)
    {
        Take(_target);
        (tmpTime, isStart) = (0, false);
    }

    public override void UpdateMove()
    {
        if (!shooting)
            return;
        if (!isStart)
        {
            base.UpdateMove();
            m_speed -= brakePerFrame;
            if (m_speed > speedReal)
                return;
            (m_speed, isStart) = (speedReal, true);
            return;
        }

        if (!isTarget)
        {
            base.UpdateMove();
            GetTarget(PyxTimer.deltaTime);
        }
        else if (col is { } target && target.Enabled && target.Node.ActiveInHierarchy)
        {
            float wanted = PyxUtil.Heading(target.Node.Position + posOffset - Node.Position);
            Node.Angle = Maths.LerpAngle(Node.Angle, wanted, turn);
            Node.LocalPosition += Node.Up * (speedReal * PyxTimer.deltaTime);
        }
        else
            LoseTarget();
    }
}
