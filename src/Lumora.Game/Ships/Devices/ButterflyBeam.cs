namespace Lumora.Game.Ships.Devices;

/// <summary>The Butterfly's beam, in a fight and in the hangar alike: it stays closed, then open, for a while each.</summary>
public static class ButterflyBeam
{
    /// <summary>Steps the beam one frame.</summary>
    /// <param name="elapsed">Seconds since it last opened or closed.</param>
    /// <param name="opened">True when the beam opened this frame, false when it closed, null when neither.</param>
    /// <returns>The seconds since it last opened or closed, after this frame.</returns>
    public static float Step(Node beam, float elapsed, float closedSeconds, float openSeconds, out bool? opened)
    {
        elapsed += Clock.Delta;
        opened = null;
        if (!beam.ActiveSelf && elapsed > closedSeconds)
            opened = true;
        else if (beam.ActiveSelf && elapsed > openSeconds)
            opened = false;
        if (opened is not { } open)
            return elapsed;
        beam.SetActive(open);
        return 0;
    }
}
