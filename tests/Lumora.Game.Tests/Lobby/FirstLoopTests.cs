/*
 * Plays one continuous session in a single test, where each stage depends on the state the one
 * before it left. Waits are mostly conditions with a limit, since scene loads and the fight take
 * varying time. The session ends with a restart, after which the saved balances must match those
 * noted before it.
 */
using Lumora.Game.Gameplay.Tutorial;
using Lumora.Game.Lobby.Hub;

namespace Lumora.Game.Tests.Lobby;

/// <summary>A new player's first steps, by clicks alone: level 1, its result, the lobby, the map and a second run.</summary>
public sealed class FirstLoopTests : LobbyTest
{
    private static GameController Game => GameController.Instance;

    [Fact]
    public void ANewPlayerWinsLevel1ComesHomeAndFliesAgainAndARestartKeepsTheBalances()
    {
        Host.StepUntil(() => GameController.Find()?.State == GameState.InGame, 60);
        Fly();
        Host.StepUntil(() => Game.uiController.victoryPanel is { isShow: true }, 10);
        Host.Click("btnSelectLevel");

        // The run asked for the level map.
        WaitForLobby();
        Host.StepUntil(() => Hub.mapLoader is { isShow: true });
        Host.StepSeconds(0.5f);
        // Winning level 1 raises the reached level to 2, and the map must show that level without
        // its lock.
        Assert.Equal(2, SaveData.GetLevelReached());
        Assert.False(Hub.mapLoader!.GetElementLevel(2).objLockLevel.ActiveSelf);
        // This player skips the lessons, which would otherwise lead home first, and then to level 2.
        Manager.tutorialController.DoneAllTutorial();
        // Set after DoneAllTutorial, so that no finished lesson steers the player away from the
        // map.
        Manager.tutorialController.isJustEndTutorial = false;
        OpenLevel(2);
        Assert.Equal(
            Texts.Get("tit_level_").Replace("{0}", "2", StringComparison.Ordinal),
            Host.TextOf("frame/header/txtTitle")
        );
        Back();

        int energy = User.GetEnergy();
        OpenLevel(1);
        Host.Click("btnPlay");
        // The three energy are taken by the click itself, before the game scene has loaded.
        Assert.Equal(energy - 3, User.GetEnergy());
        Host.StepUntil(() => GameController.Find()?.State == GameState.InGame, 60);
        Host.PressBack();
        Host.StepUntil(() => Game.uiController.pauseGamePanel is { isShow: true }, 5);
        Host.Click("btnHome");
        WaitForLobby();
        Assert.True(Hub.isShowingMainMenu);

        (int, int, int, string) balances = (
            User.GetCoin(),
            User.GetDiamond(),
            SaveData.GetStarMode(1, TypeMode.Easy),
            Host.TextOf("pilot/stars/txtStar")
        );
        // Energy is kept out of the compared balances because it grows with time.
        int energyBefore = User.GetEnergy();
        Restart();
        WaitForLobby();
        Assert.Equal(
            balances,
            (
                User.GetCoin(),
                User.GetDiamond(),
                SaveData.GetStarMode(1, TypeMode.Easy),
                Host.TextOf("pilot/stars/txtStar")
            )
        );
        // One point may grow while the game restarts and the lobby loads.
        Assert.InRange(User.GetEnergy(), energyBefore, energyBefore + 1);
    }
}
