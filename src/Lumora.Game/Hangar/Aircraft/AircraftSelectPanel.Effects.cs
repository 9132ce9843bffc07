using Lumora.Game.Core.Pools;

namespace Lumora.Game.Hangar.Aircraft;

// The level-up burst, pooled: a panel makes no more of them than play at once.
public sealed partial class AircraftSelectPanel
{
    public required Template prefabsFxUpgrade;

    /// <summary>Where the burst plays: over the aircraft in the ring.</summary>
    public required Node posFxUpgrade;

    private readonly ObjectPooling<Node> fxUpgrade = new();
    private readonly List<Node> listFXUpgradeAppear = [];

    public Node SpawnFXUpgrade()
    {
        var fx = fxUpgrade.New();
        if (fx is null)
        {
            fx = prefabsFxUpgrade.Instantiate(posFxUpgrade);
            listFXUpgradeAppear.Add(fx);
        }
        if (!fx.ActiveSelf)
            fx.SetActive(true);
        fx.Get<Particles>()?.Play();
        return fx;
    }

    public void StoreFX(Node fx) => fxUpgrade.Store(fx);

    /// <summary>Bursts still playing end with the hangar.</summary>
    private void StoreAllFX()
    {
        foreach (var fx in listFXUpgradeAppear)
        {
            if (!fx.ActiveSelf)
                continue;
            fx.SetActive(false);
            StoreFX(fx);
        }
    }
}
