namespace Lumora.Game.Core.StateMachines;

/// <summary>One step of a state. An action that changes the state keeps the later ones from running in that pass.</summary>
public abstract class FSMAction(FSMState owner)
{
    public FSMState GetOwner() => owner;

    public virtual void OnEnter() { }

    public virtual void OnUpdate() { }

    public virtual void OnFixedUpdate() { }

    public virtual void OnExit() { }
}
