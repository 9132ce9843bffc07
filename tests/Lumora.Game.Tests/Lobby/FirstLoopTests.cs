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
        Assert.Equal(2, SaveData.GetLevelReached());
        Assert.False(Hub.mapLoader!.GetElementLevel(2).objLockLevel.ActiveSelf);
        OpenLevel(2);
        Assert.Equal(
            Texts.Get("tit_level_").Replace("{0}", "2", StringComparison.Ordinal),
            Host.TextOf("frame/header/txtTitle")
        );
        Back();

        int energy = User.GetEnergy();
        OpenLevel(1);
        Host.Click("btnPlay");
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
        Assert.InRange(User.GetEnergy(), energyBefore, energyBefore + 1);
    }

    /// <summary>Holds the pointer under the lowest enemy, with an aircraft that nothing can hurt, to the result.</summary>
    private void Fly()
    {
        var ship = Game.shipController!;
        ship.parameterShip.isImperishable = true;
        Host.Press(ToPixels(ship.Node.Position));
        for (int frame = 0; Game.State != GameState.GameOver; frame++)
        {
            Assert.True(frame < 240 * 60, $"{Game.State} after {Clock.Time} s");
            var target = Game
                .listEnemy.Where(enemy =>
                    enemy.IsAlive && enemy.Node.ActiveInHierarchy && enemy.Node.Position.Y < PlayArea.Top
                )
                .OrderBy(enemy => enemy.Node.Position.Y)
                .FirstOrDefault();
            Host.MovePointer(ToPixels(new Vector2(target?.Node.Position.X ?? 0, PlayArea.Bottom + 2)));
            Host.Step();
        }
        Host.Release();
    }

    private static Vector2 ToPixels(Vector2 world) => Screen.ToPixels(world - Camera.Center);
}
