namespace Lumora.Game.Ships.Devices;

/// <summary>A satellite whose skill closes a shell round the aircraft, which nothing gets through.</summary>
public abstract class ShieldSatellite : SatelliteController
{
    /// <summary>The shell, made once on the aircraft's hull.</summary>
    public required Template prefabs;

    /// <summary>Seconds that its shell stays closed, the last of them folding it away.</summary>
    [Range(1, 120)]
    public float timeActiveShield = 5;

    public Node? gShield { get; private set; }
    public Animator? animShield { get; private set; }

    /// <summary>The shell, hidden the first time it is made.</summary>
    protected Node CreateShield()
    {
        if (gShield.IfAlive is { } shield)
            return shield;
        gShield = prefabs.Instantiate(Ship.shipData.transformShip);
        gShield.LocalPosition = Vector2.Zero;
        gShield.SetActive(false);
        animShield = gShield.Get<Animator>();
        return gShield;
    }
}
