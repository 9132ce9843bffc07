using Lumora.Game.Lobby.Hub;

namespace Lumora.Game.Tests.Lobby;

/// <summary>The game from its title screen, led into the lobby as a player who has come some way.</summary>
public abstract class LobbyTest(ContentFiles? files = null) : GameTest(withScenes: true, files)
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
}
