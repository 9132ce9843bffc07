namespace Lumora.Game.Bullets.Player;

/// <summary>
/// A pattern bullet of the player's side. Enemies take no damage from it: they read its tag and deduct the
/// current damage of the unit that the tag names, so it only has to end on its first contact.
/// </summary>
public class ShipBullet : PyxBullet
{
    /// <summary>The aircraft, wing gun, support ship or satellite whose gun fired it.</summary>
    public BaseShip? shipController { get; set; }

    public override void Init(Component? charracter)
    {
        base.Init(charracter);
        isEnemyBullet = false;
        shipController = charracter as BaseShip;
        atk = shipController?.Damage ?? 0;
    }
}
