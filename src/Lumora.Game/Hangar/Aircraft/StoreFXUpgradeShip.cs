using Lumora.Game.Lobby.Hub;

namespace Lumora.Game.Hangar.Aircraft;

/// <summary>The burst of a level-up in the hangar's ring, which goes back to the panel's pool when it has played.</summary>
public sealed class StoreFXUpgradeShip : Component
{
    /// <summary>Seconds that it plays.</summary>
    public float timeDestroy = 1;

    private float tmpTime;

    protected override void OnEnable() => tmpTime = 0;

    protected override void OnFrame()
    {
        tmpTime += Clock.Delta;
        if (tmpTime <= timeDestroy)
            return;
        tmpTime = 0;
        UIMainMenuController.Instance.aircraftSelectPanel?.StoreFX(Node);
        Node.SetActive(false);
    }
}
