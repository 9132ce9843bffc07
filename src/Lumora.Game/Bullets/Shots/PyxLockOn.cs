namespace Lumora.Game.Bullets.Shots;

/// <summary>How the lock-on shots find what they aim at.</summary>
public static class PyxLockOn
{
    public const string NoTarget = "Cannot shot because TargetTransform is not set.";

    /// <summary>The given target, or the first node with the tag when the shot may look for one.</summary>
    public static Node? Find(Node? target, bool setTargetFromTag, string? tagName) =>
        target.IfAlive ?? (setTargetFromTag ? PyxUtil.GetTransformFromTagName(tagName) : null);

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
