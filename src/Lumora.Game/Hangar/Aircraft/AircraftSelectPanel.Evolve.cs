namespace Lumora.Game.Hangar.Aircraft;

// At its level cap an aircraft that can still evolve offers its evolution in place of both upgrade buttons.
public sealed partial class AircraftSelectPanel
{
    /// <summary>The evolve buttons of the coin row and of the diamond row, with the cap after the evolution.</summary>
    public required Button btnEvolve;
    public required Text txtBtnEvolve;
    public Button? btnEvolveDiamond;
    public Text? txtBtnEvolveDiamond;

    /// <summary>Opens the evolution popup for the browsed aircraft.</summary>
    public void OnClickBtnExpandLevel() =>
        Lobby.Hub.UIMainMenuController.Instance.ShowPopupInfoEvoleShip(true, BrowsedId, 0, this);

    /// <summary>Below the cap neither shows; at the cap the evolve buttons, or the maximum badges at the top rarity.</summary>
    private void SetEvolve(bool isMax, int idShip)
    {
        bool canEvolve = isMax && Helper.IsEvolveMax(idShip);
        btnEvolve.Node.SetActive(canEvolve);
        btnEvolveDiamond?.Node.SetActive(canEvolve);
        objUpgradeMax.SetActive(isMax && !canEvolve);
        objUpgradeMaxDiamond?.SetActive(isMax && !canEvolve);
        if (!isMax)
            return;
        int after = Helper.GetMaxLevelShip(idShip) + Manager.dataLevelPlayer.levelsEvoleBonus;
        txtBtnEvolve.Show("btn_max_lvl_up", after);
        txtBtnEvolveDiamond?.Show("btn_max_lvl_up", after);
    }
}
