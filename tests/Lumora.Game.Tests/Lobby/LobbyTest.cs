using Lumora.Game.Lobby.Hub;

namespace Lumora.Game.Tests.Lobby;

/// <summary>The game from its title screen, led into the lobby as a player who has come some way.</summary>
public abstract class LobbyTest(ContentFiles? files = null, Action<App>? services = null, string? dataFolder = null)
    : GameTest(withScenes: true, files, services, dataFolder)
{
    protected static UIMainMenuController Hub => UIMainMenuController.Instance;

    protected static Stack<Action> CloseStack => Manager.m_objectCloseStack;

    /// <summary>Launches again as a player who has reached a level, and waits until the lobby is up.</summary>
    protected void EnterLobby(int reached = 2)
    {
        RestartAtLevel(reached);
        WaitForLobby();
    }

    protected void WaitForLobby()
    {
        Host.StepUntil(() => Stage.Scene?.Name == "MainMenu" && Stage.Find<UIMainMenuController>() is not null);
        Host.StepSeconds(0.5f);
    }

    /// <summary>Presses Escape and lets the screens settle.</summary>
    protected void Back()
    {
        Host.PressBack();
        Host.StepSeconds(0.5f);
    }

    protected void OpenMap()
    {
        Host.Click("btnPlay");
        Host.StepUntil(() => Hub.mapLoader is { isShow: true });
        Host.StepSeconds(0.5f);
    }

    protected void OpenLevel(int level)
    {
        Host.Click(Hub.mapLoader!.GetElementLevel(level).btnSelectLevel);
        Host.StepUntil(() => Hub.prestartGamePanel is { isShow: true });
        Host.StepSeconds(0.5f);
    }

    /// <summary>Holds the pointer under the lowest enemy, with an aircraft that nothing can hurt, to the result.</summary>
    protected void Fly()
    {
        var ship = GameController.Instance.shipController!;
        ship.parameterShip.isImperishable = true;
        Host.Press(ToPixels(ship.Node.Position));
        for (int frame = 0; GameController.Instance.State != GameState.GameOver; frame++)
        {
            Assert.True(
                frame < 240 * 60,
                $"{GameController.Instance.State} after {Clock.Time} s of level {User.currentLevelSelect}"
            );
            var target = GameController
                .Instance.listEnemy.Where(enemy =>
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
