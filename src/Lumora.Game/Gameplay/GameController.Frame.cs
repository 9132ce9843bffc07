using Lumora.Game.Gameplay.Tutorial;

namespace Lumora.Game.Gameplay;

// What the hub does every frame and every physics step: it steps the flow, which steps everything else.
public sealed partial class GameController
{
    protected override void OnFrame()
    {
        fsmController.Update();
        BackAndroid();
    }

    protected override void OnPhysicsStep() => fsmController.FixedUpdate();

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused || User.IsPlayingPvp())
            return;
        if (User.currentGameModeSelect == GameMode.Endless && State != GameState.GameOver)
            SetSavePointEndless();
        if (State == GameState.InGame)
            fsmController.ChangeState(GameState.PauseGame);
    }

    /// <summary>The back key: the top screen's close action, else the lobby from a result panel, else the pause.</summary>
    public void BackAndroid()
    {
        if (!Keyboard.BackPressed || Manager.isNoBack)
            return;
        if (Manager.m_objectCloseStack.TryPeek(out var close))
        {
            close();
            return;
        }
        if (!noBackHome && uiController.IsResultShown)
        {
            BackToLobby();
            return;
        }
        // A match never pauses: the back key asks whether to leave it instead.
        if (User.IsPlayingPvp())
        {
            if (State != GameState.GameOver)
                pvpIngameController.OnExitButtonClick();
            return;
        }
        if (State == GameState.InGame)
            fsmController.ChangeState(GameState.PauseGame);
    }

    /// <summary>Leaves the run for the level map.</summary>
    public void BackToLobby()
    {
        Manager.typeModeLobby = TypeModeLobby.ChooseLevel;
        var tutorial = Manager.tutorialController;
        int reached = SaveData.GetLevelReached();
        if (tutorial.IsDone(StepTut.Go_MapLoader_Lvl_1) && reached >= 3)
        {
            tutorial.SaveStageTut(StepTut.Go_MapLoader_Lvl_2, StageTut.Done);
            tutorial.isCheckBackMenu = true;
        }
        if (reached >= 2)
        {
            tutorial.SaveStageTut(StepTut.Go_MapLoader_Lvl_1, StageTut.Done);
            tutorial.isCheckBackMenu = true;
        }
        tutorial.HideTutorial(true);
        LoadingManager.Instance.LoadLevelAsync(GameScenes.Lobby);
    }
}
