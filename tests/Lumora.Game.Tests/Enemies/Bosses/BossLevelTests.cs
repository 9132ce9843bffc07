using Lumora.Game.Enemies.Bosses.BigBoss8;
using Lumora.Game.Enemies.Bosses.Boxing;
using Lumora.Game.Enemies.Bosses.Miniboss2Z9;
using Lumora.Game.Enemies.Bosses.Z1;

namespace Lumora.Game.Tests.Enemies.Bosses;

/// <summary>The boss-mode levels from the title, with the aircraft shot down and revived while the boss comes in.</summary>
public sealed class BossLevelTests() : GameTest(withScenes: true)
{
    private static GameController Game => GameController.Instance;

    [Theory]
    [InlineData(2, TypeEnemy.B2_Miniboss)]
    [InlineData(5, TypeEnemy.C1_Miniboss)]
    [InlineData(7, TypeEnemy.BigBoss1)]
    // The tank's level also sends warning rockets, which are finished and counted with it.
    [InlineData(9, TypeEnemy.MinibossTank, 6)]
    [InlineData(12, TypeEnemy.MinibossHelicopter)]
    [InlineData(14, TypeEnemy.BigBoss2)]
    [InlineData(16, TypeEnemy.Miniboss_I3)]
    [InlineData(19, TypeEnemy.Miniboss_O3)]
    [InlineData(21, TypeEnemy.BiggBoss3)]
    [InlineData(23, TypeEnemy.MiniBossG1)]
    [InlineData(26, TypeEnemy.MiniBossZ1)]
    [InlineData(28, TypeEnemy.BigBoss4)]
    [InlineData(30, TypeEnemy.MiniBossBugs)]
    [InlineData(33, TypeEnemy.MinibossBoxing)]
    [InlineData(35, TypeEnemy.BigBoss5)]
    [InlineData(37, TypeEnemy.MiniBossC3)]
    [InlineData(40, TypeEnemy.MinibossT2)]
    [InlineData(42, TypeEnemy.BigBoss6)]
    [InlineData(44, TypeEnemy.MiniBossD2)]
    [InlineData(47, TypeEnemy.BossSpider)]
    [InlineData(49, TypeEnemy.BigBoss7)]
    [InlineData(51, TypeEnemy.Miniboss1Z8)]
    [InlineData(54, TypeEnemy.MinibossQ1)]
    [InlineData(56, TypeEnemy.BigBoss8)]
    [InlineData(58, TypeEnemy.Miniboss1Zone9)]
    [InlineData(61, TypeEnemy.Miniboss2Zone9)]
    [InlineData(63, TypeEnemy.BigBossZone9)]
    [InlineData(65, TypeEnemy.BossCrab)]
    [InlineData(68, TypeEnemy.MiniBoss2Zone10)]
    [InlineData(70, TypeEnemy.BigBossZone10)]
    [InlineData(72, TypeEnemy.MiniBoss1Z11)]
    [InlineData(75, TypeEnemy.MiniBoss2Z11)]
    [InlineData(79, TypeEnemy.MiniBoss1Z12)]
    [InlineData(82, TypeEnemy.MiniBoss2Z12)]
    [InlineData(77, TypeEnemy.BigBossZone11)]
    [InlineData(84, TypeEnemy.BigBossZone12)]
    public void ABossLevelIsWonAfterTheAircraftIsRevivedDuringTheEntry(int level, TypeEnemy kind, int kills = 1)
    {
        SaveData.SaveLevelReached(level);
        (User.currentLevelSelect, User.currentGameModeSelect) = (level, GameMode.BossMode);
        Host.StepUntil(() => GameController.Find()?.State == GameState.InGame, 60);
        Host.StepUntil(() => Game.listEnemy.Exists(enemy => enemy.typeEnemy == kind), 20);
        var boss = Game.listEnemy.Find(enemy => enemy.typeEnemy == kind)!;
        Host.StepSeconds(0.5f);

        var ship = Game.shipController!;
        for (int i = 0; i < 30 && Game.State == GameState.InGame; i++)
            ship.HP(ship.maxHp * 10);
        Assert.Equal(GameState.PreGameOver, Game.State);
        Host.StepSeconds(1.1f);
        Game.Rivive();
        Host.StepUntil(() => Game.State == GameState.InGame, 6);
        ship.parameterShip.isImperishable = true;

        // What a boss brings in its place, or beside it, is finished too.
        for (int second = 0; second < 120 && !Game.isVictory; second++)
        {
            foreach (var enemy in Game.listEnemy.ToList())
            {
                if (!enemy.isDie)
                    Finish(enemy);
            }
            Host.StepSeconds(1);
        }
        Assert.True(Game.isVictory, $"{kind} at {boss.Node.Position}, dead {boss.isDie}, hit points {boss.hp}");
        // Big boss 3 is replaced rather than killed, and what replaces it is brought by it.
        Assert.Equal(kind == TypeEnemy.BiggBoss3 ? 0 : kills, Game.data.numEnemyDie);
    }

    // Takes what it may of the boss: its parts and segments, then its body.
    private static void Finish(EnemyController boss)
    {
        var parts = boss switch
        {
            BattleShip ship => ship.listGuns.Cast<EnemyController>(),
            MiniBossZ1Controller serpent => serpent.partTails,
            // The boxer's shield stands in front of its body.
            MinibossBoxing boxer => [boxer.shield],
            // The ore hauler's shield, then the part ships that it sends down once that breaks.
            Miniboss2Zone9Controller hauler => [.. hauler.listPartEnemyBoss, hauler.shieldBoss!],
            // The walker's steam shield, while it stands.
            BigBoss8Controller walker => [walker.shieldBigBoss],
            _ => [],
        };
        foreach (var part in parts.ToList())
        {
            if (part.hp > 0)
                part.HP(part.hp);
        }
        if (boss.hp > 0)
            boss.HP(boss.hp);
    }
}
