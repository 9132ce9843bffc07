using Lumora.Game.Bullets.Hostile;
using Lumora.Game.Core.StateMachines;

namespace Lumora.Game.Enemies.Gunships;

/// <summary>The roaming gunship's machine: one state for each <see cref="FSMEnemyF1State"/>, each with one action.</summary>
public sealed class FSMEnemyF1
{
    public FSM GameFSM { get; } = new("game FSM Enemy F1");

    public FSMState prepareMoveState { get; }
    public F1PrepareMoveAction prepareMoveAction { get; }
    public FSMState moveState { get; }
    public F1MoveAction moveAction { get; }
    public FSMState attack1State { get; }
    public F1Attack1Action attack1Action { get; }
    public FSMState attack2State { get; }
    public F1Attack2Action attack2Action { get; }
    public FSMState attack3State { get; }
    public F1Attack3Action attack3Action { get; }

    public FSMEnemyF1(EnemyF1AI enemy)
    {
        prepareMoveState = GameFSM.AddState((int)FSMEnemyF1State.PrepareMove);
        moveState = GameFSM.AddState((int)FSMEnemyF1State.Move);
        attack1State = GameFSM.AddState((int)FSMEnemyF1State.Attack1);
        attack2State = GameFSM.AddState((int)FSMEnemyF1State.Attack2);
        attack3State = GameFSM.AddState((int)FSMEnemyF1State.Attack3);
        var shots = enemy.bulletController.listWave;
        prepareMoveAction = new F1PrepareMoveAction(prepareMoveState, enemy, this);
        moveAction = new F1MoveAction(moveState, enemy, this);
        attack1Action = new F1Attack1Action(
            attack1State,
            enemy,
            this,
            shots.ElementAtOrDefault(0) as WaveBulletEnemyF1AI2,
            shots.ElementAtOrDefault(1) as WaveBulletEnemyF1AI2
        );
        attack2Action = new F1Attack2Action(attack2State, enemy, this);
        attack3Action = new F1Attack3Action(attack3State, enemy, this);
        prepareMoveState.AddAction(prepareMoveAction);
        moveState.AddAction(moveAction);
        attack1State.AddAction(attack1Action);
        attack2State.AddAction(attack2Action);
        attack3State.AddAction(attack3Action);
    }

    public FSMEnemyF1State State => (FSMEnemyF1State)GameFSM.GetCurrentState();

    public void ChangeState(FSMEnemyF1State state) =>
        GameFSM.ChangeToState(
            state switch
            {
                FSMEnemyF1State.PrepareMove => prepareMoveState,
                FSMEnemyF1State.Move => moveState,
                FSMEnemyF1State.Attack1 => attack1State,
                FSMEnemyF1State.Attack2 => attack2State,
                _ => attack3State,
            }
        );

    public void Update() => GameFSM.Update();
}
