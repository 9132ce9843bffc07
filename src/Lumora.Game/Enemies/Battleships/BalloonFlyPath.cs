namespace Lumora.Game.Enemies.Battleships;

/// <summary>A path hull with gun parts that leaves no wreck: it goes straight back to its pool.</summary>
public sealed class BalloonFlyPath : BattleShipPath
{
    public override void Die()
    {
        PayForKill();
        Game.RemoveEnemy(this, true);
    }

    public override void FXExploision()
    {
        ShakeCamera();
        Explode(TypeEffectExploision.EffectE_xploision_Enemy_Sky4);
    }
}
