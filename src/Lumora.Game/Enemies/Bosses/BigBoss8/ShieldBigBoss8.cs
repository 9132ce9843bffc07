using Lumora.Game.Enemies.Bosses.Common;

namespace Lumora.Game.Enemies.Bosses.BigBoss8;

/// <summary>
/// Big boss 8's steam shield. It rises from the end of the entry on, a few seconds after each shield falls, and takes
/// the hits while the walker takes none, until it is shot away; it has no time limit.
/// </summary>
public sealed class ShieldBigBoss8 : BossShield
{
    public const string AniAttack = "Attack";

    /// <summary>The burst of its breaking, outside the shield so that it plays on as the shield hides.</summary>
    public Particles? fxBreak;

    public BigBoss8Controller? boss { get; private set; }

    /// <summary>Shields shot away, for whoever follows the fight.</summary>
    public int Broken { get; private set; }

    public void ActiveShield(BigBoss8Controller parent)
    {
        boss = parent;
        Raise(parent);
        parent.isActiveShield = true;
    }

    protected override void OnHit() => animator?.Trigger(AniAttack);

    protected override void OnBroken()
    {
        Broken++;
        fxBreak?.Play();
        if (boss is not null)
            boss.isActiveShield = false;
    }
}
