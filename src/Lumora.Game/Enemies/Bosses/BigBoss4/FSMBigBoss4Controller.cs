using Lumora.Game.Core.StateMachines;

namespace Lumora.Game.Enemies.Bosses.BigBoss4;

/// <summary>Big boss 4's machine. It is started in the appearance and never switched, so it only marks the boss as appearing.</summary>
public sealed class FSMBigBoss4Controller() : StateTable<BigBoss4State>("game FSM BigBoss4")
{
    public void InitFSM(BigBoss4Controller boss) =>
        Declare(
            (BigBoss4State.Appear, state => new AppearBigBoss4Action(state, boss)),
            (BigBoss4State.Attack, state => new AttackBigBoss4Action(state, boss))
        );
}

/// <summary>The hands hold fire while the boss appears.</summary>
public sealed class AppearBigBoss4Action(FSMState owner, BigBoss4Controller boss) : FSMAction(owner)
{
    public override void OnEnter() => boss.isAppearing = true;
}

/// <summary>Ends the appearance.</summary>
public sealed class AttackBigBoss4Action(FSMState owner, BigBoss4Controller boss) : FSMAction(owner)
{
    public override void OnEnter() => boss.isAppearing = false;
}
