using Lumora.Game.Online;
using Lumora.Game.Online.Tracking;
using Lumora.Game.Pvp.Ingame;
using Lumora.Game.Pvp.Opponents;
using Lumora.Game.Pvp.Popups;
using Lumora.Game.Pvp.Replays;
using Lumora.Game.Pvp.Rooms;
using Lumora.Game.Pvp.Ui;

namespace Lumora.Game.Gameplay;

// A PvP match in the game scene: its set-up, its clock, its second level, the record of the run for the back end and
// what the room hears of this player.
public sealed partial class GameController
{
    /// <summary>The glue between the match's room and this scene.</summary>
    public required PvpIngameController pvpIngameController;

    /// <summary>The clock's last-ten-seconds warning has run.</summary>
    public bool isRunWarningTimeup { get; private set; }

    /// <summary>The start step of a match: the HUD, the room's events, the run's record and the opponents.</summary>
    private void StartPvp()
    {
        PVP_CanvasIngame1vs1.Instance.Init();
        pvpIngameController.InitPvpController();
        InitModePVP();
        if (User.currentGameModeSelect == GameMode.PVP_1vs1)
            Analytics.LogPlayPvP_1vs1();
        else
            Analytics.LogPlayPvP_1vs3();
    }

    /// <summary>Names the player in the run's record and starts the opponents that live on this device.</summary>
    public void InitModePVP()
    {
        if (ClientRoom.instance is not { } room)
        {
            pvpIngameController.onDisconnect();
            return;
        }
        // Everybody else is already out: the match is over before it began.
        if (room.PlayerManager.CheckAllFailOrExitButMe())
        {
            room.PvpOnAllEndGame?.Invoke();
            return;
        }
        int ship = User.GetCurrentPlayerSelect();
        dataLevelComplete = new LevelInfo
        {
            shipType = (TypeAircraft)ship,
            levelShip = shipController?.CurrentLevel ?? 1,
            level = User.currentLevelSelect,
            mode = User.currentModeSelect,
            version = TarvekConfig.versionPvp,
            name = User.username,
            pvpRank = User.GetCurrentRank(),
            winRate = User.GetWinRate(),
            countryCode = PlayfabHelper.CountryCode,
            skin = SaveData.GetSkinShip(ship),
            rare = User.GetCurrentRareShip(ship),
        };
        room.PlayerManager.browserAllFakePlayer(static seat => (seat.photonPlayer as FakePhotonPlayer)?.StartGame());
        room.PlayerManager.browseAllBotPlayer(static seat => (seat.photonPlayer as BotPhotonPlayer)?.StartGame());
    }

    /// <summary>The second level of the match, in place of the first, which was cleared. Kills and totals carry on.</summary>
    public void InitChangeLevelModePvP()
    {
        SwapInCampaignLevel();
        mode = User.currentModeSelect;
        mapController.SetupDataEndless();
        isVictory = false;
        bgMapController.InitMapIngame();
    }

    /// <summary>
    /// The match clock, in real seconds, every frame of play and of the level change: its text once a second, the
    /// warning of the last ten seconds once, and at nothing the end of the match as a win.
    /// </summary>
    public void CheckTimePvpToFinish()
    {
        if (data.isFinishedPvP)
            return;
        data.timeFinishPVP = MathF.Max(data.timeFinishPVP - Clock.UnscaledDelta, 0);
        data.timeUpdateUiPvP += Clock.UnscaledDelta;
        var hud = PVP_CanvasIngame1vs1.Instance;
        if (data.timeUpdateUiPvP >= 1)
        {
            int left = (int)data.timeFinishPVP;
            hud.UpdateUiTime(Helper.FormatTime(left / 60, left % 60, false));
            hud.UpdateUiTimeWarning(left);
            data.timeUpdateUiPvP = 0;
        }
        if (!isRunWarningTimeup && data.timeFinishPVP <= 10)
        {
            isRunWarningTimeup = true;
            hud.RunAniWarningTimeUp();
        }
        if (data.timeFinishPVP > 0)
            return;
        data.isFinishedPvP = true;
        isVictory = true;
        data.isTimeupPVP = true;
        GameOver();
    }

    /// <summary>The score changed: the run's record keeps it, and the room hears it.</summary>
    public void RecordScore(int score)
    {
        dataLevelComplete.eScore.Add(new EventScore { t = PvpTime(), s = score });
        pvpIngameController.SendScore(score);
    }

    /// <summary>The hit points changed, to this share of their maximum.</summary>
    public void RecordHp(float ratio)
    {
        float hp = MathF.Round(ratio, 2, MidpointRounding.ToEven);
        dataLevelComplete.eHP.Add(new EventHP { t = PvpTime(), h = hp });
        ClientRoom.instance?.updateHp(hp);
    }

    /// <summary>A pick-up other than a coin was collected.</summary>
    public void RecordItem(TypeItem type)
    {
        dataLevelComplete.eItem.Add(new EventItem { t = PvpTime(), i = type });
        ClientRoom.instance?.updateItem((int)type);
    }

    /// <summary>The shields held changed, to this many (no more than the HUD's pips).</summary>
    public void RecordShield(int count)
    {
        dataLevelComplete.eShield ??= [];
        dataLevelComplete.eShield.Add(new EventShield { t = PvpTime(), i = count });
        ClientRoom.instance?.updateShieldInfo(count);
    }

    /// <summary>Hits used up the timed shields before their time.</summary>
    public void TellShieldGone() => ClientRoom.instance?.disableShield();

    /// <summary>
    /// This player's end of the match: the score of a win, or the time of the loss in the run's record, reported to
    /// the room.
    /// </summary>
    public void EndGamePvP()
    {
        if (OkCancelPopup.Instantiated)
            OkCancelPopup.Instance.Show(false);
        var room = ClientRoom.instance;
        if (isVictory)
        {
            room?.EndVictory(data.score);
            return;
        }
        dataLevelComplete.eFailed = new EventFailed { t = PvpTime() };
        room?.Fail();
    }

    // Seconds of play to the hundredth, as recordings keep them.
    private float PvpTime() => MathF.Round(data.pvpTimePlay, 2, MidpointRounding.ToEven);
}
