using Lumora.Game.Core.StateMachines;
using Lumora.Game.Gameplay.Tutorial;

namespace Lumora.Game.Gameplay.Flow;

/// <summary>Play. One frame steps everything in a fixed order; pattern bullets move on their own clock.</summary>
public sealed class InGameAction(FSMState owner) : GameAction(owner)
{
    private readonly EventStartIngameState eventStart = new();

    // Endless play today, in unscaled seconds; saved in whole seconds as play stops, the rest kept for the next play.
    private float timePlayEndless;
    private float carriedFraction;

    // Unscaled seconds since the HUD's endless clock was last drawn; it shows minutes, so once a minute is enough.
    private const float ClockRedrawSeconds = 60;
    private float _time;

    private static bool IsEndless => User.currentGameModeSelect == GameMode.Endless;

    public override void OnEnter()
    {
        if (IsEndless)
        {
            SaveData.SavePointEndless(false);
            timePlayEndless = SaveData.GetTotalTimeEndless() + carriedFraction;
            Hud.UpdateUiTotalTime((int)timePlayEndless);
        }
        gameController.isActionIngame = true;
        gameController.playerInput.Init();
        Hud.SetInteractableBtnPause(true);
        Hud.ActiveBtnSkill(true);
        Ship.ActiveFxShoot(true);
        Ship.SetParentAE(false);
        Ship.Run(Ship.DisableShieldRivive());
        Map.isStopBG = false;
        EventManager.Instance.Raise(eventStart);
        // The steering lesson's point: a unit above the bottom edge, where the thumb rests.
        if (User.currentGameModeSelect == GameMode.Campain)
            Manager.tutorialController.CheckTutorial(StepTut.Move_Ship, new Vector2(0, PlayArea.Bottom + 1));
        // A level cleared under a panel, or while the aircraft came back, ends now.
        gameController.CheckVictory();
    }

    public override void OnUpdate()
    {
        var data = gameController.data;
        gameController.UpdatePlayerSupport();
        if (gameController.isReceiveInput)
            gameController.playerInput.CheckUserInput();
        Ship.UpdateState();
        Map.UpdateMap();
        Map.UpdateWaves();
        gameController.UpdateEnemy();
        gameController.itemController.UpdateItems();
        data.pvpTimePlay = Clock.Time - data.startTime;
        if (User.IsPlayingPvp())
            gameController.CheckTimePvpToFinish();
        if (data.isActiveTimePlay)
        {
            data.timePlay += Clock.Delta;
            gameController.uiController.uiMissionIngame.ShowMission(
                TypeUIMission.Complete_Level_In_1_minute,
                (int)data.timePlay
            );
        }
        gameController.skillBomb.UpdateBomb();
        if (IsEndless)
        {
            timePlayEndless += Clock.UnscaledDelta;
            _time += Clock.UnscaledDelta;
            if (_time >= ClockRedrawSeconds)
            {
                Hud.UpdateUiTotalTime((int)timePlayEndless);
                _time = 0;
            }
        }
    }

    public override void OnFixedUpdate() => gameController.OnFixedUpdateEnemy();

    public override void OnExit()
    {
        Ship.ActiveFxShoot(false);
        Hud.ActiveBtnSkill(false);
        gameController.isActionIngame = false;
        if (IsEndless)
        {
            int whole = (int)timePlayEndless;
            SaveData.SaveTotalTimeEndless(whole);
            carriedFraction = timePlayEndless - whole;
        }
    }
}
