namespace Lumora.Game.Enemies.Hazards;

/// <summary>A mine that drifts down without firing, and bursts into bullets all round as it is destroyed.</summary>
public class EnemyBlast8Direction : EnemyMoveStraight
{
    /// <summary>The burst.</summary>
    public required BulletController buletController;

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        buletController.InitBullet(this);
    }

    public override void Die()
    {
        buletController.Shoot();
        base.Die();
    }

    public override void FXExploision() => Explode(TypeEffectExploision.EffectE_xploision_Enemy_Sky3);
}
