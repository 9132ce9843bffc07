using Lumora.Game.Lobby.Hub;

namespace Lumora.Game.Hangar.Aircraft;

// The skin button: an owned aircraft that has a skin the player lacks offers it.
public sealed partial class AircraftSelectPanel
{
    public required Button btnSkin;

    public void OnClickBtnSkin() => UIMainMenuController.Instance.OpenUISkinShip((TypeAircraft)BrowsedId);

    private void SetSkinButton(int idShip, bool isOwned) =>
        btnSkin.Node.SetActive(
            isOwned && Manager.dataLevelPlayer.listPlayerData[idShip].isSkin && SaveData.GetSkinShip(idShip) == 0
        );

    /// <summary>Back from a test drive of a skin, the flag that dressed the run goes.</summary>
    private static void EndTestDrive()
    {
        if (User.currentGameModeSelect == GameMode.TryShip && Manager.isTrySkinShip)
            Manager.isTrySkinShip = false;
    }
}
