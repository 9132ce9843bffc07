namespace Lumora.Game.Ships.Devices;

/// <summary>Fires for a while, rests for a while, and fires again: the support ships' bursts, in a fight and in the hangar.</summary>
public struct BurstCycle
{
    /// <summary>Seconds into the current burst or rest.</summary>
    public float elapsed { get; private set; }

    public bool isFiring { get; private set; }

    /// <summary>Starts firing, with whatever time the last life left on the clock.</summary>
    public void Fire() => isFiring = true;

    /// <summary>Counts the frame, and says whether it fires; the frame that ends a burst still fires.</summary>
    public bool Step(float delta, float firingSeconds, float restingSeconds)
    {
        elapsed += delta;
        bool fires = isFiring;
        if (elapsed > (isFiring ? firingSeconds : restingSeconds))
            (isFiring, elapsed) = (!isFiring, 0);
        return fires;
    }
}
