namespace Lumora.Game.Enemies.Bosses.CircleDie;

/// <summary>An arm of the CircleDie mini-boss. The body times its fire; stepped, it fires its whole pattern at once.</summary>
public sealed class PartArmMiniboss : PartMinibossCircle
{
    public override void UpdateEnemy(Vector2 dir) => Shoot();

    public override void Shoot() => bulletController?.Shoot();

    public override void FXExploision() => Explode(TypeEffectExploision.EffectE_xploision_Enemy_Sky2);
}
