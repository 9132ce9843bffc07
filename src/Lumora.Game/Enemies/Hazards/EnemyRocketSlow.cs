namespace Lumora.Game.Enemies.Hazards;

/// <summary>A heavy missile that flies straight ahead.</summary>
public class EnemyRocketSlow : EnemyMoveStraight
{
    public override void FXExploision() => Explode(TypeEffectExploision.EffectE_xploision_Enemy_Sky3);
}
