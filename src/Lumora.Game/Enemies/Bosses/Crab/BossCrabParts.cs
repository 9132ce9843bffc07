using Lumora.Game.Enemies.Bosses.Common;

namespace Lumora.Game.Enemies.Bosses.Crab;

/// <summary>A body plate of the crab: it neither aims nor fires, and only its hit points matter.</summary>
public sealed class CrabBody : PartEnemy
{
    public override void Shoot() { }

    public override void RotationToShip() { }
}

/// <summary>A pincer hand of the crab: hit points that strike with the pincer attack, and never aim or fire.</summary>
public sealed class Pincers : PartEnemy
{
    public override void Shoot() { }

    public override void RotationToShip() { }
}

/// <summary>A beam of the crab's eyes or legs.</summary>
public sealed class CrabLaserDamage : BossContactDamage;

/// <summary>A pincer's tip, which hurts what it touches as it strikes.</summary>
public sealed class CrabPincerDamage : BossContactDamage;

/// <summary>What the crab's clips tell its attacks.</summary>
public enum EBossCrabEvent
{
    EVENT_PINCER_OUT = 0,
}

/// <summary>Sits on the crab's animated node and passes its clip events on to the attacks that listen.</summary>
public sealed class BossCrabAnimationEventHandler : Component
{
    public event Action<EBossCrabEvent>? OnAnimationEventCallback;

    /// <summary>The pincer clip has thrown its pincer out: the strike goes now.</summary>
    public void pincer_out() => OnAnimationEventCallback?.Invoke(EBossCrabEvent.EVENT_PINCER_OUT);
}

/// <summary>The crab's entry: it walks down to its first place, (0, 1) unless the template says otherwise.</summary>
public sealed class CrabMoveStart : CycleMoveStart;
