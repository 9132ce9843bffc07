namespace Lumora.Game.Ships.Aircraft;

/// <summary>The sparkles of a skin's power-up form.</summary>
public static class PowerUpEffects
{
    /// <summary>Stops them, or shows them the first time and plays them every later time.</summary>
    public static void Switch(List<Particles> effects, bool isActive, ref bool isActiveFxPow)
    {
        foreach (var fx in effects)
        {
            if (!isActive)
                fx.Stop();
            else if (isActiveFxPow)
                fx.Play();
            else
                fx.Node.SetActive(true);
        }
        isActiveFxPow |= isActive;
    }
}
