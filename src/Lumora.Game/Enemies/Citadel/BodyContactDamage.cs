using Lumora.Game.Enemies.Bosses.Common;

namespace Lumora.Game.Enemies.Citadel;

/// <summary>
/// A segment of the citadel's armoured body that hurts the aircraft or the escorted unit once each time it enters, by
/// the attack that its owner gives it at each set-up. It needs a body of its own, so that its touch stays its own.
/// </summary>
public sealed class BodyContactDamage : BossContactDamage;
