namespace Lumora.Game.Core;

/// <summary>The player's graphics level: 0 low, 1 medium, 2 high. Lower levels throw fewer particles and drop shadows.</summary>
public static class GraphicsQuality
{
    public const int Low = 0;
    public const int High = 2;

    // By level: the share of particles that is thrown.
    private static readonly float[] particleDensity = [0.35f, 0.7f, 1f];

    /// <summary>The engine keeps both for the run, so nothing is held here.</summary>
    public static void Apply(int level)
    {
        level = Math.Clamp(level, Low, High);
        Particles.Density = particleDensity[level];
        Shadow.Shown = level > Low;
    }
}
