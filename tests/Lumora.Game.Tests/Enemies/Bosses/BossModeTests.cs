/*
 * Plays six levels in boss mode, each from its loading to the game over state that follows
 * victory. EnterBossMode selects the level, loads it and returns once the new level runs with an
 * enemy listed. For levels 9, 12 and 14 the aircraft is first shot down and revived. The boss is
 * then killed with exact damage, and the kill count, the victory, the play clock and the final
 * state are checked in that order.
 */
using Lumora.Game.Enemies.Bosses.Helicopter;

namespace Lumora.Game.Tests.Enemies.Bosses;

/// <summary>Each boss's own level of boss mode, flown from the start, won by its kill alone.</summary>
public sealed class BossModeTests : BossTest
{
    public static TheoryData<int, bool> Levels =>
        new()
        {
            { 2, false },
            { 5, false },
            { 7, false },
            { 9, true },
            { 12, true },
            { 14, true },
        };

    private void EnterBossMode(int level)
    {
        User.currentGameModeSelect = GameMode.BossMode;
        User.currentLevelSelect = level;
        // Kept so that the wait below can tell the new controller from this one, which might meet
        // the other conditions by itself.
        var campaign = Hub;
        LoadingManager.Instance.LoadLevelAsync(GameScenes.Game);
        Host.StepUntil(
            () =>
                GameController.Find() is { State: GameState.InGame } hub && hub != campaign && hub.listEnemy.Count > 0,
            60
        );
        Hub.shipController!.parameterShip.isImperishable = true;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void TheLevelIsWonByTheBossKillAlsoAfterTheAircraftFellAndCameBackDuringTheEntry(int level, bool isRevived)
    {
        EnterBossMode(level);
        var boss = Hub.listEnemy.Single();
        if (isRevived)
        {
            var ship = Hub.shipController!;
            ship.parameterShip.isImperishable = false;
            // Stops at the first hit that ends play; 30 hits without effect fail the next
            // assertion instead of looping forever.
            for (int i = 0; i < 30 && Hub.State == GameState.InGame; i++)
                ship.HP(ship.maxHp * 10);
            Assert.Equal(GameState.PreGameOver, Hub.State);
            Host.StepSeconds(1);
            Hub.Rivive();
            Host.StepUntil(() => Hub.State == GameState.InGame, 4);
            ship.parameterShip.isImperishable = true;
        }

        int kills = Hub.data.numEnemyDie;
        if (boss is MiniBossHelicopter pair)
        {
            Host.StepUntil(() => pair.isStart && pair.enemy2.col!.Enabled, 15);
            pair.enemy1.HP(pair.enemy1.hp);
            // Read again after the first helicopter falls, so that the later kills + 1 measures
            // the second one's death alone.
            kills = Hub.data.numEnemyDie;
            pair.enemy2.HP(pair.enemy2.hp);
        }
        else
        {
            var ship = (BossShip)boss;
            Host.StepUntil(() => ship.isEntryDone, 30);
            OpenHull(ship);
            kills = Hub.data.numEnemyDie;
            ship.HP(ship.hp);
        }
        Assert.Equal(kills + 1, Hub.data.numEnemyDie);
        // The tank's rockets, which count for nothing, must still fall or be shot first.
        Host.StepUntil(() => Hub.isVictory, 40, $"level {level} is won by the boss's kill");
        Assert.True(Hub.data.timePlay > 0, "the fight's clock ran from the end of the entry");
        Host.StepUntil(() => Hub.State == GameState.GameOver, 6);
    }
}
