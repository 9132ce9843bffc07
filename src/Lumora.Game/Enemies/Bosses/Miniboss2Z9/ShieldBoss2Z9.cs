using Lumora.Game.Enemies.Bosses.Common;

namespace Lumora.Game.Enemies.Bosses.Miniboss2Z9;

/// <summary>
/// The shield of the mine's second mini-boss: raised as its entry ends and again when its part ships are down, it
/// takes every hit while the body takes none.
/// </summary>
public sealed class ShieldBoss2Z9 : BossShield
{
    private const string HitClip = "Attack";

    public Miniboss2Zone9Controller? boss { get; private set; }

    public void ActiveShield(Miniboss2Zone9Controller parent)
    {
        boss = parent;
        Raise(parent);
    }

    protected override void OnHit()
    {
        if (animator is not null && animator.Has(HitClip))
            animator.Play(HitClip);
    }

    protected override void OnBroken()
    {
        SetFill(0, 0);
        ShowBar(false);
        if (boss is not null)
            boss.numberShield--;
    }
}
