using Lumora.Game.Hangar.Panels;
using Lumora.Game.Lobby.Hub;

namespace Lumora.Game.Hangar.Satellites;

/// <summary>
/// The satellite hangar: one slot, levels in coins and gas or diamonds at fixed steps, and the attack and hit points
/// that the equipped satellite lends the aircraft.
/// </summary>
public sealed class SatelliteSelectPanel : BaseUpgradeCompanion, IValidated
{
    // Each level lends the aircraft one more point of attack and of hit points.
    private const int GainPerLevel = 1;

    protected override CompanionKind Kind => CompanionKind.Satellite;

    protected override int Equipped => User.GetCurrentSatelliteSelect();

    public void Validate(ContentCheck check)
    {
        check.RequireCount(listShips, Enum.GetValues<TypeSatellite>().Length - 1, nameof(listShips));
        check.RequireCount(listBtnSelect, listShips.Count, nameof(listBtnSelect));
    }

    protected override void SaveEquipped(int id) => User.SaveCurrentSatelliteSelect(id);

    protected override void ShowPreview(int index, int previous) =>
        UIMainMenuController.Instance.SetChangeSatelliteOnUpgrade(index, previous);

    protected override int AttackGain(int id) => GainPerLevel;

    protected override int UnlockPrice(int id) => Manager.satelliteData.listDataSatellite[id].priceUnlock;

    /// <summary>The first satellite comes with store packs, the Beetle with rewards: neither is sold here.</summary>
    protected override bool IsBoughtHere(int id) =>
        id is not ((int)TypeSatellite.LaserIngot or (int)TypeSatellite.Beetle);

    protected override void SetIconUnlock(int id)
    {
        if (imgPriceUnlock is null)
            return;
        var pictures = Manager.dataUI;
        imgPriceUnlock.image = Manager.satelliteData.listDataSatellite[id].isUnlockByCoin
            ? pictures.coin
            : pictures.diamond;
    }

    protected override void OpenUnlock(int id)
    {
        var hub = UIMainMenuController.Instance;
        hub.ShowUnlockSatellitePanel(true, this);
        hub.unlockSatellitePanel?.SetUnlockByCoin(Manager.satelliteData.listDataSatellite[id].isUnlockByCoin);
        hub.unlockSatellitePanel?.SetInforUnlockShip(id);
    }

    protected override void Close() => UIMainMenuController.Instance.ShowSatelliteSelectPanel(false);
}
