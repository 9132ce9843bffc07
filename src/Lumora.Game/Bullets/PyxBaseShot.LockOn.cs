using Lumora.Game.Bullets.Shots;

namespace Lumora.Game.Bullets;

// The lock-on forms of the patterns, written once: each form hands over its target fields as LockOn, and the
// pattern it derives from names the angle that aiming turns as Heading.
public abstract partial class PyxBaseShot
{
    /// <summary>The angle that a lock-on form of this pattern turns to its target.</summary>
    protected virtual ref float Heading => ref noHeading;

    /// <summary>A lock-on form's target and way of aiming. A plain pattern has none and aims at nothing.</summary>
    protected virtual PyxLockOn LockOn => default;

    // A plain pattern has no angle for a lock-on form to turn.
    private float noHeading;

    /// <summary>Turns a lock-on form's heading to its target, which it looks for by tag when it may.</summary>
    public virtual void AimTarget()
    {
        var lockOn = LockOn;
        if (lockOn.IsSet)
            lockOn.Aim(Node, ref Heading);
    }

    private bool AimBeforeVolley()
    {
        var lockOn = LockOn;
        if (!lockOn.IsSet)
            return true;
        if (m_shooting && !lockOn.AimsWhileShooting)
            return false;
        AimTarget();
        if (lockOn.Target is not null)
            return true;
        Refuse(PyxLockOn.NoTarget);
        return false;
    }

    /// <summary>Once a volley has begun, a lock-on form that keeps aiming follows its target every frame of it.</summary>
    protected void FollowDuringVolley()
    {
        if (LockOn.Aiming && m_shooting)
            Run(FollowTarget());
    }

    private IEnumerator<Wait> FollowTarget()
    {
        while (LockOn.Aiming && m_shooting)
        {
            AimTarget();
            yield return Wait.Frame;
        }
    }
}
