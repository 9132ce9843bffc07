namespace Lumora.Game.Quenmar;

/// <summary>The scenery of a level. The first eight scatter islands; the last four loop whole tiles.</summary>
public enum TypeMap
{
    Dragon_Bay = 0,
    Dark_Desert = 1,
    Ruined_City = 2,
    Winter = 3,
    Volcanic_Eruptions = 4,
    Strom_Zone = 5,
    Halloween = 6,
    WildWest = 7,
    Abandoned_Mine = 8,
    Atlantis = 9,
    Rice_Terraces = 10,
    Secrect_Base = 11,
}

/// <summary>How the enemies of a wave move.</summary>
public enum TypeMove
{
    None = 0,
    Path = 1,
    Straight = 2,
}

/// <summary>How the enemies of a path wave are spaced.</summary>
public enum TypePath
{
    POSITION = 0,
    TIMEDELAY = 1,
}

/// <summary>An edge of the screen.</summary>
public enum TypeSide
{
    Left = 1,
    Right = 2,
    Top = 3,
    Bottom = 4,
}

/// <summary>Pick-ups.</summary>
public enum TypeItem
{
    Pow = 0,
    LevelPlus = 1,
    Health = 2,
    Shield = 3,
    Magnet = 4,
    Coin = 5,
    BoxDevice = 6,
    Pumpkin = 7,
}

/// <summary>Boosters bought before a run.</summary>
public enum TypeBooster
{
    Shield = 0,
    Missle = 1,
    Pow = 2,
    Hp = 3,
}

/// <summary>The missions that earn a level's stars.</summary>
public enum TypeMissionMode
{
    Complete_Level = 0,
    Kill_Boss = 1,
    Kill_All_Enemy = 2,
    Repair_All_BaseStation = 3,
    Complete_Level_In_1_minute = 4,
    FullHP = 5,
    Kill_Enemy = 6,
}
