namespace Lumora.Game.Ships.Devices;

// The wing guns by kind. What each fires lives in its template; the AE2 carries the AE1's class.

/// <summary>Six barrels: lines of a narrow fan.</summary>
public sealed class SixGun : AEController;

/// <summary>Grenades that burst into a ring of fragments.</summary>
public sealed class GrenadeLauncher : AEController
{
    public override void InitInfor() { }
}

/// <summary>A weaving spread.</summary>
public sealed class BurstGun : AEController;

/// <summary>A straight stream of long rods.</summary>
public sealed class LaserRod : AEController;

/// <summary>Homing bullets.</summary>
public sealed class AE1 : AEController;
