namespace Lumora.Game.Hangar.Evolution;

/// <summary>The kind of unit that the evolution popup shows.</summary>
public enum TypeEvolve
{
    EVOLVE_AIRCRAFT = 0,
    EVOLVE_AE = 1,
    EVOLVE_SE = 2,
    EVOLVE_SATELLITE = 3,
}
