namespace Lumora.Game.Quenmar;

/// <summary>The steps of the first-play tutorial, in order.</summary>
public enum StepTut
{
    Move_Ship = 0,
    Use_Bomb = 1,
    Go_MapLoader_Lvl_1 = 2,
    Go_Level_2 = 3,
    Click_Play = 4,
    Go_MapLoader_Lvl_2 = 5,
    Go_MainMenu = 6,
    Go_MainAircraft = 7,
    Upgrade_Aircraft = 8,
    Go_MainAE = 9,
    EquipAE = 10,
    UpgradeAE = 11,
}

/// <summary>How far a tutorial step has come.</summary>
public enum StageTut
{
    None = 0,
    Running = 1,
    Done = 2,
}

/// <summary>Milestones of the tutorial.</summary>
public enum TypeTutorial
{
    TutorialCompleteLevl1 = 0,
    TutUpgradeAircraft = 1,
    TutCompleteLevl2 = 2,
    TutEquipAE = 3,
}
