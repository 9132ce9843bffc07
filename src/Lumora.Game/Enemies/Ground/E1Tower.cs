namespace Lumora.Game.Enemies.Ground;

/// <summary>The small turret of the islands, with a lighter explosion and no shake.</summary>
public sealed class E1Tower : EnemyE2
{
    public override void FXExploision() => Explode(TypeEffectExploision.EffectE_xploision_Enemy_Water2);
}
