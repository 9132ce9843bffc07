namespace Lumora.Game.Gameplay.Missions;

/// <summary>The missions that a level can count while it is played, one progress line each.</summary>
public enum TypeUIMission
{
    Kill_Enemy = 0,
    Kill_All_Enemy = 1,
    Repair_All_BaseStation = 2,
    Complete_Level_In_1_minute = 3,
}
