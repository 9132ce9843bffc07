using Lumora.Game.Hangar.Panels;
using Lumora.Game.Lobby.Hub;
using Lumora.Game.Online.Tracking;

namespace Lumora.Game.Hangar.Unlock;

/// <summary>Buys a wing gun, for the left or the right slot, in coins or diamonds as its row says.</summary>
public sealed class UnlockAEPanel : UnlockShipPanel
{
    /// <summary>Framed by the gun's base rarity.</summary>
    public required Image bg;

    /// <summary>Which wing slot the gun is bought for.</summary>
    public required Text imgTitle;
    public required Image iconPrice;
    public required Image iconPriceLock;

    /// <summary>The lobby's picture of each gun, by <see cref="TypeAE"/>.</summary>
    public List<Picture> imgEnableAE = [];

    public bool isUnlockByCoin { get; private set; }

    public void SetUnlockByCoin(bool isCoin) => isUnlockByCoin = isCoin;

    public override void OnClickClose() => UIMainMenuController.Instance.ShowUnlockAEPanel(false);

    public override void OnClickUnlock()
    {
        var row = Manager.listAEData.aeData[idShipSelected];
        if (!Pay(row.priceUnlock, isUnlockByCoin, Analytics.UNLOCK_AE))
            return;
        OnClickClose();
        User.AddAE(idShipSelected);
        opener?.SetUnlockShipSuccessed();
    }

    public override void SetInforUnlockShip(int index)
    {
        idShipSelected = index;
        var row = Manager.listAEData.aeData[index];
        Fill(
            CompanionKind.WingGun.Name(index),
            imgEnableAE.ElementAtOrDefault(index),
            row.priceUnlock,
            "tit_condition_unlock_AE_" + Number(index),
            SaveData.GetConditionUnlockAE(index)
        );
        SetPriceIcons(iconPrice, iconPriceLock, isUnlockByCoin);
        imgTitle.Key = UIMainMenuController.Instance.isSelectAELeft ? "tit_left" : "tit_right";
        bg.image = RareFrame(row.typeRare);
    }
}
