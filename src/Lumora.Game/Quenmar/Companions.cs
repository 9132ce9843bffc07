/*
 * Numbers the guns, support ships and satellites a player can have, plus the satellites' skills;
 * the first three use −1 for no choice, while TypeSkillSatellite has no such member, so test for
 * None before casting a satellite to its skill.
 */
namespace Lumora.Game.Quenmar;

/// <summary>Wing guns.</summary>
public enum TypeAE
{
    None = -1,
    SixGun = 0,
    GrenadeLauncher = 1,
    BurstGun = 2,
    LaserRod = 3,
    AE1 = 4,
    AE2 = 5,
}

/// <summary>Support ships.</summary>
public enum TypeSE
{
    None = -1,
    Fly = 0,
    Mosquito = 1,
    Bee = 2,
    Butterfly = 3,
    SE1 = 4,
}

/// <summary>Satellites.</summary>
public enum TypeSatellite
{
    None = -1,
    LaserIngot = 0,
    DoranShield = 1,
    Flashlight = 2,
    Beetle = 3,
    VT1 = 4,
}

/// <summary>Satellite skills: skill n belongs to satellite n.</summary>
public enum TypeSkillSatellite
{
    LaserBeam = 0,
    DoranDefence = 1,
    SunShines = 2,
    FireRing = 3,
    VT1 = 4,
}
