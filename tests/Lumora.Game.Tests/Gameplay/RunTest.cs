namespace Lumora.Game.Tests.Gameplay;

/// <summary>A run of the real game, from its title screen or the lobby, with ways to end it quickly and to shoot the aircraft down.</summary>
public abstract class RunTest(ContentFiles? files = null, Action<App>? services = null)
    : Lobby.LobbyTest(files, services)
{
    protected static GameController Game => GameController.Instance;
    protected static ShipController Ship => Game.shipController!;

    protected void StartPlaying() => Host.StepUntil(() => GameController.Find()?.State == GameState.InGame, 60);

    /// <summary>Loads the game scene for what the profile now says, and waits for play.</summary>
    protected void Replay()
    {
        LoadingManager.Instance.LoadLevelAsync(GameScenes.Game);
        Host.StepUntil(() => GameController.Find() is { State: GameState.PrepareStartGame }, 20);
        StartPlaying();
    }

    /// <summary>Hits the aircraft until its shields are gone and its hull with them.</summary>
    protected void ShootDown()
    {
        // A revived aircraft is shielded for a while.
        Host.StepUntil(() => !Ship.shipData.isShieldWhenRivive, 10);
        Ship.parameterShip.isImperishable = false;
        for (int i = 0; i < 30 && Game.State == GameState.InGame; i++)
            Ship.HP(Ship.maxHp * 10);
        Assert.Equal(GameState.PreGameOver, Game.State);
    }

    /// <summary>Lets every wave start at once, with an aircraft that nothing hurts.</summary>
    protected void StartEveryWave()
    {
        Ship.parameterShip.isImperishable = true;
        var map = Game.mapController;
        map.transListIsland.Position = new Vector2(0, -10_000);
        Host.StepUntil(() => map.isWaveEnd, 10);
    }

    /// <summary>Every enemy dies as if shot down: its score, coins and kill count.</summary>
    protected void KillEveryEnemy()
    {
        foreach (var enemy in Game.listEnemy.ToList())
        {
            if (enemy.IsAlive && !enemy.isDie)
            {
                enemy.hp = 0;
                enemy.Die();
            }
        }
    }

    /// <summary>Every enemy leaves without dying.</summary>
    protected static void RemoveEveryEnemy()
    {
        foreach (var enemy in Game.listEnemy.ToList())
        {
            enemy.hp = 0;
            Game.RemoveEnemy(enemy, true);
        }
    }

    /// <summary>Wins the level: every wave, every enemy shot down, and the 3 s before the result.</summary>
    protected void WinLevel()
    {
        StartEveryWave();
        for (int i = 0; i < 600 && !Game.isVictory && Game.State == GameState.InGame; i++)
        {
            KillEveryEnemy();
            Host.Step();
        }
        Assert.True(Game.isVictory, $"not won: {Game.State}");
    }
}
