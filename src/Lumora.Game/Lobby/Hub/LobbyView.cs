/*
 * Passes refresh and popup requests on to the hub, UIMainMenuController. It keeps no state of its
 * own: each call reads the hub's current Instance afresh. The calls do not test IsUp themselves,
 * so that question is left to the caller. Where a screen is reached through a null check, a
 * refresh does nothing while that screen is absent.
 */
namespace Lumora.Game.Lobby.Hub;

/// <summary>The lobby's side of the player's record: its hub, while one has been looked up and lives.</summary>
public sealed class LobbyView : ILobbyView
{
    public bool IsUp => UIMainMenuController.Instantiated;

    private static UIMainMenuController Hub => UIMainMenuController.Instance;

    public void OpenPopUpRecieveShipPvP(TypeAircraft type) => Hub.OpenPopUpRecieveShipPvP(type);

    public void OpenPopUpRecieveShipPvP(TypeAE type) => Hub.OpenPopUpRecieveShipPvP(type);

    public void OpenPopUpRecieveShipPvP(TypeSE type) => Hub.OpenPopUpRecieveShipPvP(type);

    public void OpenPopUpRecieveShipPvP(TypeSatellite type) => Hub.OpenPopUpRecieveShipPvP(type);

    public void UpdateInfoShip() => Hub.UpdateInfoShip();

    public void UpdateInfoAE() => Hub.UpdateInfoAE();

    public void UpdateInfoSE() => Hub.UpdateInfoSE();

    public void UpdateInfoSatellite() => Hub.UpdateInfoSatellite();

    public void AddHonor(TypeHonor honor) => Hub.uiProfile?.AddHonor((int)honor);

    public void UpdateUIVip(TypeVip type)
    {
        Hub.topUIMenuPanel.UpdateUIVip(type);
        Hub.shopCoinController?.UpdateShopDiamod();
    }

    public void UpdateShops() => Hub.shopCoinController?.UpdateUI();

    public void RefreshChest() => Hub.chestController?.RefreshChest();

    public void UpdateUIKeyChest() => Hub.chestController?.UpdateUIKeyChest();

    public void EndSaleEvolve() => Hub.topUIMenuPanel.btnSaleEvolve.Hide();

    public void UpdateDeviceList()
    {
        // Passing the list its own idCellDevice redraws it on the cell already chosen, so the
        // selection does not move.
        if (Hub.uiDevices.canvasUpgardeDevices is { } list)
            list.SetInfo(list.idCellDevice);
    }
}
