namespace Lumora.Game.Bullets.Hostile;

/// <summary>A pattern bullet that an enemy fires. It takes the enemy's attack, or a share of the aircraft's hull.</summary>
public class EnemyBullet : PyxBullet
{
    /// <summary>Deals <see cref="percentDamageOfPlayer"/> instead of the enemy's attack.</summary>
    public bool isOverideInfo;

    /// <summary>Percent of the aircraft's maximum hit points.</summary>
    public float percentDamageOfPlayer;

    public EnemyController? enemyController { get; set; }

    public override void Init(Component? charracter)
    {
        isEnemyBullet = true;
        enemyController = charracter as EnemyController;
        atk = isOverideInfo ? PlayerSide.PercentOfHull(percentDamageOfPlayer) : enemyController?.atk ?? 0;
    }
}
