using System.Collections.Frozen;
using static Lumora.Game.Quenmar.TypeEnemy;

namespace Lumora.Game.Gameplay;

// The enemies in play.
public sealed partial class GameController
{
    private static readonly FrozenSet<TypeEnemy> uncountedKinds =
    [
        BodyBoss1,
        Dust_Storm_Path,
        EnemyRocketK1,
        ElectricHorizontal_Left,
        ElectricHorizontal_Middle,
        ElectricHorizontal_Right,
        ElectricHorizontal_Vertical,
        EnemyY1,
        Wall_Left,
        Wall_Middle,
        Wall_Right,
        Electric_L1,
        Electric_M1,
        Electric_R1,
        Electric_V1,
        EnemyRocketK1Follow,
        EnemyWallLeft,
        EnemyWallMiddle,
        EnemyWallRight,
        EnemySaw,
        BodyBoss1_Z11,
        BodyBoss2_Z11,
        BodyBoss3_Z11_L,
        BodyBoss3_Z11_R,
        EnemyLaser_Z11,
        EnemyRocketK2,
        RednBlueTrap_Red,
    ];

    /// <summary>In the order they came. Steps add to it and remove from it: walk it by index, or walk a copy.</summary>
    public List<EnemyController> listEnemy { get; } = [];

    /// <summary>The wrecks that are drifting down the screen.</summary>
    public List<BattleBreakeMove> listBattleBreakMove { get; } = [];

    /// <summary>The counting enemies that have died or left.</summary>
    public int numEnemyDestroy { get; private set; }

    /// <summary>False for obstacles, missiles and body segments, which a level can be won without.</summary>
    public static bool CountsForVictory(TypeEnemy kind) => !uncountedKinds.Contains(kind);

    public void UpdateEnemy()
    {
        for (int i = 0; i < listEnemy.Count; i++)
        {
            if (listEnemy[i].IfAlive is not { } enemy)
                continue;
            enemy.DamagePerSecond();
            // Damage over time may have killed it and put it back in its pool.
            if (i < listEnemy.Count && listEnemy[i] == enemy)
                enemy.UpdateEnemy(Vector2.Zero);
        }
        for (int i = 0; i < listBattleBreakMove.Count; i++)
            listBattleBreakMove[i].IfAlive?.UpdateEnemy();
    }

    public void OnFixedUpdateEnemy()
    {
        for (int i = 0; i < listEnemy.Count; i++)
            listEnemy[i].IfAlive?.FixUpdateEnemy();
    }

    /// <summary>An enemy has died or left. Without <paramref name="isDisable"/> it stays on screen for now.</summary>
    public void RemoveEnemy(EnemyController enemy, bool isDisable)
    {
        if (enemy.hp <= 0)
            shipController?.ActionSkillEnemy();
        if (isDisable)
        {
            poolController.enemy[(int)enemy.typeEnemy].Return(enemy);
            listEnemy.Remove(enemy);
            if (!enemy.isSpawnByEnemy)
                AddEnemyDestroy(enemy.typeEnemy);
        }
        CheckVictory();
    }

    public void AddCoin(int coinBonus) => data.coin += coinBonus;

    public void AddBattleBreakMove(BattleBreakeMove battle) => listBattleBreakMove.Add(battle);

    public void RemoveBattleBreakMove(BattleBreakeMove battle) => listBattleBreakMove.Remove(battle);

    private void AddEnemyDestroy(TypeEnemy kind)
    {
        if (CountsForVictory(kind))
            numEnemyDestroy++;
    }
}
