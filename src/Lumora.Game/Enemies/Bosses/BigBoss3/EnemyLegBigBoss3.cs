using Lumora.Game.Enemies.Cloakers;

namespace Lumora.Game.Enemies.Bosses.BigBoss3;

/// <summary>A foot of big boss 3, which walks off as the fight begins and fights on by itself as a cloaker.</summary>
public sealed class EnemyLegBigBoss3 : EnemyInvisibleAI
{
    /// <summary>The set-up of a foot that the boss sheds: a share of the boss's hit points, the rest from its own row.</summary>
    public void InitInfor(EnemyController enemy, float ratio)
    {
        isSpawnByEnemy = true;
        isDie = false;
        hp = hpMax = enemy.hp * ratio;
        scaleHp = Vector2.One;
        SetFill(1, 0);
        ShowBar(false);
        var row = Manager.listDataEnemys.enemyData[(int)typeEnemy];
        atk = row.atk * (Game.shipController?.maxHp ?? 0) / 100;
        (moveSpeed, bulletSpeed, timeShoot) = (row.moveSpeed, row.bulletSpeed, row.timeShoot);
        (score, coin) = (row.score, row.coin);
        if (col is not null)
            col.Enabled = true;
        Init();
    }
}
