/*
 * Ties each phase of a run to the action that carries it out, and gives those actions the hub they
 * work on. InitFSM has to run before a state is entered, because the actions reach the HUD, the
 * aircraft and the map through that hub. From then on the actions drive the flow themselves by
 * calling ChangeState: a won endless level, for example, goes from GameOver to
 * MiddleChangeLevelModeEndless and then back to InGame.
 */
using Lumora.Game.Core.StateMachines;

namespace Lumora.Game.Gameplay.Flow;

/// <summary>The flow of a run: one state for each <see cref="GameState"/>, and the only way to switch them.</summary>
public sealed class FSMController() : StateTable<GameState>("game FSM")
{
    public FSMState prepareStartGameState => StateOf(GameState.PrepareStartGame);
    public PreStartGameAction preStartGameAction => ActionOf<PreStartGameAction>(GameState.PrepareStartGame);

    public FSMState inGameState => StateOf(GameState.InGame);
    public InGameAction inGameAction => ActionOf<InGameAction>(GameState.InGame);

    public FSMState pauseGameState => StateOf(GameState.PauseGame);
    public PauseGameAction pauseGameAction => ActionOf<PauseGameAction>(GameState.PauseGame);

    public FSMState prepareResumeGameState => StateOf(GameState.PrepareResumGame);
    public PrepareResumeGameAction prepareResumeGameAction =>
        ActionOf<PrepareResumeGameAction>(GameState.PrepareResumGame);

    public FSMState preGameOverState => StateOf(GameState.PreGameOver);
    public PreGameOverAction preGameOverAction => ActionOf<PreGameOverAction>(GameState.PreGameOver);

    public FSMState prepareReviveState => StateOf(GameState.PrepareRevive);
    public PrepareRiviveAction prepareRiviveAction => ActionOf<PrepareRiviveAction>(GameState.PrepareRevive);

    public FSMState gameOverState => StateOf(GameState.GameOver);
    public GameOverAction gameOverAction => ActionOf<GameOverAction>(GameState.GameOver);

    public FSMState middleChangLevelEndlessState => StateOf(GameState.MiddleChangeLevelModeEndless);
    public MiddleChangeLevelEndlessAction middleChangLevelEndlessAction =>
        ActionOf<MiddleChangeLevelEndlessAction>(GameState.MiddleChangeLevelModeEndless);

    /// <summary>
    /// Entered from GameOver while isTimeupPVP is false, so a match passes through GameOver without
    /// ending there.
    /// </summary>
    public FSMState middleChangLevelPvPState => StateOf(GameState.MiddleChangeLevelModePvP);
    public MiddleChangeLevelPvPAction middleChangLevelPvPAction =>
        ActionOf<MiddleChangeLevelPvPAction>(GameState.MiddleChangeLevelModePvP);

    /// <summary>None until the hub starts the machine.</summary>
    public GameState? State => IsStarted ? Current : null;

    /// <summary>Builds the states of the run.</summary>
    public void InitFSM(GameController gameController)
    {
        // Each action needs its owning state when constructed, hence a factory per key. The type
        // built here must agree with the one that the key's ActionOf property names.
        Declare(
            (GameState.PrepareStartGame, state => new PreStartGameAction(state)),
            (GameState.InGame, state => new InGameAction(state)),
            (GameState.PauseGame, state => new PauseGameAction(state)),
            (GameState.PrepareResumGame, state => new PrepareResumeGameAction(state)),
            (GameState.PreGameOver, state => new PreGameOverAction(state)),
            (GameState.PrepareRevive, state => new PrepareRiviveAction(state)),
            (GameState.GameOver, state => new GameOverAction(state)),
            (GameState.MiddleChangeLevelModeEndless, state => new MiddleChangeLevelEndlessAction(state)),
            (GameState.MiddleChangeLevelModePvP, state => new MiddleChangeLevelPvPAction(state))
        );
        // A second pass, since the constructors receive only their state and gameController stays
        // null until Init.
        foreach (GameAction action in Actions)
            action.Init(gameController);
    }

    /// <summary>Stops the drifting clouds first; the states of play start them again as they begin.</summary>
    public override void ChangeState(GameState newState)
    {
        // Must precede the switch: InGame, GameOver and the level changes set the flag back to
        // false in OnEnter, and setting it afterwards would undo that. PauseGame leaves it true.
        if (GameController.Find() is { } hub)
            hub.mapController.isStopBG = true;
        // GameOverAction can call ChangeState again from its own OnEnter, so this method has to
        // tolerate nested calls.
        base.ChangeState(newState);
    }
}
