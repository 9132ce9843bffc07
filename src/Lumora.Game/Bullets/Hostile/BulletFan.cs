namespace Lumora.Game.Bullets.Hostile;

/// <summary>A bullet that deals the attack of the enemy that fired it, whatever the shot says.</summary>
public class BulletFan : PyxBullet
{
    public BaseEnemy? enemy { get; private set; }

    public override void Init(Component? charracter)
    {
        isEnemyBullet = true;
        enemy = charracter as BaseEnemy;
        atk = enemy?.atk ?? 0;
    }
}
