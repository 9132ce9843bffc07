using Lumora.Game.Core.StateMachines;

namespace Lumora.Game.Gameplay.Flow;

/// <summary>The pause panel, over a stopped world. Only real-time waits run on.</summary>
public sealed class PauseGameAction(FSMState owner) : GameAction(owner)
{
    public override void OnEnter()
    {
        // A match goes on in its room whatever this player does.
        if (User.IsPlayingPvp())
            return;
        if (User.currentGameModeSelect == GameMode.Endless)
            gameController.SetSavePointEndless();
        gameController.uiController.ShowPauseGamePanel(true);
        Hud.ActiveBtnPause(false);
        Helper.SetTimeScale(0);
    }
}
