using Lumora.Game.Core.StateMachines;

namespace Lumora.Game.Enemies.Bosses.CircleDie;

/// <summary>Holds the CircleDie mini-boss's machine: one action for each step of its cycle.</summary>
public sealed class fsmCircleDieController
{
    public FSM GameFSM { get; } = new("game FSM Enemy F1");
    private readonly Dictionary<MinibossCircleDieState, FSMState> states = [];

    /// <summary>Builds the machine for the boss, once, as the boss is created.</summary>
    public void InitFSM(MinibossCircleDie enemyAI)
    {
        Add(MinibossCircleDieState.StartMove, state => new CircleDieStartMove(state, enemyAI));
        Add(MinibossCircleDieState.MoveAttack, state => new CircleDieMoveAttackPlayerAction(state, enemyAI));
        Add(MinibossCircleDieState.SpawnBomb, state => new CircleDieSqawnBombAction(state, enemyAI));
        Add(MinibossCircleDieState.Idle, state => new CircleDieIdleAction(state, enemyAI));
        Add(MinibossCircleDieState.Shoot, state => new CircleDieShootAction(state, enemyAI));
        Add(MinibossCircleDieState.MoveToPlayer, state => new CircleDieMoveToPlayerAction(state, enemyAI));
    }

    private void Add(MinibossCircleDieState id, Func<FSMState, FSMAction> action)
    {
        var state = GameFSM.AddState((int)id);
        state.AddAction(action(state));
        states[id] = state;
    }

    public void Start(MinibossCircleDieState state) => GameFSM.Start((int)state);

    /// <summary>Enters the state, also when it is the current one; an unknown id does nothing.</summary>
    public void ChangeState(MinibossCircleDieState newState)
    {
        if (states.TryGetValue(newState, out var state))
            GameFSM.ChangeToState(state);
    }

    public MinibossCircleDieState Current => (MinibossCircleDieState)GameFSM.GetCurrentState();

    public void Update() => GameFSM.Update();
}
