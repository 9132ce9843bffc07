using Lumora.Game.Core.StateMachines;

namespace Lumora.Game.Enemies.Bosses.Invisible;

/// <summary>Holds the invisible mini-boss's machine: entry, invisible travel, escort drop and visible idle.</summary>
public sealed class fsmInvisibleController
{
    public FSM GameFSM { get; } = new("game FSM Enemy F1");
    private readonly Dictionary<MinibossInvisibleState, FSMState> states = [];

    public void InitFSM(MinibossInvisible enemyAI)
    {
        Add(MinibossInvisibleState.StartMove, state => new InvisibleStartAction(state, enemyAI));
        Add(MinibossInvisibleState.MoveAttack, state => new InvisibleMoveAttackAction(state, enemyAI));
        Add(MinibossInvisibleState.SqawnEnemy, state => new InvisibleSqawnEnemyAction(state, enemyAI));
        Add(MinibossInvisibleState.Idle, state => new InvisibleIdleAction(state, enemyAI));
    }

    private void Add(MinibossInvisibleState id, Func<FSMState, FSMAction> action)
    {
        var state = GameFSM.AddState((int)id);
        state.AddAction(action(state));
        states[id] = state;
    }

    public void Start(MinibossInvisibleState state) => GameFSM.Start((int)state);

    public void ChangeState(MinibossInvisibleState newState)
    {
        if (states.TryGetValue(newState, out var state))
            GameFSM.ChangeToState(state);
    }

    public MinibossInvisibleState Current => (MinibossInvisibleState)GameFSM.GetCurrentState();

    public void Update() => GameFSM.Update();
}
