namespace Lumora.Game.Enemies.Bosses.Q1;

/// <summary>
/// A hand of mini-boss Q1: a gun on an arm, which neither aims nor fires by itself. The boss's attack makes it fire
/// every shot of its gun at once; as it falls its arm folds away.
/// </summary>
public class PartHand1 : PartEnemy
{
    /// <summary>The arm that carries the hand, scaled to nothing as the hand falls and whole again at each life.</summary>
    public Node? transArm;

    public override void InitPartEnemy(EnemyController owner)
    {
        base.InitPartEnemy(owner);
        if (transArm is not null)
            transArm.LocalScale = Vector2.One;
    }

    // The boss's attacks fire it.
    public override void UpdateEnemy(Vector2 dir) { }

    /// <summary>Fires while the level is in play.</summary>
    public virtual void HandAttack()
    {
        if (Game.isActionIngame)
            Shoot();
    }

    /// <summary>Every shot of its gun, in the order of the gun's list.</summary>
    public override void Shoot()
    {
        animatorGun?.Trigger(GunTrigger);
        bulletController?.Shoot();
    }

    public override void FXExploision()
    {
        Explode(TypeEffectExploision.EffectE_xploision_Enemy_Sky3);
        if (transArm is not null)
            transArm.LocalScale = Vector2.Zero;
    }
}

/// <summary>The second hand of mini-boss Q1: a rocket rack that fires its gun's shots one after another.</summary>
public sealed class PartHand2 : PartHand1
{
    /// <summary>Seconds after each shot of the rack.</summary>
    [Range(0, 10)]
    public float timeBetweenShots = 0.3f;

    /// <summary>
    /// The shots of its gun one by one, in list order, each followed by the wait. The hand's fall ends the routine.
    /// </summary>
    public override void Shoot()
    {
        if (bulletController is MultiBulletController gun)
            Run(ShootOneByOne(gun));
    }

    private IEnumerator<Wait> ShootOneByOne(MultiBulletController gun)
    {
        for (int index = 0; index < gun.countWave; index++)
        {
            animatorGun?.Trigger(GunTrigger);
            gun.Shoot(index);
            yield return Wait.Seconds(timeBetweenShots);
        }
    }
}
