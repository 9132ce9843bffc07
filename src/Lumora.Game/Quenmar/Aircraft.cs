namespace Lumora.Game.Quenmar;

/// <summary>
/// The player's aircraft. The number indexes the aircraft table and is part of every per-aircraft save key.
/// </summary>
public enum TypeAircraft
{
    LinnetAircraft = 0,
    LarkAircraft = 1,
    SwallowAircraft = 2,
    EagleAircraft = 3,
    PH90 = 4,
    HawkT2 = 5,
    DarkBatAircraft = 6,
    Tr15 = 7,
    H370 = 8,
    NT07 = 9,
    Dragonfly = 10,
    Parrot = 11,
}

/// <summary>Rarity. Aircraft evolve up to red; wing guns, support ships and satellites up to orange.</summary>
public enum TypeRare
{
    Green = 0,
    Blue = 1,
    Purple = 2,
    Yellow = 3,
    Orange = 4,
    Red = 5,
}

/// <summary>The skills that the bomb button sets off.</summary>
public enum TypeSkillActive
{
    BallLightning = 0,
    MultiArrow = 1,
    SwallowHeaven = 2,
    HawkEye = 3,
    PhoenixsFeather = 4,
    NinjaJudgement = 5,
    BatsRider = 6,
    MeteorShower = 7,
    LasersWalker = 8,
    StormLightning = 9,
    HeartBeat = 10,
    StarFall = 11,
    Radial_Arrows = 12,
}

/// <summary>The skills that aircraft gain as they evolve.</summary>
public enum TypeSkillPassive
{
    RangeUp = 0,
    ATK = 1,
    HealthUp = 2,
    Rocket = 3,
    FlyingWord = 4,
    BlackHole = 5,
    Healing = 6,
    RocketStraight = 7,
    Lightning_Ball = 8,
    Nominal = 9,
    Not_A_Scratch = 10,
    Counterstrike = 11,
    Deflector_Shield = 12,
    Tough = 13,
    Fortified_Armor = 14,
    Defence = 15,
    Counterstrike_Invincible_Laser = 16,
    Counterstrike_Invincible_HP = 17,
    Counterstrike_Bomb = 18,
    Counterstrike_Powerup = 19,
    Counterstrike_Invincible_DestroyEnemy = 20,
    Counterstrike_Atk = 21,
    Multikill = 22,
    Emergency_Repair = 23,
    Missile_launch = 24,
    Incendiary_mmo = 25,
    Shoot_Arrows = 26,
}

/// <summary>The places around the Dark Bat where its bats gather.</summary>
public enum PosInstanceBat
{
    posTop = 0,
    posLeftTop = 1,
    posCenterLeft = 2,
    posBottomL = 3,
    posBottom = 4,
    posBottomRight = 5,
    posCenterRight = 6,
    posTopRight = 7,
}
