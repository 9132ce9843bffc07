using Lumora.Game.Pvp.Replays;

namespace Lumora.Game.Gameplay;

/// <summary>The hub of the game scene: every part of a run reaches the others through it.</summary>
[Singleton("GameController")]
public sealed partial class GameController : Singleton<GameController>
{
    public required IngameData data;
    public required PoolController poolController;
    public required UIController uiController;
    public required MapController mapController;
    public required BGMapController bgMapController;
    public required ItemController itemController;

    /// <summary>Reads the pointer for the aircraft.</summary>
    public required PlayerInput playerInput;

    /// <summary>The player's aircraft, once the run has made it. Hostile shots aim at it and hurt it.</summary>
    public ShipController? shipController { get; set; }

    /// <summary>How many invisible enemies may be about at once.</summary>
    public int numberEnemyInvisibleMaxSpawn = 6;

    public FSMController fsmController { get; } = new();

    /// <summary>The level being played.</summary>
    public LevelController? levelController { get; set; }

    /// <summary>The difficulty of the level being played.</summary>
    public TypeMode mode { get; set; }

    /// <summary>True while the flow is in <see cref="GameState.InGame"/>.</summary>
    public bool isActionIngame { get; set; }

    /// <summary>The pointer steers the aircraft.</summary>
    public bool isReceiveInput { get; set; }

    /// <summary>The level is won. From then on the aircraft takes no damage.</summary>
    public bool isVictory { get; set; }

    public int numberEnemyInvisibleInScene { get; set; }
    public int numberPumpkin { get; set; }

    /// <summary>The state that the flow is in; none before the scene has started.</summary>
    public GameState? State => fsmController.State;

    /// <summary>The run's record for the back end. A PvP run replaces it with one that names the player.</summary>
    public LevelInfo dataLevelComplete { get; set; } = new();
}
