using Lumora.Game.Shop.Purchases;
using Lumora.Game.Shop.Store;

namespace Lumora.Game.Gameplay.Hud;

// The backup offer, and the shortages of diamonds and coins that the revive offers and the pause shop open.
public sealed partial class UIController
{
    public CallForBackupPanel? callForBackupPanel { get; private set; }
    public NotEnoughDiamondsPanel? notEnoughDiamondsPanel { get; private set; }
    public NotEnoughCoinPanel? notEnoughCoinPanel { get; private set; }

    public bool IsNotEnoughDiamondsShown => notEnoughDiamondsPanel is { isShow: true };

    /// <summary>Made and set up once; the back key leaves the run as its leave button does.</summary>
    public void ShowCallForBackupPanel(bool isShow)
    {
        if (callForBackupPanel is { } shown && shown.isShow == isShow)
            return;
        if (isShow)
        {
            if (callForBackupPanel is null)
            {
                callForBackupPanel = Create<CallForBackupPanel>(CallForBackupPath);
                callForBackupPanel.Init();
            }
            Manager.m_objectCloseStack.Push(callForBackupPanel.OnClickBtnLeave);
        }
        else if (callForBackupPanel is not null)
            Manager.PopStack();
        callForBackupPanel?.Show(isShow);
        uiTopInfo.Show(isShow);
    }

    /// <param name="amountDiamond">The diamonds missing.</param>
    public void ShowNotEnoughDiamondsPanel(bool isShow, int amountDiamond)
    {
        if (notEnoughDiamondsPanel is { } shown && shown.isShow == isShow)
            return;
        if (isShow)
        {
            notEnoughDiamondsPanel ??= Create<NotEnoughDiamondsPanel>("UI/Ingame/CanvasNotEnoughDiamond");
            Manager.m_objectCloseStack.Push(notEnoughDiamondsPanel.OnClickClose);
            notEnoughDiamondsPanel.SetInfo(amountDiamond);
        }
        else if (notEnoughDiamondsPanel is not null)
            Manager.PopStack();
        notEnoughDiamondsPanel?.Show(isShow);
    }

    /// <summary>The level's pack popup, made on its first opening.</summary>
    public PopUpShopPackage? popUpShopPackage { get; private set; }

    /// <summary>
    /// The pack popup for a row of the catalogue, over the level's panels. During the daily ship sale the sale's pack
    /// sells through the sale's product.
    /// </summary>
    public void ShowPack(int idPack)
    {
        var row = Manager.dataShopPack.listDataShopPack[idPack];
        // A popup made just now counts as shown already, but its close is not on the stack yet.
        bool wasShown = popUpShopPackage is { isShow: true };
        var popup = popUpShopPackage ??= Create<PopUpShopPackage>(PopUpShopPackage.Path);
        if (!wasShown)
            Manager.m_objectCloseStack.Push(popup.Close);
        var pack = PopUpShopPackage.CheckSale(row.typePack) ? IdPackIap.BigSaleShip : row.typePack;
        popup.Init(() => Manager.iapController.PurchaseProduct(pack, false), row);
        popup.ShowPopup();
    }

    public void ShowNotEnoughCoinsPanel(bool isShow)
    {
        if (notEnoughCoinPanel is { } shown && shown.isShow == isShow)
            return;
        if (isShow)
        {
            if (notEnoughCoinPanel is null)
            {
                notEnoughCoinPanel = Create<NotEnoughCoinPanel>("UI/Ingame/CanvasShopCoin");
                notEnoughCoinPanel.Init();
            }
            Manager.m_objectCloseStack.Push(notEnoughCoinPanel.Close);
        }
        else if (notEnoughCoinPanel is not null)
            Manager.PopStack();
        notEnoughCoinPanel?.Show(isShow);
        // The pause shop below sells for the coins just traded.
        if (!isShow && pauseGamePanel is { isShow: true } pause)
            pause.SetInfoSkill(false);
    }
}
