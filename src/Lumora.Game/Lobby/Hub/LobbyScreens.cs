namespace Lumora.Game.Lobby.Hub;

/// <summary>
/// The templates of the lobby's screens that are made on their first opening. The loading screen reads them ahead,
/// so that their art is rasterised behind it and a screen opens without a stall.
/// </summary>
public static class LobbyScreens
{
    public const string SelectWingGun = "UI/UIAE/CanvasSelectAE";
    public const string SelectSupportShip = "UI/UISE/CanvasSelectSE";
    public const string SelectSatellite = "UI/UISatellite/CanvasSelectSatellite";
    public const string EvolveAircraft = "UI/UIShip/PopupInfoEvolveShip";
    public const string SelectAircraft = "UI/UIShip/CanvasSelectAircraft";
    public const string FragmentShip = "UI/UIChooseMap/PopupInfoFragShip";
    public const string RewardShip = "UI/UIChooseMap/PopupInfoShip";
    public const string SelectLevel = "UI/UIChooseMap/CanvasSelectLevel";
    public const string PreStart = "UI/UIChooseMap/CanvasPreStartGame";
    public const string UnlockAircraft = "UI/UIShip/CanvasUnlockShip";
    public const string UnlockWingGun = "UI/UIAE/CanvasUnlockAE";
    public const string UnlockSupportShip = "UI/UISE/CanvasUnlockSE";

    /// <summary>The most opened first: the read-ahead goes one a frame.</summary>
    public static IReadOnlyList<string> All { get; } =
    [
        SelectLevel,
        SelectAircraft,
        PreStart,
        SelectWingGun,
        SelectSupportShip,
        SelectSatellite,
        EvolveAircraft,
        FragmentShip,
        RewardShip,
        UnlockAircraft,
        UnlockWingGun,
        UnlockSupportShip,
    ];
}
