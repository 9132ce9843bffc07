using Lumora.Game.Core.StateMachines;
using Lumora.Game.Online.Ads;

namespace Lumora.Game.Gameplay.Flow;

/// <summary>The end of a run: the result panel, and what passing a level unlocks. The world goes on behind a win.</summary>
public sealed class GameOverAction(FSMState owner) : GameAction(owner)
{
    private const float GroupClimbSeconds = 1.5f;
    private const float JoinSeconds = 0.5f;

    // Scaled seconds between a boss win and its panel.
    private const float BossPanelDelay = 1.5f;

    // Scaled seconds between a Halloween win and the way back to the lobby.
    private const float HalloweenLeaveDelay = 1.5f;

    public override void OnEnter()
    {
        Map.isStopBG = false;
        switch (User.currentGameModeSelect)
        {
            case GameMode.Endless:
                OnModeEndless();
                break;
            case GameMode.BossMode:
                OnModeBoss();
                break;
            case GameMode.EventHalloween:
                OnModeHalloween();
                break;
            case GameMode.PVP_1vs1 or GameMode.PVP_1vs3:
                ModePvP();
                break;
            case GameMode.PVP_War:
                ModeWarZone();
                break;
            default:
                ModeCampain();
                break;
        }
    }

    /// <summary>
    /// A cleared level of a match leads to its second level while the clock runs; otherwise this player's match is
    /// over, and the aircraft leaves.
    /// </summary>
    public void ModePvP()
    {
        if (!gameController.data.isTimeupPVP)
        {
            gameController.fsmController.ChangeState(GameState.MiddleChangeLevelModePvP);
            return;
        }
        gameController.EndGamePvP();
        Ship.MoveFinished(null);
    }

    /// <summary>A won endless level leads straight to the next one; a loss ends the run.</summary>
    public void OnModeEndless()
    {
        if (gameController.isVictory)
            gameController.fsmController.ChangeState(GameState.MiddleChangeLevelModeEndless);
        else
            ShowMissionFaildPanel();
    }

    /// <summary>A boss fight: won, the aircraft leaves and the boss panel follows; lost, the defeat panel.</summary>
    public void OnModeBoss()
    {
        if (!gameController.isVictory)
        {
            ShowMissionFaildPanel();
            return;
        }
        Ship.MoveFinished(null);
        gameController.CallAfter(BossPanelDelay, ShowVictoryModeBoss);
    }

    private void ShowVictoryModeBoss()
    {
        if (!gameController.isVictory)
            return;
        var answer =
            !RemoteKeys.ShowPopupsaleLose.Value && GameController.CheckShowAds()
                ? AdmobAds.Find()?.ShowInterstitial(null, null)
                : null;
        gameController.uiController.ShowVictoryModeBoss(true);
        AnswerEndOfLevelAd(answer);
    }

    /// <summary>
    /// A Halloween run credits the pumpkins it collected, and a win its bonus on top, then goes back to the lobby,
    /// which opens the event's screen again.
    /// </summary>
    public void OnModeHalloween()
    {
        Manager.typeModeLobby = TypeModeLobby.None;
        var hud = gameController.uiController.topUIPanel;
        if (gameController.isVictory)
            hud.UpdateUiPumpkin(Manager.dataPlayer.pumpkinBonus, true);
        User.SetNumberPumpkin(gameController.numberPumpkin);
        if (!gameController.isVictory)
        {
            LoadingManager.Instance.LoadLevelAsync(GameScenes.Lobby, isSync: true);
            return;
        }
        Helper.StartActionNotUseCorutines(
            () => LoadingManager.Instance.LoadLevelAsync(GameScenes.Lobby, isSync: true),
            HalloweenLeaveDelay
        );
    }

    /// <summary>A War run: lost, the defeat panel with only its way home; won, the War victory panel.</summary>
    public void ModeWarZone()
    {
        if (!gameController.isVictory)
        {
            ShowMissionFaildPanel();
            return;
        }
        Manager.isNoBack = true;
        Ship.MoveFinished(null);
        gameController.CallAfter(BossPanelDelay, ShowVictoryWarZone);
    }

    private void ShowVictoryWarZone()
    {
        if (gameController.isVictory)
            gameController.uiController.ShowVictoryWarZone(true);
    }

    public override void OnUpdate()
    {
        if (!gameController.isVictory)
            return;
        gameController.UpdateEnemy();
        Map.UpdateMap();
    }

    public void ModeCampain()
    {
        if (!gameController.isVictory)
        {
            ShowMissionFaildPanel();
            return;
        }
        Manager.isNoBack = true;
        if (User.currentLevelSelect == Manager.dataPlayer.levelShowShip && gameController.objGroupShip is not null)
            ShowShipOnLevel2(ShowVictoryPanel);
        else
            Ship.MoveFinished(ShowVictoryPanel);
        SetRewardPassLevel();
    }

    /// <summary>The wingmen climb to the middle, the aircraft falls in between them, and the three leave together.</summary>
    public void ShowShipOnLevel2(Action moveDone)
    {
        var group = gameController.objGroupShip!;
        group.SetActive(true);
        group
            .TweenMoveY(0, GroupClimbSeconds)
            .OnComplete(() =>
                Ship
                    .Node.TweenMove(Vector2.Zero, JoinSeconds)
                    .OnComplete(() =>
                    {
                        Ship.Node.SetParent(group);
                        group
                            .TweenMoveY(Manager.tranSideTop.Position.Y + 4, GroupClimbSeconds)
                            .Ease(Ease.InBack)
                            .OnComplete(moveDone);
                    })
            );
    }

    /// <summary>The defeat panel, after the end-of-level advert of the campaign and the boss mode.</summary>
    public void ShowMissionFaildPanel()
    {
        EndgameAction? answer = null;
        if (User.currentGameModeSelect is GameMode.Campain or GameMode.BossMode && GameController.CheckShowAds())
        {
            var ads = AdmobAds.Find();
            answer = RemoteKeys.ShowPopupsaleLose.Value
                ? ads?.ShowInterstitialLose(null, null)
                : ads?.ShowInterstitial(null, null);
        }
        gameController.uiController.ShowMissionFaildPanel(true);
        AnswerEndOfLevelAd(answer);
    }

    /// <summary>
    /// An end-of-level advert may answer with the lobby's sale pack in its place. It comes after the result panel, so
    /// that it stands over the panel and is the first that the back key puts away.
    /// </summary>
    private void AnswerEndOfLevelAd(EndgameAction? answer)
    {
        if (answer == EndgameAction.Sale)
            ShowPopupSale();
    }

    /// <summary>
    /// Offers the lobby's sale pack over the result panel, unless there is none, it has been bought, or it is of no
    /// use to the player as the fleet stands.
    /// </summary>
    public void ShowPopupSale()
    {
        var pack = Manager.idPackSaleLobby;
        if (pack == Helper.NoPack || SaveData.GetPurchaseSuccessPack(pack) || !Helper.isShowPack(pack))
            return;
        if (Manager.listPack.TryGetValue(pack, out int row))
            gameController.uiController.ShowPack(row);
    }

    /// <summary>
    /// After the aircraft has left: the aircraft that the level gives, saved and then presented over the victory
    /// panel, which comes in below it.
    /// </summary>
    public void ShowVictoryPanel()
    {
        if (!gameController.isVictory)
            return;
        var answer =
            !RemoteKeys.ShowPopupsaleLose.Value && GameController.CheckShowAds()
                ? AdmobAds.Find()?.ShowInterstitial(null, null)
                : null;
        int id = IdReceiveAircraft();
        if (id >= 1)
        {
            User.AddAircraft((TypeAircraft)id);
            gameController.uiController.OpenPopUpRecieveShipPvP((TypeAircraft)id);
        }
        gameController.uiController.ShowVictoryPanel(true);
        AnswerEndOfLevelAd(answer);
    }

    /// <summary>The first aircraft not yet owned that this level and difficulty unlock; −1 when there is none.</summary>
    public static int IdReceiveAircraft()
    {
        var rows = Manager.dataLevelPlayer.listPlayerData;
        for (int id = 0; id < User.totalShip && id < rows.Count; id++)
        {
            var row = rows[id];
            bool unlocksHere =
                row.levelUnlock >= 1
                && row.levelUnlock == User.currentLevelSelect
                && row.modeUnlock == User.currentModeSelect;
            if (unlocksHere && SaveData.GetCurrentLevelShipUpgrade(id) <= 0)
                return id;
        }
        return -1;
    }

    /// <summary>What passing certain levels opens, at any difficulty and each time.</summary>
    public static void SetRewardPassLevel()
    {
        switch (User.currentLevelSelect)
        {
            case 1:
                SaveData.SetConditionToUnlockShip(1, true);
                break;
            case 2:
                User.AddAE((int)TypeAE.SixGun);
                break;
            case 7:
                SetUnlockConditions(1, 2, 1, 1);
                break;
            case 9:
                User.AddSE((int)TypeSE.Fly);
                break;
            case 14:
                SetUnlockConditions(2, 3, 2, 2);
                break;
        }
    }

    private static void SetUnlockConditions(int wingGun, int aircraft, int supportShip, int satellite)
    {
        SaveData.SetConditionUnlockAE(wingGun, true);
        SaveData.SetConditionToUnlockShip(aircraft, true);
        SaveData.SetConditionToUnlockSE(supportShip, true);
        SaveData.SetConditionToUnlockSatellite(satellite, true);
    }
}
