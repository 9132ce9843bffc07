using Lumora.Game.Core.StateMachines;

namespace Lumora.Game.Gameplay.Flow;

/// <summary>
/// Decides how a run goes on after a clear or a loss: to its end, or to an offer to revive. The offer's panel then
/// leaves this state.
/// </summary>
public sealed class PreGameOverAction(FSMState owner) : GameAction(owner)
{
    private const float LossPauseSeconds = 1;
    private const float TryShipLeaveSeconds = 0.5f;
    private const float ProgressShownFrom = 50;

    public override void OnEnter() => gameController.Run(Decide());

    private IEnumerator<Wait> Decide()
    {
        if (!gameController.isVictory)
            yield return Wait.Seconds(LossPauseSeconds);
        switch (User.currentGameModeSelect)
        {
            case GameMode.PVP_1vs1 or GameMode.PVP_1vs3 or GameMode.PVP_War:
                CheckModePvp();
                break;
            case GameMode.TryShip:
                yield return Wait.Seconds(TryShipLeaveSeconds);
                LoadingManager.Instance.LoadLevelAsync(GameScenes.Lobby);
                break;
            case GameMode.BossMode:
                CheckModeBoss();
                break;
            case GameMode.Endless:
                CheckModeEndless();
                break;
            default:
                CheckModeCampain();
                break;
        }
    }

    /// <summary>A match has no revive: it ends, won or lost.</summary>
    public void CheckModePvp()
    {
        Map.isStopBG = true;
        gameController.GameOver();
    }

    public void CheckModeBoss() => CheckModeCampain();

    public void CheckModeEndless() => CheckModeCampain();

    /// <summary>The revive rule of the campaign and Halloween runs, which boss and endless runs share.</summary>
    public void CheckModeCampain()
    {
        if (gameController.isVictory)
            gameController.GameOver();
        else if (RemoteKeys.NeedForBackUpShip.Value)
            CheckHaveCallForBackUp();
        else
            CheckNoCallForBackUp();
        PyxBulletManager.instance.RemoveAllBulletAppear();
    }

    public void CheckNoCallForBackUp()
    {
        if (gameController.numberBackup >= gameController.numberBackupMax)
            gameController.GameOver();
        else
            OfferRevive();
    }

    /// <summary>Once the revives are used up, a backup aircraft is the last chance, once a run.</summary>
    public void CheckHaveCallForBackUp()
    {
        if (gameController.numberBackup < gameController.numberBackupMax)
        {
            OfferRevive();
            return;
        }
        gameController.isVictory = false;
        if (gameController.isCallback)
            gameController.GameOver();
        else
            gameController.uiController.ShowCallForBackupPanel(true);
    }

    private void OfferRevive()
    {
        if (gameController.PercentPlayerCompleteZone() < ProgressShownFrom)
            gameController.uiController.ShowNeedBackupPanel(true);
        else
            gameController.uiController.ShowNeedBackupPercentPanel(true);
    }
}
