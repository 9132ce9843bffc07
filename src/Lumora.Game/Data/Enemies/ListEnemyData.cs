namespace Lumora.Game.Data.Enemies;

/// <summary>The base numbers of every kind of enemy.</summary>
public sealed class ListEnemyData : Asset
{
    [KeyedBy(typeof(TypeEnemy))]
    public required List<EnemyData> enemyData;
}

/// <summary>One kind of enemy, before its wave and the difficulty scale it.</summary>
public sealed class EnemyData : IValidated
{
    public float hp;

    /// <summary>In percent of the aircraft's full hit points.</summary>
    public float atk;

    /// <summary>Units a second for a straight mover, whole paths a second for a path mover.</summary>
    public float moveSpeed;

    /// <summary>A factor on the speed of shots that take it from their owner.</summary>
    public float bulletSpeed = 1;

    /// <summary>Seconds between two shots.</summary>
    public float timeShoot = 2;
    public int score;
    public int coin;

    public void Validate(ContentCheck check)
    {
        check.Positive(hp);
        check.Positive(bulletSpeed);
        check.Positive(timeShoot);
        check.Require(atk is >= 0 and <= 100, "atk is a percentage of the aircraft's hit points", nameof(atk));
    }
}
