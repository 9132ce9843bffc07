using Lumora.Game.Core.StateMachines;

namespace Lumora.Game.Gameplay.Flow;

/// <summary>The flow of a run: one state for each <see cref="GameState"/>, and the only way to switch them.</summary>
public sealed class FSMController() : StateTable<GameState>("game FSM")
{
    /// <summary>None until the hub starts the machine.</summary>
    public GameState? State => IsStarted ? Current : null;

    public PrepareRiviveAction prepareRiviveAction => ActionOf<PrepareRiviveAction>(GameState.PrepareRevive);

    /// <summary>
    /// Builds the states of the run. The level change of a PvP match comes with PvP.
    /// </summary>
    public void InitFSM(GameController gameController)
    {
        Declare(
            (GameState.PrepareStartGame, state => new PreStartGameAction(state)),
            (GameState.InGame, state => new InGameAction(state)),
            (GameState.PauseGame, state => new PauseGameAction(state)),
            (GameState.PrepareResumGame, state => new PrepareResumeGameAction(state)),
            (GameState.PreGameOver, state => new PreGameOverAction(state)),
            (GameState.PrepareRevive, state => new PrepareRiviveAction(state)),
            (GameState.GameOver, state => new GameOverAction(state)),
            (GameState.MiddleChangeLevelModeEndless, state => new MiddleChangeLevelEndlessAction(state))
        );
        foreach (GameAction action in Actions)
            action.Init(gameController);
    }

    /// <summary>Stops the drifting clouds first; the states of play start them again as they begin.</summary>
    public override void ChangeState(GameState newState)
    {
        if (GameController.Find() is { } hub)
            hub.mapController.isStopBG = true;
        base.ChangeState(newState);
    }
}
