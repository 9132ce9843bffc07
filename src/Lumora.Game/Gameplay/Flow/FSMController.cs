using Lumora.Game.Core.StateMachines;

namespace Lumora.Game.Gameplay.Flow;

/// <summary>The flow of a run: one state for each <see cref="GameState"/>, and the only way to switch them.</summary>
public sealed class FSMController
{
    private readonly Dictionary<GameState, FSMState> states = [];

    public FSM GameFSM { get; } = new("game FSM");

    public GameState State => (GameState)GameFSM.GetCurrentState();

    public void ChangeState(GameState newState)
    {
        if (states.TryGetValue(newState, out var state))
            GameFSM.ChangeToState(state);
    }
}
