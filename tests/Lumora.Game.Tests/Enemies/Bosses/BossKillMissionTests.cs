using Lumora.Game.Tests.Gameplay;

namespace Lumora.Game.Tests.Enemies.Bosses;

/// <summary>
/// A campaign level that asks for a share of its kills, whose share is reached by the boss's own kill: the level is
/// won, so the boss counts its kill before the level tests for victory.
/// </summary>
public sealed class BossKillMissionTests()
    : RunTest(
        ContentFiles
            .Shipped.With("templates/LevelMap/Level_4.yaml", LevelOf(4, TypeEnemy.MiniBossBugs))
            .With("templates/LevelMap/Level_8.yaml", LevelOf(8, TypeEnemy.MiniBossC3))
            .With("templates/LevelMap/Level_11.yaml", LevelOf(11, TypeEnemy.MinibossQ1))
    )
{
    // Five raiders and the boss: the mission counts (int)(6 × 0.99) = 5 enemies, and asks for 40 % of them, 2 kills.
    private static string LevelOf(int level, TypeEnemy boss) =>
        $$"""
            LevelController:
              typeMap: Dragon_Bay
              level: {{level}}
              listPath:
                - [raiders, Paths/SnakeRight, 1, Path]
                - [boss, ~, 2, Straight]
            children:
              raiders: { include: Waves/Bay, InfoWave: { listEnemy: [A2_Path, A2_Path, A2_Path, A2_Path, A2_Path] } }
              boss: { include: Bosses/Wave, InfoWave: { listEnemy: [{{boss}}], listPosEnemy: [[0, 8.5]] } }
            """;

    [Theory]
    [InlineData(4, TypeEnemy.MiniBossBugs)]
    [InlineData(8, TypeEnemy.MiniBossC3)]
    [InlineData(11, TypeEnemy.MinibossQ1)]
    public void TheBossKillThatMeetsTheMissionWinsTheLevel(int level, TypeEnemy kind)
    {
        StartPlaying();
        User.currentLevelSelect = level;
        Replay();
        Assert.Contains(TypeMissionMode.Kill_Enemy, Game.uiController.uiMissionIngame.listMission);
        Assert.Equal(2, Game.data.GetEnemeRequireByLevel());
        StartEveryWave();
        Host.StepUntil(() => Game.listEnemy.Count(enemy => enemy.typeEnemy == TypeEnemy.A2_Path) == 5, 10);
        var boss = Game.listEnemy.Single(enemy => enemy.typeEnemy == kind);

        // One raider shot down, the others flown off: the boss's kill is the second that the mission asks for.
        var raiders = Game.listEnemy.Where(enemy => enemy.typeEnemy == TypeEnemy.A2_Path).ToList();
        raiders[0].HP(raiders[0].hp);
        foreach (var raider in raiders.Skip(1))
            Game.RemoveEnemy(raider, true);
        Assert.Equal(1, Game.data.numEnemyDie);

        // A boss with parts opens its hull once they are shot down, each as soon as it can be hit.
        Host.StepUntil(
            () =>
            {
                if (boss is BattleShip ship)
                {
                    foreach (var part in ship.tmpListGuns.Where(part => part.col?.Enabled == true).ToList())
                        part.HP(part.hp);
                }
                return boss.col!.Enabled;
            },
            40
        );
        boss.HP(boss.hp);
        Assert.Equal(2, Game.data.numEnemyDie);
        Assert.True(Game.isVictory, $"the level ended {Game.State}");
    }
}
