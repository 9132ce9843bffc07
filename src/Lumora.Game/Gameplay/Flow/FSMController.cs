using Lumora.Game.Core.StateMachines;

namespace Lumora.Game.Gameplay.Flow;

/// <summary>The flow of a run: one state for each <see cref="GameState"/>, and the only way to switch them.</summary>
public sealed class FSMController
{
    public FSM GameFSM { get; } = new("game FSM");

    public FSMState prepareStartGameState { get; private set; } = null!;
    public FSMState inGameState { get; private set; } = null!;
    public FSMState pauseGameState { get; private set; } = null!;
    public FSMState prepareResumeGameState { get; private set; } = null!;
    public FSMState preGameOverState { get; private set; } = null!;
    public FSMState prepareReviveState { get; private set; } = null!;
    public FSMState gameOverState { get; private set; } = null!;
    public FSMState middleChangLevelEndlessState { get; private set; } = null!;

    public PreStartGameAction preStartGameAction { get; private set; } = null!;
    public InGameAction inGameAction { get; private set; } = null!;
    public PauseGameAction pauseGameAction { get; private set; } = null!;
    public PrepareResumeGameAction prepareResumeGameAction { get; private set; } = null!;
    public PreGameOverAction preGameOverAction { get; private set; } = null!;
    public PrepareRiviveAction prepareRiviveAction { get; private set; } = null!;
    public GameOverAction gameOverAction { get; private set; } = null!;
    public MiddleChangeLevelEndlessAction middleChangLevelEndlessAction { get; private set; } = null!;

    private readonly Dictionary<GameState, FSMState> states = [];

    /// <summary>None until the hub starts the machine.</summary>
    public GameState? State => GameFSM.IsStarted ? (GameState)GameFSM.GetCurrentState() : null;

    /// <summary>
    /// Builds the states of the run. The level change of a PvP match comes with PvP.
    /// </summary>
    public void InitFSM(GameController gameController)
    {
        prepareStartGameState = Add(GameState.PrepareStartGame);
        inGameState = Add(GameState.InGame);
        pauseGameState = Add(GameState.PauseGame);
        prepareResumeGameState = Add(GameState.PrepareResumGame);
        preGameOverState = Add(GameState.PreGameOver);
        prepareReviveState = Add(GameState.PrepareRevive);
        gameOverState = Add(GameState.GameOver);
        middleChangLevelEndlessState = Add(GameState.MiddleChangeLevelModeEndless);

        preStartGameAction = new(prepareStartGameState);
        inGameAction = new(inGameState);
        pauseGameAction = new(pauseGameState);
        prepareResumeGameAction = new(prepareResumeGameState);
        preGameOverAction = new(preGameOverState);
        prepareRiviveAction = new(prepareReviveState);
        gameOverAction = new(gameOverState);
        middleChangLevelEndlessAction = new(middleChangLevelEndlessState);

        GameAction[] actions =
        [
            preStartGameAction,
            inGameAction,
            pauseGameAction,
            prepareResumeGameAction,
            preGameOverAction,
            prepareRiviveAction,
            gameOverAction,
            middleChangLevelEndlessAction,
        ];
        foreach (var action in actions)
        {
            action.GetOwner().AddAction(action);
            action.Init(gameController);
        }
    }

    /// <summary>Stops the drifting clouds first; the states of play start them again as they begin.</summary>
    public void ChangeState(GameState newState)
    {
        if (GameController.Find() is { } hub)
            hub.mapController.isStopBG = true;
        if (states.TryGetValue(newState, out var state))
            GameFSM.ChangeToState(state);
    }

    private FSMState Add(GameState id) => states[id] = GameFSM.AddState((int)id);
}
