namespace Lumora.Game.Ships.Aircraft;

/// <summary>
/// What a gun's shots fly at when the template made them, so that a power-up can scale them and its end can put
/// them back exactly, however often it comes and goes.
/// </summary>
public sealed class BaseSpeeds
{
    private readonly Dictionary<PyxBaseShot, float> speeds = [];

    public BaseSpeeds(IEnumerable<BaseBulletController> guns)
    {
        foreach (var gun in guns)
        {
            foreach (var shot in Shots(gun))
                speeds[shot] = shot.m_bulletSpeed;
        }
    }

    /// <summary>Sets every shot of the gun to its own speed times the factor.</summary>
    public void Scale(BaseBulletController? gun, float factor)
    {
        if (gun is null)
            return;
        foreach (var shot in Shots(gun))
            Scale(shot, factor);
    }

    public void Scale(PyxBaseShot shot, float factor) => shot.m_bulletSpeed = speeds[shot] * factor;

    private static IEnumerable<PyxBaseShot> Shots(BaseBulletController gun) =>
        gun switch
        {
            MultiBulletController multi => multi.listWave,
            BulletController single => [single.bullet],
            _ => [],
        };
}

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

    /// <summary>The shots per burst of a skill, by its level: 1 up to level 1, 2 up to 4, then 3.</summary>
    public static int Tier(int level) =>
        level switch
        {
            <= 1 => 0,
            <= 4 => 1,
            _ => 2,
        };
}
