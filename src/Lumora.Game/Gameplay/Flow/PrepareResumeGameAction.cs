/*
 * Holds the flow while a countdown shows, then hands it to InGame; the time scale goes back to 1
 * as this state is left.
 */
using Lumora.Game.Core.StateMachines;

namespace Lumora.Game.Gameplay.Flow;

/// <summary>Counts 3, 2, 1 in real time over a darkened screen, then play goes on.</summary>
public sealed class PrepareResumeGameAction(FSMState owner) : GameAction(owner)
{
    private const float ResumeSeconds = 3;
    private const float CountFrom = 4;

    public override void OnEnter()
    {
        gameController.Run(Resume());
        Hud.Run(Hud.SetUICountDown(CountFrom));
        Hud.SetAlphaPanelBG(1);
        Ship.shipData.animationShipController.Attack();
    }

    public override void OnExit()
    {
        Helper.SetTimeScale(1);
        Hud.ActiveBtnPause(true);
    }

    private IEnumerator<Wait> Resume()
    {
        // Real seconds, because OnExit restores the time scale after this wait, and a scaled wait
        // would stretch or stall with it.
        yield return Wait.RealSeconds(ResumeSeconds);
        gameController.fsmController.ChangeState(GameState.InGame);
        Hud.SetAlphaPanelBG(0);
    }
}
