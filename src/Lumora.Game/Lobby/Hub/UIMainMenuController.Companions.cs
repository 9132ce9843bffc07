using Lumora.Game.Hangar.Panels;
using Lumora.Game.Hangar.Satellites;
using Lumora.Game.Hangar.SupportShips;
using Lumora.Game.Hangar.WingGuns;

namespace Lumora.Game.Lobby.Hub;

// The hangar's screens of the wing guns, the support ship and the satellite. Each keeps the showcase in sight with
// the equipped aircraft in its ring, and shows the browsed unit where the equipped one stands on the main view.
public sealed partial class UIMainMenuController
{
    public UpgradeSkillSatellitePanel? upgradeSkillSatellitePanel =>
        screens.Find<UpgradeSkillSatellitePanel>(LobbyScreens.SatelliteSkill);

    public AESelectPanel? aESelectPanel => screens.Find<AESelectPanel>(LobbyScreens.SelectWingGun);

    public SESelectPanel? sESelectPanel => screens.Find<SESelectPanel>(LobbyScreens.SelectSupportShip);

    public SatelliteSelectPanel? satelliteSelectPanel =>
        screens.Find<SatelliteSelectPanel>(LobbyScreens.SelectSatellite);

    /// <summary>Opens the wing-gun hangar on one wing, or closes it as its back button does.</summary>
    public void ShowAESelectPanel(bool isShow, bool isLeft)
    {
        isSelectAELeft = isLeft;
        ShowAESelectPanel(isShow);
    }

    public void ShowAESelectPanel(bool isShow) => ShowCompanion<AESelectPanel>(LobbyScreens.SelectWingGun, isShow);

    public void ShowSESelectPanel(bool isShow) => ShowCompanion<SESelectPanel>(LobbyScreens.SelectSupportShip, isShow);

    public void ShowSatelliteSelectPanel(bool isShow) =>
        ShowCompanion<SatelliteSelectPanel>(LobbyScreens.SelectSatellite, isShow);

    public void ShowUpgradeSkillSatellitePanel(bool isShow) =>
        screens.Show<UpgradeSkillSatellitePanel>(LobbyScreens.SatelliteSkill, isShow);

    /// <summary>Refreshes the wing-gun hangar's cells and the browsed gun after a grant.</summary>
    public void UpdateInfoAE() => Refresh(aESelectPanel);

    public void UpdateInfoSE() => Refresh(sESelectPanel);

    public void UpdateInfoSatellite() => Refresh(satelliteSelectPanel);

    /// <summary>Shows the browsed gun at its wing's spot in place of <paramref name="previous"/>.</summary>
    /// <remarks>The gun saved on the other wing stays on show there.</remarks>
    public void SetChangeAEOnUpgrade(int index, int previous, bool isAELeft)
    {
        int other = isAELeft ? User.GetCurrentAERightSelect() : User.GetCurrentAELeftSelect();
        if (previous >= 0 && previous != index && previous != other)
            listAE[previous].Node.SetActive(false);
        if (index >= 0)
            Place(listAE[index].Node, isAELeft ? spotAELeft : spotAERight);
        (isAELeft ? lockAELeft : lockAERight).SetActive(false);
    }

    /// <summary>Shows the browsed support ship, firing at its spot, in place of <paramref name="previous"/>.</summary>
    public void SetChangeSEOnUpgrade(int index, int previous)
    {
        if (previous >= 0 && previous != index)
            listSEOnUpgrade[previous].Node.SetActive(false);
        var support = listSEOnUpgrade[index];
        lockSE.SetActive(false);
        if (support.Node.ActiveSelf && support.isMove)
            return;
        Place(support.Node, spotSE);
        support.SetInfo(true);
    }

    /// <summary>Shows the browsed satellite, turning at its spot, in place of <paramref name="previous"/>.</summary>
    public void SetChangeSatelliteOnUpgrade(int index, int previous)
    {
        if (previous >= 0 && previous != index)
            listElementSatellite[previous].Node.SetActive(false);
        lockSatellite.SetActive(false);
        var satellite = listElementSatellite[index];
        Place(satellite.Node, spotSatellite);
        satellite.SetLook(true);
    }

    /// <summary>Takes support ship <paramref name="index"/> off its hangar spot and stops its drift.</summary>
    public void DisableSEOnUpgrade(int index)
    {
        var support = listSEOnUpgrade[index];
        support.SetInfo(false);
        support.Node.SetActive(false);
    }

    public void DisableSatelliteOnUpgrade(int index) => listElementSatellite[index].Node.SetActive(false);

    /// <summary>Each companion's hangar loads in the background and keeps the showcase in sight.</summary>
    private void DeclareCompanion<T>(LobbyScreenSet set, string path)
        where T : BaseUpgradeCompanion =>
        set.Declare<T>(path, isAsync: true, close: CloseCompanion, onShown: panel => ShowCompanionView(panel));

    private void ShowCompanion<T>(string path, bool isShow)
        where T : UICanvas
    {
        var panel = screens.Of<T>(path);
        if (isShow)
            panel.Open();
        else
            CloseCompanion(panel);
    }

    /// <summary>
    /// The equipped set stands in the ring, and then the panel's browsed unit in its place: the panel showed it as it
    /// opened, and the equipped set would otherwise put back the empty spot's plus over it.
    /// </summary>
    private void ShowCompanionView(BaseUpgradeCompanion panel)
    {
        HideMain(true);
        int aircraft = User.GetCurrentPlayerSelect();
        SetChangeShipOnUpgrade(aircraft, aircraft, false);
        SetChangeSEMainMenu(User.GetCurrentSESelect());
        SetAEMainMenu(User.GetCurrentAELeftSelect(), User.GetCurrentAERightSelect());
        SetChangeSatelliteMainMenu(User.GetCurrentSatelliteSelect());
        panel.ShowBrowsed();
    }

    private bool CloseCompanion<T>(LobbyPanel<T> panel)
        where T : UICanvas
    {
        if (!panel.Close())
            return false;
        HideCompanions();
        ShowMain(false);
        return true;
    }

    /// <summary>Takes every browsed unit off show; the main view puts the equipped ones back.</summary>
    private void HideCompanions()
    {
        DisableAllAE();
        for (int i = 0; i < listSEOnUpgrade.Count; i++)
            DisableSEOnUpgrade(i);
        for (int i = 0; i < listElementSatellite.Count; i++)
            DisableSatelliteOnUpgrade(i);
        SetChangeSEMainMenu(User.GetCurrentSESelect());
        SetAEMainMenu(User.GetCurrentAELeftSelect(), User.GetCurrentAERightSelect());
        SetChangeSatelliteMainMenu(User.GetCurrentSatelliteSelect());
    }

    private static void Refresh(Hangar.Panels.BaseUpgradeCompanion? panel)
    {
        if (panel is not { isShow: true })
            return;
        panel.SetInfoAllShip();
        panel.SetInfo(panel.GetCurrentSelect());
    }
}
