namespace Lumora.Game.Data;

/// <summary>
/// How the lobby shows the changes of the player's record while it is up: it presents what the record grants and
/// refreshes the screens that show the counts. The game's setup provides it as a service; without it nothing shows.
/// </summary>
public interface ILobbyView
{
    /// <summary>The lobby's hub is up. The record calls nothing else while it is not.</summary>
    bool IsUp { get; }

    void OpenPopUpRecieveShipPvP(TypeAircraft type);

    void OpenPopUpRecieveShipPvP(TypeAE type);

    void OpenPopUpRecieveShipPvP(TypeSE type);

    void OpenPopUpRecieveShipPvP(TypeSatellite type);

    void UpdateInfoShip();

    void UpdateInfoAE();

    void UpdateInfoSE();

    void UpdateInfoSatellite();

    /// <summary>Lists a title on the profile screen, if it is open.</summary>
    void AddHonor(TypeHonor honor);

    /// <summary>The VIP level changed: the top bar shows it, and the shops open or lock what it gates.</summary>
    void UpdateUIVip(TypeVip type);

    /// <summary>A rarity changed: the shops' rows of that unit show its new plate.</summary>
    void UpdateShops();

    /// <summary>The chest screen, if it has been made, shows the free openings and prices again.</summary>
    void RefreshChest();

    /// <summary>The chest screen, if it has been made, shows the keys again.</summary>
    void UpdateUIKeyChest();

    /// <summary>The day's evolve sale is used up: the home page's offer and the hangar's mark of it go.</summary>
    void EndSaleEvolve();

    /// <summary>An equip cell's list that exists shows a change of the fragments at once.</summary>
    void UpdateDeviceList();
}
