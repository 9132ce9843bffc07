using Lumora.Game.Hangar.Showcase;

namespace Lumora.Game.Lobby.Hub;

// The equipped set on show: the aircraft with its wing guns, support ship and satellite. The pieces exist once per
// id in the scene and are only placed, shown and hidden. An id of -1 means nothing is equipped there.
public sealed partial class UIMainMenuController
{
    // Where the pieces stand in the lobby.
    public required Node spotAELeft;
    public required Node spotAERight;
    public required Node spotSE;
    public required Node spotSatellite;

    /// <summary>The empty-slot marks, shown where a companion would stand while none is equipped there.</summary>
    public required Node lockSatellite;
    public required Node lockSE;
    public required Node lockAELeft;
    public required Node lockAERight;

    /// <summary>Hides every empty-slot mark, while a screen of the hangar shows something else at the spots.</summary>
    private void HideLocks()
    {
        lockSatellite.SetActive(false);
        lockSE.SetActive(false);
        lockAELeft.SetActive(false);
        lockAERight.SetActive(false);
    }

    /// <param name="isStart">Hovers on after the arrival; the first showing of a visit only arrives.</param>
    public void SetChangeShipOnMainMenu(int index, bool isStart)
    {
        var ship = listShipsMainMenu[index];
        ship.Node.Position = posStartShip.Position;
        ship.Node.SetActive(true);
        ship.ShowAnimationShip();
        ship.SetAnimation(isStart);
        SetChangeSEMainMenu(User.GetCurrentSESelect());
        SetAEMainMenu(User.GetCurrentAELeftSelect(), User.GetCurrentAERightSelect());
        SetChangeSatelliteMainMenu(User.GetCurrentSatelliteSelect());
    }

    public void SetChangeSEMainMenu(int id)
    {
        lockSE.SetActive(id < 0);
        if (id < 0)
            return;
        var support = listSEOnUpgrade[id];
        support.Node.Position = spotSE.Position;
        support.Node.SetActive(true);
        support.SetInfo(false);
    }

    public void SetAEMainMenu(int idAELeft, int idAERight)
    {
        lockAELeft.SetActive(idAELeft < 0);
        lockAERight.SetActive(idAERight < 0);
        if (idAELeft >= 0)
            Place(listAE[idAELeft].Node, spotAELeft);
        if (idAERight >= 0)
            Place(listAE[idAERight].Node, spotAERight);
    }

    public void SetChangeSatelliteMainMenu(int id)
    {
        lockSatellite.SetActive(id < 0);
        if (id < 0)
            return;
        var satellite = listElementSatellite[id];
        Place(satellite.Node, spotSatellite);
        satellite.SetLook(false);
    }

    public void SetDisableSEMainMenu(int id)
    {
        if (id >= 0)
            listSEOnUpgrade[id].Node.SetActive(false);
    }

    public void SetDisableSatelliteMainMenu(int id)
    {
        if (id >= 0)
            listElementSatellite[id].Node.SetActive(false);
    }

    public void DisableAllAE()
    {
        foreach (var wingGun in listAE)
            wingGun.Node.SetActive(false);
    }

    private static void Place(Node piece, Node spot)
    {
        piece.Position = spot.Position;
        piece.SetActive(true);
    }
}
