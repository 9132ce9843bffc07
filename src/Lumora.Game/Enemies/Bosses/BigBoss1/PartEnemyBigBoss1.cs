namespace Lumora.Game.Enemies.Bosses.BigBoss1;

/// <summary>A gun part of big boss 1. Its boss's group timers decide when it fires, so it fires whenever it is stepped.</summary>
public sealed class PartEnemyBigBoss1 : PartEnemy
{
    public override void Shoot()
    {
        animatorGun?.Trigger(GunTrigger);
        Fire();
        ActiveFXShot();
    }

    public override void FXExploision() => Explode(TypeEffectExploision.EffectE_xploision_Enemy_Sky3);
}
