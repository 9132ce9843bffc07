using Lumora.Game.Enemies.Bosses.Common;

namespace Lumora.Game.Enemies.Bosses.MiniBoss2Zone10;

/// <summary>The warden's entry: it descends to <see cref="moveStartTarget"/>, where its roaming begins.</summary>
public sealed class MB2Z10MoveStartAction : CycleMoveStart
{
    /// <summary>Where the entry ends and the fight begins.</summary>
    public Vector2 moveStartTarget = new(0, 3.5f);

    public override void Init(EnemyController enemy)
    {
        base.Init(enemy);
        target = moveStartTarget;
    }
}

/// <summary>What the warden's clips tell its attacks.</summary>
public enum EAnimationEvent
{
    EVENT_ARROW_LEFT = 0,
    EVENT_ARROW_RIGHT = 1,
    EVENT_SLASH_ATTACK = 2,
    EVENT_SLASH_ATTACK_END = 3,
}

/// <summary>Sits on the warden's animated node and passes its clip events on to the attacks that listen.</summary>
public sealed class MB2Z10AnimationEventHandler : Component
{
    public event Action<EAnimationEvent>? OnAnimationEventCallback;

    /// <summary>The left bow looses, and a blade's swing begins.</summary>
    public void atk()
    {
        OnAnimationEventCallback?.Invoke(EAnimationEvent.EVENT_ARROW_LEFT);
        OnAnimationEventCallback?.Invoke(EAnimationEvent.EVENT_SLASH_ATTACK);
    }

    /// <summary>The right bow looses.</summary>
    public void atk2() => OnAnimationEventCallback?.Invoke(EAnimationEvent.EVENT_ARROW_RIGHT);

    /// <summary>A blade's swing is over.</summary>
    public void end() => OnAnimationEventCallback?.Invoke(EAnimationEvent.EVENT_SLASH_ATTACK_END);
}

/// <summary>A striking part of the warden's arms, a pike or a blade, which hurts by what its attack fixes.</summary>
public sealed class MB2Z10HandDamage : BossContactDamage
{
    public required Collider col;
}

/// <summary>
/// A beam of the warden's lances or crown. Each time it is shown it fixes a touch at <see cref="damagePercent"/> of
/// the aircraft's full hit points as they are then.
/// </summary>
public sealed class MB2Z10LaserDamage : BossContactDamage
{
    /// <summary>A touch, as a share of the aircraft's full hit points.</summary>
    [Range(0, 1)]
    public float damagePercent = 0.05f;

    protected override void OnEnable() => Init(PlayerSide.PercentOfHull(damagePercent * 100));
}
