/*
 * Fills the unlock popup for one support ship and sells it for diamonds. SetInforUnlockShip stores
 * the index that OnClickUnlock later buys, so it has to run before the button is pressed. The
 * shared steps, payment and lock come from UnlockShipPanel.
 */
using Lumora.Game.Hangar.Panels;
using Lumora.Game.Lobby.Hub;
using Lumora.Game.Online.Tracking;

namespace Lumora.Game.Hangar.Unlock;

/// <summary>Buys a support ship, always in diamonds.</summary>
public sealed class UnlockSEPanel : UnlockShipPanel
{
    /// <summary>Framed by the ship's base rarity.</summary>
    public required Image bg;

    /// <summary>The lobby's picture of each support ship, by <see cref="TypeSE"/>.</summary>
    public List<Picture> imgEnableSE = [];

    public override void OnClickClose() => UIMainMenuController.Instance.ShowUnlockSEPanel(false);

    public override void OnClickUnlock()
    {
        var row = Manager.listSEData.listSEData[idShipSelected];
        // When the payment fails, the popup stays open and no ship is added.
        if (Pay(row.diamondUnlock, isCoin: false, Analytics.UNLOCK_SE))
        {
            OnClickClose();
            User.AddSE(idShipSelected);
            // The opener is told only after the ship has been added, and without an opener this
            // step is skipped.
            opener?.SetUnlockShipSuccessed();
        }
    }

    public override void SetInforUnlockShip(int index)
    {
        idShipSelected = index;
        var row = Manager.listSEData.listSEData[index];
        Fill(
            CompanionKind.SupportShip.Name(index),
            imgEnableSE.ElementAtOrDefault(index),
            row.diamondUnlock,
            "tit_condition_unlock_SE_" + Number(index),
            SaveData.GetConditionUnlockSE(index)
        );
        bg.image = RareFrame(row.typeRare);
    }
}
