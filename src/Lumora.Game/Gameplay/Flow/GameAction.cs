using Lumora.Game.Core.StateMachines;

namespace Lumora.Game.Gameplay.Flow;

/// <summary>The action of one state of the run's flow. Each state has exactly one.</summary>
public abstract class GameAction(FSMState owner) : FSMAction(owner)
{
    protected GameController gameController { get; private set; } = null!;

    protected TopUIPanel Hud => gameController.uiController.topUIPanel;

    /// <summary>The aircraft of the moment; a called backup replaces it.</summary>
    protected ShipController Ship => gameController.shipController!;

    protected MapController Map => gameController.mapController;

    public virtual void Init(GameController gameController) => this.gameController = gameController;

    /// <summary>A point just above the bottom edge, from which the aircraft starts to play.</summary>
    protected static Vector2 StartPosition => Manager.tranSideBottom.Position + Vector2.Up * 2;
}
