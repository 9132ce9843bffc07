namespace Lumora.Game.Bullets.Shots;

/// <summary>How the lock-on shots find what they aim at.</summary>
public static class PyxLockOn
{
    public const string NoTarget = "Cannot shot because TargetTransform is not set.";

    /// <summary>The given target, or the first node with the tag when the shot may look for one.</summary>
    public static Node? Find(Node? target, bool setTargetFromTag, string? tagName) =>
        target.IfAlive ?? (setTargetFromTag ? PyxUtil.GetTransformFromTagName(tagName) : null);

    /// <summary>
    /// Finds the target as <see cref="Find"/> does and, when there is one, turns <paramref name="angle"/> to the heading
    /// from the shot to it.
    /// </summary>
    public static void Aim(Node shot, ref Node? target, bool setTargetFromTag, string? tagName, ref float angle)
    {
        target = Find(target, setTargetFromTag, tagName);
        if (target is not null)
            angle = PyxUtil.GetAngleFromTwoPosition(shot, target);
    }

    /// <summary>True with a target; without one, a volley is refused with a warning.</summary>
    public static bool HasTarget(Node? target)
    {
        if (target is not null)
            return true;
        Log.Warning(NoTarget);
        return false;
    }

    /// <summary>Aims again every frame while the volley runs and the shot keeps aiming.</summary>
    public static IEnumerator<Wait> Follow(Func<bool> keepAiming, Action aim)
    {
        while (keepAiming())
        {
            aim();
            yield return Wait.Frame;
        }
    }
}
