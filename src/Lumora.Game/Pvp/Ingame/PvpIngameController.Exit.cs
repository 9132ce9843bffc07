using Lumora.Game.Online.Server;
using Lumora.Game.Pvp.Opponents;
using Lumora.Game.Pvp.Popups;
using Lumora.Game.Pvp.Rooms;

namespace Lumora.Game.Pvp.Ingame;

// Leaving a match on purpose, and the end of a match for everybody.
public sealed partial class PvpIngameController
{
    /// <summary>
    /// The exit buttons and the back key: the player is asked whether to leave, which fails him. What the match
    /// charged when it began stays charged.
    /// </summary>
    public void OnExitButtonClick()
    {
        Game.isReceiveInput = false;
        Manager.m_objectCloseStack.Push(OnExitButtonClick);
        OkCancelPopup.Instance.ShowPopup(
            LocalizePvp.are_you_sure,
            LocalizePvp.exit_game_and_fail,
            LeaveMatch,
            () =>
            {
                Game.isReceiveInput = true;
                Manager.PopStack();
            }
        );
    }

    private void LeaveMatch()
    {
        Track(PvpEndGameResult.EXIT);
        Game.isReceiveInput = true;
        WaitingCanvasNetwork.Instance.Show(LocalizePvp.leaving_room, null, NetworkWait);
        clientRoom?.LeaveRoom(null);
        Manager.typeModeLobby = TypeModeLobby.PVPLobby;
        LoadingManager.Instance.LoadLevelAsync(GameScenes.Lobby);
        Helper.UpdateWinRateAndRank();
    }

    /// <summary>
    /// The match is over for this client: the HUD freezes, the run ends as a win unless it has already ended, and
    /// the results follow.
    /// </summary>
    public void onAllEndGame()
    {
        Helper.SetTimeScale(1);
        WaitingCanvasNetwork.Instance.Hide();
        if (clientRoom is { } room)
        {
            room.PvpOnScoreChange = static (_, _) => { };
            room.PvpOnHpChange = static (_, _) => { };
            room.PvpOnEatItem = static (_, _) => { };
            room.PvpOnDisableShield = static (_, _) => { };
        }
        // The run's end now closes the match rather than moving on to the second level.
        Game.data.isTimeupPVP = true;
        if (Game.State != GameState.GameOver)
        {
            Game.uiController.topUIPanel.ShowNotiVictory();
            Game.isVictory = true;
            Game.fsmController.ChangeState(GameState.GameOver);
        }
        if (clientRoom is not { } ended)
            return;
        if (Is1vs3(ended))
            OnAllEndGame1vs3();
        else if (Is1vs1(ended) && User.currentGameModeSelect == GameMode.PVP_1vs1)
            OnAllEndGame1vs1();
    }
}
