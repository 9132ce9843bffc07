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

    /// <summary>The return from a test drive has been handled: only the panel's first showing can be it.</summary>
    private bool isCheckTrialShip;

    /// <summary>
    /// Browses the equipped aircraft, as every showing does; back from a test drive of a skin, the panel's first
    /// showing then moves on to the aircraft that was tried, and the flag that dressed the run goes.
    /// </summary>
    private void ShowSelection()
    {
        bool isTried = User.currentGameModeSelect == GameMode.TryShip && Manager.isTrySkinShip;
        bool isTryReturn = isTried && !isCheckTrialShip;
        isCheckTrialShip = true;
        var tried = (int)User.typeAircraftTrial;
        if (isTried)
            Manager.isTrySkinShip = false;
        RestoreSelection();
        SetLevelSteps();
        if (!isTryReturn)
            return;
        btnTryShip.Node.SetActive(true);
        if (tried != BrowsedId)
            OnClickSelect(tried);
    }
}
