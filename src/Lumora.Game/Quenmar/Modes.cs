namespace Lumora.Game.Quenmar;

/// <summary>What kind of run the game scene plays.</summary>
public enum GameMode
{
    Campain = 0,
    PVP_1vs1 = 1,
    PVP_1vs3 = 2,
    Endless = 3,
    TryShip = 4,
    BossMode = 5,
    EventHalloween = 6,
    PVP_War = 7,
}

/// <summary>The difficulty of a level.</summary>
public enum TypeMode
{
    Easy = 0,
    Normal = 1,
    Heroeic = 2,
}

/// <summary>The states of a run's flow.</summary>
public enum GameState
{
    PrepareStartGame = 1,
    InGame = 2,
    PauseGame = 3,
    PrepareResumGame = 4,
    PreGameOver = 5,
    PrepareRevive = 6,
    GameOver = 7,
    MiddleChangeLevelModeEndless = 8,
    MiddleChangeLevelModePvP = 9,
}

/// <summary>Which scene the player is in.</summary>
public enum TypeScreenGame
{
    NONE = 0,
    LOBBY = 1,
    GAMEPLAY = 2,
    LOADING = 3,
}

/// <summary>The screen that the lobby opens on after a change of scene.</summary>
public enum TypeModeLobby
{
    None = -1,
    ChooseLevel = 0,
    ChooseMode = 1,
    PVPLobby = 2,
    PVPQuickPlay1vs1 = 3,
    PVPQuickPlay1vs3 = 4,
    UpgradeShip = 5,
    PVPWar = 6,
}

/// <summary>What a run's pending rewarded video pays.</summary>
public enum TypeRewardVideoIngame
{
    None = 0,
    X2_Coin = 1,
    Rivive = 2,
    X2_Materials = 3,
}
