namespace Lumora.Game.Data;

// What the lobby hands to the game scene. None of it is saved.
public sealed partial class Profile
{
    /// <summary>The campaign or War zone.</summary>
    public int currentZoneSelect { get; set; } = 1;
    public int currentLevelSelect { get; set; }

    /// <summary>The difficulty.</summary>
    public TypeMode currentModeSelect { get; set; }
    public GameMode currentGameModeSelect { get; set; } = GameMode.Campain;

    /// <summary>The aircraft that a call for backup brings in.</summary>
    public TypeAircraft typeAircraftBackup { get; set; } = TypeAircraft.EagleAircraft;

    /// <summary>The aircraft that a War run flies, whatever the hangar has chosen, and its upgrade level.</summary>
    public int warShipType { get; set; }
    public int warLevelShip { get; set; }

    /// <summary>The aircraft of a test flight.</summary>
    public TypeAircraft typeAircraftTrial { get; set; }

    /// <summary>The booster that the pre-start video pays, or -1.</summary>
    public int idItemVideo { get; set; } = -1;

    public void SetCurrentLevelSelect(int level) => currentLevelSelect = level;

    public void SetCurrentModeSelect(TypeMode difficulty) => currentModeSelect = difficulty;

    public void SavePlayerBackup(TypeAircraft aircraft) => typeAircraftBackup = aircraft;

    public void SavePlayerTrial(TypeAircraft aircraft) => typeAircraftTrial = aircraft;

    /// <summary>A real-time match; War is not one.</summary>
    public bool IsPlayingPvp() => currentGameModeSelect is GameMode.PVP_1vs1 or GameMode.PVP_1vs3;

    /// <summary>The run uses the one-against-one layout, which, despite the name, War does not.</summary>
    public bool IsPlayingPvp1vs1OrWar() => currentGameModeSelect == GameMode.PVP_1vs1;
}
