namespace Lumora.Game.Enemies.Bosses.Q1;

/// <summary>
/// A small gun of mini-boss Q1. It neither aims nor fires by itself: the boss's small-gun attack turns it towards the
/// aircraft and fires it in its turn.
/// </summary>
public sealed class PartGunQ1 : PartEnemy
{
    /// <summary>Degrees at which its barrel rests as each life begins.</summary>
    [Range(-360, 360)]
    public float baseAngle;

    public override void InitPartEnemy(EnemyController owner)
    {
        base.InitPartEnemy(owner);
        if (transformEnemy is not null)
            transformEnemy.LocalAngle = baseAngle;
    }

    // The boss's attack steps it.
    public override void UpdateEnemy(Vector2 dir) { }

    /// <summary>Fires once while the level is in play.</summary>
    public void Attack()
    {
        if (Game.isActionIngame)
            Shoot();
    }

    /// <summary>Its gun fires once.</summary>
    public override void Shoot()
    {
        animatorGun?.Trigger(GunTrigger);
        Fire();
    }

    public override void FXExploision() => Explode(TypeEffectExploision.EffectE_xploision_Enemy_Sky2);
}
