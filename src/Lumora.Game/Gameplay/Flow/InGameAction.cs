using Lumora.Game.Core.StateMachines;

namespace Lumora.Game.Gameplay.Flow;

/// <summary>Play. One frame steps everything in a fixed order; pattern bullets move on their own clock.</summary>
public sealed class InGameAction(FSMState owner) : GameAction(owner)
{
    private readonly EventStartIngameState eventStart = new();

    public override void OnEnter()
    {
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
        if (gameController.isReceiveInput)
            gameController.playerInput.CheckUserInput();
        Ship.UpdateState();
        Map.UpdateMap();
        Map.UpdateWaves();
        gameController.UpdateEnemy();
        gameController.itemController.UpdateItems();
        data.pvpTimePlay = Clock.Time - data.startTime;
        if (data.isActiveTimePlay)
            data.timePlay += Clock.Delta;
    }

    public override void OnFixedUpdate() => gameController.OnFixedUpdateEnemy();

    public override void OnExit()
    {
        Ship.ActiveFxShoot(false);
        Hud.ActiveBtnSkill(false);
        gameController.isActionIngame = false;
    }
}
