using Lumora.Game.Bullets.Hostile;
using Lumora.Game.Core.StateMachines;

namespace Lumora.Game.Enemies.Gunships;

/// <summary>The roaming gunship's machine: one state for each <see cref="FSMEnemyF1State"/>, each with one action.</summary>
public sealed class FSMEnemyF1 : StateTable<FSMEnemyF1State>
{
    public FSMEnemyF1(EnemyF1AI enemy)
        : base("game FSM Enemy F1")
    {
        var shots = enemy.bulletController.listWave;
        Declare(
            (FSMEnemyF1State.PrepareMove, state => new F1PrepareMoveAction(state, enemy, this)),
            (FSMEnemyF1State.Move, state => new F1MoveAction(state, enemy, this)),
            (
                FSMEnemyF1State.Attack1,
                state => new F1Attack1Action(
                    state,
                    enemy,
                    this,
                    shots.ElementAtOrDefault(0) as WaveBulletEnemyF1AI2,
                    shots.ElementAtOrDefault(1) as WaveBulletEnemyF1AI2
                )
            ),
            (FSMEnemyF1State.Attack2, state => new F1Attack2Action(state, enemy, this)),
            (FSMEnemyF1State.Attack3, state => new F1Attack3Action(state, enemy, this))
        );
    }
}
