using System.Runtime.CompilerServices;

namespace Lumora.Game.Bullets.Shots;

/// <summary>
/// What a lock-on form of a pattern aims with: its target, whether to look for one by tag, and whether it aims again
/// every frame of its volley. Each lock-on shot hands its own fields over as <see cref="PyxBaseShot.LockOn"/>, and the
/// pattern's <see cref="PyxBaseShot.Heading"/> is what the aim turns.
/// </summary>
public readonly ref struct PyxLockOn
{
    public const string NoTarget = "Cannot shot because TargetTransform is not set.";

    private readonly ref Node? target;

    /// <param name="target">The shot's own target field, which a look by tag fills.</param>
    /// <param name="setTargetFromTag">Looks for the first node with <paramref name="tagName"/> while there is none.</param>
    /// <param name="aiming">Aims again every frame while the volley runs.</param>
    /// <param name="aimsWhileShooting">A second call during a volley still aims, though it fires nothing.</param>
    public PyxLockOn(
        ref Node? target,
        bool setTargetFromTag,
        string? tagName,
        bool aiming = false,
        bool aimsWhileShooting = false
    )
    {
        this.target = ref target;
        SetTargetFromTag = setTargetFromTag;
        TagName = tagName;
        Aiming = aiming;
        AimsWhileShooting = aimsWhileShooting;
    }

    /// <summary>False for a plain pattern, which aims at nothing.</summary>
    public bool IsSet => !Unsafe.IsNullRef(ref target);

    public ref Node? Target => ref target;

    public bool SetTargetFromTag { get; }
    public string? TagName { get; }
    public bool Aiming { get; }
    public bool AimsWhileShooting { get; }

    /// <summary>The given target, or the first node with the tag when the shot may look for one.</summary>
    public static Node? Find(Node? target, bool setTargetFromTag, string? tagName) =>
        target.IfAlive ?? (setTargetFromTag ? PyxUtil.GetTransformFromTagName(tagName) : null);

    /// <summary>Finds the target and, when there is one, turns <paramref name="heading"/> to it from the shot.</summary>
    public void Aim(Node shot, ref float heading)
    {
        target = Find(target, SetTargetFromTag, TagName);
        if (target is not null)
            heading = PyxUtil.GetAngleFromTwoPosition(shot, target);
    }
}
