namespace Lumora.Game.Enemies.Supplies;

/// <summary>A supply plane on a path. Whatever its wave gives it to carry falls, whatever the difficulty.</summary>
public class EnemyH2 : EnemyMoveFollowPath
{
    public override void FXExploision()
    {
        ShakeCamera();
        Explode(TypeEffectExploision.EffectE_xploision_Enemy_Sky3);
    }
}
