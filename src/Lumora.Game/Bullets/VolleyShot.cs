namespace Lumora.Game.Bullets;

/// <summary>
/// The frame of a volley, which nearly all patterns share: refuse bad settings, run one volley at a time, launch
/// bullet after bullet with pauses between them, report the end. A pattern says only how each bullet leaves.
/// </summary>
public abstract class VolleyShot : PyxBaseShot
{
    protected const string NoBullets = "Cannot shot because BulletNum or BulletSpeed is not set.";
    protected const string NoWays = "Cannot shot because BulletNum or BulletSpeed or WayNum is not set.";

    protected bool HasBullets => m_bulletNum > 0 && m_bulletSpeed > 0;

    protected override string? Refusal => HasBullets ? null : NoBullets;

    protected virtual int BulletCount => m_bulletNum;

    /// <summary>The pattern never pauses, and so can fire from an inactive node too.</summary>
    protected virtual bool IsImmediate => false;

    /// <summary>Whether the shot's release timer applies to this pattern's bullets.</summary>
    protected virtual bool UsesAutoRelease => true;

    public override void Shot()
    {
        if (!MayStartVolley(needsActiveNode: !IsImmediate))
            return;

        m_shooting = true;
        BeginVolley();
        // Only a volley that pauses pays for a routine.
        int next = 0;
        if (FireUntilPause(ref next) is { } pause)
            Run(FireTheRest(next, pause));
        FollowDuringVolley();
    }

    protected virtual void BeginVolley() { }

    /// <summary>Launches one bullet of the volley. Null ends the volley.</summary>
    protected abstract PyxBullet? FireBullet(int index);

    /// <summary>Leaves a gap in the pattern.</summary>
    protected virtual bool Skips(int index) => false;

    /// <summary>Asked before every bullet but the first. See <see cref="Pause"/>.</summary>
    protected virtual Wait? PauseBefore(int index) => null;

    /// <summary>Reports the bullets so far as fired and waits, unless the delay is zero.</summary>
    protected Wait? Pause(float seconds)
    {
        if (seconds <= 0)
            return null;
        FiredShot();
        return PyxUtil.WaitForSeconds(seconds);
    }

    private IEnumerator<Wait> FireTheRest(int next, Wait? pause)
    {
        for (; pause is { } wait && m_shooting; pause = FireUntilPause(ref next))
            yield return wait;
    }

    private Wait? FireUntilPause(ref int next)
    {
        while (next < BulletCount && TryFire(next))
        {
            if (++next < BulletCount && PauseBefore(next) is { } pause)
                return pause;
        }
        FiredShot();
        FinishedShot();
        return null;
    }

    private bool TryFire(int index)
    {
        if (Skips(index))
            return true;
        if (FireBullet(index) is not { } bullet)
            return false;
        if (UsesAutoRelease)
            AutoReleaseBullet(bullet);
        return true;
    }
}
