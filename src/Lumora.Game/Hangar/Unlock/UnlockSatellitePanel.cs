/*
 * Fills the unlock popup for one satellite and sells it for coins or diamonds. The currency is the
 * flag given to SetUnlockByCoin, which both the price icons and the payment follow.
 * SetInforUnlockShip stores the index that OnClickUnlock then buys.
 */
using Lumora.Game.Hangar.Panels;
using Lumora.Game.Lobby.Hub;
using Lumora.Game.Online.Tracking;

namespace Lumora.Game.Hangar.Unlock;

/// <summary>Buys a satellite, in coins or diamonds as its row says.</summary>
public sealed class UnlockSatellitePanel : UnlockShipPanel
{
    /// <summary>Framed by the satellite's base rarity.</summary>
    public required Image bg;
    public required Image iconPrice;
    public required Image iconPriceLock;

    /// <summary>The lobby's picture of each satellite, by <see cref="TypeSatellite"/>.</summary>
    public List<Picture> imgEnableSatellite = [];

    public bool isUnlockByCoin { get; private set; }

    /// <summary>
    /// Call this before SetInforUnlockShip: the icons are drawn there, and a later change would
    /// alter the currency charged but not the one shown.
    /// </summary>
    public void SetUnlockByCoin(bool isCoin) => isUnlockByCoin = isCoin;

    public override void OnClickClose() => UIMainMenuController.Instance.ShowUnlockSatellitePanel(false);

    public override void OnClickUnlock()
    {
        var row = Manager.satelliteData.listDataSatellite[idShipSelected];
        // A failed payment leaves the popup open and grants nothing.
        if (!Pay(row.priceUnlock, isUnlockByCoin, Analytics.UNLOCK_SATELLITE))
            return;
        OnClickClose();
        User.AddSatellite(idShipSelected);
        // Comes after the satellite has been added, so the opener hears of a finished unlock.
        opener?.SetUnlockShipSuccessed();
    }

    public override void SetInforUnlockShip(int index)
    {
        idShipSelected = index;
        var row = Manager.satelliteData.listDataSatellite[index];
        Fill(
            CompanionKind.Satellite.Name(index),
            imgEnableSatellite.ElementAtOrDefault(index),
            row.priceUnlock,
            "tit_condition_unlock_Satellite_" + Number(index),
            SaveData.GetConditionUnlockSatellite(index)
        );
        SetPriceIcons(iconPrice, iconPriceLock, isUnlockByCoin);
        bg.image = RareFrame(row.typeRare);
    }
}
