namespace Lumora.Game.Gameplay.Panels;

/// <summary>Over a stopped run: play on, or leave for the lobby. The shop of boosters comes with the lobby's shops.</summary>
public sealed class PausegamePanel : RunPanel
{
    /// <summary>Continue, the close button and the back key.</summary>
    public void OnClickClosePopup()
    {
        var game = GameController.Instance;
        game.uiController.ShowPauseGamePanel(false);
        game.fsmController.ChangeState(GameState.PrepareResumGame);
        SoundManager.Instance.PlayFxSound(Helper.FxSound_Button);
    }

    public void OnClickHome()
    {
        Manager.typeModeLobby = TypeModeLobby.None;
        Helper.SetTimeScale(1);
        LoadingManager.Instance.LoadLevelAsync(GameScenes.Lobby, isSync: true);
        SoundManager.Instance.PlayFxSound(Helper.FxSound_Button);
    }
}
