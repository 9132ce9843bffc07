using Lumora.Game.Core.StateMachines;

namespace Lumora.Game.Enemies.Bosses.Miniboss1Z8;

/// <summary>What every state of the first zone-8 mini-boss holds: the boss, which its glides move.</summary>
public abstract class Miniboss1Z8Action : FSMAction
{
    protected Miniboss1Z8Action(FSMState owner, Miniboss1Z8Controller controller)
        : base(owner) => Init(controller);

    public Miniboss1Z8Controller controller { get; private set; } = null!;

    public void Init(Miniboss1Z8Controller controller) => this.controller = controller;

    /// <summary>The point that the boss glides to now, or for the snake gun the middle that it fires from.</summary>
    public Vector2 v3Target { get; protected set; }

    /// <summary>Starts a glide of the boss; <see cref="Glide"/> steps it.</summary>
    protected void BeginMove() => controller.SetupBeforMove();

    /// <summary>Starts a glide of the boss to a point, which <see cref="v3Target"/> keeps.</summary>
    protected void Go(Vector2 to)
    {
        v3Target = to;
        BeginMove();
    }

    /// <summary>One frame of the boss's glide to a point over about <paramref name="smoothTime"/> seconds.</summary>
    protected void Glide(Vector2 target, float smoothTime, Action onArrived) =>
        controller.MoveToTarget(controller.Node, target, smoothTime, onArrived);

    // Made once, so that a glide's frame makes no callback of its own.
    protected Action? onArrived;

    /// <summary>Puts the boss at a point at once, as its dives do above the screen.</summary>
    protected void Place(Vector2 at) => controller.Node.Position = at;
}
