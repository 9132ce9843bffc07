using static Lumora.Game.Quenmar.TypeEnemy;

namespace Lumora.Game.Gameplay.Pools;

// Enemies and their wrecks.
public sealed partial class PoolController
{
    private const int numBattleBreak = 5;
    private const int PiecesOfSnowball = 3;

    /// <summary>By <see cref="TypeEnemy"/>.</summary>
    public ObjectPooling<EnemyController>[] enemy { get; } =
        Pooling.ForKinds<EnemyController>(Enum.GetValues<TypeEnemy>().Length);

    /// <summary>By <see cref="TypeBattleBreak"/>.</summary>
    public ObjectPooling<BattleBreakeMove>[] poolBattleBreak { get; } =
        Pooling.ForKinds<BattleBreakeMove>(numBattleBreak);

    public EnemyController SpawnEnemy(TypeEnemy enemyType, Vector2 pos) =>
        enemy[(int)enemyType].Reuse(pos) ?? enemy[(int)enemyType].Spawn(EnemyTemplate(enemyType), pos, Node);

    /// <summary>Makes a level's enemies before the fight, which also loads their pictures. The index is the kind.</summary>
    public void PoolEnemy(int[] listQuantityEnemy)
    {
        for (int kind = 0; kind < listQuantityEnemy.Length; kind++)
            PoolEnemy((TypeEnemy)kind, listQuantityEnemy[kind]);
    }

    public void PoolEnemy(TypeEnemy typeEnemy, int num)
    {
        for (int i = 0; i < num; i++)
            PrewarmEnemy(typeEnemy).PoolBullet();

        if (num > 0 && SplitsInto(typeEnemy) is { } piece)
        {
            for (int i = 0; i < PiecesOfSnowball; i++)
                PrewarmEnemy(piece);
        }
    }

    /// <summary>A wreck of the kind from its pool, or a new one; placed and active. Its angle is left as it was.</summary>
    public BattleBreakeMove SpawnBattleBreak(TypeBattleBreak type, Vector2 pos, float rotation) =>
        poolBattleBreak[(int)type].Spawn(GameController.Instance.data.GetBattleBreak(type), pos, Node);

    public void DestroyBattleBreak(TypeBattleBreak type, BattleBreakeMove battle) =>
        poolBattleBreak[(int)type].Return(battle);

    /// <summary>Empties the pools of enemies and wrecks. Those in play stay.</summary>
    public void DestroyOldEnemy()
    {
        foreach (var pool in enemy)
            pool.DestroyAll();
        foreach (var pool in poolBattleBreak)
            pool.DestroyAll();
    }

    private static Template EnemyTemplate(TypeEnemy kind) => Assets.Template($"04 Enemy/{kind}");

    private static TypeEnemy? SplitsInto(TypeEnemy kind) =>
        kind switch
        {
            EnemySnow_Big_Straight => EnemySnow_Normal_Straight,
            EnemySnow_Normal_Straight => EnemySnow_Small_Straight,
            EnemySnow_Big_Left => EnemySnow_Normal_Left,
            EnemySnow_Normal_Left => EnemySnow_Small_Left,
            EnemySnow_Big_Right => EnemySnow_Normal_Right,
            EnemySnow_Normal_Right => EnemySnow_Small_Right,
            _ => null,
        };

    private EnemyController PrewarmEnemy(TypeEnemy kind) => enemy[(int)kind].Prewarm(EnemyTemplate(kind), Node);
}
