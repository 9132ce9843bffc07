namespace Lumora.Game.Enemies.Battleships;

/// <summary>A part that neither aims nor fires, and only soaks up damage.</summary>
public class PartEnemyNoHarm : PartEnemy
{
    public override void Shoot() { }

    public override void RotationToShip() { }
}
