using Lumora.Game.Enemies.Bosses.Common;

namespace Lumora.Game.Enemies.Bosses.MiniBoss2Z11;

/// <summary>
/// A great hand of the walker. It hurts the aircraft or the escorted unit on every touch, by what the arm attack
/// fixes, whether or not the arm is being flung.
/// </summary>
public sealed class MB2Z11ArmDamage : BossContactDamage
{
    /// <summary>The hand's bone, which the fling takes from the animation and hands back.</summary>
    public Joint? Bone => bone ??= Node.Get<Joint>();

    private Joint? bone;
}

/// <summary>What the walker's clips tell its attacks.</summary>
public enum EAnimationEvent : byte
{
    EVENT_ATK = 0,
}

/// <summary>Sits on the walker's animated node and passes its clip events on to the attacks that listen.</summary>
public sealed class MB2Z11AnimationEventHandler : Component
{
    public event Action<EAnimationEvent>? OnAnimationEventCallback;

    /// <summary>A clip's strike lands.</summary>
    public void atk() => OnAnimationEventCallback?.Invoke(EAnimationEvent.EVENT_ATK);
}
